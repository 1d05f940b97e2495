using SnackShop.Engine;

namespace Orvo.DebugTool;

/// <summary>Holds the game's time scale at <see cref="Speed"/>, for watching the game slowed down or sped up.</summary>
public sealed class TimeShift : Behaviour
{
    public float Speed { get; set; } = 1;

    protected override void OnUpdate() => GameTime.TimeScale = Speed;

    public void SetSpeed(float speed)
    {
        GameTime.TimeScale = speed;
        Speed = speed;
    }
}