/*
 * Describes shop levels: the highest snack level, the upgrade cost, an earning and a discount
 * level, a charm rate, a skin group and a preview. StoreLevelInfoCfg lists the rows. Texts are not
 * translated here, so there is no subclass for them.
 */
namespace GameConfig;

/// <summary>One shop level: its merge cap, upgrade price and rates.</summary>
public class StoreLevelInfo : IConfig
{
    protected internal int m_id;
    protected internal int m_MaxSnackLv;
    protected internal double m_Cost;
    protected internal int m_EarningLv;
    protected internal float m_CharmRate;
    protected internal int m_DiscountLv;
    protected internal int m_SkinGroupID;
    protected internal string m_Preview = "";
    /// <summary>
    /// Handed out as a key, not as text, so the reader has to look it up.
    /// </summary>
    protected internal string m_DesKey = "";

    public virtual int id => m_id;
    public virtual int MaxSnackLv => m_MaxSnackLv;
    public virtual double Cost => m_Cost;
    public virtual int EarningLv => m_EarningLv;
    public virtual float CharmRate => m_CharmRate;
    public virtual int DiscountLv => m_DiscountLv;
    public virtual int SkinGroupID => m_SkinGroupID;
    public virtual string Preview => m_Preview;
    public virtual string DesKey => m_DesKey;
}

/// <summary>The StoreLevelInfo table.</summary>
public sealed class StoreLevelInfoCfg : Config<StoreLevelInfo>
{
    public List<StoreLevelInfo> configs = [];

    public override System.Collections.IList GetList() => configs;
}
