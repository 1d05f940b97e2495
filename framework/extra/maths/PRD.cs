using Orvo.Security;

namespace Orvo.Maths;

/// <summary>
/// A chance roll whose chance grows with each failure (C × K at the K-th roll of a run) and starts again after a success
/// or when the run reaches <see cref="KMax"/>, so streaks are shorter than with independent rolls.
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

    /// <summary>The run's bound: a failure that brings <see cref="K"/> to it starts a new run.</summary>
    public cInt KMax { get; private set; }

    public float PK => C * K;

    /// <summary>One roll: a success starts a new run; a failure raises the chance, unless the run reaches its bound.</summary>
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
        if (K < KMax) return false;
        K = 1;
        return false;
    }

    /// <summary>The increment whose success rate is within <paramref name="eps"/> of <paramref name="probability"/>, by bisection.</summary>
    public static float CalcCFromP(float probability, float eps)
    {
        float lo = 0f, hi = 1f;
        // Past 64 halvings the bounds are neighbouring floats and can go no closer: an unreachable tolerance ends there.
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
        // An increment of zero never reaches a chance of one: its rate is the limit 0 (the series would not end).
        if (c <= 0f) return 0f;
        float a = 1f, sum = 0f;
        for (var i = 1; ; i++)
        {
            // The last term takes i × c as it stands, even above one.
            var chance = i * c;
            sum += i * (a * chance);
            a *= 1f - chance;
            if (i * c >= 1f) break;
        }
        return 1f / sum;
    }
}