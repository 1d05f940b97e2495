using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>The tween library's stock curves.</summary>
public static class TweenCurves
{
    /// <summary>The identity on [0, 1]: keys (0, 0) and (1, 1) with tangents 1.</summary>
    public static AnimationCurve Identity() => new(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(1f, 1f, 1f, 1f));
}