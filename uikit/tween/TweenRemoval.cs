using Orvo.Timers;
using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Removes the tween components that the begin factories add, a little after their duration.</summary>
internal static class TweenRemoval
{
    /// <summary>Extra scaled time after the duration, so the last step has run before the tween goes.</summary>
    public const float Margin = 0.01f;

    /// <summary>
    /// Destroys the tween <paramref name="duration"/> + 0.01 s of scaled time from now, on the delayed-call host,
    /// which is kept across scenes, so the removal comes whether or not the tween's object is active.
    /// </summary>
    public static void Schedule(TweenBase tween, float duration) =>
        Delay.Ins?.ExecuteDelay(() => SceneObject.Destroy(tween), duration + Margin);
}