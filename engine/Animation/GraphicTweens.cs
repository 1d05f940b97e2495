using SnackShop.Engine.UI;

namespace SnackShop.Engine.Animation;

/// <summary>Value animations of colours and fades: UI graphics, canvas groups and sprite renderers.</summary>
public static class GraphicTweens
{
    public static ValueTween ColorTo(this Graphic g, Color end, float duration) =>
        ValueTweens.To(() => g.Color, c => g.Color = c, end, duration, g);

    public static ValueTween FadeTo(this Graphic g, float alpha, float duration) =>
        ValueTweens.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), alpha, duration, g);

    public static ValueTween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        ValueTweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration, group);

    public static ValueTween ColorTo(this SpriteRenderer r, Color end, float duration) =>
        ValueTweens.To(() => r.Color, c => r.Color = c, end, duration, r);

    public static ValueTween FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        ValueTweens.To(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), alpha, duration, r);
}