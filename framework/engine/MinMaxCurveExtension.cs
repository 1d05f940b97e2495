/*
 * Picks the extreme of a particle setting by its mode; curves are judged by
 * AnimationCurveExtension's key scan. ParticleSystemExtension.GetTime relies on it for the longest
 * delay and lifetime and the lowest rate. A mode not listed gives −1.
 */
using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>The extreme values a particle setting can take, read from its constants or its curves' keys (the multiplier is left out).</summary>
public static class MinMaxCurveExtension
{
    public static float GetMaxValue(this MinMaxCurve value) => value.Mode switch
    {
        MinMaxCurveMode.Constant => value.Constant,
        MinMaxCurveMode.Curve => MaxOf(value.Curve),
        MinMaxCurveMode.TwoCurves => MathF.Max(MaxOf(value.CurveMin), MaxOf(value.Curve)),
        MinMaxCurveMode.TwoConstants => value.ConstantMax,
        _ => -1f,
    };

    public static float GetMinValue(this MinMaxCurve value) => value.Mode switch
    {
        MinMaxCurveMode.Constant => value.Constant,
        MinMaxCurveMode.Curve => MinOf(value.Curve),
        MinMaxCurveMode.TwoCurves => MathF.Min(MinOf(value.CurveMin), MinOf(value.Curve)),
        MinMaxCurveMode.TwoConstants => value.ConstantMin,
        _ => -1f,
    };

    /// <summary>
    /// A missing curve gives the value that loses each comparison, so with two curves the other one
    /// decides.
    /// </summary>
    private static float MaxOf(AnimationCurve? curve) => curve?.GetMaxValue() ?? float.MinValue;

    private static float MinOf(AnimationCurve? curve) => curve?.GetMinValue() ?? float.MaxValue;
}
