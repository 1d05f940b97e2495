namespace SnackShop.Engine.Animation;

/// <summary>
/// A value animation: over <see cref="Duration"/> seconds (after <see cref="Delay"/>) it drives a value from where it
/// is when it starts to its end, shaped by an ease, optionally looping. The start value is read when the animation
/// starts, not when it is made, so animations queued one after another chain smoothly. It stops by itself when its
/// target object is destroyed. Made by the extension methods (<c>transform.MoveTo(...)</c>) and <see cref="ValueTweens"/>.
/// </summary>
public class ValueTween
{
    private readonly Func<Action<float>>? _prepare;
    private Action<float>? _apply;
    private float _elapsed;
    private int _completedLoops;
    private bool _started;
    private float _delayLeft;

    protected internal ValueTween(object? target, float duration, Func<Action<float>>? prepare)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
        _prepare = prepare;
    }

    /// <summary>What the animation works on (for <see cref="ValueTweens.Kill"/>).</summary>
    public object? Target { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Passes to run; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public bool IsUnscaled { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Killed or complete: it will not run again.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Part of the sequence it belongs to, if any; a sequence drives its parts itself.</summary>
    internal bool IsNested { get; set; }

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;

    public ValueTween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Runs <paramref name="loops"/> passes (-1 for ever).</summary>
    public ValueTween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public ValueTween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        _delayLeft = Delay;
        return this;
    }

    public ValueTween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public ValueTween OnStart(Action action)
    {
        _onStart += action;
        return this;
    }

    public ValueTween OnUpdate(Action action)
    {
        _onUpdate += action;
        return this;
    }

    /// <summary>At the end of each pass.</summary>
    public ValueTween OnStepComplete(Action action)
    {
        _onStepComplete += action;
        return this;
    }

    public ValueTween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    public ValueTween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = !IsDone;

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }

        if (complete)
        {
            Complete();
            return;
        }

        Finish(completed: false);
    }

    /// <summary>Jumps to the end of its last pass (an endless one ends where its current pass would) and completes.</summary>
    public void Complete()
    {
        if (IsDone)
        {
            return;
        }

        EnsureStarted();
        int pass = Loops < 0 ? _completedLoops : Math.Max(0, Loops - 1);
        ApplyPass(pass, 1f);
        Finish(completed: true);
    }

    /// <summary>The eased progress of a pass at a time, with yoyo passes running backwards.</summary>
    protected float Progress(int pass, float t)
    {
        bool backwards = LoopType == LoopType.Yoyo && (pass % 2) == 1;
        float eased = Easing.Evaluate(Ease, backwards ? 1f - t : t);
        return LoopType == LoopType.Incremental ? pass + eased : eased;
    }

    /// <summary>Advances by frame time; false once it is done.</summary>
    internal bool Advance(float scaledDt, float unscaledDt)
    {
        if (IsDone)
        {
            return false;
        }

        if (Target is EngineObject { IsAlive: false })
        {
            Finish(completed: false);
            return false;
        }

        if (!IsPlaying)
        {
            return true;
        }

        float dt = IsUnscaled ? unscaledDt : scaledDt;
        return Step(dt);
    }

    /// <summary>Moves the animation on by <paramref name="dt"/> seconds; false once it is done.</summary>
    internal bool Step(float dt)
    {
        if (IsDone)
        {
            return false;
        }

        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return true;
            }

            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        EnsureStarted();
        _elapsed += dt;
        while (true)
        {
            if (Duration <= 0f || _elapsed >= Duration)
            {
                ApplyPass(_completedLoops, 1f);
                Invoke(_onUpdate);
                _completedLoops++;
                Invoke(_onStepComplete);
                if (Loops >= 0 && _completedLoops >= Loops)
                {
                    Finish(completed: true);
                    return false;
                }

                _elapsed = Duration <= 0f ? 0f : _elapsed - Duration;
                if (Duration <= 0f)
                {
                    return true;
                }

                continue;
            }

            ApplyPass(_completedLoops, _elapsed / Duration);
            Invoke(_onUpdate);
            return true;
        }
    }

    /// <summary>Sets the driven value for a pass at progress <paramref name="t"/> (0..1 of the pass).</summary>
    protected virtual void ApplyPass(int pass, float t)
    {
        if (_apply is null)
        {
            return;
        }

        try
        {
            _apply(Progress(pass, t));
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Finish(completed: false);
        }
    }

    /// <summary>Reads the start values; called once, when the animation starts.</summary>
    protected virtual void Begin() => _apply = _prepare?.Invoke();

    internal void EnsureStarted()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        try
        {
            Begin();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        Invoke(_onStart);
    }

    /// <summary>Seconds from its start (delay included) to the end of its last pass; infinite for an endless one.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>Sets the value for a time since the animation's start (delay included), forwards or backwards; a sequence drives its parts this way.</summary>
    internal void Seek(float time)
    {
        time -= Delay;
        if (time < 0f)
        {
            if (_started)
            {
                ApplyPass(0, 0f);
            }

            return;
        }

        EnsureStarted();
        int pass;
        float t;
        if (Duration <= 0f)
        {
            pass = Math.Max(0, Loops - 1);
            t = 1f;
        }
        else
        {
            pass = (int)(time / Duration);
            t = (time - (pass * Duration)) / Duration;
            if (Loops >= 0 && pass >= Loops)
            {
                pass = Loops - 1;
                t = 1f;
            }
        }

        ApplyPass(pass, t);
        Invoke(_onUpdate);
        if (t >= 1f && Loops >= 0 && pass == Loops - 1 && !_seekCompleted)
        {
            _seekCompleted = true;
            Invoke(_onComplete);
        }
        else if (t < 1f)
        {
            _seekCompleted = false;
        }
    }

    private bool _seekCompleted;

    private void Finish(bool completed)
    {
        IsDone = true;
        IsPlaying = false;
        IsComplete = completed;
        if (completed)
        {
            Invoke(_onComplete);
        }

        Invoke(_onKill);
    }

    private static void Invoke(Action? action)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}