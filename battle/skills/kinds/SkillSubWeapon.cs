/*
 * Loads the cannon's side guns with a homing bullet derived from its main weapon and lets them
 * shoot for the skill's duration. The target list is not used, since the cast acts on the skill's
 * own cannon. Each gun also gets a missile picture and a glow for the same time.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Arms the two homing guns beside its cannon and fires them for a while.</summary>
public sealed class SkillSubWeapon : SkillBase
{
    public override SkillType Type => SkillType.SubWeapon;

    public SkillSubWeaponData? SkillData => Data as SkillSubWeaponData;

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastSubWeapon");
        // Must come before CurTank is read, as the code below takes it to be present.
        if (!HasLiveTank)
            return;
        var tank = CurTank!;
        var data = SkillData!;
        var main = tank.Attack.MainWeapon.BulletData;
        // Power is rounded up after both rates: main power 5, DamageRate 0.5 and an upgrade rate
        // of 1.5 give 3.75, so 4. Without a main bullet, power is 0 and level 1.
        var bullet = new BulletData
        {
            BulletType = BulletType.Track,
            SkinName = tank.Model.BulletSkin,
            FiringRate = 3,
            Power = (int)MathF.Ceiling(GetUpDamageRate() * (data.DamageRate * (main?.Power ?? 0))),
            Level = main?.Level ?? 1,
        };
        tank.Attack.SetSubBullet(bullet);
        tank.Attack.SetSubWeapon(true, 2);
        foreach (var sub in tank.Attack.SubWeapons)
        {
            sub.ShootForSeconds(data.Duration);
            SkillFx.Timed("Art/Battle/bullet_missile", tank.Transform, sub.MuzzleOffset + new Vector3(0, 0.45f, 0), new Vector2(0.3f, 0.5f), data.Duration, Color.White);
            SkillFx.Timed(SkillFx.Glow, tank.Transform, sub.MuzzleOffset + new Vector3(0, 0.45f, 0), new Vector2(0.7f, 0.7f), data.Duration, Color.FromHex("#5ac8f0") with { A = 0.6f });
        }
        AudioManager.PlayClip(AudioManager.Clip.增加BUFF);
    }
}
