/*
 * Ties a feature to the condition that unlocks it, as integers that the reader of the row has to
 * interpret, plus a sprite name and a name key.
 */
namespace GameConfig;

/// <summary>A feature unlocked during play.</summary>
public class UnlockInfo : IConfig
{
    protected internal int m_id;
    protected internal int m_Type;
    protected internal int m_Condition;
    protected internal int m_Value;
    protected internal string m_AnimSprite = "";
    /// <summary>
    /// Passed on as a key: no subclass here translates it, so the lookup falls to the reader.
    /// </summary>
    protected internal string m_NameKey = "";

    public virtual int id => m_id;
    public virtual int Type => m_Type;
    public virtual int Condition => m_Condition;
    public virtual int Value => m_Value;
    public virtual string AnimSprite => m_AnimSprite;
    public virtual string NameKey => m_NameKey;
}

/// <summary>The UnlockInfo table.</summary>
public sealed class UnlockInfoCfg : Config<UnlockInfo>
{
    public List<UnlockInfo> configs = [];

    public override System.Collections.IList GetList() => configs;
}
