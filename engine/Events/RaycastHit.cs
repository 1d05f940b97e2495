using System.Numerics;

namespace SnackShop.Engine.Events;

/// <summary>One object under the pointer, with what it takes to order it among the others (nearest first).</summary>
public struct RaycastHit
{
    public SceneObject? Object;
    /// <summary>What was hit on the object: a UI graphic or a world hit area.</summary>
    public Component? Source;
    /// <summary>Camera the object is seen through; empty for screen-space UI.</summary>
    public Camera? EventCamera;
    public int SortingLayer;
    public int SortingOrder;
    /// <summary>Draw position within its sorting group; later draws are nearer.</summary>
    public int Depth;
    /// <summary>Distance from the camera, for world objects.</summary>
    public float Distance;
    public bool IsWorld;
    public Vector2 ScreenPosition;
    public Vector3 WorldPosition;

    public readonly bool IsValid => Object is not null && Object.IsAlive;

    public override readonly string ToString() => IsValid ? $"{Object!.Name} ({SortingLayer}/{SortingOrder}/{Depth})" : "nothing";

    /// <summary>Nearest first: UI before the world; then higher sorting layer, higher order, later drawn, closer.</summary>
    public static int CompareNearestFirst(RaycastHit a, RaycastHit b)
    {
        if (a.IsWorld != b.IsWorld) return a.IsWorld ? 1 : -1;
        int c = b.SortingLayer.CompareTo(a.SortingLayer);
        if (c != 0) return c;
        c = b.SortingOrder.CompareTo(a.SortingOrder);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        if (c != 0) return c;
        return a.Distance.CompareTo(b.Distance);
    }
}

/// <summary>A source of pointer hits besides the UI canvases, such as objects in the world with hit areas.</summary>
public interface IRaycaster
{
    /// <summary>Appends the hits at <paramref name="screenPosition"/> to <paramref name="hits"/>, in any order.</summary>
    void Raycast(Vector2 screenPosition, List<RaycastHit> hits);
}