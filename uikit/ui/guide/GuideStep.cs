/*
 * Runs one tutorial step between Enable and Disable, which the action calls from StartStep and
 * StopStep. When the step's trigger fires, Complete asks the action for the next step, and that
 * call disables this one first.
 */
using SnackShop.Engine;

namespace Orvo.UI.Guide;

/// <summary>One step of a guide action; it ends when the trigger on its own object fires.</summary>
public class GuideStep : Behaviour
{
    public SceneObject? GuideObject;
    private GuideTrigger? _completeTrigger;

    public GuideAction? Action { get; set; }

    private GuideTrigger? CompleteTrigger => _completeTrigger ??= SceneObject.GetComponent<GuideTrigger>();

    public virtual void Enable()
    {
        if (CompleteTrigger is { } trigger)
        {
            // Subscribed before the trigger is enabled, so one that fires inside its own Enable
            // still completes the step.
            trigger.OnTriggerCallback += Complete;
            trigger.Enable();
        }
        GuideObject?.SetActive(true);
    }

    public virtual void Disable()
    {
        if (CompleteTrigger is { } trigger)
        {
            trigger.OnTriggerCallback = Callbacks.Remove(trigger.OnTriggerCallback, Complete);
            trigger.Disable();
        }
        GuideObject?.SetActive(false);
    }

    public virtual void Complete() => Action?.NextSetp();
}
