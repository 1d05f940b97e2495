using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>A drop target: at the end of a drag, the first object under the pointer that carries one receives the drop.</summary>
public interface IDropable
{
    bool OnDrop(SceneObject obj, PointerEventData eventData);
}
public static class DropTargets
{
    /// <summary>
    /// The drop target of a drag's end: the first hit (nearest first) other than the dragged object itself whose object
    /// carries an <see cref="IDropable"/>; parents are not searched.
    /// </summary>
    public static IDropable? First(List<RaycastHit> hits, SceneObject dragged)
    {
        foreach (var hit in hits)
        {
            var obj = hit.Object;
            if (obj != null && obj != dragged && obj.GetComponent<IDropable>() is { } target)
                return target;
        }
        return null;
    }
}