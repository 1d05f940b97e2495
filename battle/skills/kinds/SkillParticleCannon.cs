using System.Collections;
using System.Numerics;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>A beam from its cannon that sweeps the sky from left to right and hits each ball once as it passes.</summary>
public sealed class SkillParticleCannon : SkillBase
{
    public const float BeamLength = 14;

    public override SkillType Type => SkillType.ParticleCannon;

    public SkillParticleCannonData? SkillData => Data as SkillParticleCannonData;

    public override List<SceneObject>? SelectTarget() => SelectAllEnemy();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastParticleCannon");
        if (!HasLiveTank)
            return;
        var tank = CurTank!;
        tank.StartRoutine(SkillEffect(targetList == null ? [] : [.. targetList]));
        FxBoard.SpawnFx(FxSetting.Ins.VFXParticleCannon, tank.Muzzle, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.发射激光);
    }

    /// <summary>The sweep: waits, then turns the beam from the left limit to the right one, hitting what it passes.</summary>
    public IEnumerator SkillEffect(List<SceneObject> targets)
    {
        var data = SkillData!;
        var tank = CurTank!;
        if (data.Delay > 0)
            yield return new WaitSeconds(data.Delay);
        float a = data.Degree;
        float v = data.Duration > 0 ? 2 * data.Degree / data.Duration : float.MaxValue;
        int beam = SkillFx.BeamOn(tank.Transform, 0.9f, BeamLength, Color.White);
        while (a >= -data.Degree)
        {
            float step = v * SnackShop.Engine.GameTime.DeltaTime;
            SkillFx.SetRotation(beam, a - step * 0.5f);
            var from = tank.Transform.Position;
            // The targets in the order they were taken; one that is hit leaves the list.
            for (int i = 0; i < targets.Count;)
            {
                if (LiveEnemy(targets[i]) is not { } enemy)
                {
                    i++;
                    continue;
                }
                var d = enemy.Transform.Position - from;
                float theta = MathF.Atan2(-d.X, d.Y) * Mathx.Rad2Deg;
                if (theta < a - step || theta > a)
                {
                    i++;
                    continue;
                }
                var at = enemy.Transform.Position;
                enemy.Health.Hit(SkillDamage(data.DamageRate));
                SkillFx.Burst(SkillFx.Glow, at, 0.4f, 1.2f, 0.3f, Color.FromHex("#ff6ad5"));
                targets.RemoveAt(i);
            }
            a -= step;
            yield return null;
        }
        yield return null;
        SkillFx.Stop(ref beam);
    }
}