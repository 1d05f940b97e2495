/*
 * Ties one shelf slot's data to its look. SetData stores the slot and draws it, and slot events
 * redraw it through UpdateView, which chooses the locked, filled or empty look. OnDrop only asks
 * the dropped view to move.
 */
using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>One selling slot of a shelf: a drop target that puts an element on sale and shows its snack stack.</summary>
public class ShelfSlotItem : GameBehaviour, IDropable
{
    public ShelElementItem curElement = null!;
    public SceneObject lockObj = null!;
    public Transform effectPos = null!;

    public ShelfSlot? shelfSlot { get; private set; }

    public void SetData(ShelfSlot data)
    {
        // Skipping the same slot keeps repeated shelf refreshes from replaying the sparkle and
        // pop-in.
        if (ReferenceEquals(shelfSlot, data))
            return;
        shelfSlot = data;
        UpdateView(true);
    }

    [ListenEventType(GameEvent.OnShelfSlotUpdate)]
    public void OnShelfSlotUpdate(ShelfSlot slot)
    {
        // The event names the changed slot, so views of other slots ignore it.
        if (slot != null && ReferenceEquals(slot, shelfSlot))
            UpdateView(false);
    }

    /// <summary>
    /// isInit mutes only the sounds; the sparkle plays either way.
    /// </summary>
    public void UpdateView(bool isInit)
    {
        if (shelfSlot == null)
            return;
        if (shelfSlot.isLock)
        {
            Ui.SetVisible(lockObj, true);
            Ui.SetVisible(curElement, false);
            return;
        }
        Ui.SetVisible(lockObj, false);
        if (shelfSlot.element is { } element)
        {
            // Shown before SetData, since the stack starts no pop-in while inactive.
            Ui.SetVisible(curElement, true);
            curElement.SetData(element);
            Effects.Play(Effects.Sparkle, effectPos);
            if (!isInit)
                AudioManager.PlayClip(AudioManager.Clip.上架);
        }
        else
        {
            // Releases the element, so its level changes no longer reach the hidden stack.
            curElement.Reset();
            Ui.SetVisible(curElement, false);
            if (!isInit)
                AudioManager.PlayClip(AudioManager.Clip.下架);
        }
    }

    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        if (shelfSlot != null && obj.GetComponent<ElementItemView>() is { } view)
            view.MoveToShelfSlot(shelfSlot);
        return false;
    }
}
