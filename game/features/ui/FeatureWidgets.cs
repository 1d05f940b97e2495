/*
 * Adds the reward features' icons, pills, bars and panels to a main screen whose basic nodes
 * already exist. Build is the entry and calls the private builders, which create the images and
 * labels, attach the component that drives them and fill its fields. Nodes are found by name, both
 * those of the screen, such as Shop and Slot0, and those added here, such as AutoMerge and Energy,
 * so names and the order of the calls matter. SigninDueDot keeps the dot of the sign-in icon up to
 * date.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// The main screen's entries to the reward features: a column of icons on each side of the shop, the buff pills, the
/// free-box bar, the buff announcement and the coin collectors of the counters.
/// </summary>
public static class FeatureWidgets
{
    /// <summary>
    /// Icons are 84 wide and placed by their centres, so the right column ends at 720 and the left
    /// one starts at 0.
    /// </summary>
    const float RightX = 678;
    const float LeftX = 42;

    public static void Build(Transform screen)
    {
        BuildOnline(screen);
        var signin = MainIcon(screen, "Signin", "Art/Icons/signin", RightX, 336, static () => UIManager.Instance?.ShowView(WindowType.Signin));
        var signDot = Ui.Image(signin.Transform, "Due", "Art/UI/badge_dot", 72, 12, 24, 24);
        // The component sits on the dot and not on the icon, because it switches off its own
        // object and the icon has to stay.
        signDot.SceneObject.AddComponent<SigninDueDot>();
        var lottery = MainIcon(screen, "Lottery", "Art/Icons/lottery", RightX, 422, static () => UIManager.Instance?.ShowView(WindowType.Lottery));
        Ui.Image(lottery.Transform, "Free", "Art/UI/badge_dot", 72, 12, 24, 24).SceneObject.AddComponent<LotteryRedPoint>();
        UnlockGate.Apply(lottery.Transform, UnlockType.Lottery, 30, 84, 108, 16);
        BuildCharm(screen);

        BuildAutoMerge(screen);
        var vip = MainIcon(screen, "DailyDiamonds", "Art/Icons/diamond_pack_1", LeftX, 231, static () => RewardController.Ins.GetVipDailyReward());
        // Here the component sits on the icon itself, so the whole icon goes away when no diamonds
        // wait.
        vip.SceneObject.AddComponent<VipDiamondRewardView>();
        BuildHeart(screen);
        BuildLevelRewardBox(screen);
        // Has to follow BuildAutoMerge: it looks for the AutoMerge node and quietly leaves out the
        // glow if there is none.
        BuildBuffToggles(screen);
        BuildBuffPill(screen, BuffType.EarningsMultiplied, "Art/Icons/boost_earning", 230, 150);
        BuildBuffPill(screen, BuffType.SpeedMultiplied, "Art/Icons/boost_speed", 490, 150);
        BuildBoxBar(screen);
        BuildAnnouncement(screen);
        BuildDecorations(screen);
        SpecialEventController.Build(screen);
        // The heart panel goes over everything else of the main screen; the heart icon opens it.
        var heart = BuildHeartPanel(screen);
        // BuildHeart made the Energy icon with an empty click action, since the panel did not
        // exist yet. It must have run by now, as a missing node would throw here.
        screen.Find("Energy")!.SceneObject.GetComponent<Button>()!.OnClick.AddListener(heart.Open);

        // The money and diamond displays are optional: a screen without one gets no collector for
        // it.
        if (screen.Find("Money") is { } money)
            CollectCoinsAnimtor.Build(money, RewardType.Glod, "Art/Icons/coin");
        if (screen.Find("Diamond") is { } diamond)
            CollectCoinsAnimtor.Build(diamond, RewardType.Dimond, "Art/Icons/diamond");
    }

    static void BuildOnline(Transform screen)
    {
        var online = MainIcon(screen, "OnlineReward", "Art/Icons/online_reward", RightX, 250, static () => UIManager.Instance?.ShowView(WindowType.Reward));
        // At 92 the ring is wider than the 84 icon and shares its centre, so its rim stays visible
        // even though it is moved behind the icon's other children below.
        var ring = Ui.Image(online.Transform, "Ring", "Art/Effects/ring", 42, 42, 92, 92);
        // The filled radial type lets the ring be drawn as part of a circle; OnlineView receives
        // it as its image.
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.Color = Palette.Mint;
        ring.Transform.SetAsFirstSibling();
        var ov = online.SceneObject.AddComponent<OnlineView>();
        ov.image = ring;
        ov.view = online.SceneObject;
    }

    static void BuildCharm(Transform screen)
    {
        var charm = MainIcon(screen, "Charm", "Art/Icons/boost_speed", RightX, 508, static () => UIManager.Instance?.ShowView(WindowType.Charm));
        var income = charm.SceneObject.AddComponent<IncomeBtn>();
        income.maskBg = Ui.Image(charm.Transform, "RingBack", "Art/Effects/ring", 42, 42, 92, 92);
        income.maskBg.Color = new Color(0, 0, 0, 0.25f);
        income.maskBg.Transform.SetAsFirstSibling();
        // Ring and time label are children of the ring's back, so hiding maskBg hides all three.
        // The position 46 is the centre of the 92 wide parent, not of the icon.
        income.maskImg = Ui.Image(income.maskBg.Transform, "Ring", "Art/Effects/ring", 46, 46, 92, 92);
        income.maskImg.Type = ImageType.Filled;
        income.maskImg.FillMethod = FillMethod.Radial360;
        income.maskImg.Color = Palette.Caramel;
        income.tagImg = Ui.Image(charm.Transform, "Tag", "Art/UI/tag_new", 42, 82, 70, 26);
        var time = Ui.Label(income.maskBg.Transform, "Time", "", 46, 96, 100, 26, 18, Palette.White);
        time.OutlineWidth = 2;
        time.OutlineColor = Palette.TextDark;
        income.timerText = time;
        // The punch is only set up here, a short vertical move of 6 units; IncomeBtn gets the
        // player through tweenAnimation.
        var wiggle = charm.SceneObject.AddComponent<TweenPlayer>();
        wiggle.Kind = TweenKind.PunchPosition;
        wiggle.End = new Vector3(0, 6, 0);
        wiggle.Duration = 0.4f;
        wiggle.Vibrato = 1;
        wiggle.Elasticity = 0f;
        wiggle.IsUnscaled = true;
        income.tweenAnimation = wiggle;
    }

    static void BuildAutoMerge(Transform screen)
    {
        // The button exists before the component whose method it should call, so it starts with an
        // empty action and the listener is added two lines on.
        var button = MainIcon(screen, "AutoMerge", "Art/Icons/boost_automerge", LeftX, 145, () => { });
        var auto = button.SceneObject.AddComponent<AutoMergeBtn>();
        button.OnClick.AddListener(auto.OnClick);
        auto.ClickHand = Ui.Image(button.Transform, "Hand", "Art/Features/finger", 60, 60, 48, 48).SceneObject;
        auto.ClickHand.SetActive(false);
        auto.BuffTime = Ui.Label(button.Transform, "Time", "00:00", 42, 82, 100, 26, 18, Palette.White);
        auto.BuffTime.OutlineWidth = 2;
        auto.BuffTime.OutlineColor = Palette.TextDark;
    }

    /// <summary>The heart icon and, opened by a tap on it, the heart panel that sells the heart charge.</summary>
    static void BuildHeart(Transform screen)
    {
        var button = MainIcon(screen, "Energy", "Art/Icons/heart_0", LeftX, 317, static () => { });
        var icon = button.SceneObject.AddComponent<EnergyIcon>();
        // Icon is the name MainIcon gives its picture; renaming it there makes this lookup fail
        // with an exception.
        icon.icon = button.Transform.Find("Icon")!.SceneObject.GetComponent<Image>()!;
        // The plain and the charged pill have the same place and size and differ in colour, so
        // they are alternatives for one spot.
        icon.bg0 = Ui.Image(button.Transform, "Plain", "Art/UI/hud_pill", 42, 84, 84, 26).SceneObject;
        icon.bg1 = Ui.Image(button.Transform, "Charged", "Art/UI/hud_pill", 42, 84, 84, 26).SceneObject;
        icon.bg1.GetComponent<Image>()!.Color = Palette.Strawberry;
        var timer = Ui.Node(button.Transform, "Timer", 42, 84, 84, 26);
        icon.time_text = Ui.Label(timer.Transform, "Time", "", 42, 13, 84, 26, 18, Palette.White);
        icon.effect = Ui.Image(button.Transform, "Glow", "Art/Effects/glow", 42, 42, 120, 120).SceneObject;
        icon.effect.Transform.SetAsFirstSibling();
        icon.group = Ui.Image(button.Transform, "Won", "Art/Effects/sparkle", 70, 14, 30, 30).SceneObject;
        icon.group.SetActive(false);
        // The pills, the timer and the glow all start hidden, leaving the bare heart until
        // something switches them on.
        icon.bg0.SetActive(false);
        icon.bg1.SetActive(false);
        timer.SetActive(false);
        icon.effect.SetActive(false);
    }

    static HeartBuffView BuildHeartPanel(Transform screen)
    {
        var popup = MainBars.Popup(screen, "HeartBuffView", "heart/title", 620, 560, 500);
        var holder = popup.Root;
        var p = popup.Panel;
        var view = holder.AddComponent<HeartBuffView>();
        Ui.Image(p, "Rays", "Art/Effects/rays", 280, 160, 220, 220);
        Ui.Image(p, "Heart", "Art/Icons/heart_3", 280, 160, 130, 130);
        var text = TermText.Label(p, "heart/text", 280, 300, 480, 90, 26, Palette.TextDark).SceneObject.GetComponent<Text>()!;
        // The box has a fixed size, so a longer translation shrinks from 26 down to 18 at the
        // least.
        text.BestFit = true;
        text.BestFitMinSize = 18;
        text.BestFitMaxSize = 26;
        // The label is built empty and handed to the view as diamond_lab, so the price is not
        // fixed in the layout.
        var (_, price) = WindowFrame.IconButton(p, "Diamond", "Art/UI/btn_caramel", "Art/Icons/diamond", "", 280, 420, 260, 90, view.BuyByDiamond);
        view.diamond_lab = price;
        popup.Close!.OnClick.AddListener(view.Close);
        // Hidden once it is fully wired; the listener that Build puts on the heart icon opens it.
        holder.SetActive(false);
        return view;
    }

    /// <summary>The box of the level diamonds: it wobbles while some are owed, and a box flies from the level badge to the diamonds.</summary>
    static void BuildLevelRewardBox(Transform screen)
    {
        var button = MainIcon(screen, "LevelReward", "Art/Shop/box_gift", LeftX, 403, static () => UIManager.Instance?.ShowView(WindowType.Menu));
        var view = button.SceneObject.AddComponent<LevelRewardBoxView>();
        view.anim = button.Transform.Find("Icon")!;
        // If the level badge or the diamond display is missing, the button stands in, so the
        // flight has two valid ends.
        view.start = screen.Find("Level") ?? button.Transform;
        view.end = screen.Find("Diamond") ?? button.Transform;
        var flying = Ui.Node(screen, "FlyingBox", 0, 0, 60, 60);
        // A canvas with its own sorting order lifts the flying box above the screen's ordinary
        // nodes, wherever it stands among its siblings.
        var canvas = flying.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 880;
        Ui.Image(flying.Transform, "Box", "Art/Shop/box_gift", 30, 30, 60, 60);
        view.box = flying.Transform;
        flying.SetActive(false);
    }

    /// <summary>Marks that show only while a buff of their kind runs.</summary>
    static void BuildBuffToggles(Transform screen)
    {
        if (screen.Find("AutoMerge") is { } auto)
        {
            var ring = Ui.Image(auto, "Running", "Art/Effects/glow", 42, 42, 124, 124);
            // The glow is larger than the icon, so it goes behind the icon's other children and
            // shows around the edge.
            ring.Transform.SetAsFirstSibling();
            ring.SceneObject.AddComponent<BuffToggle>().buffType = BuffType.AutoMerge;
        }
        if (screen.Find("Shop") is { } shop)
        {
            var rush = Ui.Image(shop, "Rush", "Art/Effects/speed_lines", 150, 190, 120, 90);
            rush.SceneObject.AddComponent<BuffToggle>().buffType = BuffType.SpeedMultiplied;
        }
        // The shop's own effects: the sparkle by the coins while earnings are multiplied, confetti when a link game is won.
        var sparkle = Ui.Image(screen, "EarningSparkle", "Art/Effects/sparkle", 200, 116, 34, 34);
        // This node carries just the component, which is why it is one unit in size; the visible
        // parts are handed to it below.
        var effects = Ui.Node(screen, "SceneEffects", 360, 560, 1, 1).AddComponent<SceneEffectCtrl>();
        effects.earningBuffEffect = sparkle.SceneObject;
        effects.linkGameWinEffect = ResourcesManager.Instance.LoadAsset<SceneObject>(LinkGameWinEffect.TemplatePath);
    }

    static void BuildBuffPill(Transform screen, BuffType type, string icon, float x, float y)
    {
        // Only the earnings pill takes taps, because only it gets a WindowOpenBtn; the other lets
        // them through to what lies beneath.
        var pill = Ui.Image(screen, "Buff" + type, "Art/UI/hud_pill", x, y, 150, 40, raycast: type == BuffType.EarningsMultiplied);
        var view = pill.SceneObject.AddComponent<BuffIconView>();
        // The earnings boost's pill offers the earnings event: more of the same boost for a few diamonds.
        if (type == BuffType.EarningsMultiplied)
            pill.SceneObject.AddComponent<WindowOpenBtn>().type = WindowType.EarningEvent;
        view.type = type;
        view.icon = Ui.Image(pill.Transform, "Icon", icon, 20, 20, 36, 36);
        view.valueText = Ui.Label(pill.Transform, "Value", "", 62, 20, 70, 34, 20, Palette.TextDark);
        var timer = Ui.Node(pill.Transform, "Timer", 118, 20, 70, 34);
        view.timerText = Ui.Label(timer.Transform, "Time", "", 35, 17, 70, 34, 18, Palette.Caramel);
    }

    static void BuildBoxBar(Transform screen)
    {
        var back = Ui.Image(screen, "BoxBar", "Art/UI/progress_bg", 300, 532, 240, 22);
        // The fill is 4 smaller than its back in both directions and centred in it, which leaves
        // an even border of 2.
        var fill = Ui.Image(back.Transform, "Fill", "Art/UI/progress_fill_caramel", 120, 11, 236, 18);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var box = Ui.Image(back.Transform, "Box", "Art/Shop/box_gift", -6, 8, 40, 40);
        var bar = back.SceneObject.AddComponent<BoxTimeSlider>();
        bar.slider = fill;
        bar.m_effect = CustomerTimeEffect.Sparkles(box.Transform);
        bar.fullImage = Ui.Image(back.Transform, "Full", "Art/Icons/warning", 256, 10, 30, 30);
    }

    /// <summary>The shop's parts wear the decorations in use: shelves, table tiles, floor, a carpet and a wall decoration.</summary>
    static void BuildDecorations(Transform screen)
    {
        // Without a shop nothing below is built, and that includes the new-look dot on the tab
        // bar.
        var shop = screen.Find("Shop");
        if (shop == null)
            return;
        var shelves = new List<Image>();
        var tiles = new List<Image>();
        // Looks for Shelf0 to Shelf5, and further down for Slot0 to Slot19. A missing node or
        // image is passed over, so the lists hold just what the screen has.
        for (int i = 0; i < 6; i++)
            if (shop.Find("Shelf" + i + "/Board")?.SceneObject.GetComponent<Image>() is { } board)
                shelves.Add(board);
        for (int i = 0; i < 20; i++)
            if (screen.Find("Slot" + i)?.SceneObject.GetComponent<Image>() is { } tile)
                tiles.Add(tile);
        AvatarCtr.Attach<ShelfAvatarCtr>(Ui.Node(shop, "ShelfLooks", 0, 0, 1, 1), AvatarType.Shelf, shelves);
        AvatarCtr.Attach(Ui.Node(screen, "TableLooks", 0, 0, 1, 1), AvatarType.Table, tiles);
        // Unlike the shelves and tiles, the floor is required: a shop without it throws here.
        var floor = shop.Find("Floor")!.SceneObject.GetComponent<Image>()!;
        // The floor looks are square patterns laid in tiles over the shop's floor.
        floor.Type = ImageType.Tiled;
        AvatarCtr.Attach(Ui.Node(shop, "FloorLooks", 0, 0, 1, 1), AvatarType.Floor, [floor]);
        var carpet = Ui.Image(shop, "Carpet", null, 400, 400, 300, 120);
        // A new image is added after its siblings and would cover the shop, so the carpet moves to
        // just above the floor and below what follows it.
        carpet.Transform.SiblingIndex = floor.Transform.SiblingIndex + 1;
        AvatarCtr.Attach(Ui.Node(shop, "CarpetLooks", 0, 0, 1, 1), AvatarType.Carpet, [carpet]);
        var item = Ui.Image(shop, "Decoration", null, 385, 78, 62, 76);
        AvatarCtr.Attach(Ui.Node(shop, "DecorationLooks", 0, 0, 1, 1), AvatarType.Item, [item]);

        // The decoration shop opens from the tab bar; its dot says a look is new.
        if (screen.Find("ButtomGroup/Decorate") is { } open)
        {
            var flag = Ui.Image(open, "Look", "Art/UI/badge_dot", 118, 10, 24, 24);
            // The checker sits on the tab and gets the dot as a separate object, so hiding the dot
            // leaves the checker itself active.
            open.SceneObject.AddComponent<AvatarFlagChecker>().flagObj = flag.SceneObject;
        }
    }

    static void BuildAnnouncement(Transform screen)
    {
        var holder = Ui.Node(screen, "BuffAnnouncement", 360, 640, 10, 10);
        // The view sits on the holder and the card below it is what gets hidden, so the component
        // stays active to show the next announcement.
        var view = holder.AddComponent<BuffAnimView>();
        var card = Ui.Image(holder.Transform, "Card", "Art/UI/panel", 5, 5, 420, 300);
        card.Type = ImageType.Sliced;
        view.animator = card.SceneObject;
        Ui.Image(card.Transform, "Rays", "Art/Effects/rays", 210, 120, 240, 240);
        view.sprite1 = Ui.Image(card.Transform, "Icon", null, 210, 120, 130, 130);
        view.name_text = Ui.Label(card.Transform, "Name", "", 210, 220, 380, 40, 28, Palette.TextDark);
        view.count_text = Ui.Label(card.Transform, "Count", "", 210, 265, 200, 40, 32, Palette.Strawberry);
        // Hidden at the start, with icon, name and count still empty; they are filled through the
        // fields set above.
        card.SceneObject.SetActive(false);
    }

    /// <summary>A round icon of the main screen that opens a window.</summary>
    static Button MainIcon(Transform parent, string name, string icon, float x, float y, Action onClick)
    {
        var button = Ui.Button(parent, name, "Art/UI/icon_button", x, y, 84, 84, onClick);
        button.SceneObject.AddComponent<PressSquash>();
        // BuildHeart and BuildLevelRewardBox look this child up by its name. It sits 4 above the
        // button's centre at 42.
        Ui.Image(button.Transform, "Icon", icon, 42, 38, 60, 60);
        return button;
    }
}

/// <summary>The dot on the sign-in icon: shown while today is not signed.</summary>
public class SigninDueDot : GameBehaviour
{
    protected override void OnFirstFrame()
    {
        // The events report changes only, so the first frame reads the saved state.
        base.OnFirstFrame();
        Refresh();
    }

    /// <summary>
    /// One check serves both events. Signin sets the flag before it dispatches OnSignined, so the
    /// dot goes off then; OnSign can turn it on again when a new day clears the flag.
    /// </summary>
    [ListenEventType(SigninEvent.OnSign)]
    [ListenEventType(SigninEvent.OnSignined)]
    public void Refresh() => SceneObject.SetActive(GetModel<SigninModel>().NeedSignin);
}
