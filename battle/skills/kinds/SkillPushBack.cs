/*
 * Slides each target from its height on the screen to the matching height inside the enemy spawn
 * area, leaving x and z alone; without a running scene the cast does nothing.
 */
using System.Numerics;

using Orvo.UI.Tween;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>A shock wave that throws every ball back up into the area balls come from, keeping their order.</summary>
public sealed class SkillPushBack : SkillBase
{
    public const float MoveTime = 0.3f;

    public override SkillType Type => SkillType.PushBack;

    public SkillPushBackData? SkillData => Data as SkillPushBackData;

    public override List<SceneObject>? SelectTarget() => SelectAllEnemy();

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastPushBack");
        if (DunevoltScene.Ins is not { } scene)
            return;
        var area = scene.EnemySpawnArea;
        float top = Orvo.Util.ScreenSpace.WorldSpaceTopY, height = Orvo.Util.ScreenSpace.WorldSpaceHeight;
        foreach (var target in targetList ?? [])
        {
            var p = target.Transform.Position;
            // The share of the screen below its top: with top 6 and height 12, a ball at 0 gives
            // 0.5. Balls beyond either edge are clamped to it.
            float t = Math.Clamp((top - p.Y) / height, 0, 1);
            // Share 0 lands on YMax and 1 on YMin, so with 10 and 8 the ball above goes to 9.
            float y = area.YMax + (area.YMin - area.YMax) * t;
            Tween.Position(target.Transform, new Vector3(p.X, y, p.Z), MoveTime, true, null);
        }
        FxBoard.SpawnFx(FxSetting.Ins.VFXPushBack, Vector3.Zero, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.冲击波);
    }
}
