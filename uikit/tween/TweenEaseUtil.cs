/*
 * Turns a tween's progress into an eased value between two ends. EasingFromType picks a function
 * from a table by the numeric ease type; TweenBase.Factor calls it with ends 0 and 1 and progress
 * already clamped to that range. The Lerp overloads pass through the same lookup, once per axis
 * for vectors. Nothing is stored between calls, so the functions can run in any order. Spring,
 * back, elastic and punch can leave the range between the ends, so callers must accept overshoot.
 */
using System.Numerics;

namespace Orvo.UI.Tween;

/// <summary>The 34 ease functions of the tween library, each easing a value from <c>from</c> to <c>to</c> at progress <c>delta</c>.</summary>
public static class TweenEaseUtil
{
    private const float Pi = 3.1415927f;
    private const float HalfPi = 1.5707964f;
    private const float TwoPi = 6.2831855f;
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = 2.5949094f;
    private const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A quarter of the period, which puts the sine at -1 where its shifted input is 0; that is how
    /// the elastic eases meet their end or midpoint exactly.
    /// </summary>
    private const float ElasticShift = 0.075f;
    /// <summary>
    /// Equals 2.75 squared, so the first bounce arc reaches 1 at t = 1/2.75.
    /// </summary>
    private const float BounceK = 7.5625f;
    private const double EndTolerance = 1e-6;

    /// <summary>
    /// The position here is the numeric EaseType value: index 0 is linear, 27 the punch, 33 the
    /// last elastic. Inserting or moving an entry changes the ease that later numbers select.
    /// </summary>
    private static readonly Func<float, float, float, float>[] Table =
    [
        Linear, Clerp, EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        Spring, EaseInBack, EaseOutBack, EaseInOutBack,
        PunchEase, EaseInBounce, EaseOutBounce, EaseInOutBounce,
        EaseInElastic, EaseOutElastic, EaseInOutElastic,
    ];

    /// <summary>Eases by type; a value outside the enumeration eases linearly.</summary>
    public static float EasingFromType(EaseType type, float from, float to, float delta)
    {
        var index = (int)type;
        // The unsigned cast folds both range checks into one: -1 becomes 4294967295, fails the
        // comparison and falls back to linear.
        return (uint)index < (uint)Table.Length ? Table[index](from, to, delta) : Linear(from, to, delta);
    }

    public static float Lerp(EaseType type, float from, float to, float delta) => EasingFromType(type, from, to, delta);

    public static Vector2 Lerp(EaseType type, Vector2 from, Vector2 to, float delta) =>
        new(EasingFromType(type, from.X, to.X, delta), EasingFromType(type, from.Y, to.Y, delta));

    public static Vector3 Lerp(EaseType type, Vector3 from, Vector3 to, float delta) =>
        new(EasingFromType(type, from.X, to.X, delta), EasingFromType(type, from.Y, to.Y, delta), EasingFromType(type, from.Z, to.Z, delta));

    /// <summary>
    /// Clamps its own progress, whereas the power eases below extrapolate: EaseInQuad at 1.5 gives
    /// 2.25 times the range.
    /// </summary>
    public static float Linear(float from, float to, float delta) => from + (to - from) * Math.Clamp(delta, 0f, 1f);

    /// <summary>Angles in degrees, the short way round the circle.</summary>
    public static float Clerp(float from, float to, float delta) => Orvo.Maths.MathfUtil.Clerp(from, to, delta);

    public static float Spring(float from, float to, float delta)
    {
        // The clamp also keeps the base of the fractional power at zero or above; a negative one
        // would give NaN.
        var v = Math.Clamp(delta, 0f, 1f);
        // The wobble vanishes at both ends, leaving 0 and 1. At v = 0.5 the weight is already
        // about 1.05, past the target.
        var w = (MathF.Sin(v * Pi * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1f - v, 2.2f) + v) * (1f + 1.2f * (1f - v));
        return from + (to - from) * w;
    }

    public static float EaseInQuad(float from, float to, float t) => from + (to - from) * t * t;

    public static float EaseOutQuad(float from, float to, float t) => from - (to - from) * t * (t - 2f);

    public static float EaseInOutQuad(float from, float to, float t)
    {
        var half = (to - from) / 2f;
        var u = 2f * t;
        // The halves meet at the midpoint: at u = 1 the second bracket is -1, giving from + half.
        // For 0 to 1, t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
        return u < 1f ? from + half * u * u : from - half * ((u - 1f) * (u - 3f) - 1f);
    }

