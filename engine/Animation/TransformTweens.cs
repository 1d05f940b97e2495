using System.Numerics;

namespace SnackShop.Engine.Animation;

/// <summary>Value animations of transforms: moves, turns, scales, punches, shakes and paths.</summary>
public static class TransformTweens
{
    private static readonly Vector4 OnlyXy = new(1, 1, 0, 0);

    public static ValueTween MoveTo(this Transform t, Vector3 end, float duration) =>
        To(t, TweenChannel.Position, end, duration);

    /// <summary>Moves in x and y, keeping the depth.</summary>
    public static ValueTween MoveTo(this Transform t, Vector2 end, float duration) =>
        To(t, TweenChannel.Position, new Vector3(end, 0f), duration, OnlyXy);

    public static ValueTween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        To(t, TweenChannel.LocalPosition, end, duration);

    public static ValueTween ScaleTo(this Transform t, Vector3 end, float duration) =>
        To(t, TweenChannel.LocalScale, end, duration);

    public static ValueTween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns to local Euler angles in degrees, the short way round on each axis.</summary>
    public static ValueTween LocalRotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        ValueTweens.Drive(t, TweenChannel.LocalEulerAngles, TweenShape.To, TweenEnd.ShortAngle, new Vector4(eulerDegrees, 0f), duration);

    /// <summary>Springs the scale out by <paramref name="punch"/> and back, shaking <paramref name="vibrato"/> times as it settles.</summary>
    public static ValueTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 6, float elasticity = 1f) =>
        Punch(t, TweenChannel.LocalScale, punch, duration, vibrato, elasticity);

    public static ValueTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 6, float elasticity = 1f) =>
        Punch(t, TweenChannel.LocalPosition, punch, duration, vibrato, elasticity);

    /// <summary>Jolts the local position randomly within <paramref name="strength"/> (x and y), fading out, and puts it back.</summary>
    public static ValueTween ShakePosition(this Transform t, Vector3 strength, float duration, int vibrato = 10) =>
        Shake(t, TweenChannel.LocalPosition, strength, duration, vibrato);

    /// <summary>Jolts the local scale randomly within <paramref name="strength"/> (x and y), fading out, and puts it back.</summary>
    public static ValueTween ShakeScale(this Transform t, Vector3 strength, float duration, int vibrato = 10) =>
        Shake(t, TweenChannel.LocalScale, strength, duration, vibrato);

    /// <summary>Moves through world waypoints at an even speed; <paramref name="onWaypoint"/> gets each waypoint's index as it is reached.</summary>
    public static ValueTween PathTo(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, Action<int>? onWaypoint = null) =>
        Path(t, TweenChannel.Position, waypoints, duration, onWaypoint);

    /// <summary>Moves a UI element's anchored position.</summary>
    public static ValueTween AnchorMoveTo(this RectTransform t, Vector2 end, float duration) =>
        ValueTweens.Drive(t, TweenChannel.AnchoredPosition, TweenShape.To, TweenEnd.Absolute, new Vector4(end, 0f, 0f), duration);

    /// <summary>Stops every animation of this transform; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => ValueTweens.Kill(t, complete);

    private static ValueTween To(Transform t, TweenChannel channel, Vector3 end, float duration, Vector4? mask = null) =>
        ValueTweens.Drive(t, channel, TweenShape.To, TweenEnd.Absolute, new Vector4(end, 0f), duration, mask);

    private static ValueTween Punch(Transform t, TweenChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        ValueTween tween = ValueTweens.Drive(t, channel, TweenShape.Punch, TweenEnd.Absolute, new Vector4(punch, 0f), duration).SetEase(Ease.Linear);
        tween.Driver.Vibrato = vibrato;
        tween.Driver.Elasticity = elasticity;
        return tween;
    }

    private static ValueTween Shake(Transform t, TweenChannel channel, Vector3 strength, float duration, int vibrato)
    {
        ValueTween tween = ValueTweens.Drive(t, channel, TweenShape.Shake, TweenEnd.Absolute, new Vector4(strength, 0f), duration).SetEase(Ease.Linear);
        tween.Driver.Vibrato = vibrato;
        return tween;
    }

    private static ValueTween Path(Transform t, TweenChannel channel, IReadOnlyList<Vector3> waypoints, float duration, Action<int>? onWaypoint)
    {
        ValueTween tween = ValueTweens.Drive(t, channel, TweenShape.Path, TweenEnd.Absolute, Vector4.Zero, duration).SetEase(Ease.Linear);
        List<Vector3> points = tween.Driver.Points;
        for (int i = 0; i < waypoints.Count; i++)
        {
            points.Add(waypoints[i]);
        }

        tween.Driver.OnWaypoint = onWaypoint;
        return tween;
    }
}