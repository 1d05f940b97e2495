namespace Orvo.Render;

/// <summary>Marks its object's position with a sphere of <see cref="Radius"/>, for a scene editor only.</summary>
public sealed class GizmosSphere : GizmoMarker
{
    public float Radius { get; set; } = 1f;
}