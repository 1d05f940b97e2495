/*
 * Defines what the nodes of a JSON tree share, built around the virtual Get methods. Each returns
 * null for "not of this kind", the As methods turn that null into an exception and the Opt methods
 * into a default, so a subclass that overrides one Get method changes all three forms. Parse makes
 * a reader and hands it to the recursive Build, while Create and the implicit conversions wrap
 * plain values. Output goes the other way: ToString and ToFormatString set up a writer and pass it
 * to the subclass's Write.
 */
using System.Collections;
using System.Globalization;

namespace Orvo.Data.Json;

/// <summary>A node of a JSON document tree; navigation never yields a missing node, and every accessor comes strict, optional and defaulted.</summary>
public abstract class JToken
{
    public string? Name { get; set; }

    public abstract JType Type { get; }

    public bool IsNone => Type == JType.None;

    public bool IsNull => Type == JType.Null;

    public bool IsBool => Type == JType.Bool;

    public bool IsNumber => Type == JType.Number;

    public bool IsString => Type == JType.String;

    public bool IsObject => Type == JType.Object;

    public bool IsArray => Type == JType.Array;

    /// <summary>
    /// Judges the kind alone, so an empty string, array or object still counts as valid.
    /// </summary>
    public bool IsValid => Type is not (JType.None or JType.Null);

    /// <summary>
    /// Tests the class rather than Type.
    /// </summary>
    public bool IsValue => this is JValue;

    public bool Is(JType type) => Type == type;

    /// <summary>
    /// Both indexers throw by default in both directions; a token that can be indexed has to
    /// override them.
    /// </summary>
    public virtual JToken this[int index]
    {
        get => throw new JInvalidTypeException(this, "Get[int]");
        set => throw new JInvalidTypeException(this, "Set[int]");
    }

    public virtual JToken this[string name]
    {
        get => throw new JInvalidTypeException(this, "Get[string]");
        set => throw new JInvalidTypeException(this, "Set[string]");
    }

    /// <summary>
    /// Unlike the indexers, a lookup by path on a token without children does not throw: it returns
    /// a JNone carrying the path, so a caller can go on and test IsNone.
    /// </summary>
    public virtual JToken Get(string path) => new JNone(path);

    public virtual int Count => throw new JInvalidTypeException(this, "Count");

    public virtual object AsValue() => GetValue() ?? throw new JInvalidTypeException(this, nameof(AsValue));

    public virtual bool AsBool() => GetBool() ?? throw new JInvalidTypeException(this, nameof(AsBool));

    public virtual int AsInt() => GetInt() ?? throw new JInvalidTypeException(this, nameof(AsInt));

    public virtual long AsLong() => GetLong() ?? throw new JInvalidTypeException(this, nameof(AsLong));

    public virtual float AsFloat() => GetFloat() ?? throw new JInvalidTypeException(this, nameof(AsFloat));

    public virtual double AsDouble() => GetDouble() ?? throw new JInvalidTypeException(this, nameof(AsDouble));

    /// <summary>
    /// Declared nullable because an override may pass a null on, as JString does for null text;
    /// this version throws instead.
    /// </summary>
    public virtual string? AsString() => GetString() ?? throw new JInvalidTypeException(this, nameof(AsString));

    public virtual JCollection AsCollection() => GetCollection() ?? throw new JInvalidTypeException(this, nameof(AsCollection));

    public virtual JArray AsArray() => GetArray() ?? throw new JInvalidTypeException(this, nameof(AsArray));

    public virtual JObject AsObject() => GetObject() ?? throw new JInvalidTypeException(this, nameof(AsObject));

    /// <summary>
    /// A subclass overrides just the Get methods it can answer; the null from the others is what
    /// makes the As methods throw and the Opt methods fall back.
    /// </summary>
    public virtual object? GetValue() => null;

    public virtual bool? GetBool() => null;

    public virtual int? GetInt() => null;

    public virtual long? GetLong() => null;

