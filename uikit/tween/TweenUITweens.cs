/*
 * Animates UI components: alpha, rect size, scrollbar and slider values, and how much of a text is
 * shown. Each class's SetValue pushes one value into its component and does nothing while
 * Component is null; running the tween over time is left to the base classes. Apart from the text
 * tween, each class has a static Begin that obtains a tween on the object, reads the present value
 * into From, sets To and Duration, and calls Play last. Most reuse a tween already on the object,
 * while the canvas group class either takes one from the caller or adds a new one.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tween;

/// <summary>Tweens the alpha of an image, keeping its red, green and blue.</summary>
[RequireComponents(typeof(Image))]
public class TweenAlpha : TweenFloatBase<Image>
{
    public override void SetValue(float value)
    {
        if (Component is { } image)
        {
            image.Color = image.Color.WithAlpha(value);
        }
    }

    /// <summary>
    /// Gives 0 when there is no image; a fade begun on such an object starts from 0 and SetValue
    /// then writes nothing.
    /// </summary>
    protected override float CurrentValue => Component?.Color.A ?? 0f;

    protected override bool HasCurrentValue => true;

    /// <summary>Fades the object's image from its alpha to <paramref name="to"/>; reuses the object's alpha tween.</summary>
    public static TweenAlpha Begin(SceneObject go, float to, float duration)
    {
        var tween = go.GetComponent<TweenAlpha>() ?? go.AddComponent<TweenAlpha>();
        tween.Target = go;
        tween.Component = go.GetComponent<Image>();
        // Has to follow the Component assignment, because CurrentValue reads through it. If an
        // earlier fade has brought the alpha to 0.4, the new one starts at 0.4 and the image does
        // not jump.
        tween.From = tween.CurrentValue;
        tween.To = Math.Clamp(to, 0f, 1f);
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}

/// <summary>Tweens the alpha of a canvas group.</summary>
[RequireComponents(typeof(CanvasGroup))]
public class TweenCanvasGroupAlpha : TweenFloatBase<CanvasGroup>
{
    public override void SetValue(float value)
    {
        if (Component is { } group)
        {
            group.Alpha = value;
        }
    }

    protected override float CurrentValue => Component?.Alpha ?? 0f;

    protected override bool HasCurrentValue => true;

    /// <summary>
    /// Plays the fade on a tween the caller supplies, so one component can be started again and
    /// again. The group is taken from go, and the target is held to 0 to 1: 1.5 becomes 1.
    /// </summary>
    public static TweenCanvasGroupAlpha Begin(TweenCanvasGroupAlpha tween, SceneObject go, float to, float duration, AnimationCurve? curve = null)
    {
        tween.Target = go;
        tween.Component = go.GetComponent<CanvasGroup>();
        tween.From = tween.CurrentValue;
        tween.To = Math.Clamp(to, 0f, 1f);
        tween.Duration = duration;
        // A null curve leaves the tween's present one in place, so a curve passed to an earlier
        // call on the same tween is not cleared here.
        if (curve is not null)
        {
            tween.Curve = curve;
        }
        tween.Play();
        return tween;
    }

    /// <summary>
    /// Adds a new tween on each call instead of looking for one, then hands it to
    /// TweenRemoval.Schedule with the fade's duration. Use the overload that takes a tween when the
    /// component is to be kept and played again.
    /// </summary>
    public static TweenCanvasGroupAlpha Begin(SceneObject go, float to, float duration, AnimationCurve? curve = null)
    {
        var tween = Begin(go.AddComponent<TweenCanvasGroupAlpha>(), go, to, duration, curve);
        TweenRemoval.Schedule(tween, duration);
        return tween;
    }
}

/// <summary>Tweens the width of a rect, reading its current height at every write.</summary>
[RequireComponents(typeof(RectTransform))]
public class TweenWidth : TweenFloatBase<RectTransform>
{
    public override void SetValue(float value)
    {
        if (Component is { } rect)
        {
            // SizeDelta is a single vector, so the height must be written back with the width.
            // Taking it from the rect now, not from a copy made at the start, lets a TweenHeight
            // change the same rect meanwhile.
            rect.SizeDelta = new Vector2(value, rect.SizeDelta.Y);
        }
    }

    protected override float CurrentValue => Component?.SizeDelta.X ?? 0f;

    protected override bool HasCurrentValue => true;

    public static TweenWidth Begin(SceneObject go, float to, float duration)
    {
        var tween = go.GetComponent<TweenWidth>() ?? go.AddComponent<TweenWidth>();
        // Reset comes before the assignments so that it cannot undo them. The target width is used
        // as given, without clamping.
        tween.Reset();
        tween.Target = go;
        tween.From = tween.CurrentValue;
        tween.To = to;
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}

/// <summary>Tweens the height of a rect, reading its current width at every write.</summary>
[RequireComponents(typeof(RectTransform))]
public class TweenHeight : TweenFloatBase<RectTransform>
{
    public override void SetValue(float value)
    {
        if (Component is { } rect)
        {
            // The counterpart of TweenWidth: X is read back unchanged, so both can work on one
            // rect.
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, value);
        }
    }

    protected override float CurrentValue => Component?.SizeDelta.Y ?? 0f;

    protected override bool HasCurrentValue => true;

    public static TweenHeight Begin(SceneObject go, float to, float duration)
    {
        var tween = go.GetComponent<TweenHeight>() ?? go.AddComponent<TweenHeight>();
        tween.Reset();
        tween.Target = go;
        tween.From = tween.CurrentValue;
        tween.To = to;
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}

/// <summary>Tweens the size of a rect.</summary>
[RequireComponents(typeof(RectTransform))]
public class TweenSize : TweenVector2Base<RectTransform>
{
    public override void SetValue(Vector2 value)
    {
        if (Component is { } rect)
        {
            // Replaces both axes at once, so a TweenWidth or TweenHeight running on the same rect
            // would have its writes overwritten.
            rect.SizeDelta = value;
        }
    }

    protected override Vector2 CurrentValue => Component?.SizeDelta ?? Vector2.Zero;

    protected override bool HasCurrentValue => true;

    public static TweenSize Begin(SceneObject go, Vector2 to, float duration)
    {
        var tween = go.GetComponent<TweenSize>() ?? go.AddComponent<TweenSize>();
        tween.Reset();
        tween.Target = go;
        tween.From = tween.CurrentValue;
        tween.To = to;
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}

/// <summary>Tweens the value of a scrollbar.</summary>
[RequireComponents(typeof(Scrollbar))]
public class TweenScrollbar : TweenFloatBase<Scrollbar>
{
    public override void SetValue(float value)
    {
        if (Component is { } bar)
        {
            bar.Value = value;
        }
    }

    protected override float CurrentValue => Component?.Value ?? 0f;

    protected override bool HasCurrentValue => true;

    public static TweenScrollbar Begin(SceneObject go, float to, float duration)
    {
        var tween = go.GetComponent<TweenScrollbar>() ?? go.AddComponent<TweenScrollbar>();
        tween.Target = go;
        tween.Component = go.GetComponent<Scrollbar>();
        tween.From = tween.CurrentValue;
        // The target is held to 0 to 1, so 1.2 ends at 1 and -0.3 at 0.
        tween.To = Math.Clamp(to, 0f, 1f);
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}

/// <summary>Tweens the value of a slider through its own setter.</summary>
[RequireComponents(typeof(Slider))]
public class TweenSlider : TweenFloatBase<Slider>
{
    public override void SetValue(float value)
    {
        if (Component is { } slider)
        {
            slider.Value = value;
        }
    }

    protected override float CurrentValue => Component?.Value ?? 0f;

    protected override bool HasCurrentValue => true;

    public static TweenSlider Begin(SceneObject go, float to, float duration)
    {
        var tween = go.GetComponent<TweenSlider>() ?? go.AddComponent<TweenSlider>();
        tween.Target = go;
        tween.Component = go.GetComponent<Slider>();
        tween.From = tween.CurrentValue;
        var slider = tween.Component;
        // The range comes from the slider itself: with limits 0 and 10, a target of 12 becomes 10.
        // Math.Clamp throws if MinValue is above MaxValue. Without a slider the target stays as
        // given.
        tween.To = slider is null ? to : Math.Clamp(to, slider.MinValue, slider.MaxValue);
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}

/// <summary>Reveals the first part of a text: the value is the fraction shown.</summary>
[RequireComponents(typeof(Text))]
public class TweenText : TweenFloatBase<Text>
{
    /// <summary>
    /// The full text, kept because SetValue overwrites the component's text with a shortened one.
    /// </summary>
    private string? _orginText;

    public override void SetValue(float value)
    {
        if (Component is not { } text)
        {
            return;
        }
        // Captured on the first write only; later writes cut from this copy, as the shown text may
        // already be missing its end. A null text counts as empty.
        _orginText ??= text.Value ?? string.Empty;
        // A fraction outside [0, 1] is held to the text's length.
        var n = Math.Clamp((int)(_orginText.Length * value), 0, _orginText.Length);
        // The cast drops the fraction: 10 characters at 0.37 give 3.7, so 3 are shown. The clamp
        // keeps the slice within the string.
        text.Value = _orginText[..n];
    }
}
