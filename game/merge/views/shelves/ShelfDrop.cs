using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>The shelf board as a drop target: a snack let go anywhere on the shelf goes to the nearest of its open slots.</summary>
public class ShelfDrop : GameBehaviour, IDropable
{
    public ShelfItemView shelf = null!;

    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        ShelfSlotItem? nearest = null;
        float best = float.MaxValue;
        var world = Ui.ScreenToWorld(eventData.Position);
        var at = new Vector2(world.X, world.Y);
        foreach (var slot in shelf.slotItems)
        {
            if (slot.shelfSlot is not { isLock: false })
                continue;
            float d = Vector2.DistanceSquared(new Vector2(slot.Transform.Position.X, slot.Transform.Position.Y), at);
            if (d < best)
                (best, nearest) = (d, slot);
        }
        nearest?.OnDrop(obj, eventData);
        return false;
    }
}