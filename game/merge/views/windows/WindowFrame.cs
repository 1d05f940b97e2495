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
    public sealed record Parts(SceneObject Root, Transform Panel, TermText Title, Button Close);

    /// <summary>A window template of type <typeparamref name="T"/>: a full-screen root with a centred panel of the given size.</summary>
    public static (T window, Parts parts) Build<T>(string name, string titleTerm, float w, float h)
        where T : UIWindow, new()
    {
        var root = new SceneObject(name, true);
        var rt = root.RectTransform!;
        rt.Stretch();
        var dim = Ui.Fill(root.Transform, "Dim").AddComponent<Image>();
        dim.Sprite = Ui.Sprite("Art/UI/dim");
        dim.Color = Palette.Shade;
        // The window manager's own mask sits under the panel and closes the window on a tap outside it.
        dim.RaycastTarget = false;
        var window = root.AddComponent<T>();
        window.isShowTopBar = false;
        var panelObj = Ui.Node(root.Transform, "Panel", 0, 0, w, h);
        panelObj.RectTransform!.AnchorMin = panelObj.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        panelObj.RectTransform.AnchoredPosition = Vector2.Zero;
        var panel = panelObj.AddComponent<Image>();
        panel.Sprite = Ui.Sprite("Art/UI/panel");
        panel.Type = ImageType.Sliced;
        var ribbon = Ui.Image(panelObj.Transform, "Ribbon", "Art/UI/ribbon", w / 2, 8, Math.Min(w - 40, 460), 86);
        var title = TermText.Label(ribbon.Transform, titleTerm, Math.Min(w - 40, 460) / 2, 38, 400, 60, 34, Palette.White);
        var close = Ui.Button(panelObj.Transform, "Close", "Art/UI/btn_close", w - 26, 26, 64, 64, () => { });
        window.close = close;
        return (window, new Parts(root, panelObj.Transform, title, close));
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
}
