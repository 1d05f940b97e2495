using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// The side menu: a drawer that slides in from the left with the player's panel and the entries to the shop's other
/// windows. Its two marks show while today's sign-in is still open.
/// </summary>
public class UIMenuView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Menu/MenuView";
    const float SlideSeconds = 0.3f;

    public bool isopen;
    public RectTransform menu = null!;
    public Button handle = null!;
    public Image Warning = null!, Warning1 = null!;
    Routine? slide;

    public UIMenuView() => isShowTopBar = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        handle.OnClick.AddListener(OpenOrClose);
        AddCanvas(menu.SceneObject, 50);
        if (GetModel<SigninModel>().IsSignined)
            CloseWarn();
    }

    public override void OnShow()
    {
        base.OnShow();
        if (!isopen && slide == null)
            OpenOrClose();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (slide != null)
            StopRoutine(slide);
        slide = null;
        isopen = false;
        menu.AnchoredPosition = new Vector2(0, menu.AnchoredPosition.Y);
    }

    public void OpenOrClose()
    {
        if (slide != null)
            return;
        float to = isopen ? 0 : menu.SizeDelta.X;
        slide = StartRoutine(Slide(to));
    }

    IEnumerator Slide(float to)
    {
        float from = menu.AnchoredPosition.X;
        yield return Anim.Tween(SlideSeconds, t => menu.AnchoredPosition = new Vector2(Mathx.Lerp(from, to, t), menu.AnchoredPosition.Y), Anim.OutQuad);
        isopen = !isopen;
        slide = null;
    }

    [ListenEventType(SigninEvent.OnSign)]
    public void Warn()
    {
        Ui.SetVisible(Warning, true);
        Ui.SetVisible(Warning1, true);
    }

    [ListenEventType(SigninEvent.OnSignined)]
    public void CloseWarn()
    {
        Ui.SetVisible(Warning, false);
        Ui.SetVisible(Warning1, false);
    }

    const float DrawerWidth = 440;
    const float DrawerTop = 96;
    const float DrawerHeight = 1184;
    const float RowHeight = 104;

    /// <summary>The drawer's entries: object name, icon, label and the window each opens.</summary>
    static readonly (string Name, string Icon, string Term, WindowType Type)[] Entries =
    [
        ("Signin", "Art/Icons/signin", "menu/signin", WindowType.Signin),
        ("Lottery", "Art/Icons/lottery", "menu/lottery", WindowType.Lottery),
        ("Handbook", "Art/Icons/handbook", "menu/handbook", WindowType.Handbook),
        ("Boosts", "Art/Icons/offline_reward", "menu/boosts", WindowType.Boosts),
        ("Rank", "Art/Icons/ranking", "menu/rank", WindowType.Rank),
        ("Share", "Art/Icons/share", "menu/share", WindowType.Share),
        ("Settings", "Art/Icons/settings", "menu/settings", WindowType.Setting),
    ];

    public static SceneObject BuildTemplate()
    {
        var root = new SceneObject("MenuView", true);
        var rt = root.RectTransform!;
        rt.Stretch();
        var view = root.AddComponent<UIMenuView>();
        view.mask = true;
        var drawer = Ui.Image(root.Transform, "Menu", "Art/UI/panel", 0, 0, DrawerWidth, DrawerHeight, raycast: true);
        var d = drawer.RectTransform!;
        // Anchored at the left edge by its right side: at x 0 it waits off screen, at its own width it is fully in.
        d.AnchorMin = d.AnchorMax = new Vector2(0, 1);
        d.Pivot = new Vector2(1, 1);
        d.AnchoredPosition = new Vector2(0, -DrawerTop);
        view.menu = d;
        var handle = Ui.Button(drawer.Transform, "Handle", "Art/UI/icon_button", DrawerWidth + 34, 70, 76, 76, static () => { });
        handle.SceneObject.AddComponent<PressSquash>();
        Ui.Image(handle.Transform, "Icon", "Art/Icons/menu", 38, 36, 52, 52);
        view.handle = handle;
        view.Warning1 = Ui.Image(handle.Transform, "Due", "Art/UI/badge_dot", 66, 10, 22, 22);
        BuildStats(drawer.Transform);
        for (int i = 0; i < Entries.Length; i++)
        {
            var (name, icon, term, type) = Entries[i];
            var row = Ui.Image(drawer.Transform, name, "Art/UI/list_row", DrawerWidth / 2, 300 + i * RowHeight, DrawerWidth - 40, RowHeight - 12, raycast: true);
            row.SceneObject.AddComponent<PressSquash>();
            Ui.Image(row.Transform, "Icon", icon, 52, (RowHeight - 12) / 2, 64, 64);
            var label = TermText.Label(row.Transform, term, 240, (RowHeight - 12) / 2, 260, 56, 28, Palette.TextDark);
            label.SceneObject.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
            row.SceneObject.AddComponent<WindowOpenBtn>().type = type;
            if (type == WindowType.Signin)
                view.Warning = Ui.Image(row.Transform, "Due", "Art/UI/badge_dot", DrawerWidth - 70, 18, 26, 26);
        }
        return root;
    }

    /// <summary>The player's panel at the head of the drawer: the level and the level of the next diamond box.</summary>
    static void BuildStats(Transform drawer)
    {
        var card = Ui.Image(drawer, "Stats", "Art/UI/panel_inner", DrawerWidth / 2, 130, DrawerWidth - 40, 200);
        var stats = card.SceneObject.AddComponent<StatsView>();
        var badge = Ui.Image(card.Transform, "Badge", "Art/Icons/hud_level", 80, 100, 110, 110);
        stats.levelLab = Ui.Label(card.Transform, "Level", "", 80, 170, 140, 36, 26, Palette.TextDark);
        _ = badge;
        TermText.Label(card.Transform, "stats/next_box", 270, 50, 220, 40, 22, Palette.TextDark);
        var box = Ui.Button(card.Transform, "RewardBox", "Art/UI/icon_button", 270, 118, 96, 96, stats.OnClickRewardBox);
        stats.activeBox = Ui.Image(box.Transform, "Ready", "Art/Shop/box_gift", 48, 46, 72, 72).SceneObject;
        stats.deactiveBox = Ui.Image(box.Transform, "Later", "Art/Shop/box_normal", 48, 46, 72, 72).SceneObject;
        stats.deactiveBox.GetComponent<Image>()!.Material = Material.Grey;
        stats.rewardLevel = Ui.Label(card.Transform, "RewardLevel", "", 270, 182, 160, 30, 22, Palette.Caramel);
    }
}