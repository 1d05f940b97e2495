using GameConfig;
/// <summary>The tutorial steps.</summary>
public enum GuideStep
{
    StartGuide = 0,
    MergeGuide = 1,
    LinkGameGuide = 2,
    FocusGuide = 3,
}

/// <summary>The saved tutorial progress.</summary>
public class GuideModel : Model
{
    public GuideModel() { }

    protected GuideModel(SerializationInfo info) : base(info) { }

    [Serialize("finished")] public List<string> finished = [];
    [Serialize("stepCount")] public Dictionary<string, int> stepCount = [];
}

/// <summary>Runs the guided steps; freezes the other controllers while a step runs.</summary>
public class GuideController : Controller<GuideController>
{
    /// <summary>No guided step is authored yet, so every step counts as finished.</summary>
    public static bool NoStepsAuthored = true;

    GuideModel model = null!;

    public bool IsGuiding { get; private set; }

    public GuideStep? CurrentGuide { get; private set; }

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        model = GetModel<GuideModel>();
    }

    public bool IsFinished(GuideStep step) => NoStepsAuthored || model.finished.Contains(step.ToString());
}