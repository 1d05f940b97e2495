using GameConfig;

/// <summary>Knows which guided sequence runs and records the finished ones.</summary>
public class GuideController : Controller<GuideController>
{
    GuideModel model = null!;

    /// <summary>The saved progress.</summary>
    public GuideModel Model => model;

    /// <summary>A sequence is running.</summary>
    public bool IsGuiding { get; private set; }

    /// <summary>The running sequence, <see cref="GuideStep.None"/> when idle.</summary>
    public GuideStep CurrentGuide { get; private set; } = GuideStep.None;

    /// <summary>The step index last reported, -1 when idle.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        model = GetModel<GuideModel>();
    }

    /// <summary>Marks the sequence as running; a finished one is refused and nothing changes.</summary>
    public bool StartGuide(GuideStep step)
    {
        if (IsFinished(step))
            return false;
        IsGuiding = true;
        CurrentGuide = step;
        Dispatch(GuideEvent.OnGuideStart, step);
        return true;
    }

    public void SetCurrentIndex(int index)
    {
        CurrentIndex = index;
        Dispatch(GuideEvent.OnGuideNext, CurrentGuide, index);
    }

    /// <summary>Records the sequence as finished (once) and returns to idle.</summary>
    public void FinshGuide(GuideStep step)
    {
        string name = step.ToString();
        if (!model.finished.Contains(name))
            model.finished.Add(name);
        CurrentIndex = -1;
        CurrentGuide = GuideStep.None;
        IsGuiding = false;
        Dispatch(GuideEvent.OnGuideEnd, step);
    }

    // The board asks this every frame: the name comes from the enum's own table, without boxing the step.
    public bool IsFinished(GuideStep step) => model.finished.Contains(Enum.GetName(step) ?? step.ToString());
}