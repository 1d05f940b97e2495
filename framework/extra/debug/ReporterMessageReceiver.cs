using SnackShop.Engine;

namespace Orvo.DebugTool;

/// <summary>
/// Told when the console's window opens and closes; put it on the console's object. The base keeps the state so a
/// receiver can ask whether the window is open.
/// </summary>
public class ReporterMessageReceiver : Behaviour
{
    public bool ReporterShown { get; private set; }

    public virtual void OnShowReporter() => ReporterShown = true;

    public virtual void OnHideReporter() => ReporterShown = false;
}