/// <summary>The saved tutorial progress: the finished sequences and the step each one reached.</summary>
public class GuideModel : Model
{
    /// <summary>Member names of the finished sequences, in the order they finished.</summary>
    [Serialize("finished")] public List<string> finished = [];

    /// <summary>Per sequence name, the index of the step started last.</summary>
    [Serialize("stepCount")] public Dictionary<string, int> stepCount = [];

    public GuideModel() { }

    protected GuideModel(SerializationInfo info) : base(info)
    {
        // A save written before these members existed leaves them null.
        finished ??= [];
        stepCount ??= [];
    }
}