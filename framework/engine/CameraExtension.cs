using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>World units per screen pixel of an orthographic camera, and the inverse.</summary>
public static class CameraExtension
{
    public static float UnitsPerPixel(this Camera camera) => 2 * camera.OrthographicSize / Screen.Height;

    public static float PixelsPerUnit(this Camera camera) => Screen.Height * 0.5f / camera.OrthographicSize;
}