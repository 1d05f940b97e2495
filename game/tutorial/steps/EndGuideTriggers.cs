using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>Ends its step on a tap, after passing the tap to the control under its centre.</summary>
public class ClickEndGuideTrigger : Behaviour, IPointerClickHandler
{
    public GuideItem? guideItem;
    readonly List<RaycastHit> hits = [];

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Position = GuideView.ScreenOf(Transform);
        EventSystem.Current?.RaycastAll(eventData.Position, hits);
        foreach (var hit in hits)
        {
            var obj = hit.Object;
            if (obj == null || obj == SceneObject)
                continue;
            var handler = TargetedGuideItem.FindHandler<IPointerClickHandler>(obj);
            if (handler == null)
                continue;
            if (guideItem != null)
            {
                handler.OnPointerClick(eventData);
                guideItem.Stop();
            }
            return;
        }
    }
}

/// <summary>Ends its step on a drop anywhere on it, after delivering the drop to the drop target under its centre.</summary>
public class DragEndGuideTrigger : Behaviour, IDropable
{
    public GuideItem? guideItem;
    readonly List<RaycastHit> hits = [];

    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        eventData.Position = GuideView.ScreenOf(Transform);
        EventSystem.Current?.RaycastAll(eventData.Position, hits);
        foreach (var hit in hits)
        {
            var hitObj = hit.Object;
            if (hitObj == null || hitObj == SceneObject)
                continue;
            var target = TargetedGuideItem.FindHandler<IDropable>(hitObj);
            if (target == null || target is DropMask)
                continue;
            if (guideItem != null)
            {
                target.OnDrop(obj, eventData);
                guideItem.Stop();
            }
            break;
        }
        return false;
    }
}