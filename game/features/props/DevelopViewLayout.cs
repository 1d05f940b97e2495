/*
 * Builds the node tree of the development window and fills the fields that its views use later.
 * BuildTemplate makes the frame and the Panels root, and BuildPropPanel adds the single tab, which
 * stacks the detail box, the cannon and the card grid. Positions are centres in the parent's own
 * space, with y growing downwards. Views are attached before their fields are set, so start-up
 * code such as DevelopUpView.OnCreate must not run until the build has finished.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The layout of the development window: the prop in detail at the top, the cannon with its two cells, the twelve cards below.</summary>
public static class DevelopViewLayout
{
    public const float PanelWidth = 680, PanelHeight = 1080;
    const float CardSize = 146, CardGap = 12;
    const int CardColumns = 4;

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<DevelopView>("DevelopView", "develop/title", PanelWidth, PanelHeight);
        view.mask = true;
        // DevelopView.Init takes each direct child of this node as a tab, so only tab panels
        // belong here; PropView becomes index 0.
        var panels = Ui.Node(parts.Panel, "Panels", PanelWidth / 2, PanelHeight / 2, PanelWidth, PanelHeight);
        view.panelRoot = panels.Transform;
        BuildPropPanel(panels.Transform);
        return parts.Root;
    }

    static void BuildPropPanel(Transform root)
    {
        var panel = Ui.Node(root, "PropView", PanelWidth / 2, PanelHeight / 2, PanelWidth, PanelHeight);
        var view = panel.AddComponent<PropView>();
        view.isShowTopBar = false;
        var p = panel.Transform;
        view.developUpView = BuildDetail(p);
        BuildCannon(p, view);
        // Four columns of 146 with gaps of 12 are 4 × 146 + 3 × 12 = 620 wide, and three rows are
        // 462 high, which is room for twelve cards. Centred at 805, the grid covers y 574 to 1036,
        // below the cannon row that ends at 560.
        var grid = Ui.Node(p, "Cards", PanelWidth / 2, 805, CardColumns * CardSize + (CardColumns - 1) * CardGap, 3 * CardSize + 2 * CardGap);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CardSize, CardSize);
        layout.Spacing = new Vector2(CardGap, CardGap);
        layout.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        layout.ConstraintCount = CardColumns;
        view.grid = grid.Transform;
        view.cardTemplate = BuildCard(grid.Transform).SceneObject;
    }

    static DevelopUpView BuildDetail(Transform p)
    {
        var box = Ui.Image(p, "DevelopUpView", "Art/UI/panel_inner", PanelWidth / 2, 205, 620, 290);
        var view = box.SceneObject.AddComponent<DevelopUpView>();
        view.isShowTopBar = false;
        var b = box.Transform;
        Ui.Image(b, "Rays", "Art/Effects/rays", 120, 130, 220, 220);
        view.Icon = Ui.Image(b, "Icon", null, 120, 130, 160, 160);
        view.IconMask = Ui.Image(b, "Progress", "Art/UI/white", 120, 130, 140, 140);
        view.IconMask.Sprite = Ui.Sprite("Art/Effects/ring");
        // The filled type is what gives a meaning to the FillAmount that DevelopUpView writes: 1
        // before development starts, then the share of time left, drawn as an arc of the ring.
        view.IconMask.Type = ImageType.Filled;
        view.IconMask.FillMethod = FillMethod.Radial360;
        view.IconMask.Color = new Color(0.23f, 0.13f, 0.25f, 0.45f);
        view.Lock = Ui.Image(b, "Lock", "Art/UI/lock", 120, 130, 70, 70);
        var levelTag = Ui.Image(b, "LevelTag", "Art/UI/hud_pill", 120, 250, 130, 40);
        view.level = Ui.Label(levelTag.Transform, "Level", "", 65, 20, 120, 34, 24, Palette.White);
        view.des = Ui.Label(b, "Name", "", 420, 50, 360, 48, 34, Palette.TextDark);
        view.FeaturesDes = Ui.Label(b, "Description", "", 420, 106, 360, 70, 24, Palette.TextMuted);
        view.FeaturesDes.Bold = false;
        view.TimeText = Ui.Label(b, "Time", "", 420, 164, 360, 44, 32, Palette.Caramel);

        var state = Ui.Image(b, "StateButton", "Art/UI/btn_green", 420, 236, 260, 80, raycast: true);
        // DevelopUpView.OnCreate looks up this Button on DesBtn to attach the click, so it must
        // sit on the same object.
        state.SceneObject.AddComponent<Button>();
        state.SceneObject.AddComponent<PressSquash>();
        view.DesBtn = state.SceneObject;
        view.btntext = TermText.Label(state.Transform, "develop/develop", 130, 36, 236, 60, 30, Palette.White).SceneObject.GetComponent<Text>()!;

        // Has the same centre as the state button, because StateUpdate shows one or the other,
        // never both. Its two 170-wide buttons cover x 0 to 170 and 190 to 360, which fills the
        // row with a gap of 20.
        var speedUp = Ui.Node(b, "SpeedUp", 420, 236, 360, 80);
        view.DevelopingBtn = speedUp;
        view.aDBtnState = WindowFrame.VideoButton(speedUp.Transform, "develop/skip", 85, 40, 170, 80);
        var skipTag = Ui.Image(speedUp.Transform, "VideoTime", "Art/UI/hud_pill", 85, -14, 110, 30);
        view.VeidoTime = Ui.Label(skipTag.Transform, "Value", "", 55, 15, 104, 26, 18, Palette.White);
        // The click action is empty because DevelopUpView.OnCreate adds DimandUp as the listener;
        // an action given here would run besides it.
        var (diamond, price) = WindowFrame.IconButton(speedUp.Transform, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", "", 275, 40, 170, 80, () => { });
        view.DiamoundBtn = diamond;
        view.DiamoundPrice = price;
        // Has no picture or button of its own; StateUpdate hides DevelopBtn on each refresh, so
        // the field needs a node.
        view.DevelopBtn = Ui.Node(b, "DevelopBtn", 420, 236, 10, 10);
        return view;
    }

    static void BuildCannon(Transform p, PropView view)
    {
        var stage = Ui.Image(p, "Cannon", "Art/UI/list_row", PanelWidth / 2, 460, 620, 200);
        var s = stage.Transform;
        // The cannon sits a little smaller and higher so that the hint under it clears its wheels and the frame.
        var tank = Ui.Node(s, "Tank", 310, 90, 200, 164);
        LaunchTankLook.Build(tank.Transform, 0.6f, out var snack);
        view.MaxTank = snack;
        var tag = Ui.Image(s, "LevelTag", "Art/UI/hud_pill", 310, 142, 110, 34);
        view.levelLab = Ui.Label(tag.Transform, "Level", "", 55, 17, 100, 30, 22, Palette.White);
        // Cell ids start at 1, and the two cells stand 210 to either side of the tank's centre at
        // 310.
        BuildCell(s, 1, 100, 86);
        BuildCell(s, 2, 520, 86);
        TermText.Label(s, "develop/drag_hint", 310, 174, 560, 24, 17, Palette.TextMuted);
    }

    static void BuildCell(Transform s, int id, float x, float y)
    {
        var frame = Ui.Image(s, "Cell" + id, "Art/UI/white", x, y, 150, 170, raycast: true);
        // Almost clear, so the white image serves as the cell's touch area and hardly shows.
        frame.Color = new Color(1, 1, 1, 0.01f);
        var cell = frame.SceneObject.AddComponent<EquipCellView>();
        cell.Id = id;
        cell.bg = Ui.Image(frame.Transform, "Glow", "Art/Effects/glow", 75, 66, 170, 170);
        cell.Empty = Ui.Sprite("Art/Battle/Props/equip_cell_empty");
        cell.icon = Ui.Image(frame.Transform, "Icon", "Art/Battle/Props/equip_cell_empty", 75, 66, 120, 120);
        cell.Name = Ui.Label(frame.Transform, "Name", "", 75, 152, 160, 30, 20, Palette.TextDark);
        cell.Unload = Ui.Button(frame.Transform, "Unload", "Art/Icons/close_small", 130, 16, 48, 48, () => { });
        cell.Unload.SceneObject.AddComponent<PressSquash>();
    }

    static PropItemView BuildCard(Transform grid)
    {
        var card = Ui.Image(grid, "Prop", "Art/UI/panel_inner", CardSize / 2, CardSize / 2, CardSize, CardSize, raycast: true);
        var item = card.SceneObject.AddComponent<PropItemView>();
        var c = card.Transform;
        // The drag handle covers the card, so a press anywhere on it can lift the picture out.
        var handle = Ui.Image(c, "Drag", "Art/UI/white", CardSize / 2, CardSize / 2, CardSize, CardSize, raycast: true);
        handle.Color = new Color(1, 1, 1, 0.01f);
        var dragObj = handle.SceneObject;
        var d = dragObj.Transform;
        item.drag = dragObj.AddComponent<DragableComponent>();
        item.drag.owner = card.SceneObject;
        // The drag layer is the grid's parent, the PropView panel, which holds the cannon's cells
        // as well as the cards.
        item.drag.ownDragLayer = grid.Parent;
        // The pictures, marks and labels from here on hang under the handle, so they move with it.
        // Their positions are written for a card of 146, where 73 is the middle, and do not follow
        // CardSize.
        item.bg = Ui.Image(d, "Picture", null, 73, 62, 96, 96);
        item.UnDevelopImage = Ui.Image(d, "Developed", null, 73, 62, 96, 96);
        item.DevelopingImage = Ui.Image(d, "Developing", "Art/Effects/ring", 73, 62, 100, 100);
        item.DevelopingImage.Type = ImageType.Filled;
        item.DevelopingImage.FillMethod = FillMethod.Radial360;
        item.DevelopingImage.Color = new Color(0.23f, 0.13f, 0.25f, 0.5f);
        // A child of the ring, so hiding DevelopingImage hides the time too.
        var timer = Ui.Label(item.DevelopingImage.Transform, "Timer", "", 50, 50, 130, 30, 20, Palette.White);
        timer.OutlineWidth = 2;
        timer.OutlineColor = Palette.TextDark;
        item.UnLockImage = Ui.Image(d, "Developable", "Art/Battle/Props/develop_mark", 118, 28, 44, 44);
        item.LockImage = Ui.Image(d, "Lock", "Art/UI/lock", 73, 60, 52, 52);
        item.levelText = Ui.Label(d, "Unlock", "", 73, 104, 120, 28, 20, Palette.White);
        item.levelText.OutlineWidth = 2;
        item.levelText.OutlineColor = Palette.TextDark;
        // Nearly the same spot as UnLockImage at (118, 28), so the two marks would cover each
        // other if both were shown.
        item.Using = Ui.Image(d, "Using", "Art/UI/check", 118, 30, 44, 44);
        var fresh = Ui.Image(d, "New", "Art/UI/tag_new", 30, 22, 52, 52);
        TermText.Label(fresh.Transform, "develop/new", 26, 26, 50, 24, 14, Palette.White);
        item.New = fresh.SceneObject;
        item.PropName = Ui.Label(d, "Name", "", 73, 128, 138, 28, 18, Palette.TextDark);
        // Long names shrink from size 18 down to 12 to fit the 138-wide label.
        item.PropName.BestFit = true;
        item.PropName.BestFitMinSize = 12;
        item.PropName.BestFitMaxSize = 18;
        return item;
    }
}
