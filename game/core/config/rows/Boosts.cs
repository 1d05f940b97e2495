/*
 * Defines time-machine packs, pairing a length in hours with a diamond price and two texts.
 * BoostsCfg holds them in a list typed by the base class, so BoostsEx rows fit in it. Reading name
 * or des on such a row looks the text up by its key each time.
 */
namespace GameConfig;

/// <summary>A time-machine pack bought with diamonds.</summary>
public class Boosts : IConfig
{
    protected internal int m_id;
    /// <summary>
    /// A float, so a pack can cover part of an hour, such as 1.5.
    /// </summary>
    protected internal float m_hour;
    protected internal int m_diamond;
    protected internal string m_name = "";
    protected internal string m_des = "";
    protected internal string m_name_key = "";
    protected internal string m_des_key = "";

    public virtual int id => m_id;
    public virtual float hour => m_hour;
    public virtual int diamond => m_diamond;
    public virtual string name => m_name;
    public virtual string des => m_des;
    public virtual string name_key => m_name_key;
    public virtual string des_key => m_des_key;
}

/// <summary>The Boosts table.</summary>
public sealed class BoostsCfg : Config<Boosts>
{
    public List<Boosts> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The Boosts row whose texts come in the current language.</summary>
public sealed class BoostsEx : Boosts
{
    /// <summary>
    /// name and des fall back separately: a missing translation of one leaves the other translated.
    /// </summary>
    public override string name => TextConfig.GetTranslation(m_name_key) ?? m_name;
    public override string des => TextConfig.GetTranslation(m_des_key) ?? m_des;
}
