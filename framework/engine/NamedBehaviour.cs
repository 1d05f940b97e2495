using System.Numerics;

using SnackShop.Engine;

/// <summary>A component base that records its concrete type name, with a display name and colour for tooling.</summary>
public abstract class NamedBehaviour : Behaviour
{
    public string typeName;
    public string scriptName = "";
    public Color scriptNameColor = Color.White;

    protected NamedBehaviour() => typeName = GetType().FullName ?? GetType().Name;

    /// <summary>A new dictionary of the keys paired with the values at the same index; the first occurrence of a key wins.</summary>
    public static Dictionary<T, U> InitDictionary<T, U>(List<T> keys, List<U> values)
        where T : notnull
    {
        var dictionary = new Dictionary<T, U>();
        for (var i = 0; i < keys.Count && i < values.Count; i++)
        {
            dictionary.TryAdd(keys[i], values[i]);
        }

        return dictionary;
    }
}