using System.Numerics;

namespace SnackShop.Engine.Animation;

/// <summary>
/// The running value animations: each is advanced once a frame, after the update and routines, and removed when
/// done. Animations start when made; kill or complete them by handle or by target. Ended animations go back to a
/// pool a frame after their end, so a game that keeps starting short animations allocates none once warm.
/// </summary>
public static class ValueTweens
{
    private static readonly List<ValueTween> Active = new(128);
    private static readonly List<ValueTween> Running = new(128);
    private static readonly List<ValueTween> Retiring = new(64);
    private static readonly Stack<ValueTween> Free = new(64);
    private static readonly Stack<List<ValueTween>> KillScratch = new(4);

    public static int ActiveCount => Active.Count;

    /// <summary>Ended animations waiting in the pool for reuse.</summary>
    public static int PooledCount => Free.Count;

    [RunBeforeFirstScene(Order = -90)]
    internal static void Install()
    {
        Runtime.OnReset(Clear);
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
    public static ValueTween Wait(float seconds, object? target = null) => Rent(target, seconds);

    /// <summary>A new, empty timeline, running from now.</summary>
    public static Sequence Sequence(object? target = null)
    {
        var sequence = new Sequence(target);
        Active.Add(sequence);
        return sequence;
    }

    /// <summary>Starts an animation whose <paramref name="prepare"/> reads the start values when it starts and returns how to set the value for eased progress.</summary>
    public static ValueTween Start(object? target, float duration, Func<Action<float>>? prepare)
    {
        ValueTween tween = Rent(target, duration);
        if (prepare is not null)
        {
            tween.Driver.Channel = TweenChannel.Custom;
            tween.Driver.Prepare = prepare;
        }

        return tween;
    }

    /// <summary>A running animation from the pool, set to drive nothing yet.</summary>
    internal static ValueTween Rent(object? target, float duration)
    {
        ValueTween tween = Free.Count > 0 ? Free.Pop() : new ValueTween();
        tween.Reset(target, duration);
        tween.IsPooled = true;
        Active.Add(tween);
        return tween;
    }

    /// <summary>Starts an animation of one of the built-in values of <paramref name="subject"/>.</summary>
    internal static ValueTween Drive(object subject, TweenChannel channel, TweenShape shape, TweenEnd end, Vector4 goal, float duration, Vector4? mask = null)
    {
        ValueTween tween = Rent(subject, duration);
        ref TweenDriver driver = ref tween.Driver;
        driver.Subject = subject;
        driver.Channel = channel;
        driver.Shape = shape;
        driver.End = end;
        driver.Goal = goal;
        driver.Mask = mask ?? Vector4.One;
        return tween;
    }

    /// <summary>Stops every animation of a target; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int Kill(object target, bool complete = false)
    {
        // Its own snapshot: a kill may come from an animation's callback while the frame's update walks Running,
        // and a killed animation's callbacks may kill others in turn.
        List<ValueTween> snapshot = KillScratch.Count > 0 ? KillScratch.Pop() : new List<ValueTween>(16);
        snapshot.AddRange(Active);
        int killed = 0;
        try
        {
            foreach (ValueTween tween in snapshot)
            {
                if (!tween.IsDone && Equals(tween.Target, target))
                {
                    tween.Kill(complete);
                    killed++;
                }
            }
        }
        finally
        {
            snapshot.Clear();
            KillScratch.Push(snapshot);
        }

        return killed;
    }

    public static int Complete(object target) => Kill(target, complete: true);

    public static bool IsAnimating(object target)
    {
        foreach (ValueTween tween in Active)
        {
            if (!tween.IsDone && !tween.IsComplete && Equals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes an animation out of the frame's list so that a sequence drives it; it is not pooled from then on.</summary>
    internal static void Adopt(ValueTween tween)
    {
        tween.IsNested = true;
        tween.IsPooled = false;
        Active.Remove(tween);
    }

    /// <summary>Advances every animation by this frame's time.</summary>
    public static void Update()
    {
        foreach (ValueTween ended in Retiring)
        {
            ended.Reset(null, 0f);
            Free.Push(ended);
        }

        Retiring.Clear();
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
        for (int i = Active.Count - 1; i >= 0; i--)
        {
            ValueTween tween = Active[i];
            if (!tween.IsDone)
            {
                continue;
            }

            Active.RemoveAt(i);
            if (tween.IsPooled)
            {
                // Kept one more frame, so that a routine waiting on it sees it end before it is reused.
                Retiring.Add(tween);
            }
        }
    }

    private static void Clear()
    {
        Active.Clear();
        Running.Clear();
        Retiring.Clear();
        Free.Clear();
    }
}