using SnackShop.Engine;
using SnackShop.Engine.Events;

namespace Orvo.UI;

/// <summary>Turns the snapping of the looping list on its object off while the list is dragged, and on again when the drag ends.</summary>
public class SnapController : Behaviour, IBeginDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The list view on the same object.</summary>
    public ScrollLoop? Scroller { get; private set; }

    protected override void OnCreate() => Scroller = GetComponent<ScrollLoop>();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Scroller is not null)
        {
            Scroller.snapping = false;
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Scroller is not null)
        {
            Scroller.snapping = true;
        }
    }

    /// <summary>Takes the press so that it is this list's, and does nothing with it.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }
}