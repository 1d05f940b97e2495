/*
 * Draws numbers, vectors, texts, picks and shuffles from one shared generator, Rand. Nearly
 * everything goes through it, so after SetRandSeed the same calls in the same order give the same
 * results, and an added or removed draw shifts all that follow. RandGuid alone stands outside the
 * seed.
 */
using System.Collections;
using System.Numerics;
using System.Text;

namespace Orvo.Util;

/// <summary>The framework's one shared random generator and the random picks, texts and shuffles built on it.</summary>
public static partial class RandUtil
{
    /// <summary>
    /// The order matters: the text methods take indices 0 to 9 as digits and 10 to 35 as letters.
    /// </summary>
    public static readonly string[] Char =
    [
        "0", "1", "2", "3", "4", "5", "6", "7", "8", "9",
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m",
        "n", "o", "p", "q", "r", "s", "t", "u", "v", "w", "x", "y", "z",
    ];

    public static Random Rand { get; private set; } = new(ClockSeed());

    public static void SetRandSeed(int seed) => Rand = new Random(seed);

    public static void ResetRandSeed() => Rand = new Random(ClockSeed());

    /// <summary>
    /// The upper bound is exclusive; equal bounds return min, and min above max throws.
    /// </summary>
    public static int RandInt(int min, int max) => Rand.Next(min, max);

    /// <summary>
    /// The fraction stays below 1, but rounding to float can still return max itself.
    /// </summary>
    public static float RandFloat(float min, float max) => (float)(Rand.NextDouble() * (max - min) + min);

    public static float RandZeroToOne() => (float)Rand.NextDouble();

    /// <summary>
    /// The chance of true is 1 - value: 0.3 gives true about 70% of the time, and 1 never does.
    /// </summary>
    public static bool RandBool(double value) => Rand.NextDouble() > value;

    public static byte[] RandBytes(int length)
    {
        var bytes = new byte[length];
        Rand.NextBytes(bytes);
        return bytes;
    }

    public static DateTime RandDateTime(DateTime minValue, DateTime maxValue) =>
        new(minValue.Ticks + (long)(Rand.NextDouble() * (maxValue.Ticks - minValue.Ticks)));

    public static DateTime RandDateTime() => RandDateTime(DateTime.MinValue, DateTime.MaxValue);

    public static Vector2 RandVector2(float min, float max)
    {
        var x = RandFloat(min, max);
        var y = RandFloat(min, max);
        return new Vector2(x, y);
    }

    /// <summary>
    /// One draw serves both axes, so the result lies on the line between the points, not anywhere
    /// in the box they span.
    /// </summary>
    public static Vector2 RandVector2(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, RandZeroToOne());

    public static Vector3 RandVector3(float min, float max)
    {
        var x = RandFloat(min, max);
        var y = RandFloat(min, max);
        var z = RandFloat(min, max);
        return new Vector3(x, y, z);
    }

    public static Vector3 RandVector3(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, RandZeroToOne());

    /// <summary>
    /// Draws each axis on its own, so the point can fall anywhere in the box.
    /// </summary>
    public static Vector3 RandVector3InArea(Vector3 min, Vector3 max)
    {
        var x = RandFloat(min.X, max.X);
        var y = RandFloat(min.Y, max.Y);
        var z = RandFloat(min.Z, max.Z);
        return new Vector3(x, y, z);
    }

    public static Quaternion RandQuaternion(Quaternion from, Quaternion to) =>
        Quaternion.Normalize(Quaternion.Lerp(from, to, RandZeroToOne()));

    public static List<int> RandIntList(int min, int max, int count, bool allowRepeat)
    {
        if (max < min)
        {
            throw new ArgumentException($"max {max} is below min {min}", nameof(max));
        }

        // Without this check, drawing distinct values would never end: 1 to 3 holds only three, so
        // a count of 4 throws. The sum is done in long so that a wide range can't overflow.
        if ((long)max - min + 1 < count)
        {
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} values can't be drawn from {min} to {max}");
        }

