using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.Game;

/// <summary>Death of a boss: a row of smaller bosses of its kind while it has splits left, five coins, and its orbiting minions go with it.</summary>
public class BossHealth : EnemyHealth
{
    public const int GoldCount = 5;

    public override void Split()
    {
        if (DunevoltScene.Ins is not { } scene || Enemy.BossInfo is not { } info || Enemy.Data is not BossData data)
            return;
        var d = info.SplitDis;
        int k = (data.SplitNum - 1) / 2;
        var pos = Transform.Position;
        var start = new Vector2(pos.X - d.X * k, pos.Y - d.Y * k);
        for (int j = 0; j < data.SplitNum; j++)
        {
            var child = scene.SpawnBoss(GetBossSplitData(data), new Vector3(start + d * j, pos.Z));
            child.Collider.IsTrigger = false;
            float half = child.Collider.Bounds.Extents.X;
            var p = child.Transform.Position;
            child.Transform.Position = new Vector3(Math.Clamp(p.X, ScreenSpace.WorldSpaceLeftX + half, ScreenSpace.WorldSpaceRightX - half), p.Y, p.Z);
        }
        EventManager.Instance.Dispatch("BossSplit");
    }

    /// <summary>A child's record: the starting hit points times the attenuation, one split fewer, one size step smaller.</summary>
    public BossData GetBossSplitData(BossData data) => new(data)
    {
        ID = data.ID,
        Hp = (int)Math.Min(int.MaxValue, Math.Ceiling((double)data.HealthAttenuation * HpMax)),
        SplitTimes = SplitTimes - 1,
        Generation = data.Generation + 1,
    };

    public override void Despawn()
    {
        var scene = DunevoltScene.Ins;
        var pos = Transform.Position;
        scene?.RemoveEnemy(Enemy);
        scene?.Pool.TryDespawn(SceneObject);
        EventManager.Instance.Dispatch(GameEvent.EnemyDespawn);
        if (scene != null)
        {
            Burst(pos, Level);
            for (int i = 0; i < GoldCount; i++)
                SpawnGold(new Vector3(pos.X + RandUtil.RandFloat(-2, 2), pos.Y + RandUtil.RandFloat(-2, 2), pos.Z));
        }
        if (Enemy is BossBase boss)
            boss.Spawner.DespawnEnemy();
        if (scene != null)
            scene.BossCount = Math.Max(0, scene.BossCount - 1);
    }
}