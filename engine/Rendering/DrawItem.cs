namespace SnackShop.Engine;

/// <summary>What a <see cref="DrawItem"/> asks the host to do.</summary>
public enum DrawKind : byte
{
    /// <summary>Draw triangles from the shared buffers with a texture (or plain colour when the texture is null).</summary>
    Triangles,

    /// <summary>Draw <see cref="DrawList.Texts"/>[<see cref="DrawItem.TextIndex"/>].</summary>
    Text,
}

/// <summary>How a draw item is shaded.</summary>
[Flags]
public enum DrawFlags : byte
{
    None = 0,

    /// <summary>Draw in greys (the "can't yet" look).</summary>
    Grey = 1,

    /// <summary>Add to what is beneath instead of blending over it (glows, sparks).</summary>
    Additive = 2,

    /// <summary>The texture is a single-channel alpha mask tinted by the vertex colour.</summary>
    AlphaOnly = 4,
}

/// <summary>
/// One entry of a <see cref="DrawList"/>: a range of triangles or a text run, with the texture,
/// flags, material and clip rectangle (screen pixels, bottom-left origin) to draw it with.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawFlags Flags;

    /// <summary>The texture (an atlas page, a loose texture, or a render texture); null for plain colour.</summary>
    public Texture? Texture;

    /// <summary>A material with shader properties, or null for the default sprite material.</summary>
    public Material? Material;

    /// <summary>The clip rectangle in screen pixels, when <see cref="HasClip"/>.</summary>
    public Rect Clip;

    public bool HasClip;

    public int VertexStart;
    public int VertexCount;
    public int IndexStart;
    public int IndexCount;
    public int TextIndex;
}

/// <summary>The state a renderer draws with: flags, material and clip.</summary>
public struct DrawState
{
    public DrawFlags Flags;
    public Material? Material;
    public Rect Clip;
    public bool HasClip;

    public static DrawState Default => default;
}