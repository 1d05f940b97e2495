using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>A step that asks for a tap on one target; the tap is passed on to the target.</summary>
public class ClickGuideItemView : TargetedGuideItem, IPointerClickHandler
{
    public Identity targetIdentity;

    /// <summary>Taps needed; 0 means one.</summary>
    public int clickTimes;
    public bool Reposition;
    public Vector3 FixPos;
    public bool Reshape;
    public Vector2 FixSize;
    public int clickCount;

    public override void PlayAnim()
    {
        clickCount = 0;
        target = null;
        FindTarget(targetIdentity);
        ShowText();
    }

    protected override void Place(Transform found)
    {
        base.Place(found);
        if (Reshape && Transform is RectTransform own)
            own.SizeDelta = FixSize;
        if (Reposition)
            Transform.Position = FixPos;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!ForwardClick(eventData))
            return;
        clickCount++;
        if (clickTimes != 0 && clickCount < clickTimes)
            return;
        HideText();
        Stop();
    }
}