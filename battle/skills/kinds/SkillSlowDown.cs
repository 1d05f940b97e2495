/*
 * Puts a speed buff on each live enemy among the targets and draws a spinning ring round it. One
 * duration, worked out before the loop, drives both, so ring and buff are timed alike.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Makes every ball on the field fall slower for a while.</summary>
public sealed class SkillSlowDown : SkillBase
{
    public override SkillType Type => SkillType.SlowDown;

    public SkillSlowDownData? SkillData => Data as SkillSlowDownData;

    public override List<SceneObject>? SelectTarget() => SelectAllEnemy();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastSlowDown");
        var data = SkillData!;
        float duration = data.Duration * GetUpDurationRate();
        // One record serves the whole cast: each buff is initialised from this same instance, so
        // it must not be adjusted per enemy.
        var record = new BuffSpeedChangeData { Duration = duration, ChangeValue = data.SpeedRate, Color = data.Color };
        foreach (var target in targetList ?? [])
        {
            if (LiveEnemy(target) is not { } enemy)
                continue;
            var buff = new BuffSpeedChange();
            buff.Init(enemy, record);
            enemy.Buff.AddBuff(buff);
            // The ring is sized from the ball's radius: 0.5 gives 1.4 a side, against a ball 1
            // across.
            SkillFx.Timed(SkillFx.Ring, enemy.Transform, Vector3.Zero, new Vector2(enemy.Radius * 2.8f, enemy.Radius * 2.8f), duration, data.Color with { A = 0.8f }, spin: -90);
        }
        FxBoard.SpawnFx(FxSetting.Ins.VFXSlowDown, Vector3.Zero, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.减速音效);
    }
}
