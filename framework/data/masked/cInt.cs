/*
 * Keeps an int XORed with cGlobal.Key and complemented. Conversions and arithmetic go through
 * Value, while equality between two cInt values compares the stored words, which works because the
 * key is fixed and the masking is one-to-one.
 */
namespace Orvo.Security;

/// <summary>A 32-bit integer kept in memory masked by the run key.</summary>
public struct cInt : IEquatable<cInt>
{
    private int _value;

    public int Value
    {
        readonly get => InternalDecode(_value);
        set => _value = InternalEncode(value);
    }

    public static int InternalEncode(int value) => ~(value ^ cGlobal.Key);

    /// <summary>
    /// Same formula as encoding, since it undoes itself. With key 5, 12 is stored as ~(12 ^ 5) =
    /// -10, and ~(-10 ^ 5) gives 12 back.
    /// </summary>
    public static int InternalDecode(int value) => ~(value ^ cGlobal.Key);

    public static cInt Encode(int value) => new() { Value = value };

    public static int Decode(cInt value) => value.Value;

    public static implicit operator cInt(int value) => Encode(value);

    public static implicit operator int(cInt value) => Decode(value);

    /// <summary>
    /// Wraps at the limit even in a checked build: int.MaxValue becomes int.MinValue.
    /// </summary>
    public static cInt operator ++(cInt value) => Encode(unchecked(value.Value + 1));

    public static cInt operator --(cInt value) => Encode(unchecked(value.Value - 1));

    public static bool operator ==(cInt left, cInt right) => left._value == right._value;

    public static bool operator !=(cInt left, cInt right) => left._value != right._value;

    public readonly bool Equals(int other) => Value == other;

    public readonly bool Equals(cInt other) => _value == other._value;

    public override readonly bool Equals(object? obj) => obj is cInt other && Equals(other);

    public override readonly string ToString() => Value.ToString();

    public override readonly int GetHashCode() => Value.GetHashCode();

    public readonly int CompareTo(int other) => Value.CompareTo(other);
}
