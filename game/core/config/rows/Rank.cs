/*
 * Supplies fixed leaderboard entries, pairing a player id with total earnings; neither the row nor
 * the list sorts them.
 */
namespace GameConfig;

/// <summary>A fixed entry of the leaderboard.</summary>
public class Rank : IConfig
{
    protected internal int m_id;
    /// <summary>
    /// A long, so ids above 2,147,483,647 fit.
    /// </summary>
    protected internal long m_PlayID;
    protected internal double m_TotalEarnings;

    public virtual int id => m_id;
    public virtual long PlayID => m_PlayID;
    public virtual double TotalEarnings => m_TotalEarnings;
}

/// <summary>The Rank table.</summary>
public sealed class RankCfg : Config<Rank>
{
    public List<Rank> configs = [];

    public override System.Collections.IList GetList() => configs;
}
