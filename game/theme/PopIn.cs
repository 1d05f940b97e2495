using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;

namespace SnackShop.Theme;

/// <summary>Each time its object is shown, it grows from a little smaller to full size with a small overshoot, on real time.</summary>
public sealed class PopIn : Behaviour
{
    public const float Seconds = 0.25f;
    private const float From = 0.8f;

    protected override void OnEnable()
    {
        // A pop left running when the object was last hidden starts again from the small size.
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(From, From, 1);
        Transform.ScaleTo(Vector3.One, Seconds).SetEase(Ease.OutBack).SetUnscaled();
    }
}