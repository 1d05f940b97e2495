/*
 * Wraps a saved float so that arithmetic updates the store. Each operator computes from Value and
 * passes the result to With, which writes it and returns the left operand itself, not a new
 * object.
 */
using Orvo.Security;

namespace Orvo.Data.Persistent;

/// <summary>A saved float with arithmetic that writes through; stored at seven significant digits.</summary>
public sealed class sFloat(string key, float defaultValue = 0) : SaveParam<float>(key, defaultValue), IEquatable<sFloat>
{
    public static sFloat operator +(sFloat a, float b) => a.With(a.Value + b);

    public static sFloat operator -(sFloat a, float b) => a.With(a.Value - b);

    public static sFloat operator *(sFloat a, float b) => a.With(a.Value * b);

    /// <summary>
    /// Float division by zero does not throw; the infinity or NaN is passed on to be stored.
    /// </summary>
    public static sFloat operator /(sFloat a, float b) => a.With(a.Value / b);

    public static sFloat operator ++(sFloat a) => a.With(a.Value + 1);

    public static sFloat operator --(sFloat a) => a.With(a.Value - 1);

    /// <summary>
    /// Compares exactly, unlike the cFloat overload of Equals, which accepts differences below
    /// 1e-6.
    /// </summary>
    public static bool operator ==(sFloat? a, sFloat? b) => a is null ? b is null : b is not null && a.Value == b.Value;

    public static bool operator !=(sFloat? a, sFloat? b) => !(a == b);

    public static implicit operator float(sFloat a) => a.Value;

    public static implicit operator cFloat(sFloat a) => a.Value;

    public bool Equals(float other) => Value == other;

    public bool Equals(cFloat other) => ((cFloat)Value).Equals(other);

    public bool Equals(sFloat? other) => this == other;

    public override bool Equals(object? obj) => obj is sFloat other && this == other;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();

    private sFloat With(float value)
    {
        Value = value;
        return this;
    }
}
