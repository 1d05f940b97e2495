using System.Numerics;

using SnackShop.Engine;

/// <summary>Binds the grid of slot views to the table slots: normal slots first, then the member slots; replays swaps.</summary>
public class TableSlotItemController : GameBehaviour
{
    /// <summary>The identity each slot view carries, with the view's index as its local id, so that the tutorial can find a slot.</summary>
    public Identity identity = new(nameof(CustomIdentity), nameof(CustomIdentity.TableSlot), "");
    public TableSlotItem[] slotItems = [];

    /// <summary>The slot view the others are laid out from, and the grid's pitch (a negative height lays rows downward).</summary>
    public TableSlotItem? MainSlot;
    public float SlotWidth, SlotHeight;

    GameModel gameModel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        gameModel = GetModel<GameModel>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The views are handed over after creation; each announces itself under the grid's identity and its index.
        for (int i = 0; i < slotItems.Length; i++)
        {
            var view = slotItems[i].SceneObject.GetComponent<ViewIdentity>() ?? slotItems[i].SceneObject.AddComponent<ViewIdentity>();
            view.Identity = identity with { localID = i.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        }
        UpdateView();
    }

    public void UpdateView()
    {
        int normal = gameModel.normaltableSlots.Count;
        for (int i = 0; i < slotItems.Length; i++)
        {
            bool shown = i < normal;
            if (shown)
                slotItems[i].SetData(gameModel.normaltableSlots[i]);
            Ui.SetVisible(slotItems[i], shown);
        }
        UpdateAddButtonPos();
    }

    [ListenEventType(GameEvent.UpdateTableSlot)]
    public void UpdateAddButtonPos()
    {
        int normal = gameModel.normaltableSlots.Count;
        for (int k = 0; k < GameModel.VipSlotCount; k++)
        {
            int i = normal + k;
            if (i >= slotItems.Length || gameModel.viptableSlots[k] is not { } vip)
                continue;
            slotItems[i].SetData(vip);
            Ui.SetVisible(slotItems[i], true);
        }
    }

    [ListenEventType(GameEvent.OnAddTableSlot)]
    public void UpdateItem(TableSlot slot)
    {
        if (slot == null || slot.pos >= slotItems.Length)
            return;
        // A new normal slot takes the view of a member slot, which moves one view on.
        UpdateView();
    }

    [ListenEventType(GameEvent.OnExchangeElement)]
    public void OnElementMoved(TableSlot first, TableSlot second)
    {
        if (first == null || second == null || first.pos >= slotItems.Length || second.pos >= slotItems.Length)
            return;
        var a = slotItems[first.pos];
        var b = slotItems[second.pos];
        a.OnExchangeElement(b);
        b.OnExchangeElement(a);
        // A box that was opening in either place must not go on shaking where the other snack now stands.
        a.curElement.StopBoxAnim();
        b.curElement.StopBoxAnim();
    }

    /// <summary>The battle lays its board out: the table stands at the anchor it is given.</summary>
    [ListenEventType("FixMergeTable")]
    public void FixPos(Transform anchor)
    {
        if (anchor == null)
            return;
        Transform.Position = anchor.Position;
        UpdateAddButtonPos();
    }

    /// <summary>Lays every slot view other than <see cref="MainSlot"/> out from it by its grid place and the pitch.</summary>
    public void SetChildPos()
    {
        if (MainSlot?.SceneObject.RectTransform is not { } main)
            return;
        foreach (var item in slotItems)
            if (item != MainSlot && item.SceneObject.RectTransform is { } rt)
                rt.AnchoredPosition = main.AnchoredPosition + new Vector2(SlotWidth * item.PosX, SlotHeight * item.PosY);
    }

    public TableSlotItem? FindTableSlotByElement(Element? element)
    {
        if (element == null)
            return null;
        foreach (var item in slotItems)
            if (ReferenceEquals(item.curElement.element, element))
                return item;
        return null;
    }
}