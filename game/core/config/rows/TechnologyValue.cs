/*
 * Describes technologies by level, with a buff, its effect, its price and the texts and icon to
 * show. TechnologyValueCfg lists the rows. TechnologyValueEx overrides two of the texts and leaves
 * TagName, Icon and the numbers as stored.
 */
namespace GameConfig;

/// <summary>One technology kind and level.</summary>
public class TechnologyValue : IConfig
{
    protected internal int m_id;
    protected internal int m_Level;
    protected internal int m_BuffName1;
    protected internal float m_BuffEffect;
    protected internal double m_BuffPrice;
    protected internal string m_TagName = "";
    protected internal string m_Icon = "";
    protected internal string m_Buffdesc = "";
    protected internal string m_Name = "";
    /// <summary>
    /// A translation key, not the text itself: m_Buffdesc, without the second underscore, holds the
    /// fallback text. m_Buff_name and m_Name form the same kind of pair.
    /// </summary>
    protected internal string m_Buff_desc = "";
    protected internal string m_Buff_name = "";

    public virtual int id => m_id;
    public virtual int Level => m_Level;
    public virtual int BuffName1 => m_BuffName1;
    public virtual float BuffEffect => m_BuffEffect;
    public virtual double BuffPrice => m_BuffPrice;
    public virtual string TagName => m_TagName;
    public virtual string Icon => m_Icon;
    public virtual string Buffdesc => m_Buffdesc;
    public virtual string Name => m_Name;
    public virtual string Buff_desc => m_Buff_desc;
    public virtual string Buff_name => m_Buff_name;
}

/// <summary>The TechnologyValue table.</summary>
public sealed class TechnologyValueCfg : Config<TechnologyValue>
{
    public List<TechnologyValue> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The TechnologyValue row whose texts come in the current language.</summary>
public sealed class TechnologyValueEx : TechnologyValue
{
    public override string Buffdesc => TextConfig.GetTranslation(m_Buff_desc) ?? m_Buffdesc;
    /// <summary>
    /// The key comes from m_Buff_name and the fallback from m_Name; swapping them would show the
    /// key whenever the lookup gives null.
    /// </summary>
    public override string Name => TextConfig.GetTranslation(m_Buff_name) ?? m_Name;
}
