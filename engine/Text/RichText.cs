/*
 * Turns a markup string into a flat list of code points, each with its finished style, so that
 * later steps need not know about tags. Parse walks the text once and offers each '<' to TryQuad,
 * then to TryTag; when both refuse, it goes out as an ordinary character. TryTag and TryClose edit
 * a list of open tags that lives for one Parse call, and Compose rebuilds the current style from
 * it. Strip runs the same parser and keeps only the characters.
 */
using System.Globalization;

namespace SnackShop.Engine.Typography;

/// <summary>
/// Turns text with inline markup into styled characters. Understood tags: &lt;b&gt;, &lt;i&gt;,
/// &lt;color=#rrggbb[aa]&gt; or a colour name, &lt;size=N&gt;, each closed by its own end tag; &lt;material=N&gt; is accepted and
/// changes nothing, and &lt;quad size=N ...&gt; leaves an empty square of that size (a place for an inline picture).
/// Anything that is not a well-formed tag, or an end tag that closes nothing open, stays visible as typed.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Material is listed although it styles nothing, so that its end tag has an open entry to
    /// close and disappears too.
    /// </summary>
    private enum TagKind { Bold, Italic, Color, Size, Material }

    /// <summary>The character that stands for the empty square of a quad tag.</summary>
    public const int QuadPlaceholder = 0xFFFC;

    private readonly record struct OpenTag(TagKind Kind, Color Color, float Size);

    /// <summary>Parses <paramref name="text"/> into <paramref name="output"/> (cleared first). With <paramref name="rich"/> off every character is literal.</summary>
    public static void Parse(string text, bool rich, TextStyle baseStyle, List<StyledChar> output)
    {
        output.Clear();
        var stack = new List<OpenTag>();
        var style = baseStyle;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (rich && c == '<' && TryQuad(text, i, style, output, out int quadEnd))
            {
                // The index returned is that of '>', and the loop's own increment steps past it.
                i = quadEnd;
                continue;
            }
            if (rich && c == '<' && TryTag(text, i, stack, out int end))
            {
                // The style is rebuilt rather than undone because tags may overlap: with b and
                // then i open, closing b first leaves only Italic in the list, so the text after
                // it is italic and not bold.
                style = Compose(baseStyle, stack);
                i = end;
                continue;
            }
            int cp = c;
            // A surrogate pair gives one entry at the index of its first half, and the extra
            // increment skips the second: after a pair at index 1 comes index 3.
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(c, text[i + 1]);
                output.Add(new StyledChar(cp, i, style));
                i++;
                continue;
            }
            output.Add(new StyledChar(cp, i, style));
        }
    }

    /// <summary>The text with every well-formed tag removed.</summary>
    public static string Strip(string text)
    {
        var chars = new List<StyledChar>(text.Length);
        // The base style is irrelevant because only the code points are read back. A quad tag
        // still adds its placeholder to the string.
        Parse(text, true, default, chars);
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var ch in chars) sb.Append(char.ConvertFromUtf32(ch.CodePoint));
        return sb.ToString();
    }

    // A quad tag becomes one placeholder character; its closing tag, when written, is dropped.
    private static bool TryQuad(string text, int start, TextStyle style, List<StyledChar> output, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        if (body.SequenceEqual("/quad")) return true;
        if (!body.StartsWith("quad ")) return false;
        // Stays null when no part gives a positive size, and the square then keeps the surrounding
        // style's size. The last valid size wins.
        float? size = null;
        foreach (var part in body[5..].ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part.StartsWith("size=", StringComparison.Ordinal)
                && float.TryParse(part.AsSpan(5), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0)
                size = s;
        }
        output.Add(new StyledChar(QuadPlaceholder, start, size is null ? style : style with { Size = size }));
        return true;
    }

    /// <summary>
    /// Applies the open tags oldest first, so the innermost of a kind wins: a size 30 nested in a
    /// size 20 gives 30, and closing it brings back 20.
    /// </summary>
    private static TextStyle Compose(TextStyle baseStyle, List<OpenTag> stack)
    {
        var s = baseStyle;
        foreach (var tag in stack)
        {
            s = tag.Kind switch
            {
                TagKind.Bold => s with { Bold = true },
                TagKind.Italic => s with { Italic = true },
                TagKind.Color => s with { Color = tag.Color },
                TagKind.Size => s with { Size = tag.Size },
                _ => s,
            };
        }
        return s;
    }

    /// <summary>
    /// The list changes only when this returns true, and the caller may use end only then. Names
    /// must match exactly, case included. A stray '&lt;' takes everything up to the next '&gt;' as
    /// its body and is refused, but a real tag inside that stretch is still found, because Parse
    /// then advances by just one character.
    /// </summary>
    private static bool TryTag(string text, int start, List<OpenTag> stack, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1);
        if (body.Length == 0) return false;
        if (body[0] == '/')
            return TryClose(body[1..], stack);
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(eq + 1)..]);
        switch (name)
        {
            // The checks on eq leave a b or i tag with a value, and a color or size tag without
            // one, as literal text.
            case "b" when eq < 0:
                stack.Add(new OpenTag(TagKind.Bold, default, 0));
                return true;
            case "i" when eq < 0:
                stack.Add(new OpenTag(TagKind.Italic, default, 0));
                return true;
            case "color" when eq >= 0 && TryColor(value, out var color):
                stack.Add(new OpenTag(TagKind.Color, color, 0));
                return true;
            case "material" when eq >= 0 && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _):
                stack.Add(new OpenTag(TagKind.Material, default, 0));
                return true;
            // Zero, negative and NaN sizes fail the comparison, so the tag stays visible.
            case "size" when eq >= 0 && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size > 0:
                stack.Add(new OpenTag(TagKind.Size, default, size));
                return true;
            default:
                return false;
        }
    }

    private static bool TryClose(ReadOnlySpan<char> name, List<OpenTag> stack)
    {
        TagKind kind;
        switch (name)
        {
            case "b": kind = TagKind.Bold; break;
            case "i": kind = TagKind.Italic; break;
            case "color": kind = TagKind.Color; break;
            case "size": kind = TagKind.Size; break;
            case "material": kind = TagKind.Material; break;
            default: return false;
        }
        // Searches from the newest entry, so the nearest open tag of this kind closes even if
        // others were opened after it; those stay open.
        for (int k = stack.Count - 1; k >= 0; k--)
        {
            if (stack[k].Kind != kind) continue;
            stack.RemoveAt(k);
            return true;
        }
        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        // The length check keeps a lone quote from counting as both ends, which would make the
        // slice invalid.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    /// <summary>Reads "#rgb", "#rrggbb", "#rrggbbaa" or one of a few colour names.</summary>
    public static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        color = default;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if (hex.Length == 3)
            {
                // Each digit is doubled: f80 becomes ff8800.
                Span<char> wide = [hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]];
                return TryHex(wide, out color);
            }
            return (hex.Length == 6 || hex.Length == 8) && TryHex(hex, out color);
        }
        // Colour names ignore case, unlike tag names.
        switch (v.ToString().ToLowerInvariant())
        {
            case "white": color = new Color(1, 1, 1, 1); return true;
            case "black": color = new Color(0, 0, 0, 1); return true;
            case "red": color = new Color(1, 0, 0, 1); return true;
            case "green": color = new Color(0, 0.5f, 0, 1); return true;
            case "blue": color = new Color(0, 0, 1, 1); return true;
            case "yellow": color = new Color(1, 0.92f, 0.016f, 1); return true;
            case "orange": color = new Color(1, 0.65f, 0, 1); return true;
            case "grey" or "gray": color = new Color(0.5f, 0.5f, 0.5f, 1); return true;
            default: return false;
        }
    }

    private static bool TryHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint n)) return false;
        // Six digits move up to make room for an opaque alpha: ff8000 becomes ff8000ff, read as
        // red 1, green 128/255, blue 0, alpha 1.
        if (hex.Length == 6) n = (n << 8) | 0xFF;
        color = new Color(((n >> 24) & 0xFF) / 255f, ((n >> 16) & 0xFF) / 255f, ((n >> 8) & 0xFF) / 255f, (n & 0xFF) / 255f);
        return true;
    }
}
