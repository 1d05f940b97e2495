/*
 * Turns a click on ClickTarget into the trigger callback; without a target, Enable and Disable do
 * nothing.
 */
using SnackShop.Engine;
using SnackShop.Engine.Events;

namespace Orvo.UI.Guide;

/// <summary>Fires when its target object is clicked.</summary>
public class ClickTrigger : GuideTrigger
{
    public SceneObject? ClickTarget;

    /// <summary>
    /// Calling this twice without Disable between subscribes OnClick twice, so one click would fire
    /// the trigger twice.
    /// </summary>
    public override void Enable()
    {
        if (ClickTarget is not null)
        {
            UIEventListener.Get(ClickTarget).onClick += OnClick;
        }
    }

    public override void Disable()
    {
        if (ClickTarget is not null)
        {
            var listener = UIEventListener.Get(ClickTarget);
            listener.onClick = Callbacks.Remove(listener.onClick, OnClick);
        }
    }

    public void OnClick(SceneObject go, PointerEventData data) => OnTrigger();
}
