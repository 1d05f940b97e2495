using CsCheck;

using SnackShop.Desktop.Rendering;

namespace SnackShop.Desktop.Tests;

public class AtlasPackingTests
{
    [Fact]
    public void Packed_rectangles_stay_inside_the_page_and_never_overlap()
    {
        Gen.Select(Gen.Int[1, 200], Gen.Int[1, 200]).Array[1, 120].Sample(sizes =>
        {
            var packer = new AtlasPacker(512, 512, padding: 2);
            var placed = new List<PixelRect>();
            foreach (var (w, h) in sizes)
            {
                if (!packer.TryPack(w, h, out var r)) continue;
                Assert.Equal((w, h), (r.Width, r.Height));
                Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= 512 && r.Bottom <= 512, $"{r} leaves the page");
                var padded = r with { Width = r.Width + 2, Height = r.Height + 2 };
                Assert.DoesNotContain(placed, p => p.Overlaps(padded));
                placed.Add(padded);
            }
        });
    }

    [Fact]
    public void Equal_tiles_fill_the_page_without_waste_and_then_refuse()
    {
        var packer = new AtlasPacker(100, 100, padding: 0);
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
        var sources = Enumerable.Range(0, 40)
            .Select(i => new ArtSource($"Art/T/s{i}", Svg(30 + i * 7, 20 + i * 5, "#FF0000")))
            .Append(new ArtSource("Art/T/broken", "<svg this is not"))
            .ToList();
        using var atlas = ArtAtlas.Build(sources, scale: 1.5f, pageSize: 512);
        Assert.True(atlas.TryGet(ArtAtlas.White, out var white));
        Assert.Equal(0, white.Page);
        for (int i = 0; i < 40; i++)
        {
            Assert.True(atlas.TryGet($"Art/T/s{i}", out var e));
            Assert.Equal(30 + i * 7, e.DesignWidth, 3);
            Assert.Equal((int)MathF.Ceiling((20 + i * 5) * 1.5f), e.Rect.Height);
            var centre = atlas.Pages[e.Page].GetPixel(e.Rect.X + e.Rect.Width / 2, e.Rect.Y + e.Rect.Height / 2);
            Assert.Equal((byte)255, centre.Red);
        }
        Assert.False(atlas.TryGet("Art/T/broken", out _));
        Assert.Single(atlas.Problems, p => p.StartsWith("Art/T/broken"));
        Assert.True(atlas.Pages.Count > 1, "the art needs more than one 512 px page");
    }

    internal static string Svg(float w, float h, string fill) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}"><rect x="0" y="0" width="{w}" height="{h}" fill="{fill}"/></svg>""";
}