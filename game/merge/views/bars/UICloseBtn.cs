using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>A back button: a tap closes the current window, when there is a window manager.</summary>
public class UICloseBtn : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => UIManager.Instance?.Back();
}