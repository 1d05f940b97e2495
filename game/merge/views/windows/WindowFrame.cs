using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The common frame of the merge game's windows: dimmed backdrop, panel, title ribbon and close button.</summary>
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
}