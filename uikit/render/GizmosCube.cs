namespace Orvo.Render;

/// <summary>Marks its object's position with a cube of edge <see cref="Size"/>, for a scene editor only.</summary>
public sealed class GizmosCube : GizmoMarker
{
    public float Size { get; set; } = 1f;
}