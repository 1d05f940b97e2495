using System.Numerics;

namespace SnackShop.Engine.Animation;

/// <summary>Value animations of transforms: moves, turns, scales, punches, shakes and paths.</summary>
public static class TransformTweens
{
    public static ValueTween MoveTo(this Transform t, Vector3 end, float duration) =>
        ValueTweens.To(() => t.Position, v => t.Position = v, end, duration, t);

    public static ValueTween MoveTo(this Transform t, Vector2 end, float duration) =>
        ValueTweens.Start(t, duration, () =>
        {
            Vector3 start = t.Position;
            var to = new Vector3(end, start.Z);
            return k => t.Position = Vector3.Lerp(start, to, k);
        });

    public static ValueTween MoveXTo(this Transform t, float x, float duration) =>
        ValueTweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, x, duration, t);

    public static ValueTween MoveYTo(this Transform t, float y, float duration) =>
        ValueTweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, y, duration, t);

    public static ValueTween LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        ValueTweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration, t);

    public static ValueTween LocalMoveYTo(this Transform t, float y, float duration) =>
        ValueTweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration, t);

    public static ValueTween ScaleTo(this Transform t, Vector3 end, float duration) =>
        ValueTweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration, t);

    public static ValueTween ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>Turns to world Euler angles in degrees, the short way round on each axis.</summary>
    public static ValueTween RotateTo(this Transform t, Vector3 eulerDegrees, float duration) =>
        ValueTweens.Start(t, duration, () =>
        {
            Vector3 start = t.EulerAngles;
            var delta = new Vector3(Mathx.DeltaAngle(start.X, eulerDegrees.X), Mathx.DeltaAngle(start.Y, eulerDegrees.Y), Mathx.DeltaAngle(start.Z, eulerDegrees.Z));
            return k => t.EulerAngles = start + (delta * k);
        });

    /// <summary>Turns about z by this many degrees (any amount, several turns included).</summary>
    public static ValueTween RotateBy(this Transform t, float degrees, float duration) =>
        ValueTweens.Start(t, duration, () =>
        {
            Vector3 start = t.LocalEulerAngles;
            return k => t.LocalEulerAngles = start with { Z = start.Z + (degrees * k) };
        });

    /// <summary>Springs the scale out by <paramref name="punch"/> and back, shaking <paramref name="vibrato"/> times as it settles.</summary>
    public static ValueTween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 6, float elasticity = 1f) =>
        Punch(t, () => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity);

    public static ValueTween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 6, float elasticity = 1f) =>
        Punch(t, () => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity);

    /// <summary>Jolts the local position randomly within <paramref name="strength"/>, fading out, and puts it back.</summary>
    public static ValueTween ShakePosition(this Transform t, Vector3 strength, float duration, int vibrato = 10) =>
        ValueTweens.Start(t, duration, () =>
        {
            Vector3 home = t.LocalPosition;
            int lastStep = -1;
            Vector3 offset = Vector3.Zero;
            return k =>
            {
                if (k >= 1f)
                {
                    t.LocalPosition = home;
                    return;
                }

                int step = (int)(k * vibrato * 2);
                if (step != lastStep)
                {
                    lastStep = step;
                    Vector2 r = EngineRandom.InsideUnitCircle;
                    offset = new Vector3(r.X * strength.X, r.Y * strength.Y, 0f) * (1f - k);
                }

                t.LocalPosition = home + offset;
            };
        }).SetEase(Ease.Linear);

    /// <summary>Moves through world waypoints at an even speed; <paramref name="onWaypoint"/> gets each waypoint's index as it is reached.</summary>
    public static ValueTween PathTo(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, Action<int>? onWaypoint = null) =>
        Path(t, () => t.Position, v => t.Position = v, waypoints, duration, onWaypoint);

    public static ValueTween LocalPathTo(this Transform t, IReadOnlyList<Vector3> waypoints, float duration, Action<int>? onWaypoint = null) =>
        Path(t, () => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, onWaypoint);

    /// <summary>Moves a UI element's anchored position.</summary>
    public static ValueTween AnchorMoveTo(this RectTransform t, Vector2 end, float duration) =>
        ValueTweens.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration, t);

    public static ValueTween SizeTo(this RectTransform t, Vector2 end, float duration) =>
        ValueTweens.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration, t);

    /// <summary>Stops every animation of this transform; with <paramref name="complete"/> they first jump to their end.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => ValueTweens.Kill(t, complete);

    private static ValueTween Punch(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration, int vibrato, float elasticity) =>
        ValueTweens.Start(t, duration, () =>
        {
            Vector3 home = get();
            float turns = MathF.Max(1, vibrato) * (0.5f + (0.5f * Mathx.Clamp01(elasticity)));
            return k => set(k >= 1f ? home : home + (punch * MathF.Sin(k * MathF.PI * 2f * turns) * (1f - k)));
        }).SetEase(Ease.Linear);

    private static ValueTween Path(Transform t, Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> waypoints, float duration, Action<int>? onWaypoint)
    {
        Vector3[] points = [.. waypoints];
        return ValueTweens.Start(t, duration, () =>
        {
            var path = new Vector3[points.Length + 1];
            path[0] = get();
            points.CopyTo(path, 1);
            var lengths = new float[path.Length];
            for (int i = 1; i < path.Length; i++)
            {
                lengths[i] = lengths[i - 1] + Vector3.Distance(path[i - 1], path[i]);
            }

            float total = lengths[^1];
            int reached = 0;
            return k =>
            {
                if (path.Length == 1)
                {
                    return;
                }

                float at = Mathx.Clamp01(k) * total;
                int segment = 1;
                while (segment < path.Length - 1 && lengths[segment] < at)
                {
                    segment++;
                }

                float span = lengths[segment] - lengths[segment - 1];
                float f = span <= 0f ? 1f : (at - lengths[segment - 1]) / span;
                set(Vector3.Lerp(path[segment - 1], path[segment], f));
                while (onWaypoint is not null && reached < points.Length && lengths[reached + 1] <= at + 1E-05f)
                {
                    onWaypoint(reached);
                    reached++;
                }
            };
        }).SetEase(Ease.Linear);
    }
}