using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>
/// A tween through a list of waypoints: the duration is cut into equal segments and the factor
/// picks the segment and the place within it. Both directions stay inside the list and end on its ends.
/// </summary>
public abstract class TweenQueueBase<TValue, TComponent> : TweenBase<TValue, TComponent>
    where TComponent : Component
{
    private const float EndTolerance = 1e-6f;

    public List<TValue>? Params { get; set; }
    public TValue CurrentFrom { get; set; } = default!;
    public TValue CurrentTo { get; set; } = default!;
    public int CurrentIndex { get; set; }

    private int Count => Params?.Count ?? 0;

    /// <summary>Picks the segment for the factor; short lists run from From to To.</summary>
    public virtual void CurrentRange(float factor)
    {
        var n = Count;
        if (n < 2)
        {
            CurrentFrom = From;
            CurrentTo = To;
            return;
        }
        var s = 1f / (n - 1);
        var list = Params!;
        if (!IsPlayBackword)
        {
            var i = Math.Clamp((int)MathF.Floor(factor / s), 0, n - 2);
            CurrentIndex = i;
            CurrentFrom = list[i];
            CurrentTo = list[i + 1];
            return;
        }
        var back = BackwardSegment(factor, s, n);
        CurrentIndex = n - 1 - back;
        CurrentFrom = list[n - 1 - back];
        CurrentTo = list[n - 2 - back];
    }

    /// <summary>The factor within the current segment.</summary>
    public virtual float CurrentFactor(float factor)
    {
        var n = Count;
        if (n == 0)
        {
            return factor;
        }
        if (MathF.Abs(factor - 1f) < EndTolerance)
        {
            return IsPlayBackword && n >= 2 ? 0f : 1f;
        }
        if (n == 1)
        {
            return 0f;
        }
        var s = 1f / (n - 1);
        if (IsPlayBackword)
        {
            var back = BackwardSegment(factor, s, n);
            return (1f - factor) / s - back;
        }
        var g = factor;
        while (g >= s)
        {
            g -= s;
        }
        return g / s;
    }

    /// <summary>How many segments the backward play has passed, kept inside the list.</summary>
    private static int BackwardSegment(float factor, float s, int n) =>
        Math.Clamp((int)MathF.Floor((1f - factor) / s), 0, n - 2);

    /// <summary>Mixes two waypoints; the factor is not cut.</summary>
    protected abstract TValue Mix(TValue a, TValue b, float g);

    public override TValue Evaluate(float factor)
    {
        CurrentRange(factor);
        return Mix(CurrentFrom, CurrentTo, CurrentFactor(factor));
    }

    public override void SetSchedule(float schedule)
    {
        if (Count >= 1)
        {
            base.SetSchedule(schedule);
        }
    }

    public override void SetStart()
    {
        if (Count >= 1)
        {
            base.SetStart();
        }
    }

    public override void SetEnd()
    {
        if (Count >= 1)
        {
            base.SetEnd();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Count <= 1)
        {
            CurrentFrom = From;
            CurrentTo = To;
        }
    }
}

/// <summary>Waypoint colours mixed per channel.</summary>
public abstract class TweenQueueColorBase<TComponent> : TweenQueueBase<Color, TComponent>
    where TComponent : Component
{
    protected override Color Mix(Color a, Color b, float g) => ColorMath.Lerp(a, b, g);
}

/// <summary>Waypoint floats mixed linearly, not cut.</summary>
public abstract class TweenQueueFloatBase<TComponent> : TweenQueueBase<float, TComponent>
    where TComponent : Component
{
    protected override float Mix(float a, float b, float g) => a * (1f - g) + b * g;
}

/// <summary>Waypoint 2D vectors mixed linearly.</summary>
public abstract class TweenQueueVector2Base<TComponent> : TweenQueueBase<System.Numerics.Vector2, TComponent>
    where TComponent : Component
{
    protected override System.Numerics.Vector2 Mix(System.Numerics.Vector2 a, System.Numerics.Vector2 b, float g) => a * (1f - g) + b * g;
}

/// <summary>Waypoint 3D vectors mixed linearly.</summary>
public abstract class TweenQueueVector3Base<TComponent> : TweenQueueBase<System.Numerics.Vector3, TComponent>
    where TComponent : Component
{
    protected override System.Numerics.Vector3 Mix(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float g) => a * (1f - g) + b * g;
}