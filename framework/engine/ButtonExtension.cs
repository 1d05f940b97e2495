/*
 * Changes one state colour of a button and leaves the others. Colors is read, copied by the with
 * expression with a single member replaced, and assigned back whole, so the button receives the
 * complete set again.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>One state colour of a button's tint set.</summary>
public static class ButtonExtension
{
    public static void SetNormalColor(this Button button, Color color) => button.Colors = button.Colors with { NormalColor = color };

    public static void SetHighLightedColor(this Button button, Color color) => button.Colors = button.Colors with { HighlightedColor = color };

    public static void SetPressedColor(this Button button, Color color) => button.Colors = button.Colors with { PressedColor = color };

    public static void SetDisabledColor(this Button button, Color color) => button.Colors = button.Colors with { DisabledColor = color };
}
