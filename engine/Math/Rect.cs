/*
 * Describes a rectangle by one corner and a size, and derives its edges from them on demand. The
 * size may be negative: the edge getters take the smaller or larger of the two ends, so the hit
 * and overlap tests work either way round. Contains, Overlaps and Intersect read those edges, not
 * the raw fields. Some setters move the rectangle while others resize it, so choose the property
 * with care.
 */
using System.Globalization;
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>An axis-aligned 2D rectangle given by its minimum corner and its size.</summary>
public struct Rect : IEquatable<Rect>
{
    public float X;
    public float Y;
    public float Width;
    public float Height;

    public Rect(float x, float y, float width, float height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => default;

    /// <summary>
    /// Does no ordering: an xMax below xMin is kept as a negative width.
    /// </summary>
    public static Rect MinMaxRect(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public Vector2 Position
    {
        readonly get => new(X, Y);
        set
        {
            X = value.X;
            Y = value.Y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(Width, Height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    public Vector2 Center
    {
        readonly get => new(X + (Width * 0.5f), Y + (Height * 0.5f));
        // Moves the rectangle and keeps its size, whereas setting Min or Max resizes it.
        set
        {
            X = value.X - (Width * 0.5f);
            Y = value.Y - (Height * 0.5f);
        }
    }

    public Vector2 Min
    {
        readonly get => new(XMin, YMin);
        set
        {
            XMin = value.X;
            YMin = value.Y;
        }
    }

    public Vector2 Max
    {
        readonly get => new(XMax, YMax);
        set
        {
            XMax = value.X;
            YMax = value.Y;
        }
    }

    /// <summary>Moving the minimum edge keeps the maximum edge in place.</summary>
    public float XMin
    {
        readonly get => MathF.Min(X, X + Width);
        set
        {
            // The maximum edge is computed from X, so it must be read before X changes. With X 2
            // and Width 6, setting 3 leaves the edge at 8 and makes Width 5. A value beyond that
            // edge gives a negative width.
            float max = XMax;
            X = value;
            Width = max - value;
        }
    }

    public float YMin
    {
        readonly get => MathF.Min(Y, Y + Height);
        set
        {
            float max = YMax;
            Y = value;
            Height = max - value;
        }
    }

    public float XMax
    {
        readonly get => MathF.Max(X, X + Width);
        // Resizes from X, which stays put: with X 2, setting 9 makes Width 7.
        set => Width = value - X;
    }

    public float YMax
    {
        readonly get => MathF.Max(Y, Y + Height);
        set => Height = value - Y;
    }

    /// <summary>Inclusive of the minimum edges, exclusive of the maximum edges.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>
    /// Z is ignored.
    /// </summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>
    /// Strict comparisons, so rectangles that only share an edge don't overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>The overlap of two rectangles; zero-sized when they do not overlap.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin);
        float y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax);
        float y1 = MathF.Min(a.YMax, b.YMax);
        // If either axis has no overlap, both sizes become zero, which avoids a negative size. For
        // X spans 0..4 and 3..9 the result starts at 3 with width 1; for 0..2 and 5..7 it sits at
        // 5 with width 0.
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : MinMaxRect(x0, y0, x1, y1);
    }

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>
    /// Compares the stored fields exactly, with no tolerance. The same area written with a negative
    /// size, such as (2, 2, -2, -2) against (0, 0, 2, 2), isn't equal.
    /// </summary>
    public readonly bool Equals(Rect other) => X == other.X && Y == other.Y && Width == other.Width && Height == other.Height;

    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);

    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Width, Height);

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"(x:{X:F2}, y:{Y:F2}, width:{Width:F2}, height:{Height:F2})");
}
