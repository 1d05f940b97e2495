namespace SnackShop.Engine;

/// <summary>How a <see cref="MinMaxCurve"/> gives its value.</summary>
public enum MinMaxCurveMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}

/// <summary>
/// A particle setting that is a constant, a curve over the system's or the particle's life (0..1), or a random
/// pick between two constants or two curves. Curves are scaled by <see cref="Multiplier"/>.
/// </summary>
public readonly record struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        Constant = constant;
        ConstantMax = constant;
    }

    public MinMaxCurve(float min, float max)
    {
        Mode = MinMaxCurveMode.TwoConstants;
        ConstantMin = min;
        ConstantMax = max;
    }

    public MinMaxCurve(AnimationCurve curve, float multiplier = 1f)
    {
        Mode = MinMaxCurveMode.Curve;
        Curve = curve;
        Multiplier = multiplier;
    }

    public MinMaxCurve(AnimationCurve min, AnimationCurve max, float multiplier = 1f)
    {
        Mode = MinMaxCurveMode.TwoCurves;
        CurveMin = min;
        Curve = max;
        Multiplier = multiplier;
    }

    public MinMaxCurveMode Mode { get; init; }

    public float Constant { get; init; }

    public float ConstantMin { get; init; }

    public float ConstantMax { get; init; }

    /// <summary>The curve (the upper one in <see cref="MinMaxCurveMode.TwoCurves"/>).</summary>
    public AnimationCurve? Curve { get; init; }

    public AnimationCurve? CurveMin { get; init; }

    public float Multiplier { get; init; } = 1f;

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at a point of life <paramref name="t"/> (0..1) for a random pick <paramref name="random"/> (0..1).</summary>
    public float Evaluate(float t, float random = 0.5f) => Mode switch
    {
        MinMaxCurveMode.Constant => Constant,
        MinMaxCurveMode.TwoConstants => Mathx.LerpUnclamped(ConstantMin, ConstantMax, random),
        MinMaxCurveMode.Curve => (Curve?.Evaluate(t) ?? 0f) * Multiplier,
        MinMaxCurveMode.TwoCurves => Mathx.LerpUnclamped(CurveMin?.Evaluate(t) ?? 0f, Curve?.Evaluate(t) ?? 0f, random) * Multiplier,
        _ => 0f,
    };

    /// <summary>The largest value it can give (the largest key of its curves, without the multiplier).</summary>
    public float MaxValue => Mode switch
    {
        MinMaxCurveMode.Constant => Constant,
        MinMaxCurveMode.TwoConstants => MathF.Max(ConstantMin, ConstantMax),
        MinMaxCurveMode.Curve => MaxKey(Curve),
        MinMaxCurveMode.TwoCurves => MathF.Max(MaxKey(CurveMin), MaxKey(Curve)),
        _ => -1f,
    };

    private static float MaxKey(AnimationCurve? curve)
    {
        float max = float.MinValue;
        if (curve is null)
        {
            return max;
        }

        for (int i = 0; i < curve.Length; i++)
        {
            max = MathF.Max(max, curve[i].Value);
        }

        return max;
    }
}