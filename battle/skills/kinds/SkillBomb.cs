/*
 * Hits each live ball in the target list for the skill's damage and marks it with an explosion
 * picture, then plays one field-wide flash and sound, which come even when the list is null or
 * empty.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Bombs every ball on the field once.</summary>
public sealed class SkillBomb : SkillBase
{
    public override SkillType Type => SkillType.Bomb;

    public SkillBombData? SkillData => Data as SkillBombData;

    public override List<SceneObject>? SelectTarget() => SelectAllEnemy();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        var data = SkillData!;
        foreach (var target in targetList ?? [])
            if (LiveEnemy(target) is { } enemy)
            {
                // Taken before the hit, so the explosion shows where the ball stood whatever the
                // hit does to it.
                var at = enemy.Transform.Position;
                enemy.Health.Hit(SkillDamage(data.DamageRate));
                SkillFx.Burst(SkillFx.Explosion, at, 0.6f, 1.8f, 0.5f, Color.White);
            }
        FxBoard.SpawnFx(FxSetting.Ins.VFXBomb, Vector3.Zero, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.轰炸);
    }
}
