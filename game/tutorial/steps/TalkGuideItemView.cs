/// <summary>A step that shows a line in the talk bubble and ends when the player dismisses it.</summary>
public class TalkGuideItemView : GuideItem
{
    /// <summary>Translation key of the line; shown as it stands when no translation exists.</summary>
    public string talkText = "";

    public override void PlayAnim()
    {
        base.PlayAnim();
        guideView.SetTalk(TextConfig.GetTranslation(talkText) ?? talkText, Stop);
    }
}