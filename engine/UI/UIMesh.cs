using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>
/// The vertices and triangles a graphic builds; mesh modifiers edit it before it is drawn.
/// It can be read and written either indexed (vertices plus triangles) or as a plain triangle list.
/// </summary>
public sealed class UIMesh
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<int> indices = [];

    public int VertexCount => vertices.Count;
    public int IndexCount => indices.Count;
    public IReadOnlyList<UIVertex> Vertices => vertices;
    public IReadOnlyList<int> Indices => indices;

    internal ReadOnlySpan<UIVertex> VertexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);

    internal ReadOnlySpan<int> IndexSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices);

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVert(in UIVertex v) => vertices.Add(v);

    public void AddVert(Vector2 position, Color color, Vector2 uv) => vertices.Add(UIVertex.At(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds an axis-aligned quad, corners in the order bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        int s = vertices.Count;
        vertices.Add(UIVertex.At(min, color, uvMin));
        vertices.Add(UIVertex.At(new Vector2(min.X, max.Y), color, new Vector2(uvMin.X, uvMax.Y)));
        vertices.Add(UIVertex.At(max, color, uvMax));
        vertices.Add(UIVertex.At(new Vector2(max.X, min.Y), color, new Vector2(uvMax.X, uvMin.Y)));
        AddTriangle(s, s + 1, s + 2);
        AddTriangle(s + 2, s + 3, s);
    }

    /// <summary>Adds four ready vertices as a quad (bottom left, top left, top right, bottom right).</summary>
    public void AddQuad(in UIVertex bl, in UIVertex tl, in UIVertex tr, in UIVertex br)
    {
        int s = vertices.Count;
        vertices.Add(bl);
        vertices.Add(tl);
        vertices.Add(tr);
        vertices.Add(br);
        AddTriangle(s, s + 1, s + 2);
        AddTriangle(s + 2, s + 3, s);
    }

    public UIVertex GetVertex(int i) => vertices[i];

    public void SetVertex(int i, in UIVertex v) => vertices[i] = v;

    /// <summary>Writes the mesh as a triangle list, three vertices per triangle (six per quad), into <paramref name="stream"/>.</summary>
    public void GetTriangleStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (int i in indices) stream.Add(vertices[i]);
    }

    /// <summary>Replaces the mesh with a triangle list, three vertices per triangle.</summary>
    public void SetTriangleStream(List<UIVertex> stream)
    {
        Clear();
        int n = stream.Count - (stream.Count % 3);
        for (int i = 0; i < n; i++)
        {
            vertices.Add(stream[i]);
            indices.Add(i);
        }
    }
}

/// <summary>A component that edits the mesh of the graphic on its object each time the graphic rebuilds it.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}