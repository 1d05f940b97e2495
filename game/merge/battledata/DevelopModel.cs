/*
 * Keeps the props in a dictionary by key and answers questions about them by scanning its values.
 * A prop enters through AddProps, and its Install value then ties it to a place, which
 * GetProp(int) and UnloadProp search by. The parameterless GetProp picks by development stage,
 * using the IsAll checks and MaxBy.
 */
using GameConfig;

/// <summary>The equipment props the player has and their development.</summary>
public class DevelopModel : Model
{
    public DevelopModel() { }

    protected DevelopModel(SerializationInfo info) : base(info) { }

    [Serialize("props")] public Dictionary<int, Prop> EquiProps = [];
    [Serialize("clickcount")] public int ClickCount;

    public PropValue? GetValue(int id) => ConfigManager.Instance.GetConfig<PropValueCfg>()?[id];

    public Dictionary<int, Prop> GetProps() => EquiProps;

    public bool GetLock() => true;

    public Prop AddProps(int i)
    {
        if (EquiProps.TryGetValue(i, out var prop))
            return prop;
        // Key must be set before the log line below, because Propvalue finds its table row by key.
        prop = new Prop { Key = i };
        EquiProps[i] = prop;
        Log("道具id:" + i + "道具类型:" + prop.Propvalue?.Type);
        return prop;
    }

    public Prop? GetProp(int id)
    {
        // An Install of 0 means not installed, so id 0 finds nothing here, whereas FindUsePorp(0)
        // returns the first uninstalled prop.
        foreach (var p in EquiProps.Values)
            if (p.Install != 0 && p.Install == id)
                return p;
        return null;
    }

    public Prop? FindUsePorp(int id)
    {
        foreach (var p in EquiProps.Values)
            if (p.Install == id)
                return p;
        return null;
    }

    public void UnloadProp(int id)
    {
        if (GetProp(id) is not { } prop)
            return;
        prop.state = Prop.PropState.UnDevelop;
        prop.Install = 0;
    }

    public List<Prop> GetOtherProps(int nowid) => EquiProps.Values.Where(p => p.Install != 0 && p.Install != nowid).ToList();

    public void SetState(int i, Prop.PropState state) { }

    public bool IsAllLock() => EquiProps.Values.All(p => p.state <= Prop.PropState.Lock);

    /// <summary>
    /// Compares by enum order, so a mix of Lock and UnDevelop passes, as does an empty dictionary.
    /// </summary>
    public bool IsAllUnDevelop() => EquiProps.Values.All(p => p.state < Prop.PropState.Developing);

    public bool IsAllDeveloping() => EquiProps.Values.All(p => p.state < Prop.PropState.UnLock);

    public bool IsAllUnLock() => true;

    public Prop? GetMaxLevel(Prop.PropState state) => MaxBy(p => p.state == state);

    public Prop? GetMaxLevel() => MaxBy(p => p.state is Prop.PropState.UnLock or Prop.PropState.Using);

    Prop? MaxBy(Func<Prop, bool> filter)
    {
        Prop? best = null;
        // A missing table row counts as level 0, and on a tie the later prop wins: of levels 3, 5,
        // 5 the second 5 is returned.
        foreach (var p in EquiProps.Values)
            if (filter(p) && (best == null || (p.Propvalue?.UnLockLevel ?? 0) >= (best.Propvalue?.UnLockLevel ?? 0)))
                best = p;
        return best;
    }

    /// <summary>The prop the development screen shows next.</summary>
    public Prop? GetProp()
    {
        // The checks run from narrowest to widest, and whatever passes one also passes the next,
        // so their order matters. With no props this one passes and the lookup of key 1 gives
        // null.
        if (IsAllLock())
            return EquiProps.GetValueOrDefault(1);
        if (IsAllUnDevelop())
            return GetMaxLevel(Prop.PropState.UnDevelop);
        if (IsAllDeveloping())
            return GetMaxLevel(Prop.PropState.Developing);
        return GetMaxLevel();
    }
}
