/*
 * Damages each live ball in the target list, puts a hold-still buff and a spinning picture on
 * those that survive, and ends with one field-wide flash and sound.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>A shock through every ball on the field that also holds the survivors still for a while.</summary>
public sealed class SkillElectrostaticField : SkillBase
{
    public override SkillType Type => SkillType.ElectrostaticField;

    public SkillElectrostaticFieldData? SkillData => Data as SkillElectrostaticFieldData;

    public override List<SceneObject>? SelectTarget() => SelectAllEnemy();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastElectrostaticField");
        var data = SkillData!;
        // Used for both the buff and its picture so that they run equally long; 2 s at a rate of
        // 1.5 gives 3 s.
        float duration = data.Duration * GetUpDurationRate();
        var record = new BuffStillData { Duration = duration, Color = data.Color };
        foreach (var target in targetList ?? [])
        {
            if (LiveEnemy(target) is not { } enemy)
                continue;
            enemy.Health.Hit(SkillDamage(data.DamageRate));
            // The hit may have killed the ball, so it is checked again before it gets a buff or a
            // picture.
            if (!enemy.Health.IsAlive || LiveEnemy(target) == null)
                continue;
            var buff = new BuffStill();
            buff.Init(enemy, record);
            enemy.Buff.AddBuff(buff);
            // Scaled to the ball: a radius of 0.5 gives 1.3 by 0.95.
            SkillFx.Timed(SkillFx.Electric, enemy.Transform, Vector3.Zero, new Vector2(enemy.Radius * 2.6f, enemy.Radius * 1.9f), duration, Color.White, spin: 240);
        }
        FxBoard.SpawnFx(FxSetting.Ins.VFXElectrostaticField, Vector3.Zero, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.电流音效);
    }
}
