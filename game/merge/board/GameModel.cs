using GameConfig;

/// <summary>The saved state of the merge board: elements, table slots, shelves, the queue and battle-side counters.</summary>
public class GameModel : Model
{
    public GameModel() { }

    protected GameModel(SerializationInfo info) : base(info) { }

    public const int MaxNormalSlots = 16;
    public const int VipSlotCount = 3;
    public const int ShelfPositions = 6;

    [Serialize("normaltableSlots")] public List<TableSlot> normaltableSlots = [];
    [Serialize("viptableSlots")] public TableSlot?[] viptableSlots = new TableSlot?[VipSlotCount];
    [Serialize("shelfes")] public List<Shelf> shelfes = [];
    [Serialize("EquipPlatforms")] public List<EquipPlatform> EquipPlatforms = [];
    [Serialize("LaunchPlatform")] public LaunchPlatform? LaunchPlatform;
    [Serialize("queue")] public Queue<Element> queue = new();
    [Serialize("tableElements")] public Dictionary<Guid, Element> tableElements = [];
    [Serialize("MaxElementLevel")] public int MaxElementLevel = 1;
    [Serialize("NowTankLevel")] public int NowTankLevel = 1;
    [Serialize("Turns")] public int Turns;
    [Serialize("TankSlots")] public Dictionary<int, SavedTankData> TankSlots = [];
    [Serialize("SkillLevel")] public Dictionary<Dunevolt.Game.SkillType, int> SkillLevel = [];
    [Serialize("RewardCount")] public int RewardCount;
    [Serialize("RewardTime")] public System.DateTime RewardTime = System.DateTime.MinValue;
    [Serialize("DateTime")] public System.DateTime? DateTime;
    [Serialize("maxLvElementCount")] public TriggerValue<int> maxLvElementCount = new(0);
    [Serialize("EnergyCount")] public TriggerValue<int> EnergyCount = new(0);

    /// <summary>
    /// The lowest new highest level that a battle merge reached and whose board handling (reward, unlocks, the
    /// new-snack window) still waits for the main screen; every level from it up to <see cref="MaxElementLevel"/>
    /// waits with it. None when nothing waits, and then it is not written, so a save without one keeps its shape.
    /// </summary>
    [Serialize("BattleMaxLevelFrom")] public int? BattleMaxLevelFrom;

    /// <summary>Set by the debug panel's customer-speed row; nothing reads it.</summary>
    public float DebugSpeed = 1;

    public readonly List<Customer> customers = [];

    static ElemtValueCfg ElementTable => ConfigManager.Instance.GetConfig<ElemtValueCfg>()!;
    static BasicDate Basic => ConfigManager.Instance.BasicConfic!;

    /// <summary>N, the number of element levels.</summary>
    public static int ElementLevelCount => ElementTable.Count;

    // ---- slot views ----

    /// <summary>A new list of the normal slots in order, then the member slots that exist.</summary>
    public List<TableSlot> tableSlots
    {
        get
        {
            var list = new List<TableSlot>(normaltableSlots.Count + VipSlotCount);
            list.AddRange(normaltableSlots);
            foreach (var vip in viptableSlots)
                if (vip != null)
                    list.Add(vip);
            return list;
        }
    }

    public TableSlot? FindEmptyNormalTableSlot() => normaltableSlots.Find(s => s.element == null);

    public TableSlot? FindEmptyTableSlot()
    {
        // Walks the slots in table order without building the list: the board asks this every frame.
        foreach (var slot in normaltableSlots)
            if (slot.element == null)
                return slot;
        foreach (var vip in viptableSlots)
            if (vip != null && vip.element == null)
                return vip;
        return null;
    }

    public TableSlot? FindTableSlotByElement(Element? element) =>
        element == null ? null : tableSlots.Find(s => ReferenceEquals(s.element, element));

    public TableSlot? GetTableSlotByPos(int pos) => tableSlots.Find(s => s.pos == pos);

    public bool HasVipTable() => tableSlots.Exists(s => s.isvip);

