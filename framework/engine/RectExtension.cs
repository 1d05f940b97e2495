/*
 * Moves the origin and changes the size together so that a rectangle grows or shrinks around its
 * content. Sizes are not clamped, so reducing by more than half a side gives a negative size.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>Growing and shrinking rectangles on every side.</summary>
public static class RectExtension
{
    public static Rect Expand(this Rect r, float expandSize) =>
        new(r.X - expandSize, r.Y - expandSize, r.Width + 2 * expandSize, r.Height + 2 * expandSize);

    /// <summary>
    /// Here expandRect holds amounts, not a place: (2, 2, 4, 4) does the same as Expand(2).
    /// </summary>
    public static Rect Expand(this Rect r, Rect expandRect) =>
        new(r.X - expandRect.X, r.Y - expandRect.Y, r.Width + expandRect.Width, r.Height + expandRect.Height);

    public static Rect Reduce(this Rect r, float reduceSize) =>
        new(r.X + reduceSize, r.Y + reduceSize, r.Width - 2 * reduceSize, r.Height - 2 * reduceSize);

    public static Rect Reduce(this Rect r, Rect reduceRect) =>
        new(r.X + reduceRect.X, r.Y + reduceRect.Y, r.Width - reduceRect.Width, r.Height - reduceRect.Height);
}
