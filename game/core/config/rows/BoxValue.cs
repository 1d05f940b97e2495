/*
 * Maps a row id to the rewards of the paper box and the gold box and to a quick-buy value, as
 * plain integers with no texts to translate.
 */
namespace GameConfig;

/// <summary>Box contents by the highest element level reached.</summary>
public class BoxValue : IConfig
{
    protected internal int m_id;
    protected internal int m_PaperBoxReward;
    protected internal int m_GoldBoxReward;
    protected internal int m_QuickBuy;

    public virtual int id => m_id;
    public virtual int PaperBoxReward => m_PaperBoxReward;
    public virtual int GoldBoxReward => m_GoldBoxReward;
    public virtual int QuickBuy => m_QuickBuy;
}

/// <summary>The BoxValue table.</summary>
public sealed class BoxValueCfg : Config<BoxValue>
{
    public List<BoxValue> configs = [];

    /// <summary>
    /// Reads the field at each call, so the result follows if configs is given a new list.
    /// </summary>
    public override System.Collections.IList GetList() => configs;
}