    public ShelfSlot? FindEmptyShelfSlot()
    {
        foreach (var shelf in shelfes)
            foreach (var slot in shelf.shelfSlots)
                if (!slot.isLock && slot.element == null)
                    return slot;
        return null;
    }

    public ShelfSlot? FindShelfSlotByElement(Element? element)
    {
        if (element == null)
            return null;
        foreach (var shelf in shelfes)
            foreach (var slot in shelf.shelfSlots)
                if (ReferenceEquals(slot.element, element))
                    return slot;
        return null;
    }

    public Shelf? GetShelfByPos(int pos)
    {
        // A plain loop: customers ask at every shelf they pass.
        foreach (var shelf in shelfes)
        {
            if (shelf.pos == pos)
                return shelf;
        }
        return null;
    }

    public int GetEnmptyShelfPos()
    {
        for (int pos = 0; pos < ShelfPositions; pos++)
            if (GetShelfByPos(pos) == null)
                return pos;
        return -1;
    }

    public EquipPlatform? FindEquipPlatform() => EquipPlatforms.Find(p => !p.isLock && p.element == null);

    public int UnlockedShelfSlotCount()
    {
        int count = 0;
        foreach (var shelf in shelfes)
            foreach (var slot in shelf.shelfSlots)
                if (!slot.isLock)
                    count++;
        return count;
    }

    // ---- elements ----

    public Element? GetElementOnTable(Guid id) =>
        id != Guid.Empty && tableElements.TryGetValue(id, out var e) ? e : null;

    public void AddElementOnTable(Element element, TableSlot slot)
    {
        if (element.Level <= 0 || element.Level > ElementLevelCount || slot.element != null)
            return;
        tableElements[element.guid] = element;
        slot.element = element;
        Dispatch(GameEvent.OnAddElement, slot);
        UpdateMaxLevelElement(element);
    }

    public void RemoveElementOnTable(Element element)
    {
        if (!tableElements.ContainsKey(element.guid))
            return;
        var slot = FindTableSlotByElement(element);
        if (slot != null)
            slot.element = null;
        tableElements.Remove(element.guid);
    }

    public Element AddElementToQueue(Element element)
    {
        queue.Enqueue(element);
        return element;
    }

    public void UpdateMaxLevelElement(Element element)
    {
        if (MaxElementLevel < element.Level)
            ReachMaxLevel(element.Level);
        CountLastLevel(element.Level);
    }

    /// <summary>
    /// A battle merge made a snack of the level. A new highest level counts at once, so the battle unlocks what
    /// it unlocks; its reward, unlock checks and window wait for <see cref="ApplyBattleMaxLevels"/> on the main screen.
    /// </summary>
    public void UpdateMaxLevelInBattle(int level)
    {
        if (MaxElementLevel < level)
        {
            BattleMaxLevelFrom ??= MaxElementLevel + 1;
            MaxElementLevel = level;
        }
        CountLastLevel(level);
    }

    /// <summary>True while a level reached in battle still waits for its board handling.</summary>
    public bool HasBattleMaxLevels => BattleMaxLevelFrom != null;

    /// <summary>Runs the board's handling of each new highest level reached in battle, once and in order.</summary>
    public void ApplyBattleMaxLevels()
    {
        if (BattleMaxLevelFrom is not { } from)
            return;
        int to = MaxElementLevel;
        BattleMaxLevelFrom = null;
        MaxElementLevel = Math.Min(MaxElementLevel, from - 1);
        for (int level = from; level <= to; level++)
            ReachMaxLevel(level);
    }

    void ReachMaxLevel(int level)
    {
        MaxElementLevel = level;
        NowTankLevel = level;
        Dispatch(GameEvent.OnLaunchPlatformUpdate);
        StateController.Ins.AddMoney(new System.Numerics.BigInteger(GetElementByCfg(level).SanckReward));
        UnLockController.Ins.CheckUnlcok();
        Dispatch(GameEvent.OnElementMaxLevelUpdate, MaxElementLevel);
    }

    void CountLastLevel(int level)
    {
        if (level != ElementLevelCount)
            return;
        maxLvElementCount.Value++;
        Dispatch(GameEvent.OnMaxLevelCountUpdate);
    }

