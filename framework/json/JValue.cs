/*
 * Gives leaf tokens a common Value and answers GetValue from it, which makes the inherited AsValue
 * and OptValue work for them.
 */
namespace Orvo.Data.Json;

/// <summary>A leaf token holding a bool, a number or a string.</summary>
public abstract class JValue : JToken
{
    public abstract object? Value { get; }

    public override object? GetValue() => Value;

    public static implicit operator JValue(bool value) => new JBool(value);

    public static implicit operator JValue(int value) => new JInt(value);

    public static implicit operator JValue(long value) => new JLong(value);

    public static implicit operator JValue(float value) => new JFloat(value);

    public static implicit operator JValue(double value) => new JDouble(value);

    /// <summary>
    /// Null stays a JString with null text, because a JValue result is required.
    /// </summary>
    public static implicit operator JValue(string? value) => new JString(value);
}
