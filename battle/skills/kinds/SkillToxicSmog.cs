/*
 * Runs a timed poison that damages live enemies at one-second marks. TakeEffect only resets the
 * state and shows the fog; SkillUpdate then advances Timer each frame and calls MakeDamage when a
 * tick is due. Targets are selected afresh at each tick, so balls that arrive after the cast are
 * hurt too.
 */
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>A poison fog over the field that hurts every ball once a second while it lasts.</summary>
public sealed class SkillToxicSmog : SkillBase
{
    /// <summary>
    /// Hides the inherited member of the same name, so code reading Enable through SkillBase does
    /// not see this flag.
    /// </summary>
    public new bool Enable;
    /// <summary>
    /// Ticks dealt so far, which is also the second at which the next one is due.
    /// </summary>
    public int Count;
    public float Timer;

    public override SkillType Type => SkillType.ToxicSmog;

    public SkillToxicSmogData? SkillData => Data as SkillToxicSmogData;

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastToxicSmog");
        var data = SkillData!;
        Count = 0;
        Timer = 0;
        Enable = true;
        if (DunevoltScene.Ins is { } scene)
            FxBoard.SpawnDuringFX(FxSetting.Ins.VFXToxicSmog, scene.GameTrans, data.Duration, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.毒雾);
    }

    /// <summary>Counts the fog's ticks on the frame time; the first falls on the frame after the cast.</summary>
    public override void SkillUpdate()
    {
        if (!Enable)
            return;
        Timer += SnackShop.Engine.GameTime.DeltaTime;
        // Tested before the tick, so the end itself deals no damage: a duration of 3 ticks at
        // about 0, 1 and 2 seconds.
        if (Timer >= SkillData!.Duration)
        {
            Enable = false;
            return;
        }
        // At most one tick per frame; after a long frame, the overdue ones follow on the next
        // frames while the fog lasts.
        if (Timer >= Count)
        {
            MakeDamage();
            Count++;
        }
    }

    public void MakeDamage()
    {
        foreach (var target in SelectAllEnemy())
            if (LiveEnemy(target) is { } enemy)
            {
                enemy.Health.Hit(SkillDamage(SkillData!.DamageRate));
                SkillFx.Burst(SkillFx.Smog, enemy.Transform.Position, enemy.Radius * 1.5f, enemy.Radius * 2.6f, 0.5f, Color.FromHex("#8be36a") with { A = 0.8f });
            }
        Log.Info("Smoooooog!!!!!");
    }

    public void ResetAllEnemyColor()
    {
        if (DunevoltScene.Ins is { } scene)
            foreach (var enemy in scene.EnemyList)
                enemy.Model.ResetEnemyColor();
    }
}