    public List<Element> GetSellingElements()
    {
        var list = new List<Element>();
        foreach (var e in tableElements.Values)
            if (e.state == Element.State.Selling)
                list.Add(e);
        return list;
    }

    public List<Element> GetIdleElements()
    {
        var list = new List<Element>();
        foreach (var e in tableElements.Values)
            if (e.state == Element.State.Idle)
                list.Add(e);
        foreach (var tank in TankSlots.Values)
            list.Add(new Element(tank.TankLevel));
        return list;
    }

    public int GetElementCountByLevel(int level) => tableSlots.Count(s => s.element?.Level == level);

    public Element GetElementByLevel(int level)
    {
        Element? found = null;
        foreach (var slot in tableSlots)
            if (slot.element is { } e && e.Level == level)
                found = e;
        return found ?? new Element(1);
    }

    public Element GetMaxLevelElement()
    {
        Element? best = null;
        foreach (var e in GetIdleElements())
            if (best == null || e.Level > best.Level)
                best = e;
        return best ?? new Element(1) { state = Element.State.Boxing, sourceType = Element.SourceType.Normal };
    }

    public static ElemtValue GetElementByCfg(int level)
    {
        ElemtValue? row = null;
        foreach (var r in ElementTable)
            if (r.id == level)
                row = r;
        return row ?? new ElemtValue();
    }

    /// <summary>True for a level that can still be merged upward (the last level cannot).</summary>
    public static bool IsLevelValid(int level) => level > 0 && level < ElementLevelCount;

    /// <summary>The pair the automatic merge takes: lowest level first, then lowest table position.</summary>
    public Element[]? FindCanMergeElement()
    {
        if (tableElements.Count == 0)
            return null;
        var slots = tableSlots;
        var ordered = new List<(Element e, int pos)>();
        foreach (var slot in slots)
            if (slot.element is { } e)
                ordered.Add((e, slot.pos));
        ordered.Sort((a, b) => a.e.Level != b.e.Level ? a.e.Level.CompareTo(b.e.Level) : a.pos.CompareTo(b.pos));
        // Neighbours in that order only: a pair with a box or a snack on sale is passed over for the next one.
        for (int i = 0; i + 1 < ordered.Count; i++)
        {
            var first = ordered[i].e;
            var second = ordered[i + 1].e;
            if (first.Level == second.Level && IsLevelValid(first.Level)
                && first.state == Element.State.Idle && second.state == Element.State.Idle)
                return [first, second];
        }
        return null;
    }

    // ---- slots and shelves ----

    public void AddTableSlot()
    {
        if (normaltableSlots.Count >= MaxNormalSlots)
            return;
        var slot = new TableSlot { pos = normaltableSlots.Count };
        normaltableSlots.Add(slot);
        for (int i = 0; i < VipSlotCount; i++)
            if (viptableSlots[i] is { } vip)
                vip.pos = normaltableSlots.Count + i;
        Dispatch(GameEvent.OnAddTableSlot, slot);
    }

    public void AddVipTableSlot()
    {
        for (int i = 0; i < VipSlotCount; i++)
        {
            var slot = new TableSlot { isvip = true, pos = normaltableSlots.Count + i };
            viptableSlots[i] = slot;
            Dispatch(GameEvent.OnAddTableSlot, slot);
        }
    }

    public void AddShelfSlot()
    {
        foreach (var shelf in shelfes)
            foreach (var slot in shelf.shelfSlots)
                if (slot.isLock)
                {
                    slot.isLock = false;
                    Dispatch(GameEvent.OnShelfSlotUpdate, slot);
                    Dispatch(GameEvent.OnAddShelfSlot);
                    return;
                }
        shelfes.Add(Shelf.Create(shelfes.Count));
        Dispatch(GameEvent.OnAddShelfSlot);
    }

    public void AddLaunchPlatform() => LaunchPlatform ??= new LaunchPlatform { isLock = false };

    // ---- customers ----

    public void AddCustomer(Customer customer) => customers.Add(customer);

