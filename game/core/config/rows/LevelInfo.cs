/*
 * Declares a row of three integers behind read-only getters, together with a list type that can
 * hold such rows and return them as an untyped IList.
 */
namespace GameConfig;

/// <summary>A declared table that nothing loads.</summary>
public class LevelInfo : IConfig
{
    protected internal int m_id;
    protected internal int m_Count;
    protected internal int m_AllHP;

    public virtual int id => m_id;
    public virtual int Count => m_Count;
    public virtual int AllHP => m_AllHP;
}

/// <summary>The LevelInfo table.</summary>
public sealed class LevelInfoCfg : Config<LevelInfo>
{
    public List<LevelInfo> configs = [];

    public override System.Collections.IList GetList() => configs;
}
