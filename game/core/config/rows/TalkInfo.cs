/*
 * Stores dialogue lines with their speaker, portrait, position and a group id shared by lines that
 * belong together. TalkInfoCfg keeps the lines in the order they are added and does not split them
 * by group. TalkInfoEx replaces the speaker's name and the spoken text with translations, each
 * found by its own key.
 */
namespace GameConfig;

/// <summary>A line of story or tutorial dialogue.</summary>
public class TalkInfo : IConfig
{
    protected internal int m_id;
    protected internal int m_GroupID;
    protected internal string m_Name = "";
    protected internal string m_Head = "";
    protected internal int m_Pos;
    protected internal string m_Text = "";
    protected internal string m_text_Keys = "";
    protected internal string m_name_Keys = "";
    protected internal bool m_IsClick;

    public virtual int id => m_id;
    public virtual int GroupID => m_GroupID;
    public virtual string Name => m_Name;
    public virtual string Head => m_Head;
    public virtual int Pos => m_Pos;
    public virtual string Text => m_Text;
    public virtual string text_Keys => m_text_Keys;
    public virtual string name_Keys => m_name_Keys;
    public virtual bool IsClick => m_IsClick;
}

/// <summary>The TalkInfo table.</summary>
public sealed class TalkInfoCfg : Config<TalkInfo>
{
    public List<TalkInfo> configs = [];

    public override System.Collections.IList GetList() => configs;
}

/// <summary>The TalkInfo row whose texts come in the current language.</summary>
public sealed class TalkInfoEx : TalkInfo
{
    /// <summary>
    /// m_Text serves when the lookup returns null, so an untranslated line still has its stored
    /// text.
    /// </summary>
    public override string Text => TextConfig.GetTranslation(m_text_Keys) ?? m_Text;
    public override string Name => TextConfig.GetTranslation(m_name_Keys) ?? m_Name;
}