    public static float EaseInCubic(float from, float to, float t) => from + (to - from) * t * t * t;

    public static float EaseOutCubic(float from, float to, float t)
    {
        // Runs from -1 to 0, so the cube plus 1 runs from 0 to 1; t = 0.5 gives 0.875.
        var v = t - 1f;
        return from + (to - from) * (v * v * v + 1f);
    }

    public static float EaseInOutCubic(float from, float to, float t)
    {
        var half = (to - from) / 2f;
        var u = 2f * t;
        if (u < 1f)
        {
            return from + half * u * u * u;
        }
        var v = u - 2f;
        return from + half * (v * v * v + 2f);
    }

    public static float EaseInQuart(float from, float to, float t) => from + (to - from) * t * t * t * t;

    public static float EaseOutQuart(float from, float to, float t)
    {
        var v = t - 1f;
        // An even power loses the sign of v, so this subtracts where the cubic and quintic forms
        // add; t = 0.5 gives 0.9375.
        return from - (to - from) * (v * v * v * v - 1f);
    }

    public static float EaseInOutQuart(float from, float to, float t)
    {
        var half = (to - from) / 2f;
        var u = 2f * t;
        if (u < 1f)
        {
            return from + half * u * u * u * u;
        }
        var v = u - 2f;
        return from - half * (v * v * v * v - 2f);
    }

    public static float EaseInQuint(float from, float to, float t) => from + (to - from) * t * t * t * t * t;

    public static float EaseOutQuint(float from, float to, float t)
    {
        var v = t - 1f;
        return from + (to - from) * (v * v * v * v * v + 1f);
    }

    public static float EaseInOutQuint(float from, float to, float t)
    {
        var half = (to - from) / 2f;
        var u = 2f * t;
        if (u < 1f)
        {
            return from + half * u * u * u * u * u;
        }
        var v = u - 2f;
        return from + half * (v * v * v * v * v + 2f);
    }

    public static float EaseInSine(float from, float to, float t)
    {
        var d = to - from;
        return from + d - d * MathF.Cos(t * HalfPi);
    }

    public static float EaseOutSine(float from, float to, float t) => from + (to - from) * MathF.Sin(t * HalfPi);

    public static float EaseInOutSine(float from, float to, float t) => from - (to - from) / 2f * (MathF.Cos(Pi * t) - 1f);

    /// <summary>
    /// Reaches the end exactly at t = 1, but at t = 0 sits 2^-10, about 0.001 of the range, past
    /// the start.
    /// </summary>
    public static float EaseInExpo(float from, float to, float t) => from + (to - from) * MathF.Pow(2f, 10f * (t - 1f));

    public static float EaseOutExpo(float from, float to, float t) => from + (to - from) * (1f - MathF.Pow(2f, -10f * t));

    public static float EaseInOutExpo(float from, float to, float t)
    {
        var half = (to - from) / 2f;
        var u = 2f * t;
        return u < 1f
            ? from + half * MathF.Pow(2f, 10f * (u - 1f))
            : from + half * (2f - MathF.Pow(2f, -10f * (u - 1f)));
    }

    /// <summary>
    /// Needs t within -1 to 1; beyond that the root's argument is negative and the result is NaN.
    /// </summary>
    public static float EaseInCirc(float from, float to, float t) => from - (to - from) * (MathF.Sqrt(1f - t * t) - 1f);

    public static float EaseOutCirc(float from, float to, float t)
    {
        var v = t - 1f;
        return from + (to - from) * MathF.Sqrt(1f - v * v);
    }

    public static float EaseInOutCirc(float from, float to, float t)
    {
        var half = (to - from) / 2f;
        var u = 2f * t;
        if (u < 1f)
        {
            return from - half * (MathF.Sqrt(1f - u * u) - 1f);
        }
        var v = u - 2f;
        return from + half * (MathF.Sqrt(1f - v * v) + 1f);
    }

    /// <summary>
    /// Pulls back before advancing: the lowest point is about 10% of the range behind the start,
    /// near t = 0.42.
    /// </summary>
    public static float EaseInBack(float from, float to, float t) =>
        from + (to - from) * t * t * ((BackOvershoot + 1f) * t - BackOvershoot);

    public static float EaseOutBack(float from, float to, float t)
    {
        var v = t - 1f;
        return from + (to - from) * (v * v * ((BackOvershoot + 1f) * v + BackOvershoot) + 1f);
    }

