/*
 * Describes battle props by type and level, with a duration in seconds, two upgrade factors and
 * two texts. PropValueCfg lists the rows by the base class. A PropValueEx in that list reads its
 * texts through TextConfig, while its other values come straight from the fields.
 */
namespace GameConfig;

/// <summary>A battle equipment prop developed in the main game.</summary>
public class PropValue : IConfig
{
    protected internal int m_id;
    /// <summary>
    /// Text rather than a number, so comparing it with == is case-sensitive.
    /// </summary>
    protected internal string m_Type = "";
    protected internal int m_Level;
    protected internal int m_UnLockLevel;
    protected internal float m_seconds;
    protected internal string m_name = "";
    protected internal string m_des = "";
    protected internal string m_name_key = "";
    protected internal string m_des_key = "";
    protected internal float m_DiamondUp;
    protected internal float m_VedioUp;

    public virtual int id => m_id;
    public virtual string Type => m_Type;
    public virtual int Level => m_Level;
    public virtual int UnLockLevel => m_UnLockLevel;
    public virtual float seconds => m_seconds;
    public virtual string name => m_name;
    public virtual string des => m_des;
    public virtual string name_key => m_name_key;
    public virtual string des_key => m_des_key;
    public virtual float DiamondUp => m_DiamondUp;
    public virtual float VedioUp => m_VedioUp;
}

/// <summary>The PropValue table.</summary>
public sealed class PropValueCfg : Config<PropValue>
{
    public List<PropValue> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The PropValue row whose texts come in the current language.</summary>
public sealed class PropValueEx : PropValue
{
    /// <summary>
    /// Uses m_name_key while des uses m_des_key, so each text falls back alone when its own lookup
    /// gives null.
    /// </summary>
    public override string name => TextConfig.GetTranslation(m_name_key) ?? m_name;
    public override string des => TextConfig.GetTranslation(m_des_key) ?? m_des;
}
