/*
 * Scans a curve's keys for the largest or smallest value, without sampling the curve between them.
 * A curve with no keys gives the loop's start value, float.MinValue or float.MaxValue.
 */
using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>The extreme key values of a curve.</summary>
public static class AnimationCurveExtension
{
    public static float GetMaxValue(this AnimationCurve curve)
    {
        var max = float.MinValue;
        for (var i = 0; i < curve.Length; i++)
        {
            max = MathF.Max(max, curve[i].Value);
        }

        return max;
    }

    public static float GetMinValue(this AnimationCurve curve)
    {
        var min = float.MaxValue;
        for (var i = 0; i < curve.Length; i++)
        {
            min = MathF.Min(min, curve[i].Value);
        }

        return min;
    }
}
