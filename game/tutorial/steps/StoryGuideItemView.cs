using System.Numerics;

using SnackShop.Engine;

/// <summary>A step that plays a dialogue group in the story panel, optionally highlighting a target; it ends with the dialogue.</summary>
public class StoryGuideItemView : TargetedGuideItem
{
    public bool ShowTarget;
    public float Width = 200, Height = 200;

    /// <summary>A named event sent when the step starts.</summary>
    public string PreCallEvent = "";
    public Identity targetIdentity;

    protected override bool ShowsFinger => false;

    public override void PlayAnim()
    {
        Ui.SetVisible(guideView.blackBg, true);
        if (!string.IsNullOrEmpty(PreCallEvent))
            EventManager.Instance.Dispatch(PreCallEvent);
        if (ShowTarget)
            FindTarget(targetIdentity);
        guideView.storyView.StartTalk(groupID, Stop);
    }

    protected override void Place(Transform found)
    {
        base.Place(found);
        if (found is not RectTransform && Transform is RectTransform own)
            own.SizeDelta = new Vector2(Width, Height);
    }

    public override void Stop()
    {
        Ui.SetVisible(guideView.maskItem, false);
        base.Stop();
    }

    public override void StopAnim() => Ui.SetVisible(guideView.blackBg, false);
}