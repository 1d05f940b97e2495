using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType { Simple, Sliced, Tiled, Filled }

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>Fill origins of <see cref="FillMethod.Horizontal"/>.</summary>
public enum OriginHorizontal { Left, Right }

/// <summary>Fill origins of <see cref="FillMethod.Vertical"/>.</summary>
public enum OriginVertical { Bottom, Top }

/// <summary>Fill origins of <see cref="FillMethod.Radial90"/>: the corner the fill turns about.</summary>
public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }

/// <summary>Fill origins of <see cref="FillMethod.Radial180"/>: the edge whose middle the fill turns about.</summary>
public enum Origin180 { Bottom, Left, Top, Right }

/// <summary>Fill origins of <see cref="FillMethod.Radial360"/>: the direction the fill starts from.</summary>
public enum Origin360 { Bottom, Right, Top, Left }

/// <summary>The geometry of images: plain, nine-slice, tiled and filled quads in a rect, with texture coordinates 0..1 of the sprite.</summary>
public static class ImageGeometry
{
    public static void Simple(UIMesh mesh, Rect rect, Color color) =>
        mesh.AddQuad(new Vector2(rect.XMin, rect.YMin), new Vector2(rect.XMax, rect.YMax), Vector2.Zero, Vector2.One, color);

    /// <summary>The largest rect with the sprite's aspect that fits in <paramref name="rect"/>, placed about the pivot.</summary>
    public static Rect PreserveAspect(Rect rect, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        float spriteRatio = spriteSize.X / spriteSize.Y;
        float rectRatio = rect.Width / rect.Height;
        if (spriteRatio > rectRatio)
        {
            float h = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + ((rect.Height - h) * pivot.Y), rect.Width, h);
        }
        float w = rect.Height * spriteRatio;
        return new Rect(rect.X + ((rect.Width - w) * pivot.X), rect.Y, w, rect.Height);
    }

    /// <summary>
    /// Nine-slice: corners keep their size, edges stretch one way, the centre both.
    /// <paramref name="border"/> is left, bottom, right, top in rect units; borders larger than the rect shrink in proportion.
    /// </summary>
    public static void Sliced(UIMesh mesh, Rect rect, Vector2 spriteSize, Vector4 border, Color color, bool fillCenter = true)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0)
        {
            Simple(mesh, rect, color);
            return;
        }
        float l = border.X, b = border.Y, r = border.Z, t = border.W;
        float sx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1;
        float sy = b + t > rect.Height && b + t > 0 ? rect.Height / (b + t) : 1;
        Span<float> xs = [rect.XMin, rect.XMin + (l * sx), rect.XMax - (r * sx), rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + (b * sy), rect.YMax - (t * sy), rect.YMax];
        Span<float> us = [0, l / spriteSize.X, 1 - (r / spriteSize.X), 1];
        Span<float> vs = [0, b / spriteSize.Y, 1 - (t / spriteSize.Y), 1];
        for (int ix = 0; ix < 3; ix++)
        {
            for (int iy = 0; iy < 3; iy++)
            {
                if (!fillCenter && ix == 1 && iy == 1) continue;
                if (xs[ix + 1] - xs[ix] <= 0 || ys[iy + 1] - ys[iy] <= 0) continue;
                mesh.AddQuad(new Vector2(xs[ix], ys[iy]), new Vector2(xs[ix + 1], ys[iy + 1]),
                    new Vector2(us[ix], vs[iy]), new Vector2(us[ix + 1], vs[iy + 1]), color);
            }
        }
    }

    /// <summary>Repeats the sprite at its own size from the bottom-left corner; the last row and column are cut to the rect.</summary>
    public static void Tiled(UIMesh mesh, Rect rect, Vector2 tileSize, Color color, int maxTiles = 4096)
    {
        if (tileSize.X <= 0 || tileSize.Y <= 0)
        {
            Simple(mesh, rect, color);
            return;
        }
        int nx = (int)MathF.Ceiling(rect.Width / tileSize.X);
        int ny = (int)MathF.Ceiling(rect.Height / tileSize.Y);
        if ((long)nx * ny > maxTiles)
        {
            // Too many tiles to draw one by one: stretch a single quad instead of flooding the draw list.
            Simple(mesh, rect, color);
            return;
        }
        for (int y = 0; y < ny; y++)
        {
            float y0 = rect.YMin + (y * tileSize.Y), y1 = MathF.Min(y0 + tileSize.Y, rect.YMax);
            for (int x = 0; x < nx; x++)
            {
                float x0 = rect.XMin + (x * tileSize.X), x1 = MathF.Min(x0 + tileSize.X, rect.XMax);
                mesh.AddQuad(new Vector2(x0, y0), new Vector2(x1, y1), Vector2.Zero,
                    new Vector2((x1 - x0) / tileSize.X, (y1 - y0) / tileSize.Y), color);
            }
        }
    }

    /// <summary>A filled image: the part of the rect that <paramref name="amount"/> (0..1) uncovers by the given method and origin.</summary>
    public static void Filled(UIMesh mesh, Rect rect, FillMethod method, int origin, bool clockwise, float amount, Color color)
    {
        amount = Mathx.Clamp01(amount);
        if (amount <= 0) return;
        switch (method)
        {
            case FillMethod.Horizontal:
                {
                    bool fromRight = origin == (int)OriginHorizontal.Right;
                    float u0 = fromRight ? 1 - amount : 0, u1 = fromRight ? 1 : amount;
                    AddPart(mesh, rect, new Vector2(u0, 0), new Vector2(u1, 1), color);
                    return;
                }
            case FillMethod.Vertical:
                {
                    bool fromTop = origin == (int)OriginVertical.Top;
                    float v0 = fromTop ? 1 - amount : 0, v1 = fromTop ? 1 : amount;
                    AddPart(mesh, rect, new Vector2(0, v0), new Vector2(1, v1), color);
                    return;
                }
            default:
                Radial(mesh, rect, method, origin, clockwise, amount, color);
                return;
        }
    }

    private static void AddPart(UIMesh mesh, Rect rect, Vector2 uvMin, Vector2 uvMax, Color color) =>
        mesh.AddQuad(Map(rect, uvMin), Map(rect, uvMax), uvMin, uvMax, color);

    private static Vector2 Map(Rect rect, Vector2 n) => new(rect.XMin + (n.X * rect.Width), rect.YMin + (n.Y * rect.Height));

    // Radial fills are a fan about a pivot in the unit square: the pivot, the boundary point where the sweep starts,
    // every corner the sweep passes, and the boundary point where it ends. Angles are in degrees, anticlockwise from +x.
    private static void Radial(UIMesh mesh, Rect rect, FillMethod method, int origin, bool clockwise, float amount, Color color)
    {
        var (pivot, lo, span) = RadialFrame(method, origin);
        float start = clockwise ? lo + span : lo;
        if (method == FillMethod.Radial360) start = lo;
        float dir = clockwise ? -1 : 1;
        float sweep = span * amount;

        Span<(float Rel, Vector2 P)> corners = stackalloc (float, Vector2)[4];
        int n = 0;
        ReadOnlySpan<Vector2> square = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        foreach (var c in square)
        {
            var d = c - pivot;
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * Mathx.Rad2Deg;
            float rel = Mathx.Repeat((a - start) * dir, 360);
            if (rel > 1e-4f && rel < sweep - 1e-4f) corners[n++] = (rel, c);
        }
        var used = corners[..n];
        used.Sort((x, y) => x.Rel.CompareTo(y.Rel));

        int centre = mesh.VertexCount;
        mesh.AddVert(Map(rect, pivot), color, pivot);
        var first = Boundary(pivot, start);
        mesh.AddVert(Map(rect, first), color, first);
        foreach (var (_, p) in used) mesh.AddVert(Map(rect, p), color, p);
        var last = Boundary(pivot, start + (dir * sweep));
        mesh.AddVert(Map(rect, last), color, last);
        int count = mesh.VertexCount - centre;
        for (int i = 1; i < count - 1; i++)
        {
            // Keep the winding the same whichever way the fill turns.
            if (clockwise) mesh.AddTriangle(centre, centre + i, centre + i + 1);
            else mesh.AddTriangle(centre, centre + i + 1, centre + i);
        }
    }

    private static (Vector2 Pivot, float Lo, float Span) RadialFrame(FillMethod method, int origin)
    {
        return method switch
        {
            FillMethod.Radial90 => origin switch
            {
                (int)Origin90.TopLeft => (new Vector2(0, 1), 270, 90),
                (int)Origin90.TopRight => (new Vector2(1, 1), 180, 90),
                (int)Origin90.BottomRight => (new Vector2(1, 0), 90, 90),
                _ => (new Vector2(0, 0), 0, 90),
            },
            FillMethod.Radial180 => origin switch
            {
                (int)Origin180.Left => (new Vector2(0, 0.5f), 270, 180),
                (int)Origin180.Top => (new Vector2(0.5f, 1), 180, 180),
                (int)Origin180.Right => (new Vector2(1, 0.5f), 90, 180),
                _ => (new Vector2(0.5f, 0), 0, 180),
            },
            _ => origin switch
            {
                (int)Origin360.Right => (new Vector2(0.5f, 0.5f), 0, 360),
                (int)Origin360.Top => (new Vector2(0.5f, 0.5f), 90, 360),
                (int)Origin360.Left => (new Vector2(0.5f, 0.5f), 180, 360),
                _ => (new Vector2(0.5f, 0.5f), 270, 360),
            },
        };
    }

    /// <summary>Where a ray from <paramref name="pivot"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 Boundary(Vector2 pivot, float degrees)
    {
        float rad = degrees * Mathx.Deg2Rad;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float t = float.PositiveInfinity;
        if (d.X > 1e-6f) t = MathF.Min(t, (1 - pivot.X) / d.X);
        else if (d.X < -1e-6f) t = MathF.Min(t, -pivot.X / d.X);
        if (d.Y > 1e-6f) t = MathF.Min(t, (1 - pivot.Y) / d.Y);
        else if (d.Y < -1e-6f) t = MathF.Min(t, -pivot.Y / d.Y);
        if (float.IsInfinity(t)) t = 0;
        var p = pivot + (d * t);
        return new Vector2(Mathx.Clamp01(p.X), Mathx.Clamp01(p.Y));
    }
}