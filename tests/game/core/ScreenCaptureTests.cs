/*
 * Checks the PNG encoder byte by byte and the rule for when a camera capture is written to disk.
 * The first test reads the header, then unpacks the pixel data to see row order; the second uses a
 * headless host, whose file store shows whether a file appeared.
 */
using System.IO.Compression;

using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class ScreenCaptureTests
{
    [Fact]
    public void A_texture_becomes_a_valid_top_row_first_png()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, new Color(1, 0, 0, 1));
        texture.SetPixel(1, 1, new Color(0, 0, 1, 1));
        var png = ScreenCaptureUtil.EncodePng(texture);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        // Width 2 and height 2 as big-endian integers, then 8 bits per channel and colour type 2,
        // RGB without alpha.
        Assert.Equal(new byte[] { 0, 0, 0, 2, 0, 0, 0, 2, 8, 2 }, png[16..26]);
        // The end chunk always carries the same check value.
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, png[^4..]);

        int idat = System.Text.Encoding.ASCII.GetString(png).IndexOf("IDAT", StringComparison.Ordinal);
        // A chunk's length is the four big-endian bytes just before its name.
        int length = (png[idat - 4] << 24) | (png[idat - 3] << 16) | (png[idat - 2] << 8) | png[idat - 1];
        using var z = new ZLibStream(new MemoryStream(png, idat + 4, length), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Two rows of one filter byte plus two pixels of three bytes: 2 × 7 = 14.
        Assert.Equal(14, rows.Length);
        // The row at y = 1 comes first, so blue leads the file although red was set at y = 0.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 255 }, rows[..7]);
        Assert.Equal(new byte[] { 0, 255, 0, 0, 0, 0, 0 }, rows[7..]);
    }

    [Fact]
    public void A_capture_without_a_path_writes_no_file()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var texture = ScreenCaptureUtil.CaptureCamera(camera, new Rect(0, 0, 8, 4), "");
        Assert.Equal((8, 4), (texture.Width, texture.Height));
        Assert.False(host.Files.Exists("Screenshot.png"));
        ScreenCaptureUtil.SaveTexture(texture, Application.PersistentDataPath + "/Screenshot.png");
        Assert.True(host.Files.Exists("Screenshot.png"));
    }
}
