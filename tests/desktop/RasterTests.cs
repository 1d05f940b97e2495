/*
 * Checks the drawing of single SVG documents and of text with Skia. FontSet picks a face for a
 * character, SkiaTextMetrics measures with it, and GlyphAtlas draws each glyph once and keeps it
 * on a page. The measuring and drawing tests share one FontSet between them, so both work from the
 * same faces.
 */
using SkiaSharp;

using SnackShop.Desktop.Rendering;

namespace SnackShop.Desktop.Tests;

public class RasterTests
{
    [Theory]
    [InlineData(1f, 40, 20)]
    [InlineData(2f, 80, 40)]
    [InlineData(0.75f, 30, 15)]
    public void Svg_is_rasterised_at_its_own_size_times_the_scale(float scale, int w, int h)
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20">
              <rect x="0" y="0" width="20" height="20" fill="#FF0000"/>
              <circle cx="30" cy="10" r="5" fill="#0000FF" opacity="0.5"/>
            </svg>
            """;
        using var bitmap = SvgRasterizer.Rasterize(svg, scale, out var size, out var error);
        Assert.Null(error);
        Assert.NotNull(bitmap);
        Assert.Equal(new SKSize(40, 20), size);
        Assert.Equal((w, h), (bitmap.Width, bitmap.Height));
        // A quarter of the way across at half height is the middle of the red square at each
        // scale.
        Assert.Equal(new SKColor(255, 0, 0, 255), bitmap.GetPixel(w / 4, h / 2));
        // Three quarters across is the centre of the circle. Half opacity gives an alpha near 128,
        // while the blue stays close to 255 because GetPixel returns colour not multiplied by
        // alpha.
        var half = bitmap.GetPixel(w * 3 / 4, h / 2);
        Assert.InRange(half.Alpha, 120, 135);
        Assert.InRange(half.Blue, 240, 255);
        // Nothing is drawn in the top right corner, so the background must be transparent.
        Assert.Equal(0, bitmap.GetPixel(w - 1, 0).Alpha);
    }

    /// <summary>
    /// Empty text, broken XML and a root that is not svg each give a null bitmap with an error
    /// text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<svg")]
    [InlineData("<html><body/></html>")]
    public void Unreadable_svg_gives_a_reason_not_an_exception(string svg)
    {
        var bitmap = SvgRasterizer.Rasterize(svg, 1, out _, out var error);
        Assert.Null(bitmap);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Chinese_characters_fall_back_to_a_face_that_has_them()
    {
        using var fonts = new FontSet();
        foreach (var cp in "小吃店金币".EnumerateRunes())
        {
            var face = fonts.For(cp.Value, bold: true);
            using var font = new SKFont(face);
            Assert.True(font.ContainsGlyph(cp.Value), $"{cp} has no glyph in {face.FamilyName}");
        }
        var metrics = new SkiaTextMetrics(fonts);
        // A Chinese character is about as wide as its size, so 20 should give roughly 20.
        Assert.InRange(metrics.Advance('店', 20, false), 15f, 25f);
    }

    [Fact]
    public void Glyphs_are_drawn_with_ink_at_the_requested_pixel_size_and_cached()
    {
        using var fonts = new FontSet();
        using var atlas = new GlyphAtlas(fonts, pageSize: 256);
        Assert.True(atlas.TryGet('店', 40, false, out var big));
        Assert.True(atlas.TryGet('店', 20, false, out var small));
        // Twice the size should give twice the height; the margin of 1.6 to 2.4 allows for
        // rounding to whole pixels.
        Assert.InRange(big.Rect.Height, small.Rect.Height * 1.6, small.Rect.Height * 2.4);
        // A space has no ink, so there is nothing to draw and the result is false.
        Assert.False(atlas.TryGet(' ', 20, false, out _));
        Assert.True(atlas.TryGet('店', 40, false, out var again));
        Assert.Equal(big, again);
        // The three are the character at 40, the same at 20, and the space, which is remembered
        // although it has no picture. The repeated request adds none.
        Assert.Equal(3, atlas.GlyphCount);
        Assert.True(atlas.IsDirty(big.Page));
        Assert.True(Ink(atlas.PageBitmap(big.Page), big.Rect) > 50, "the glyph has almost no ink");
        // Offsets grow downwards from the baseline, so a negative one is above it.
        Assert.True(big.OffsetY < 0, "the glyph should sit above the baseline");
    }

    [Fact]
    public void Text_animated_in_size_reuses_a_few_glyph_sizes_and_the_atlas_stays_bounded()
    {
        // The sizes swing between 20 and 100, as in a pulsing text.
        var wanted = Enumerable.Range(0, 400).Select(i => 60 + 40 * MathF.Sin(i * 0.05f)).ToList();
        int exact = wanted.Select(w => MathF.Round(w)).Distinct().Count();
        int drawn = wanted.Select(w => GlyphAtlas.Quantize(w)).Distinct().Count();
        Assert.True(drawn * 2 < exact, $"{drawn} glyph sizes for {exact} wanted sizes");
        Assert.All(Enumerable.Range(1, 32), n => Assert.Equal(n, GlyphAtlas.Quantize(n)));
        // Up to 32 a size is kept exactly. Above that it may be off by at most 4 percent, measured
        // against the size after the cap of MaxPixelSize.
        Assert.All(Enumerable.Range(33, 300), n => Assert.InRange(GlyphAtlas.Quantize(n) / (float)Math.Min(n, GlyphAtlas.MaxPixelSize), 0.96f, 1.04f));

        using var fonts = new FontSet();
        using var atlas = new GlyphAtlas(fonts, pageSize: 128);
        // Small pages and ever larger letters fill the atlas quickly; the loop stops as soon as it
        // asks to be cleared.
        for (int size = 60; size < 200 && !atlas.WantsClear; size += 4)
            foreach (var c in "Snack") atlas.TryGet(c, size, true, out _);
        Assert.True(atlas.WantsClear);
        int generation = atlas.Generation;
        atlas.Clear();
        // Clear drops pages and glyphs and raises the generation by one, which marks positions
        // handed out earlier as out of date.
        Assert.Equal((0, 0, generation + 1), (atlas.PageCount, atlas.GlyphCount, atlas.Generation));
    }

    [Fact]
    public void A_text_s_own_family_is_measured_and_drawn_in_its_face_and_an_unknown_one_in_the_main_face()
    {
        using var fonts = new FontSet();
        var metrics = new SkiaTextMetrics(fonts);
        const string Mono = "DejaVu Sans Mono";
        Assert.Equal(Mono, fonts.Main(false, Mono).FamilyName);
        // In a fixed-width face W and i advance equally, while the main face below gives them
        // different widths. This shows that the family really reaches the measuring.
        Assert.Equal(metrics.Advance('W', 20, false, Mono), metrics.Advance('i', 20, false, Mono), 3);
        Assert.NotEqual(metrics.Advance('W', 20, false), metrics.Advance('i', 20, false), 3);
        Assert.Same(fonts.Regular, fonts.Main(false, "No Such Family"));
        Assert.Equal(metrics.Advance('W', 20, false), metrics.Advance('W', 20, false, "No Such Family"), 3);

        using var atlas = new GlyphAtlas(fonts, pageSize: 256);
        Assert.True(atlas.TryGet('i', 40, false, out var main));
        Assert.True(atlas.TryGet('i', 40, false, Mono, out var mono));
        Assert.NotEqual(main, mono);
        // Character, size and weight are the same, so two glyphs can only mean that the face is
        // part of what tells them apart.
        Assert.Equal(2, atlas.GlyphCount);
    }

    [Fact]
    public void Advances_scale_with_size_and_bold_is_not_narrower()
    {
        using var fonts = new FontSet();
        var metrics = new SkiaTextMetrics(fonts);
        float a = metrics.Advance('W', 10, false), b = metrics.Advance('W', 30, false);
        Assert.True(a > 0);
        // Tripling the size triples the advance, so widths are not rounded to whole pixels.
        Assert.Equal(a * 3, b, 3);
        Assert.True(metrics.Advance('W', 30, true) >= b - 0.01f);
        Assert.True(metrics.GetAscent(20) > metrics.GetDescent(20));
    }

    /// <summary>
    /// Counts the pixels that are more than half opaque. Right and Bottom lie just outside the
    /// rectangle, so the loops stop before them.
    /// </summary>
    private static int Ink(SKBitmap page, PixelRect r)
    {
        int ink = 0;
        for (int y = r.Y; y < r.Bottom; y++)
            for (int x = r.X; x < r.Right; x++)
                if (page.GetPixel(x, y).Alpha > 128) ink++;
        return ink;
    }
}
