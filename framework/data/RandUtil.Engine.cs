/*
 * Builds rotations and colours from RandFloat, so they follow the shared generator and its seed.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>The random draws that produce engine values: rotations from Euler angles and colours.</summary>
public static partial class RandUtil
{
    /// <summary>
    /// The three angles are drawn in the order x, y, z; changing it changes the results for a given
    /// seed.
    /// </summary>
    public static Quaternion RandQuaternion(float min, float max)
    {
        var x = RandFloat(min, max);
        var y = RandFloat(min, max);
        var z = RandFloat(min, max);
        return Mathx.Euler(x, y, z);
    }

    public static Color RandColor(float min, float max, float alpha = 1f)
    {
        var r = RandFloat(min, max);
        var g = RandFloat(min, max);
        var b = RandFloat(min, max);
        return new Color(r, g, b, alpha);
    }

    /// <summary>
    /// Bounds and alpha are on a 0 to 255 scale: 51 becomes 0.2.
    /// </summary>
    public static Color RandColor256(float min, float max, float alpha = 255f)
    {
        var r = RandFloat(min, max);
        var g = RandFloat(min, max);
        var b = RandFloat(min, max);
        return new Color(r / 255f, g / 255f, b / 255f, alpha / 255f);
    }
}
