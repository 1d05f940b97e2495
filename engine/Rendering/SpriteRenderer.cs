using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, optionally flipped.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The sprite's rectangle in world units around the object's origin.</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is not { } s)
            {
                return default;
            }

            Vector2 min = -s.Pivot / s.PixelsPerUnit;
            return new Rect(min, s.WorldSize);
        }
    }

    public override void Draw(DrawList list, in RenderView view)
    {
        if (Sprite is not { } sprite || Color.A <= 0f)
        {
            return;
        }

        Rect local = LocalBounds;
        float x0 = local.XMin, x1 = local.XMax, y0 = local.YMin, y1 = local.YMax;
        if (FlipX)
        {
            (x0, x1) = (-x1, -x0);
        }

        if (FlipY)
        {
            (y0, y1) = (-y1, -y0);
        }

        System.Numerics.Matrix4x4 m = Transform.LocalToWorld * view.WorldToScreen;
        Vector2 c0 = Project(x0, y0, m), c1 = Project(x0, y1, m), c2 = Project(x1, y1, m), c3 = Project(x1, y0, m);
        Rect uv = sprite.Uv;
        if (FlipX)
        {
            uv = new Rect(uv.X + uv.Width, uv.Y, -uv.Width, uv.Height);
        }

        if (FlipY)
        {
            uv = new Rect(uv.X, uv.Y + uv.Height, uv.Width, -uv.Height);
        }

        list.AddQuad(sprite.Texture, c0, c1, c2, c3, uv, Color, MaterialState());
    }

    private static Vector2 Project(float x, float y, in System.Numerics.Matrix4x4 m) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);
}