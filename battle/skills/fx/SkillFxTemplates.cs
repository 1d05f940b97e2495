using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>
/// The effect templates of the skills and the mine, at the paths the effect settings give: each one plays
/// its pictures on the skills' effect ring where the effects board places it, so a cast costs no new views.
/// </summary>
public static class SkillFxTemplates
{
    [RunBeforeFirstScene]
    public static void Register()
    {
        var fx = FxSetting.Ins;
        Add(fx.VFXBomb, () => [Burst(SkillFx.White, 13, 13, 0.35f, Color.FromHex("#ff9a3c") with { A = 0.45f })]);
        Add(fx.VFXElectrostaticField, () => [Burst(SkillFx.White, 13, 13, 0.25f, Color.FromHex("#fff27a") with { A = 0.55f })]);
        Add(fx.VFXFreeze, () => [Still(SkillFx.White, new Vector2(7.4f, 13), 1.2f, Color.FromHex("#bfefff") with { A = 0.35f })]);
        Add(fx.VFXSlowDown, () => [Burst(SkillFx.Ring, 1, 14, 0.8f, SkillSetting.Ins.SlowDownData.Color with { A = 0.7f })]);
        Add(fx.VFXPushBack, () =>
        [
            Burst(SkillFx.Ring, 1, 16, 0.6f, Color.White with { A = 0.8f }) with { Offset = new Vector3(0, DunevoltScene.DeadLineTop, 0) },
            new FxPicture.Picture
            {
                Sprite = SkillFx.SpeedLines, Offset = new Vector3(0, -2, 0), Size0 = new Vector2(7, 4), Size1 = new Vector2(7, 6),
                Life = 0.5f, Color = Color.White with { A = 0.7f }, Velocity = new Vector3(0, 8, 0),
            },
        ]);
        Add(fx.VFXResetColdDown, () =>
        [
            Burst(SkillFx.Ready, 0.8f, 1.8f, 0.6f, Color.White),
            new FxPicture.Picture
            {
                Sprite = SkillFx.Arrow, Size0 = new Vector2(0.6f, 0.6f), Size1 = new Vector2(0.6f, 0.6f), Life = 0.8f,
                Color = Color.FromHex("#7ed9b8"), FadeIn = 0.1f, Velocity = new Vector3(0, 1.2f, 0),
            },
        ]);
        Add(fx.VFXParticleCannon, () => [Burst(SkillFx.Glow, 0.6f, 1.6f, Math.Max(0.3f, SkillSetting.Ins.ParticleCannonData.Delay), Color.FromHex("#ff6ad5"))]);
        Add(fx.VFXSpawnMine, () => [Burst(SkillFx.Ring, 0.3f, 1.4f, 0.4f, Color.FromHex("#ffd23a"))]);
        Add(fx.VFXDespawnMine, () => [Burst(SkillFx.Explosion, 0.5f, SkillSetting.Ins.MineData.DamageRadius * 2, 0.45f, Color.White)]);
        // The two timed ones last as long as the board keeps the instance.
        Add(fx.VFXPowerUp, () =>
        [
            new FxPicture.Picture
            {
                Sprite = SkillFx.PowerAura, Size0 = new Vector2(1.9f, 1.9f), Size1 = new Vector2(1.9f, 1.9f),
                Color = Color.White with { A = 0.9f }, FadeIn = -1, Spin = 60, Follow = true,
            },
        ]);
        Add(fx.VFXToxicSmog, Smog);
        // The shield's bubble while it takes two hits more, and the fainter one of its last hit.
        Add(fx.TankShield2, () => [Bubble(1)]);
        Add(fx.TankShield1, () => [Bubble(0.55f)]);
        Add(fx.VFXCanUseSkill, () => [Burst(SkillFx.Ready, 0.5f, 1.5f, 0.45f, Color.FromHex("#ffe27a"))]);
    }

