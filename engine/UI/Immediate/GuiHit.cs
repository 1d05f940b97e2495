using System.Numerics;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>Collects the clicks, drags and wheel turns that reach one immediate-mode element between two passes.</summary>
internal sealed class GuiHit : Behaviour, IPointerClickHandler, IScrollHandler, IBeginDragHandler, IDragHandler
{
    bool _clicked;
    Vector2 _scroll;
    Vector2 _drag;

    /// <summary>Whether drags stop here; elements that don't take them pass them on to the element below.</summary>
    public bool Draggable { get; set; }

    public void OnPointerClick(PointerEventData eventData) => _clicked = true;

    /// <summary>Whether this is a scroll view's; a turn over any other element goes to the view it lies in.</summary>
    public bool Scrolls { get; set; }

    public void OnScroll(PointerEventData eventData)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<GuiHit>() is { Scrolls: true } view)
            {
                view._scroll += eventData.ScrollDelta;
                return;
            }
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Draggable)
        {
            _drag += eventData.Delta;
        }
    }

    public bool TakeClick()
    {
        bool clicked = _clicked;
        _clicked = false;
        return clicked;
    }

    public Vector2 TakeScroll()
    {
        var scroll = _scroll;
        _scroll = default;
        return scroll;
    }

    /// <summary>The screen distance (pixels, y up) dragged since the last pass.</summary>
    public Vector2 TakeDrag()
    {
        var drag = _drag;
        _drag = default;
        return drag;
    }

    public void Forget()
    {
        _clicked = false;
        _scroll = default;
        _drag = default;
    }
}