/*
 * Raises the power of the selected cannons for a limited time. TakeEffect gives each one that is
 * alive and active a buff of its own, with an effect lasting just as long.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Every cannon on the field hits harder, skills included, for a while.</summary>
public sealed class SkillPowerUp : SkillBase
{
    public override SkillType Type => SkillType.PowerUp;

    public SkillPowerUpData? SkillData => Data as SkillPowerUpData;

    public override List<SceneObject>? SelectTarget() => SelectAllTank();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastPowerUp");
        var data = SkillData!;
        foreach (var target in targetList ?? [])
        {
            if (!target.IsAlive || !target.ActiveSelf || target.GetComponent<TankBase>() is not { } tank)
                continue;
            var buff = new BuffPowerUp();
            // AtkUpRate reaches the buff with 1 added, so 0.5 arrives as 1.5, while SkillUpRate is
            // passed on unchanged.
            buff.Init(tank, new BuffPowerUpdData { Duration = data.Duration, AtkUpRate = data.AtkUpRate + 1, SkillUpRate = data.SkillUpRate });
            tank.Buff.AddBuff(buff);
            FxBoard.SpawnDuringFX(FxSetting.Ins.VFXPowerUp, tank.Transform, data.Duration, 0, 0);
        }
        AudioManager.PlayClip(AudioManager.Clip.增加BUFF);
    }
}
