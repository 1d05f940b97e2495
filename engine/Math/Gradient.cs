namespace SnackShop.Engine;

/// <summary>A colour key of a <see cref="Gradient"/> at a time 0..1.</summary>
public record struct GradientColorKey(Color Color, float Time);

/// <summary>An alpha key of a <see cref="Gradient"/> at a time 0..1.</summary>
public record struct GradientAlphaKey(float Alpha, float Time);

/// <summary>How a gradient moves between its keys.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}

/// <summary>A colour function of 0..1 built from separate colour and alpha keys.</summary>
public sealed class Gradient
{
    private GradientColorKey[] _colorKeys = [new(Color.White, 0f), new(Color.White, 1f)];
    private GradientAlphaKey[] _alphaKeys = [new(1f, 0f), new(1f, 1f)];

    public GradientMode Mode { get; set; } = GradientMode.Blend;

    public GradientColorKey[] ColorKeys
    {
        get => [.. _colorKeys];
        set
        {
            _colorKeys = [.. value];
            Array.Sort(_colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public GradientAlphaKey[] AlphaKeys
    {
        get => [.. _alphaKeys];
        set
        {
            _alphaKeys = [.. value];
            Array.Sort(_alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
        }
    }

    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ColorKeys = colorKeys;
        AlphaKeys = alphaKeys;
    }

    public Color Evaluate(float time)
    {
        time = Mathx.Clamp01(time);
        Color c = EvaluateColor(time);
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

            if (i == 0 || Mode == GradientMode.Fixed)
            {
                return _colorKeys[i].Color;
            }

            GradientColorKey a = _colorKeys[i - 1], b = _colorKeys[i];
            return Color.Lerp(a.Color, b.Color, Mathx.InverseLerp(a.Time, b.Time, time));
        }

        return _colorKeys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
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

            if (i == 0 || Mode == GradientMode.Fixed)
            {
                return _alphaKeys[i].Alpha;
            }

            GradientAlphaKey a = _alphaKeys[i - 1], b = _alphaKeys[i];
            return Mathx.Lerp(a.Alpha, b.Alpha, Mathx.InverseLerp(a.Time, b.Time, time));
        }

        return _alphaKeys[^1].Alpha;
    }
}