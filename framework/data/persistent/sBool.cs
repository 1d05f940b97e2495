/*
 * Gives a saved flag the feel of a bool through conversions and equality, with reads served by the
 * inherited Value.
 */
using Orvo.Security;

namespace Orvo.Data.Persistent;

/// <summary>A saved flag.</summary>
public sealed class sBool(string key, bool defaultValue = false) : SaveParam<bool>(key, defaultValue), IEquatable<sBool>
{
    /// <summary>
    /// Compares the current values, not the keys, so two flags under different keys can be equal;
    /// two nulls are equal too.
    /// </summary>
    public static bool operator ==(sBool? a, sBool? b) => a is null ? b is null : b is not null && a.Value == b.Value;

    public static bool operator !=(sBool? a, sBool? b) => !(a == b);

    public static implicit operator bool(sBool a) => a.Value;

    public static implicit operator cBool(sBool a) => a.Value;

    public bool Equals(bool other) => Value == other;

    public bool Equals(cBool other) => ((cBool)Value).Equals(other);

    public bool Equals(sBool? other) => this == other;

    public override bool Equals(object? obj) => obj is sBool other && this == other;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value ? "True" : "False";
}
