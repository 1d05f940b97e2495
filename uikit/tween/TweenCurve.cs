using System.Numerics;

using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Moves a scene object's world position along a smooth Catmull-Rom path through its waypoints.</summary>
public class TweenCurve : TweenQueueVector3Base<Transform>
{
    private const float EndTolerance = 1e-6f;

    /// <summary>False: the waypoints are in the parent's space and follow the parent.</summary>
    public bool WorldSpace { get; set; }

    private int Count => Params?.Count ?? 0;

    public override void CurrentRange(float factor)
    {
        var n = Count;
        if (n < 2)
        {
            base.CurrentRange(factor);
            return;
        }
        // The curve's segments always run forward, so one index rule serves both directions
        // and the index matches the factor within the segment at every boundary.
        var s = 1f / (n - 1);
        CurrentIndex = Math.Max(0, (int)MathF.Floor(factor / s));
    }

    public override float CurrentFactor(float factor)
    {
        var n = Count;
        if (n < 2)
        {
            return base.CurrentFactor(factor);
        }
        if (MathF.Abs(factor - 1f) < EndTolerance)
        {
            return 1f;
        }
        var s = 1f / (n - 1);
        var g = factor;
        while (g >= s)
        {
            g -= s;
        }
        return g / s;
    }

    public override Vector3 Evaluate(float factor)
    {
        if (Count < 2)
        {
            return base.Evaluate(factor);
        }
        CurrentRange(factor);
        var t = CurrentFactor(factor);
        return CaculateCurrentValue(CurrentIndex, t);
    }

    public override void SetValue(Vector3 value) => Target.Transform.Position = value;

    /// <summary>The point on segment <paramref name="index"/> at <paramref name="factor"/>.</summary>
    public Vector3 CaculateCurrentValue(int index, float factor)
    {
        var v = Params!;
        var n = v.Count;
        if (index > n - 2)
        {
            return ToWorld(v[n - 1]);
        }
        var p1 = v[index];
        var p2 = v[index + 1];
        var p0 = index == 0 ? 2f * v[0] - v[1] : v[index - 1];
        var p3 = index + 2 < n ? v[index + 2] : 2f * v[index + 1] - v[index];
        return CatmullRom(ToWorld(p0), ToWorld(p1), ToWorld(p2), ToWorld(p3), factor);
    }

    private Vector3 ToWorld(Vector3 p)
    {
        var parent = Transform.Parent;
        return !WorldSpace && parent is not null ? parent.TransformPoint(p) : p;
    }

    /// <summary>The uniform Catmull-Rom point between <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var m1 = (p2 - p0) * 0.5f;
        var m2 = (p3 - p1) * 0.5f;
        var d = p2 - p1;
        return p1 + m1 * t + (3f * d - 2f * m1 - m2) * (t * t) + (-2f * d + m1 + m2) * (t * t * t);
    }

    /// <summary>Appends the tween's own world position to the waypoints.</summary>
    public virtual void InsertPos()
    {
        Params ??= [];
        Params.Add(Transform.Position);
    }
}