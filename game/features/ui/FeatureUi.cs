using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Layout pieces shared by the reward, sign-in, lottery and buff windows.</summary>
public static class FeatureUi
{
    /// <summary>A themed button with a translated label; <paramref name="onClick"/> should be a method of the window so copies keep their own wiring.</summary>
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

    /// <summary>A round icon of the main screen that opens a window.</summary>
    public static Button MainIcon(Transform parent, string name, string icon, float x, float y, Action onClick)
    {
        var button = Ui.Button(parent, name, "Art/UI/icon_button", x, y, 84, 84, onClick);
        button.SceneObject.AddComponent<PressSquash>();
        Ui.Image(button.Transform, "Icon", icon, 42, 38, 60, 60);
        return button;
    }
}