/*
 * Postpones an action by wrapping it in an iterator that yields what to wait for and then calls
 * the action. Each Execute method builds the matching iterator, hands it to StartRoutine on the
 * host and returns the resulting Routine. An iterator's body runs only when it is advanced, so
 * building one has no effect by itself.
 */
using System.Collections;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Runs an action on a host component after a delay, some frames, the end of the frame or once a condition holds.</summary>
public static class BehaviourExtension
{
    public static Routine ExecuteDelay(this Behaviour host, Action action, float seconds, bool timeScale = true) =>
        host.StartRoutine(ExecuteDelayCoroutine(action, seconds, timeScale));

    public static Routine ExecuteWhen(this Behaviour host, Action action, Func<bool>? condition) =>
        host.StartRoutine(ExecuteWhenCoroutine(action, condition));

    public static Routine ExecuteNextFrame(this Behaviour host, Action action) => host.StartRoutine(ExecuteNextFrameCoroutine(action));

    public static Routine ExecuteAfterFrame(this Behaviour host, Action action, int frameCount) =>
        host.StartRoutine(ExecuteAfterFrameCoroutine(action, frameCount));

    public static Routine ExecuteEndOfFrame(this Behaviour host, Action action) => host.StartRoutine(ExecuteEndOfFrameCoroutine(action));

    public static Routine Co(this Behaviour host, Func<IEnumerator> factory) => host.StartRoutine(CoCoroutine(factory));

    public static Routine RestartCoroutine(this Behaviour host, string methodName)
    {
        // Both calls go by name, so the stop comes first; afterwards it would name the routine
        // just started.
        host.StopRoutine(methodName);
        return host.StartRoutine(methodName);
    }

    public static IEnumerator ExecuteDelayCoroutine(Action action, float seconds, bool timeScale)
    {
        yield return timeScale ? new WaitSeconds(seconds) : new WaitRealSeconds(seconds);
        action();
    }

    public static IEnumerator ExecuteWhenCoroutine(Action action, Func<bool>? condition)
    {
        // Tested before the first yield, so a null condition, or one that already holds, runs the
        // action without waiting.
        while (condition is not null && !condition())
        {
            yield return null;
        }

        action();
    }

    public static IEnumerator ExecuteNextFrameCoroutine(Action action)
    {
        yield return null;
        action();
    }

    public static IEnumerator ExecuteAfterFrameCoroutine(Action action, int frameCount)
    {
        var counter = 0;
        // A frameCount of 3 yields three times; zero or less runs the action on the first step.
        while (counter < frameCount)
        {
            yield return null;
            counter++;
        }

        action();
    }

    public static IEnumerator ExecuteEndOfFrameCoroutine(Action action)
    {
        yield return WaitEndOfFrame.Instance;
        action();
    }

    public static IEnumerator CoCoroutine(Func<IEnumerator> factory)
    {
        // The factory is called when this iterator is first advanced, not when Co is called.
        yield return factory();
    }
}