    public virtual float? GetFloat() => null;

    public virtual double? GetDouble() => null;

    public virtual string? GetString() => null;

    public virtual JCollection? GetCollection() => null;

    public virtual JArray? GetArray() => null;

    public virtual JObject? GetObject() => null;

    public virtual object? OptValue(object? def) => GetValue() ?? def;

    public virtual bool OptBool(bool def) => GetBool() ?? def;

    public virtual int OptInt(int def) => GetInt() ?? def;

    public virtual long OptLong(long def) => GetLong() ?? def;

    public virtual float OptFloat(float def) => GetFloat() ?? def;

    public virtual double OptDouble(double def) => GetDouble() ?? def;

    public virtual string? OptString(string? def) => GetString() ?? def;

    /// <summary>
    /// The second fallback is needed because an override may return null whatever default it is
    /// given: a JString with null text does so, and the caller still receives "".
    /// </summary>
    public string OptString() => OptString(null) ?? "";

    public virtual JCollection? OptCollection(JCollection? def) => GetCollection() ?? def;

    /// <summary>
    /// The fallback is a new array on each call and belongs to no tree, so elements added to it do
    /// not appear in the document. OptArray() and OptObject() work the same way.
    /// </summary>
    public JCollection OptCollection() => OptCollection(null) ?? new JArray();

    public virtual JArray? OptArray(JArray? def) => GetArray() ?? def;

    public JArray OptArray() => OptArray(null) ?? new JArray();

    public virtual JObject? OptObject(JObject? def) => GetObject() ?? def;

    public JObject OptObject() => OptObject(null) ?? new JObject();

    public abstract void Write(JsonWriter writer);

    public override string ToString()
    {
        // Sets Validate to false, whereas ToFormatString leaves it at the writer's default, so the
        // two differ in more than layout.
        var writer = new JsonWriter { Validate = false };
        Write(writer);
        return writer.ToString();
    }

    public string ToFormatString()
    {
        var writer = new JsonWriter { PrettyPrint = true };
        Write(writer);
        return writer.ToString();
    }

    public static JToken? Parse(string json)
    {
        var reader = new JsonReader(json);
        // Build works on the reader's current token, so one Read has to come first; when there is
        // nothing to read the result is null, not an exception.
        return reader.Read() ? Build(reader) : null;
    }

    public static JToken? OptParse(string json, JToken? def)
    {
        try
        {
            // The default replaces a thrown error only. A null that Parse returns for input
            // without a value is passed on as null.
            return Parse(json);
        }
        catch (Exception)
        {
            return def;
        }
    }

    /// <summary>Builds the tree of the reader's current token; null for a token that starts no value.</summary>
    internal static JToken? Build(JsonReader reader)
    {
        // On entry the reader stands on the value's first token and on return on its last, which
        // for a scalar is the same one. The loops below rely on this: their next Read moves to the
        // following member or element.
        switch (reader.Token)
        {
            case JsonToken.ObjectStart:
                var obj = new JObject();
                while (reader.Read() && reader.Token == JsonToken.PropertyName)
                {
                    // The name is taken before the next Read, which replaces the reader's current
                    // value.
                    var name = (string)reader.Value!;
                    reader.Read();
                    var member = Build(reader);
                    // A null here means the token starts no value; JSON null arrives as a JNull.
                    // The loop stops and the object keeps the members gathered so far.
                    if (member is null)
                    {
                        break;
                    }

                    obj[name] = member;
                }

                return obj;
            case JsonToken.ArrayStart:
                var array = new JArray();
                while (reader.Read() && reader.Token != JsonToken.ArrayEnd)
                {
                    var element = Build(reader);
                    if (element is null)
                    {
                        break;
                    }

                    array.Add(element);
                }

                return array;
            case JsonToken.Int:
                return new JInt((int)reader.Value!);
            case JsonToken.Long:
                // A Long token can carry a boxed ulong, which a cast to long would reject with an
                // exception. It becomes a double and so may be rounded: 18446744073709551615 turns
                // into about 1.8446744073709552E19.
                return reader.Value is ulong u ? new JDouble(u) : new JLong((long)reader.Value!);
            case JsonToken.Float:
                return new JFloat((float)reader.Value!);
            case JsonToken.Double:
                return new JDouble((double)reader.Value!);
            case JsonToken.String:
                return new JString((string)reader.Value!);
            case JsonToken.Boolean:
                return new JBool((bool)reader.Value!);
            case JsonToken.Null:
                return new JNull();
            default:
                return null;
        }
    }

