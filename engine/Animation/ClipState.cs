namespace SnackShop.Engine.Animation;

/// <summary>The playback of one clip: its time, speed and weight.</summary>
public sealed class ClipState(AnimationClip clip)
{
    public AnimationClip Clip { get; } = clip;

    public string Name => Clip.Name;

    /// <summary>Seconds played (not wrapped).</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    public bool Enabled { get; set; }

    public float Weight { get; set; }

    public float Length => Clip.Length;

    /// <summary>Time over length: 1 is one pass.</summary>
    public float NormalizedTime
    {
        get => Length <= 0f ? 1f : Time / Length;
        set => Time = value * Length;
    }

    /// <summary>Advances by <paramref name="dt"/>, firing the clip's events in the span and posing <paramref name="root"/>; false once a clamped clip has ended.</summary>
    internal bool Advance(SceneObject root, float dt, bool firstStep)
    {
        float before = Time;
        Time += dt * Speed;
        FireSpan(root, before, Time, firstStep);
        Clip.Sample(root, Clip.WrapTime(Time));
        return Clip.IsLooping || Time < Length;
    }

    private void FireSpan(SceneObject root, float from, float to, bool includeStart)
    {
        if (to < from || Clip.Events.Count == 0)
        {
            return;
        }

        if (!Clip.IsLooping || Length <= 0f)
        {
            Clip.FireEvents(root, from, MathF.Min(to, Length), includeStart);
            return;
        }

        // Split the span at each loop so that every pass fires its events.
        float a = from;
        while (a < to)
        {
            float passStart = MathF.Floor(a / Length) * Length;
            float b = MathF.Min(to, passStart + Length);
            Clip.FireEvents(root, a - passStart, b - passStart, includeStart || a == passStart);
            includeStart = false;
            if (b >= passStart + Length)
            {
                a = passStart + Length;
                includeStart = true;
                if (a >= to)
                {
                    break;
                }
            }
            else
            {
                break;
            }
        }
    }
}