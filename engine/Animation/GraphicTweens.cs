/*
 * Builds colour and fade animations by packing the goal into a Vector4 and handing it to
 * ValueTweens.Drive with the channel that matches the subject's type.
 */
using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Animation;

/// <summary>Value animations of colours and fades: UI graphics, canvas groups and sprite renderers.</summary>
public static class GraphicTweens
{
    /// <summary>
    /// The driver writes live + (value - live) * mask, so a live red of 0.8 stays 0.8 under a mask
    /// of 0 while alpha moves.
    /// </summary>
    private static readonly Vector4 OnlyAlpha = new(0, 0, 0, 1);

    public static ValueTween ColorTo(this Graphic g, Color end, float duration) =>
        Drive(g, TweenChannel.GraphicColor, Goal(end), duration);

    /// <summary>
    /// The zero RGB in the goal never reaches the graphic, since the mask keeps its live colour.
    /// </summary>
    public static ValueTween FadeTo(this Graphic g, float alpha, float duration) =>
        Drive(g, TweenChannel.GraphicColor, new Vector4(0f, 0f, 0f, alpha), duration, OnlyAlpha);

    public static ValueTween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Drive(group, TweenChannel.CanvasGroupAlpha, new Vector4(0f, 0f, 0f, alpha), duration, OnlyAlpha);

    public static ValueTween ColorTo(this SpriteRenderer r, Color end, float duration) =>
        Drive(r, TweenChannel.SpriteColor, Goal(end), duration);

    public static ValueTween FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        Drive(r, TweenChannel.SpriteColor, new Vector4(0f, 0f, 0f, alpha), duration, OnlyAlpha);

    /// <summary>
    /// Alpha goes in W, the component OnlyAlpha lets through.
    /// </summary>
    private static Vector4 Goal(Color c) => new(c.R, c.G, c.B, c.A);

    private static ValueTween Drive(object subject, TweenChannel channel, Vector4 goal, float duration, Vector4? mask = null) =>
        ValueTweens.Drive(subject, channel, TweenShape.To, TweenEnd.Absolute, goal, duration, mask);
}