    static FxPicture.Picture[] Smog()
    {
        var clouds = new FxPicture.Picture[5];
        var tint = Color.FromHex("#8be36a") with { A = 0.75f };
        for (int i = 0; i < clouds.Length; i++)
            clouds[i] = new FxPicture.Picture
            {
                Sprite = SkillFx.Smog,
                Offset = new Vector3((i % 2 == 0 ? -1 : 1) * 1.6f, -2.2f + i * 1.9f, 0),
                Size0 = new Vector2(4.4f, 2.4f),
                Size1 = new Vector2(4.4f, 2.4f) * 1.15f,
                Color = tint,
                FadeIn = 0.4f,
                Velocity = new Vector3(i % 2 == 0 ? 0.35f : -0.35f, 0, 0),
            };
        return clouds;
    }

    static FxPicture.Picture Bubble(float alpha) => new()
    {
        Sprite = SkillFx.Shield,
        Size0 = new Vector2(1.7f, 1.7f),
        Size1 = new Vector2(1.7f, 1.7f),
        Color = Color.White with { A = alpha },
        FadeIn = 0.1f,
        Follow = true,
    };

    static FxPicture.Picture Burst(string sprite, float size0, float size1, float life, Color color) => new()
    {
        Sprite = sprite,
        Size0 = new Vector2(size0, size0),
        Size1 = new Vector2(size1, size1),
        Life = life,
        Color = color,
    };

    static FxPicture.Picture Still(string sprite, Vector2 size, float life, Color color) => new()
    {
        Sprite = sprite,
        Size0 = size,
        Size1 = size,
        Life = life,
        Color = color,
        FadeIn = -1,
    };

    static void Add(string path, Func<FxPicture.Picture[]> pictures)
    {
        if (path.Length == 0 || Resources.IsRegistered(path))
            return;
        Resources.Register(path, () =>
        {
            var obj = new SceneObject(path[(path.IndexOf('/') + 1)..]);
            obj.SetActive(false);
            var fx = obj.AddComponent<BlastParticle>();
            obj.AddComponent<FxPicture>().Pictures = pictures();
            fx.Init(null, 10);
            obj.SetActive(true);
            return obj;
        });
    }
}

/// <summary>An effect made of pictures on the skills' effect ring, started where the effects board puts it.</summary>
public sealed class FxPicture : FxCue
{
    public struct Picture
    {
        public string Sprite;
        /// <summary>From the instance's position, or from the object it follows.</summary>
        public Vector3 Offset;
        public Vector2 Size0, Size1;
        /// <summary>Seconds; 0 lasts as long as the board keeps the instance.</summary>
        public float Life;
        public Color Color;
        /// <summary>Seconds of fading in; negative for a quarter of the life, at most 0.15 s.</summary>
        public float FadeIn;
        public float Spin;
        public Vector3 Velocity;
        /// <summary>Rides on the instance (and so on what the instance is spawned under) instead of staying where it started.</summary>
        public bool Follow;
    }

    /// <summary>Made once per template and shared by its instances; never written after.</summary>
    [NotCloned]
    public Picture[] Pictures = [];

    protected override void OnCloned(Component source, CloneContext context) => Pictures = ((FxPicture)source).Pictures;

    /// <summary>The pictures that last until the instance goes back to its pool, which then ends them.</summary>
    int[] lasting = [];

    public override void Play(float returnIn)
    {
        if (lasting.Length != Pictures.Length)
            lasting = new int[Pictures.Length];
        for (int i = 0; i < Pictures.Length; i++)
        {
            ref readonly var p = ref Pictures[i];
            float life = p.Life > 0 ? p.Life : returnIn > 0.1f ? returnIn - 0.1f : 0;
            float fadeIn = p.FadeIn >= 0 ? p.FadeIn : Math.Min(0.15f, life * 0.25f);
            int handle = p.Follow
                ? SkillFx.Play(p.Sprite, Transform, p.Offset, p.Size0, p.Size1, life, p.Color, fadeIn, p.Spin, p.Velocity)
                : SkillFx.Play(p.Sprite, null, Transform.Position + p.Offset, p.Size0, p.Size1, life, p.Color, fadeIn, p.Spin, p.Velocity);
            lasting[i] = life <= 0 ? handle : -1;
        }
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < lasting.Length; i++)
            SkillFx.Stop(ref lasting[i]);
    }
}