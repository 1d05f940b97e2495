/*
 * Gives transforms short calls that start position, rotation and scale tweens through the Tween
 * factories and return the tween. Vector overloads pass their arguments straight on, and those
 * without a start value leave the choice of start to the factory. Quaternion rotations take one
 * more step: both ends become Euler angles first, because the rotation factory works on vectors.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>One-shot moves, turns and scalings of a transform.</summary>
public static class TweenTransformExtension
{
    public static TweenPosition Move(this Transform transform, Vector3 to, float duration, bool worldSpace, AnimationCurve? curve = null) =>
        Tween.Position(transform, to, duration, worldSpace, curve);

    public static TweenPosition Move(this Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace, AnimationCurve? curve = null) =>
        Tween.Position(transform, from, to, duration, worldSpace, curve);

    public static TweenRotation Rotate(this Transform transform, Vector3 to, float duration, bool worldSpace, AnimationCurve? curve = null) =>
        Tween.Rotation(transform, to, duration, worldSpace, curve);

    public static TweenRotation Rotate(this Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace, AnimationCurve? curve = null) =>
        Tween.Rotation(transform, from, to, duration, worldSpace, curve);

    /// <summary>
    /// The start is read in the space that worldSpace selects, so both ends are measured in the
    /// same space before the overload below converts them.
    /// </summary>
    public static TweenRotation Rotate(this Transform transform, Quaternion to, float duration, bool worldSpace, AnimationCurve? curve = null) =>
        Rotate(transform, worldSpace ? transform.Rotation : transform.LocalRotation, to, duration, worldSpace, curve);

    /// <summary>
    /// After the conversion the turn runs between two sets of angles, not along the arc between the
    /// two quaternions.
    /// </summary>
    public static TweenRotation Rotate(this Transform transform, Quaternion from, Quaternion to, float duration, bool worldSpace, AnimationCurve? curve = null) =>
        Tween.Rotation(transform, Euler(from), Euler(to), duration, worldSpace, curve);

    public static TweenScale Scale(this Transform transform, Vector3 to, float duration, AnimationCurve? curve = null) =>
        Tween.Scale(transform, to, duration, curve);

    public static TweenScale Scale(this Transform transform, Vector3 from, Vector3 to, float duration, AnimationCurve? curve = null) =>
        Tween.Scale(transform, from, to, duration, curve);

    private static Vector3 Euler(Quaternion q) => Mathx.ToEuler(q);
}
