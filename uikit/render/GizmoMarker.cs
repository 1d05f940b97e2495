using SnackShop.Engine;

namespace Orvo.Render;

/// <summary>
/// A marker shape that a level designer sees at an object's position while placing things in a scene editor. The game
/// has no scene editor, so in the running game a marker draws nothing and takes no part in any frame: it only keeps its
/// settings, for the templates that carry it.
/// </summary>
public abstract class GizmoMarker : Component
{
    /// <summary>The marker's colour: translucent blue unless set.</summary>
    public Color Color { get; set; } = new(0f, 0f, 1f, 0.5f);

    /// <summary>Drawn as a wire frame instead of solid.</summary>
    public bool IsWire { get; set; }
}