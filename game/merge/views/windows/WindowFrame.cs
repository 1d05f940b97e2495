using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// The window kit: the common frame of the game's windows (dimmed backdrop, panel, title ribbon and close button), their
/// tab row and their buttons with labels.
/// </summary>
public static class WindowFrame
{
    /// <summary>The pieces of a built frame; <see cref="Close"/> is null for a look without a close button.</summary>
    public sealed record Parts(SceneObject Root, Transform Panel, TermText Title, Button? Close);

    /// <summary>The margin between a panel's edge (or its ribbon) and the <see cref="Body"/> inside it.</summary>
    public const float BodyInset = 30;

    /// <summary>
    /// A window template of type <typeparamref name="T"/>: a full-screen root with a centred panel of the given size, in
    /// the shop's look unless <paramref name="look"/> says otherwise.
    /// </summary>
    public static (T window, Parts parts) Build<T>(string name, string titleTerm, float w, float h, FrameLook? look = null)
        where T : UIWindow, new()
    {
        look ??= FrameLook.Shop;
        var root = Root(null, name, look);
        var window = root.AddComponent<T>();
        window.isShowTopBar = false;
        var parts = Panel(root, titleTerm, w, h, look, 0);
        window.close = parts.Close;
        return (window, parts);
    }

    /// <summary>
    /// A frame outside the window manager, covering <paramref name="parent"/>: for a screen of its own such as the
    /// snack-match game, a notice over the shop or the debug start panel. Its look should catch the taps on its dim. The
    /// panel stands <paramref name="lift"/> above the centre.
    /// </summary>
    public static Parts Frame(Transform parent, string name, string titleTerm, float w, float h, FrameLook look, float lift = 0) =>
        Panel(Root(parent, name, look), titleTerm, w, h, look, lift);

    /// <summary>The area inside a frame's panel below its ribbon, for content placed from its centre or by a layout group.</summary>
    public static RectTransform Body(Parts parts, FrameLook look) =>
        Ui.Fill(parts.Panel, "Body", BodyInset, BodyInset, BodyInset, look.RibbonTop + (look.RibbonHeight / 2) + BodyInset).RectTransform!;

    static SceneObject Root(Transform? parent, string name, FrameLook look)
    {
        var root = new SceneObject(name, true);
        var rt = root.RectTransform!;
        if (parent != null)
            rt.SetParent(parent, false);
        rt.Stretch();
        // Without its own catch, the window manager's mask sits under the panel and closes the window on a tap outside it.
        var dim = Ui.Backdrop(root.Transform, "Dim", ThemeArt.Dim, raycast: look.DimCatchesTaps);
        dim.Color = look.DimColor;
        return root;
    }

    static Parts Panel(SceneObject root, string titleTerm, float w, float h, FrameLook look, float lift)
    {
        var panelObj = Ui.Node(root.Transform, "Panel", 0, 0, w, h);
        panelObj.RectTransform!.AnchorMin = panelObj.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        panelObj.RectTransform.AnchoredPosition = new Vector2(0, lift);
        var panel = panelObj.AddComponent<Image>();
        panel.Sprite = Ui.Sprite(look.PanelSprite);
        panel.Type = ImageType.Sliced;
        if (look.PopsIn)
            panelObj.AddComponent<PopIn>();
        float ribbonWidth = Math.Min(w - 40, look.RibbonWidth);
        var ribbon = Ui.Image(panelObj.Transform, "Ribbon", ThemeArt.Ribbon, w / 2, look.RibbonTop, ribbonWidth, look.RibbonHeight);
        var title = TermText.Label(ribbon.Transform, titleTerm, ribbonWidth / 2, look.TitleY, look.TitleWidth, 60, look.TitleSize, Palette.White);
        var close = look.HasClose ? Ui.Button(panelObj.Transform, "Close", ThemeArt.Close, w - 26, 26, 64, 64, () => { }) : null;
        return new Parts(root, panelObj.Transform, title, close);
    }