    /// <summary>
    /// The order of the cases matters: a string is also an IEnumerable and would become an array of
    /// characters if that case came first. An existing token is returned as the same instance, not
    /// copied.
    /// </summary>
    public static JToken Create(object? value) => value switch
    {
        null => new JNull(),
        JToken token => token,
        string s => new JString(s),
        bool b => new JBool(b),
        int i => new JInt(i),
        float f => new JFloat(f),
        long l => new JLong(l),
        double d => new JDouble(d),
        IEnumerable items => new JArray().AddRange(items),
        _ => throw new JInvalidTypeException(value, typeof(JToken)),
    };

    /// <summary>
    /// Handles null on either side, then asks the virtual Equals, so two separate JString objects
    /// with the same text are equal under this operator.
    /// </summary>
    public static bool operator ==(JToken? left, JToken? right)
    {
        if (ReferenceEquals(left, right))
        {
            return true;
        }

        return left is not null && right is not null && left.Equals(right);
    }

    public static bool operator !=(JToken? left, JToken? right) => !(left == right);

    /// <summary>
    /// Identity is the default for both equality and hash code; a subclass that compares by content
    /// has to override the two together, as JString does.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public static implicit operator JToken(bool value) => new JBool(value);

    public static implicit operator JToken(int value) => new JInt(value);

    public static implicit operator JToken(long value) => new JLong(value);

    public static implicit operator JToken(float value) => new JFloat(value);

    public static implicit operator JToken(double value) => new JDouble(value);

    /// <summary>
    /// A null string becomes a JNull here, whereas the conversion to JValue keeps it as a JString
    /// with null text.
    /// </summary>
    public static implicit operator JToken(string? value) => value is null ? new JNull() : new JString(value);

    public static implicit operator JToken(bool? value) => value is { } v ? new JBool(v) : new JNull();

    public static implicit operator JToken(int? value) => value is { } v ? new JInt(v) : new JNull();

    public static implicit operator JToken(long? value) => value is { } v ? new JLong(v) : new JNull();

    public static implicit operator JToken(float? value) => value is { } v ? new JFloat(v) : new JNull();

    public static implicit operator JToken(double? value) => value is { } v ? new JDouble(v) : new JNull();

    /// <summary>
    /// Conversions to plain types go through the As methods and throw on a token of another kind.
    /// </summary>
    public static explicit operator bool(JToken token) => token.AsBool();

    public static explicit operator int(JToken token) => token.AsInt();

    public static explicit operator long(JToken token) => token.AsLong();

    public static explicit operator float(JToken token) => token.AsFloat();

    public static explicit operator double(JToken token) => token.AsDouble();

    public static explicit operator string?(JToken token) => token.AsString();

    /// <summary>
    /// Conversions to nullable types go through the Get methods, so a token of another kind gives
    /// null instead of an exception.
    /// </summary>
    public static explicit operator bool?(JToken token) => token.GetBool();

    public static explicit operator int?(JToken token) => token.GetInt();

    public static explicit operator long?(JToken token) => token.GetLong();

    public static explicit operator float?(JToken token) => token.GetFloat();

    public static explicit operator double?(JToken token) => token.GetDouble();

    /// <summary>
    /// Formats without regard to the current culture, so that a decimal separator stays a point on
    /// every machine.
    /// </summary>
    private protected static string Invariant(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);
}
