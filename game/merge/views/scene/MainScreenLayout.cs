/*
 * Lays out the main screen in code, in fixed coordinates on a 720 by 1280 plane. BuildTemplate
 * makes the root with its MainView, then calls one builder per region, each adding nodes and
 * components and wiring their references by hand. The order of those calls matters: later siblings
 * lie over earlier ones, and the coin target is looked up by a name that BuildHud must already
 * have created. Positions are centres measured from the parent's top left corner with y growing
 * downwards, so nested parts use their parent's own coordinates. The slots, shelves and path
 * points are computed from the constants and tables at the top, which have to agree with each
 * other.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Builds the main screen of the snack shop: head-up display, the shop with its shelves and customers, the table and the shop bar.</summary>
public static class MainScreenLayout
{
    /// <summary>
    /// The plane that the literal positions below assume. Changing these two moves only what is
    /// computed from them, such as the backdrop and the bars, not the numbers written out in the
    /// builders.
    /// </summary>
    public const float Width = 720;
    public const float Height = 1280;
    const int Columns = 4;
    const int Rows = 5;
    /// <summary>
    /// GridLeft and GridTop are the centre of the first slot, not its corner. The pitch is centre
    /// to centre: tiles of 108 by 100 leave gaps of 10 across and 2 down, and the last of the 20
    /// slots is centred at 108 + 3 * 118 = 462, 606 + 4 * 102 = 1014.
    /// </summary>
    const float PitchX = 118, PitchY = 102, GridLeft = 108, GridTop = 606;
    const float ShopBarY = 1137;

    /// <summary>The gap between two buy buttons of the shop bar.</summary>
    const float BarGap = 12;

    /// <summary>Shelf centres by position: 0-2 along the back wall, 3-5 in front, 5 next to the checkout.</summary>
    static readonly Vector2[] ShelfCentres = [new(215, 205), new(375, 205), new(535, 205), new(560, 345), new(400, 345), new(240, 345)];

    /// <summary>The nine path points (feet positions): entrance, under shelves 0-2, the turn, in front of shelves 3-5 (the last is the checkout), exit.</summary>
    static readonly Vector2[] PathPoints =
    [
        new(70, 470), new(215, 300), new(375, 300), new(535, 300), new(660, 400),
        new(560, 470), new(400, 470), new(240, 470), new(-60, 470),
    ];

    public const string TemplatePath = "Prefabs/UI/Main/MainView";

    /// <summary>The template of the main window: the whole main screen under one <see cref="MainView"/>.</summary>
    public static SceneObject BuildTemplate()
    {
        var root = new SceneObject("MainView", true);
        root.RectTransform!.Stretch();
        var view = root.AddComponent<MainView>();
        view.isShowTopBar = false;
        var r = root.Transform;
        Ui.Box(r, "Backdrop", Palette.Wall, Width / 2, Height / 2, Width, Height);
        BuildShop(r);
        BuildTable(r);
        BuildRightColumn(r);
        BuildShopBar(r);
        MainBars.BuildTabBar(r);
        Dunevolt.UI.OpenChangeGame.BuildEntries(r);
        // On the front of the counter, clear of the shelves and the battle entries.
        LaunchPlatformItem.Build(r, 100, 470).Transform.LocalScale = new Vector3(0.78f, 0.78f, 1);
        BuildHud(r);
        FeatureWidgets.Build(r);
        UnLockTriggerView.Build(r, Width / 2, 470);
        var effects = Ui.Fill(r, "Effects");
        effects.AddComponent<Effects>();
        var touch = effects.AddComponent<InputEffectController>();
        touch.drag = Ui.Image(effects.Transform, "DragGlow", "Art/Effects/drag_glow", 0, 0, 120, 120);
        touch.drag.SceneObject.SetActive(false);
        // Added after the table, the bars and the effects, so a snack held here lies over them.
        // MainView hands this layer to DragableComponent when it is created.
        view.dragLayer = Ui.Fill(r, "DragLayer").Transform;
        // Works only after BuildHud, and only while the node there keeps the name "Money";
        // MainView passes the result on as the place customers' coins are aimed at.
        view.coinTarget = r.Find("Money");
        view.AutoMergeBtn = BuildDebugAutoMerge(r);
        MainBars.BuildRatingPrompt(r);
        BuildMessage(r);
        return root;
    }

    static void BuildHud(Transform r)
    {
        Ui.Box(r, "HudBar", new Color(0.48f, 0.29f, 0.16f, 0.92f), Width / 2, 48, Width, 96);
        var money = Ui.Image(r, "Money", "Art/UI/price_tag", 150, 48, 250, 64);
        // Placed inside the tag, not on the screen: the tag is 64 high, so y 32 is its middle, and
        // x 28 puts the coin near its left end.
        Ui.Image(money.Transform, "Coin", "Art/Icons/hud_money", 28, 32, 52, 52);
        var moneyText = Ui.Label(money.Transform, "Value", "0", 142, 32, 180, 56, 32, Palette.TextDark);
        var mv = money.SceneObject.AddComponent<MoneyView>();
        mv.text = moneyText;

        var diamond = Ui.Image(r, "Diamond", "Art/UI/price_tag", 380, 48, 180, 64);
        Ui.Image(diamond.Transform, "Gem", "Art/Icons/hud_diamond", 28, 32, 50, 50);
        var dv = diamond.SceneObject.AddComponent<DiamondView>();
        dv.text = Ui.Label(diamond.Transform, "Value", "0", 108, 32, 120, 56, 32, Palette.TextDark);

        var bar = Ui.Image(r, "ExpBar", "Art/UI/progress_bg", 565, 62, 150, 30);
        // Two units smaller than the bar on each side (146 by 26 within 150 by 30), so the
        // background shows as a rim around the fill.
        var fill = Ui.Image(bar.Transform, "Fill", "Art/UI/progress_fill", 75, 15, 146, 26);
        RoundedFill.Apply(fill);
        var ev = bar.SceneObject.AddComponent<ExpView>();
        ev.slider = fill;
        ev.text = Ui.Label(bar.Transform, "Exp", "", 75, 15, 146, 26, 18, Palette.TextDark);
        var badge = Ui.Image(r, "Level", "Art/Icons/hud_level", 492, 44, 70, 70);
        // The experience view needs the level badge's transform, so this is set only once the
        // badge exists, after the rest of the view's fields.
        ev.head = badge.Transform;
        var lv = badge.SceneObject.AddComponent<LevelView>();
        lv.text = Ui.Label(badge.Transform, "Value", "1", 35, 38, 60, 40, 28, Palette.White);
        lv.text.OutlineWidth = 2;
        lv.text.OutlineColor = Palette.TextDark;

        // The manager is looked up at the tap, not while the screen is being built, so the
        // template can be made before there is one; without a manager the tap does nothing.
        Ui.Button(r, "Settings", "Art/Icons/settings", 678, 48, 64, 64, () => UIManager.Instance?.ShowView(WindowType.Setting));
        Ui.Button(r, "Rank", "Art/Icons/ranking", 678, 136, 64, 64, () => UIManager.Instance?.ShowView(WindowType.Rank));
        // Between the trophy and the gift button below it, clear of both.
        var rate = Ui.Label(r, "EarningsRate", "100%", 672, 181, 90, 24, 19, Palette.TextDark);
        rate.BestFit = true;
        rate.BestFitMinSize = 12;
        rate.BestFitMaxSize = 19;
        rate.SceneObject.AddComponent<EarningsRateView>().text = rate;
        var tipRoot = Ui.Node(r, "OfflineTip", 250, 230, 230, 96);
        var tips = tipRoot.AddComponent<MainViewTips>();
        var bubble = Ui.Image(tipRoot.Transform, "Bubble", "Art/UI/bubble", 115, 48, 230, 96, raycast: true);
        // The component sits on the root and the bubble is its child, so the bubble can be
        // switched off without making the component inactive too.
        tips.offLine_obj = bubble.SceneObject;
        Ui.Image(bubble.Transform, "Icon", "Art/Icons/offline_reward", 40, 42, 56, 56);
        // The caption shrinks to stay on one line beside the icon in either language.
        var caption = TermText.Label(bubble.Transform, "ui/offline_tip", 146, 26, 150, 28, 18, Palette.TextDark).SceneObject.GetComponent<Text>()!;
        caption.BestFit = true;
        caption.BestFitMinSize = 11;
        caption.BestFitMaxSize = 18;
        tips.amount = Ui.Label(bubble.Transform, "Amount", "", 140, 56, 170, 34, 26, Palette.Caramel);
        var perSecond = Ui.Label(r, "PerSecond", "", 360, 118, 300, 30, 22, Palette.TextDark);
        perSecond.RichText = true;
        // Gold and cream figures over the cream wall need a dark rim to be read.
        perSecond.OutlineWidth = 2;
        perSecond.OutlineColor = Palette.TextDark;
        perSecond.SceneObject.AddComponent<EarningView>().text = perSecond;
        // The gold a second is where a player looks for more of it: a tap offers the earnings event.
        perSecond.RaycastTarget = true;
        // Relies on the label being a raycast target, set just above; labels used purely for show
        // don't need that.
        perSecond.SceneObject.AddComponent<WindowOpenBtn>().type = WindowType.EarningEvent;
    }

    static void BuildShop(Transform r)
    {
        // Centred at y 320 and 440 high, so its top edge is at 320 - 220 = 100 on the screen.
        // Everything placed under it counts y from there, including the shelf centres, which are
        // used as they stand.
        var shop = Ui.Node(r, "Shop", Width / 2, 320, Width, 440);
        var s = shop.Transform;
        shop.AddComponent<ShelItemController>();
        Ui.Image(s, "BackWall", "Art/Shop/back_wall", Width / 2, 130, Width, 260);
        var floor = Ui.Image(s, "Floor", "Art/Shop/floor", Width / 2, 340, Width, 200, raycast: true);
        floor.SceneObject.AddComponent<FloorActor>();
        Ui.Image(s, "Door", "Art/Shop/door", 62, 170, 110, 210);

        var shelves = new List<ShelfItemView>();
        for (int pos = 0; pos < ShelfCentres.Length; pos++)
            shelves.Add(BuildShelf(s, pos, ShelfCentres[pos]));

        Ui.Image(s, "Counter", "Art/Shop/counter", 100, 360, 170, 110);
        Ui.Image(s, "Cashier", "Art/Shop/cashier", 92, 300, 90, 120);

        // Made after the shelves, the counter and the cashier, so customers walk in front of them.
        // It fills the shop, so its coordinates match the shop's.
        var actors = Ui.Fill(s, "Customers");
        var factory = actors.AddComponent<ActorFactory>();
        factory.actorRoot = actors.Transform;
        for (int i = 0; i < PathPoints.Length; i++)
        {
            // The path table holds screen heights, and taking off the shop's top edge of 100 turns
            // them into shop heights: the entrance at 470 becomes 370. If the shop node moves,
            // this number has to follow. Point i + 1 shares its x with shelf i for shelves 0-2,
            // and point i + 2 with shelf i for shelves 3-5, so moving a shelf means moving its
            // point as well.
            var point = Ui.Node(actors.Transform, "Point" + i, PathPoints[i].X, PathPoints[i].Y - 100, 4, 4);
            factory.posTrans.Add(point.Transform);
        }
        // Customers start at the first path point, so the loop must have filled the list.
        factory.spwnPos = factory.posTrans[0];

        var earning = Ui.Node(s, "EarningText", Width / 2, 200, 10, 10);
        var etv = earning.AddComponent<EarningTextView>();
        etv.startPos = Ui.Node(s, "EarnFrom", 120, 330, 4, 4).Transform;
        // The float stops under the customer rush's speed lines by the door, so the gold never covers them.
        etv.endPos = Ui.Node(s, "EarnTo", 120, 266, 4, 4).Transform;
    }

    /// <summary>
    /// Builds one shelf as two layers over the same rectangle: the board with its two slots, and
    /// the obstacle with the lock and level label on top. Both go to the view as separate objects,
    /// so either can be shown without the other.
    /// </summary>
    static ShelfItemView BuildShelf(Transform s, int pos, Vector2 c)
    {
        var root = Ui.Node(s, "Shelf" + pos, c.X, c.Y, 150, 120);
        var view = root.AddComponent<ShelfItemView>();
        view.Pos = pos;
        view.board = Ui.Image(root.Transform, "Board", "Art/Shop/shelf", 75, 60, 150, 120, raycast: true).SceneObject;
        // The drop target is on the board, not the root, so it needs this link back to the shelf
        // it belongs to.
        view.board.AddComponent<ShelfDrop>().shelf = view;
        var obstacle = Ui.Image(root.Transform, "Obstacle", "Art/Shop/shelf_obstacle", 75, 60, 150, 120);
        view.obstacle = obstacle.SceneObject;
        // A padlock beside the level that opens this shelf says the boxes are waiting, not for sale.
        Ui.Image(obstacle.Transform, "Lock", "Art/UI/lock", 40, 60, 30, 30);
        view.unlockLab = Ui.Label(obstacle.Transform, "Unlock", "", 90, 60, 96, 40, 24, Palette.White);
        view.unlockLab.OutlineWidth = 2;
        view.unlockLab.OutlineColor = Palette.TextDark;
        // Slot centres are at x 40 and 110, each 66 wide, so they cover 7-73 and 77-143 of the 150
        // wide board and leave 4 between them. They join slotItems from left to right.
        for (int i = 0; i < 2; i++)
        {
            var slotObj = Ui.Image(view.board.Transform, "Slot" + i, "Art/UI/white", 40 + i * 70, 52, 66, 70, raycast: true);
            // Almost fully transparent: the square is there to catch taps and drops over the whole
            // slot, not to be seen.
            slotObj.Color = new Color(1, 1, 1, 0.01f);
            var slot = slotObj.SceneObject.AddComponent<ShelfSlotItem>();
            slot.lockObj = Ui.Image(slotObj.Transform, "Lock", "Art/UI/lock", 33, 35, 40, 40).SceneObject;
            slot.effectPos = slotObj.Transform;
            var stackRoot = Ui.Node(slotObj.Transform, "Stack", 33, 35, 66, 70);
            var stack = stackRoot.AddComponent<ShelElementItem>();
            stack.spriteRoot = Ui.Node(stackRoot.Transform, "Pictures", 33, 35, 66, 70);
            // The three pictures fan out to the right and upwards, at (18, 42), (33, 34) and (48,
            // 26), each lying over the one before. The level label is added after them so that it
            // stays on top.
            for (int k = 0; k < 3; k++)
            {
                var pic = Ui.Image(stack.spriteRoot.Transform, "Snack" + k, null, 18 + k * 15, 42 - k * 8, 44, 44);
                stack.spriteRenderers.Add(pic);
            }
            stack.text = Ui.Label(stackRoot.Transform, "Level", "", 56, 62, 36, 26, 20, Palette.White);
            stack.text.OutlineWidth = 2;
            stack.text.OutlineColor = Palette.TextDark;
            slot.curElement = stack;
            view.slotItems.Add(slot);
        }
        return view;
    }

    static void BuildTable(Transform r)
    {
        Ui.Box(r, "TableTop", Palette.Wood, 285, 810, 500, 530);
        // Faint recesses mark every place on the table, so spots not yet opened read as room to grow, not as a gap.
        for (int i = 0; i < Columns * Rows; i++)
        {
            // The remainder gives the column and the quotient the row. Place 6 is column 2, row 1,
            // so its centre is 108 + 236 = 344, 606 + 102 = 708. BuildTable uses the same formula
            // for the real slots, which keeps each one over its recess.
            var recess = Ui.Image(r, "Recess" + i, "Art/Shop/table_slot", GridLeft + (i % Columns) * PitchX, GridTop + (i / Columns) * PitchY, 108, 100);
            recess.Color = new Color(0.35f, 0.2f, 0.1f, 0.22f);
        }
        // The slot views stand on the grid, which the battle borrows and moves as one.
        var grid = Ui.Node(r, "Table", TableCentre.X, TableCentre.Y, 0, 0);
        var controller = grid.AddComponent<TableSlotItemController>();
        var items = new List<TableSlotItem>();
        for (int i = 0; i < Columns * Rows; i++)
        {
            // Taken relative to the grid node, which has no size, so its centre is also its
            // origin. Slot 0 lands at (-177, -204) and slot 19 at (177, 204); moving the node
            // carries all of them along.
            float x = GridLeft + (i % Columns) * PitchX - TableCentre.X;
            float y = GridTop + (i / Columns) * PitchY - TableCentre.Y;
            items.Add(BuildSlot(grid.Transform, i, x, y));
        }
        // Stored row by row from the top left, so index i matches the PosX and PosY that BuildSlot
        // gives it, and the main slot is the top left one.
        controller.slotItems = [.. items];
        controller.MainSlot = items[0];
        // The controller gets the pitch, not the tile size. The height is negative, opposite in
        // sign to the downward y of this layout.
        controller.SlotWidth = PitchX;
        controller.SlotHeight = -PitchY;
    }

    /// <summary>
    /// The midpoint of the slot grid: (108 + 462) / 2 = 285 and (606 + 1014) / 2 = 810. It is
    /// written out, not computed, so a change to the grid constants must be repeated here and in
    /// the table top's box.
    /// </summary>
    static readonly Vector2 TableCentre = new(285, 810);

    static TableSlotItem BuildSlot(Transform r, int index, float x, float y)
    {
        var tile = Ui.Image(r, "Slot" + index, "Art/Shop/table_slot", x, y, 108, 100, raycast: true);
        var item = tile.SceneObject.AddComponent<TableSlotItem>();
        item.PosX = index % Columns;
        item.PosY = index / Columns;
        item.flag_Image = Ui.Image(tile.Transform, "Highlight", "Art/Shop/slot_highlight", 54, 50, 112, 104);
        // Only the picture is switched off; the object stays active, so showing the highlight
        // takes nothing but Enabled.
        item.flag_Image.Enabled = false;
        item.pos = Ui.Node(tile.Transform, "Pos", 54, 50, 100, 100).Transform;
        item.curElement = BuildElementView(item.pos);
        item.tile = tile;
        return item;
    }

    /// <summary>
    /// Builds what stands on a slot. The snack, its two halves and the level badge are children of
    /// the drag part and move with it, while the ghost, the same-level ring, the box and the income
    /// text hang on the root and stay in the slot.
    /// </summary>
    static ElementItemView BuildElementView(Transform pos)
    {
        var root = Ui.Node(pos, "Element", 50, 50, 100, 100);
        var view = root.AddComponent<ElementItemView>();
        view.backImage = Ui.Image(root.Transform, "Ghost", null, 50, 50, 88, 88);
        view.backImage.Color = new Color(1, 1, 1, 0.35f);
        view.backImage.SceneObject.SetActive(false);
        view.warningObj = Ui.Image(root.Transform, "SameLevel", "Art/Effects/ring", 50, 50, 104, 104).SceneObject;
        view.warningObj.SetActive(false);
        // The nearly clear 100 by 100 square gives the finger the whole place to grab, whatever
        // the shape of the snack picture above it.
        var drag = Ui.Image(root.Transform, "Drag", "Art/UI/white", 50, 50, 100, 100, raycast: true);
        drag.Color = new Color(1, 1, 1, 0.01f);
        view.dragItem = drag.SceneObject;
        view.drag = drag.SceneObject.AddComponent<DragableComponent>();
        // The component lives on the drag part, so it is told which element it belongs to.
        view.drag.owner = root;
        // Shadow and picture share a group, so they can be moved or hidden together; the shadow
        // comes first in order to lie under the picture.
        view.snackGroup = Ui.Node(drag.Transform, "Snack", 50, 50, 100, 100);
        view.shadowImage = Ui.Image(view.snackGroup.Transform, "Shadow", ElementItemView.SnackShadow, 50, 86, 80, 20);
        view.snacksImage = Ui.Image(view.snackGroup.Transform, "Picture", null, 50, 46, 88, 88);
        // Sits exactly where the whole snack does and starts hidden, so the halves can take its
        // place without any repositioning.
        view.halvesGroup = Ui.Node(drag.Transform, "Halves", 50, 50, 100, 100);
        view.leftAnim = Ui.Image(view.halvesGroup.Transform, "Left", null, 50, 46, 80, 80);
        view.rightAnim = Ui.Image(view.halvesGroup.Transform, "Right", null, 50, 46, 80, 80);
        view.halvesGroup.SetActive(false);
        var badge = Ui.Image(drag.Transform, "Badge", "Art/UI/badge_level", 18, 18, 36, 36);
        view.levelText = Ui.Label(badge.Transform, "Level", "1", 18, 18, 36, 30, 20, Palette.White);
        view.levelText.OutlineWidth = 2;
        view.levelText.OutlineColor = Palette.TextDark;
        view.boxingObj = Ui.Node(root.Transform, "Box", 50, 50, 100, 100);
        view.boxShadowImage = Ui.Image(view.boxingObj.Transform, "Shadow", ElementItemView.SnackShadow, 50, 90, 84, 20);
        view.boxImage = Ui.Image(view.boxingObj.Transform, "Picture", "Art/Shop/box_normal", 50, 48, 90, 90, raycast: true);
        view.boxingObj.SetActive(false);
        view.perEarning = Ui.Node(root.Transform, "Income", 50, 50, 100, 100).AddComponent<PerEarningTextView>();
        // The same object as the income text, not a second one: switching one on or off does it
        // for both.
        view.buffEffect = view.perEarning.SceneObject;
        return view;
    }

    static void BuildRightColumn(Transform r)
    {
        var bin = Ui.Node(r, "Bin", 625, 640, 120, 130);
        var binBody = Ui.Image(bin.Transform, "Body", "Art/Shop/bin_body", 60, 75, 96, 100, raycast: true);
        var lid = Ui.Image(bin.Transform, "Lid", "Art/Shop/bin_lid", 60, 24, 104, 36);
        // Sits on the bin's body, the only part that takes raycasts. The lid is a separate picture
        // handed over by reference, so it can move without the body.
        var del = binBody.SceneObject.AddComponent<DeleteSlotItem>();
        del.lid = lid;
        del.rectTransform = binBody.RectTransform;

        var quick = Ui.Image(r, "QuickBuy", "Art/UI/btn_green", 625, 800, 124, 150, raycast: true);
        var q = quick.SceneObject.AddComponent<QuickBuyItem>();
        q.background = quick;
        q.sncakImage = Ui.Image(quick.Transform, "Snack", null, 62, 58, 76, 76);
        q.level = Ui.Label(quick.Transform, "Level", "", 62, 14, 110, 26, 20, Palette.White);
        q.price = Ui.Label(quick.Transform, "Price", "", 62, 124, 118, 30, 22, Palette.White);
        q.VFXCanBuy = Ui.Image(quick.Transform, "Glow", "Art/Effects/glow", 62, 75, 150, 170).SceneObject;
        // Made last but moved to the front of the child list, so the glow lies behind the snack,
        // level and price. Being 150 by 170 on a button of 124 by 150, it shows around the edges.
        q.VFXCanBuy.Transform.SetAsFirstSibling();

        var levelUp = Ui.Button(r, "ShopLevelUp", "Art/UI/icon_button", 625, 950, 104, 104, () => UIManager.Instance?.ShowView(WindowType.ShopLevelUp));
        Ui.Image(levelUp.Transform, "Icon", "Art/Icons/arrow_up", 52, 46, 64, 64);
        var tag = Ui.Image(levelUp.Transform, "New", "Art/UI/badge_dot", 92, 12, 26, 26);
        levelUp.SceneObject.AddComponent<ShopLevelTag>().tag = tag.SceneObject;
        levelUp.SceneObject.AddComponent<UnlockStateCtrl>().unlockType = UnlockType.ShopLevelUp;
        var condition = levelUp.SceneObject.AddComponent<UnlockText>();
        // Must name the same feature as the UnlockStateCtrl above, or the button's state and its
        // written condition would speak of different unlocks.
        condition.unlockType = UnlockType.ShopLevelUp;
        // The condition sits on a dark tag across the foot of the button, readable over any background.
        var plate = Ui.Image(levelUp.Transform, "Condition", "Art/UI/hud_pill", 52, 100, 132, 34);
        condition.plate = plate.SceneObject;
        condition.label = TermText.Label(plate.Transform, "", 66, 17, 124, 30, 18, Palette.White);
        var conditionText = condition.label.SceneObject.GetComponent<Text>()!;
        conditionText.BestFit = true;
        conditionText.BestFitMinSize = 12;
        conditionText.BestFitMaxSize = 18;
    }

    /// <summary>The developers' merge button: one tap merges the next pair the automatic merge would take.</summary>
    static SceneObject BuildDebugAutoMerge(Transform r)
    {
        // The button's own click does nothing on purpose; the tap is answered by the InputEventBtn
        // added below, which carries the AutoMerge event.
        var button = Ui.Button(r, "DebugAutoMerge", "Art/UI/icon_button", 42, 560, 72, 72, static () => { });
        Ui.Image(button.Transform, "Icon", "Art/Icons/boost_automerge", 36, 34, 52, 52);
        button.SceneObject.AddComponent<InputEventBtn>().inputEvent = InputEvent.AutoMerge;
        return button.SceneObject;
    }

    static void BuildShopBar(Transform r)
    {
        Ui.Box(r, "ShopBarBack", Palette.Wood, Width / 2, ShopBarY + 2, Width, 140);
        var list = LoopList.BuildRow(r, "ShopBar", Width / 2, ShopBarY, Width, 136);
        // With buttons 130 wide, each takes 142 of the row. Five of them need 5 * 130 + 4 * 12 =
        // 698, which fits the width of 720; further levels are reached by scrolling.
        list.spacing = new Vector2(BarGap, 0);
        var bar = list.SceneObject.AddComponent<ShopBarView>();
        bar.scrollLoop = list;
        bar.effectObj = Ui.Node(r, "BarEffect", 360, ShopBarY - 16, 4, 4);
        bar.effectObj.SetActive(false);
        bar.itemPrefab = BuildShopBarItem(r);
    }

    /// <summary>The template of one buy button of the shop bar; the bar copies it for the levels in view.</summary>
    static SceneObject BuildShopBarItem(Transform r)
    {
        var item = Ui.Node(r, "GoodsTemplate", 0, 0, 130, 132);
        var b = item.AddComponent<ShopBarItem>();
        // All the visible parts go under this one child of the same size, so they can be hidden or
        // scaled while the item itself keeps its place in the row.
        b.contentObj = Ui.Node(item.Transform, "Content", 65, 66, 130, 132);
        var c = b.contentObj.Transform;
        b.bg_img = Ui.Image(c, "Back", "Art/UI/btn_green", 65, 66, 130, 132, raycast: true);
        b.bgSprites = [Ui.Sprite("Art/UI/btn_green"), Ui.Sprite("Art/UI/btn_strawberry")];
        b.buyTypeSprites = [Ui.Sprite("Art/Icons/coin"), Ui.Sprite("Art/Icons/diamond"), Ui.Sprite("Art/Icons/video")];
        b.eleShadow = Ui.Image(c, "Shadow", null, 65, 84, 70, 18);
        b.elementSprite = Ui.Image(c, "Snack", null, 65, 52, 76, 76);
        b.level = Ui.Label(c, "Level", "", 65, 12, 110, 24, 18, Palette.White);
        // The level sits on the card's top edge; a dark rim reads on the frame and the card alike.
        b.level.OutlineWidth = 2;
        b.level.OutlineColor = Palette.TextDark;
        var cost = Ui.Label(c, "Cost", "", 78, 108, 90, 30, 22, Palette.White);
        b.cost = cost.SceneObject.AddComponent<PriceTextCtr>();
        // A child of the price at its middle (45, 15 of 90 by 30), so the strike line follows the
        // price wherever it goes. It starts disabled.
        b.redLine = Ui.Image(cost.Transform, "Struck", "Art/UI/progress_fill", 45, 15, 80, 3);
        b.redLine.Color = Palette.Red;
        b.redLine.Enabled = false;
        b.buyType_image = Ui.Image(c, "Pay", "Art/Icons/coin", 24, 108, 30, 30);
        // Shares the rectangle of the price label, so the two are alternatives and only one can be
        // read at a time. The gift and discount tags below share a corner in the same way.
        b.freeCost_lab = TermText.Label(c, "store/free_tag", 78, 108, 90, 30, 24, Palette.White).GetComponent<Text>()!;
        var freeTag = Ui.Image(c, "GiftTag", "Art/UI/hud_pill", 98, 30, 60, 22);
        freeTag.Color = Palette.Strawberry;
        b.freeTag_lab = TermText.Label(freeTag.Transform, "store/gift_tag", 30, 11, 56, 20, 14, Palette.White).GetComponent<Text>()!;
        b.tagSprite = Ui.Image(c, "DiscountTag", "Art/UI/hud_pill", 98, 30, 60, 22);
        b.tagSprite.Color = Palette.Strawberry;
        b.discountTag = Ui.Label(b.tagSprite.Transform, "Discount", "", 30, 11, 56, 20, 15, Palette.White);
        // The template itself stands at the screen's corner and would be drawn there if it were
        // active.
        item.SetActive(false);
        return item;
    }

    /// <summary>
    /// Called last by BuildTemplate, so messages appear over the rest of the screen.
    /// </summary>
    static void BuildMessage(Transform r) => MessageEventView.Build(r, Width / 2, 560);
}
