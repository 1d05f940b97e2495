/*
 * Starts tweens through overloads told apart by their first argument. Given a component, the call
 * adds a fresh tween to its object and schedules its removal; given a tween, it sets up that tween
 * again and leaves its lifetime to the caller. Both paths end in Start, which fills in the values
 * before calling Play. The named methods choose the tween type and, where no start value is
 * passed, read the current one from the component at the moment of the call. Position, rotation
 * and shake need one extra setting around that common path.
 */
using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tween;

/// <summary>
/// One call to animate one property of one component. The one-shot kind adds a new tween and removes
/// it 0.01 s after its duration; the reuse kind sets up and replays a tween the caller keeps.
/// </summary>
public static class Tween
{
    /// <summary>One-shot: a new tween on the component's object, removed after its duration.</summary>
    public static TTween Do<TTween, TValue, TComponent>(TComponent component, TValue from, TValue to, float duration, AnimationCurve? curve = null)
        where TTween : TweenBase<TValue, TComponent>, new()
        where TComponent : Component
    {
        // Each call adds another tween, so a second call on the same component does not stop the
        // first. The returned tween is of use until its removal; to keep one, use the overload
        // that takes a tween.
        var tween = component.SceneObject.AddComponent<TTween>();
        Do<TTween, TValue, TComponent>(tween, component, from, to, duration, curve);
        // Removal counts from the duration passed here, so changing the tween's Duration
        // afterwards does not move it.
        ScheduleRemoval(tween, duration);
        return tween;
    }

    /// <summary>Reuse: sets the tween up on the component and plays it on from its run time.</summary>
    public static TTween Do<TTween, TValue, TComponent>(TTween tween, TComponent component, TValue from, TValue to, float duration, AnimationCurve? curve = null)
        where TTween : TweenBase<TValue, TComponent>
        where TComponent : Component
    {
        // Replaces a component set earlier, so one tween can be moved from component to component;
        // the overload taking a tween and a SceneObject keeps the earlier one.
        tween.Component = component;
        tween.Target = component.SceneObject;
        return Start(tween, from, to, duration, curve);
    }

    /// <summary>A new tween on the object that nothing removes.</summary>
    public static TTween Do<TTween, TValue, TComponent>(SceneObject go, TValue from, TValue to, float duration, AnimationCurve? curve = null)
        where TTween : TweenBase<TValue, TComponent>, new()
        where TComponent : Component =>
        Do<TTween, TValue, TComponent>(go.AddComponent<TTween>(), go, from, to, duration, curve);

    /// <summary>Sets the tween up on the object and plays it.</summary>
    public static TTween Do<TTween, TValue, TComponent>(TTween tween, SceneObject go, TValue from, TValue to, float duration, AnimationCurve? curve = null)
        where TTween : TweenBase<TValue, TComponent>
        where TComponent : Component
    {
        // Looks the component up only when the tween has none; one set before stays, whichever
        // object is passed.
        tween.Component ??= go.GetComponent<TComponent>();
        tween.Target = go;
        return Start(tween, from, to, duration, curve);
    }

    /// <summary>
    /// Shared last step of the Do overloads. From, To, Duration and Curve are in place before Play
    /// is called, so Play starts with the new values even on a reused tween. The constraint names
    /// only the value type, so no component type is needed here.
    /// </summary>
    private static TTween Start<TTween, TValue>(TTween tween, TValue from, TValue to, float duration, AnimationCurve? curve)
        where TTween : TweenBase<TValue>
    {
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        // A missing curve is replaced on each call, so a reused tween loses a curve given in an
        // earlier call unless it is passed again.
        tween.Curve = curve ?? TweenCurves.Identity();
        tween.Play();
        return tween;
    }

