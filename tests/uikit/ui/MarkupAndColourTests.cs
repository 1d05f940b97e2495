/*
 * Checks the rich-text tags built by Markup and the per-channel arithmetic of ColorUtil. These are
 * plain static calls on values, so no host is needed. The expected strings and numbers pin down
 * rounding, nesting order and limits.
 */
using Orvo.Render;
using Orvo.UI.Markup;

using SnackShop.Engine;

namespace Orvo.UI.Tests.UI;

public class MarkupAndColourTests
{
    /// <summary>
    /// Adapters wrap in argument order, so bold ends up inside red. A channel of 0.5 becomes 127.5
    /// and is cut to 7f, not rounded up to 80. Null text counts as empty. Limits differ by tag:
    /// Size(-5) gives 1, a negative material gives 0, and a quad keeps size -4 when given a
    /// material index but gets 0 when given a name.
    /// </summary>
    [Fact]
    public void Markup_wraps_the_first_adapter_innermost_and_writes_truncated_colour_codes()
    {
        Assert.Equal("<color=#ff0000ff><b>x</b></color>", Markup.Markup.Create("x", Markup.Markup.Blod, Markup.Markup.Red));
        Assert.Equal("x", Markup.Markup.Create("x"));
        Assert.Equal("<b></b>", Markup.Markup.Create(null, Markup.Markup.Blod));
        Assert.Equal("#ff7f00ff", Markup.Markup.ColorToMarkup(new Color(1f, 0.5f, 0f, 1f)));
        Assert.Equal("<color=#ffea04ff>", Markup.Markup.Yellow.LeftMark);
        Assert.Equal("<size=1>", Markup.Markup.Size(-5).LeftMark);
        Assert.Equal("<material=0>", Markup.Markup.Material(-2).LeftMark);
        Assert.Equal("<quad material=0 size=-4 x=0 y=0.5 width=1 height=1>", Markup.Markup.Quad(-1, -4, 0, 0.5f, 1, 1).LeftMark);
        Assert.Equal("<quad name=star size=0 x=0 y=0.5 width=1 height=1>", Markup.Markup.Quad("star", -4, 0, 0.5f, 1, 1).LeftMark);
    }

    [Fact]
    public void Markup_built_on_many_threads_at_once_stays_whole()
    {
        var results = new string[64];
        // All iterations share the one Green adapter, so any state kept between calls could mix
        // their texts. Each writes only its own slot, and the results are compared after
        // Parallel.For has returned.
        Parallel.For(0, results.Length, i => results[i] = Markup.Markup.Green.ToString("t" + i));
        for (var i = 0; i < results.Length; i++)
        {
            Assert.Equal("<color=#00ff00ff>t" + i + "</color>", results[i]);
        }
    }

    [Fact]
    public void Colour_helpers_step_mix_and_clamp_per_channel()
    {
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), ColorUtil.MoveTowards(new Color(0, 0, 0, 1), Color.White, 0.25f));
        // A step larger than the remaining distance stops at the target.
        Assert.Equal(Color.White, ColorUtil.MoveTowards(new Color(0, 0, 0, 1), Color.White, 5f));
        var c = ColorUtil.ComplementaryColour(new Color(0.2f, 0.4f, 0.6f, 0.8f), false);
        Assert.Equal(0.8f, c.R, 5);
        Assert.Equal(0.8f, c.A, 5);
        // The flag decides whether alpha is inverted too: 0.8 stays 0.8 with false and becomes 1 -
        // 0.8 = 0.2 with true.
        Assert.Equal(0.2f, ColorUtil.ComplementaryColour(new Color(0.2f, 0.4f, 0.6f, 0.8f), true).A, 5);
        Assert.Equal(0.5f, ColorUtil.Clamp(new Color(0.9f, 0.9f, 0.9f, 0.9f), new Color(0.5f, 0.5f, 0.5f, 0.5f), new Color(0.2f, 0.2f, 0.2f, 0.2f)).R);
        Assert.Equal("#ffffffff", ColorUtil.ColorToHtml(Color.White));
        Assert.Equal("#ff7f00ff", ColorUtil.ColorToHtml(new Color(1f, 0.5f, 0f, 1f)));
        // Matches the plain mean, (0.25 + 0.5 + 0.75) / 3 = 0.5, and the zero alpha does not lower
        // it.
        Assert.Equal(0.5f, ColorUtil.GrayLevel(new Color(0.25f, 0.5f, 0.75f, 0f)));
    }

    /// <summary>
    /// Hue goes numerically from 0.9 to 0.1 through 0.5 and does not wrap past 1, which would be
    /// shorter. The starting alpha of 0.3 is dropped in favour of 1, and a factor of 2 stops at the
    /// end colour.
    /// </summary>
    [Fact]
    public void Hsv_interpolation_takes_the_direct_hue_way_and_is_opaque()
    {
        var from = Color.HSVToRGB(0.9f, 1f, 1f);
        var to = Color.HSVToRGB(0.1f, 1f, 1f);
        var mid = ColorUtil.LerpHsv(from.WithAlpha(0.3f), to, 0.5f);
        Color.RGBToHSV(mid, out var h, out _, out _);
        Assert.Equal(0.5f, h, 3);
        Assert.Equal(1f, mid.A);
        var end = ColorUtil.LerpHsv(from, to, 2f);
        Assert.Equal(to.R, end.R, 4);
        Assert.Equal(to.G, end.G, 4);
    }
}
