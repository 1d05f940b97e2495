using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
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
    bool openOnEnable;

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
        // A window is shown before it is activated: the slide starts once it is enabled.
        if (SceneObject.ActiveInHierarchy)
            Open();
        else
            openOnEnable = true;
    }

    void Open()
    {
        if (!isopen && slide == null)
            OpenOrClose();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!openOnEnable)
            return;
        openOnEnable = false;
        Open();
    }

    public override void OnClose()
    {
        base.OnClose();
        if (slide != null)
            StopRoutine(slide);
        slide = null;
        ValueTweens.Kill(menu);
        openOnEnable = false;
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
        yield return ValueTweens.To(() => menu.AnchoredPosition.X, x => menu.AnchoredPosition = new Vector2(x, menu.AnchoredPosition.Y), to, SlideSeconds, menu)
            .SetEase(Ease.OutQuad).SetUnscaled();
        isopen = !isopen;
        slide = null;
        // A drawer slid away leaves nothing to use behind the dimmed screen: the window goes with it.
        if (!isopen && UIManager.CurrentWindow == this)
            Close();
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
    const float RowsTop = 244;
    const float RowHeight = 96;
    const float RowSpacing = 10;

    /// <summary>The drawer's entries: object name, icon, label, the window each opens and the feature that gates it.</summary>
    static readonly (string Name, string Icon, string Term, WindowType Type, UnlockType? Gate)[] Entries =
    [
        ("Signin", "Art/Icons/signin", "menu/signin", WindowType.Signin, null),
        ("Lottery", "Art/Icons/lottery", "menu/lottery", WindowType.Lottery, UnlockType.Lottery),
        ("Handbook", "Art/Icons/handbook", "menu/handbook", WindowType.Handbook, null),
        ("Boosts", "Art/Icons/offline_reward", "menu/boosts", WindowType.Boosts, UnlockType.TimeMachine),
        ("Rank", "Art/Icons/ranking", "menu/rank", WindowType.Rank, null),
        ("Share", "Art/Icons/share", "menu/share", WindowType.Share, null),
        ("Settings", "Art/Icons/settings", "menu/settings", WindowType.Setting, null),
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
        // The rows stack under the player's panel; a row added to the table takes its place without new numbers.
        var rows = Ui.Node(drawer.Transform, "Rows", DrawerWidth / 2, RowsTop + (DrawerHeight - RowsTop - 20) / 2, DrawerWidth - 40, DrawerHeight - RowsTop - 20);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = RowSpacing;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        const float rowWidth = DrawerWidth - 40;
        for (int i = 0; i < Entries.Length; i++)
        {
            var (name, icon, term, type, gate) = Entries[i];
            var row = Ui.Image(rows.Transform, name, "Art/UI/list_row", rowWidth / 2, RowHeight / 2, rowWidth, RowHeight, raycast: true);
            row.SceneObject.AddComponent<PressSquash>();
            Ui.Image(row.Transform, "Icon", icon, 52, RowHeight / 2, 64, 64);
            // A gated row's name moves up to make room for its condition under it.
            var label = TermText.Label(row.Transform, term, 220, gate == null ? RowHeight / 2 : RowHeight / 2 - 14, 250, 48, 28, Palette.TextDark);
            var text = label.SceneObject.GetComponent<Text>()!;
            text.Alignment = TextAnchor.MiddleLeft;
            text.BestFit = true;
            text.BestFitMinSize = 18;
            text.BestFitMaxSize = 28;
            row.SceneObject.AddComponent<WindowOpenBtn>().type = type;
            if (type == WindowType.Signin)
                view.Warning = Ui.Image(row.Transform, "Due", "Art/UI/badge_dot", rowWidth - 30, 18, 26, 26);
            if (gate is { } g)
                Gate(row, g);
        }
        return root;
    }

    /// <summary>A gated row greys out and takes no taps until its feature opens; meanwhile it shows the condition under its name.</summary>
    static void Gate(Image row, UnlockType type)
    {
        row.SceneObject.AddComponent<UnlockStateCtrl>().unlockType = type;
        var condition = row.SceneObject.AddComponent<UnlockText>();
        condition.unlockType = type;
        condition.label = TermText.Label(row.Transform, "", 220, RowHeight / 2 + 24, 250, 30, 20, Palette.Caramel);
        var text = condition.label.SceneObject.GetComponent<Text>()!;
        text.Alignment = TextAnchor.MiddleLeft;
        text.BestFit = true;
        text.BestFitMinSize = 14;
        text.BestFitMaxSize = 20;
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