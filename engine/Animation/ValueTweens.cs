using System.Numerics;

namespace SnackShop.Engine.Animation;

/// <summary>
/// The running value animations: each is advanced once a frame, after the update and routines, and removed when
/// done. Animations start when made; kill or complete them by handle or by target.
/// </summary>
public static class ValueTweens
{
    private static readonly List<ValueTween> Active = new(128);
    private static readonly List<ValueTween> Running = new(128);

    public static int ActiveCount => Active.Count;

    [RunBeforeFirstScene(Order = -90)]
    internal static void Install()
    {
        Runtime.OnReset(Active.Clear);
        Runtime.AddHook(FramePhase.AfterUpdate, Update);
    }

    /// <summary>Animates any float from its value at the start to <paramref name="end"/>.</summary>
    public static ValueTween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null) =>
        Start(target, duration, () =>
        {
            float start = getter();
            return k => setter(Mathx.LerpUnclamped(start, end, k));
        });

    public static ValueTween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration, object? target = null) =>
        Start(target, duration, () =>
        {
            Vector2 start = getter();
            return k => setter(Vector2.Lerp(start, end, k));
        });

    public static ValueTween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null) =>
        Start(target, duration, () =>
        {
            Vector3 start = getter();
            return k => setter(Vector3.Lerp(start, end, k));
        });

    public static ValueTween To(Func<Color> getter, Action<Color> setter, Color end, float duration, object? target = null) =>
        Start(target, duration, () =>
        {
            Color start = getter();
            return k => setter(Color.LerpUnclamped(start, end, k));
        });

    /// <summary>An animation of nothing that just takes time (for delays and callbacks).</summary>
    public static ValueTween Wait(float seconds, object? target = null) => Start(target, seconds, null);

    /// <summary>A new, empty timeline, running start now.</summary>
    public static Sequence Sequence(object? target = null)
    {
        var sequence = new Sequence(target);
        Active.Add(sequence);
        return sequence;
    }

    /// <summary>Starts an animation whose <paramref name="prepare"/> reads the start values when it starts and returns how to set the value for eased progress.</summary>
    public static ValueTween Start(object? target, float duration, Func<Action<float>>? prepare)
    {
        var tween = new ValueTween(target, duration, prepare);
        Active.Add(tween);
        return tween;
    }

    /// <summary>Stops every animation of a target; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int Kill(object target, bool complete = false)
    {
        int killed = 0;
        Running.Clear();
        Running.AddRange(Active);
        foreach (ValueTween tween in Running)
        {
            if (!tween.IsDone && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        Running.Clear();
        return killed;
    }

    public static int Complete(object target) => Kill(target, complete: true);

    public static bool IsAnimating(object target)
    {
        foreach (ValueTween tween in Active)
        {
            if (!tween.IsDone && Equals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes an animation out of the frame's list so that a sequence drives it.</summary>
    internal static void Adopt(ValueTween tween)
    {
        tween.IsNested = true;
        Active.Remove(tween);
    }

    /// <summary>Advances every animation by this frame's time.</summary>
    public static void Update()
    {
        if (Active.Count == 0)
        {
            return;
        }

        float scaled = GameTime.DeltaTime;
        float unscaled = GameTime.UnscaledDeltaTime;
        Running.Clear();
        Running.AddRange(Active);
        foreach (ValueTween tween in Running)
        {
            tween.Advance(scaled, unscaled);
        }

        Running.Clear();
        Active.RemoveAll(static t => t.IsDone);
    }
}