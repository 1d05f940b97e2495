/*
 * Each method makes one pass that starts from the opposite extreme, so an empty list returns that
 * extreme.
 */
namespace Orvo.Util;

/// <summary>Largest and smallest values of a float list, skipping NaN.</summary>
public static class IListFloatExtension
{
    public static float Max(this IList<float> list)
    {
        var max = float.MinValue;
        foreach (var value in list)
        {
            // NaN compares false with any number, so it never becomes the running value.
            if (value > max)
            {
                max = value;
            }
        }

        return max;
    }

    public static float Min(this IList<float> list)
    {
        var min = float.MaxValue;
        foreach (var value in list)
        {
            if (value < min)
            {
                min = value;
            }
        }

        return min;
    }
}
