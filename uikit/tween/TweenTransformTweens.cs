/*
 * Drives a transform's position, Euler angles, local scale or whole pose from a tween's progress.
 * The value tweens write in SetValue and read the same property back in CurrentValue, while the
 * XYZ variants replace the single curve with one per axis through AxisCurves. The Begin factories
 * share an order: reset, assign target, ends and timing, then play; those that take only the
 * object also schedule the tween's removal. The pose tween skips value evaluation and writes
 * position, angles and scale straight from the factor.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Tweens the position of its target, world or local.</summary>
[RequireComponents(typeof(Transform))]
public class TweenPosition : TweenVector3Base<Transform>
{
    public bool WorldSpace { get; set; } = true;

    public override void SetValue(Vector3 value)
    {
        if (WorldSpace)
        {
            Target.Transform.Position = value;
        }
        else
        {
            Target.Transform.LocalPosition = value;
        }
    }

    /// <summary>
    /// Reads the same space that SetValue writes, so a value captured here can be written back
    /// without moving the object.
    /// </summary>
    protected override Vector3 CurrentValue => WorldSpace ? Target.Transform.Position : Target.Transform.LocalPosition;

    protected override bool HasCurrentValue => true;

    /// <summary>Sets up the given tween from the object's current position and plays it; the tween stays.</summary>
    public static TweenPosition Begin(TweenPosition tween, SceneObject go, Vector3 to, float duration, AnimationCurve? curve = null, bool isWorldSpace = true)
    {
        // Reset comes before the assignments, so that whatever it restores cannot overwrite them;
        // Play comes last, when the setup is complete.
        tween.Reset();
        tween.Target = go;
        // The start must be in the space the tween will write; under a moved parent, a world start
        // written as a local position would make the object jump.
        tween.From = isWorldSpace ? go.Transform.Position : go.Transform.LocalPosition;
        tween.To = to;
        tween.Duration = duration;
        tween.WorldSpace = isWorldSpace;
        // Without a curve the tween keeps the one it has after Reset.
        if (curve is not null)
        {
            tween.Curve = curve;
        }
        tween.Play();
        return tween;
    }

    /// <summary>A new position tween on the object, removed after its duration.</summary>
    public static TweenPosition Begin(SceneObject go, Vector3 to, float duration, AnimationCurve? curve = null, bool isWorldSpace = true)
    {
        var tween = Begin(go.AddComponent<TweenPosition>(), go, to, duration, curve, isWorldSpace);
        // The component is destroyed 0.01 s after the duration, so a 0.5 s move is gone at 0.51 s
        // of scaled time; callers should not keep the returned tween beyond that.
        TweenRemoval.Schedule(tween, duration);
        return tween;
    }
}

/// <summary>A position tween with a curve of its own for each axis.</summary>
public class TweenPositionXYZ : TweenPosition
{
    public AnimationCurve CurveX { get; set; } = TweenCurves.Identity();
    public AnimationCurve CurveY { get; set; } = TweenCurves.Identity();
    public AnimationCurve CurveZ { get; set; } = TweenCurves.Identity();

    /// <summary>
    /// Progress is taken from NowFactor, not from the argument, and each axis then bends it with
    /// its own curve.
    /// </summary>
    public override Vector3 Evaluate(float factor) => AxisCurves.Evaluate(From, To, NowFactor, CurveX, CurveY, CurveZ);

    public static TweenPositionXYZ Begin(SceneObject go, Vector3 to, float duration, AnimationCurve? curveX = null, AnimationCurve? curveY = null, AnimationCurve? curveZ = null, bool isWorldSpace = true)
    {
        var tween = go.AddComponent<TweenPositionXYZ>();
        tween.Reset();
        tween.Target = go;
        tween.From = isWorldSpace ? go.Transform.Position : go.Transform.LocalPosition;
        tween.To = to;
        tween.Duration = duration;
        tween.WorldSpace = isWorldSpace;
        // A null curve leaves that axis with the curve the tween already holds.
        tween.CurveX = curveX ?? tween.CurveX;
        tween.CurveY = curveY ?? tween.CurveY;
        tween.CurveZ = curveZ ?? tween.CurveZ;
        tween.Play();
        TweenRemoval.Schedule(tween, duration);
        return tween;
    }
}

/// <summary>Tweens the Euler angles (degrees) of its target, local unless <see cref="WorldSpace"/> is set.</summary>
[RequireComponents(typeof(Transform))]
public class TweenRotation : TweenVector3Base<Transform>
{
    /// <summary>
    /// Local is the default for a tween set up by hand; Begin overwrites it with its own argument,
    /// which defaults to world space.
    /// </summary>
    public bool WorldSpace { get; set; }

    public override void SetValue(Vector3 value)
    {
        if (WorldSpace)
        {
            Target.Transform.EulerAngles = value;
        }
        else
        {
            Target.Transform.LocalEulerAngles = value;
        }
    }

    protected override Vector3 CurrentValue => WorldSpace ? Target.Transform.EulerAngles : Target.Transform.LocalEulerAngles;

    protected override bool HasCurrentValue => true;

    /// <summary>Reuses the object's rotation tween or adds one, plays it, and removes it after its duration.</summary>
    public static TweenRotation Begin(SceneObject go, Vector3 to, float duration, AnimationCurve? curve = null, bool isWorldSpace = true)
    {
        // Taking over a rotation tween already on the object avoids adding a second one that would
        // write the same angles.
        var tween = go.GetComponent<TweenRotation>() ?? go.AddComponent<TweenRotation>();
        tween.Reset();
        tween.Target = go;
        tween.From = isWorldSpace ? go.Transform.EulerAngles : go.Transform.LocalEulerAngles;
        tween.To = to;
        tween.Duration = duration;
        tween.WorldSpace = isWorldSpace;
        if (curve is not null)
        {
            tween.Curve = curve;
        }
        tween.Play();
        TweenRemoval.Schedule(tween, duration);
        return tween;
    }
}

/// <summary>Tweens the local scale of its target.</summary>
[RequireComponents(typeof(Transform))]
public class TweenScale : TweenVector3Base<Transform>
{
    public override void SetValue(Vector3 value) => Target.Transform.LocalScale = value;

    protected override bool HasCurrentValue => true;

    protected override Vector3 CurrentValue => Target.Transform.LocalScale;

    public static TweenScale Begin(TweenScale tween, SceneObject go, Vector3 to, float duration, AnimationCurve? curve = null)
    {
        tween.Reset();
        tween.Target = go;
        // Starting from the present scale lets the object grow or shrink from where it is.
        tween.From = go.Transform.LocalScale;
        tween.To = to;
        tween.Duration = duration;
        if (curve is not null)
        {
            tween.Curve = curve;
        }
        tween.Play();
        return tween;
    }

    public static TweenScale Begin(SceneObject go, Vector3 to, float duration, AnimationCurve? curve = null)
    {
        var tween = Begin(go.AddComponent<TweenScale>(), go, to, duration, curve);
        TweenRemoval.Schedule(tween, duration);
        return tween;
    }
}

/// <summary>A scale tween with a curve of its own for each axis.</summary>
public class TweenScaleXYZ : TweenScale
{
    public AnimationCurve CurveX { get; set; } = TweenCurves.Identity();
    public AnimationCurve CurveY { get; set; } = TweenCurves.Identity();
    public AnimationCurve CurveZ { get; set; } = TweenCurves.Identity();

    /// <summary>
    /// As with the XYZ position tween, progress comes from NowFactor and the three axis curves
    /// shape it.
    /// </summary>
    public override Vector3 Evaluate(float factor) => AxisCurves.Evaluate(From, To, NowFactor, CurveX, CurveY, CurveZ);
}

/// <summary>Per-axis curve evaluation shared by the XYZ tweens.</summary>
internal static class AxisCurves
{
    public static Vector3 Evaluate(Vector3 from, Vector3 to, float f, AnimationCurve x, AnimationCurve y, AnimationCurve z)
    {
        // The curve outputs are used as weights and are not clamped. From 10 to 20, a weight of
        // 0.25 gives 7.5 + 5 = 12.5, and a weight of 1.2 overshoots to -2 + 24 = 22.
        var cx = x.Evaluate(f);
        var cy = y.Evaluate(f);
        var cz = z.Evaluate(f);
        return new Vector3(
            from.X * (1f - cx) + to.X * cx,
            from.Y * (1f - cy) + to.Y * cy,
            from.Z * (1f - cz) + to.Z * cz);
    }
}

/// <summary>Tweens a whole pose between two key transforms: position and scale are cut at the ends, angles take the short way.</summary>
[RequireComponents(typeof(Transform))]
public class TweenTransfrom : TweenBase<Transform, Transform>
{
    public bool WorldSpace { get; set; }

    /// <summary>
    /// Hands the factor directly to the float overload, because Evaluate throws for this type.
    /// </summary>
    public override void TweenUpdate() => SetValue(Factor());

    /// <summary>A pose tween has no single value to evaluate; its steps write the pose directly.</summary>
    public override Transform Evaluate(float factor) => throw new NotSupportedException("A pose tween writes its pose through SetValue(float).");

    public virtual void SetValue(float f)
    {
        // Both key poses are needed; with either missing the target stays as it is.
        if (From is null || To is null)
        {
            return;
        }
        var target = Target.Transform;
        // Only position and scale use the clamped factor. At f = 1.1, c is 1 and they rest at To,
        // while the angles still receive 1.1.
        var c = Math.Clamp(f, 0f, 1f);
        if (WorldSpace)
        {
            // The keys are read anew on each step, so a key that moves during play changes the
            // path.
            target.Position = Vector3.Lerp(From.Position, To.Position, c);
            target.EulerAngles = _clerp(From.EulerAngles, To.EulerAngles, f);
        }
        else
        {
            // Local values are taken relative to each transform's own parent, so keys under
            // another parent give the same numbers but not the same place.
            target.LocalPosition = Vector3.Lerp(From.LocalPosition, To.LocalPosition, c);
            target.LocalEulerAngles = _clerp(From.LocalEulerAngles, To.LocalEulerAngles, f);
        }
        // Scale is blended locally in both modes.
        target.LocalScale = Vector3.Lerp(From.LocalScale, To.LocalScale, c);
    }

    public override void SetValue(Transform value) => CopyPose(value, Target.Transform);

    /// <summary>
    /// This overwrites the key transform itself, not just the reference, so the object used as From
    /// takes on the target's pose.
    /// </summary>
    public override void SetNowFrom() => CopyPose(Target.Transform, From);

    public override void SetNowTo() => CopyPose(Target.Transform, To);

    /// <summary>
    /// The opposite direction: the target takes the key's pose at once and the key is left alone.
    /// </summary>
    public override void SetFromNow() => CopyPose(From, Target.Transform);

    public override void SetToNow() => CopyPose(To, Target.Transform);

    /// <summary>Gives <paramref name="destination"/> the pose of <paramref name="source"/> in the tween's space; a missing key pose changes nothing.</summary>
    private void CopyPose(Transform? source, Transform? destination)
    {
        if (source is not null && destination is not null)
        {
            destination.CopyTrans(source, WorldSpace);
        }
    }

    private static Vector3 _clerp(Vector3 start, Vector3 end, float t) =>
        new(_clerp(start.X, end.X, t), _clerp(start.Y, end.Y, t), _clerp(start.Z, end.Z, t));

    /// <summary>
    /// Angles wrap at a full turn: from 350 to 10 the short way is 20 degrees across zero, where a
    /// plain linear blend would go 340 degrees back.
    /// </summary>
    private static float _clerp(float start, float end, float t) => TweenEaseUtil.Clerp(start, end, t);
}
