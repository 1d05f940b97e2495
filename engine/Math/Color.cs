using System.Globalization;
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>A linear RGBA colour with float channels, usually 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f, 1f);
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f, 1f);
    public static Color Green => new(0f, 1f, 0f, 1f);
    public static Color Blue => new(0f, 0f, 1f, 1f);
    public static Color Yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color Cyan => new(0f, 1f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f, 1f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color Gray => Grey;

    public float this[int index]
    {
        readonly get => index switch { 0 => R, 1 => G, 2 => B, 3 => A, _ => throw new ArgumentOutOfRangeException(nameof(index)) };
        set
        {
            switch (index)
            {
                case 0: R = value; break;
                case 1: G = value; break;
                case 2: B = value; break;
                case 3: A = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index));
            }
        }
    }

    public readonly float MaxChannel => MathF.Max(R, MathF.Max(G, B));

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa" (the '#' is optional). Throws <see cref="FormatException"/> on anything else.</summary>
    public static Color FromHex(string hex)
    {
        if (TryParseHex(hex, out Color color))
        {
            return color;
        }

        throw new FormatException($"'{hex}' is not a colour in the form #rrggbb or #rrggbbaa");
    }

    public static bool TryParseHex(string? hex, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(hex))
        {
            return false;
        }

        ReadOnlySpan<char> s = hex.AsSpan().Trim();
        if (s.Length > 0 && s[0] == '#')
        {
            s = s[1..];
        }

        if (s.Length == 3)
        {
            if (!TryNibble(s[0], out int r) || !TryNibble(s[1], out int g) || !TryNibble(s[2], out int b))
            {
                return false;
            }

            color = new Color(r * 17 / 255f, g * 17 / 255f, b * 17 / 255f, 1f);
            return true;
        }

        if (s.Length != 6 && s.Length != 8)
        {
            return false;
        }

        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }

        color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    private static bool TryNibble(char c, out int value)
    {
        value = c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };
        return value >= 0;
    }

    /// <summary>"RRGGBB" or, with alpha, "RRGGBBAA" in upper case, without '#'.</summary>
    public readonly string ToHex(bool withAlpha = false)
    {
        Color32 c = this;
        return withAlpha ? $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : $"{c.R:X2}{c.G:X2}{c.B:X2}";
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathx.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>Hue, saturation and value, each 0..1.</summary>
    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        float max = c.MaxChannel;
        float min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float d = max - min;
        v = max;
        s = max <= 0f ? 0f : d / max;
        if (d <= 0f)
        {
            h = 0f;
            return;
        }

        if (max == c.R)
        {
            h = (c.G - c.B) / d;
        }
        else if (max == c.G)
        {
            h = 2f + ((c.B - c.R) / d);
        }
        else
        {
            h = 4f + ((c.R - c.G) / d);
        }

        h /= 6f;
        if (h < 0f)
        {
            h += 1f;
        }
    }

    public static Color HSVToRGB(float h, float s, float v)
    {
        h = Mathx.Repeat(h, 1f) * 6f;
        int i = (int)MathF.Floor(h);
        float f = h - i;
        float p = v * (1f - s);
        float q = v * (1f - (s * f));
        float t = v * (1f - (s * (1f - f)));
        return (i % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator *(float k, Color a) => a * k;
    public static Color operator /(Color a, float k) => new(a.R / k, a.G / k, a.B / k, a.A / k);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public readonly bool Equals(Color other) =>
        Mathx.Approximately(R, other.R) && Mathx.Approximately(G, other.G) && Mathx.Approximately(B, other.B) && Mathx.Approximately(A, other.A);

    public override readonly bool Equals(object? obj) => obj is Color c && Equals(c);

    public override readonly int GetHashCode() => ((Color32)this).GetHashCode();

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({R:F3}, {G:F3}, {B:F3}, {A:F3})");
}