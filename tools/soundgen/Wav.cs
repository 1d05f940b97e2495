/*
 * Writes the 44-byte header and then the samples, clamped and scaled to 16 bits.
 */
namespace SnackShop.SoundGen;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
public static class Wav
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        // This size excludes the first 8 bytes of the file: 100 samples give 200 data bytes and a
        // value of 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping keeps the cast from overflowing; 0.8 is stored as 26214.
        foreach (var s in samples)
            writer.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
    }
}
