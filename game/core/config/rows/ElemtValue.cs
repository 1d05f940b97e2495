/*
 * Holds what one element level costs, earns and does in battle, along with the names of its art.
 * The row computes nothing: each getter returns its field. ElemtValueCfg lists the rows as
 * ElemtValue, and ElementValueEx rows can sit in that list and answer SanckName in the current
 * language. Callers need not know which class they hold, because the getter is virtual.
 */
namespace GameConfig;

/// <summary>One element level: its prices, earnings, experience and cannon values.</summary>
public class ElemtValue : IConfig
{
    protected internal int m_id;
    protected internal string m_SanckName = "";
    protected internal string m_IconName = "";
    protected internal string m_ShadowName = "";
    /// <summary>
    /// Gold amounts are doubles, which reach far past the range of a long but hold each whole
    /// number exactly only up to 2^53, about 9 × 10^15.
    /// </summary>
    protected internal double m_sanckGold;
    protected internal int m_sanckDemond;
    protected internal double m_sanckEarning;
    protected internal float m_GuestReflash;
    protected internal long m_SanckReward;
    protected internal int m_ExpGet;
    protected internal float m_EarningUp;
    protected internal float m_CharmUp;
    protected internal float m_SecondEarning;
    protected internal string m_name_keys = "";
    protected internal int m_Power;
    protected internal int m_FiringRate;
    protected internal float m_PowerPrecent;
    protected internal float m_RatePrecent;

    public virtual int id => m_id;
    public virtual string SanckName => m_SanckName;
    public virtual string IconName => m_IconName;
    public virtual string ShadowName => m_ShadowName;
    public virtual double sanckGold => m_sanckGold;
    public virtual int sanckDemond => m_sanckDemond;
    public virtual double sanckEarning => m_sanckEarning;
    public virtual float GuestReflash => m_GuestReflash;
    public virtual long SanckReward => m_SanckReward;
    public virtual int ExpGet => m_ExpGet;
    public virtual float EarningUp => m_EarningUp;
    public virtual float CharmUp => m_CharmUp;
    public virtual float SecondEarning => m_SecondEarning;
    public virtual string name_keys => m_name_keys;
    public virtual int Power => m_Power;
    public virtual int FiringRate => m_FiringRate;
    public virtual float PowerPrecent => m_PowerPrecent;
    public virtual float RatePrecent => m_RatePrecent;
}

/// <summary>The ElemtValue table.</summary>
public sealed class ElemtValueCfg : Config<ElemtValue>
{
    public List<ElemtValue> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The ElemtValue row whose texts come in the current language.</summary>
public sealed class ElementValueEx : ElemtValue
{
    /// <summary>
    /// Only the display name is looked up; IconName and ShadowName are not overridden, so art names
    /// do not change with the language.
    /// </summary>
    public override string SanckName => TextConfig.GetTranslation(m_name_keys) ?? m_SanckName;
}
