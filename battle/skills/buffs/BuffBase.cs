using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// A timed or lasting change to one cannon or one ball. It lives in its target's buff container, is
/// enabled once, counts its time while active and undoes exactly what it did when it is disabled.
/// </summary>
public abstract class BuffBase
{
    public object? Target;
    public float Duration;
    public float Timer;
    public bool Active;
    public bool AllowMultiple;

    public virtual BuffType Type => BuffType.None;

    public TankBase? TargetTank => Target as TankBase;

    public EnemyBase? TargetEnemy => Target as EnemyBase;

    public void Init(object target, BuffData data)
    {
        Target = target;
        Active = false;
        AllowMultiple = false;
        Duration = data.Duration;
        Timer = 0;
        InitImpl(target, data);
    }

    /// <summary>Copies the kind's own values from its record.</summary>
    protected virtual void InitImpl(object target, BuffData data) { }

    protected virtual void EnableImpl() { }

    protected virtual void DisableImpl() { }

    protected virtual void UpdateImpl() { }

    /// <summary>A kind-specific refresh from outside; only the shield takes one.</summary>
    public virtual void UpdateArgs(object[] args) { }

    public void Enable()
    {
        if (Active)
            return;
        Active = true;
        EnableImpl();
    }

    /// <summary>Undoes the buff; a cannon's buff also leaves its container, a ball's stays in it, inactive.</summary>
    public void Disable()
    {
        if (!Active)
            return;
        Active = false;
        DisableImpl();
        TargetTank?.Buff.RemoveBuff(this);
    }

    /// <summary>The per-frame step: a timed buff ends on the first frame its timer passes its duration.</summary>
    public virtual void Update()
    {
        if (!Active)
            return;
        if (Duration > 0)
        {
            Timer += GameTime.DeltaTime;
            if (Timer > Duration)
            {
                Disable();
                return;
            }
        }
        UpdateImpl();
    }

    /// <summary>The record of the wrong kind is a fault of whoever made the buff.</summary>
    protected static TData Record<TData>(BuffData data) where TData : BuffData =>
        data as TData ?? throw new ArgumentException("A " + typeof(TData).Name + " is needed, not a " + data.GetType().Name);
}