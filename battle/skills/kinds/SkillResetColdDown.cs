/*
 * Walks the other cannons and clears the cool-down of the skill each one carries, then marks each
 * live cannon with an effect.
 */
using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Ends the cool-down of every other cannon's skill, except other cool-down resets.</summary>
public sealed class SkillResetColdDown : SkillBase
{
    public override SkillType Type => SkillType.ResetColdDown;

    public SkillResetColdDownData? SkillData => Data as SkillResetColdDownData;

    public override List<SceneObject>? SelectTarget() => SelectOtherTank();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastResetColdDown");
        foreach (var target in targetList ?? [])
        {
            if (!target.IsAlive || target.GetComponent<TankBase>() is not { } tank)
                continue;
            // The type test stops two reset skills from readying each other in turn without end. A
            // cannon skipped here, or carrying no skill, still shows the effect below.
            if (tank.Skill.CurSkill is { } skill && skill.Type != SkillType.ResetColdDown)
                skill.ClearColdDown();
            FxBoard.SpawnFx(FxSetting.Ins.VFXResetColdDown, tank.Transform.Position, 0, 0);
        }
        AudioManager.PlayClip(AudioManager.Clip.刷新技能);
    }
}
