using System.Numerics;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>
/// Hooks the UI into the frame: pointer events after the input is read, and after the late update the layout pass
/// (root canvases fitted to the screen, then the layout controllers, horizontal before vertical, parents first).
/// Layout runs only for what changed: a controller runs when something layout reads changed in its object's subtree
/// since the last pass (see <see cref="Transform.MarkLayoutChanged"/>), and a subtree where nothing changed is not
/// walked. Canvases draw themselves as part of the sorted draw list.
/// </summary>
public static class UISystem
{
    private static readonly List<ILayoutController> s_controllers = new(64);
    private static readonly ApproximateTextMetrics s_fallbackMetrics = new();
    private static readonly List<Component> s_components = new(8);
    private static readonly List<Graphic> s_fading = new(16);
    private static Vector2 s_lastScreen = new(-1, -1);

    /// <summary>Measures text as the host will draw it; falls back to approximate metrics without a host.</summary>
    public static ITextMetrics TextMetrics => Runtime.Host?.TextMetrics ?? s_fallbackMetrics;

    /// <summary>The screen in pixels.</summary>
    public static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    /// <summary>How many layout controllers the last layout pass ran.</summary>
    public static int ControllersRun { get; private set; }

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
        foreach (var g in s_fading) g.FadeListed = false;
        s_fading.Clear();
        s_lastScreen = new Vector2(-1, -1);
        ControllersRun = 0;
    }

    private static void ProcessInput()
    {
        if (Runtime.Host is { } host) EventSystem.Current.Process(host.Input, GameTime.UnscaledTime);
    }

    /// <summary>Keeps a graphic's colour fade advancing each frame until it ends.</summary>
    internal static void AddFading(Graphic g)
    {
        if (g.FadeListed) return;
        g.FadeListed = true;
        s_fading.Add(g);
    }

    private static void AdvanceFades(float dt)
    {
        for (int i = s_fading.Count - 1; i >= 0; i--)
        {
            var g = s_fading[i];
            if (g.IsActiveAndEnabled) g.AdvanceTint(dt);
            if (g.Fading && !g.IsDestroyed) continue;
            g.FadeListed = false;
            s_fading[i] = s_fading[^1];
            s_fading.RemoveAt(s_fading.Count - 1);
        }
    }

    /// <summary>
    /// Fits the root canvases and runs the layout controllers over what changed since the last pass. Runs each frame;
    /// callable directly (tests, captures).
    /// </summary>
    public static void LayoutPass()
    {
        var screen = ScreenSize;
        AdvanceFades(GameTime.UnscaledDeltaTime);
        bool screenChanged = screen != s_lastScreen;
        s_lastScreen = screen;
        s_controllers.Clear();
        var canvases = Canvas.Active;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.IsAlive && c.IsRootCanvas) c.FitToScreen(screen);
        }
        int pass = Transform.BeginLayoutPass();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsAlive || !c.IsRootCanvas) continue;
            // A canvas that was not laid out in the pass before (new, newly a root, or back from a pause in the
            // passes) is walked whole, as is every canvas when the screen changes size.
            bool whole = screenChanged || c.LayoutPass != pass - 1;
            c.LayoutPass = pass;
            Collect(c.Transform, pass, whole);
        }
        ControllersRun = s_controllers.Count;
        foreach (var controller in s_controllers) Run(controller, horizontal: true);
        foreach (var controller in s_controllers) Run(controller, horizontal: false);
        s_controllers.Clear();
    }

    // Pre-order walk: parents come before children, and self-sizing controllers before groups on the same object.
    // Only subtrees stamped with this pass hold a change; the rest are left alone unless the walk is whole.
    private static void Collect(Transform t, int pass, bool whole)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || (!whole && t.LayoutStamp != pass)) return;
        s_components.Clear();
        obj.GetComponents(s_components);
        int selfStart = s_controllers.Count;
        foreach (var comp in s_components)
        {
            if (comp is not ILayoutController lc || comp is Behaviour { IsActiveAndEnabled: false }) continue;
            if (lc is ILayoutSelfController) s_controllers.Insert(selfStart++, lc);
            else s_controllers.Add(lc);
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), pass, whole);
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