using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>
/// The calls of the immediate-mode GUI, made from a callback that a <see cref="GuiLayer"/> runs: groups that flow
/// their items across or down, gaps, labels, buttons and scroll views.
/// </summary>
public static class GUILayout
{
    public static GUILayoutOption Width(float width) => new(GUILayoutOption.Kind.Width, width);

    public static GUILayoutOption Height(float height) => new(GUILayoutOption.Kind.Height, height);

    public static GUILayoutOption MinWidth(float width) => new(GUILayoutOption.Kind.MinWidth, width);

    public static GUILayoutOption MinHeight(float height) => new(GUILayoutOption.Kind.MinHeight, height);

    public static void BeginHorizontal(params GUILayoutOption[] options) => GuiLayer.Running.BeginGroup(true, null, options);

    public static void BeginHorizontal(GUIStyle style, params GUILayoutOption[] options) => GuiLayer.Running.BeginGroup(true, style, options);

    public static void EndHorizontal() => GuiLayer.Running.EndGroup();

    public static void BeginVertical(params GUILayoutOption[] options) => GuiLayer.Running.BeginGroup(false, null, options);

    public static void BeginVertical(GUIStyle style, params GUILayoutOption[] options) => GuiLayer.Running.BeginGroup(false, style, options);

    public static void EndVertical() => GuiLayer.Running.EndGroup();

    /// <summary>A gap of <paramref name="pixels"/> along the current group.</summary>
    public static void Space(float pixels) => GuiLayer.Running.Space(pixels);

    /// <summary>Starts a clipped view whose contents scroll with the wheel; returns the position after this frame's turns.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GUILayoutOption[] options) =>
        GuiLayer.Running.BeginScrollView(scrollPosition, null, options);

    public static Vector2 BeginScrollView(Vector2 scrollPosition, GUIStyle style, params GUILayoutOption[] options) =>
        GuiLayer.Running.BeginScrollView(scrollPosition, style, options);

    public static void EndScrollView() => GuiLayer.Running.EndScrollView();

    public static void Label(string text, params GUILayoutOption[] options) => GuiLayer.Running.Control(text, GUIStyle.Label, options, button: false);

    public static void Label(string text, GUIStyle style, params GUILayoutOption[] options) => GuiLayer.Running.Control(text, style, options, button: false);

    /// <summary>A toggle showing <paramref name="value"/>; the value turned over in the pass after it was clicked.</summary>
    public static bool Toggle(bool value, string text, params GUILayoutOption[] options) => GuiLayer.Running.Toggle(value, text, GUIStyle.Toggle, options);

    public static bool Toggle(bool value, string text, GUIStyle style, params GUILayoutOption[] options) => GuiLayer.Running.Toggle(value, text, style, options);

    /// <summary>A box: a label in the box style.</summary>
    public static void Box(string text, params GUILayoutOption[] options) => GuiLayer.Running.Control(text, GUIStyle.Box, options, button: false);

    /// <summary>A button; true in the pass after it was clicked.</summary>
    public static bool Button(string text, params GUILayoutOption[] options) => GuiLayer.Running.Control(text, GUIStyle.Button, options, button: true);

    public static bool Button(string text, GUIStyle style, params GUILayoutOption[] options) => GuiLayer.Running.Control(text, style, options, button: true);
}