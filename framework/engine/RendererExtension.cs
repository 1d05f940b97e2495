using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Whether a renderer's bounds lie in a camera's view.</summary>
public static class RendererExtension
{
    /// <summary>The cameras are orthographic, so their view is a box: the bounds are tested against its world rectangle.</summary>
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera) => camera.Sees(renderer.Bounds);
}