/*
 * Casting puts a firing-rate buff on the skill's own cannon, adds a power buff once the level is
 * above 0, and marks the cast with a ring and speed lines.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Its own cannon fires faster for a while, and from the first upgrade hits harder too.</summary>
public sealed class SkillBlastShoot : SkillBase
{
    public override SkillType Type => SkillType.BlastShoot;

    public SkillBlastShootData? SkillData => Data as SkillBlastShootData;

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastBlastShoot");
        // Without a live cannon the cast ends here, with no buff, picture or sound.
        if (!HasLiveTank)
            return;
        var tank = CurTank!;
        var data = SkillData!;
        var rate = new BuffFiringRateUp { Color = data.Color };
        rate.Init(tank, new BuffFiringRateUpData { Duration = data.Duration, UpRate = data.UpRate });
        rate.Color = data.Color;
        tank.Buff.AddBuff(rate);
        if (GetCurSkillLevel() > 0)
        {
            var power = new BuffPowerUp();
            power.Init(tank, new BuffPowerUpdData { Duration = data.Duration, AtkUpRate = GetUpDamageRate(), SkillUpRate = 0 });
            tank.Buff.AddBuff(power);
        }
        SkillFx.Burst(SkillFx.Ring, tank.Transform.Position, 0.6f, 2.4f, 0.45f, data.Color);
        // Rides 0.9 units above the cannon for the buffs' duration; a duration of 0 would give the
        // picture no end of its own.
        SkillFx.Timed(SkillFx.SpeedLines, tank.Transform, new Vector3(0, 0.9f, 0), new Vector2(1.1f, 1.1f), data.Duration, data.Color with { A = 0.8f });
        AudioManager.PlayClip(AudioManager.Clip.增加BUFF);
    }
}