    public void RemoveCustomer(Customer customer)
    {
        customer.OnDestory();
        customers.Remove(customer);
    }

    // ---- earnings ----

    public static double GetEarningSpeed(List<Element> elements)
    {
        double sum = 0;
        foreach (var e in elements)
            sum += e.Vo.sanckEarning;
        return sum / Basic.DefaultCustomerSpeed;
    }

    public double GetCurrentEarningPreSecond() => GetEarningSpeed(GetSellingElements());

    public static float GetAutoProfitSpeed(List<Element> elements)
    {
        float sum = 0;
        foreach (var e in elements)
            sum += e.Vo.SecondEarning;
        return sum;
    }

    public float GetAutoProfitPreSecond() => GetAutoProfitSpeed(GetIdleElements());

    public float GetRealAutoProfitPreSecond() =>
        BuffController.Ins.HasBuff(BuffType.SpeedMultiplied) ? GetAutoProfitPreSecond() : 0;

    /// <summary>Gold per second while the game is closed: the best elements that fit on the shelves, plus the battle slots.</summary>
    public double GetOffLineEarningSpeed()
    {
        int shelfSlots = 0;
        foreach (var shelf in shelfes)
            shelfSlots += shelf.shelfSlots.Count;
        var all = new List<Element>(tableElements.Values);
        all.Sort((a, b) => b.Level.CompareTo(a.Level));
        var best = all.Take(shelfSlots).ToList();
        foreach (var tank in TankSlots.Values)
            best.Add(new Element(tank.TankLevel));
        return GetEarningSpeed(best) * Basic.OfflineRevenue;
    }

    // ---- set-up and repair ----

    /// <summary>Lays out a new board: the normal slots, the three member slots and the first shelf slots.</summary>
    public void SetDefaultValue()
    {
        int tableTarget = (GameManager.Instance?.IsAutoMerge == true) ? 15 : Basic.DefaultField;
        if (tableTarget <= 0)
            return;
        for (int i = 0; i < tableTarget; i++)
            AddTableSlot();
        AddVipTableSlot();
        for (int i = 0; i < Basic.DefaultShelf; i++)
            AddShelfSlot();
    }

    /// <summary>
    /// A snack stands in one table cell and at most one shelf place: a save that names it in a second cell (or a second
    /// shelf place) would show it twice and write it back so; the later reference is dropped.
    /// </summary>
    void ForgetRepeatedReferences()
    {
        var onTable = new HashSet<System.Guid>();
        foreach (var slot in normaltableSlots.Concat(viptableSlots))
        {
            if (slot == null || slot.elementId == System.Guid.Empty)
                continue;
            if (!onTable.Add(slot.elementId))
            {
                GameLog.Warning($"snack {slot.elementId} was saved in two table cells; cell {slot.pos} is emptied");
                slot.elementId = System.Guid.Empty;
            }
        }
        var onShelf = new HashSet<System.Guid>();
        foreach (var shelf in shelfes)
            foreach (var slot in shelf.shelfSlots)
                if (slot.elementId != System.Guid.Empty && !onShelf.Add(slot.elementId))
                {
                    GameLog.Warning($"snack {slot.elementId} was saved in two shelf places; one is emptied");
                    slot.elementId = System.Guid.Empty;
                }
    }

    public override void OnDeSerialized()
    {
        base.OnDeSerialized();
        int level = GetModel<StateModel>().Level.Value;
        int tableTarget = (GameManager.Instance?.IsAutoMerge == true) ? 15 : Basic.DefaultField;
        int shelfTarget = Basic.DefaultShelf;
        foreach (var row in ConfigManager.Instance.GetConfig<LevelValueCfg>()!)
        {
            if (row.id > level)
                continue;
            if (row.ShelfField > 0)
                shelfTarget += row.ShelfField;
            if (row.SyntheticField > 0)
                tableTarget += row.SyntheticField;
        }
        ForgetRepeatedReferences();
        for (int i = normaltableSlots.Count; i < tableTarget; i++)
            AddTableSlot();
        for (int i = UnlockedShelfSlotCount(); i < shelfTarget; i++)
            AddShelfSlot();
    }
}