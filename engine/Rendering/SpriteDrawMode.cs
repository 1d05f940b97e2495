namespace SnackShop.Engine;

/// <summary>How a sprite renderer fills its area: the sprite at its own size, or nine-sliced or tiled to <see cref="SpriteRenderer.Size"/>.</summary>
public enum SpriteDrawMode
{
    Simple,
    Sliced,
    Tiled,
}