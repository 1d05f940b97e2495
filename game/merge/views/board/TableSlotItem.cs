/*
 * Shows one TableSlot on the board and turns drops on it into moves. SetData binds the slot and
 * subscribes UpdateView to its OnElementChange, so later changes redraw the view without another
 * call. Drops and CreateElement only pass a request on, to the dropped view, the tank's slot or
 * GameModel. Drag events just switch the same-level highlight.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>The view of one table slot: the tile, the same-level highlight and the element view standing on it.</summary>
public class TableSlotItem : GameBehaviour, IDropable
{
    public Transform pos = null!;
    public Image flag_Image = null!;
    public Image tile = null!;
    public ElementItemView curElement = null!;
    public TableSlot? tableSlot { get; private set; }
    public bool isvip;
    public int PosX;
    public int PosY;

    public void SetData(TableSlot slot)
    {
        // The controller rebinds on each layout pass; returning here for the same slot keeps
        // UpdateView from being subscribed twice.
        if (ReferenceEquals(tableSlot, slot))
            return;
        // Without this, the old slot's changes would still redraw a view that now shows another
        // slot.
        if (tableSlot != null)
            tableSlot.OnElementChange -= UpdateView;
        tableSlot = slot;
        isvip = slot.isvip;
        tile.Sprite = Ui.Sprite(slot.isvip ? "Art/Shop/member_slot" : "Art/Shop/table_slot");
        slot.OnElementChange += UpdateView;
        UpdateView();
    }

    public void UpdateView()
    {
        if (tableSlot?.element is not { } element)
        {
            curElement.Reset();
            Ui.SetVisible(curElement, false);
            return;
        }
        Ui.SetVisible(curElement, true);
        // Seats the view on the tile again, clearing any other parent, scale or offset it had.
        curElement.Transform.SetParent(pos, false);
        curElement.Transform.LocalScale = Vector3.One;
        curElement.Transform.LocalPosition = Vector3.Zero;
        curElement.SetData(element, tableSlot);
    }

    /// <summary>A snack of another cell moves, swaps or merges here; a cannon of the battle comes back to the table here.</summary>
    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        if (tableSlot != null && obj.GetComponent<ElementItemView>() is { } view && view != curElement)
            view.MoveToTableSlot(tableSlot);
        if (obj.GetComponent<Dunevolt.Game.TankBase>() is { } tank)
            Dunevolt.Game.DunevoltScene.Ins?.GetSlotByTank(tank)?.MoveToTableSlot(this);
        return false;
    }

    public void CreateElement(Element element)
    {
        if (tableSlot != null)
            GetModel<GameModel>().AddElementOnTable(element, tableSlot);
    }

    public void OnExchangeElement(TableSlotItem origin) => curElement.ShowExchangeAnim(origin.pos.Position);

    [ListenEventType(InputEvent.OnBeginDrag)]
    public void OnAnyBeginDrag(Element dragged)
    {
        var here = tableSlot?.element;
        // Dragging a level 3 snack lights the other level 3 slots, but not its own; empty slots
        // stay dark.
        flag_Image.Enabled = here != null && dragged != null && !ReferenceEquals(here, dragged) && here.Level == dragged.Level;
    }

    [ListenEventType(InputEvent.OnEndDrag)]
    public void OnAnyEndDrag() => flag_Image.Enabled = false;

    protected override void OnDestroy()
    {
        if (tableSlot != null)
            tableSlot.OnElementChange -= UpdateView;
        base.OnDestroy();
    }
}
