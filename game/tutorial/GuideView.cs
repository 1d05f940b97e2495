/// <summary>The tutorial's overlay; other screens ask it whether a guided step is running.</summary>
public partial class GuideView : GameBehaviour
{
    /// <summary>True while a tutorial step runs.</summary>
    public static bool IsGuiding { get; internal set; }
}