using System.Globalization;

namespace Orvo.Data.Json;

/// <summary>A JSON object: named member tokens kept in insertion order.</summary>
public sealed class JObject : JCollection
{
    private readonly OrderedDictionary<string, JToken> _dict = new(StringComparer.Ordinal);

    public override JType Type => JType.Object;

    public override int Count => _dict.Count;

    public IEnumerable<string> Keys => _dict.Keys;

    public override JToken this[string name]
    {
        get => _dict.TryGetValue(name, out var token) ? token : new JNone(name);
        set
        {
            var stored = value ?? new JNull();
            _dict[name] = stored;
            stored.Name = name;
        }
    }

    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    public override JObject? GetObject() => this;

    public static new JObject? Parse(string json) => JToken.Parse(json) as JObject;

    public static JObject OptParse(string json) => OptParse(json, null) ?? new JObject();

    public static JObject? OptParse(string json, JObject? def) => JToken.OptParse(json, null) as JObject ?? def;

    public static explicit operator JObject?(string json) => Parse(json);

    public void Add(string name, JToken? token) => this[name] = token!;

    public bool Remove(string name) => _dict.Remove(name);

    public bool ContainsKey(string name) => _dict.ContainsKey(name);

    public override IEnumerator<JToken> GetEnumerator() => _dict.Values.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteObjectStart();
        foreach (var token in _dict.Values)
        {
            writer.WritePropertyName(token.Name ?? "");
            token.Write(writer);
        }

        writer.WriteObjectEnd();
    }
}