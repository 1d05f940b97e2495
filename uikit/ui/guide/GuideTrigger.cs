using SnackShop.Engine;

namespace Orvo.UI.Guide;

/// <summary>Something that fires once the player has done what a guide step or action waits for.</summary>
public abstract class GuideTrigger : Behaviour
{
    public Action OnTriggerCallback = Callbacks.Nothing;

    public virtual void Enable()
    {
    }

    public virtual void Disable()
    {
    }

    public virtual void OnTrigger() => OnTriggerCallback();
}