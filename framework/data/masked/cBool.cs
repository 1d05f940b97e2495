/*
 * Stores a flag as one of two bit patterns XORed with cGlobal.Key. Value does the masking and
 * unmasking, and the conversions to and from bool go through it. Comparisons between two cBool
 * values use the masked words directly.
 */
namespace Orvo.Security;

/// <summary>A flag kept in memory masked by the run key.</summary>
public struct cBool : IEquatable<cBool>
{
    private const int TruePattern = 0x5A3C;
    private const int FalsePattern = 0x2DC6;

    private int _value;

    public bool Value
    {
        // Any word other than the masked true pattern reads as false.
        readonly get => _value == (TruePattern ^ cGlobal.Key);
        set => _value = (value ? TruePattern : FalsePattern) ^ cGlobal.Key;
    }

    public static implicit operator cBool(bool value) => new() { Value = value };

    public static implicit operator bool(cBool value) => value.Value;

    /// <summary>
    /// The key is fixed for the run, so flags written through Value match exactly when their words
    /// do.
    /// </summary>
    public static bool operator ==(cBool left, cBool right) => left._value == right._value;

    public static bool operator !=(cBool left, cBool right) => left._value != right._value;

    public readonly bool Equals(bool other) => Value == other;

    public readonly bool Equals(cBool other) => _value == other._value;

    public override readonly bool Equals(object? obj) => obj is cBool other && Equals(other);

    public override readonly string ToString() => Value ? "True" : "False";

    public override readonly int GetHashCode() => Value.GetHashCode();

    public readonly int CompareTo(bool other) => Value.CompareTo(other);
}
