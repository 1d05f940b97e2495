/*
 * Keeps a float as a masked 32-bit word in the union's integer view. Value unmasks on each read
 * and masks on each write, and the operators, conversions and comparisons work on its result.
 */
using System.Runtime.InteropServices;

namespace Orvo.Security;

/// <summary>A single-precision number kept in memory masked by the run key; equality is within 1e-6.</summary>
public struct cFloat : IEquatable<cFloat>
{
    private const double Tolerance = 1e-6;

    private FloatIntBytesUnion _value;

    public float Value
    {
        readonly get => BitConverter.Int32BitsToSingle(~(_value.i ^ cGlobal.Key));
        // BitConverter reinterprets the bits instead of rounding the number: 1f becomes 0x3F800000
        // before masking. The getter applies the same XOR and complement, which undo themselves.
        set => _value.i = ~(BitConverter.SingleToInt32Bits(value) ^ cGlobal.Key);
    }

    public static implicit operator cFloat(float value) => new() { Value = value };

    public static implicit operator float(cFloat value) => value.Value;

    public static cFloat operator ++(cFloat value) => value.Value + 1f;

    public static cFloat operator --(cFloat value) => value.Value + -1f;

    public static bool operator ==(cFloat left, cFloat right) => Difference(left.Value, right.Value) < Tolerance;

    public static bool operator !=(cFloat left, cFloat right) => Difference(left.Value, right.Value) > Tolerance;

    public readonly bool Equals(float other) => Difference(Value, other) < Tolerance;

    public readonly bool Equals(cFloat other) => this == other;

    public override readonly bool Equals(object? obj) => obj is cFloat other && Equals(other);

    public override readonly string ToString() => Value.ToString();

    public readonly string ToString(string format) => Value.ToString(format);

    public override readonly int GetHashCode() => Value.GetHashCode();

    /// <summary>
    /// The tolerance is absolute: neighbouring floats between 8 and 16 are about 9.5e-7 apart and
    /// still equal, but from 16 upward the gap is about 1.9e-6.
    /// </summary>
    private static double Difference(float a, float b) => Math.Abs(a - b);
}
