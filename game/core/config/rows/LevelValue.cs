/*
 * Sets out player levels, one row each, with the experience needed and the diamonds, gold, fields,
 * skin and prop tied to the level. LevelValueCfg keeps them in a list. The row only stores these
 * numbers: it neither counts experience nor hands out rewards.
 */
namespace GameConfig;

/// <summary>One player level: the experience that completes it and what reaching it grants.</summary>
public class LevelValue : IConfig
{
    protected internal int m_id;
    /// <summary>
    /// Experience and gold are doubles, so they can grow past the int range; diamonds stay int.
    /// </summary>
    protected internal double m_exp;
    protected internal int m_DiamondsReward;
    protected internal double m_GoldRewards;
    protected internal int m_SyntheticField;
    protected internal int m_ShelfField;
    protected internal int m_SkinID;
    protected internal int m_Prop;

    public virtual int id => m_id;
    public virtual double exp => m_exp;
    public virtual int DiamondsReward => m_DiamondsReward;
    public virtual double GoldRewards => m_GoldRewards;
    public virtual int SyntheticField => m_SyntheticField;
    public virtual int ShelfField => m_ShelfField;
    public virtual int SkinID => m_SkinID;
    public virtual int Prop => m_Prop;
}

/// <summary>The LevelValue table.</summary>
public sealed class LevelValueCfg : Config<LevelValue>
{
    public List<LevelValue> configs = [];

    public override System.Collections.IList GetList() => configs;
}
