/*
 * Turns styled characters into positioned glyphs and lines, using the caller's TextLayoutResult as
 * the working buffer. LayoutAtSize clears it and adds one measured glyph per character; BreakLines
 * then needs those advances to record line ranges, and PlaceLines needs the ranges to set heights,
 * drop lines that do not fit and assign coordinates. Best fit repeats that whole sequence on the
 * same result for each size it tries, and Measure runs it with wrapping and truncation off.
 */
using SnackShop.Engine.UI;

namespace SnackShop.Engine.Typography;

/// <summary>The result of laying out a block of text: placed characters, lines and the size they take.</summary>
public sealed class TextLayoutResult
{
    public List<LaidGlyph> Glyphs { get; } = [];
    public List<LaidLine> Lines { get; } = [];
    /// <summary>Width of the widest line, trailing spaces left out.</summary>
    public float Width { get; internal set; }
    /// <summary>Height of all lines kept.</summary>
    public float Height { get; internal set; }
    /// <summary>The font size used; differs from the requested one under best fit.</summary>
    public float FontSize { get; internal set; }
    /// <summary>Whether lines were dropped because they did not fit the rectangle's height.</summary>
    public bool Truncated { get; internal set; }

    internal void Clear()
    {
        Glyphs.Clear();
        Lines.Clear();
        Width = Height = FontSize = 0;
        Truncated = false;
    }
}

