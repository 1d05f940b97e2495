using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Builds the main screen's bars: the tab bar along its foot, the rating prompt and the shared top bar.</summary>
public static class MainBars
{
    public const float TabBarTop = 1208;
    public const float TabBarHeight = 72;
    const float Width = MainScreenLayout.Width;

    /// <summary>The tabs of the bar, left to right: object name, icon, label, window and child panel; the first is home.</summary>
    static readonly (string Name, string Icon, string Term, WindowType Type, string Arg)[] Tabs =
    [
        ("Home", "Art/Icons/shop", "tab/home", WindowType.Main, ""),
        ("Shop", "Art/Icons/shop", "tab/shop", WindowType.Store, "StoreView"),
        ("Technology", "Art/Icons/technology", "tab/technology", WindowType.Store, "TechnologyView"),
        ("Decorate", "Art/Icons/avatar_shop", "tab/decorate", WindowType.DIY_Shop, ""),
        ("Menu", "Art/Icons/menu", "tab/menu", WindowType.Menu, ""),
    ];

    public static ButtomGroup BuildTabBar(Transform screen)
    {
        var bar = Ui.Image(screen, "ButtomGroup", "Art/UI/white", Width / 2, TabBarTop + TabBarHeight / 2, Width, TabBarHeight, raycast: true);
        bar.Color = Palette.WoodDark;
        var group = bar.SceneObject.AddComponent<ButtomGroup>();
        group.obj = bar.SceneObject;
        var toggleGroup = bar.SceneObject.AddComponent<ToggleGroup>();
        float pitch = Width / Tabs.Length;
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (name, icon, term, type, arg) = Tabs[i];
            var tab = Ui.Image(bar.Transform, name, "Art/UI/tab_off", pitch * (i + 0.5f), TabBarHeight / 2, pitch - 8, TabBarHeight - 8, raycast: true);
            var on = Ui.Image(tab.Transform, "On", "Art/UI/tab_on", (pitch - 8) / 2, (TabBarHeight - 8) / 2, pitch - 8, TabBarHeight - 8);
            Ui.Image(tab.Transform, "Icon", icon, 26, (TabBarHeight - 8) / 2, 40, 40);
            var label = TermText.Label(tab.Transform, term, (pitch - 8) / 2 + 18, (TabBarHeight - 8) / 2, pitch - 54, 40, 18, Palette.TextDark);
            var text = label.SceneObject.GetComponent<Text>()!;
            text.BestFit = true;
            text.BestFitMinSize = 12;
            text.BestFitMaxSize = 18;
            var toggle = tab.SceneObject.AddComponent<Toggle>();
            toggle.Graphic = on;
            toggle.Group = toggleGroup;
            tab.SceneObject.AddComponent<PressSquash>();
            group.toggles.Add(toggle);
            if (type == WindowType.Main)
                continue;
            var open = tab.SceneObject.AddComponent<WindowOpenBtn>();
            open.type = type;
            open.arg = arg;
        }
        var shop = bar.Transform.Find("Shop")!;
        group.shop_new_tag = Ui.Image(shop, "New", "Art/UI/badge_dot", pitch - 24, 10, 24, 24).SceneObject;
        // While a snack is free for a video the tab glows behind its icon and its corner tag says so.
        var free = shop.SceneObject.AddComponent<OpenShopBtn>();
        free.FreeFlag = Ui.Image(shop, "FreeFlag", "Art/Effects/glow", 26, (TabBarHeight - 8) / 2, 64, 64).SceneObject;
        free.FreeFlag.Transform.SiblingIndex = 1;
        free.FreeFlag.SetActive(false);
        BuildStoreFreeTag(shop);
        var menu = bar.Transform.Find("Menu")!;
        Ui.Image(menu, "New", "Art/UI/tag_new", pitch - 44, 8, 56, 22).SceneObject.AddComponent<NewTagTriggerView>();
        return group;
    }

    /// <summary>The shop tab's corner tag: "free" while a snack can be had for a video, else "new" for an unseen level.</summary>
    static StoreFreeTag BuildStoreFreeTag(Transform shop)
    {
        var tag = shop.SceneObject.AddComponent<StoreFreeTag>();
        tag.tagImage = CornerTag(shop, "FreeTag", "store/free_tag", "Art/UI/btn_mint");
        tag.newTag = CornerTag(shop, "NewTag", "store/new_tag", "Art/UI/btn_strawberry");
        return tag;
    }

    static SceneObject CornerTag(Transform tab, string name, string term, string sprite)
    {
        var pill = Ui.Image(tab, name, sprite, 30, 4, 64, 28);
        var label = TermText.Label(pill.Transform, term, 32, 13, 58, 22, 16, Palette.White).SceneObject.GetComponent<Text>()!;
        label.BestFit = true;
        label.BestFitMinSize = 10;
        label.BestFitMaxSize = 16;
        label.OutlineWidth = 2;
        label.OutlineColor = Palette.TextDark;
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>
    /// A panel that stands over the main screen inside it, its centre <paramref name="y"/> from the top: a dimmed backdrop
    /// that catches taps, the panel with its title ribbon and a close button, which the caller wires once it has its behaviour.
    /// </summary>
    public static WindowFrame.Parts Popup(Transform screen, string name, string titleTerm, float y, float w, float h) =>
        WindowFrame.Frame(screen, name, titleTerm, w, h, FrameLook.Shop with { DimCatchesTaps = true }, lift: (MainScreenLayout.Height / 2) - y);

    /// <summary>The rating prompt: five stars, the rate button and a close button, hidden until it is due.</summary>
    public static MarkView BuildRatingPrompt(Transform screen)
    {
        var popup = Popup(screen, "MarkView", "rate/title", 600, 600, 520);
        var p = popup.Panel;
        var view = popup.Root.AddComponent<MarkView>();
        Ui.Image(p, "Icon", "Art/Icons/rate", 300, 150, 110, 110);
        TermText.Label(p, "rate/text", 300, 250, 520, 70, 26, Palette.TextDark);
        var starsRow = Ui.Node(p, "Stars", 300, 340, 460, 84);
        for (int i = 0; i < 5; i++)
        {
            var star = Ui.Button(starsRow.Transform, "Star" + i, "Art/Icons/rate_star_off", 46 + i * 92, 42, 80, 80, static () => { });
            Ui.Image(star.Transform, "On", "Art/Icons/rate_star_on", 40, 40, 80, 80);
            star.SceneObject.AddComponent<PressSquash>();
        }
        view.stars = starsRow.AddComponent<StarGroups>();
        WindowFrame.Button(p, "Rate", "Art/UI/btn_green", "rate/button", 300, 450, 280, 90, view.OnClickRate);
        popup.Close!.OnClick.AddListener(view.OnClickClose);
        return view;
    }

    /// <summary>The shared top bar under the window root: back button, gold and diamonds, on its own canvas.</summary>
    public static TopBarView BuildTopBar(Transform uiRoot)
    {
        var holder = Ui.Fill(uiRoot, "TopBar");
        var canvas = holder.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        var view = holder.AddComponent<TopBarView>();
        view.canvas = canvas;
        var root = Ui.Node(holder.Transform, "Bar", 0, 0, Width, 96);
        root.RectTransform!.AnchorMin = new System.Numerics.Vector2(0.5f, 1);
        root.RectTransform.AnchorMax = new System.Numerics.Vector2(0.5f, 1);
        root.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, -48);
        view.root = root;
        var back = Ui.Box(root.Transform, "Back", new Color(0.48f, 0.29f, 0.16f, 1f), Width / 2, 48, Width, 96, raycast: true);
        _ = back;
        var close = Ui.Image(root.Transform, "BackBtn", "Art/UI/icon_button", 52, 48, 76, 76, raycast: true);
        close.SceneObject.AddComponent<UICloseBtn>();
        close.SceneObject.AddComponent<PressSquash>();
        Ui.Image(close.Transform, "Icon", "Art/Icons/back", 38, 36, 52, 52);
        view.closeBtn = close.SceneObject;
        root.SetActive(false);
        var money = Ui.Image(root.Transform, "Money", "Art/UI/price_tag", 250, 48, 250, 64);
        Ui.Image(money.Transform, "Coin", "Art/Icons/hud_money", 28, 32, 52, 52);
        money.SceneObject.AddComponent<MoneyView>().text = Ui.Label(money.Transform, "Value", "0", 142, 32, 180, 56, 32, Palette.TextDark);
        var diamond = Ui.Image(root.Transform, "Diamond", "Art/UI/price_tag", 500, 48, 180, 64);
        Ui.Image(diamond.Transform, "Gem", "Art/Icons/hud_diamond", 28, 32, 50, 50);
        diamond.SceneObject.AddComponent<DiamondView>().text = Ui.Label(diamond.Transform, "Value", "0", 108, 32, 120, 56, 32, Palette.TextDark);
        return view;
    }

    [RunBeforeFirstScene]
    public static void Register()
    {
        if (!GameBoot.MainSceneParts.Contains(AddTopBar))
            GameBoot.MainSceneParts.Add(AddTopBar);
        if (!GameBoot.MainSceneParts.Contains(AddFireTip))
            GameBoot.MainSceneParts.Add(AddFireTip);
    }

    static void AddTopBar(Scene scene, UIManager manager) => BuildTopBar(manager.UIRoot.Transform);

    static void AddFireTip(Scene scene, UIManager manager) => FireTipView.Build(manager.UIRoot.Transform);
}