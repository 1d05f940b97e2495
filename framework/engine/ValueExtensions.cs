/*
 * Holds small helpers for engine value types and components: rectangles, UI rectangles, cameras,
 * buttons, sprite renderers, bounds, points and quaternions. Most compute a result from their
 * arguments or pass them on to MathfUtil or the engine. The setters for button and sprite colours
 * copy the current value with one member changed and assign it back. Quaternion Pow is the one
 * longer path: it turns its input into a logarithm-like form, runs it through Exp and scales the
 * result.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>Growing and shrinking rectangles on every side.</summary>
public static class RectExtension
{
    /// <summary>
    /// The origin moves out by the margin and the size grows by twice that, so the centre stays
    /// put: (10, 10, 20, 20) grown by 5 becomes (5, 5, 30, 30).
    /// </summary>
    public static Rect Expand(this Rect r, float expandSize) =>
        new(r.X - expandSize, r.Y - expandSize, r.Width + 2 * expandSize, r.Height + 2 * expandSize);

    /// <summary>
    /// Here expandRect is a set of margins, not an area: X and Y are the growth on the low sides,
    /// Width and Height the total growth. With X = 2 and Width = 10 the low side moves by 2 and the
    /// high side by 8.
    /// </summary>
    public static Rect Expand(this Rect r, Rect expandRect) =>
        new(r.X - expandRect.X, r.Y - expandRect.Y, r.Width + expandRect.Width, r.Height + expandRect.Height);

    /// <summary>
    /// A margin above half the width or height makes that size negative, as nothing is clamped
    /// here.
    /// </summary>
    public static Rect Reduce(this Rect r, float reduceSize) =>
        new(r.X + reduceSize, r.Y + reduceSize, r.Width - 2 * reduceSize, r.Height - 2 * reduceSize);

    /// <summary>
    /// Undoes Expand with the same margins, apart from float rounding.
    /// </summary>
    public static Rect Reduce(this Rect r, Rect reduceRect) =>
        new(r.X + reduceRect.X, r.Y + reduceRect.Y, r.Width - reduceRect.Width, r.Height - reduceRect.Height);
}

/// <summary>Sizes and corners of UI rectangles.</summary>
public static class RectTransformExtension
{
    public static Vector2 GetSize(this RectTransform rt) => new(rt.Rect.Width, rt.Rect.Height);

    public static void SetWidth(this RectTransform rt, float width) => rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, width);

    public static void SetHeight(this RectTransform rt, float height) => rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);

    /// <summary>
    /// The axes are set one after the other, each against the anchors the rectangle has at that
    /// moment.
    /// </summary>
    public static void SetSize(this RectTransform rt, float width, float height)
    {
        rt.SetWidth(width);
        rt.SetHeight(height);
    }

    public static void SetSize(this RectTransform rt, Vector2 size) => rt.SetSize(size.X, size.Y);

    /// <summary>The four corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector3[] GetCorners(this RectTransform rt, bool isWorldSpace)
    {
        // A new array is made on each call, so a caller may keep or change it. Code that needs
        // several corners should call this once and index the result rather than use the
        // single-corner helpers.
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

    public static Vector3 GetLeftBottonCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[0];

    public static Vector3 GetLeftTopCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[1];

    public static Vector3 GetRightTopCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[2];

    public static Vector3 GetRightBottonCorner(this RectTransform rt, bool isWorldSpace) => rt.GetCorners(isWorldSpace)[3];
}

/// <summary>World units per screen pixel of an orthographic camera, and the inverse.</summary>
public static class CameraExtension
{
    /// <summary>
    /// OrthographicSize is half the view's height, hence the factor 2: a size of 5 on a screen 1000
    /// pixels high gives 0.01 units per pixel, and PixelsPerUnit gives 100.
    /// </summary>
    public static float UnitsPerPixel(this Camera camera) => 2 * camera.OrthographicSize / Screen.Height;

    public static float PixelsPerUnit(this Camera camera) => Screen.Height * 0.5f / camera.OrthographicSize;
}

/// <summary>One state colour of a button's tint set.</summary>
public static class ButtonExtension
{
    /// <summary>
    /// Colors is read, copied with one state changed and assigned back as a whole, so the other
    /// states keep their tints.
    /// </summary>
    public static void SetNormalColor(this Button button, Color color) => button.Colors = button.Colors with { NormalColor = color };

    public static void SetHighLightedColor(this Button button, Color color) => button.Colors = button.Colors with { HighlightedColor = color };

    public static void SetPressedColor(this Button button, Color color) => button.Colors = button.Colors with { PressedColor = color };

    public static void SetDisabledColor(this Button button, Color color) => button.Colors = button.Colors with { DisabledColor = color };
}

/// <summary>One colour channel of a sprite renderer, as given.</summary>
public static class SpriteRenderExtension
{
    public static void SetColorR(this SpriteRenderer renderer, float r) => renderer.Color = renderer.Color with { R = r };

    public static void SetColorG(this SpriteRenderer renderer, float g) => renderer.Color = renderer.Color with { G = g };

    public static void SetColorB(this SpriteRenderer renderer, float b) => renderer.Color = renderer.Color with { B = b };

    public static void SetColorA(this SpriteRenderer renderer, float a) => renderer.Color = renderer.Color with { A = a };
}

/// <summary>Whether a renderer's bounds lie in a camera's view.</summary>
public static class RendererExtension
{
    /// <summary>The cameras are orthographic, so their view is a box: the bounds are tested against its world rectangle.</summary>
    public static bool IsVisibleFrom(this Renderer renderer, Camera camera)
    {
        var bounds = renderer.Bounds;
        var view = camera.WorldView;
        var min = bounds.Center - bounds.Extents;
        var max = bounds.Center + bounds.Extents;
        // The two boxes overlap when neither lies wholly to one side of the other on either axis.
        // Bounds that merely touch the edge count as visible, and depth is ignored.
        return max.X >= view.XMin && min.X <= view.XMax && max.Y >= view.YMin && min.Y <= view.YMax;
    }
}

/// <summary>Distances, rotation and triangle tests of 2D points.</summary>
public static class Vector2Extension
{
    public static float Distance2Line(this Vector2 v, Vector2 linePoint1, Vector2 linePoint2) => MathfUtil.DistancePoint2Line(v, linePoint1, linePoint2);

    public static Vector2 Rotate(this Vector2 v, Vector2 center, float angle) => MathfUtil.Rotate(v, center, angle);

    public static bool IsInTriangle(this Vector2 v, Vector2 a, Vector2 b, Vector2 c) => MathfUtil.IsInTriangle(v, a, b, c);
}

/// <summary>Distances of 3D points.</summary>
public static class Vector3Extension
{
    public static float Distance2Point(this Vector3 v, Vector3 point) => Vector3.Distance(v, point);

    public static float Distance2Line(this Vector3 v, Vector3 linePoint1, Vector3 linePoint2) => MathfUtil.DistancePoint2Line(v, linePoint1, linePoint2);
}

/// <summary>Length, scaling, exponential and power of quaternions of any length.</summary>
public static class QuaternionExtension
{
    public static float Magnitude(this Quaternion q) => MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);

    public static Quaternion ScalarMultiply(this Quaternion q, float scalar) => new(q.X * scalar, q.Y * scalar, q.Z * scalar, q.W * scalar);

    /// <summary>
    /// For a vector part of length theta and direction n, the result is e^W times (n sin theta, cos
    /// theta).
    /// </summary>
    public static Quaternion Exp(this Quaternion q)
    {
        var u = new Vector3(q.X, q.Y, q.Z);
        var theta = u.Length();
        // A near-zero vector part has no usable direction, so zero is used instead of dividing by
        // almost nothing; the result is then practically the real number e^W.
        var n = theta > 1e-5f ? u / theta : Vector3.Zero;
        var ew = MathF.Exp(q.W);
        var s = ew * MathF.Sin(theta);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, ew * MathF.Cos(theta));
    }

    /// <summary>
    /// Splits q into length m, axis n and half angle, multiplies the angle by power and raises the
    /// length to it. A 90° turn about Z, (0, 0, 0.707, 0.707), with power 0.5 gives phi = 22.5° and
    /// about (0, 0, 0.383, 0.924), a 45° turn. The length must not be zero, because W is divided by
    /// it.
    /// </summary>
    public static Quaternion Pow(this Quaternion q, float power)
    {
        var m = q.Magnitude();
        var u = new Vector3(q.X, q.Y, q.Z);
        var length = u.Length();
        var n = length > 1e-5f ? u / length : Vector3.Zero;
        var phi = MathF.Acos(q.W / m) * power;
        var r = new Quaternion(phi * n.X, phi * n.Y, phi * n.Z, 0).Exp();
        return r.ScalarMultiply(MathF.Pow(m, power));
    }
}
