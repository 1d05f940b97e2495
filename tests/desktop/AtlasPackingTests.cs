/*
 * Checks the packing of rectangles into pages and the art atlas built on it. AtlasPacker is tested
 * alone for overlap, waste and refusal, and ArtAtlas with real drawing, for where sprites land and
 * how pages grow. Positions and sizes of entries are in layout units, the same at every scale, and
 * are multiplied by the scale to reach a pixel. The Svg helper at the end also serves the other
 * art tests.
 */
using CsCheck;

using SnackShop.Desktop.Rendering;

namespace SnackShop.Desktop.Tests;

public class AtlasPackingTests
{
    [Fact]
    public void Packed_rectangles_stay_inside_the_page_and_never_overlap()
    {
        // CsCheck tries many random lists of 1 to 120 rectangles with sides from 1 to 200.
        Gen.Select(Gen.Int[1, 200], Gen.Int[1, 200]).Array[1, 120].Sample(sizes =>
        {
            var packer = new AtlasPacker(512, 512, padding: 2);
            var placed = new List<PixelRect>();
            foreach (var (w, h) in sizes)
            {
                // A full page is no failure here; only the rectangles that were accepted have to
                // keep the rules.
                if (!packer.TryPack(w, h, out var r)) continue;
                Assert.Equal((w, h), (r.Width, r.Height));
                Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= 512 && r.Bottom <= 512, $"{r} leaves the page");
                // Each rectangle is widened by the padding to the right and below, so two that
                // don't overlap in this form have a gap of 2 between them. The page check above
                // uses the bare rectangle, so the padding may reach past the edge.
                var padded = r with { Width = r.Width + 2, Height = r.Height + 2 };
                Assert.DoesNotContain(placed, p => p.Overlaps(padded));
                placed.Add(padded);
            }
        });
    }

    /// <summary>
    /// The game may start with a planned layout while the pixels are drawn elsewhere, so plan and
    /// drawing must agree on every position. The real content is used because a declared size that
    /// differs from the drawn one would shift what is packed after it.
    /// </summary>
    [Fact]
    public void The_layout_planned_from_declared_sizes_is_the_one_drawing_the_game_art_makes()
    {
        var sources = ArtSource.FromContent(SnackShop.Engine.Resources.ContentRoot);
        using var drawn = ArtAtlas.Build(sources, 0.25f, ArtSupply.PageSize);
        using var planned = ArtAtlas.Plan(sources, 0.25f, ArtSupply.PageSize);
        Assert.NotNull(planned);
        Assert.Empty(drawn.Problems);
        Assert.True(planned.SameLayout(drawn));
        Assert.Empty(planned.Pages);
        Assert.True(planned.Count > 300);
    }

    /// <summary>
    /// Rows with 0 expect no size at all. Percentages count as no size and give way to the view
    /// box, whose numbers may be separated by spaces or commas, and a root other than svg is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64\" height=\"32\"/>", 64f, 32f)]
    [InlineData("<svg width=\"12.5px\" height=\"8px\" viewBox=\"0 0 1 1\"/>", 12.5f, 8f)]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE svg><svg viewBox=\"0,0,720,1280\"/>", 720f, 1280f)]
    [InlineData("<svg width=\"50%\" height=\"50%\" viewBox=\"0 0 30 40\"/>", 30f, 40f)]
    [InlineData("<svg/>", 0f, 0f)]
    [InlineData("<svg width=\"0\" height=\"10\"/>", 0f, 0f)]
    [InlineData("<svg this is not", 0f, 0f)]
    [InlineData("<g width=\"5\" height=\"5\"/>", 0f, 0f)]
    public void A_document_declares_its_size_by_width_and_height_else_by_its_view_box(string svg, float width, float height)
    {
        bool found = new ArtSource("Art/T/x", svg).TryDeclaredSize(out float w, out float h);
        Assert.Equal(width > 0, found);
        if (found) Assert.Equal((width, height), (w, h));
    }

    [Fact]
    public void Equal_tiles_fill_the_page_without_waste_and_then_refuse()
    {
        var packer = new AtlasPacker(100, 100, padding: 0);
        // A hundred tiles of 10 by 10 cover the 100 by 100 page exactly, so not even a 1 by 1
        // rectangle fits afterwards.
        for (int i = 0; i < 100; i++) Assert.True(packer.TryPack(10, 10, out _), $"tile {i} did not fit");
        Assert.False(packer.TryPack(1, 1, out _));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 0)]
    [InlineData(101, 5)]
    [InlineData(5, 101)]
    public void Impossible_sizes_are_refused(int w, int h)
    {
        var packer = new AtlasPacker(100, 100, padding: 0);
        Assert.False(packer.TryPack(w, h, out _));
        Assert.True(packer.TryPack(100, 100, out _), "a refusal must not use up space");
    }

    [Fact]
    public void Art_atlas_keeps_every_sprite_and_reports_the_broken_one()
    {
        // Sizes grow from 30 by 20 to 303 by 215 and the colours alternate, so a sprite put in a
        // neighbour's place shows up as the wrong colour.
        var sources = Enumerable.Range(0, 40)
            .Select(i => new ArtSource($"Art/T/s{i}", Svg(30 + i * 7, 20 + i * 5, i % 2 == 0 ? "#FF0000" : "#0000FF")))
            .Append(new ArtSource("Art/T/broken", "<svg this is not"))
            .ToList();
        using var atlas = ArtAtlas.Build(sources, scale: 1.5f, pageSize: 512);
        Assert.True(atlas.TryGet(ArtAtlas.White, out var white));
        Assert.Equal(0, white.Page);
        // Samples a point 2 units inside the white patch, scaled to pixels, to stay clear of its
        // edge.
        Assert.Equal(255, atlas.Pages[0].GetPixel((int)((white.X + 2) * 1.5f), (int)((white.Y + 2) * 1.5f)).Alpha);
        var placed = new List<AtlasEntry>();
        for (int i = 0; i < 40; i++)
        {
            Assert.True(atlas.TryGet($"Art/T/s{i}", out var e));
            Assert.Equal((30f + i * 7, 20f + i * 5), (e.Width, e.Height));
            var centre = atlas.Pages[e.Page].GetPixel((int)((e.X + e.Width / 2) * 1.5f), (int)((e.Y + e.Height / 2) * 1.5f));
            Assert.Equal(i % 2 == 0 ? (byte)255 : (byte)0, centre.Red);
            Assert.Equal(i % 2 == 0 ? (byte)0 : (byte)255, centre.Blue);
            // Two entries clash only when they share a page and overlap on both axes.
            Assert.DoesNotContain(placed, p => p.Page == e.Page && p.X < e.X + e.Width && e.X < p.X + p.Width && p.Y < e.Y + e.Height && e.Y < p.Y + p.Height);
            placed.Add(e);
        }
        Assert.False(atlas.TryGet("Art/T/broken", out _));
        Assert.Single(atlas.Problems, p => p.StartsWith("Art/T/broken"));
        Assert.True(atlas.Pages.Count > 1, "the art needs more than one 512 unit page");
        // A page of 512 units at scale 1.5 is 512 * 1.5 = 768 pixels wide.
        Assert.Equal(768, atlas.Pages[0].Width);
    }

    /// <summary>
    /// The backdrop is larger than the 512 unit page, so it gets a page cut to its size plus
    /// padding on both sides, while the small sprite stays on a normal one.
    /// </summary>
    [Fact]
    public void A_full_screen_backdrop_gets_a_page_of_its_own_at_full_size()
    {
        var sources = new List<ArtSource>
        {
            new("Art/T/backdrop", Svg(720, 1280, "#00FF00")),
            new("Art/T/small", Svg(64, 64, "#FF0000")),
        };
        using var atlas = ArtAtlas.Build(sources, scale: 0.5f, pageSize: 512);
        Assert.True(atlas.TryGet("Art/T/backdrop", out var big));
        Assert.True(atlas.TryGet("Art/T/small", out var small));
        Assert.Equal((720f, 1280f), (big.Width, big.Height));
        Assert.NotEqual(big.Page, small.Page);
        var (w, h) = atlas.PageDimensions(big.Page);
        Assert.Equal((720 + 2 * ArtAtlas.Padding, 1280 + 2 * ArtAtlas.Padding), (w, h));
        Assert.Equal((int)MathF.Ceiling(h * 0.5f), atlas.Pages[big.Page].Height);
        Assert.Equal(512, atlas.PageDimensions(small.Page).Width);
    }

    [Fact]
    public void Art_layout_is_the_same_at_every_scale_so_only_pixels_are_redrawn_on_resize()
    {
        var sources = Enumerable.Range(0, 12).Select(i => new ArtSource($"Art/T/s{i}", Svg(40 + i * 9, 90 - i * 3, "#00FF00"))).ToList();
        using var small = ArtAtlas.Build(sources, scale: 0.5f, pageSize: 256);
        using var large = ArtAtlas.Build(sources, scale: 2.25f, pageSize: 256);
        foreach (var path in small.Paths)
        {
            Assert.True(large.TryGet(path, out var l));
            small.TryGet(path, out var s);
            Assert.Equal(s, l);
        }
        // The layout is shared but the bitmap is not: 256 units at 2.25 make 576 pixels.
        Assert.Equal((int)MathF.Ceiling(256 * 2.25f), large.Pages[0].Width);
    }

    /// <summary>
    /// The rectangle fills the whole document, so a pixel taken well inside the sprite has exactly
    /// the fill colour.
    /// </summary>
    internal static string Svg(float w, float h, string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}"><rect x="0" y="0" width="{w}" height="{h}" fill="{fill}"/></svg>""";
}
