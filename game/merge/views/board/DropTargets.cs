using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>The shop floor: an element dropped there goes on sale on the first free shelf slot.</summary>
public class FloorActor : GameBehaviour, IDropable
{
    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        // The board's controller puts it on the first free shelf slot, or leaves it where it was when all are taken.
        if (obj.GetComponent<ElementItemView>() is { element: { } element })
            Dispatch(InputEvent.OnDragToFloor, element);
        return false;
    }
}

/// <summary>Swallows a drop, so that targets beneath it receive nothing.</summary>
public class DropMask : GameBehaviour, IDropable
{
    public bool OnDrop(SceneObject obj, PointerEventData eventData) => false;
}
/// <summary>A drop target that fires the event chosen on its template, without arguments.</summary>
public class DragingHandler : GameBehaviour, IDropable
{
    public EventItem? eventItem;
    public bool dispatchEvent;

    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        if (eventItem != null && dispatchEvent && eventItem.TryResolve(out var type, out var value))
            EventManager.Instance.GetDispatcher(type).Dispatch(value, []);
        return false;
    }
}