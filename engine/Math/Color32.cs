/*
 * Holds a colour in four bytes and converts it to and from the float Color. Equality and hashing
 * both go through the packed 32-bit value, which holds the four channels without loss, so equal
 * colours hash alike. Conversions from float clamp first, so out-of-range channels saturate
 * instead of wrapping.
 */
namespace SnackShop.Engine;

/// <summary>An RGBA colour with byte channels, the form pixels and vertices are stored in.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R;
    public byte G;
    public byte B;
    public byte A;

    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color32 White => new(255, 255, 255, 255);
    public static Color32 Clear => new(0, 0, 0, 0);

    /// <summary>Packed as 0xAABBGGRR (little-endian RGBA bytes).</summary>
    public readonly uint Packed => (uint)(R | (G << 8) | (B << 16) | (A << 24));

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        // Clamping t keeps each result between its two end bytes, so the casts below can't
        // overflow.
        t = Mathx.Clamp01(t);
        // Byte subtraction is done in int, so falling channels work: 200 to 100 at 0.5 gives 150.
        // The cast drops the fraction: 0 to 255 at 0.5 gives 127.
        return new Color32(
            (byte)(a.R + ((b.R - a.R) * t)),
            (byte)(a.G + ((b.G - a.G) * t)),
            (byte)(a.B + ((b.B - a.B) * t)),
            (byte)(a.A + ((b.A - a.A) * t)));
    }

    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// Rounds to the nearest byte, with ties going to the even one: 0.5 becomes 127.5 and then 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Mathx.Clamp01(v) * 255f);

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => Packed == other.Packed;

    public override readonly bool Equals(object? obj) => obj is Color32 c && Equals(c);

    public override readonly int GetHashCode() => (int)Packed;

    public override readonly string ToString() => $"RGBA({R}, {G}, {B}, {A})";
}
