using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>
/// A window frame of the theme: a dimmed backdrop, the wooden frame with a cream body, a strawberry
/// title ribbon across the top and a round close button at the top right. Content goes in <see cref="Body"/>.
/// </summary>
public sealed class ThemePanel : Behaviour
{
    private const float RibbonHeight = 80f;
    private const float FrameInset = 22f;

    /// <summary>The full-screen dim behind the window; taps on it are caught so the shop below does not get them.</summary>
    public Image Backdrop { get; private set; } = null!;
    public Image Frame { get; private set; } = null!;
    public Text Title { get; private set; } = null!;
    /// <summary>The close button, or null for a window that must be answered.</summary>
    public Button? Close { get; private set; }

    /// <summary>The area inside the frame, below the ribbon.</summary>
    public RectTransform Body { get; private set; } = null!;

    /// <summary>Builds a window of <paramref name="size"/> centred on <paramref name="parent"/>, which should cover the screen.</summary>
    public static ThemePanel Create(Transform parent, string title, Vector2 size, bool withClose = true)
    {
        var root = Ui.Fill(parent, "Window").RectTransform!;
        var panel = root.SceneObject.AddComponent<ThemePanel>();

        panel.Backdrop = root.SceneObject.AddComponent<Image>();
        panel.Backdrop.Sprite = Ui.Sprite(ThemeArt.Dim);
        panel.Backdrop.Color = Color.White;

        panel.Frame = Ui.Image(root, "Frame", ThemeArt.Panel, size, raycast: true);
        var frame = panel.Frame.RectTransform;
        panel.Frame.SceneObject.AddComponent<PopIn>();

        var ribbon = Ui.Image(frame, "Ribbon", ThemeArt.Ribbon, new Vector2(Math.Min(size.X - 40, 480), RibbonHeight));
        ribbon.RectTransform.AnchorMin = ribbon.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        ribbon.RectTransform.AnchoredPosition = new Vector2(0, 6);
        panel.Title = Ui.FillLabel(ribbon.Transform, "Title", title, TypeSize.Title, Palette.TextLight);
        panel.Title.RectTransform.Stretch(56, 18, 56, 10);

        panel.Body = Ui.Fill(frame, "Body", FrameInset + 8, FrameInset + 8, FrameInset + 8, RibbonHeight / 2 + FrameInset + 8).RectTransform!;

        if (withClose)
        {
            var close = Ui.Image(frame, "Close", ThemeArt.Close, new Vector2(72, 72), raycast: true);
            close.RectTransform.AnchorMin = close.RectTransform.AnchorMax = Vector2.One;
            close.RectTransform.AnchoredPosition = new Vector2(-14, -14);
            panel.Close = close.SceneObject.AddComponent<Button>();
            panel.Close.TargetGraphic = close;
            panel.Close.Transition = SelectionTransition.None;
            close.SceneObject.AddComponent<PressSquash>();
        }
        return panel;
    }
}