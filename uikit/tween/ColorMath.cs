using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Colour arithmetic the tweens share; nothing is clamped, so an overshooting factor overshoots.</summary>
internal static class ColorMath
{
    public static Color Lerp(Color from, Color to, float f) => from * (1f - f) + to * f;
}