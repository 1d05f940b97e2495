namespace SnackShop.Engine.Animation;

/// <summary>
/// A value animation: over <see cref="Duration"/> seconds (after <see cref="Delay"/>) it drives a value from where it
/// is when it starts to its end, shaped by an ease, optionally looping, forwards or backwards. The start value is read
/// when the animation starts, not when it is made, so animations queued one after another chain smoothly. It stops by
/// itself when its target object is destroyed. Made by the extension methods (<c>transform.MoveTo(...)</c>) and
/// <see cref="ValueTweens"/>; a routine can yield one to wait for its end.
/// </summary>
/// <remarks>
/// Animations are pooled: one that has ended (complete or killed) is reused for a later animation a frame after its
/// end, so its handle must not be kept past <see cref="OnComplete"/> or <see cref="OnKill"/>. One that is kept and
/// replayed (<see cref="Restart"/>, <see cref="PlayBackwards"/>) is made with <see cref="SetAutoKill"/> false: it then
/// stays after it completes, until it is killed.
/// </remarks>
public class ValueTween : IWait
{
    private float _elapsed;
    private int _completedLoops;
    private bool _started;
    private float _delayLeft;
    private bool _seekCompleted;
    private TweenDriver _driver;

    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onRewind;
    private Action? _onKill;

    internal ValueTween()
    {
    }

    /// <summary>What the animation works on (for <see cref="ValueTweens.Kill"/>).</summary>
    public object? Target { get; private set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Passes to run; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; } = LoopType.Restart;

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Ends for good when it completes (the default); when false it stays, paused at its end, to be replayed.</summary>
    public bool AutoKill { get; private set; } = true;

    /// <summary>Runs from its end back to its start.</summary>
    public bool IsBackwards { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>At the end of its last pass.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Killed, or complete with <see cref="AutoKill"/>: it will not run again.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Seconds into the current pass.</summary>
    public float Elapsed => _elapsed;

    /// <summary>Seconds from its start (delay included) to the end of its last pass; infinite for an endless one.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>Part of the sequence it belongs to, if any; a sequence drives its parts itself.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Taken from the pool, and given back to it a frame after it ends.</summary>
    internal bool IsPooled { get; set; }

    /// <summary>The driven value, set by the maker before the animation starts.</summary>
    internal ref TweenDriver Driver => ref _driver;

    bool IWait.KeepWaiting => !IsDone && !IsComplete;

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

    /// <summary>With false, it stays after it completes (paused at its end) so that it can be replayed.</summary>
    public ValueTween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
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

    public ValueTween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>When a backwards run reaches the start.</summary>
    public ValueTween OnRewind(Action action)
    {
        _onRewind += action;
        return this;
    }

    public ValueTween OnKill(Action action)
    {
        _onKill += action;
        return this;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Goes on in the direction it last ran.</summary>
    public void Play() => IsPlaying = !IsDone;

    /// <summary>Runs towards its end from where it is.</summary>
    public void PlayForward()
    {
        if (IsDone)
        {
            return;
        }

        IsBackwards = false;
        IsPlaying = !IsComplete;
    }

    /// <summary>Runs back towards its start from where it is.</summary>
    public void PlayBackwards()
    {
        if (IsDone)
        {
            return;
        }

        EnsureStarted();
        IsBackwards = true;
        IsComplete = false;
        IsPlaying = true;
    }

    /// <summary>Goes back to its start (the values read when it first started), delay included, and plays forwards.</summary>
    public void Restart()
    {
        if (IsDone)
        {
            return;
        }

        GoToStart();
        _delayLeft = Delay;
        IsPlaying = true;
    }

    /// <summary>Goes back to its start and waits there.</summary>
    public void Rewind()
    {
        if (IsDone)
        {
            return;
        }

        GoToStart();
        IsPlaying = false;
    }

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            JumpToEnd();
            Invoke(_onComplete);
        }

        Finish(completed: complete || IsComplete);
    }

    /// <summary>Jumps to the end of its last pass (an endless one ends where its current pass would) and completes.</summary>
    public void Complete()
    {
        if (IsDone || IsComplete)
        {
            return;
        }

        JumpToEnd();
        Completed();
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

        return Step(IsUnscaled ? unscaledDt : scaledDt);
    }

    /// <summary>Moves the animation on by <paramref name="dt"/> seconds; false once it is done.</summary>
    internal bool Step(float dt)
    {
        if (IsDone)
        {
            return false;
        }

        if (IsBackwards)
        {
            StepBackwards(dt);
            return true;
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
                if (Loops >= 0 && _completedLoops >= Loops)
                {
                    _completedLoops = Loops - 1;
                    _elapsed = Duration;
                    Completed();
                    return !IsDone;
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

    private void StepBackwards(float dt)
    {
        _elapsed -= dt;
        while (_elapsed < 0f && _completedLoops > 0)
        {
            _completedLoops--;
            _elapsed += Duration;
        }

        if (_elapsed <= 0f || Duration <= 0f)
        {
            _elapsed = 0f;
            ApplyPass(0, 0f);
            Invoke(_onUpdate);
            IsPlaying = false;
            Invoke(_onRewind);
            return;
        }

        ApplyPass(_completedLoops, _elapsed / Duration);
        Invoke(_onUpdate);
    }

    private void GoToStart()
    {
        EnsureStarted();
        _elapsed = 0f;
        _completedLoops = 0;
        _seekCompleted = false;
        IsBackwards = false;
        IsComplete = false;
        OnRestart();
        ApplyPass(0, 0f);
    }

    private void JumpToEnd()
    {
        EnsureStarted();
        _delayLeft = 0f;
        int pass = Loops < 0 ? _completedLoops : Math.Max(0, Loops - 1);
        _completedLoops = pass;
        _elapsed = Duration;
        ApplyPass(pass, 1f);
    }

    private void Completed()
    {
        IsComplete = true;
        IsPlaying = false;
        IsBackwards = false;
        Invoke(_onComplete);
        if (AutoKill)
        {
            Finish(completed: true);
        }
    }

    /// <summary>Sets the driven value for a pass at progress <paramref name="t"/> (0..1 of the pass).</summary>
    protected virtual void ApplyPass(int pass, float t)
    {
        if (!_driver.HasValue)
        {
            return;
        }

        try
        {
            _driver.Apply(Progress(pass, t));
        }
        catch (Exception e)
        {
            Log.Exception(e);
            Finish(completed: false);
        }
    }

    /// <summary>Reads the start values; called once, when the animation starts.</summary>
    protected virtual void Begin() => _driver.Begin();

    /// <summary>Called when the animation goes back to its start to be replayed.</summary>
    protected virtual void OnRestart()
    {
    }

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

    /// <summary>Makes it a fresh animation of <paramref name="target"/>, with the default settings.</summary>
    internal void Reset(object? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
        Delay = 0f;
        _delayLeft = 0f;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsUnscaled = false;
        AutoKill = true;
        IsBackwards = false;
        IsPlaying = true;
        IsComplete = false;
        IsDone = false;
        IsNested = false;
        _elapsed = 0f;
        _completedLoops = 0;
        _started = false;
        _seekCompleted = false;
        _driver.Clear();
        _onStart = _onUpdate = _onComplete = _onRewind = _onKill = null;
    }

    private void Finish(bool completed)
    {
        IsDone = true;
        IsPlaying = false;
        IsComplete = completed;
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