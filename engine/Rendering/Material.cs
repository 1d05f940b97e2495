/*
 * Holds what a renderer needs to know about its shader: the name, a few fixed properties, and four
 * tables of named values. The setters write the tables, the getters answer with a default for a
 * missing name, and the read-only dictionaries expose them for enumeration. Renderers hold a
 * material by reference, so a change shows in each one that shares it; the copying constructor
 * makes a material that can be changed alone.
 */
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>A shader by name with its properties. Renderers that share a material draw alike; the host maps shader names to its programs.</summary>
public sealed class Material
{
    /// <summary>The shader that draws sprites in greys.</summary>
    public const string GreyShader = "UI/Default-Grey";

    /// <summary>
    /// Names compare ordinally, so they are case-sensitive. The tables are separate: one name can
    /// hold a float and a colour at once.
    /// </summary>
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    public Material(string shaderName) => ShaderName = shaderName;

    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        RenderQueue = source.RenderQueue;
        // Entries are copied one by one so that later sets on either material stay out of the
        // other. Textures are copied as references, so both materials use the same texture
        // objects.
        foreach (KeyValuePair<string, float> kv in source._floats)
        {
            _floats[kv.Key] = kv.Value;
        }

        foreach (KeyValuePair<string, Color> kv in source._colors)
        {
            _colors[kv.Key] = kv.Value;
        }

        foreach (KeyValuePair<string, Vector4> kv in source._vectors)
        {
            _vectors[kv.Key] = kv.Value;
        }

        foreach (KeyValuePair<string, Texture> kv in source._textures)
        {
            _textures[kv.Key] = kv.Value;
        }
    }

    /// <summary>The shared grey material (the "can't yet" look).</summary>
    public static Material Grey { get; } = new(GreyShader) { Name = "GreySprite" };

    public string ShaderName { get; set; }

    public string Name { get; set; } = "Material";

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    public int RenderQueue { get; set; } = 3000;

    /// <summary>Is this the grey shader?</summary>
    public bool IsGrey => ShaderName == GreyShader;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>
    /// Integers share the float table, so GetFloat reads them too. A float is exact for whole
    /// numbers only up to 16,777,216; 16,777,217 reads back as 16,777,216.
    /// </summary>
    public void SetInt(string name, int value) => _floats[name] = value;

    /// <summary>
    /// The cast drops the fraction: a stored 2.9 gives 2 and -2.9 gives -2. A missing name gives 0.
    /// </summary>
    public int GetInt(string name) => (int)_floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out Color c) ? c : Color.Clear;

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        // Null removes the entry, which keeps the table free of nulls and makes HasProperty stop
        // reporting a name held nowhere else.
        if (value is null)
        {
            _textures.Remove(name);
        }
        else
        {
            _textures[name] = value;
        }
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    /// <summary>
    /// Looks in the named tables only; fixed properties such as Color and MainTexture do not count.
    /// </summary>
    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>
    /// A live view, not a copy: later sets show through it.
    /// </summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, Texture> Textures => _textures;
}
