using System.Numerics;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>
/// Hooks the UI into the frame: pointer events after the input is read, and after the late update the layout pass
/// (root canvases fitted to the screen, then every layout controller, horizontal before vertical, parents first).
/// Canvases draw themselves as part of the sorted draw list.
/// </summary>
public static class UISystem
{
    private static readonly List<ILayoutController> s_controllers = new(64);
    private static readonly ApproximateTextMetrics s_fallbackMetrics = new();
    private static readonly List<Component> s_components = new(8);

    /// <summary>Measures text as the host will draw it; falls back to approximate metrics without a host.</summary>
    public static ITextMetrics TextMetrics => Runtime.Host?.TextMetrics ?? s_fallbackMetrics;

    /// <summary>The screen in pixels.</summary>
    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    [RunBeforeFirstScene(Order = -100)]
    internal static void Install()
    {
        Runtime.OnReset(Reset);
        Runtime.AddHook(FramePhase.Input, ProcessInput);
        Runtime.AddHook(FramePhase.Layout, LayoutPass);
    }

    private static void Reset()
    {
        EventSystem.ResetCurrent();
        Canvas.Active.Clear();
        s_controllers.Clear();
    }

    private static void ProcessInput()
    {
        if (Runtime.Host is { } host) EventSystem.Current.Process(host.Input, GameTime.UnscaledTime);
    }

    /// <summary>Fits the root canvases and runs every layout controller. Runs each frame; callable directly (tests, captures).</summary>
    public static void LayoutPass()
    {
        var screen = ScreenSize;
        float dt = GameTime.UnscaledDeltaTime;
        s_controllers.Clear();
        var canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive || !c.IsRootCanvas) continue;
            c.FitToScreen(screen);
            Collect(c.Transform, dt);
        }
        foreach (var controller in s_controllers) Run(controller, horizontal: true);
        foreach (var controller in s_controllers) Run(controller, horizontal: false);
        s_controllers.Clear();
    }

    // Pre-order walk: parents come before children, and self-sizing controllers before groups on the same object.
    private static void Collect(Transform t, float dt)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        s_components.Clear();
        obj.GetComponents(s_components);
        int selfStart = s_controllers.Count;
        foreach (var comp in s_components)
        {
            if (comp is Graphic g && g.IsActiveAndEnabled) g.AdvanceTint(dt);
            if (comp is not ILayoutController lc || comp is Behaviour { IsActiveAndEnabled: false }) continue;
            if (lc is ILayoutSelfController) s_controllers.Insert(selfStart++, lc);
            else s_controllers.Add(lc);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), dt);
    }

    private static void Run(ILayoutController controller, bool horizontal)
    {
        try
        {
            if (horizontal) controller.SetLayoutHorizontal();
            else controller.SetLayoutVertical();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}