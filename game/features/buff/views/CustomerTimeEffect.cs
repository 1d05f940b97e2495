using SnackShop.Engine;

/// <summary>
/// The pooled effects of the free-box bar: the stopwatch that flies from a tapped customer to the bar, and the burst of
/// sparkles over the bar's box when one lands.
/// </summary>
public static class CustomerTimeEffect
{
    /// <summary>The pooled template the effect settings name for <see cref="EffectConfig.EffectAsset.CustomerTime"/>.</summary>
    public const string TemplatePath = "Effects/CustomerTime";
    const float Size = 56;

    [RunBeforeFirstScene]
    public static void Register() => Resources.Register(TemplatePath, static () => Build());

    public static SceneObject Build()
    {
        var root = Ui.Node(null, "CustomerTime", 0, 0, Size, Size);
        var glow = Ui.Image(root.Transform, "Glow", "Art/Effects/glow", Size / 2, Size / 2, Size * 1.7f, Size * 1.7f);
        glow.Color = new Color(1, 1, 1, 0.85f);
        Ui.Image(root.Transform, "Stopwatch", "Art/Effects/stopwatch", Size / 2, Size / 2, Size, Size);
        // The bar returns it to the pool when it lands; it has no time of its own.
        root.AddComponent<EffectController>().Duration = 0;
        return root;
    }

    /// <summary>A handful of sparkles flung out from the middle of <paramref name="parent"/> each time it plays.</summary>
    public static EffectController Sparkles(Transform parent)
    {
        var holder = Ui.Node(parent, "Sparkles", 0, 0, 1, 1);
        var rt = holder.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = System.Numerics.Vector2.Zero;
        var ps = holder.AddComponent<ParticleSystem>();
        ps.Sprite = Ui.Sprite("Art/Effects/sparkle");
        ps.Looping = false;
        ps.PlayOnEnable = false;
        ps.Duration = 0.6f;
        ps.RatePerSecond = 0;
        ps.MaxParticles = 16;
        ps.Bursts.Add(new ParticleBurst(0, 8));
        ps.Shape = ParticleShape.Point;
        ps.StartSpeed = new MinMaxCurve(70, 150);
        ps.StartLifetime = new MinMaxCurve(0.35f, 0.6f);
        ps.StartSize = new MinMaxCurve(14, 24);
        ps.SpinSpeed = new MinMaxCurve(-180, 180);
        ps.Drag = 3;
        ps.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.3f);
        var fade = new Gradient();
        fade.SetKeys([new ColorStop(Color.White, 0), new ColorStop(Color.White, 1)], [new AlphaStop(1, 0), new AlphaStop(1, 0.6f), new AlphaStop(0, 1)]);
        ps.ColorOverLifetime = fade;
        var effect = holder.AddComponent<EffectController>();
        effect.Duration = 0;
        return effect;
    }
}