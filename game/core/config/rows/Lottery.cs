/*
 * Keeps the wheel's prizes, each with a type, an amount and a probability, and leaves the draw to
 * its readers.
 */
namespace GameConfig;

/// <summary>A prize of the lottery wheel.</summary>
public class Lottery : IConfig
{
    protected internal int m_id;
    protected internal int m_type;
    protected internal double m_value;
    /// <summary>
    /// Returned as stored; no total is computed here, so a draw must not assume that the rows add
    /// up to 1.
    /// </summary>
    protected internal float m_probability;
    protected internal string m_des = "";

    public virtual int id => m_id;
    public virtual int type => m_type;
    public virtual double value => m_value;
    public virtual float probability => m_probability;
    public virtual string des => m_des;
}

/// <summary>The Lottery table.</summary>
public sealed class LotteryCfg : Config<Lottery>
{
    public List<Lottery> configs = [];

    public override System.Collections.IList GetList() => configs;
}
