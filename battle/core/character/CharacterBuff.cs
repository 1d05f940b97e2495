namespace Dunevolt.Game;

/// <summary>
/// The buff container of a cannon or a ball: buffs by type, a new buff replacing the running ones of
/// its type unless its kind stacks, and a per-frame tick of every buff.
/// </summary>
public abstract class CharacterBuff<T> : CharacterBase<T> where T : CharacterBase<T>
{
    /// <summary>Kept for the character framework's look-ups; the container itself fills neither.</summary>
    public List<BuffBase> Buffs = [];
    public Dictionary<BuffType, BuffBase> BuffDic = [];
    public Dictionary<BuffType, List<BuffBase>> BuffsDict = [];

    // Ticks and removals walk copies, because a buff may remove itself or others while they run.
    readonly Stack<List<BuffBase>> spare = new();

    public override void Init(object[] args) => Init();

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
        // A ball keeps its ended buffs in the list, inactive; they go here, so that a long battle's lists stay short.
        list.RemoveAll(static b => !b.Active);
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

    /// <summary>The first buff of the type in effect now, or none.</summary>
    public BuffBase? GetActive(BuffType type)
    {
        if (!BuffsDict.TryGetValue(type, out var list))
            return null;
        foreach (var buff in list)
            if (buff.Active)
                return buff;
        return null;
    }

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

    protected override void OnUpdate() => Update();

    /// <summary>One tick of every buff.</summary>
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