    /// <summary>
    /// Waits on a routine of the tween itself, with the margin added so that the removal falls
    /// after the end of the run: a duration of 0.5 gives a wait of 0.51 s. ExecuteDelay starts
    /// nothing on an inactive object, and then the tween stays until something else removes it.
    /// </summary>
    private static void ScheduleRemoval(TweenBase tween, float duration) =>
        ExecuteDelay(tween, () =>
        {
            // This runs inside one of the routines it stops; the next statement is still reached,
            // as it belongs to the same plain call.
            tween.StopAllRoutines();
            SceneObject.Destroy(tween);
        }, duration + TweenRemoval.Margin);

    /// <summary>Runs the action after a delay of scaled time, on a routine of the tween; none when its object is inactive.</summary>
    public static Routine? ExecuteDelay(this TweenBase tween, Action action, float delayTime) =>
        tween.SceneObject.ActiveSelf ? tween.StartRoutine(ExecuteAction(action, delayTime)) : null;

    /// <summary>
    /// An iterator: calling it runs nothing, and the action is called once, when the routine is
    /// resumed after the wait. If the routine is stopped earlier, the action is not called.
    /// </summary>
    public static IEnumerator ExecuteAction(Action action, float delayTime)
    {
        yield return new WaitSeconds(delayTime);
        action();
    }

    // Position

