namespace Dunevolt.Game;

/// <summary>
/// The buff container of a cannon or a ball: buffs by type, a new buff replacing the running ones of
/// its type unless its kind stacks, and a per-frame tick of every buff.
/// </summary>
public abstract class CharacterBuff<T>(T owner) where T : class
{
    /// <summary>Kept for the character framework's look-ups; the container itself fills neither.</summary>
    public List<BuffBase> Buffs = [];
    public Dictionary<BuffType, BuffBase> BuffDic = [];
    public Dictionary<BuffType, List<BuffBase>> BuffsDict = [];

    // Ticks and removals walk copies, because a buff may remove itself or others while they run.
    readonly Stack<List<BuffBase>> spare = new();

    public T Base => owner;

    /// <summary>New empty containers; buffs of a previous life of a pooled character are dropped as they are.</summary>
    public virtual void Init()
    {
        Buffs = [];
        BuffDic = [];
        BuffsDict = [];
    }

    public void AddBuff(BuffBase buff)
    {
        if (!BuffsDict.TryGetValue(buff.Type, out var list))
            BuffsDict[buff.Type] = list = [];
        if (!buff.AllowMultiple && list.Count > 0)
            RemoveBuff(buff.Type);
        // In its list before it is enabled, so that a kind working its value out from the active buffs counts itself.
        list.Add(buff);
        buff.Enable();
    }

    /// <summary>Disables every buff of the type.</summary>
    public void RemoveBuff(BuffType type)
    {
        if (!BuffsDict.TryGetValue(type, out var list))
            return;
        var copy = Rent();
        copy.AddRange(list);
        foreach (var buff in copy)
            buff.Disable();
        Return(copy);
    }

    public void RemoveBuff(BuffBase? buff)
    {
        if (buff == null)
            return;
        foreach (var list in BuffsDict.Values)
            list.Remove(buff);
        buff.Disable();
    }

    public BuffBase? GetBuff(BuffType type) => BuffDic.GetValueOrDefault(type);

    /// <summary>The active buffs of the type.</summary>
    public int ActiveCount(BuffType type)
    {
        if (!BuffsDict.TryGetValue(type, out var list))
            return 0;
        int n = 0;
        foreach (var buff in list)
            if (buff.Active)
                n++;
        return n;
    }

    public void Update()
    {
        if (BuffsDict.Count == 0)
            return;
        var copy = Rent();
        foreach (var list in BuffsDict.Values)
            copy.AddRange(list);
        foreach (var buff in copy)
            buff.Update();
        Return(copy);
    }

    List<BuffBase> Rent() => spare.Count > 0 ? spare.Pop() : [];

    void Return(List<BuffBase> list)
    {
        list.Clear();
        spare.Push(list);
    }
}

/// <summary>The buffs of a cannon.</summary>
public sealed class TankBuff(TankBase tank) : CharacterBuff<TankBase>(tank)
{
    /// <summary>Set up for a new life of the cannon; the main game's fire-rate buff follows it in.</summary>
    public override void Init()
    {
        base.Init();
        UpdateBuff();
    }

    /// <summary>Carries the main game's fire-rate buff while one is running, and drops it when none is.</summary>
    public void UpdateBuff()
    {
        if (BattleBuffs.RewardFireRate() is { } rate)
        {
            var buff = new BuffRewardFiringRateUp();
            buff.Init(Base, new BuffRewardFiringRateUpData { UpRate = rate });
            AddBuff(buff);
        }
        else
            RemoveBuff(BuffType.RewardFiringRateUp);
    }
}

/// <summary>
/// The buffs of a ball, boss or minion. Its fall-speed cap and its tint always follow from the ball's own
/// values and the buffs active now, so buffs that overlap and end in any order leave it as it was.
/// </summary>
public sealed class EnemyBuff(EnemyBase enemy) : CharacterBuff<EnemyBase>(enemy)
{
    /// <summary>Works the speed cap, the stillness and the tint out afresh from the active buffs.</summary>
    public void Refresh()
    {
        var move = Base.Move;
        float speed = move.BaseSpeed;
        BuffStill? still = null;
        BuffSpeedChange? change = null;
        foreach (var list in BuffsDict.Values)
            foreach (var buff in list)
            {
                if (!buff.Active)
                    continue;
                if (buff is BuffSpeedChange c)
                {
                    speed *= c.ChangeValue;
                    change = c;
                }
                else if (buff is BuffStill s)
                    still = s;
            }
        move.Speed = still != null ? 0 : speed;
        move.IsStill = still != null;
        if (still != null)
            Base.Model.SetEnemyColor(still.Color);
        else if (change != null)
            Base.Model.SetEnemyColor(change.Color);
        else
            Base.Model.ResetEnemyColor();
    }
}