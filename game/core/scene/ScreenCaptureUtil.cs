/*
 * Renders a camera into a texture and stores textures as PNG files, with the PNG format written by
 * hand. CaptureCamera and SaveTexture both pass through Write, which has EncodePng build the whole
 * file in memory and then picks the host's file store or the disk. EncodePng assembles the file
 * from chunks, each framed and checksummed by Chunk.
 */
using System.IO.Compression;

using SnackShop.Engine;

/// <summary>Captures what a camera sees into a texture and writes textures as PNG files in the data folder.</summary>
public static class ScreenCaptureUtil
{
    /// <summary>
    /// Renders the camera once into a target of the rectangle's size and reads the rectangle's area of it into a new
    /// texture; writes it as PNG when a path is given.
    /// </summary>
    public static Texture2D CaptureCamera(Camera camera, Rect rect, string path)
    {
        // The cast cuts off fractions and the floor of 1 avoids an empty texture: 12.9 gives 12,
        // and 0.4 gives 1.
        int width = Math.Max(1, (int)rect.Width);
        int height = Math.Max(1, (int)rect.Height);
        var target = new RenderTexture(width, height, "Capture");
        camera.Render(target);
        var texture = new Texture2D(width, height, "Screenshot");
        texture.ReadPixels(target, rect, 0, 0);
        texture.Apply();
        if (!string.IsNullOrEmpty(path))
        {
            Write(texture, path);
            GameLog.Info($"保存截屏到: {path}");
        }
        return texture;
    }

    public static void SaveTexture(Texture2D texture, string path)
    {
        if (string.IsNullOrEmpty(path))
            return;
        Write(texture, path);
        GameLog.Info($"保存texture: {path}");
    }

    /// <summary>Paths under the data folder go through the host's file store; others are written as given.</summary>
    static void Write(Texture2D texture, string path)
    {
        var png = EncodePng(texture);
        var files = Runtime.Host?.Files;
        string root = Application.PersistentDataPath;
        string relative = path;
        if (root.Length > 0 && path.StartsWith(root, StringComparison.Ordinal))
            relative = path[root.Length..];
        // Cutting off the root leaves a separator in front: with root /data, /data/shots/a.png
        // becomes /shots/a.png and then shots/a.png.
        relative = relative.TrimStart('/', '\\');
        if (files != null && (root.Length == 0 || relative != path))
        {
            files.Write(relative, png);
            return;
        }
        File.WriteAllBytes(path, png);
    }

    /// <summary>The texture as an 8-bit RGB PNG, top row first.</summary>
    public static byte[] EncodePng(Texture2D texture)
    {
        int width = texture.Width, height = texture.Height;
        var pixels = texture.GetPixels32();
        // Each row takes three bytes per pixel plus one leading filter byte, so a 2 by 2 texture
        // needs (2 * 3 + 1) * 2 = 14 bytes.
        var raw = new byte[(width * 3 + 1) * height];
        int o = 0;
        // Walks the pixel array from its last row to its first, since PNG stores the top row
        // first. Alpha is dropped.
        for (int y = height - 1; y >= 0; y--)
        {
            // Filter type 0 means the row's bytes are stored unfiltered.
            raw[o++] = 0;
            for (int x = 0; x < width; x++)
            {
                var c = pixels[y * width + x];
                raw[o++] = c.R;
                raw[o++] = c.G;
                raw[o++] = c.B;
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        // Bit depth 8 and, next, colour type 2 for RGB. The last three header bytes stay 0:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = 2;
        Chunk(png, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // The zlib stream must be disposed before ToArray is called, because disposing writes
            // the final block and checksum.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
                zlib.Write(raw);
            Chunk(png, "IDAT", compressed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream output, string type, byte[] data)
    {
        // The length counts the data alone, while the checksum covers the type and the data. An
        // empty chunk such as IEND therefore has length 0 but still a checksum over its four type
        // letters.
        var length = new byte[4];
        WriteBigEndian(length, 0, (uint)data.Length);
        output.Write(length);
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++)
            typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        output.Write(typed);
        var crc = new byte[4];
        WriteBigEndian(crc, 0, Crc32(typed));
        output.Write(crc);
    }

    /// <summary>
    /// PNG wants the highest byte first: 640 is written as 0, 0, 2, 128.
    /// </summary>
    static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }

    static readonly uint[] crcTable = BuildCrcTable();

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shift steps per entry, one for each bit. Entry 128 shifts down to 1 in seven
            // steps, and the eighth turns it into 0xEDB88320.
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    static uint Crc32(byte[] data)
    {
        // PNG's CRC starts with all bits set and is inverted at the end, so empty input gives 0.
        uint c = 0xFFFFFFFFu;
        foreach (byte b in data)
            c = crcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
