using System.Reflection;

/// <summary>Ends the step on its object when a configured event is dispatched, from the moment <see cref="OnPlay"/> is called.</summary>
public class EventEndGuideTrigger : GameBehaviour
{
    static readonly MethodInfo TriggerMethod = typeof(EventEndGuideTrigger).GetMethod(nameof(OnTrigger))!;

    public EventItem endTrigger = new();

    /// <summary>Starts listening for the event.</summary>
    public void OnPlay()
    {
        if (!endTrigger.TryResolve(out var type, out var value))
            return;
        var dispatcher = EventManager.Instance.GetDispatcher(type);
        dispatcher.RemoveListenner(value, this, TriggerMethod);
        dispatcher.AddListener(value, this, TriggerMethod, 0);
    }

    public void OnTrigger()
    {
        if (endTrigger.TryResolve(out var type, out _))
            EventManager.Instance.GetDispatcher(type).RemoveAllListener(this);
        GetComponent<GuideItem>()?.Stop();
    }

    protected override void OnDestroy()
    {
        if (endTrigger.TryResolve(out var type, out _))
            EventManager.Instance.GetDispatcher(type).RemoveAllListener(this);
        base.OnDestroy();
    }
}