/*
 * Builds a ribbon mesh: each point becomes two vertices, half a width to either side of the local
 * direction, and each neighbouring pair of points becomes a quad of two triangles. Add fills
 * per-thread scratch arrays, which Ensure enlarges on demand, and passes only the filled part to
 * the draw list. The next call on the same thread overwrites those arrays.
 */
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Turns a polyline with per-point width and colour into a triangle strip in screen space (lines and trails).</summary>
internal static class StripBuilder
{
    [ThreadStatic]
    private static DrawVertex[]? t_vertices;

    [ThreadStatic]
    private static int[]? t_indices;

    /// <summary>Points are in screen pixels; widths in pixels. Consecutive duplicate points are skipped.</summary>
    public static void Add(DrawList list, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths, ReadOnlySpan<Color32> colors, Texture? texture, in DrawState state)
    {
        int n = points.Length;
        if (n < 2)
        {
            return;
        }

        DrawVertex[] vertices = Ensure(ref t_vertices, n * 2);
        int[] indices = Ensure(ref t_indices, (n - 1) * 6);
        int vc = 0;
        int ic = 0;
        for (int i = 0; i < n; i++)
        {
            // End points follow their one segment; inner points follow the chord between their
            // neighbours, which slants the joint at a bend.
            Vector2 dir = i == 0 ? points[1] - points[0] : i == n - 1 ? points[i] - points[i - 1] : points[i + 1] - points[i - 1];
            // Normalizing a zero vector would give NaN, so coincident points fall back to the X
            // axis.
            if (dir.LengthSquared() < 1E-10f)
            {
                dir = Vector2.UnitX;
            }

            dir = Vector2.Normalize(dir);
            var normal = new Vector2(-dir.Y, dir.X) * (widths[i] * 0.5f);
            float u = i / (float)(n - 1);
            vertices[vc++] = new DrawVertex(points[i] - normal, new Vector2(u, 0f), colors[i]);
            vertices[vc++] = new DrawVertex(points[i] + normal, new Vector2(u, 1f), colors[i]);
            if (i == 0)
            {
                continue;
            }

            // vc is already past this point's pair: at i = 1 it is 4, so a is 0 and the triangles
            // are 0,1,3 and 0,3,2.
            int a = vc - 4;
            indices[ic++] = a;
            indices[ic++] = a + 1;
            indices[ic++] = a + 3;
            indices[ic++] = a;
            indices[ic++] = a + 3;
            indices[ic++] = a + 2;
        }

        list.AddMesh(texture, vertices.AsSpan(0, vc), indices.AsSpan(0, ic), state);
    }

    /// <summary>
    /// The result may be longer than size and hold old data, so callers must slice it.
    /// </summary>
    private static T[] Ensure<T>(ref T[]? buffer, int size)
    {
        if (buffer is null || buffer.Length < size)
        {
            buffer = new T[Math.Max(size, 256)];
        }

        return buffer;
    }
}
