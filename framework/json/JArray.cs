using System.Collections;
using System.Globalization;

namespace Orvo.Data.Json;

/// <summary>An ordered list of tokens.</summary>
public sealed class JArray : JCollection
{
    private readonly List<JToken> _list = [];

    public override JType Type => JType.Array;

    public override int Count => _list.Count;

    public JToken? First => _list.Count > 0 ? _list[0] : null;

    public JToken? Last => _list.Count > 0 ? _list[^1] : null;

    public override JToken this[int index]
    {
        get => IsInRange(index) ? _list[index] : throw new JIndexOutOfRangeException(this, index);
        set
        {
            if (!IsInRange(index))
            {
                throw new JIndexOutOfRangeException(this, index);
            }

            _list[index] = value ?? new JNull();
        }
    }

    public override JToken this[string name]
    {
        get => this[ParseIndex(name, "Get[string]")];
        set => this[ParseIndex(name, "Set[string]")] = value;
    }

    public override JArray? GetArray() => this;

    public static new JArray? Parse(string json) => JToken.Parse(json) as JArray;

    public static JArray OptParse(string json) => OptParse(json, null) ?? new JArray();

    public static JArray? OptParse(string json, JArray? def) => JToken.OptParse(json, null) as JArray ?? def;

    public static explicit operator JArray?(string json) => Parse(json);

    public static JArray From<T>(IEnumerable<T> list, Func<T, JToken> func)
    {
        var array = new JArray();
        foreach (var item in list)
        {
            array.Add(func(item));
        }

        return array;
    }

    public void Add(JToken? token) => _list.Add(token ?? new JNull());

    public JArray AddRange(IEnumerable? values)
    {
        if (values is null)
        {
            return this;
        }

        foreach (var value in values)
        {
            Add(Create(value));
        }

        return this;
    }

    public void Insert(int index, JToken? token) => _list.Insert(index, token ?? new JNull());

    public bool Remove(JToken token) => _list.Remove(token);

    public void RemoveAt(int index) => _list.RemoveAt(index);

    public void Clear() => _list.Clear();

    public int IndexOf(JToken token) => _list.IndexOf(token);

    public bool Contains(JToken token) => _list.Contains(token);

    public T[] ToArray<T>(Func<JToken, T>? func = null)
    {
        var result = new T[_list.Count];
        if (func is null)
        {
            return result;
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = func(_list[i]);
        }

        return result;
    }

    public List<T> ToList<T>(Func<JToken, T>? func = null)
    {
        var result = new List<T>(_list.Count);
        if (func is null)
        {
            return result;
        }

        foreach (var token in _list)
        {
            result.Add(func(token));
        }

        return result;
    }

    public override IEnumerator<JToken> GetEnumerator() => _list.GetEnumerator();

    public override void Write(JsonWriter writer)
    {
        writer.WriteArrayStart();
        foreach (var token in _list)
        {
            token.Write(writer);
        }

        writer.WriteArrayEnd();
    }

    private bool IsInRange(int index) => index >= 0 && index < _list.Count;

    private int ParseIndex(string name, string operation) =>
        int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            ? index
            : throw new JInvalidTypeException(this, operation);
}