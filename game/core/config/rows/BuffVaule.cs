/*
 * Describes buffs: a kind, an effect value, a duration with its maximum, a price and an offline
 * flag. BuffVauleCfg collects the rows. BuffInfoEx changes only how BuffName is read, so the
 * numbers are the same whichever of the two classes a row is made from.
 */
namespace GameConfig;

/// <summary>A buff of the main game or the battle.</summary>
public class BuffVaule : IConfig
{
    protected internal int m_id;
    protected internal string m_BuffName = "";
    protected internal int m_BuffKind;
    protected internal bool m_IsOffLine;
    protected internal float m_Vaule;
    protected internal int m_BuffTime;
    protected internal int m_BuffMaxTime;
    protected internal int m_BuffPrice;
    protected internal string m_name_keys = "";

    public virtual int id => m_id;
    public virtual string BuffName => m_BuffName;
    public virtual int BuffKind => m_BuffKind;
    public virtual bool IsOffLine => m_IsOffLine;
    public virtual float Vaule => m_Vaule;
    public virtual int BuffTime => m_BuffTime;
    public virtual int BuffMaxTime => m_BuffMaxTime;
    public virtual int BuffPrice => m_BuffPrice;
    public virtual string name_keys => m_name_keys;
}

/// <summary>The BuffVaule table.</summary>
public sealed class BuffVauleCfg : Config<BuffVaule>
{
    public List<BuffVaule> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The BuffVaule row whose texts come in the current language.</summary>
public sealed class BuffInfoEx : BuffVaule
{
    /// <summary>
    /// Nothing is cached in the row: the key is looked up again at each read, and m_BuffName serves
    /// when the result is null.
    /// </summary>
    public override string BuffName => TextConfig.GetTranslation(m_name_keys) ?? m_BuffName;
}
