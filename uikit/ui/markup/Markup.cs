/*
 * Builds opening and closing rich-text tags as MarkupAdapter pairs, and Create nests them around a
 * string. The factory methods clamp some numbers and write them in the invariant culture, so the
 * tags are the same on every device language.
 */
using System.Globalization;

using SnackShop.Engine;

namespace Orvo.UI.Markup;

/// <summary>Makes rich-text tag pairs (colour, size, material, inline quad, bold, italic) and applies them to text.</summary>
public static class Markup
{
    /// <summary>
    /// These ready-made adapters are shared and their marks can be set, so changing one changes it
    /// for all its users.
    /// </summary>
    public static readonly MarkupAdapter Red = Color(new Color(1f, 0f, 0f, 1f));
    public static readonly MarkupAdapter Green = Color(new Color(0f, 1f, 0f, 1f));
    public static readonly MarkupAdapter Blue = Color(new Color(0f, 0f, 1f, 1f));
    public static readonly MarkupAdapter White = Color(new Color(1f, 1f, 1f, 1f));
    public static readonly MarkupAdapter Black = Color(new Color(0f, 0f, 0f, 1f));
    public static readonly MarkupAdapter Yellow = Color(new Color(1f, 0.9215686f, 0.01568628f, 1f));
    public static readonly MarkupAdapter Cyan = Color(new Color(0f, 1f, 1f, 1f));
    public static readonly MarkupAdapter Magenta = Color(new Color(1f, 0f, 1f, 1f));
    public static readonly MarkupAdapter Gray = Color(new Color(0.5f, 0.5f, 0.5f, 1f));
    public static readonly MarkupAdapter Clear = Color(new Color(0f, 0f, 0f, 0f));
    public static readonly MarkupAdapter Blod = new("<b>", "</b>");
    public static readonly MarkupAdapter Italic = new("<i>", "</i>");

    /// <summary>Wraps the text in each adapter in turn, so the first ends up innermost.</summary>
    public static string Create(string? str, params MarkupAdapter[] markups)
    {
        var result = str;
        foreach (var markup in markups)
        {
            // Each pass wraps the previous result: "a" with Blod then Italic becomes "<b>a</b>",
            // then "<i><b>a</b></i>".
            result = markup.ToString(result);
        }
        // The result is null only when the text is null and no adapter was given, since an adapter
        // returns at least its own tags.
        return result ?? string.Empty;
    }

    public static MarkupAdapter Color(Color color) => new("<color=" + ColorToMarkup(color) + ">", "</color>");

    /// <summary>"#" and each channel times 255, truncated, in lower-case hexadecimal of at least two digits.</summary>
    public static string ColorToMarkup(Color color) =>
        "#" + Hex(color.R) + Hex(color.G) + Hex(color.B) + Hex(color.A);

    /// <summary>
    /// The cast drops the fraction: 0.5 gives 127.5, then 127, then "7f". Channels are expected
    /// from 0 to 1, as nothing clamps them: 2 would give 510, the three digits "1fe".
    /// </summary>
    private static string Hex(float channel) => ((int)(channel * 255f)).ToString("x2", CultureInfo.InvariantCulture);

    /// <summary>
    /// A size below 1 is raised to 1, so 0 gives "&lt;size=1&gt;".
    /// </summary>
    public static MarkupAdapter Size(int size) => new("<size=" + Math.Max(size, 1).ToString(CultureInfo.InvariantCulture) + ">", "</size>");

    public static MarkupAdapter Material(int index) => new("<material=" + Math.Max(index, 0).ToString(CultureInfo.InvariantCulture) + ">", "</material>");

    public static MarkupAdapter Quad(int materialIndex, int size, float x, float y, float width, float height) =>
        new("<quad material=" + Math.Max(materialIndex, 0).ToString(CultureInfo.InvariantCulture) + QuadRest(size, x, y, width, height), "</quad>");

    public static MarkupAdapter Quad(string name, int size, float x, float y, float width, float height) =>
        new("<quad name=" + name + QuadRest(Math.Max(size, 0), x, y, width, height), "</quad>");

    /// <summary>
    /// Finishes the opening tag for both Quad overloads: it starts with the space after the first
    /// attribute and ends with "&gt;". The invariant culture keeps 0.5 from becoming "0,5" where
    /// the comma is the decimal sign.
    /// </summary>
    private static string QuadRest(int size, float x, float y, float width, float height) =>
        " size=" + size.ToString(CultureInfo.InvariantCulture)
        + " x=" + x.ToString(CultureInfo.InvariantCulture)
        + " y=" + y.ToString(CultureInfo.InvariantCulture)
        + " width=" + width.ToString(CultureInfo.InvariantCulture)
        + " height=" + height.ToString(CultureInfo.InvariantCulture) + ">";
}