    /// <summary>The tab row of a tabbed window under its title, one tab 280 wide per term, 300 apart.</summary>
    public static void Tabs(UIPanel view, Transform panel, float w, string[] terms)
    {
        var tabs = Ui.Node(panel, "Tabs", w / 2, 100, w - 60, 70);
        view.toggleRoot = tabs.Transform;
        var group = tabs.AddComponent<ToggleGroup>();
        for (int i = 0; i < terms.Length; i++)
        {
            var off = Ui.Image(tabs.Transform, "Tab" + i, "Art/UI/tab_off", 150 + i * 300, 35, 280, 66, raycast: true);
            var on = Ui.Image(off.Transform, "On", "Art/UI/tab_on", 140, 33, 280, 66);
            TermText.Label(off.Transform, terms[i], 140, 33, 260, 50, 26, Palette.TextDark);
            var toggle = off.SceneObject.AddComponent<Toggle>();
            toggle.Graphic = on;
            toggle.Group = group;
        }
    }

    /// <summary>A button of the window kit with a translated label; <paramref name="onClick"/> should be a method of the window so copies keep their own wiring.</summary>
    public static Button Button(Transform parent, string name, string sprite, string term, float x, float y, float w, float h, Action onClick, int size = 28)
    {
        var button = Ui.Button(parent, name, sprite, x, y, w, h, onClick);
        button.SceneObject.AddComponent<PressSquash>();
        TermText.Label(button.Transform, term, w / 2, h / 2 - 4, w - 24, h - 16, size, Palette.White);
        return button;
    }

    /// <summary>A button with an icon before its label, such as a video or a diamond price.</summary>
    public static (Button button, Text label) IconButton(Transform parent, string name, string sprite, string icon, string text, float x, float y, float w, float h, Action onClick, int size = 28)
    {
        var button = Ui.Button(parent, name, sprite, x, y, w, h, onClick);
        button.SceneObject.AddComponent<PressSquash>();
        Ui.Image(button.Transform, "Icon", icon, 40, h / 2 - 4, 48, 48);
        var label = Ui.Label(button.Transform, "Label", text, w / 2 + 22, h / 2 - 4, w - 90, h - 16, size, Palette.White);
        return (button, label);
    }

    /// <summary>
    /// A video button with its three faces: tutorial, video ready and no video. The window sets
    /// <see cref="ADBtnStateComponent.onClickBtn"/> when it is created.
    /// </summary>
    public static ADBtnStateComponent VideoButton(Transform parent, string term, float x, float y, float w, float h)
    {
        var holder = Ui.Node(parent, "VideoButton", x, y, w, h);
        var state = holder.AddComponent<ADBtnStateComponent>();
        state.buttons[ADBtnStateComponent.BtnState.Guide] = Face(holder.Transform, "Guide", "Art/UI/btn_mint", term, w, h);
        state.buttons[ADBtnStateComponent.BtnState.Ready] = Face(holder.Transform, "Ready", "Art/UI/btn_mint", term, w, h);
        state.buttons[ADBtnStateComponent.BtnState.NoAD] = Face(holder.Transform, "NoAd", "Art/UI/btn_grey", term, w, h);
        return state;
    }

    static Button Face(Transform parent, string name, string sprite, string term, float w, float h)
    {
        var image = Ui.Image(parent, name, sprite, w / 2, h / 2, w, h, raycast: true);
        var button = image.SceneObject.AddComponent<Button>();
        image.SceneObject.AddComponent<PressSquash>();
        Ui.Image(image.Transform, "Video", "Art/Icons/video", 40, h / 2 - 4, 48, 48);
        TermText.Label(image.Transform, term, w / 2 + 22, h / 2 - 4, w - 90, h - 16, 26, Palette.White);
        return button;
    }

    /// <summary>A click handler that reaches the live window of the type; templates are copied, so handlers never hold a window.</summary>
    public static Action On<T>(WindowType type, Action<T> act) where T : UIWindow => () =>
    {
        if (UIManager.Instance?.GetView(type) is T view)
            act(view);
    };

    /// <summary>The result picture at the top of a battle's win or lose window, with the level written on its ribbon.</summary>
    public static Text Emblem(Transform panel, string sprite)
    {
        // The picture is 360x260 with its ribbon at 48..312 x 170..234; drawn at 0.8 it sits under the window's title.
        const float scale = 0.8f, top = 40;
        var emblem = Ui.Image(panel, "Emblem", sprite, 300, top + 130 * scale, 360 * scale, 260 * scale);
        var level = Ui.Label(emblem.Transform, "LevelIndex", "", 180 * scale, 202 * scale, 240 * scale, 52 * scale, 34, Palette.TextLight);
        level.BestFit = true;
        level.BestFitMinSize = 20;
        level.BestFitMaxSize = 34;
        level.OutlineWidth = 2;
        level.OutlineColor = Palette.DuskPanel;
        return level;
    }
}