    public static TweenPosition Position(Transform transform, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        Position(transform, worldSpace ? transform.Position : transform.LocalPosition, to, duration, worldSpace, curve);

    /// <summary>
    /// The form without a start value ends here too, having read the position in the space that
    /// worldSpace names, so both ends of the move are measured alike.
    /// </summary>
    public static TweenPosition Position(Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        WithSpace(Do<TweenPosition, Vector3, Transform>(transform, from, to, duration, curve), worldSpace);

    /// <summary>
    /// Reads the start from where the transform is now, so a call in mid-move continues from the
    /// place reached and not from the earlier From.
    /// </summary>
    public static TweenPosition Position(TweenPosition tween, Transform transform, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        Position(tween, transform, worldSpace ? transform.Position : transform.LocalPosition, to, duration, worldSpace, curve);

    public static TweenPosition Position(TweenPosition tween, Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        WithSpace(Do<TweenPosition, Vector3, Transform>(tween, transform, from, to, duration, curve), worldSpace);

    /// <summary>
    /// Position overloads end here, so the flag is written on each call: a reused tween that ran in
    /// local space goes back to world space when worldSpace is left out, since it defaults to true.
    /// </summary>
    private static TweenPosition WithSpace(TweenPosition tween, bool worldSpace)
    {
        tween.WorldSpace = worldSpace;
        return tween;
    }

    // Rotation

    public static TweenRotation Rotation(Transform transform, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        Rotation(transform, worldSpace ? transform.EulerAngles : transform.LocalEulerAngles, to, duration, worldSpace, curve);

    /// <summary>
    /// Rotations are passed as Euler angles in a Vector3 and reach TweenRotation as given; nothing
    /// here wraps them or picks a shorter way round.
    /// </summary>
    public static TweenRotation Rotation(Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        WithSpace(Do<TweenRotation, Vector3, Transform>(transform, from, to, duration, curve), worldSpace);

    public static TweenRotation Rotation(TweenRotation tween, Transform transform, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        Rotation(tween, transform, worldSpace ? transform.EulerAngles : transform.LocalEulerAngles, to, duration, worldSpace, curve);

    public static TweenRotation Rotation(TweenRotation tween, Transform transform, Vector3 from, Vector3 to, float duration, bool worldSpace = true, AnimationCurve? curve = null) =>
        WithSpace(Do<TweenRotation, Vector3, Transform>(tween, transform, from, to, duration, curve), worldSpace);

    /// <summary>
    /// Picked by the tween type; as with positions, leaving out worldSpace on a reused tween sets
    /// it to world space.
    /// </summary>
    private static TweenRotation WithSpace(TweenRotation tween, bool worldSpace)
    {
        tween.WorldSpace = worldSpace;
        return tween;
    }

    // Scale and sizes

    public static TweenScale Scale(Transform transform, Vector3 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScale, Vector3, Transform>(transform, transform.LocalScale, to, duration, curve);

    /// <summary>
    /// Takes no worldSpace flag: the forms without a start read LocalScale, so from and to are
    /// local scales as well.
    /// </summary>
    public static TweenScale Scale(Transform transform, Vector3 from, Vector3 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScale, Vector3, Transform>(transform, from, to, duration, curve);

    public static TweenScale Scale(TweenScale tween, Transform transform, Vector3 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScale, Vector3, Transform>(tween, transform, transform.LocalScale, to, duration, curve);

    public static TweenScale Scale(TweenScale tween, Transform transform, Vector3 from, Vector3 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScale, Vector3, Transform>(tween, transform, from, to, duration, curve);

    /// <summary>
    /// Both axes of SizeDelta are passed together here; Width and Height below take one axis each
    /// as a float.
    /// </summary>
    public static TweenSize Size(RectTransform rect, Vector2 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSize, Vector2, RectTransform>(rect, rect.SizeDelta, to, duration, curve);

    public static TweenSize Size(RectTransform rect, Vector2 from, Vector2 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSize, Vector2, RectTransform>(rect, from, to, duration, curve);

    public static TweenSize Size(TweenSize tween, RectTransform rect, Vector2 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSize, Vector2, RectTransform>(tween, rect, rect.SizeDelta, to, duration, curve);

    public static TweenSize Size(TweenSize tween, RectTransform rect, Vector2 from, Vector2 to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSize, Vector2, RectTransform>(tween, rect, from, to, duration, curve);

    /// <summary>
    /// The count of floats chooses the overload: Width(rect, 200f, 0.5f) goes from the current
    /// SizeDelta.X to 200 in half a second, while Width(rect, 0f, 200f, 0.5f) starts at 0. Height
    /// follows the same pattern.
    /// </summary>
    public static TweenWidth Width(RectTransform rect, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenWidth, float, RectTransform>(rect, rect.SizeDelta.X, to, duration, curve);

    public static TweenWidth Width(RectTransform rect, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenWidth, float, RectTransform>(rect, from, to, duration, curve);

    /// <summary>
    /// Goes through the Do that takes a tween, so no removal is scheduled and the same tween can
    /// serve the next call.
    /// </summary>
    public static TweenWidth Width(TweenWidth tween, RectTransform rect, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenWidth, float, RectTransform>(tween, rect, rect.SizeDelta.X, to, duration, curve);

    public static TweenWidth Width(TweenWidth tween, RectTransform rect, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenWidth, float, RectTransform>(tween, rect, from, to, duration, curve);

    /// <summary>
    /// Starts from SizeDelta.Y, the counterpart of the X that Width reads; exchanging the two would
    /// make the tween jump at its start.
    /// </summary>
    public static TweenHeight Height(RectTransform rect, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenHeight, float, RectTransform>(rect, rect.SizeDelta.Y, to, duration, curve);

    public static TweenHeight Height(RectTransform rect, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenHeight, float, RectTransform>(rect, from, to, duration, curve);

    public static TweenHeight Height(TweenHeight tween, RectTransform rect, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenHeight, float, RectTransform>(tween, rect, rect.SizeDelta.Y, to, duration, curve);

    public static TweenHeight Height(TweenHeight tween, RectTransform rect, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenHeight, float, RectTransform>(tween, rect, from, to, duration, curve);

    // Alphas and values

    public static TweenCanvasGroupAlpha CanvasAlpha(CanvasGroup group, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenCanvasGroupAlpha, float, CanvasGroup>(group, group.Alpha, to, duration, curve);

    public static TweenCanvasGroupAlpha CanvasAlpha(CanvasGroup group, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenCanvasGroupAlpha, float, CanvasGroup>(group, from, to, duration, curve);

    /// <summary>
    /// Lets one kept tween turn a fade round without a jump, since the start is the alpha the group
    /// has now: called at 0.3 with a target of 1, the values run from 0.3 to 1.
    /// </summary>
    public static TweenCanvasGroupAlpha CanvasAlpha(TweenCanvasGroupAlpha tween, CanvasGroup group, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenCanvasGroupAlpha, float, CanvasGroup>(tween, group, group.Alpha, to, duration, curve);

    public static TweenCanvasGroupAlpha CanvasAlpha(TweenCanvasGroupAlpha tween, CanvasGroup group, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenCanvasGroupAlpha, float, CanvasGroup>(tween, group, from, to, duration, curve);

    /// <summary>
    /// The start is the A channel of the image's colour; the tween works on one float, so red,
    /// green and blue are not part of the values passed.
    /// </summary>
    public static TweenAlpha Alpha(Image image, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenAlpha, float, Image>(image, image.Color.A, to, duration, curve);

    public static TweenAlpha Alpha(Image image, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenAlpha, float, Image>(image, from, to, duration, curve);

    public static TweenAlpha Alpha(TweenAlpha tween, Image image, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenAlpha, float, Image>(tween, image, image.Color.A, to, duration, curve);

    public static TweenAlpha Alpha(TweenAlpha tween, Image image, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenAlpha, float, Image>(tween, image, from, to, duration, curve);

    public static TweenScrollbar Scrollbar(Scrollbar bar, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScrollbar, float, Scrollbar>(bar, bar.Value, to, duration, curve);

    public static TweenScrollbar Scrollbar(Scrollbar bar, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScrollbar, float, Scrollbar>(bar, from, to, duration, curve);

    public static TweenScrollbar Scrollbar(TweenScrollbar tween, Scrollbar bar, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScrollbar, float, Scrollbar>(tween, bar, bar.Value, to, duration, curve);

    public static TweenScrollbar Scrollbar(TweenScrollbar tween, Scrollbar bar, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenScrollbar, float, Scrollbar>(tween, bar, from, to, duration, curve);

    public static TweenSlider Slider(Slider slider, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSlider, float, Slider>(slider, slider.Value, to, duration, curve);

    /// <summary>
    /// Both ends are in the units of the slider's Value and are passed on without clamping or
    /// scaling.
    /// </summary>
    public static TweenSlider Slider(Slider slider, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSlider, float, Slider>(slider, from, to, duration, curve);

    public static TweenSlider Slider(TweenSlider tween, Slider slider, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSlider, float, Slider>(tween, slider, slider.Value, to, duration, curve);

    public static TweenSlider Slider(TweenSlider tween, Slider slider, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenSlider, float, Slider>(tween, slider, from, to, duration, curve);

    public static TweenVolume Volume(AudioSource source, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenVolume, float, AudioSource>(source, source.Volume, to, duration, curve);

    public static TweenVolume Volume(AudioSource source, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenVolume, float, AudioSource>(source, from, to, duration, curve);

    public static TweenVolume Volume(TweenVolume tween, AudioSource source, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenVolume, float, AudioSource>(tween, source, source.Volume, to, duration, curve);

    public static TweenVolume Volume(TweenVolume tween, AudioSource source, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenVolume, float, AudioSource>(tween, source, from, to, duration, curve);

    /// <summary>
    /// Has no form without a start value: a label holds a string, and nothing here reads a number
    /// back from it, so the caller gives both ends.
    /// </summary>
    public static TweenText Text(Text text, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenText, float, Text>(text, from, to, duration, curve);

    /// <summary>
    /// To go on counting from the last total, pass that total as from; the tween is not asked for
    /// it.
    /// </summary>
    public static TweenText Text(TweenText tween, Text text, float from, float to, float duration, AnimationCurve? curve = null) =>
        Do<TweenText, float, Text>(tween, text, from, to, duration, curve);

    // Colours of the four graphic kinds

    public static TweenColor Color(Image target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, to, duration, curve);

    /// <summary>
    /// The public overloads name the four target types, which lets the compiler reject other
    /// components; the work is done in ColorOf, which accepts any Component. A fifth kind would
    /// need its own overloads here, and GraphicColor.Read would have to read it.
    /// </summary>
    public static TweenColor Color(Image target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, from, to, duration, curve);

    public static TweenColor Color(TweenColor tween, Image target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, to, duration, curve);

    public static TweenColor Color(TweenColor tween, Image target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, from, to, duration, curve);

    public static TweenColor Color(RawImage target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, to, duration, curve);

    public static TweenColor Color(RawImage target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, from, to, duration, curve);

    public static TweenColor Color(TweenColor tween, RawImage target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, to, duration, curve);

    public static TweenColor Color(TweenColor tween, RawImage target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, from, to, duration, curve);

    public static TweenColor Color(Text target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, to, duration, curve);

    public static TweenColor Color(Text target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, from, to, duration, curve);

    public static TweenColor Color(TweenColor tween, Text target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, to, duration, curve);

    public static TweenColor Color(TweenColor tween, Text target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, from, to, duration, curve);

    public static TweenColor Color(SpriteRenderer target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, to, duration, curve);

    public static TweenColor Color(SpriteRenderer target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(target, from, to, duration, curve);

    public static TweenColor Color(TweenColor tween, SpriteRenderer target, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, to, duration, curve);

    public static TweenColor Color(TweenColor tween, SpriteRenderer target, Color from, Color to, float duration, AnimationCurve? curve = null) => ColorOf(tween, target, from, to, duration, curve);

    /// <summary>
    /// Uses Component as the component type, so one TweenColor type serves the four kinds.
    /// GraphicColor.Read gets the present colour from the target before the tween is added.
    /// </summary>
    private static TweenColor ColorOf(Component target, Color to, float duration, AnimationCurve? curve) =>
        Do<TweenColor, Color, Component>(target, GraphicColor.Read(target), to, duration, curve);

    private static TweenColor ColorOf(Component target, Color from, Color to, float duration, AnimationCurve? curve) =>
        Do<TweenColor, Color, Component>(target, from, to, duration, curve);

    /// <summary>
    /// The present colour is read first and the tween's component then replaced, so one kept tween
    /// can serve an Image and later a Text.
    /// </summary>
    private static TweenColor ColorOf(TweenColor tween, Component target, Color to, float duration, AnimationCurve? curve) =>
        Do<TweenColor, Color, Component>(tween, target, GraphicColor.Read(target), to, duration, curve);

    private static TweenColor ColorOf(TweenColor tween, Component target, Color from, Color to, float duration, AnimationCurve? curve) =>
        Do<TweenColor, Color, Component>(tween, target, from, to, duration, curve);

    // Shake

    public static TweenShake Shake(Transform transform, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Shake(transform, new TweenShakeArgs(powerPos, powerRot, count), duration);

    /// <summary>
    /// Does not use the one-shot Do, because that would call Play before ShakeArgs could be set;
    /// adding the tween, setting it up and scheduling the removal are therefore done here, in the
    /// same order.
    /// </summary>
    public static TweenShake Shake(Transform transform, TweenShakeArgs shakeArgs, float duration)
    {
        var tween = transform.SceneObject.AddComponent<TweenShake>();
        Shake(tween, transform, shakeArgs, duration);
        ScheduleRemoval(tween, duration);
        return tween;
    }

    public static TweenShake Shake(TweenShake tween, Transform transform, Vector3 powerPos, Vector3 powerRot, int count, float duration) =>
        Shake(tween, transform, new TweenShakeArgs(powerPos, powerRot, count), duration);

    public static TweenShake Shake(TweenShake tween, Transform transform, TweenShakeArgs shakeArgs, float duration)
    {
        // Set before Do, since Do ends in Play.
        tween.ShakeArgs = shakeArgs;
        // The value runs from 1 to 0 over the duration, and as no curve is passed, Start uses the
        // identity curve.
        return Do<TweenShake, float, Transform>(tween, transform, 1f, 0f, duration);
    }
}
