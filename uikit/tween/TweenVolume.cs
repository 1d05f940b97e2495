/*
 * Fades the volume of an object's audio source: Begin reuses or adds the tween, starts from the
 * present volume and plays, and SetValue writes each step to the source.
 */
using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Tweens the volume of an audio source.</summary>
[RequireComponents(typeof(AudioSource))]
public class TweenVolume : TweenFloatBase<AudioSource>
{
    public override void SetValue(float value)
    {
        if (Component is { } source)
        {
            source.Volume = value;
        }
    }

    protected override float CurrentValue => Component?.Volume ?? 0f;

    protected override bool HasCurrentValue => true;

    public static TweenVolume Begin(SceneObject go, float to, float duration)
    {
        var tween = go.GetComponent<TweenVolume>() ?? go.AddComponent<TweenVolume>();
        tween.Target = go;
        tween.Component = go.GetComponent<AudioSource>();
        // Read after Component is set, since CurrentValue goes through it and gives 0 without a
        // source.
        tween.From = tween.CurrentValue;
        tween.To = Math.Clamp(to, 0f, 1f);
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}
