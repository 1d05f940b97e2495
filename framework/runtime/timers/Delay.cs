using System.Collections;

using SnackShop.Engine;

namespace Orvo.Timers;

/// <summary>Runs an action once after a delay as a routine, on a given host or on this hidden singleton.</summary>
public sealed class Delay : MonoSingleton<Delay>
{
    public Routine Invoke(Action action, float delaySeconds, bool timeScale, Behaviour? host = null) =>
        (EngineObject.Alive(host) ? host! : this).StartRoutine(DoEvent(action, delaySeconds, timeScale));

    public IEnumerator DoEvent(Action action, float delaySeconds, bool timeScale)
    {
        yield return timeScale ? new WaitSeconds(delaySeconds) : new WaitRealSeconds(delaySeconds);
        action();
    }
}