        var list = new List<int>(Math.Max(count, 0));
        while (list.Count < count)
        {
            // Both ends can be drawn here, hence the + 1 on RandInt's exclusive bound. A repeated
            // value is thrown away and drawn again, so nearly using up the range costs many draws.
            var value = RandInt(min, max + 1);
            if (allowRepeat || !list.Contains(value))
            {
                list.Add(value);
            }
        }

        return list;
    }

    public static int[] RandIntArray(int min, int max, int count, bool allowRepeat) => RandIntList(min, max, count, allowRepeat).ToArray();

    public static string RandNumString(int length)
    {
        var sb = new StringBuilder(Math.Max(length, 0));
        for (var i = 0; i < length; i++)
        {
            sb.Append(Char[RandInt(0, 10)]);
        }

        return sb.ToString();
    }

    public static string RandNumAndCharString(int length, bool randUpOrLow)
    {
        var sb = new StringBuilder(Math.Max(length, 0));
        for (var n = 0; n < length; n++)
        {
            var i = RandInt(0, 36);
            var c = Char[i];
            // Letters become upper case half the time (5 to 9 out of 0 to 9). This extra draw
            // happens only for letters and only with the flag set, so the flag changes the
            // sequence that follows.
            if (randUpOrLow && i > 9 && RandInt(0, 10) > 4)
            {
                c = c.ToUpperInvariant();
            }

            sb.Append(c);
        }

        return sb.ToString();
    }

    public static string RandGuid() => Guid.NewGuid().ToString("D");

    public static string StringToRand(string str)
    {
        var chars = str.ToCharArray();
        ArrayToRand(chars);
        return new string(chars);
    }

    /// <summary>
    /// Shuffles in place with two random swaps per element. An empty array never enters the loop.
    /// </summary>
    public static void ArrayToRand<T>(T[] array)
    {
        for (var n = 0; n < array.Length * 2; n++)
        {
            var a = RandInt(0, array.Length);
            var b = RandInt(0, array.Length);
            (array[a], array[b]) = (array[b], array[a]);
        }
    }

    /// <summary>
    /// Moves a random item to the end, twice per item. Each removal is paired with an add, so count
    /// stays valid. The list must be resizable; an array throws.
    /// </summary>
    public static void ListToRand(IList list)
    {
        var count = list.Count;
        for (var n = 0; n < count * 2; n++)
        {
            var item = list[RandInt(0, count)];
            list.Remove(item);
            list.Add(item);
        }
    }

    /// <summary>
    /// A List&lt;T&gt; fits both interface overloads equally well, so this one settles the choice.
    /// Without the cast it would call itself forever.
    /// </summary>
    public static void ListToRand<T>(List<T> list) => ListToRand((IList<T>)list);

    public static void ListToRand<T>(IList<T> list)
    {
        var count = list.Count;
        for (var n = 0; n < count * 2; n++)
        {
            var item = list[RandInt(0, count)];
            list.Remove(item);
            list.Add(item);
        }
    }

    public static T Random<T>(IList<T> list, IList<int> weights)
    {
        var sum = 0;
        foreach (var weight in weights)
        {
            sum += weight;
        }

        if (weights.Count == 0 || sum <= 0)
        {
            throw new ArgumentException("The weights give nothing to pick", nameof(weights));
        }

        // Each item owns a stretch of the sum as long as its weight. Weights 1, 3 and 6 give r
        // from 0 to 9: 0 picks the first item, 1 to 3 the second, 4 to 9 the third. A weight of 0
        // is never picked.
        var r = RandInt(0, sum);
        var total = 0;
        for (var i = 0; i < list.Count && i < weights.Count; i++)
        {
            total += weights[i];
            if (total > r)
            {
                return list[i];
            }
        }

        // Reached only when the draw falls on a weight that has no item.
        throw new ArgumentException("There are fewer items than weights", nameof(list));
    }

    public static T RandEnum<T>()
        where T : struct, Enum
    {
        // Names that share one value are listed separately, which makes that value likelier.
        var values = Enum.GetValues<T>();
        return values[RandInt(0, values.Length)];
    }

    /// <summary>
    /// The mask keeps the low 31 bits, so the cast can't give a negative seed.
    /// </summary>
    private static int ClockSeed() => (int)(DateTime.UtcNow.Ticks & 0x7FFFFFFF);
}
