/*
 * Reads and replaces parts of a colour by returning new values; the colour passed in is not
 * changed. Channel setters clamp to 0..1, so 1.5 is stored as 1. Hue, saturation and value go
 * through a conversion to HSV and, for the setters, back again. The code writers share Hex, while
 * SetHtml parses by itself.
 */
using System.Globalization;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Colour channels with clamping, hue, saturation and value, and colour codes.</summary>
public static class ColorExtension
{
    public static Color SetR(this Color c, float a) => c with { R = Mathx.Clamp01(a) };

    public static Color SetG(this Color c, float g) => c with { G = Mathx.Clamp01(g) };

    public static Color SetB(this Color c, float b) => c with { B = Mathx.Clamp01(b) };

    public static Color SetA(this Color c, float a) => c with { A = Mathx.Clamp01(a) };

    /// <summary>
    /// Packs the channels with weights 255 × 255 = 65025, 255 and 1, not the 65536 and 256 of a
    /// 0xRRGGBB number, so shifting does not unpack it. White gives 16646655.
    /// </summary>
    public static int GetRgbValue(this Color c) => (int)(c.R * 255) * 65025 + (int)(c.G * 255) * 255 + (int)(c.B * 255);

    public static float GetH(this Color c)
    {
        Color.RGBToHSV(c, out var h, out _, out _);
        return h;
    }

    public static float GetS(this Color c)
    {
        Color.RGBToHSV(c, out _, out var s, out _);
        return s;
    }

    public static float GetV(this Color c)
    {
        Color.RGBToHSV(c, out _, out _, out var v);
        return v;
    }

    public static string GetHtmlRgb(this Color c) => "#" + Hex(c.R) + Hex(c.G) + Hex(c.B);

    public static string GetHtmlRgba(this Color c) => "#" + Hex(c.R) + Hex(c.G) + Hex(c.B) + Hex(c.A);

    /// <summary>The colour with a new hue; the conversion back yields an opaque colour.</summary>
    public static Color SetH(this Color c, float h)
    {
        Color.RGBToHSV(c, out _, out var s, out var v);
        return Color.HSVToRGB(h, s, v);
    }

    public static Color SetS(this Color c, float s)
    {
        Color.RGBToHSV(c, out var h, out _, out var v);
        return Color.HSVToRGB(h, s, v);
    }

    public static Color SetV(this Color c, float v)
    {
        Color.RGBToHSV(c, out var h, out var s, out _);
        return Color.HSVToRGB(h, s, v);
    }

    public static Color SetHsv(this Color c, float h, float s, float v) => Color.HSVToRGB(h, s, v);

    /// <summary>The colour of a "#rrggbb" code (the "#" may be left out); the alpha stays as it was.</summary>
    public static Color SetHtml(this Color c, string html)
    {
        // Two digits are read per channel: "#ff8000" gives 255, 128 and 0, stored as 1, about
        // 0.502 and 0. Fewer than six digits or a non-hex digit throws; digits after the sixth are
        // ignored.
        var text = html.Replace("#", "", StringComparison.Ordinal);
        var r = int.Parse(text.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = int.Parse(text.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = int.Parse(text.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(r / 255f, g / 255f, b / 255f, c.A);
    }

    /// <summary>
    /// Truncates instead of rounding: 0.5 × 255 = 127.5 becomes "7f". The channel must lie in 0..1
    /// to give two digits.
    /// </summary>
    private static string Hex(float channel) => ((int)(channel * 255)).ToString("x2", CultureInfo.InvariantCulture);
}
