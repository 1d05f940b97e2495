using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Lays mines at random places of the field that blow up when a ball comes near, or after a while.</summary>
public sealed class SkillMine : SkillBase
{
    public Vector3 SpawnAreaMin, SpawnAreaMax;

    public override SkillType Type => SkillType.Mine;

    public SkillMineData? SkillData => Data as SkillMineData;

    public static Orvo.Pool.Pool? Pool => DunevoltScene.Ins?.Pool;

    public override void Init(SkillData skillData)
    {
        base.Init(skillData);
        float deadLine = DunevoltScene.Ins?.DeadLine.Position.Y ?? DunevoltScene.DeadLineTop - 0.5f;
        // The box is taken from the screen's edges as they are when the skill is made.
        SpawnAreaMin = new Vector3(Orvo.Util.ScreenSpace.WorldSpaceLeftX + 1, deadLine + 1.5f, -20);
        SpawnAreaMax = new Vector3(Orvo.Util.ScreenSpace.WorldSpaceRightX - 1, Orvo.Util.ScreenSpace.WorldSpaceTopY - 1.5f, -20);
    }

    public override void TakeEffect(List<SceneObject>? targetList)
    {
        Log.Info("CastMine");
        var data = SkillData!;
        if (Pool is not { } pool || Field is not { } field)
            return;
        for (int i = 0; i < data.Num; i++)
        {
            var at = RandUtil.RandVector3InArea(SpawnAreaMin, SpawnAreaMax);
            var mine = pool.Spawn<ItemMine>(data.MinePrefab, field);
            mine.DamageRadius = data.DamageRadius;
            mine.CheckRadius = data.CheckRadius;
            mine.Delay = data.Delay;
            mine.MaxTime = data.MaxTime;
            mine.Damage = SkillDamage(data.DamageRate);
            mine.Transform.Position = at;
            mine.Init();
            FxBoard.SpawnFx(FxSetting.Ins.VFXSpawnMine, at, 0, 0);
        }
        AudioManager.PlayClip(AudioManager.Clip.地雷生成);
    }
}