using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>Collects the clicks and wheel turns that reach one immediate-mode element between two passes.</summary>
internal sealed class GuiHit : Behaviour, IPointerClickHandler, IScrollHandler
{
    bool _clicked;
    System.Numerics.Vector2 _scroll;

    public void OnPointerClick(PointerEventData eventData) => _clicked = true;

    public void OnScroll(PointerEventData eventData) => _scroll += eventData.ScrollDelta;

    public bool TakeClick()
    {
        bool clicked = _clicked;
        _clicked = false;
        return clicked;
    }

    public System.Numerics.Vector2 TakeScroll()
    {
        var scroll = _scroll;
        _scroll = default;
        return scroll;
    }

    public void Forget()
    {
        _clicked = false;
        _scroll = default;
    }
}