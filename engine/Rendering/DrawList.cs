using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// One frame's drawing, in painter's order. Geometry is triangles in screen pixels (origin bottom-left, y up) sharing
/// one vertex and one index buffer; each <see cref="DrawItem"/> names a range of them with the texture, material and
/// clip to draw it with. Text items carry a <see cref="TextRun"/> that the host rasterises. Consecutive items with the
/// same texture, flags, material and clip can go into one batch. Triangles come in either winding (mirrored
/// sprites flip it), so the host must not cull faces.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] _vertices = new DrawVertex[4096];
    private int[] _indices = new int[6144];
    private DrawItem[] _items = new DrawItem[1024];
    private TextRun[] _texts = new TextRun[128];
    private (Texture? Texture, int Version, bool Grey)[] _drawn = [];

    /// <summary>The colour to clear the screen with before drawing.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public int ItemCount { get; private set; }

    public int TextCount { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    /// <summary>Indices into <see cref="Vertices"/>, three to a triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, IndexCount);

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, ItemCount);

    public ReadOnlySpan<TextRun> Texts => _texts.AsSpan(0, TextCount);

    /// <summary>
    /// Makes this list a copy of <paramref name="other"/>, with the versions its textures have now: the frame last shown,
    /// kept to tell whether the next one differs (<see cref="SameAs"/>). Grows its arrays once, then allocates nothing.
    /// </summary>
    public void CopyFrom(DrawList other)
    {
        ClearColor = other.ClearColor;
        if (_vertices.Length < other.VertexCount) Array.Resize(ref _vertices, other._vertices.Length);
        if (_indices.Length < other.IndexCount) Array.Resize(ref _indices, other._indices.Length);
        if (_items.Length < other.ItemCount) Array.Resize(ref _items, other._items.Length);
        if (_texts.Length < other.TextCount) Array.Resize(ref _texts, other._texts.Length);
        if (_drawn.Length < other.ItemCount) Array.Resize(ref _drawn, other._items.Length);
        Clear();
        other.Vertices.CopyTo(_vertices);
        other.Indices.CopyTo(_indices);
        other.Items.CopyTo(_items);
        other.Texts.CopyTo(_texts);
        (VertexCount, IndexCount, ItemCount, TextCount) = (other.VertexCount, other.IndexCount, other.ItemCount, other.TextCount);
        for (int i = 0; i < ItemCount; i++)
        {
            _drawn[i] = Drawn(_items[i]);
        }
    }

    /// <summary>What an item draws with beyond its own fields: the texture it shows (its own or its material's), that texture's contents, and the grey shader.</summary>
    private static (Texture? Texture, int Version, bool Grey) Drawn(in DrawItem item)
    {
        var texture = item.Texture ?? item.Material?.MainTexture;
        return (texture, texture?.Version ?? 0, item.Material?.IsGrey == true);
    }

    /// <summary>Whether <paramref name="other"/> would draw exactly what this copy drew: the same triangles, texts, states and texture contents.</summary>
    public bool SameAs(DrawList other)
    {
        if (other.VertexCount != VertexCount || other.IndexCount != IndexCount || other.ItemCount != ItemCount
            || other.TextCount != TextCount || other.ClearColor != ClearColor)
        {
            return false;
        }

        if (!System.Runtime.InteropServices.MemoryMarshal.AsBytes(Vertices).SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(other.Vertices))
            || !Indices.SequenceEqual(other.Indices))
        {
            return false;
        }

        for (int i = 0; i < ItemCount; i++)
        {
            ref readonly DrawItem a = ref _items[i];
            ref readonly DrawItem b = ref other._items[i];
            if (a.Kind != b.Kind || a.Flags != b.Flags || !ReferenceEquals(a.Texture, b.Texture) || !ReferenceEquals(a.Material, b.Material)
                || a.HasClip != b.HasClip || a.Clip != b.Clip || a.VertexStart != b.VertexStart || a.VertexCount != b.VertexCount
                || a.IndexStart != b.IndexStart || a.IndexCount != b.IndexCount || a.TextIndex != b.TextIndex
                || Drawn(b) != _drawn[i])
            {
                return false;
            }
        }

        for (int i = 0; i < TextCount; i++)
        {
            ref readonly TextRun a = ref _texts[i];
            ref readonly TextRun b = ref other._texts[i];
            if (a.Start != b.Start || a.Length != b.Length || a.Origin != b.Origin || a.Right != b.Right || a.FontSize != b.FontSize
                || a.Bold != b.Bold || a.Italic != b.Italic || a.Font != b.Font || a.Color != b.Color || a.OutlineWidth != b.OutlineWidth
                || a.OutlineColor != b.OutlineColor || a.LetterSpacing != b.LetterSpacing
                || !a.Text.AsSpan(a.Start, a.Length).SequenceEqual(b.Text.AsSpan(b.Start, b.Length)))
            {
                return false;
            }
        }

        return true;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, ItemCount);
        Array.Clear(_texts, 0, TextCount);
        VertexCount = 0;
        IndexCount = 0;
        ItemCount = 0;
        TextCount = 0;
    }

    /// <summary>Appends a textured quad given by its four corners (lower-left, upper-left, upper-right, lower-right) and UV rectangle (a negative width or height mirrors the image).</summary>
    public void AddQuad(Texture? texture, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, Rect uv, Color32 color, in DrawState state)
    {
        int v = ReserveVertices(4);
        float u0 = uv.X, u1 = uv.X + uv.Width, v0 = uv.Y, v1 = uv.Y + uv.Height;
        _vertices[v] = new DrawVertex(c0, new Vector2(u0, v0), color);
        _vertices[v + 1] = new DrawVertex(c1, new Vector2(u0, v1), color);
        _vertices[v + 2] = new DrawVertex(c2, new Vector2(u1, v1), color);
        _vertices[v + 3] = new DrawVertex(c3, new Vector2(u1, v0), color);
        int i = ReserveIndices(6);
        _indices[i] = v;
        _indices[i + 1] = v + 1;
        _indices[i + 2] = v + 2;
        _indices[i + 3] = v;
        _indices[i + 4] = v + 2;
        _indices[i + 5] = v + 3;
        AddTriangles(texture, v, 4, i, 6, state);
    }

    /// <summary>Appends a triangle mesh; indices are relative to the first of the given vertices.</summary>
    public void AddMesh(Texture? texture, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices, in DrawState state)
    {
        if (vertices.IsEmpty || indices.IsEmpty)
        {
            return;
        }

        int v = ReserveVertices(vertices.Length);
        vertices.CopyTo(_vertices.AsSpan(v));
        int i = ReserveIndices(indices.Length);
        for (int k = 0; k < indices.Length; k++)
        {
            _indices[i + k] = v + indices[k];
        }

        AddTriangles(texture, v, vertices.Length, i, indices.Length, state);
    }

    /// <summary>Appends a run of text for the host to rasterise.</summary>
    public void AddText(in TextRun run, in DrawState state)
    {
        if (TextCount == _texts.Length)
        {
            Array.Resize(ref _texts, _texts.Length * 2);
        }

        _texts[TextCount] = run;
        AddItem(new DrawItem
        {
            Kind = DrawKind.Text,
            TextIndex = TextCount,
            Flags = state.Flags,
            Material = state.Material,
            Clip = state.Clip,
            HasClip = state.HasClip,
        });
        TextCount++;
    }

    private void AddTriangles(Texture? texture, int v, int vc, int i, int ic, in DrawState state)
    {
        if (ItemCount > 0)
        {
            ref DrawItem last = ref _items[ItemCount - 1];
            if (last.Kind == DrawKind.Triangles && ReferenceEquals(last.Texture, texture) && last.Flags == state.Flags
                && ReferenceEquals(last.Material, state.Material) && last.HasClip == state.HasClip && last.Clip == state.Clip
                && last.IndexStart + last.IndexCount == i)
            {
                last.VertexCount += vc;
                last.IndexCount += ic;
                return;
            }
        }

        AddItem(new DrawItem
        {
            Kind = DrawKind.Triangles,
            Texture = texture,
            Flags = state.Flags,
            Material = state.Material,
            Clip = state.Clip,
            HasClip = state.HasClip,
            VertexStart = v,
            VertexCount = vc,
            IndexStart = i,
            IndexCount = ic,
        });
    }

    private void AddItem(in DrawItem item)
    {
        if (ItemCount == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[ItemCount++] = item;
    }

    private int ReserveVertices(int count)
    {
        int start = VertexCount;
        if (start + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, start + count));
        }

        VertexCount += count;
        return start;
    }

    private int ReserveIndices(int count)
    {
        int start = IndexCount;
        if (start + count > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, start + count));
        }

        IndexCount += count;
        return start;
    }
}