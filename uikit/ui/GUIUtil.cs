using System.Numerics;

using SnackShop.Engine.UI;

namespace Orvo.UI;

/// <summary>Wraps the immediate-mode GUI's groups and scroll views around callbacks, for the debug tools.</summary>
public static class GUIUtil
{
    public static void Horizontal(Action action, params GUILayoutOption[] options)
    {
        GUILayout.BeginHorizontal(options);
        action();
        GUILayout.EndHorizontal();
    }

    public static void Horizontal(Action action, GUIStyle style, params GUILayoutOption[] options)
    {
        GUILayout.BeginHorizontal(style, options);
        action();
        GUILayout.EndHorizontal();
    }

    /// <summary>One horizontal group around each callback, each followed by a gap of <paramref name="space"/> pixels.</summary>
    public static void Horizontal(Action[] actions, int space, params GUILayoutOption[] options)
    {
        foreach (var action in actions)
        {
            Horizontal(action, options);
            GUILayout.Space(space);
        }
    }

    public static void Horizontal(Action[] actions, int space, GUIStyle style, params GUILayoutOption[] options)
    {
        foreach (var action in actions)
        {
            Horizontal(action, style, options);
            GUILayout.Space(space);
        }
    }

    public static void Horizontal(Action[] actions, params GUILayoutOption[] options) => Horizontal(actions, 0, options);

    public static void Horizontal(Action[] actions, GUIStyle style, params GUILayoutOption[] options) => Horizontal(actions, 0, style, options);

    public static void Vertical(Action action, params GUILayoutOption[] options)
    {
        GUILayout.BeginVertical(options);
        action();
        GUILayout.EndVertical();
    }

    public static void Vertical(Action action, GUIStyle style, params GUILayoutOption[] options)
    {
        GUILayout.BeginVertical(style, options);
        action();
        GUILayout.EndVertical();
    }

    /// <summary>One vertical group around each callback, each followed by a gap of <paramref name="space"/> pixels.</summary>
    public static void Vertical(Action[] actions, int space, params GUILayoutOption[] options)
    {
        foreach (var action in actions)
        {
            Vertical(action, options);
            GUILayout.Space(space);
        }
    }

    public static void Vertical(Action[] actions, int space, GUIStyle style, params GUILayoutOption[] options)
    {
        foreach (var action in actions)
        {
            Vertical(action, style, options);
            GUILayout.Space(space);
        }
    }

    public static void Vertical(Action[] actions, params GUILayoutOption[] options) => Vertical(actions, 0, options);

    public static void Vertical(Action[] actions, GUIStyle style, params GUILayoutOption[] options) => Vertical(actions, 0, style, options);

    /// <summary>A scroll view at <paramref name="pos"/> around the callback; the position it scrolled to is written back and returned.</summary>
    public static Vector2 ScrollView(Action action, ref Vector2 pos, params GUILayoutOption[] options)
    {
        pos = GUILayout.BeginScrollView(pos, options);
        action();
        GUILayout.EndScrollView();
        return pos;
    }

    public static Vector2 ScrollView(Action action, ref Vector2 pos, GUIStyle style, params GUILayoutOption[] options)
    {
        pos = GUILayout.BeginScrollView(pos, style, options);
        action();
        GUILayout.EndScrollView();
        return pos;
    }
}