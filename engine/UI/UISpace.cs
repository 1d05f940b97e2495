using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>Conversions between screen pixels and the space a canvas's transforms live in.</summary>
public static class UISpace
{
    /// <summary>A screen point in the world space of <paramref name="root"/>'s tree: the same pixels for screen canvases, the camera's world for world canvases.</summary>
    public static Vector3 ScreenToCanvasWorld(Canvas root, Vector2 screenPoint)
    {
        if (root.RenderMode == CanvasRenderMode.WorldSpace && Camera.Main is { } cam)
        {
            var w = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
            return new Vector3(w.X, w.Y, 0);
        }
        return new Vector3(screenPoint, 0);
    }

    /// <summary>A point of <paramref name="root"/>'s world space on the screen.</summary>
    public static Vector2 CanvasWorldToScreen(Canvas root, Vector3 world)
    {
        if (root.RenderMode == CanvasRenderMode.WorldSpace && Camera.Main is { } cam)
        {
            var s = cam.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Whether a screen point lies in a rect, seen through a camera (empty for screen-space UI).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        Vector3 world = camera is not null ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0)) : new Vector3(screenPoint, 0);
        world.Z = 0;
        var local = rect.InverseTransformPoint(world);
        var r = rect.Rect;
        return local.X >= r.XMin && local.X <= r.XMax && local.Y >= r.YMin && local.Y <= r.YMax;
    }

    /// <summary>A screen point in the local rect space of <paramref name="rect"/>.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 local)
    {
        Vector3 world = camera is not null ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0)) : new Vector3(screenPoint, 0);
        world.Z = 0;
        var l = rect.InverseTransformPoint(world);
        local = new Vector2(l.X, l.Y);
        return true;
    }
}