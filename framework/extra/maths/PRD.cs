using Orvo.Security;

namespace Orvo.Maths;

/// <summary>
/// A chance roll whose chance grows with each failure (C × K at the K-th roll of a run) and starts again after a success,
/// so streaks are shorter than with independent rolls while the long-run success rate meets the target.
/// </summary>
public sealed class PRD
{
    const float Tolerance = 0.01f;

    static readonly Random Rand = new();

    public PRD(float targetProbability)
    {
        Probability = Math.Clamp(targetProbability, 0f, 1f);
        C = CalcCFromP(Probability, Tolerance);
        KMax = (int)(1f / C);
        K = 1;
    }

    public cFloat Probability { get; private set; }

    public cFloat C { get; private set; }

    public cInt K { get; private set; }

    /// <summary>The last roll of a run whose chance is still below one; the roll after it always succeeds.</summary>
    public cInt KMax { get; private set; }

    public float PK => C * K;

    /// <summary>
    /// One roll. A run ends only with a success: the chance keeps growing until it reaches one, so the long-run rate is the
    /// one the increment was tuned for. (Ending a run at <see cref="KMax"/> without a success would cut the series short
    /// and miss the target: about 0.44 for 0.5, 0.81 for 0.7.)
    /// </summary>
    public bool Check()
    {
        float roll;
        lock (Rand) roll = (float)Rand.NextDouble();
        if (PK >= roll)
        {
            K = 1;
            return true;
        }
        K += 1;
        return false;
    }

    /// <summary>The increment whose success rate is within <paramref name="eps"/> of <paramref name="probability"/>, by bisection.</summary>
    public static float CalcCFromP(float probability, float eps)
    {
        // A certain chance needs no search: the first roll always succeeds.
        if (probability >= 1f) return 1f;
        float lo = 0f, hi = 1f;
        for (var i = 0; i < 64; i++)
        {
            var mid = (lo + hi) * 0.5f;
            var rate = CalcPFromC(mid);
            if (MathF.Abs(rate - probability) <= eps) return mid;
            if (rate < probability) lo = mid;
            else hi = mid;
        }
        return (lo + hi) * 0.5f;
    }

    /// <summary>The long-run success rate of an increment: one over the expected number of rolls to a success.</summary>
    public static float CalcPFromC(float c)
    {
        if (c <= 0f) return 0f;
        float a = 1f, sum = 0f;
        for (var i = 1; ; i++)
        {
            // The chance of the i-th roll cannot exceed one: that roll succeeds for certain and ends the run.
            var chance = MathF.Min(1f, i * c);
            sum += i * (a * chance);
            a *= 1f - chance;
            if (i * c >= 1f) break;
        }
        return 1f / sum;
    }
}