using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>A drop target: at the end of a drag, the first object under the pointer that carries one receives the drop.</summary>
public interface IDropable
{
    bool OnDrop(SceneObject obj, PointerEventData eventData);
}