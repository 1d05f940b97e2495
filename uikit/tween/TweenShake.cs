using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>The settings of a shake; settings assets carry ready-made ones.</summary>
public sealed record class TweenShakeArgs
{
    public TweenShakeArgs()
    {
    }

    public TweenShakeArgs(Vector3 powerPos, Vector3 powerRot, int count)
    {
        PowerPos = powerPos;
        PowerRot = powerRot;
        Count = count;
    }

    public bool ShakePos { get; set; } = true;

    /// <summary>Largest offset of the position per axis, in world units.</summary>
    public Vector3 PowerPos { get; set; } = Vector3.One;
    public bool ShakeRot { get; set; } = true;

    /// <summary>Largest offset of the Euler angles per axis, in degrees.</summary>
    public Vector3 PowerRot { get; set; } = Vector3.Zero;

    /// <summary>Half periods of the sine wave over the whole shake.</summary>
    public int Count { get; set; } = 3;
}

/// <summary>
/// Shakes its target's world position and angles around the pose it had at the start, with a sine
/// whose height fades to zero, and puts the pose back when it stops. Its value is the amplitude, 1 to 0.
/// </summary>
public class TweenShake : TweenFloatBase<Transform>
{
    private const float Pi = 3.1415927f;

    private int _startPosX;
    private int _startPosY;
    private int _startPosZ;
    private int _startRotX;
    private int _startRotY;
    private int _startRotZ;
    private Vector3 _startPos;
    private Vector3 _startRot;
    private bool _hasPose;

    public TweenShakeArgs? ShakeArgs { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShakeArgs ??= new TweenShakeArgs();
    }

    public override void Reset()
    {
        base.Reset();
        From = 1f;
        To = 0f;
    }

    public override void Play()
    {
        ShakeArgs ??= new TweenShakeArgs();
        var target = Target.Transform;
        if (ShakeArgs.ShakePos)
        {
            _startPos = target.Position;
            _startPosX = DrawPhase();
            _startPosY = DrawPhase();
            _startPosZ = DrawPhase();
        }
        if (ShakeArgs.ShakeRot)
        {
            _startRot = target.EulerAngles;
            _startRotX = DrawPhase();
            _startRotY = DrawPhase();
            _startRotZ = DrawPhase();
        }
        _hasPose = true;
        base.Play();
    }

    private static int DrawPhase() => RandUtil.RandInt(0, 3);

    public override void Stop()
    {
        base.Stop();
        // A shake that never played has no pose to put back.
        if (ShakeArgs is null || !_hasPose)
        {
            return;
        }
        var target = Target.Transform;
        if (ShakeArgs.ShakePos)
        {
            target.Position = _startPos;
        }
        if (ShakeArgs.ShakeRot)
        {
            target.EulerAngles = _startRot;
        }
    }

    public override void SetValue(float value)
    {
        if (ShakeArgs is null)
        {
            return;
        }
        var phi = NowFactor * ShakeArgs.Count * Pi;
        var v = Math.Clamp(value, 0f, 1f);
        var target = Target.Transform;
        if (ShakeArgs.ShakePos)
        {
            target.Position = _startPos + Offset(ShakeArgs.PowerPos, _startPosX, _startPosY, _startPosZ, phi) * v;
        }
        if (ShakeArgs.ShakeRot)
        {
            target.EulerAngles = _startRot + Offset(ShakeArgs.PowerRot, _startRotX, _startRotY, _startRotZ, phi) * v;
        }
    }

    private static Vector3 Offset(Vector3 power, int ix, int iy, int iz, float phi) => new(
        power.X * MathF.Sin(ix * Pi + phi),
        power.Y * MathF.Sin(iy * Pi + phi),
        power.Z * MathF.Sin(iz * Pi + phi));

    public static TweenShake Begin(TweenShake tween, SceneObject go, TweenShakeArgs shakeArgs, float duration)
    {
        tween.Reset();
        tween.Target = go;
        tween.Duration = duration;
        tween.ShakeArgs = shakeArgs;
        tween.Play();
        return tween;
    }

    public static TweenShake Begin(TweenShake tween, SceneObject go, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Begin(tween, go, new TweenShakeArgs(powerPos, powerRot, count), duration);

    public static TweenShake Begin(SceneObject go, TweenShakeArgs shakeArgs, float duration)
    {
        var tween = Begin(go.AddComponent<TweenShake>(), go, shakeArgs, duration);
        TweenRemoval.Schedule(tween, duration);
        return tween;
    }

    public static TweenShake Begin(SceneObject go, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Begin(go, new TweenShakeArgs(powerPos, powerRot, count), duration);
}