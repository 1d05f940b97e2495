/*
 * Writes small files into a temporary folder and loads them through Asset, checking the texture,
 * sprite or clip that comes back, or null when nothing can be loaded. Each test creates a
 * HeadlessHost before it touches an asset and deletes its folder in a finally block, so a failed
 * assertion leaves no files behind.
 */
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
        // The decoder is static and would outlive this test, so the old one is kept for the
        // finally block to put back.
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
            // The pivot is in pixels: half of 8 and half of 4.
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

    /// <summary>
    /// The .snd row covers an extension that names no known type and falls back to WAV.
    /// </summary>
    [Theory]
    [InlineData("clip.ogg", AudioType.OGGVORBIS)]
    [InlineData("clip.mp3", AudioType.MPEG)]
    [InlineData("clip.wav", AudioType.WAV)]
    [InlineData("clip.snd", AudioType.WAV)]
    public void A_sound_file_loads_as_a_clip_of_the_type_its_extension_names(string file, AudioType expected)
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var folder = Directory.CreateTempSubdirectory("asset");
        try
        {
            string path = Path.Combine(folder.FullName, file);
            File.WriteAllBytes(path, [1, 2, 3, 4]);
            var clip = Asset.CreateForLocalFile(path).LoadAudioClip();
            Assert.NotNull(clip);
            Assert.Equal(Path.GetFileNameWithoutExtension(file), clip.Name);
            // The host records the type of each added clip under the clip's path, so the type
            // chosen from the extension can be read here.
            Assert.Equal(expected, host.AddedClips[clip.Path]);
            Assert.Null(Asset.CreateForLocalFile(Path.Combine(folder.FullName, "missing.ogg")).LoadAudioClip());
        }
        finally
        {
            folder.Delete(true);
        }
    }

    [Fact]
    public void An_ase_file_gives_no_sprite_as_only_engine_resources_make_templates()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var folder = Directory.CreateTempSubdirectory("asset");
        try
        {
            string path = Path.Combine(folder.FullName, "pic.ase");
            File.WriteAllBytes(path, [(byte)'I', 8, 4]);
            // The file exists, so this null is not the missing-file case.
            Assert.Null(Asset.CreateForLocalFile(path).LoadSprite());
        }
        finally
        {
            folder.Delete(true);
        }
    }
}
