/*
 * Holds shop decoration rows as read-only properties over fields that only this assembly or a
 * subclass can set. AvatarInfoCfg keeps the rows in one list, which may mix plain AvatarInfo and
 * AvatarInfoEx objects. Because Name is virtual, code that reads it through the base type still
 * gets the translated text.
 */
namespace GameConfig;

/// <summary>A shop decoration.</summary>
public class AvatarInfo : IConfig
{
    protected internal int m_id;
    protected internal int m_Type;
    protected internal string m_Name = "";
    protected internal int m_State;
    protected internal int m_BuyType;
    protected internal double m_Price;
    protected internal string m_Icon = "";
    protected internal string m_Model = "";
    protected internal string m_name_Keys = "";
    protected internal string m_unlock_Keys = "";

    public virtual int id => m_id;
    public virtual int Type => m_Type;
    public virtual string Name => m_Name;
    public virtual int State => m_State;
    public virtual int BuyType => m_BuyType;
    public virtual double Price => m_Price;
    public virtual string Icon => m_Icon;
    public virtual string Model => m_Model;
    public virtual string name_Keys => m_name_Keys;
    public virtual string unlock_Keys => m_unlock_Keys;
}

/// <summary>The AvatarInfo table.</summary>
public sealed class AvatarInfoCfg : Config<AvatarInfo>
{
    public List<AvatarInfo> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The AvatarInfo row whose texts come in the current language.</summary>
public sealed class AvatarInfoEx : AvatarInfo
{
    /// <summary>
    /// The lookup runs on each read, and only a null result falls back to m_Name; an empty
    /// translation is returned as it is.
    /// </summary>
    public override string Name => TextConfig.GetTranslation(m_name_Keys) ?? m_Name;
}
