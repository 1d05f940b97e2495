/*
 * Samples a colour over 0..1 from two independent key lists, one for colour and one for alpha. The
 * key setters copy and sort what they are given, and Evaluate relies on that order to stop at the
 * first key not before the requested time. It then joins the two results into one Color.
 */
namespace SnackShop.Engine;

/// <summary>A colour key of a <see cref="Gradient"/> at a time 0..1.</summary>
public record struct ColorStop(Color Color, float Time);

/// <summary>An alpha key of a <see cref="Gradient"/> at a time 0..1.</summary>
public record struct AlphaStop(float Alpha, float Time);

/// <summary>How a gradient moves between its keys.</summary>
public enum GradientBlend
{
    /// <summary>
    /// Interpolates linearly between the two keys around the time.
    /// </summary>
    Blend,
    /// <summary>
    /// Takes the key at or after the time without mixing: with keys at 0, 0.5 and 1, a time of 0.3
    /// gives the key at 0.5.
    /// </summary>
    Fixed,
}

/// <summary>A colour function of 0..1 built from separate colour and alpha keys.</summary>
public sealed class Gradient
{
    private ColorStop[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private AlphaStop[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientBlend Mode { get; set; } = GradientBlend.Blend;

    public ColorStop[] ColorKeys
    {
        // Returns a copy, so editing an element of it doesn't change the gradient; assign the
        // array back to apply an edit.
        get => [.. _colorKeys];
        set
        {
            _colorKeys = [.. value];
            // The evaluation loop needs ascending times. Array.Sort isn't stable, so keys that
            // share a time may end up in either order.
            Array.Sort(_colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public AlphaStop[] AlphaKeys
    {
        get => [.. _alphaKeys];
        set
        {
            _alphaKeys = [.. value];
            Array.Sort(_alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public void SetKeys(ColorStop[] colorKeys, AlphaStop[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        time = Mathx.Clamp01(time);
        Color c = EvaluateColor(time);
        // Alpha comes from the alpha keys alone; whatever alpha the colour keys carry is
        // overwritten here.
        c.A = EvaluateAlpha(time);
        return c;
    }

    private Color EvaluateColor(float time)
    {
        if (_colorKeys.Length == 0)
        {
            return Color.White;
        }

        for (int i = 0; i < _colorKeys.Length; i++)
        {
            if (time > _colorKeys[i].Time)
            {
                continue;
            }

            // At i == 0 the time is at or before the first key and there is no earlier key to
            // blend from, so the first colour holds.
            if (i == 0 || Mode == GradientBlend.Fixed)
            {
                return _colorKeys[i].Color;
            }

            ColorStop a = _colorKeys[i - 1], b = _colorKeys[i];
            // With keys at 0.2 and 0.6, a time of 0.3 gives a blend factor of 0.25.
            return Color.Lerp(a.Color, b.Color, Mathx.InverseLerp(a.Time, b.Time, time));
        }

        // Reached when the time is past the last key, whose colour then holds up to 1.
        return _colorKeys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        // An empty alpha list means fully opaque, as an empty colour list means white.
        if (_alphaKeys.Length == 0)
        {
            return 1f;
        }

        for (int i = 0; i < _alphaKeys.Length; i++)
        {
            if (time > _alphaKeys[i].Time)
            {
                continue;
            }

            if (i == 0 || Mode == GradientBlend.Fixed)
            {
                return _alphaKeys[i].Alpha;
            }

            AlphaStop a = _alphaKeys[i - 1], b = _alphaKeys[i];
            return Mathx.Lerp(a.Alpha, b.Alpha, Mathx.InverseLerp(a.Time, b.Time, time));
        }

        return _alphaKeys[^1].Alpha;
    }
}
