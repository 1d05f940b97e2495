/// <summary>Finds the view of the first free shelf slot among the shelf rows below it.</summary>
public class ShelItemController : GameBehaviour
{
    List<ShelfItemView>? childs;
    GameModel gameModel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        gameModel = GetModel<GameModel>();
    }

    /// <summary>The first unlocked, empty slot view, walking the shelves in order; none when the board has no free slot.</summary>
    public ShelfSlotItem? FindEmptyShelfSlot()
    {
        if (gameModel.FindEmptyShelfSlot() == null)
            return null;
        if (childs == null)
        {
            childs = [];
            SceneObject.GetComponentsInChildren(childs, includeInactive: true);
        }
        foreach (var shelf in childs)
            foreach (var slot in shelf.slotItems)
                if (slot.shelfSlot is { isLock: false, element: null })
                    return slot;
        return null;
    }
}