/*
 * Keeps the owned level of each technology track and answers from the config table what that level
 * gives and what may be bought next. Goods reads the discount rate here for its prices, and
 * TechnologyController writes curLevels after a paid purchase. Rows are matched by track number
 * and level.
 */
using GameConfig;

/// <summary>The two technology tracks the player owns, Earnings and Discount, by level.</summary>
public enum TechnologyType
{
    /// <summary>
    /// These numbers are compared with BuffName1 in the config rows, so they must stay in step with
    /// the table.
    /// </summary>
    Earnings = 1,
    Discount = 2,
}

/// <summary>The owned technology levels and the questions the technology screens ask of them.</summary>
public class TechnologyModel : Model
{
    public TechnologyModel() { }

    protected TechnologyModel(SerializationInfo info) : base(info) { }

    [Serialize("curLevels")]
    public Dictionary<TechnologyType, int> curLevels = new()
    {
        [TechnologyType.Discount] = 0,
        [TechnologyType.Earnings] = 0,
    };

    static TechnologyValueCfg? Table => ConfigManager.Instance.GetConfig<TechnologyValueCfg>();

    /// <summary>
    /// A track missing from the dictionary counts as level 0.
    /// </summary>
    public int OwnedLevel(TechnologyType type) => curLevels.TryGetValue(type, out int lv) ? lv : 0;

    public TechnologyValue? GetTechnologyVo(TechnologyType type, int level) =>
        Table?.Find(r => r.BuffName1 == (int)type && r.Level == level);

    /// <summary>
    /// Null when the table has no row for the owned level; the two rate methods then give 0.
    /// </summary>
    public TechnologyValue? GetCurTechnologyVo(TechnologyType type) => GetTechnologyVo(type, OwnedLevel(type));

    public List<TechnologyValue> GetCurTechnologys()
    {
        var list = new List<TechnologyValue>();
        foreach (var (type, _) in curLevels)
            if (GetCurTechnologyVo(type) is { } row)
                list.Add(row);
        return list;
    }

    public float GetCurEarningsRate() => GetCurTechnologyVo(TechnologyType.Earnings)?.BuffEffect ?? 0;

    /// <summary>
    /// A fraction, not a percentage: 0.05 makes Goods multiply its price by about 0.95.
    /// </summary>
    public float GetCurDiscountRate() => GetCurTechnologyVo(TechnologyType.Discount)?.BuffEffect ?? 0;

    public bool IsOwned(TechnologyValue row) => OwnedLevel((TechnologyType)row.BuffName1) >= row.Level;

    public bool IsCanBuy(TechnologyValue row) => row.Level == OwnedLevel((TechnologyType)row.BuffName1) + 1;

    /// <summary>
    /// Together with IsOwned and IsCanBuy this splits a track: with level 3 owned, rows up to 3 are
    /// owned, 4 can be bought, and 5 onward are locked.
    /// </summary>
    public bool IsLock(TechnologyValue row) => row.Level > OwnedLevel((TechnologyType)row.BuffName1) + 1;

    /// <summary>The order both technology lists show: next levels, then owned (highest first), then locked.</summary>
    public List<TechnologyValue> GetDisplayList()
    {
        var list = new List<TechnologyValue>();
        var table = Table;
        if (table == null)
            return list;
        // With Earnings at 2 of 4 and Discount at 0 of 2, the list reads Earnings 3, Discount 1,
        // Earnings 2, Earnings 1, Earnings 4, Discount 2.
        TechnologyType[] order = [TechnologyType.Earnings, TechnologyType.Discount];
        // A track with no further level adds nothing here.
        foreach (var type in order)
            if (table.Find(r => r.BuffName1 == (int)type && IsCanBuy(r)) is { } next)
                list.Add(next);
        foreach (var type in order)
        {
            var owned = new List<TechnologyValue>();
            foreach (var r in table)
                if (r.BuffName1 == (int)type && r.Level < OwnedLevel(type) + 1)
                    owned.Add(r);
            owned.Sort((a, b) => b.Level.CompareTo(a.Level));
            list.AddRange(owned);
        }
        // Locked rows keep the table's order within their track.
        foreach (var type in order)
            foreach (var r in table)
                if (r.BuffName1 == (int)type && IsLock(r))
                    list.Add(r);
        return list;
    }
}
