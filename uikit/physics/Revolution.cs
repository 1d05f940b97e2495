using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Physical;

/// <summary>Moves one transform on an orbit around another, scaled per axis.</summary>
public class Revolution : Behaviour
{
    private const float DegToRad = 0.017453292f;

    public Transform? RevolutionTarget { get; set; }
    public Transform? RevolutionSelf { get; set; }
    public float XDeviation { get; set; }
    public float YDeviation { get; set; }
    public float ZDeviation { get; set; }
    public float XRotateSpeed { get; set; } = 2f;
    public float YRotateSpeed { get; set; } = 2f;
    public float ZRotateSpeed { get; set; } = 2f;

    /// <summary>Degrees per second.</summary>
    public float RevolutionSpeed { get; set; } = 50f;
    public bool ShowGizmos { get; set; }

    private float _radius;
    private float _Angle;
    private bool _measured;

    public float Radius => _radius;
    public float Angle => _Angle;

    protected override void OnCreate() => Measure();

    /// <summary>
    /// Takes the orbit's radius from the current distance between target and self. A component made
    /// before its transforms were given measures at its first frame with both present.
    /// </summary>
    public void Measure()
    {
        _measured = RevolutionTarget is not null && RevolutionSelf is not null;
        _radius = _measured ? Vector3.Distance(RevolutionTarget!.Position, RevolutionSelf!.Position) : 0f;
        _Angle = 0f;
    }

    protected override void OnUpdate()
    {
        if (RevolutionTarget is null || RevolutionSelf is null)
        {
            return;
        }
        if (!_measured)
        {
            Measure();
        }
        _Angle += RevolutionSpeed * GameTime.DeltaTime;
        if (_Angle > 360f)
        {
            _Angle -= 360f;
        }
        var a = _Angle * DegToRad;
        var c = RevolutionTarget.Position;
        RevolutionSelf.Position = new Vector3(
            c.X + XDeviation + MathF.Cos(a) * _radius * XRotateSpeed,
            c.Y + YDeviation + MathF.Sin(a) * _radius * YRotateSpeed,
            c.Z + ZDeviation + MathF.Sin(a) * _radius * ZRotateSpeed);
    }
}