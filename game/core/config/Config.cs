using System.Collections;

namespace GameConfig;

/// <summary>A row of a design table, keyed by its id within the table.</summary>
public interface IConfig
{
    int id { get; }
}

/// <summary>The config interface handed to every controller.</summary>
public interface IConfigData
{
    T? GetConfig<T>() where T : Config;

    BasicDate? BasicConfic { get; }
}

/// <summary>A loaded design table: its rows in table order and by id.</summary>
public abstract class Config : IEnumerable<IConfig>
{
    protected Dictionary<int, IConfig> Dic = [];
    protected List<IConfig> datas = [];

    /// <summary>The authored row list.</summary>
    public abstract IList GetList();

    /// <summary>The row class of this table.</summary>
    public abstract Type RowType { get; }

    public int Count => datas.Count;

    public IConfig? this[int id] => Dic.TryGetValue(id, out var row) ? row : null;

    public virtual IEnumerator<IConfig> GetEnumerator() => datas.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Indexes the authored rows, putting each into its localised class where the row class has one.</summary>
    public void Init()
    {
        var list = GetList();
        if (list == null || list.Count == 0)
            return;
        Dic = [];
        datas = [];
        var rowType = list[0]!.GetType();
        var subTypes = TypeExtend.GetSubTypes(rowType);
        var localised = subTypes.Count > 0 ? subTypes[0] : null;
        GameLog.Info("Init config --->" + rowType.Name);
        foreach (var item in list)
        {
            var row = (IConfig)item!;
            if (localised != null)
            {
                var copy = (IConfig)Activator.CreateInstance(localised)!;
                TypeExtend.OverrideValue(row, copy, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
                row = copy;
            }
            if (!Dic.TryAdd(row.id, row))
                throw new InvalidOperationException($"{GetType().Name}: two rows with id {row.id}");
            datas.Add(row);
        }
        if (localised != null)
            GameLog.Info("overrid config --->" + localised.Name);
    }
}

/// <summary>The typed base of the design tables.</summary>
public abstract class Config<T> : Config, IEnumerable<T> where T : class, IConfig
{
    public override Type RowType => typeof(T);

    public new T? this[int id] => base[id] as T;

    public T? Find(Predicate<T> predicate)
    {
        foreach (var row in datas)
        {
            if (row is T typed && predicate(typed))
                return typed;
        }
        return null;
    }

    public new IEnumerator<T> GetEnumerator()
    {
        foreach (var row in datas)
            yield return (T)row;
    }
}