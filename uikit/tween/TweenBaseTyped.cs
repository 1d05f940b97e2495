using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>A tween with a start and an end value.</summary>
public abstract class TweenBase<TValue> : TweenBase
{
    public TValue From { get; set; } = default!;
    public TValue To { get; set; } = default!;

    /// <summary>Writes the value into the tweened component.</summary>
    public abstract void SetValue(TValue value);

    public override void Reset()
    {
        base.Reset();
        From = default!;
        To = default!;
    }
}

/// <summary>
/// A tween bound to one component of its target: each step evaluates the value at the factor
/// and writes it; raises a start event after every play and a finish event after every stop.
/// </summary>
public abstract class TweenBase<TValue, TComponent> : TweenBase<TValue>
    where TComponent : Component
{
    private TComponent? _component;

    public OnStartEvent OnStart { get; } = new();
    public OnFinishEvent OnFinish { get; } = new();

    /// <summary>The tweened component, read lazily from the target.</summary>
    public TComponent? Component
    {
        get
        {
            if (_component is null || !_component.IsAlive)
            {
                _component = Target?.GetComponent<TComponent>();
            }
            return _component;
        }
        set => _component = value;
    }

    public abstract TValue Evaluate(float factor);

    /// <summary>Whether this tween can read its component's current value; tweens that can't keep the capture operations empty.</summary>
    protected virtual bool HasCurrentValue => false;

    /// <summary>The component's current value, as <see cref="TweenBase{TValue}.SetValue"/> writes it.</summary>
    protected virtual TValue CurrentValue => default!;

    /// <summary>Stores the component's current value into <see cref="TweenBase{TValue}.From"/>.</summary>
    public virtual void SetNowFrom()
    {
        if (HasCurrentValue)
        {
            From = CurrentValue;
        }
    }

    /// <summary>Stores the component's current value into <see cref="TweenBase{TValue}.To"/>.</summary>
    public virtual void SetNowTo()
    {
        if (HasCurrentValue)
        {
            To = CurrentValue;
        }
    }

    /// <summary>Writes <see cref="TweenBase{TValue}.From"/> into the component.</summary>
    public virtual void SetFromNow()
    {
        if (HasCurrentValue)
        {
            SetValue(From);
        }
    }

    /// <summary>Writes <see cref="TweenBase{TValue}.To"/> into the component.</summary>
    public virtual void SetToNow()
    {
        if (HasCurrentValue)
        {
            SetValue(To);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _component = SceneObject.GetComponent<TComponent>();
    }

    public override void Play()
    {
        base.Play();
        OnStart.Invoke();
    }

    public override void Stop()
    {
        base.Stop();
        OnFinish.Invoke();
    }

    public override void TweenUpdate()
    {
        Factor();
        SetValue(Evaluate(NowFactor));
    }
}

/// <summary>A colour tween: channels interpolate linearly and may overshoot.</summary>
public abstract class TweenColorBase<TComponent> : TweenBase<Color, TComponent>
    where TComponent : Component
{
    public override Color Evaluate(float factor) => ColorMath.Lerp(From, To, factor);
}

/// <summary>A float tween: the factor is cut at 0 and 1.</summary>
public abstract class TweenFloatBase<TComponent> : TweenBase<float, TComponent>
    where TComponent : Component
{
    public override float Evaluate(float factor) => From + (To - From) * Math.Clamp(factor, 0f, 1f);
}

/// <summary>A 2D vector tween: the factor is not cut, so an overshooting ease overshoots.</summary>
public abstract class TweenVector2Base<TComponent> : TweenBase<System.Numerics.Vector2, TComponent>
    where TComponent : Component
{
    public override System.Numerics.Vector2 Evaluate(float factor) => From * (1f - factor) + To * factor;
}

/// <summary>A 3D vector tween: the factor is not cut, so an overshooting ease overshoots.</summary>
public abstract class TweenVector3Base<TComponent> : TweenBase<System.Numerics.Vector3, TComponent>
    where TComponent : Component
{
    public override System.Numerics.Vector3 Evaluate(float factor) => From * (1f - factor) + To * factor;
}