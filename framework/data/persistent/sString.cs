/*
 * Makes a saved string compare, hash and print as its current value. Each equality route ends in
 * an ordinal comparison of the text, and the hash is ordinal too, so equal texts share a hash
 * code. The key plays no part in equality.
 */
namespace Orvo.Data.Persistent;

/// <summary>A saved string.</summary>
public sealed class sString(string key, string? defaultValue = "") : SaveParam<string?>(key, defaultValue), IEquatable<sString>
{
    public static bool operator ==(sString? a, sString? b) => a is null ? b is null : b is not null && string.Equals(a.Value, b.Value, StringComparison.Ordinal);

    public static bool operator !=(sString? a, sString? b) => !(a == b);

    public static implicit operator string?(sString a) => a.Value;

    public bool Equals(string? other) => string.Equals(Value, other, StringComparison.Ordinal);

    public bool Equals(sString? other) => this == other;

    public override bool Equals(object? obj) => obj is sString other && this == other;

    public override int GetHashCode() => Value?.GetHashCode(StringComparison.Ordinal) ?? 0;

    public override string ToString() => Value!;
}
