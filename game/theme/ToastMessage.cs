using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>A short message on a dark pill: it pops in, rises a little, holds, fades out and removes itself.</summary>
public sealed class ToastMessage : Behaviour
{
    public const float PopSeconds = 0.18f;
    public const float HoldSeconds = 1.4f;
    public const float FadeSeconds = 0.35f;
    private const float Rise = 60f;
    private const float Margin = 32f;
    private const float MinWidth = 240f;
    private const float MaxWidth = 640f;
    private const float Height = 76f;

    private const float PopFrom = 0.6f;

    public Image Background { get; private set; } = null!;
    public Text Message { get; private set; } = null!;
    public CanvasGroup Group { get; private set; } = null!;

    public static float Lifetime => PopSeconds + HoldSeconds + FadeSeconds;

    /// <summary>Shows <paramref name="message"/> centred on <paramref name="parent"/>, <paramref name="y"/> above the middle.</summary>
    public static ToastMessage Show(Transform parent, string message, float y = 120f)
    {
        var background = Ui.Image(parent, "Toast", ThemeArt.Toast, new Vector2(MaxWidth, Height));
        var toast = background.SceneObject.AddComponent<ToastMessage>();
        toast.Background = background;
        toast.Group = background.SceneObject.AddComponent<CanvasGroup>();
        toast.Group.BlocksRaycasts = false;
        toast.Group.Interactable = false;
        toast.Message = Ui.FillLabel(background.Transform, "Message", message, TypeSize.Body, Palette.TextLight);
        toast.Message.OutlineWidth = 0;
        toast.Message.RectTransform.Stretch(Margin, 6, Margin, 6);
        // The pill fits the message, within bounds; a longer one shrinks its type to fit.
        float width = Math.Clamp(toast.Message.PreferredWidth + (2 * Margin), MinWidth, MaxWidth);
        background.RectTransform.SizeDelta = new Vector2(width, Height);
        background.RectTransform.AnchoredPosition = new Vector2(0, y);
        toast.Play(new Vector2(0, y + Rise));
        return toast;
    }

    /// <summary>
    /// The pop eases out past full size and back, so the toast lands with a small bounce; the rise runs through the
    /// whole life, and the fade follows the hold.
    /// </summary>
    private void Play(Vector2 top)
    {
        Transform.LocalScale = new Vector3(PopFrom, PopFrom, 1);
        SceneObject self = SceneObject;
        ValueTweens.Sequence(self)
            .Append(Transform.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack))
            .Join(Background.RectTransform.AnchorMoveTo(top, Lifetime).SetEase(Ease.Linear))
            .Insert(PopSeconds + HoldSeconds, Group.FadeTo(0f, FadeSeconds).SetEase(Ease.Linear))
            .SetUnscaled()
            .OnComplete(() => SceneObject.Destroy(self));
    }
}