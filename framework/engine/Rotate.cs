using System.Numerics;

using SnackShop.Engine;

/// <summary>Spins its object about the world vertical axis at 100 degrees per second of game time.</summary>
public sealed class Rotate : Behaviour
{
    private const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void OnFirstFrame() => angle = Transform.EulerAngles;

    protected override void OnUpdate()
    {
        angle.Y += GameTime.DeltaTime * DegreesPerSecond;
        Transform.EulerAngles = angle;
    }
}