/// <summary>
/// Breaks styled text into lines and places every character, measuring through the host's text metrics.
/// Lines break at spaces and between East Asian characters; a word longer than the line breaks where it must.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Absorbs rounding in summed advances: a width of 100.005 still fits 100, while 100.02 does
    /// not.
    /// </summary>
    private const float Epsilon = 0.01f;

    /// <summary>Parses and lays out <paramref name="text"/> into <paramref name="result"/>.</summary>
    public static void Layout(string text, in TextSettings settings, ITextMetrics metrics, TextLayoutResult result)
    {
        var chars = new List<StyledChar>(text.Length);
        RichText.Parse(text, settings.RichText, new TextStyle(settings.Bold, settings.Italic, null, null), chars);
        Layout(chars, settings, metrics, result);
    }

    /// <summary>Lays out already parsed characters. Under best fit the largest whole size between the bounds that fits is taken.</summary>
    public static void Layout(List<StyledChar> chars, in TextSettings settings, ITextMetrics metrics, TextLayoutResult result)
    {
        if (!settings.BestFit)
        {
            LayoutAtSize(chars, settings, settings.FontSize, metrics, result);
            return;
        }
        // Bounds are rounded inwards to whole sizes, so 10.5 to 20.7 searches 11 to 20. If nothing
        // fits, best stays at the lower bound and the text overflows or is cut there.
        int lo = (int)MathF.Ceiling(Math.Max(1, settings.BestFitMinSize));
        int hi = (int)MathF.Floor(Math.Max(lo, settings.BestFitMaxSize));
        int best = lo;
        // A binary search, which relies on smaller sizes fitting whenever a larger one does. For
        // 10 to 20 it tries 15, then 18 if that fits or 12 if not.
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            LayoutAtSize(chars, settings, mid, metrics, result);
            if (Fits(result, settings)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        // The last trial may have been a size that failed, so the result is laid out again at the
        // chosen one.
        LayoutAtSize(chars, settings, best, metrics, result);
    }

    /// <summary>
    /// Truncated must be checked as well, because dropped lines are not counted in Height and a cut
    /// text would seem to fit.
    /// </summary>
    private static bool Fits(TextLayoutResult r, in TextSettings s) =>
        !r.Truncated && r.Height <= s.Height + Epsilon && r.Width <= s.Width + Epsilon;

    private static void LayoutAtSize(List<StyledChar> chars, in TextSettings s, float fontSize, ITextMetrics metrics, TextLayoutResult result)
    {
        result.Clear();
        result.FontSize = fontSize;
        // Tagged sizes shrink and grow with best fit: at a requested 20 and a trial of 10, a
        // tagged 30 is laid out at 15.
        float scale = s.FontSize > 0 ? fontSize / s.FontSize : 1;
        var glyphs = result.Glyphs;
        foreach (var ch in chars)
        {
            float size = ch.Style.Size is float tagged ? tagged * scale : fontSize;
            bool newline = ch.CodePoint == '\n';
            var fm = metrics.GetMetrics(size, ch.Style.Bold);
            // Line breaks stay in the list with no advance, so glyphs match the characters one for
            // one. Math.Abs accepts a descent reported with either sign. The cap at 0xFFFF stops
            // the cast from wrapping a higher code point into a control character, as 0x10001
            // would become 1.
            glyphs.Add(new LaidGlyph
            {
                CodePoint = ch.CodePoint,
                SourceIndex = ch.SourceIndex,
                Size = size,
                Bold = ch.Style.Bold,
                Italic = ch.Style.Italic,
                Color = ch.Style.Color,
                Advance = newline || ch.CodePoint == '\r' ? 0
                    : ch.CodePoint == RichText.QuadPlaceholder ? size
                    : metrics.Advance(ch.CodePoint, size, ch.Style.Bold, s.Font),
                Ascent = Math.Abs(fm.Ascent),
                Descent = Math.Abs(fm.Descent),
                LineHeight = Math.Max(fm.LineHeight, Math.Abs(fm.Ascent) + Math.Abs(fm.Descent)),
                Visible = !newline && ch.CodePoint != RichText.QuadPlaceholder && !LineBreaking.IsSpace(ch.CodePoint)
                    && !char.IsControl((char)Math.Min(ch.CodePoint, 0xFFFF)),
            });
        }
        BreakLines(result, s.HorizontalOverflow == HorizontalWrapMode.Wrap ? s.Width : float.PositiveInfinity);
        PlaceLines(result, s, fontSize, metrics);
    }

    /// <summary>
    /// Fills each line greedily. The ranges follow one another without gaps, End is exclusive, and
    /// a '\n' belongs to the line it ends. lastBreak is the index where the next line could start,
    /// or -1.
    /// </summary>
    private static void BreakLines(TextLayoutResult result, float maxWidth)
    {
        var g = result.Glyphs;
        int lineStart = 0;
        int lastBreak = -1;
        float width = 0;
        for (int j = 0; j < g.Count; j++)
        {
            if (g[j].CodePoint == '\n')
            {
                AddLine(result, lineStart, j + 1);
                lineStart = j + 1;
                lastBreak = -1;
                width = 0;
                continue;
            }
            if (j > lineStart && LineBreaking.CanBreakBetween(g[j - 1].CodePoint, g[j].CodePoint)) lastBreak = j;
            float adv = g[j].Advance;
            // Spaces may hang past the edge instead of starting a line. Requiring j > lineStart
            // gives each wrapped line at least one glyph, even one wider than the rectangle.
            if (j > lineStart && width + adv > maxWidth + Epsilon && !LineBreaking.IsSpace(g[j].CodePoint))
            {
                // With advances of 10 and a width of 40, "ab cd" overflows at d and breaks before
                // c; c is then counted again, so the new line starts at width 10. An unbroken
                // "abcde" breaks before e.
                int breakAt = lastBreak > lineStart ? lastBreak : j;
                AddLine(result, lineStart, breakAt);
                lineStart = breakAt;
                lastBreak = -1;
                width = 0;
                for (int k = breakAt; k < j; k++) width += g[k].Advance;
            }
            width += adv;
        }
        // Empty text still gets one empty line, and a final '\n' opens another. The count test
        // comes before g[^1], which would throw on an empty list.
        if (lineStart < g.Count || result.Lines.Count == 0 || g[^1].CodePoint == '\n')
            AddLine(result, lineStart, g.Count);
    }

    private static void AddLine(TextLayoutResult result, int start, int end) =>
        result.Lines.Add(new LaidLine(start, end, 0, 0, 0, 0));

    private static void PlaceLines(TextLayoutResult result, in TextSettings s, float fontSize, ITextMetrics metrics)
    {
        var g = result.Glyphs;
        var lines = result.Lines;
        float spacing = s.LineSpacing <= 0 ? 1 : s.LineSpacing;
        float top = 0;
        int kept = 0;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            // Starting from the base font gives empty lines a height and keeps small tagged text
            // from shrinking a line.
            var baseMetrics = metrics.GetMetrics(fontSize, s.Bold);
            float ascent = Math.Abs(baseMetrics.Ascent), descent = Math.Abs(baseMetrics.Descent);
            float lineHeight = Math.Max(baseMetrics.LineHeight, ascent + descent);
            float width = 0, visibleWidth = 0;
            for (int k = line.Start; k < line.End; k++)
            {
                var gl = g[k];
                if (gl.CodePoint != '\n')
                {
                    ascent = Math.Max(ascent, gl.Ascent);
                    descent = Math.Max(descent, gl.Descent);
                    lineHeight = Math.Max(lineHeight, gl.LineHeight);
                }
                width += gl.Advance;
                if (!LineBreaking.IsSpace(gl.CodePoint) && gl.CodePoint != '\n') visibleWidth = width;
            }
            // The tallest ascent and deepest descent may come from different glyphs: 20 + 4 and 15
            // + 8 need 28. This also keeps lead from going negative.
            lineHeight = Math.Max(lineHeight, ascent + descent);
            float height = lineHeight * spacing;
            // Any line gap of the font is shared above and below the glyphs.
            float lead = (lineHeight - ascent - descent) / 2;
            // The first line is kept even when it is too tall.
            bool truncate = s.VerticalOverflow == VerticalWrapMode.Truncate && kept > 0 && top + height > s.Height + Epsilon;
            if (truncate)
            {
                result.Truncated = true;
                // Glyphs are in line order, so cutting from here removes exactly those of the
                // dropped lines and keeps the remaining ranges valid.
                g.RemoveRange(line.Start, g.Count - line.Start);
                lines.RemoveRange(li, lines.Count - li);
                break;
            }
            lines[li] = line with { Width = visibleWidth, Top = top, Height = height, Baseline = top + lead + ascent };
            top += height;
            kept++;
        }
        result.Height = top;
        float maxWidth = 0;
        foreach (var line in lines) maxWidth = Math.Max(maxWidth, line.Width);
        result.Width = maxWidth;

        var (ax, ay) = AnchorFactors(s.Alignment);
        // Needs the final height, hence the second pass. It turns negative when the text is taller
        // than the rectangle, so centred text spills out at both ends.
        float yOffset = (s.Height - result.Height) * ay;
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            // Uses the width without trailing spaces, so they do not shift right-aligned or
            // centred text.
            float x = (s.Width - line.Width) * ax;
            for (int k = line.Start; k < line.End; k++)
            {
                var gl = g[k];
                gl.Line = li;
                gl.X = x;
                // Line offsets grow downwards but glyph coordinates upwards, hence the sign:
                // offset 20 and baseline 18 give -38.
                gl.Baseline = -(yOffset + line.Baseline);
                x += gl.Advance;
                g[k] = gl;
            }
        }
    }

    /// <summary>Horizontal and vertical placement factors of an anchor: 0 left or top, 0.5 centre, 1 right or bottom.</summary>
    public static (float X, float Y) AnchorFactors(TextAnchor a)
    {
        // Depends on the anchors being numbered row by row, three to a row: 5 gives (1, 0.5).
        int i = (int)a;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    /// <summary>The width the text needs on one line per paragraph, and the height it then takes.</summary>
    public static (float Width, float Height) Measure(string text, TextSettings settings, ITextMetrics metrics, TextLayoutResult scratch)
    {
        // With these three off, the rectangle's size no longer affects the measured width and
        // height.
        settings.HorizontalOverflow = HorizontalWrapMode.Overflow;
        settings.VerticalOverflow = VerticalWrapMode.Overflow;
        settings.BestFit = false;
        Layout(text, settings, metrics, scratch);
        return (scratch.Width, scratch.Height);
    }
}
