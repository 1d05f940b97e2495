namespace Dunevolt.Game;

/// <summary>A prop that works by one battle buff on its cannon: put on when the prop is enabled, and exactly that buff taken off again.</summary>
public abstract class PropBuff<TBuff, TData> : PropBase
    where TBuff : BuffBase, new()
    where TData : BuffData
{
    public TBuff? Buff;

    /// <summary>The buff records of the settings, one per prop level.</summary>
    protected abstract List<TData> Records { get; }

    public override void Enable(object target)
    {
        base.Enable(target);
        if (TargetTank is not { } tank || LevelEntry(Records) is not { } record)
            return;
        Buff = new TBuff();
        Buff.Init(tank, record);
        Dress(Buff);
        tank.Buff.AddBuff(Buff);
    }

    /// <summary>Sets what the record does not carry, before the buff is switched on.</summary>
    protected virtual void Dress(TBuff buff) { }

    public override void Disable()
    {
        if (TargetTank is { } tank && Buff != null)
            tank.Buff.RemoveBuff(Buff);
        Buff = null;
    }
}