/*
 * Puts the same kind of buff that SkillElectrostaticField uses on each live ball in the target
 * list, but without damage, and covers the ball with an ice picture for the same time.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Freezes every ball on the field where it is for a while.</summary>
public sealed class SkillFreeze : SkillBase
{
    public override SkillType Type => SkillType.Freeze;

    public SkillFreezeData? SkillData => Data as SkillFreezeData;

    public override List<SceneObject>? SelectTarget() => SelectAllEnemy();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastFreeze");
        var data = SkillData!;
        float duration = data.Duration * GetUpDurationRate();
        var record = new BuffStillData { Duration = duration, Color = data.Color };
        foreach (var target in targetList ?? [])
        {
            if (LiveEnemy(target) is not { } enemy)
                continue;
            var buff = new BuffStill();
            buff.Init(enemy, record);
            enemy.Buff.AddBuff(buff);
            // Follows the ball and ends early if the ball goes inactive; at 2.5 radii across it
            // reaches a quarter radius past the ball's edge, so a radius of 0.4 gives 1.
            SkillFx.Timed(SkillFx.Ice, enemy.Transform, Vector3.Zero, new Vector2(enemy.Radius * 2.5f, enemy.Radius * 2.5f), duration, Color.White with { A = 0.6f });
        }
        FxBoard.SpawnFx(FxSetting.Ins.VFXFreeze, Vector3.Zero, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.冰冻音效);
    }
}
