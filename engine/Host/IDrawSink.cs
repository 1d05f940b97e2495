namespace SnackShop.Engine;

/// <summary>Receives each frame's sorted draw list and draws it.</summary>
public interface IDrawSink
{
    /// <summary>The drawable area in pixels (the letterboxed game area, not the whole window).</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>Draws a frame. The list is reused by the engine: read it during the call, keep nothing.</summary>
    void Submit(DrawList frame);

    /// <summary>Draws a frame into a texture and copies its pixels back into <see cref="RenderTexture.Pixels"/>.</summary>
    void Render(DrawList frame, RenderTexture target);
}