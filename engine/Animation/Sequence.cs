namespace SnackShop.Engine.Animation;

/// <summary>
/// Value animations, pauses and calls laid out on one timeline and run as one animation. Its parts are driven by the
/// sequence's clock: each reads its start values when the timeline first reaches it, and a looping sequence replays
/// its parts from those values.
/// </summary>
public sealed class Sequence : ValueTween
{
    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private float _end;

    private sealed class Entry(float start, ValueTween? tween, Action? callback)
    {
        public float Start { get; } = start;

        public ValueTween? Tween { get; } = tween;

        public Action? Callback { get; } = callback;

        public bool Reached { get; set; }
    }

    internal Sequence(object? target)
    {
        Reset(target, 0f);
        SetEase(Ease.Linear);
    }

    /// <summary>Adds an animation after everything so far.</summary>
    public Sequence Append(ValueTween tween) => Insert(_end, tween);

    /// <summary>Adds an animation that starts with the last one added.</summary>
    public Sequence Join(ValueTween tween) => Insert(_lastStart, tween);

    /// <summary>Adds an animation at a time of the timeline (an endless one is run once).</summary>
    public Sequence Insert(float time, ValueTween tween)
    {
        ValueTweens.Adopt(tween);
        if (tween.Loops < 0)
        {
            tween.SetLoops(1, tween.LoopType);
        }

        _entries.Add(new Entry(time, tween, null));
        _lastStart = time;
        Grow(time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Grow(_end + MathF.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_end, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        _entries.Add(new Entry(time, null, callback));
        Grow(time);
        return this;
    }

    private void Grow(float end)
    {
        _end = MathF.Max(_end, end);
        Duration = _end;
    }

    protected override void Begin()
    {
    }

    protected override void OnRestart()
    {
        // Parts the timeline has reached go back to their start values, last first; the others have read none yet.
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            Entry entry = _entries[i];
            if (entry.Reached)
            {
                entry.Tween?.Seek(0f);
            }

            entry.Reached = false;
        }

        _fired.Clear();
    }

    protected override void ApplyPass(int pass, float t)
    {
        bool backwards = LoopType == LoopType.Yoyo && (pass % 2) == 1;
        float time = (backwards ? 1f - t : t) * _end;
        foreach (Entry entry in _entries)
        {
            if (time + 1E-06f < entry.Start && !entry.Reached)
            {
                continue;
            }

            entry.Reached = true;
            if (entry.Callback is not null)
            {
                if (time + 1E-06f >= entry.Start && !backwards)
                {
                    RunOnce(entry);
                }

                continue;
            }

            entry.Tween!.Seek(time - entry.Start);
        }

        if (t >= 1f && LoopType == LoopType.Restart && (Loops < 0 || pass + 1 < Loops))
        {
            // Put every part back at its start, last first, so the next pass replays the timeline.
            for (int i = _entries.Count - 1; i >= 0; i--)
            {
                Entry entry = _entries[i];
                entry.Tween?.Seek(0f);
                entry.Reached = false;
                _fired.Remove(entry);
            }
        }
    }

    private readonly HashSet<Entry> _fired = [];

    private void RunOnce(Entry entry)
    {
        if (!_fired.Add(entry))
        {
            return;
        }

        try
        {
            entry.Callback!();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}