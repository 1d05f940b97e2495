using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>Tweens the volume of an audio source.</summary>
public class TweenVolume : TweenFloatBase<AudioSource>
{
    public override void SetValue(float value)
    {
        if (Component is { } source)
        {
            source.Volume = value;
        }
    }

    private float Current => Component?.Volume ?? 0f;

    public override void SetNowFrom() => From = Current;

    public override void SetNowTo() => To = Current;

    public override void SetFromNow() => SetValue(From);

    public override void SetToNow() => SetValue(To);

    public static TweenVolume Begin(SceneObject go, float to, float duration)
    {
        var tween = go.GetComponent<TweenVolume>() ?? go.AddComponent<TweenVolume>();
        tween.Target = go;
        tween.Component = go.GetComponent<AudioSource>();
        tween.From = tween.Current;
        tween.To = Math.Clamp(to, 0f, 1f);
        tween.Duration = duration;
        tween.Play();
        return tween;
    }
}