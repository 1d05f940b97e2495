using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>
/// The battle's merge table: the snacks waiting on the shop's table, and the five battle slots.
/// A snack dragged onto an empty slot becomes a cannon there; dragged onto a cannon of its own level it
/// merges into the next level. Cannons move between slots and merge the same way.
/// </summary>
public sealed class MergeTable : Behaviour
{
    public const int Shown = 6;

    public readonly List<TableSnack> Snacks = [];
    public readonly List<RectTransform> SlotAreas = [];
    public RectTransform Ghost = null!;
    Image ghostImage = null!;

    public static MergeTable Build(Transform parent)
    {
        var root = Ui.Fill(parent, "MergeTable");
        var table = root.AddComponent<MergeTable>();
        for (int i = 0; i < DunevoltScene.SlotCount; i++)
        {
            float x = (DunevoltScene.SlotX(i) + FieldView.HalfWidth) * FieldView.PixelsPerUnit;
            float y = (FieldView.HalfHeight - DunevoltScene.TankRow) * FieldView.PixelsPerUnit;
            var area = Ui.Image(root.Transform, "SlotArea" + i, "Art/UI/white", x, y - 10, 130, 150, raycast: true);
            area.Color = new SnackShop.Engine.Color(1, 1, 1, 0);
            var drag = area.SceneObject.AddComponent<SlotDrag>();
            drag.Table = table;
            drag.Index = i;
            table.SlotAreas.Add(area.RectTransform);
        }
        Ui.Image(root.Transform, "Shelf", "Art/Battle/UI/panel_dusk", 360, 1242, 700, 72);
        for (int i = 0; i < Shown; i++)
        {
            var icon = Ui.Image(root.Transform, "Snack" + i, null, 85 + i * 110, 1238, 62, 62, raycast: true);
            var snack = icon.SceneObject.AddComponent<TableSnack>();
            snack.Table = table;
            snack.Icon = icon;
            snack.Level = Ui.Label(icon.Transform, "Level", "", 31, 56, 70, 22, 16, Palette.TextLight);
            table.Snacks.Add(snack);
        }
        var ghost = Ui.Image(root.Transform, "Ghost", null, 0, 0, 96, 96);
        table.Ghost = ghost.RectTransform;
        table.ghostImage = ghost;
        ghost.SceneObject.SetActive(false);
        CannonHint.Attach(root.Transform, table.SnackViewOf, table.SlotViewOf);
        return table;
    }

    static GameModel Board => ModelManager.Instance.GetModel<GameModel>();

    /// <summary>The icon that shows the snack, or none when the table shows it nowhere.</summary>
    public Transform? SnackViewOf(Element element) => Snacks.Find(s => ReferenceEquals(s.Element, element))?.Transform;

    public Transform? SlotViewOf(int index) => index >= 0 && index < SlotAreas.Count ? SlotAreas[index] : null;

    /// <summary>Shows the highest idle snacks of the shop's table.</summary>
    public void Refresh()
    {
        var idle = new List<Element>();
        foreach (var e in Board.tableElements.Values)
            if (e.state == Element.State.Idle)
                idle.Add(e);
        idle.Sort((a, b) => b.Level.CompareTo(a.Level));
        for (int i = 0; i < Snacks.Count; i++)
            Snacks[i].Show(i < idle.Count ? idle[i] : null);
    }

    public int SlotAt(Vector2 screen)
    {
        for (int i = 0; i < SlotAreas.Count; i++)
            if (Ui.ContainsScreenPoint(SlotAreas[i], screen))
                return i;
        return -1;
    }

    public void BeginGhost(int level, Vector2 screen)
    {
        ghostImage.Sprite = Ui.SnackIcon(level);
        Ghost.SceneObject.SetActive(true);
        MoveGhost(screen);
    }

    public void MoveGhost(Vector2 screen) => Ghost.Position = Ui.ScreenToWorld(screen);

    public void EndGhost() => Ghost.SceneObject.SetActive(false);

    /// <summary>A snack of the shop's table dropped on a slot: placed when the slot is empty, merged when the cannon there is of its level.</summary>
    public bool DropSnack(Element element, int slot)
    {
        if (slot < 0 || Board.GetElementOnTable(element.guid) == null || element.state != Element.State.Idle)
            return false;
        var slots = Board.TankSlots;
        if (!slots.TryGetValue(slot, out var saved))
        {
            GameController.Ins.RemoveElement(element);
            BattleSlots.Set(slot, element.Level);
            Refresh();
            return true;
        }
        if (saved.TankLevel != element.Level || saved.TankLevel >= GameModel.ElementLevelCount)
            return false;
        GameController.Ins.RemoveElement(element);
        BattleSlots.Merge(slot, saved.TankLevel + 1);
        Refresh();
        return true;
    }

    /// <summary>A cannon dragged from one slot to another: moved to an empty slot, merged with a cannon of its level.</summary>
    public bool DropCannon(int from, int to)
    {
        var slots = Board.TankSlots;
        if (to < 0 || to == from || !slots.TryGetValue(from, out var moving))
            return false;
        if (!slots.TryGetValue(to, out var target))
        {
            BattleSlots.Set(from, null);
            BattleSlots.Set(to, moving.TankLevel, moving.TankSkill);
            return true;
        }
        if (target.TankLevel != moving.TankLevel || target.TankLevel >= GameModel.ElementLevelCount)
            return false;
        BattleSlots.Set(from, null);
        BattleSlots.Merge(to, target.TankLevel + 1);
        return true;
    }
}

/// <summary>One snack of the shop's table shown under the field, dragged onto a battle slot.</summary>
public sealed class TableSnack : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public MergeTable Table = null!;
    public Image Icon = null!;
    public Text Level = null!;
    public Element? Element;

    public void Show(Element? element)
    {
        Element = element;
        Icon.Sprite = element == null ? null : Ui.SnackIcon(element.Level);
        Icon.Color = element == null ? new SnackShop.Engine.Color(1, 1, 1, 0) : SnackShop.Engine.Color.White;
        Level.Value = element == null ? "" : "Lv." + element.Level;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (Element != null)
            Table.BeginGhost(Element.Level, e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (Element != null)
            Table.MoveGhost(e.Position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        Table.EndGhost();
        if (Element != null)
            Table.DropSnack(Element, Table.SlotAt(e.Position));
    }
}

/// <summary>The touch area of a battle slot: drags its cannon to another slot.</summary>
public sealed class SlotDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public MergeTable Table = null!;
    public int Index;
    bool dragging;

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = ModelManager.Instance.GetModel<GameModel>().TankSlots.TryGetValue(Index, out var saved);
        if (dragging)
            Table.BeginGhost(saved!.TankLevel, e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (dragging)
            Table.MoveGhost(e.Position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        Table.EndGhost();
        if (dragging)
            Table.DropCannon(Index, Table.SlotAt(e.Position));
        dragging = false;
    }
}