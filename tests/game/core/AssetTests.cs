using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class AssetTests
{
    [Fact]
    public void A_local_image_file_loads_as_a_point_filtered_texture_and_a_centred_sprite()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var folder = Directory.CreateTempSubdirectory("asset");
        var previous = ImageFiles.Decoder;
        // The host's decoder is the desktop's; here a stand-in knows one tiny "image" format.
        ImageFiles.Decoder = bytes => bytes.Length == 3 && bytes[0] == 'I' ? new Texture2D(bytes[1], bytes[2], "decoded") : null;
        try
        {
            string image = Path.Combine(folder.FullName, "pic.png");
            File.WriteAllBytes(image, [(byte)'I', 8, 4]);
            var asset = Asset.CreateForLocalFile(image);
            var texture = asset.LoadTexture2D()!;
            Assert.Equal((8, 4), (texture.Width, texture.Height));
            Assert.Equal(FilterMode.Point, texture.FilterMode);
            var sprite = asset.LoadSprite()!;
            Assert.Equal(new Vector2(4, 2), sprite.Pivot);
            Assert.Equal(8, sprite.Rect.Width);

            File.WriteAllBytes(image, [1, 2, 3, 4]);
            Assert.Null(asset.LoadTexture2D());
            Assert.Null(Asset.CreateForLocalFile(Path.Combine(folder.FullName, "missing.png")).LoadSprite());
        }
        finally
        {
            ImageFiles.Decoder = previous;
            folder.Delete(true);
        }
    }
}