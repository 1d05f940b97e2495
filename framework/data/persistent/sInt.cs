/*
 * Wraps a saved int so that arithmetic updates the store. The operators compute from Value and
 * hand the result to With, which triggers the inherited write, flush and listener call, then
 * returns the same object.
 */
using Orvo.Security;

namespace Orvo.Data.Persistent;

/// <summary>A saved int with arithmetic that writes through: <c>counter++</c> stores and flushes at once.</summary>
public sealed class sInt(string key, int defaultValue = 0) : SaveParam<int>(key, defaultValue), IEquatable<sInt>
{
    public static sInt operator +(sInt a, int b) => a.With(a.Value + b);

    public static sInt operator -(sInt a, int b) => a.With(a.Value - b);

    public static sInt operator *(sInt a, int b) => a.With(a.Value * b);

    /// <summary>
    /// Truncates toward zero, so 7 / 2 stores 3. A zero divisor throws before With runs, leaving
    /// the stored value unchanged.
    /// </summary>
    public static sInt operator /(sInt a, int b) => a.With(a.Value / b);

    /// <summary>
    /// From 5, counter++ stores 6 and yields the same object, so reading the expression's result
    /// also gives 6.
    /// </summary>
    public static sInt operator ++(sInt a) => a.With(a.Value + 1);

    public static sInt operator --(sInt a) => a.With(a.Value - 1);

    public static bool operator ==(sInt? a, sInt? b) => a is null ? b is null : b is not null && a.Value == b.Value;

    public static bool operator !=(sInt? a, sInt? b) => !(a == b);

    public static implicit operator int(sInt a) => a.Value;

    public static implicit operator cInt(sInt a) => a.Value;

    public bool Equals(int other) => Value == other;

    public bool Equals(cInt other) => ((cInt)Value).Equals(other);

    public bool Equals(sInt? other) => this == other;

    public override bool Equals(object? obj) => obj is sInt other && this == other;

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => Value.ToString();

    private sInt With(int value)
    {
        Value = value;
        return this;
    }
}
