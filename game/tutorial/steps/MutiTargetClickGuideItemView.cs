using SnackShop.Engine.Events;

/// <summary>A step that asks for taps on several targets in turn; each tap is passed on to its target.</summary>
public class MutiTargetClickGuideItemView : TargetedGuideItem, IPointerClickHandler
{
    public Identity[] targets = [];

    /// <summary>The target to highlight next.</summary>
    public int curTargetIndex;

    public override void PlayAnim()
    {
        curTargetIndex = 0;
        HighlightNext();
        ShowText();
    }

    void HighlightNext()
    {
        if (curTargetIndex < 0 || curTargetIndex >= targets.Length)
            return;
        target = null;
        FindTarget(targets[curTargetIndex]);
    }

    protected override void OnTargetFound() => curTargetIndex++;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!ForwardClick(eventData))
            return;
        if (curTargetIndex < targets.Length)
        {
            HighlightNext();
            return;
        }
        HideText();
        Stop();
    }
}