using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// A rectangle of a texture drawn as an image. <see cref="Rect"/> is in texture pixels (bottom-left origin);
/// <see cref="Pivot"/> is in pixels from the rectangle's lower-left corner; <see cref="Border"/> gives the
/// nine-slice margins (left, bottom, right, top) in pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, Vector2 pivotNormalized, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivotNormalized * rect.Size;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name ?? texture.Name;
    }

    /// <summary>A sprite over a whole texture, centred.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit);

    public string Name { get; set; }

    public Texture Texture { get; }

    public Rect Rect { get; }

    /// <summary>In pixels from the rectangle's lower-left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The size in pixels.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    /// <summary>The rectangle in texture coordinates 0..1 (v up).</summary>
    public Rect Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public override string ToString() => Name;
}