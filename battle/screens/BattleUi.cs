using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>Shared pieces of the battle's windows: a dimmed dusk panel with a title, buttons and labels.</summary>
static class BattleUi
{
    public const float W = 720, H = 1280;

    public static (SceneObject Root, Transform Panel) Window<T>(string name, string titleTerm, float height, out T view) where T : UIWindow, new()
    {
        var root = new SceneObject(name, true);
        var rt = root.RectTransform!;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
        view = root.AddComponent<T>();
        view.isShowTopBar = false;
        var dim = Ui.Image(root.Transform, "Dim", "Art/UI/dim", W / 2, H / 2, W, H, raycast: true);
        dim.Color = new Color(0.1f, 0.04f, 0.2f, 0.75f);
        var panel = Ui.Image(root.Transform, "Panel", "Art/Battle/UI/panel_dusk", W / 2, H / 2, 600, height, raycast: true);
        panel.SceneObject.AddComponent<PopIn>();
        var ribbon = Ui.Image(panel.Transform, "Ribbon", "Art/UI/ribbon", 300, 10, 480, 100);
        var title = TermText.Label(ribbon.Transform, titleTerm, 240, 44, 420, 60, 40, Palette.TextLight);
        _ = title;
        return (root, panel.Transform);
    }

    /// <summary>The result picture at the top of a win or lose window, with the level written on its ribbon.</summary>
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

    public static Button Button(Transform parent, string term, string sprite, float x, float y, float w, float h, Action onClick)
    {
        var button = Ui.Button(parent, term.Replace('/', '_'), sprite, x, y, w, h, onClick);
        button.SceneObject.AddComponent<PressSquash>();
        TermText.Label(button.Transform, term, w / 2, h / 2 - 4, w - 24, h - 20, 32, Palette.TextLight);
        return button;
    }

    /// <summary>A click handler that reaches the live window of the type; templates are copied, so handlers never hold a window.</summary>
    public static Action On<T>(WindowType type, Action<T> act) where T : UIWindow => () =>
    {
        if (UIManager.Instance?.GetView(type) is T view)
            act(view);
    };

    /// <summary>Shows or hides a button without deactivating it, so it keeps taking taps once shown again.</summary>
    public static void SetShown(Button button, bool shown)
    {
        var group = button.GetComponent<CanvasGroup>() ?? button.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    public static string Percent(float progress) =>
        (Math.Round(Math.Clamp(progress, 0, 1), 2, MidpointRounding.ToEven) * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    public static GameModeLevel? LevelMode => GameModeBase.Ins as GameModeLevel;
}