/*
 * Builds routines that advance once per frame and set a transform or graphic from its starting
 * value to a target. Most methods wrap Tween, which supplies the progress, while Pulse chains two
 * Scale routines and Wait only counts time. Nothing moves until a routine runner steps the
 * returned enumerator.
 */
using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>Short routine-driven animations of the merge game's views (moves, squashes, punches, fades), on the engine's eases.</summary>
public static class Anim
{
    public static float OutBack(float t) => Easing.Evaluate(Ease.OutBack, t);

    public static float OutQuad(float t) => Easing.Evaluate(Ease.OutQuad, t);

    public static float OutBounce(float t) => Easing.Evaluate(Ease.OutBounce, t);

    /// <summary>Runs <paramref name="step"/> with the eased progress 0..1 over <paramref name="seconds"/> of unscaled time.</summary>
    public static IEnumerator Tween(float seconds, Action<float> step, Func<float, float>? ease = null)
    {
        float t = 0;
        // A length of zero or less skips the loop and goes straight to the final step.
        while (t < seconds)
        {
            float k = t / seconds;
            // An ease such as OutBack can pass 1 for a while, and the Lerp calls then overshoot
            // the target.
            step(ease?.Invoke(k) ?? k);
            yield return null;
            t += GameTime.UnscaledDeltaTime;
        }
        // The last step is exactly 1 without the ease, so the target is reached whatever the frame
        // times were.
        step(1);
    }

    public static IEnumerator LocalMove(Transform tr, Vector3 to, float seconds, Func<float, float>? ease = null)
    {
        // The start is read when the method is called, not at the first step, so a routine started
        // later still begins from this position.
        var from = tr.LocalPosition;
        // If the transform is gone, the steps do nothing while the time runs out.
        return Tween(seconds, k => { if (tr.IsAlive) tr.LocalPosition = Vector3.Lerp(from, to, k); }, ease);
    }

    public static IEnumerator Move(Transform tr, Vector3 to, float seconds, Func<float, float>? ease = null)
    {
        var from = tr.Position;
        return Tween(seconds, k => { if (tr.IsAlive) tr.Position = Vector3.Lerp(from, to, k); }, ease);
    }

    public static IEnumerator Scale(Transform tr, Vector3 to, float seconds, Func<float, float>? ease = null)
    {
        var from = tr.LocalScale;
        return Tween(seconds, k => { if (tr.IsAlive) tr.LocalScale = Vector3.Lerp(from, to, k); }, ease);
    }

    /// <summary>Out to <paramref name="peak"/> and back, each way taking <paramref name="half"/> seconds.</summary>
    public static IEnumerator Pulse(Transform tr, float peak, float half)
    {
        yield return Scale(tr, Vector3.One * peak, half, OutQuad);
        // Created only once the first half is done, so it starts from the peak. It ends at scale
        // 1, whatever the scale was before.
        yield return Scale(tr, Vector3.One, half, OutQuad);
    }

    /// <summary>A shake along <paramref name="offset"/> that dies out over the time.</summary>
    public static IEnumerator Punch(Transform tr, Vector3 offset, float seconds, int vibrato)
    {
        var home = tr.LocalPosition;
        return Tween(seconds, k =>
        {
            if (tr.IsAlive)
                tr.LocalPosition = home + offset * (MathF.Sin(k * vibrato * 0.5f) * (1 - k));
        });
    }

    public static IEnumerator Fade(Graphic g, float to, float seconds)
    {
        float from = g.Color.A;
        return Tween(seconds, k =>
        {
            if (!g.IsAlive)
                return;
            // The colour is read afresh at each step, so only alpha is overwritten and other
            // colour changes survive.
            var c = g.Color;
            c.A = from + (to - from) * k;
            g.Color = c;
        });
    }

    public static IEnumerator Wait(float seconds)
    {
        float t = 0;
        while (t < seconds)
        {
            yield return null;
            // Unscaled time keeps the wait running when game time is slowed or stopped.
            t += GameTime.UnscaledDeltaTime;
        }
    }
}
