/*
 * Keeps the edges of the visible world rectangle in static fields and derives sizes, corners and
 * mapped positions from them. The first read triggers UpdateScreenParam through EnsureComputed;
 * later reads use the stored edges. A change of screen size or camera view is therefore seen only
 * after UpdateScreenParam, SetCamera or a write to LockRadio.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>The world rectangle a 2D camera shows, centred on the origin, as static values computed on request.</summary>
public sealed class ScreenSpace : Behaviour
{
    private static Camera? s_camera;
    private static bool _lockRadio;
    private static bool s_computed;
    private static float s_left;
    private static float s_right;
    private static float s_top;
    private static float s_bottom;

    /// <summary>
    /// After a reset the next read measures again. The lock needs no clearing here, because the
    /// first computation sets it back to true.
    /// </summary>
    static ScreenSpace() => SnackShop.Engine.Runtime.OnReset(static () =>
    {
        s_camera = null;
        s_computed = false;
    });

    public static Camera? ScreenCamera
    {
        get
        {
            EnsureComputed();
            return s_camera;
        }
    }

    public static bool LockRadio
    {
        get
        {
            EnsureComputed();
            return _lockRadio;
        }

        set
        {
            // The type's first use locks the ratio; a write that is itself the first use still wins.
            EnsureComputed();
            _lockRadio = value;
            UpdateScreenParam();
        }
    }

    public static float DesignRadio => 16f / 9f;

    public static float WorldSpaceLeftX => Edge(ref s_left);

    public static float WorldSpaceRightX => Edge(ref s_right);

    public static float WorldSpaceTopY => Edge(ref s_top);

    public static float WorldSpaceBottomY => Edge(ref s_bottom);

    public static float WorldSpaceWidth => WorldSpaceRightX - WorldSpaceLeftX;

    public static float WorldSpaceHeight => WorldSpaceTopY - WorldSpaceBottomY;

    public static Vector3 WorldSpaceLeftTop => new(WorldSpaceLeftX, WorldSpaceTopY, 0);

    public static Vector3 WorldSpaceRightTop => new(WorldSpaceRightX, WorldSpaceTopY, 0);

    public static Vector3 WorldSpaceLeftBottom => new(WorldSpaceLeftX, WorldSpaceBottomY, 0);

    public static Vector3 WorldSpaceRightBottom => new(WorldSpaceRightX, WorldSpaceBottomY, 0);

    public static Vector3 WorldSpaceCenter => Vector3.Zero;

    public static void SetCamera(Camera? camera)
    {
        // The edges are recomputed at once, so they match the new camera when this returns.
        s_camera = camera;
        UpdateScreenParam();
    }

    /// <summary>Recomputes the edges; with no camera at all the previous edges stay and an error is logged.</summary>
    public static void UpdateScreenParam()
    {
        // Only the first computation, or the first after a reset, forces the lock on; later ones
        // keep the caller's choice.
        if (!s_computed)
        {
            _lockRadio = true;
        }

        // Set before the camera is looked up, so a failed attempt counts too: later reads return
        // the stored edges instead of searching and logging each time.
        s_computed = true;
        if (!EngineObject.Alive(s_camera))
        {
            // A chosen camera that is no longer alive gives way to the main one.
            s_camera = Camera.Main;
        }

        if (s_camera is null)
        {
            Log.Error("ScreenSpace has no camera to measure the screen with");
            return;
        }

        var t = s_camera.ScreenToWorldPoint(new Vector2(Screen.Width, Screen.Height)).Y;
        // Only the top edge is measured; the half width follows from the screen's aspect.
        var halfWidth = t * (Screen.Width / (float)Screen.Height);
        // Locked, the height follows the width as 16 to 9, a portrait shape. On a 1080 × 2400
        // screen with t = 5, the half width is 2.25 and the top is 4; unlocked, the top stays 5.
        var top = _lockRadio ? halfWidth * (16f / 9f) : t;
        s_left = -halfWidth;
        s_right = halfWidth;
        s_top = top;
        s_bottom = -top;
    }

    public static Vector3 GetWorldPosByMinMax(float x, float y, float min, float max, bool clamp)
    {
        if (clamp)
        {
            x = Math.Clamp(x, min, max);
            y = Math.Clamp(y, min, max);
        }

        // Maps min..max to 0..1, so max must be greater than min. Without clamping, inputs beyond
        // the range land outside the rectangle.
        var fx = (x - min) / (max - min);
        var fy = (y - min) / (max - min);
        // Y runs downwards: min is the top edge and max the bottom. In the 0..1 form (0, 0) is the
        // top left; in the −1..1 form it is the centre.
        return new Vector3(WorldSpaceLeftX + fx * WorldSpaceWidth, WorldSpaceTopY - fy * WorldSpaceHeight, 0);
    }

    public static Vector3 GetWorldPos(float x, float y, bool clamp) => GetWorldPosByMinMax(x, y, -1, 1, clamp);

    public static Vector3 GetWorldPosByZeroOne(float x, float y, bool clamp) => GetWorldPosByMinMax(x, y, 0, 1, clamp);

    private static void EnsureComputed()
    {
        if (!s_computed)
        {
            UpdateScreenParam();
        }
    }

    /// <summary>
    /// Passed by reference so that the field is read after EnsureComputed; by value, the first read
    /// would return the edge from before the computation.
    /// </summary>
    private static float Edge(ref float edge)
    {
        EnsureComputed();
        return edge;
    }
}
