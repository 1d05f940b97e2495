/*
 * Keeps a double as a masked 64-bit word in the union's integer view. Reads, writes, arithmetic
 * and comparisons all go through Value, which applies Transform in both directions. The masked
 * words are not compared directly because equality allows a tolerance.
 */
using System.Runtime.InteropServices;

namespace Orvo.Security;

/// <summary>A double-precision number kept in memory masked by the run key; equality is within 1e-8.</summary>
public struct cDouble : IEquatable<cDouble>
{
    private const double Tolerance = 1e-8;

    private DoubleIntBytesUnion _value;

    public double Value
    {
        readonly get => BitConverter.Int64BitsToDouble(Transform(_value.i));
        set => _value.i = Transform(BitConverter.DoubleToInt64Bits(value));
    }

    public static implicit operator cDouble(double value) => new() { Value = value };

    public static implicit operator double(cDouble value) => value.Value;

    public static cDouble operator ++(cDouble value) => value.Value + 1.0;

    public static cDouble operator --(cDouble value) => value.Value + -1.0;

    /// <summary>
    /// The tolerance is absolute. From 67108864 upward neighbouring doubles are about 1.5e-8 apart,
    /// so only identical finite values are equal there.
    /// </summary>
    public static bool operator ==(cDouble left, cDouble right) => Math.Abs(left.Value - right.Value) < Tolerance;

    public static bool operator !=(cDouble left, cDouble right) => Math.Abs(left.Value - right.Value) > Tolerance;

    public readonly bool Equals(double other) => Math.Abs(Value - other) < Tolerance;

    public readonly bool Equals(cDouble other) => this == other;

    public override readonly bool Equals(object? obj) => obj is cDouble other && Equals(other);

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string format) => Value.ToString(format);

    public override readonly int GetHashCode() => Value.GetHashCode();

    /// <summary>
    /// Orders by exact value, without the tolerance used for equality.
    /// </summary>
    public readonly int CompareTo(double other) => Value.CompareTo(other);

    // The key sign-extended to 64 bits masks both halves.
    private static long Transform(long word) => ~(word ^ (long)cGlobal.Key);
}
