/*
 * Walks the chunks of a RIFF/WAVE file, keeping the byte rate from "fmt " until "data" turns up,
 * then divides that chunk's declared size by it, so no samples are read.
 */
using System.Buffers.Binary;

namespace SnackShop.Desktop.Audio;

/// <summary>Reads the length of a PCM WAV file from its header, without a sound device.</summary>
public static class WavLength
{
    public static float Seconds(string file)
    {
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> header = stackalloc byte[12];
            if (stream.Read(header) != 12 || !header[..4].SequenceEqual("RIFF"u8) || !header[8..12].SequenceEqual("WAVE"u8)) return 0;
            int byteRate = 0;
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> fmt = stackalloc byte[16];
            while (stream.Read(chunk) == 8)
            {
                uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (chunk[..4].SequenceEqual("fmt "u8))
                {
                    if (size < 16 || stream.Read(fmt) != 16) return 0;
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                    // Skips any format bytes past the 16 read, plus the pad byte that follows an
                    // odd-sized chunk, so the next read starts on a chunk header: size 18 skips 2.
                    stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    // 176400 bytes at 88200 per second give 2 seconds; a "data" chunk met before
                    // "fmt " gives 0.
                    return byteRate > 0 ? (float)size / byteRate : 0;
                }
                else
                {
                    stream.Seek(size + (size & 1), SeekOrigin.Current);
                }
            }
        }
        catch (IOException)
        {
            // An unreadable file has no known length.
        }
        // Reached when the chunks run out before "data", or after an IOException.
        return 0;
    }
}
