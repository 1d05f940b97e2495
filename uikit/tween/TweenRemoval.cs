using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Removes the tween components that the begin factories add, a little after their duration.</summary>
internal static class TweenRemoval
{
    /// <summary>Extra scaled time after the duration, so the last step has run before the tween goes.</summary>
    public const float Margin = 0.01f;

    /// <summary>Destroys the tween <paramref name="duration"/> + 0.01 s of scaled time from now, whether or not its object is active.</summary>
    public static void Schedule(TweenBase tween, float duration) => SceneObject.Destroy(tween, duration + Margin);
}