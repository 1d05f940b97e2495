/*
 * Describes collection tasks, each with a count, a reward and a description text.
 * AvatarTaskInfoCfg lists them by their base type, so an AvatarTaskEx can stand in the same list.
 * Its Des override asks TextConfig first and uses the stored text second.
 */
namespace GameConfig;

/// <summary>A collection task of the avatar screen.</summary>
public class AvatarTaskInfo : IConfig
{
    protected internal int m_id;
    protected internal int m_Type;
    protected internal int m_Count;
    protected internal int m_RewardType;
    protected internal double m_Num;
    protected internal string m_Des = "";
    protected internal string m_Des_keys = "";

    public virtual int id => m_id;
    public virtual int Type => m_Type;
    public virtual int Count => m_Count;
    public virtual int RewardType => m_RewardType;
    public virtual double Num => m_Num;
    public virtual string Des => m_Des;
    public virtual string Des_keys => m_Des_keys;
}

/// <summary>The AvatarTaskInfo table.</summary>
public sealed class AvatarTaskInfoCfg : Config<AvatarTaskInfo>
{
    public List<AvatarTaskInfo> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The AvatarTaskInfo row whose texts come in the current language.</summary>
public sealed class AvatarTaskEx : AvatarTaskInfo
{
    /// <summary>
    /// Keyed by m_Des_keys; m_Des is returned only when the lookup gives null.
    /// </summary>
    public override string Des => TextConfig.GetTranslation(m_Des_keys) ?? m_Des;
}
