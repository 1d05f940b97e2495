using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>
/// A component that decides, point by point, whether the graphic on its object (or below it) takes a pointer hit.
/// Returning false lets the pointer through to whatever lies behind, so a full-screen graphic can have holes.
/// </summary>
public interface ICanvasHitFilter
{
    /// <param name="screenPoint">The pointer in screen coordinates.</param>
    /// <param name="eventCamera">The camera the canvas is seen through; empty for screen-space canvases.</param>
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}