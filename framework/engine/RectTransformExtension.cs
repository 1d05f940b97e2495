/*
 * Reads and sets the size of a UI rectangle and picks out its corners. All size setters end in
 * SetSizeWithCurrentAnchors, one axis at a time, with width before height. The single-corner
 * methods index into the array from GetCorners, so their numbers depend on its corner order.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>Sizes and corners of UI rectangles.</summary>
public static class RectTransformExtension
{
    public static Vector2 GetSize(this RectTransform rt) => new(rt.Rect.Width, rt.Rect.Height);

    public static void SetWidth(this RectTransform rt, float width) => rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);

    public static void SetHeight(this RectTransform rt, float height) => rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);

    public static void SetSize(this RectTransform rt, float width, float height)
    {
        rt.SetWidth(width);
        rt.SetHeight(height);
    }

    public static void SetSize(this RectTransform rt, Vector2 size) => rt.SetSize(size.X, size.Y);

    /// <summary>The four corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector3[] GetCorners(this RectTransform rt, bool isWorldSpace)
    {
        // A new array is filled on each call, so the caller may keep or change it.
        var corners = new Vector3[4];
        if (isWorldSpace)
        {
            rt.GetWorldCorners(corners);
        }
        else
        {
            rt.GetLocalCorners(corners);
        }

        return corners;
    }

    /// <summary>
    /// Each single-corner method computes all four corners and keeps one; call GetCorners once when
    /// several are needed. Pass the same isWorldSpace for corners that are to be compared.
    /// </summary>
    public static Vector3 GetLeftBottonCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[0];

    public static Vector3 GetLeftTopCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[1];

    public static Vector3 GetRightTopCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[2];

    public static Vector3 GetRightBottonCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[3];
}
