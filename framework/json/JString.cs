/*
 * Holds text as a JSON leaf and lets the defaulted accessors parse it, while the strict and
 * nullable number accessors inherited from JToken still treat it as a string. For the text "12",
 * OptInt(0) gives 12, GetInt() gives null and AsInt() throws. Equality and hash code both use the
 * ordinal text, so they agree.
 */
using System.Globalization;

namespace Orvo.Data.Json;

/// <summary>A string token; its optional number and bool accessors parse the text with the current culture.</summary>
public sealed class JString(string? value) : JValue
{
    public string? value = value;

    public override JType Type => JType.String;

    public override object? Value => value;

    public override string? AsString() => value;

    public override string? GetString() => value;

    public override string? OptString(string? def) => value;

    public override bool OptBool(bool def) => value is not null && bool.TryParse(value, out var b) ? b : def;

    /// <summary>
    /// TryParse returns false for null, malformed or out-of-range text, so each of these cases
    /// gives def; "3.5" does too, because the Integer style takes no decimal point.
    /// </summary>
    public override int OptInt(int def) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.CurrentCulture, out var v) ? v : def;

    public override long OptLong(long def) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.CurrentCulture, out var v) ? v : def;

    public override float OptFloat(float def) =>
        float.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var v) ? v : def;

    public override double OptDouble(double def) =>
        double.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var v) ? v : def;

    public override void Write(JsonWriter writer) => writer.Write(value);

    public override string ToString() => value ?? "";

    public override bool Equals(object? obj) => obj is JString other && string.Equals(other.value, value, StringComparison.Ordinal);

    public override int GetHashCode() => value is null ? 0 : value.GetHashCode(StringComparison.Ordinal);
}
