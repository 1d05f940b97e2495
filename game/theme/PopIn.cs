using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Theme;

/// <summary>Each time its object is shown, it grows from a little smaller to full size with a small overshoot, on real time.</summary>
public sealed class PopIn : Behaviour
{
    public const float Seconds = 0.25f;
    private const float From = 0.8f;
    private const float Back = 1.70158f;

    private float _age = Seconds;

    protected override void OnEnable()
    {
        _age = 0;
        Transform.LocalScale = new Vector3(From, From, 1);
    }

    protected override void OnUpdate()
    {
        if (_age >= Seconds) return;
        _age += GameTime.UnscaledDeltaTime;
        float p = Mathx.Clamp01(_age / Seconds) - 1f;
        float scale = Mathx.Lerp(From, 1f, 1f + ((Back + 1f) * p * p * p) + (Back * p * p));
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}