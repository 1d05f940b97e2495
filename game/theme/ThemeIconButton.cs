using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>A round cream button with an icon and an optional caption under it, as on the main screen; it squashes when pressed.</summary>
public sealed class ThemeIconButton : Behaviour
{
    public const float DefaultSize = 104f;

    public Button Button { get; private set; } = null!;
    public Image Background { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    public Text Caption { get; private set; } = null!;

    /// <summary>An icon button; <paramref name="plain"/> leaves out the round backing for icons that have their own shape.</summary>
    public static ThemeIconButton Create(Transform parent, string icon, string caption = "", float size = DefaultSize, bool plain = false)
    {
        var background = Ui.Image(parent, "IconButton", ThemeArt.IconButton, new Vector2(size, size), raycast: true);
        if (plain) background.Color = Color.Clear;
        var obj = background.SceneObject;
        var themed = obj.AddComponent<ThemeIconButton>();
        themed.Background = background;
        themed.Icon = Ui.Image(obj.Transform, "Icon", icon, new Vector2(size * (plain ? 1f : 0.66f), size * (plain ? 1f : 0.66f)));
        themed.Icon.RectTransform.AnchoredPosition = new Vector2(0, plain ? 0 : size * 0.03f);
        themed.Icon.PreserveAspect = true;
        themed.Button = obj.AddComponent<Button>();
        themed.Button.TargetGraphic = background;
        themed.Button.Transition = SelectionTransition.None;
        obj.AddComponent<PressSquash>();
        themed.Caption = Ui.FitLabel(obj.Transform, "Caption", caption, TypeSize.Small, Palette.TextLight, new Vector2(size + 40, 30));
        themed.Caption.RectTransform.AnchorMin = themed.Caption.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        themed.Caption.RectTransform.AnchoredPosition = new Vector2(0, -4);
        themed.Caption.SceneObject.SetActive(caption.Length > 0);
        return themed;
    }
}