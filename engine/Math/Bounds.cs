using System.Numerics;

namespace SnackShop.Engine;

/// <summary>An axis-aligned box given by its centre and extents (half size).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public Vector3 Min
    {
        readonly get => Center - Extents;
        set => SetCorners(value, Max);
    }

    public Vector3 Max
    {
        readonly get => Center + Extents;
        set => SetCorners(Min, value);
    }

    public void SetCorners(Vector3 min, Vector3 max)
    {
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    public void Include(Vector3 point) => SetCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Include(Bounds other)
    {
        Include(other.Min);
        Include(other.Max);
    }

    public void Expand(float amount) => Extents += new Vector3(amount * 0.5f);

    public readonly bool Contains(Vector3 point)
    {
        Vector3 min = Min;
        Vector3 max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);

    public readonly bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;

    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);

    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);

    public override readonly string ToString() => $"Center: {Center}, Extents: {Extents}";
}