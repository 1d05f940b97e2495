/*
 * Checks how ArtProvider turns atlas entries into sprites and textures. ArtAtlas.Build draws two
 * documents, ReadBorders reads their borders from a manifest, and the provider joins the two by
 * path. The atlas counts rows from the top while sprites count from the bottom, so most checks are
 * about that flip.
 */
using System.Numerics;

using SnackShop.Desktop.Rendering;
using SnackShop.Engine;

namespace SnackShop.Desktop.Tests;

public class ArtProviderTests
{
    [Fact]
    public void Sprites_sit_where_the_atlas_drew_them_counted_from_the_bottom_with_manifest_borders()
    {
        var sources = new List<ArtSource>
        {
            new("Art/UI/panel", AtlasPackingTests.Svg(128, 96, "#FF0000")),
            new("Art/UI/dot", AtlasPackingTests.Svg(16, 16, "#00FF00")),
        };
        var manifest = Path.GetTempFileName();
        try
        {
            File.WriteAllText(manifest, """
                {"sprites": [
                  {"path": "Art/UI/panel", "width": 128, "height": 96, "border": {"left": 40, "right": 30, "top": 20, "bottom": 10}},
                  {"path": "Art/UI/dot", "width": 16, "height": 16}
                ]}
                """);
            var borders = ArtProvider.ReadBorders(manifest);
            using var atlas = ArtAtlas.Build(sources, scale: 2, pageSize: 256);
            var provider = new ArtProvider(atlas, borders);

            var panel = Assert.IsType<Sprite>(provider.Load("Art/UI/panel", typeof(Sprite)));
            Assert.True(atlas.TryGet("Art/UI/panel", out var e));
            Assert.Equal(new Vector2(128, 96), panel.Size);
            // The vector runs left, bottom, right, top, which is not the manifest's order.
            Assert.Equal(new Vector4(40, 10, 30, 20), panel.Border);
            // On a page 256 units high the sprite's bottom edge is what remains below the entry:
            // 256 - Y - Height.
            Assert.Equal(256 - e.Y - e.Height, panel.Rect.Y, 3);
            Assert.Equal(e.X, panel.Rect.X, 3);
            Assert.Equal(ArtProvider.PagePrefix + e.Page, panel.Texture.Name);

            // The sprite's uv centre, read back in the page bitmap (top row first), is the red of the panel.
            var uv = panel.Uv;
            var page = atlas.Pages[e.Page];
            // The uv origin is at the bottom, so the height is turned over with 1 - v before it
            // picks a bitmap row.
            var c = page.GetPixel((int)((uv.X + uv.Width / 2) * page.Width), (int)((1 - (uv.Y + uv.Height / 2)) * page.Height));
            Assert.Equal((255, 0), (c.Red, c.Green));

            var dot = Assert.IsType<Sprite>(provider.Load("Art/UI/dot", typeof(Sprite)));
            Assert.False(dot.HasBorder);
            // An unknown path gives null and doesn't throw.
            Assert.Null(provider.Load("Art/UI/none", typeof(Sprite)));
            Assert.Same(panel.Texture, provider.Load("Art/UI/panel", typeof(Texture)));
        }
        finally
        {
            File.Delete(manifest);
        }
    }
}
