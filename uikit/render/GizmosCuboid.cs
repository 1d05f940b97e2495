using System.Numerics;

namespace Orvo.Render;

/// <summary>Marks its object's position with a box of the dimensions <see cref="Size"/>, for a scene editor only.</summary>
public sealed class GizmosCuboid : GizmoMarker
{
    public Vector3 Size { get; set; } = new(1f, 1f, 2f);
}