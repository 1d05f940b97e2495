/*
 * Draws a sprite as one or more textured quads. Draw combines the object's transform, the view and
 * any flip into one matrix, then picks a path: nine slices, tiles, a scrolled texture or a single
 * quad. Each path cuts the rectangle from LocalBounds into pieces in local units, pairs each with
 * its texture coordinates, and sends it through Quad, which projects the corners to screen pixels.
 */
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped, nine-sliced or tiled to a size.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>
    /// The most tiles drawn one by one; above this DrawTiled stretches a single quad instead.
    /// </summary>
    private const int MaxTiles = 4096;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; } = SpriteDrawMode.Simple;

    /// <summary>The drawn size in world units for the sliced and tiled modes; the simple mode uses the sprite's own size.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The drawn rectangle in local units around the object's origin (before flipping).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is not { } s)
            {
                return default;
            }

            Vector2 size = DrawMode == SpriteDrawMode.Simple ? s.WorldSize : Size;
            // Turns the pixel pivot back into a fraction of the sprite, so that it also suits a
            // Size unlike the sprite's own. An empty rectangle would divide by zero, so it takes
            // the centre.
            Vector2 pivot = s.Rect.Width > 0 && s.Rect.Height > 0 ? s.Pivot / s.Rect.Size : new Vector2(0.5f);
            // Puts the pivot at the local origin: a 200 by 100 sprite at 100 pixels per unit with
            // a centred pivot runs from (-1, -0.5) to (1, 0.5).
            return new Rect(-pivot * size, size);
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Rect r = LocalBounds;
            Matrix4x4 m = Transform.LocalToWorld;
            // All four corners are needed, because under rotation any of them can be the
            // outermost.
            var b = new Bounds(Vector3.Transform(new Vector3(r.XMin, r.YMin, 0f), m), Vector3.Zero);
            b.Include(Vector3.Transform(new Vector3(r.XMax, r.YMin, 0f), m));
            b.Include(Vector3.Transform(new Vector3(r.XMin, r.YMax, 0f), m));
            b.Include(Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m));
            return b;
        }
    }

    public override void Draw(DrawList list, in RenderView view)
    {
        if (Sprite is not { } sprite || Color.A <= 0f)
        {
            return;
        }

        // Vectors are rows here, so the left matrix applies first: local to world, then world to
        // screen.
        Matrix4x4 m = Transform.LocalToWorld * view.WorldToScreen;
        if (FlipX || FlipY)
        {
            // Multiplied on the left so that the flip happens in local space, before rotation. It
            // mirrors about the origin, which is the pivot: a corner at x 1.5 goes to -1.5.
            m = Matrix4x4.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f, 1f) * m;
        }

        DrawState state = MaterialState();
        Color32 color = Color;
        Rect local = LocalBounds;
        switch (DrawMode)
        {
            // A sliced sprite without a border falls to the default case, where its one quad is
            // stretched to Size.
            case SpriteDrawMode.Sliced when sprite.HasBorder:
                DrawSliced(list, sprite, local, m, color, state);
                break;
            case SpriteDrawMode.Tiled:
                DrawTiled(list, sprite, local, m, color, state);
                break;
            default:
                // Material scale and offset are applied only on this path, not to sliced borders
                // or tiles. Untouched values take the cheaper single quad.
                if (Material is { } mat && (mat.MainTextureScale != Vector2.One || mat.MainTextureOffset != Vector2.Zero))
                {
                    DrawScrolled(list, sprite, local, mat.MainTextureScale, mat.MainTextureOffset, m, color, state);
                }
                else
                {
                    Quad(list, sprite.Texture, local, sprite.Uv, m, color, state);
                }

                break;
        }
    }

    private static void DrawSliced(DrawList list, Sprite sprite, Rect local, in Matrix4x4 m, Color32 color, in DrawState state)
    {
        float ppu = sprite.PixelsPerUnit;
        Vector4 b = sprite.Border;
        float left = b.X / ppu, bottom = b.Y / ppu, right = b.Z / ppu, top = b.W / ppu;
        // Shrinks the margins when they do not fit: margins of 0.3 and 0.3 in a width of 0.3 give
        // 0.5, so each takes 0.15 and the middle column vanishes. The two axes shrink
        // independently, and the floor on the divisor guards against dividing by zero.
        float sx = local.Width < left + right ? local.Width / MathF.Max(1E-05f, left + right) : 1f;
        float sy = local.Height < bottom + top ? local.Height / MathF.Max(1E-05f, bottom + top) : 1f;
        Span<float> xs = [local.XMin, local.XMin + (left * sx), local.XMax - (right * sx), local.XMax];
        Span<float> ys = [local.YMin, local.YMin + (bottom * sy), local.YMax - (top * sy), local.YMax];
        Rect uv = sprite.Uv;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        // Texture cuts keep the full border even when the drawn margins shrink, so a corner is
        // squeezed rather than cropped.
        Span<float> us = [uv.XMin, uv.XMin + (b.X / tw), uv.XMax - (b.Z / tw), uv.XMax];
        Span<float> vs = [uv.YMin, uv.YMin + (b.Y / th), uv.YMax - (b.W / th), uv.YMax];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                // Skips cells with no area, such as the column of a zero border or a middle
                // squeezed away.
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f)
                {
                    continue;
                }

                Quad(list, sprite.Texture, Rect.MinMaxRect(xs[i], ys[j], xs[i + 1], ys[j + 1]), Rect.MinMaxRect(us[i], vs[j], us[i + 1], vs[j + 1]), m, color, state);
            }
        }
    }

    /// <summary>
    /// Draws the sprite with its material's texture scale and offset applied within the sprite's own rectangle
    /// (sheets and scrolling textures), wrapping around its edges: the quad is cut where the texture repeats.
    /// </summary>
    private static void DrawScrolled(DrawList list, Sprite sprite, Rect local, Vector2 scale, Vector2 offset, in Matrix4x4 m, Color32 color, in DrawState state)
    {
        // Room for the start, up to MaxWrapCuts cuts and the end.
        Span<float> us = stackalloc float[MaxWrapCuts + 2];
        Span<float> vs = stackalloc float[MaxWrapCuts + 2];
        int nu = Cuts(offset.X, scale.X, us);
        int nv = Cuts(offset.Y, scale.Y, vs);
        Rect uv = sprite.Uv;
        for (int j = 0; j + 1 < nv; j++)
        {
            for (int i = 0; i + 1 < nu; i++)
            {
                // Texture coordinates of this piece, and where it lies across the quad (0..1).
                float t0 = us[i], t1 = us[i + 1], s0 = vs[j], s1 = vs[j + 1];
                // The whole repeat this piece lies in, subtracted below to bring it back inside
                // the sprite's rectangle. The smaller end is used because a negative scale runs
                // backwards; the small addition lets a value just under a whole number count as
                // that number.
                float wrapU = MathF.Floor(MathF.Min(t0, t1) + 1E-05f), wrapV = MathF.Floor(MathF.Min(s0, s1) + 1E-05f);
                // Undoes offset and scale to find where the piece lies on the quad. With offset
                // 0.25 and scale 2, the piece from 0.25 to 1 covers 0 to 0.375 of the width.
                float fx0 = (t0 - offset.X) / scale.X, fx1 = (t1 - offset.X) / scale.X;
                float fy0 = (s0 - offset.Y) / scale.Y, fy1 = (s1 - offset.Y) / scale.Y;
                Rect piece = Rect.MinMaxRect(
                    local.XMin + (fx0 * local.Width), local.YMin + (fy0 * local.Height),
                    local.XMin + (fx1 * local.Width), local.YMin + (fy1 * local.Height));
                // The size is negative when the scale is, which mirrors the texture.
                var pieceUv = new Rect(
                    uv.X + ((t0 - wrapU) * uv.Width), uv.Y + ((s0 - wrapV) * uv.Height),
                    (t1 - t0) * uv.Width, (s1 - s0) * uv.Height);
                Quad(list, sprite.Texture, piece, pieceUv, m, color, state);
            }
        }
    }

    private const int MaxWrapCuts = 32;

    /// <summary>The texture coordinates from offset to offset + scale, cut at each whole number; returns how many.</summary>
    private static int Cuts(float offset, float scale, Span<float> into)
    {
        if (MathF.Abs(scale) < 1E-06f)
        {
            into[0] = offset;
            into[1] = offset;
            return 2;
        }

        float a = offset, b = offset + scale;
        int n = 0;
        into[n++] = a;
        float step = MathF.Sign(scale);
        // Begins at the first whole number strictly beyond the start, in the direction of the
        // scale: offset 0.25 and scale 2 give 0.25, 1, 2, 2.25. The limit on n keeps one slot for
        // the end, so after 32 cuts the remainder stays one piece.
        for (float k = step > 0 ? MathF.Floor(a) + 1f : MathF.Ceiling(a) - 1f; (step > 0 ? k < b : k > b) && n < MaxWrapCuts + 1; k += step)
        {
            into[n++] = k;
        }

        into[n++] = b;
        return n;
    }

    private static void DrawTiled(DrawList list, Sprite sprite, Rect local, in Matrix4x4 m, Color32 color, in DrawState state)
    {
        Vector2 tile = sprite.WorldSize;
        // A tile without area could not fill anything, and the divisions below need a size above
        // zero.
        if (tile.X <= 0f || tile.Y <= 0f)
        {
            return;
        }

        // Rounds up so that a partial tile covers the remainder: width 2.5 with tiles of 1 gives 3
        // columns.
        int nx = (int)MathF.Ceiling(local.Width / tile.X);
        int ny = (int)MathF.Ceiling(local.Height / tile.Y);
        if (nx * ny > MaxTiles)
        {
            Quad(list, sprite.Texture, local, sprite.Uv, m, color, state);
            return;
        }

        Rect uv = sprite.Uv;
        for (int j = 0; j < ny; j++)
        {
            for (int i = 0; i < nx; i++)
            {
                float x0 = local.XMin + (i * tile.X), y0 = local.YMin + (j * tile.Y);
                // Tiles start at the lower left, and the last column and row are clipped at the
                // far edges. Their texture part shrinks in proportion, so a half-width tile shows
                // the left half of the sprite instead of a squeezed whole.
                float x1 = MathF.Min(x0 + tile.X, local.XMax), y1 = MathF.Min(y0 + tile.Y, local.YMax);
                var part = new Rect(uv.X, uv.Y, uv.Width * ((x1 - x0) / tile.X), uv.Height * ((y1 - y0) / tile.Y));
                Quad(list, sprite.Texture, Rect.MinMaxRect(x0, y0, x1, y1), part, m, color, state);
            }
        }
    }

    /// <summary>
    /// Corners go in the order lower left, upper left, upper right, lower right, the order AddQuad
    /// is given them throughout this class.
    /// </summary>
    private static void Quad(DrawList list, Texture texture, Rect r, Rect uv, in Matrix4x4 m, Color32 color, in DrawState state) =>
        list.AddQuad(texture, Project(r.XMin, r.YMin, m), Project(r.XMin, r.YMax, m), Project(r.XMax, r.YMax, m), Project(r.XMax, r.YMin, m), uv, color, state);

    /// <summary>
    /// A row vector times the matrix with z taken as 0, so the third row drops out; only the screen
    /// x and y are computed, with no perspective divide.
    /// </summary>
    private static Vector2 Project(float x, float y, in Matrix4x4 m) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);
}
