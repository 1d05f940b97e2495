using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>The immediate-mode GUI's calls that place things at a given rectangle rather than in the flow.</summary>
public static class GUI
{
    /// <summary>The running layer's scale (see <see cref="GuiLayer.Matrix"/>).</summary>
    public static Vector2 Matrix
    {
        get => GuiLayer.Matrix;
        set => GuiLayer.Matrix = value;
    }

    /// <summary>
    /// A window at <paramref name="rect"/> (GUI units from the top left) with <paramref name="title"/> on a strip across
    /// its top, <see cref="GuiLayer.TitleHeight"/> high; <paramref name="content"/> lays out its inside from below the
    /// strip, clipped to the window. Returns the rectangle after this pass's drag of the strip: keep it and pass it back.
    /// </summary>
    public static Rect Window(int id, Rect rect, Action<int> content, string title) => GuiLayer.Running.Window(id, rect, content, title, null);

    public static Rect Window(int id, Rect rect, Action<int> content, string title, GUIStyle style) => GuiLayer.Running.Window(id, rect, content, title, style);
}