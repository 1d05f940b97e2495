/*
 * Turns a left click or a submit event into one call of the listeners; both go through Press,
 * which does nothing while the control is inactive or not interactable.
 */
using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>A control that calls its <see cref="OnClick"/> listeners when tapped (or confirmed with Enter while selected).</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UICallback OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        // The clone gets a callback object of its own before the source's listeners are copied in.
        OnClick = new UICallback();
        OnClick.CopyFrom(((Button)source).OnClick, context);
    }
}
