namespace Dunevolt.Game;

/// <summary>Makes the battle props of the equipment installed in the main game.</summary>
public static class PropFactory
{
    const string ClassPrefix = "Dunevolt.Game.Prop";

    static readonly Dictionary<string, Type?> classes = [];

    /// <summary>
    /// The prop class named by an equipment row's kind ("Shield" gives <see cref="PropShield"/>), looked up
    /// among this game's own prop classes only; null for a kind that names none.
    /// </summary>
    public static PropBase? Create(string type, int level)
    {
        if (!classes.TryGetValue(type, out var cls))
        {
            cls = typeof(PropBase).Assembly.GetType(ClassPrefix + type, throwOnError: false);
            if (cls == null || cls.IsAbstract || !typeof(PropBase).IsAssignableFrom(cls) || cls.GetConstructor(Type.EmptyTypes) == null)
                cls = null;
            classes[type] = cls;
        }
        if (cls == null)
            return null;
        var prop = (PropBase)Activator.CreateInstance(cls)!;
        prop.Level = level;
        return prop;
    }

    /// <summary>A new prop for every installed equipment prop, by key 1, 2, ...; kinds without a class are skipped with a warning.</summary>
    public static List<PropBase> CreateInstalled()
    {
        var list = new List<PropBase>();
        var props = ModelManager.Instance.GetModel<DevelopModel>().EquiProps;
        for (int key = 1; key <= props.Count; key++)
        {
            if (!props.TryGetValue(key, out var prop) || prop.state != Prop.PropState.Using || prop.Propvalue is not { } row)
                continue;
            if (Create(row.Type, row.Level) is { } made)
                list.Add(made);
            else
                GameLog.Warning("道具类型不存在：" + row.Type);
        }
        return list;
    }
}