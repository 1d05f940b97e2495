using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>Whether a renderer's bounds lie in a camera's view.</summary>
public static class RendererExtension
{
    /// <summary>The cameras are orthographic, so their view is a box: the bounds are tested against its world rectangle.</summary>
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera)
    {
        var bounds = renderer.Bounds;
        var view = camera.WorldView;
        var min = bounds.Center - bounds.Extents;
        var max = bounds.Center + bounds.Extents;
        return max.X >= view.XMin && min.X <= view.XMax && max.Y >= view.YMin && min.Y <= view.YMax;
    }
}