using System.Globalization;

using SnackShop.Engine;

namespace Orvo.Render;

/// <summary>Colour arithmetic: stepping and interpolation in RGB and HSV, mixing, grey level, clamping and the colour code.</summary>
public static class ColorUtil
{
    /// <summary>Interpolates hue, saturation and value directly (no wrap of the hue); the result is opaque.</summary>
    public static Color LerpHsv(Color from, Color to, float delta)
    {
        var t = Math.Clamp(delta, 0f, 1f);
        Color.RGBToHSV(from, out var h1, out var s1, out var v1);
        Color.RGBToHSV(to, out var h2, out var s2, out var v2);
        return Opaque(Color.HSVToRGB(h1 + (h2 - h1) * t, s1 + (s2 - s1) * t, v1 + (v2 - v1) * t));
    }

    public static Color MoveTowards(Color from, Color to, float delta) => new(
        Mathx.MoveTowards(from.R, to.R, delta),
        Mathx.MoveTowards(from.G, to.G, delta),
        Mathx.MoveTowards(from.B, to.B, delta),
        Mathx.MoveTowards(from.A, to.A, delta));

    public static Color MoveTowardsHsv(Color from, Color to, float delta)
    {
        Color.RGBToHSV(from, out var h1, out var s1, out var v1);
        Color.RGBToHSV(to, out var h2, out var s2, out var v2);
        return Opaque(Color.HSVToRGB(
            Mathx.MoveTowards(h1, h2, delta),
            Mathx.MoveTowards(s1, s2, delta),
            Mathx.MoveTowards(v1, v2, delta)));
    }

    public static Color MiddleColor(Color color1, Color color2) =>
        new((color1.R + color2.R) / 2f, (color1.G + color2.G) / 2f, (color1.B + color2.B) / 2f, (color1.A + color2.A) / 2f);

    public static Color ComplementaryColour(Color color, bool inserveAlpha) =>
        new(1f - color.R, 1f - color.G, 1f - color.B, inserveAlpha ? 1f - color.A : color.A);

    public static float GrayLevel(Color color) => (color.R + color.G + color.B) / 3f;

    /// <summary>Each channel clamped between the smaller and the larger of that channel in the two bounds.</summary>
    public static Color Clamp(Color value, Color from, Color to) => new(
        ClampChannel(value.R, from.R, to.R),
        ClampChannel(value.G, from.G, to.G),
        ClampChannel(value.B, from.B, to.B),
        ClampChannel(value.A, from.A, to.A));

    public static string ColorToHtml(Color color) =>
        "#" + Hex(color.R) + Hex(color.G) + Hex(color.B) + Hex(color.A);

    private static string Hex(float channel) => ((int)(channel * 255f)).ToString("x2", CultureInfo.InvariantCulture);

    private static float ClampChannel(float v, float a, float b) => Math.Clamp(v, MathF.Min(a, b), MathF.Max(a, b));

    private static Color Opaque(Color c) => new(c.R, c.G, c.B, 1f);
}