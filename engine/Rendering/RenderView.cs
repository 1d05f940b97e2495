using System.Numerics;

namespace SnackShop.Engine;

/// <summary>How a drawable maps to the screen this pass: world → screen pixels (bottom-left origin), for a camera or for overlay.</summary>
public readonly struct RenderView
{
    public RenderView(Camera? camera, Matrix4x4 worldToScreen, float pixelsPerUnit)
    {
        Camera = camera;
        WorldToScreen = worldToScreen;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The camera drawing, or null for screen space.</summary>
    public Camera? Camera { get; }

    public Matrix4x4 WorldToScreen { get; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit { get; }

    public static RenderView ScreenSpace => new(null, Matrix4x4.Identity, 1f);

    public Vector2 ToScreen(Vector3 world)
    {
        Vector3 p = Vector3.Transform(world, WorldToScreen);
        return new Vector2(p.X, p.Y);
    }
}