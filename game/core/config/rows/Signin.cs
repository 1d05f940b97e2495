/*
 * Gives the rewards of one sign-in day as two type and value pairs, the second stored apart from
 * the first.
 */
namespace GameConfig;

/// <summary>One day of the seven-day sign-in.</summary>
public class Signin : IConfig
{
    protected internal int m_id;
    protected internal int m_type;
    protected internal int m_value;
    /// <summary>
    /// Stays 0 along with m_value2 when the row sets no second reward.
    /// </summary>
    protected internal int m_type2;
    protected internal int m_value2;

    public virtual int id => m_id;
    public virtual int type => m_type;
    public virtual int value => m_value;
    public virtual int type2 => m_type2;
    public virtual int value2 => m_value2;
}

/// <summary>The Signin table.</summary>
public sealed class SigninCfg : Config<Signin>
{
    public List<Signin> configs = [];

    public override System.Collections.IList GetList() => configs;
}
