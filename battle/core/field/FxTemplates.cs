using System.Globalization;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The builders of the battle core's effect templates, by resource path: bursts of ball pieces where a
/// ball leaves, a spark where a bullet lands, the dust of a ball on the ground and the glints of a cannon
/// upgraded, revived or lost. Each is a world object with a <see cref="BlastParticle"/> and its picture on
/// the battle window.
/// </summary>
public static class FxTemplates
{
    const float Px = FieldView.PixelsPerUnit;

    /// <summary>The flash at a cannon's muzzle as a row leaves; the bullet templates carry it.</summary>
    public const string MuzzleFlash = "Fx/MuzzleFlash";

    /// <summary>Whether the path names one of these templates.</summary>
    public static bool Has(string path) => path.StartsWith("Fx/", StringComparison.Ordinal);

    [RunBeforeFirstScene]
    public static void Register()
    {
        var fx = FxSetting.Ins;
        string[] paths = [MuzzleFlash, fx.TankShieldBreak, fx.TankRevive, fx.AdditionalTankDeath, fx.EnemyContactGround, fx.BulletHit, fx.VFXUpgradeTank, .. fx.EnemyDespawn];
        foreach (var path in paths)
            if (path.Length > 0 && !Resources.IsRegistered(path))
                Resources.Register(path, () =>
                {
                    var template = Build(path);
                    template.SetActive(true);
                    return template;
                });
    }

    /// <summary>A new live instance of the effect at the path.</summary>
    public static SceneObject Build(string path)
    {
        var name = path[(path.IndexOf('/') + 1)..];
        if (name.StartsWith("EnemyDespawn_", StringComparison.Ordinal))
        {
            int level = int.Parse(name["EnemyDespawn_".Length..], CultureInfo.InvariantCulture);
            var enemy = EnemySetting.Ins;
            var color = level == 0 || !enemy.EnemyDic.TryGetValue(level, out var size) ? Color.FromHex(enemy.PieceColor) : Color.FromHex(size.Color);
            return Burst(name, color, Math.Max(1, level));
        }
        return name switch
        {
            "BulletHit" => Spark(name),
            "MuzzleFlash" => Flash(name),
            "EnemyContactGround" => Burst(name, Color.FromHex("#e9c38a"), 2),
            "UpgradeTank" => Burst(name, Color.FromHex("#ffd23a"), 3),
            "TankRevive" => Burst(name, Color.FromHex("#9ff5c8"), 3),
            "TankShieldBreak" => Burst(name, Color.FromHex("#bfe8ff"), 2),
            "AdditionalTankDeath" => Burst(name, Color.FromHex("#ff8a5b"), 4),
            _ => throw new ArgumentException("No effect template at " + path),
        };
    }

    /// <summary>Pieces of a ball flung out in every direction, slowing, shrinking and fading; more and faster with strength.</summary>
    static SceneObject Burst(string name, Color color, int strength)
    {
        var (obj, fx) = Shell(name);
        int count = 6 + strength * 3;
        for (int i = 0; i < 2; i++)
        {
            var ps = System(fx.View!, i == 0 ? "Art/Battle/ball_piece_a" : "Art/Battle/ball_piece_b");
            ps.Duration = 0.6f;
            ps.Bursts.Add(new ParticleBurst(0, (count + 1 - i) / 2));
            ps.Shape = ParticleShape.Point;
            ps.StartSpeed = new MinMaxCurve(1.5f * Px, (2.5f + strength * 0.6f) * Px);
            ps.StartLifetime = new MinMaxCurve(0.35f, 0.6f);
            ps.StartSize = new MinMaxCurve(0.1f * Px, 0.22f * Px);
            ps.StartColor = color;
            ps.Drag = 3;
            ps.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.5f);
            ps.ColorOverLifetime = Fade();
        }
        fx.Init(null, 10);
        return obj;
    }

    /// <summary>One short bright glint, drifting down a little.</summary>
    static SceneObject Spark(string name)
    {
        var (obj, fx) = Shell(name);
        var ps = System(fx.View!, "Art/Battle/ball_piece_a");
        ps.Duration = 0.15f;
        ps.Bursts.Add(new ParticleBurst(0, 1));
        ps.Shape = new ParticleShape(ParticleShapeKind.Cone, 0, 40);
        ps.StartSpeed = new MinMaxCurve(0.5f * Px, 0.8f * Px);
        // The cone opens upward; turned over, the glint drifts down from where the bullet landed.
        ps.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 180);
        ps.StartLifetime = 0.15f;
        ps.StartSize = 0.26f * Px;
        ps.StartColor = new Color(1, 0.95f, 0.7f, 1);
        ps.SizeOverLifetime = AnimationCurve.Linear(0, 1, 1, 0.5f);
        ps.ColorOverLifetime = Fade();
        fx.Init(null, 10);
        return obj;
    }

    /// <summary>A flash at the barrel's mouth for the frame a row leaves; it has no particles, so the board takes it back the next frame.</summary>
    static SceneObject Flash(string name)
    {
        var (obj, fx) = Shell(name);
        var view = fx.View!;
        view.Pivot = new System.Numerics.Vector2(0.5f, 0);
        view.SizeDelta = new System.Numerics.Vector2(0.42f * Px, 0.42f * Px);
        var image = view.SceneObject.AddComponent<Image>();
        image.Sprite = Ui.Sprite("Art/Battle/cannon_muzzle_flash");
        image.RaycastTarget = false;
        fx.Init(null, 10);
        return obj;
    }

    static (SceneObject, BlastParticle) Shell(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var fx = obj.AddComponent<BlastParticle>();
        fx.View = FieldView.Create(name, null, 0.1f, 0.1f);
        FieldView.Show(fx.View, false);
        return (obj, fx);
    }

    static ParticleSystem System(RectTransform view, string sprite)
    {
        var child = new SceneObject("Particles", true);
        child.Transform.SetParent(view, false);
        var ps = child.AddComponent<ParticleSystem>();
        ps.Sprite = Ui.Sprite(sprite);
        ps.Looping = false;
        ps.RatePerSecond = 0;
        ps.MaxParticles = 32;
        return ps;
    }

    static Gradient Fade()
    {
        var fade = new Gradient();
        fade.SetKeys([new ColorStop(Color.White, 0), new ColorStop(Color.White, 1)], [new AlphaStop(1, 0), new AlphaStop(0, 1)]);
        return fade;
    }
}