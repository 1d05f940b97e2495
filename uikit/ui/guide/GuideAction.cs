using Orvo.Data.Persistent;

using SnackShop.Engine;

namespace Orvo.UI.Guide;

/// <summary>
/// A scripted tutorial: when its start trigger fires it runs its steps one after another, each
/// ending on its own trigger, and records its completion under <see cref="Key"/>.
/// </summary>
public class GuideAction : Behaviour
{
    public string Key = string.Empty;
    public bool GuideMask = true;
    private GuideTrigger? _startTrigger;
    public Action OnCompleteCallback = static () => { };
    public List<GuideStep> Steps = [];
    public event Action<GuideAction>? OnStart;
    public event Action<GuideAction>? OnComplete;

    public int Index { get; private set; }
    public GuideStep? Step { get; private set; }

    public GuideTrigger? StartTrigger => _startTrigger ??= SceneObject.GetComponent<GuideTrigger>();

    /// <summary>Whether the action has been completed, kept in the preference store.</summary>
    public bool IsComplete
    {
        get => SaveData.GetValue(Key, false);
        set => SaveData.SetValue(Key, value);
    }

    protected override void OnCreate() => Prepare();

    /// <summary>Rewinds to before the first step and hides every step.</summary>
    public void Prepare()
    {
        Index = 0;
        Step = null;
        foreach (var step in Steps)
        {
            step.SceneObject.SetActive(false);
        }
    }

    /// <summary>Arms the action: it starts when its start trigger fires.</summary>
    public virtual void Enable()
    {
        if (StartTrigger is { } trigger)
        {
            trigger.Enable();
            trigger.OnTriggerCallback += StartGuide;
        }
    }

    public virtual void Disable()
    {
        if (StartTrigger is { } trigger)
        {
            trigger.Disable();
            trigger.OnTriggerCallback = Callbacks.Remove(trigger.OnTriggerCallback, StartGuide);
        }
    }

    public virtual void StartGuide()
    {
        SceneObject.SetActive(true);
        if (GuideMask && UIGuideMask.Ins is { } mask)
        {
            mask.SceneObject.SetActive(true);
            mask.ClearHighlight();
        }
        Index = 0;
        Step = Steps.Count > 0 ? Steps[0] : null;
        if (Step is not null)
        {
            StartStep(Step);
        }
        OnStart?.Invoke(this);
        if (Step is null)
        {
            Complete();
        }
    }

    public virtual void NextSetp()
    {
        if (Step is not null)
        {
            StopStep(Step);
        }
        Index++;
        if (Index >= Steps.Count)
        {
            Step = null;
            Complete();
            return;
        }
        Step = Steps[Index];
        StartStep(Step);
    }

    public virtual void Complete()
    {
        SceneObject.SetActive(false);
        if (GuideMask && UIGuideMask.Ins is { } mask)
        {
            mask.SceneObject.SetActive(false);
            mask.ClearHighlight();
        }
        IsComplete = true;
        Disable();
        OnCompleteCallback();
        OnComplete?.Invoke(this);
    }

    public void StartStep(GuideStep step)
    {
        Step = step;
        step.SceneObject.SetActive(true);
        step.Action = this;
        step.Enable();
    }

    public void StopStep(GuideStep step)
    {
        step.Disable();
        step.SceneObject.SetActive(false);
    }
}