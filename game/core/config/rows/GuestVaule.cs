/*
 * Lists customer kinds with an unlock level, a refresh weight and a pair of speeds, all returned
 * as stored.
 */
namespace GameConfig;

/// <summary>One customer kind: its weight and walking speeds.</summary>
public class GuestVaule : IConfig
{
    protected internal int m_id;
    protected internal string m_name = "";
    protected internal int m_UnlockLV;
    protected internal float m_RefreshPro;
    /// <summary>
    /// The row does not order the pair, so the data must keep this at or below m_MaxSpeed for the
    /// two to form a range.
    /// </summary>
    protected internal float m_MinSpeed;
    protected internal float m_MaxSpeed;

    public virtual int id => m_id;
    public virtual string name => m_name;
    public virtual int UnlockLV => m_UnlockLV;
    public virtual float RefreshPro => m_RefreshPro;
    public virtual float MinSpeed => m_MinSpeed;
    public virtual float MaxSpeed => m_MaxSpeed;
}

/// <summary>The GuestVaule table.</summary>
public sealed class GuestVauleCfg : Config<GuestVaule>
{
    public List<GuestVaule> configs = [];

    public override System.Collections.IList GetList() => configs;
}
