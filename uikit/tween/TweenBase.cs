using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>
/// The time model every tween shares: delay, duration, direction, the four play types, pausing,
/// the ease and the shaping curve, and the engine phase it advances in. The driver steps it.
/// </summary>
public abstract class TweenBase : Behaviour
{
    private const float ZeroDuration = 1e-6f;

    private SceneObject? _target;

    /// <summary>A parameterless event raised after every play.</summary>
    public sealed class OnStartEvent : TweenEvent;

    /// <summary>A parameterless event raised after every stop.</summary>
    public sealed class OnFinishEvent : TweenEvent;

    public new string? Tag { get; set; }
    public AnimationCurve? Curve { get; set; } = TweenCurves.Identity();
    public PlayType PlayType { get; set; }
    public EaseType EaseType { get; set; }
    public float Duration { get; set; } = 1f;
    public float StartDelay { get; set; }
    public float DelayTimer { get; set; }
    public bool IsDelay { get; set; }
    public AutoPlayType AutoPlay { get; set; }
    public UpdateType UpdateType { get; set; }
    public bool TimeScale { get; set; } = true;
    public AUIControlType Control { get; set; }
    public AUITriggerType Trigger { get; set; }
    public float RunTime { get; set; }
    public bool IsPlaying { get; set; }
    public bool IsPlayBackword { get; set; }
    public int PlayCount { get; set; }
    public float NowFactor { get; set; }
    public bool IsInGroup { get; set; }

    /// <summary>The object whose own active flag gates the updates; the tween's own object unless replaced.</summary>
    public SceneObject Target
    {
        get => _target ??= SceneObject;
        set => _target = value;
    }

    /// <summary>The time step of the phase the tween advances in.</summary>
    public float RealTime => UpdateType == UpdateType.FixedUpdate
        ? TimeScale ? GameTime.FixedDeltaTime : GameTime.FixedUnscaledDeltaTime
        : TimeScale ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime;

    /// <summary>Advances the time model by one step and returns the eased, curved factor.</summary>
    public virtual float Factor()
    {
        if (IsInGroup)
        {
            return 0f;
        }
        NowFactor = 0f;
        if (StartDelay > DelayTimer)
        {
            DelayTimer += RealTime;
            return 0f;
        }

        float a;
        if (MathF.Abs(Duration) < ZeroDuration)
        {
            // A zero-length tween has nothing to run through: it lands on the end it heads for.
            a = IsPlayBackword ? 0f : 1f;
        }
        else
        {
            RunTime += IsPlayBackword ? -RealTime : RealTime;
            a = RunTime / Duration;
        }
        EndOfCycle(a);

        var eased = TweenEaseUtil.EasingFromType(EaseType, 0f, 1f, Math.Clamp(a, 0f, 1f));
        if (Curve is not null)
        {
            eased = Curve.Evaluate(eased);
        }
        NowFactor = eased;
        return eased;
    }

    private void EndOfCycle(float a)
    {
        switch (PlayType)
        {
            case PlayType.Once:
                if (a >= 1f || (a <= 0f && IsPlayBackword))
                {
                    Stop();
                }
                break;
            case PlayType.Loop:
                if (a >= 1f)
                {
                    PlayCount++;
                    Restart();
                }
                else if (a <= 0f && IsPlayBackword)
                {
                    // Played backward, a loop wraps round to its end.
                    PlayCount++;
                    RunTime = Duration;
                }
                break;
            case PlayType.PingPong:
                if (a >= 1f)
                {
                    PlayBackword();
                }
                // Only the return of a backward leg counts: a step of zero time at the start must not end the tween.
                if (a <= 0f && IsPlayBackword)
                {
                    PlayCount++;
                    Restart();
                }
                break;
            case PlayType.PingPongOnce:
                if (a >= 1f)
                {
                    PlayBackword();
                }
                if (a <= 0f && IsPlayBackword)
                {
                    PlayCount++;
                    if (PlayCount >= 1)
                    {
                        Stop();
                    }
                }
                break;
        }
    }

    /// <summary>One update step: the factor, then the value it gives.</summary>
    public abstract void TweenUpdate();

    public virtual void SetSchedule(float schedule)
    {
        RunTime = Math.Clamp(schedule, 0f, 1f) * Duration;
        TweenUpdate();
    }

    public virtual void SetStart()
    {
        RunTime = 0f;
        TweenUpdate();
    }

    public virtual void SetEnd()
    {
        RunTime = Duration;
        TweenUpdate();
    }

    public virtual void SetTarget(SceneObject target) => _target = target;

    public virtual void UpdateBehaviour() => Step(UpdateType.Update);

    public virtual void LateUpdateBehaviour() => Step(UpdateType.LateUpdate);

    public virtual void FixedUpdateBehaviour() => Step(UpdateType.FixedUpdate);

    private void Step(UpdateType phase)
    {
        if (!IsAlive)
        {
            return;
        }
        var target = Target;
        if (target is null || !target.IsAlive)
        {
            return;
        }
        if (target.ActiveSelf && IsPlaying && !IsInGroup && UpdateType == phase)
        {
            TweenUpdate();
        }
    }

    public virtual void Play()
    {
        Enabled = true;
        IsPlaying = true;
        IsPlayBackword = false;
        TweenManager.Ins?.Add(this);
    }

    public virtual void PlayBackword()
    {
        Enabled = true;
        IsPlaying = true;
        IsPlayBackword = true;
        RunTime = Duration;
        TweenManager.Ins?.Add(this);
    }

    public virtual void PlayBackwordImmediately()
    {
        if (RunTime <= 1e-6f)
        {
            RunTime = Duration;
        }
        Enabled = true;
        IsPlaying = true;
        IsPlayBackword = true;
        TweenManager.Ins?.Add(this);
    }

    public virtual void Pause() => IsPlaying = false;

    public virtual void Stop()
    {
        if (AutoPlay == AutoPlayType.None)
        {
            Enabled = false;
        }
        RunTime = 0f;
        DelayTimer = PlayType == PlayType.Once ? 0f : StartDelay;
        IsPlaying = false;
        IsPlayBackword = false;
        TweenManager.Ins?.Remove(this);
    }

    public virtual void Restart()
    {
        Stop();
        Play();
    }

    protected override void OnCreate()
    {
        _target = SceneObject;
        PlayCount = 0;
        if (AutoPlay != AutoPlayType.None)
        {
            SetStart();
        }
        if (Control != AUIControlType.None || Trigger != AUITriggerType.None)
        {
            AutoPlay = AutoPlayType.None;
        }
        else if (AutoPlay == AutoPlayType.Awake)
        {
            Play();
        }
    }

    protected override void OnEnable()
    {
        if (AutoPlay == AutoPlayType.Enable && Control == AUIControlType.None && Trigger == AUITriggerType.None)
        {
            Play();
        }
    }

    protected override void OnFirstFrame()
    {
        if (AutoPlay == AutoPlayType.Start && Control == AUIControlType.None && Trigger == AUITriggerType.None)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
    }

    protected override void OnDestroy() => TweenManager.Ins?.Remove(this);

    /// <summary>Restores the default settings; leaves the role, trigger, run time and play flags alone.</summary>
    public virtual void Reset()
    {
        _target = SceneObject;
        PlayType = PlayType.Once;
        EaseType = EaseType.Linear;
        Duration = 1f;
        StartDelay = 0f;
        DelayTimer = 0f;
        IsDelay = false;
        TimeScale = true;
        AutoPlay = AutoPlayType.None;
        UpdateType = UpdateType.Update;
    }
}