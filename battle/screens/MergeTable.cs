using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>
/// The battle's part of the board: the main board's own table, borrowed from the main screen while a battle runs and
/// laid out in a wide band under the cannons, where snacks merge as they do in the shop; and the touch areas of the
/// battle slots, on which snacks and cannons are dropped.
/// </summary>
public sealed class MergeTable : Behaviour
{
    /// <summary>The table's grid in the battle band: seven columns, at a smaller pitch and scale than in the shop.</summary>
    public const int BattleColumns = 7;
    public const float BattleScale = 0.7f, BattlePitchX = 112, BattlePitchY = -104;

    /// <summary>Design height of the band's middle, and the band's height.</summary>
    public const float BandY = 1161, BandHeight = 234;

    /// <summary>Where the table stands; it is scaled for the band, and the battle field sends the table here.</summary>
    public RectTransform Anchor = null!;

    /// <summary>What a dragged snack is lifted into while the table is in the battle window.</summary>
    public Transform DragLayer = null!;

    public readonly List<RectTransform> SlotAreas = [];

    public TableSlotItemController? Controller { get; private set; }

    Transform? home;
    int homeSibling;
    Vector2 homePosition, homeMainSlot;
    float homeWidth, homeHeight;
    (int X, int Y)[] homePlaces = [];
    Transform? homeDragLayer;

    public static MergeTable Build(Transform parent)
    {
        var root = Ui.Fill(parent, "MergeTable");
        var table = root.AddComponent<MergeTable>();
        for (int i = 0; i < DunevoltScene.SlotCount; i++)
        {
            float x = (DunevoltScene.SlotX(i) + FieldView.HalfWidth) * FieldView.PixelsPerUnit;
            float y = (FieldView.HalfHeight - DunevoltScene.TankRow) * FieldView.PixelsPerUnit;
            var area = Ui.Image(root.Transform, "SlotArea" + i, "Art/UI/white", x, y - 10, 130, 150, raycast: true);
            area.Color = new Color(1, 1, 1, 0);
            area.SceneObject.AddComponent<TankSlotArea>().Index = i;
            table.SlotAreas.Add(area.RectTransform);
        }
        var tray = Ui.Image(root.Transform, "Tray", "Art/Battle/UI/panel_dusk", 360, BandY, 712, BandHeight);
        tray.Type = ImageType.Sliced;
        var anchor = Ui.Node(root.Transform, "MergeTableFixPos", 360, BandY, 0, 0);
        anchor.Transform.LocalScale = new Vector3(BattleScale, BattleScale, 1);
        table.Anchor = anchor.RectTransform!;
        var hints = Ui.Fill(root.Transform, "Hints");
        CannonHint.Attach(hints.Transform, table.SnackViewOf, table.SlotViewOf);
        return table;
    }

    /// <summary>The picture of a snack on the table, or none when the table is not here or shows it nowhere.</summary>
    public Transform? SnackViewOf(Element element) => Controller?.FindTableSlotByElement(element)?.curElement.Transform;

    public Transform? SlotViewOf(int index) => index >= 0 && index < SlotAreas.Count ? SlotAreas[index] : null;

    /// <summary>The view of the table cell that shows the element.</summary>
    public TableSlotItem? CellOf(Element element) => Controller?.FindTableSlotByElement(element);

    /// <summary>Takes the main board's table into the battle window and lays it out for the band.</summary>
    public void Borrow()
    {
        if (Controller != null)
            return;
        var controller = SceneObject.FindObjectOfType<TableSlotItemController>(includeInactive: true);
        if (controller == null || controller.Transform.Parent is not { } parent)
            return;
        Controller = controller;
        home = parent;
        homeSibling = controller.Transform.SiblingIndex;
        var rt = controller.SceneObject.RectTransform!;
        homePosition = rt.AnchoredPosition;
        homeWidth = controller.SlotWidth;
        homeHeight = controller.SlotHeight;
        homeMainSlot = controller.MainSlot?.SceneObject.RectTransform?.AnchoredPosition ?? Vector2.Zero;
        homePlaces = new (int, int)[controller.slotItems.Length];
        for (int i = 0; i < homePlaces.Length; i++)
            homePlaces[i] = (controller.slotItems[i].PosX, controller.slotItems[i].PosY);
        controller.Transform.SetParent(Anchor, false);
        rt.AnchoredPosition = Vector2.Zero;
        int rows = (controller.slotItems.Length + BattleColumns - 1) / BattleColumns;
        for (int i = 0; i < controller.slotItems.Length; i++)
        {
            controller.slotItems[i].PosX = i % BattleColumns;
            controller.slotItems[i].PosY = i / BattleColumns;
        }
        Lay(controller, new Vector2(-(BattleColumns - 1) * BattlePitchX / 2, -(rows - 1) * BattlePitchY / 2), BattlePitchX, BattlePitchY);
        homeDragLayer = DragableComponent.DragLayer;
        DragableComponent.DragLayer = DragLayer;
    }

    /// <summary>Puts the table back on the main screen as it was.</summary>
    public void Return()
    {
        if (Controller is not { } controller)
            return;
        Controller = null;
        if (DragableComponent.DragLayer == DragLayer)
            DragableComponent.DragLayer = homeDragLayer;
        if (!controller.IsAlive || home == null || !home.IsAlive)
            return;
        controller.Transform.SetParent(home, false);
        controller.Transform.SiblingIndex = homeSibling;
        controller.SceneObject.RectTransform!.AnchoredPosition = homePosition;
        for (int i = 0; i < homePlaces.Length && i < controller.slotItems.Length; i++)
        {
            controller.slotItems[i].PosX = homePlaces[i].X;
            controller.slotItems[i].PosY = homePlaces[i].Y;
        }
        Lay(controller, homeMainSlot, homeWidth, homeHeight);
    }

    static void Lay(TableSlotItemController controller, Vector2 mainSlot, float width, float height)
    {
        if (controller.MainSlot?.SceneObject.RectTransform is { } main)
            main.AnchoredPosition = mainSlot;
        controller.SlotWidth = width;
        controller.SlotHeight = height;
        controller.SetChildPos();
    }

    protected override void OnDestroy() => Return();
}

/// <summary>The touch area of a battle slot on the window: a snack or a cannon dropped here goes to the slot.</summary>
public sealed class TankSlotArea : Behaviour, IDropable
{
    public int Index;

    public TankSlot? Slot => DunevoltScene.Ins is { } scene && Index < scene.TankSlotList.Count ? scene.TankSlotList[Index] : null;

    public bool OnDrop(SceneObject obj, PointerEventData eventData) => Slot?.OnDrop(obj, eventData) ?? false;
}