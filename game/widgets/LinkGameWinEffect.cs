/*
 * Builds the win effect in code and registers the builder under TemplatePath before the first
 * scene, so no prefab asset is needed for it. Build makes a root with two one-shot particle
 * systems and an EffectController, whose Play starts both systems and times the effect's return to
 * the pool.
 */
using SnackShop.Engine;

/// <summary>The burst of confetti and sparkles over the shop when a link game is won (played by <see cref="SceneEffectCtrl"/>).</summary>
public static class LinkGameWinEffect
{
    public const string TemplatePath = "Effects/LinkGameWin";

    [RunBeforeFirstScene]
    public static void Register() => Resources.Register(TemplatePath, static () => Build());

    public static SceneObject Build()
    {
        var root = Ui.Node(null, "LinkGameWin", 0, 0, 1, 1);
        Burst(root.Transform, "Confetti", "Art/Effects/confetti", 24, new MinMaxCurve(260, 520), new MinMaxCurve(22, 36), gravity: 520);
        Burst(root.Transform, "Sparkles", "Art/Effects/sparkle", 14, new MinMaxCurve(120, 300), new MinMaxCurve(18, 30), gravity: 0);
        // Outlasts the longest particle lifetime of 1.4 set in Burst, so the last particles have
        // faded before the effect is despawned.
        root.AddComponent<EffectController>().Duration = 1.6f;
        return root;
    }

    static void Burst(Transform parent, string name, string sprite, int count, MinMaxCurve speed, MinMaxCurve size, float gravity)
    {
        var holder = Ui.Node(parent, name, 0, 0, 1, 1);
        var ps = holder.AddComponent<ParticleSystem>();
        ps.Sprite = Ui.Sprite(sprite);
        ps.Looping = false;
        // EffectController.Play starts the system, so it does not start by itself on enable.
        ps.PlayOnEnable = false;
        ps.Duration = 1.4f;
        ps.RatePerSecond = 0;
        ps.MaxParticles = count * 2;
        // The rate is 0, so this burst at time 0 is the whole emission: 24 confetti pieces, under
        // a cap of 48.
        ps.Bursts.Add(new ParticleBurst(0, count));
        ps.Shape = ParticleShape.Point;
        ps.StartSpeed = speed;
        ps.StartLifetime = new MinMaxCurve(0.8f, 1.4f);
        ps.StartSize = size;
        ps.SpinSpeed = new MinMaxCurve(-360, 360);
        ps.Drag = 1.5f;
        ps.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.5f);
        var fade = new Gradient();
        // Alpha stays at 1 until 70% of a particle's life, then falls to 0 at its end.
        fade.SetKeys([new ColorStop(Color.White, 0), new ColorStop(Color.White, 1)], [new AlphaStop(1, 0), new AlphaStop(1, 0.7f), new AlphaStop(0, 1)]);
        ps.ColorOverLifetime = fade;
        // In canvas units: the world's gravity is 9.81 units a second squared.
        ps.GravityScale = gravity / 9.81f;
    }
}