    public static float EaseInOutBack(float from, float to, float t)
    {
        const float s = BackInOutOvershoot;
        // Must stay BackInOutOvershoot + 1, so that the first half gives exactly half at u = 1 and
        // joins the second.
        const float s1 = 3.5949094f;
        var half = (to - from) / 2f;
        var u = 2f * t;
        if (u < 1f)
        {
            return from + half * u * u * (s1 * u - s);
        }
        var v = u - 2f;
        return from + half * (v * v * (s1 * v + s) + 2f);
    }

    public static float EaseInBounce(float from, float to, float t)
    {
        var d = to - from;
        // The out-bounce played in reverse and turned upside down, so both share the same arcs.
        return from + d - Bounce(1f - t) * d;
    }

    public static float EaseOutBounce(float from, float to, float t) => from + (to - from) * Bounce(t);

    public static float EaseInOutBounce(float from, float to, float t)
    {
        var d = to - from;
        return t < 0.5f
            ? from + (d - d * Bounce(1f - 2f * t)) * 0.5f
            : from + d * Bounce(2f * t - 1f) * 0.5f + d * 0.5f;
    }

    public static float EaseInElastic(float from, float to, float t)
    {
        // Without this guard the formula would start about 0.0005 of the range away from the start
        // value.
        if (Math.Abs((double)t) < EndTolerance)
        {
            return from;
        }
        var v = t - 1f;
        if (Math.Abs((double)v) < EndTolerance)
        {
            return to;
        }
        return from - (to - from) * MathF.Pow(2f, 10f * v) * MathF.Sin((v - ElasticShift) * TwoPi / ElasticPeriod);
    }

    public static float EaseOutElastic(float from, float to, float t)
    {
        if (Math.Abs((double)t) < EndTolerance)
        {
            return from;
        }
        // The decaying wave is still about 0.0005 of the range at t = 1, so the end is returned
        // directly.
        if (Math.Abs((double)t - 1.0) < EndTolerance)
        {
            return to;
        }
        var d = to - from;
        return from + d + d * MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticShift) * TwoPi / ElasticPeriod);
    }

    public static float EaseInOutElastic(float from, float to, float t)
    {
        if (Math.Abs((double)t) < EndTolerance)
        {
            return from;
        }
        if (Math.Abs((double)(2f * t - 2f)) < EndTolerance)
        {
            return to;
        }
        var d = to - from;
        var v = 2f * t - 1f;
        var a = (v - ElasticShift) * TwoPi / ElasticPeriod;
        // Both branches give the midpoint at t = 0.5, where v is 0 and the sine is -1.
        return 2f * t < 1f
            ? from - 0.5f * d * MathF.Pow(2f, 10f * v) * MathF.Sin(a)
            : from + d + 0.5f * d * MathF.Pow(2f, -10f * v) * MathF.Sin(a);
    }

    /// <summary>A damped oscillation that starts and ends at 0.</summary>
    public static float Punch(float amplitude, float delta)
    {
        // The sine is not zero at delta = 1, so the guard makes the punch finish at exactly 0.
        if (Math.Abs((double)delta) < EndTolerance || Math.Abs((double)delta - 1.0) < EndTolerance)
        {
            return 0f;
        }
        // With amplitude 1, the first swing is about 0.59 at delta = 0.075; it crosses zero at
        // 0.15 and then turns negative.
        return amplitude * MathF.Pow(2f, -10f * delta) * MathF.Sin(delta * TwoPi / ElasticPeriod);
    }

    /// <summary>
    /// The punch as an ease: a kick towards <c>to</c> that dies away back at <c>from</c>,
    /// so a punched tween ends where it began.
    /// </summary>
    private static float PunchEase(float from, float to, float delta) => from + (to - from) * Punch(1f, Math.Clamp(delta, 0f, 1f));

    /// <summary>
    /// Four parabolas of equal steepness, each dipping less than the last, to 0.75, 0.9375 and
    /// 0.984375. They all reach 1 where they join, so a breakpoint, centre and offset must change
    /// together.
    /// </summary>
    private static float Bounce(float t)
    {
        if (t < 0.36363637f)
        {
            return BounceK * t * t;
        }
        if (t < 0.72727275f)
        {
            var v = t - 0.54545456f;
            return BounceK * v * v + 0.75f;
        }
        if ((double)t < 2.5 / 2.75)
        {
            var v = t - 0.8181818f;
            return BounceK * v * v + 0.9375f;
        }
        var w = t - 0.95454544f;
        return BounceK * w * w + 0.984375f;
    }
}
