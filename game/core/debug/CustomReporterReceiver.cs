using Orvo.DebugTool;

using SnackShop.Engine;

/// <summary>Dims the game behind the developer console while its window is open.</summary>
public class CustomReporterReceiver : ReporterMessageReceiver
{
    public SceneObject? mask;

    public override void OnShowReporter()
    {
        base.OnShowReporter();
        mask?.SetActive(true);
    }

    public override void OnHideReporter()
    {
        base.OnHideReporter();
        mask?.SetActive(false);
    }
}