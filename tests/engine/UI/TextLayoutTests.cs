using SnackShop.Engine.Typography;
using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class TextLayoutTests
{
    private static readonly FakeTextMetrics Metrics = new();

    private static TextLayoutResult Lay(string text, float width, float height = 1000, float size = 10,
        TextAnchor align = TextAnchor.UpperLeft, VerticalWrapMode vertical = VerticalWrapMode.Overflow)
    {
        var settings = new TextSettings { FontSize = size, Width = width, Height = height, Alignment = align, VerticalOverflow = vertical };
        var result = new TextLayoutResult();
        TextLayout.Layout(text, settings, Metrics, result);
        return result;
    }

    /// <summary>
    /// Rebuilds each line's text from its glyph range, where End is exclusive. Spaces and line
    /// breaks own glyphs too, so those at a line's end are trimmed before comparing.
    /// </summary>
    private static string[] LinesOf(TextLayoutResult r) =>
        r.Lines.Select(l => string.Concat(r.Glyphs.Skip(l.Start).Take(l.End - l.Start).Select(g => char.ConvertFromUtf32(g.CodePoint))).TrimEnd(' ', '\n')).ToArray();

    /// <summary>
    /// In the first case "the quick" takes 42.5 of 50, and "brown" no longer fits. A word wider
    /// than the line is cut between letters, six to a line at width 30. A full-width comma may not
    /// start a line: four characters would fill the 40, but 界 moves down to stay with the comma.
    /// </summary>
    [Theory]
    [InlineData("the quick brown fox", 50, new[] { "the quick", "brown fox" })]
    [InlineData("abcdefghijkl", 30, new[] { "abcdef", "ghijkl" })]
    [InlineData("one\ntwo", 500, new[] { "one", "two" })]
    [InlineData("你好世界欢迎光临", 40, new[] { "你好世界", "欢迎光临" })]
    [InlineData("你好世界，欢迎光临", 40, new[] { "你好世", "界，欢迎", "光临" })]
    [InlineData("Buy 大蛋糕 now", 40, new[] { "Buy 大蛋", "糕 now" })]
    public void Lines_break_at_spaces_and_between_chinese_characters(string text, float width, string[] expected)
    {
        Assert.Equal(expected, LinesOf(Lay(text, width)));
    }

    /// <summary>
    /// The Wide face doubles the advance, so four letters take 40 where the default face takes 20.
    /// </summary>
    [Fact]
    public void A_text_s_font_family_is_measured_in_that_face()
    {
        var settings = new TextSettings { FontSize = 10, Width = 1000, Height = 1000, Font = "Wide" };
        var wide = new TextLayoutResult();
        TextLayout.Layout("abcd", settings, Metrics, wide);
        Assert.Equal(40, wide.Width, 3);
        Assert.Equal(20, Lay("abcd", 1000).Width, 3);
    }

    [Fact]
    public void Every_character_is_placed_in_order_with_spaces_and_breaks_invisible()
    {
        var r = Lay("ab c\nd", 500);
        Assert.Equal("ab c\nd".Length, r.Glyphs.Count);
        Assert.Equal(new[] { true, true, false, true, false, true }, r.Glyphs.Select(g => g.Visible));
        Assert.Equal(0, r.Glyphs[0].X);
        Assert.Equal(5, r.Glyphs[1].X);
        // The c follows two letters and a space: 5 + 5 + 2.5.
        Assert.Equal(12.5f, r.Glyphs[3].X);
        Assert.Equal(-8f, r.Glyphs[0].Baseline);
        Assert.Equal(-18f, r.Glyphs[5].Baseline);
    }

    /// <summary>
    /// The text is 20 wide and 10 high in a 100 x 100 rect. Centred, it starts at (100 - 20) / 2 =
    /// 40, and its baseline is 45 + 8 = 53 below the top. At the lower right these become 80 and 90
    /// + 8 = 98.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, -8)]
    [InlineData(TextAnchor.MiddleCenter, 40, -53)]
    [InlineData(TextAnchor.LowerRight, 80, -98)]
    public void Alignment_moves_lines_within_the_rect(TextAnchor align, float x, float baseline)
    {
        var r = Lay("abcd", 100, 100, align: align);
        Assert.Equal(x, r.Glyphs[0].X, 3);
        Assert.Equal(baseline, r.Glyphs[0].Baseline, 3);
    }

    [Fact]
    public void Trailing_spaces_do_not_shift_centred_lines()
    {
        var r = Lay("ab   ", 100, 10, align: TextAnchor.UpperCenter);
        // Only the 10 units of "ab" count: (100 - 10) / 2 = 45. Counting the three spaces would
        // give 41.25.
        Assert.Equal(45, r.Glyphs[0].X, 3);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_rect_but_keeps_the_first()
    {
        // Each pair fills a line of its own. Two lines take 20 of the 25 units, and a third would
        // reach 30.
        var r = Lay("aa bb cc", 12, 25, vertical: VerticalWrapMode.Truncate);
        Assert.Equal(new[] { "aa", "bb" }, LinesOf(r));
        Assert.True(r.Truncated);

        // Even the first line is too tall for a height of 3, yet it must stay.
        var tiny = Lay("aa bb", 12, 3, vertical: VerticalWrapMode.Truncate);
        Assert.Equal(new[] { "aa" }, LinesOf(tiny));
    }

    /// <summary>
    /// Checks the result from both sides: the chosen size fits, and one unit more does not. For
    /// "Hello world", size 11 is 57.75 wide, while size 12 needs 63, wraps and becomes 24 high.
    /// </summary>
    [Theory]
    [InlineData("Hello world", 60, 12)]
    [InlineData("Hello world, a longer line that must wrap", 120, 40)]
    [InlineData("恭喜你获得了大奖", 70, 30)]
    public void Best_fit_takes_the_largest_size_that_fits(string text, float width, float height)
    {
        var settings = new TextSettings { FontSize = 20, Width = width, Height = height, BestFit = true, BestFitMinSize = 4, BestFitMaxSize = 60, VerticalOverflow = VerticalWrapMode.Overflow };
        var result = new TextLayoutResult();
        TextLayout.Layout(text, settings, Metrics, result);
        Assert.InRange(result.FontSize, 4, 60);
        Assert.True(result.Height <= height && result.Width <= width, $"size {result.FontSize} does not fit");

        var bigger = new TextLayoutResult();
        // Best fit is turned off for the second layout so that the larger size is used as given.
        TextLayout.Layout(text, settings with { BestFit = false, FontSize = result.FontSize + 1 }, Metrics, bigger);
        Assert.True(bigger.Height > height || bigger.Width > width, $"size {result.FontSize + 1} would also fit");
    }

    /// <summary>
    /// A closing tag with no opening one and an unknown tag come out as plain characters. Index 2
    /// is the space after the bold part, 3 the first red letter, 5 the sized A and 6 the start of
    /// the stray closing tag, where the size must be unset again.
    /// </summary>
    [Fact]
    public void Rich_text_tags_style_their_characters_and_bad_tags_stay_visible()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("<b>Hi</b> <color=#ff0000>yo</color><size=20>A</size></i><bogus>", true, default, chars);
        string visible = string.Concat(chars.Select(c => (char)c.CodePoint));
        Assert.Equal("Hi yoA</i><bogus>", visible);
        Assert.True(chars[0].Style.Bold && chars[1].Style.Bold);
        Assert.False(chars[2].Style.Bold);
        Assert.Equal(new Color(1, 0, 0, 1), chars[3].Style.Color);
        Assert.Equal(20f, chars[5].Style.Size);
        Assert.Null(chars[6].Style.Size);
    }

    [Fact]
    public void Material_tags_change_nothing_and_a_quad_leaves_an_empty_square()
    {
        var r = Lay("<material=1>a</material><quad material=0 size=20 x=0 y=0 width=1 height=1></quad>b", 500);
        Assert.Equal(3, r.Glyphs.Count);
        Assert.Equal(new[] { true, false, true }, r.Glyphs.Select(g => g.Visible));
        // The quad takes a glyph and 20 units of width but is not visible, so b starts at 5 + 20.
        Assert.Equal(25, r.Glyphs[2].X, 3);
    }

    [Fact]
    public void Rich_text_off_keeps_tags_as_typed()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("<b>x</b>", false, default, chars);
        Assert.Equal(8, chars.Count);
    }

    [Fact]
    public void Tagged_size_sets_the_line_height()
    {
        var r = Lay("a<size=30>B</size>\nc", 500);
        // The largest size on the line sets its metrics: at 30 the baseline lies 24 below the top,
        // and the small a shares it.
        Assert.Equal(-24f, r.Glyphs[0].Baseline, 3);
        Assert.Equal(30f, r.Lines[0].Height, 3);
    }
}
