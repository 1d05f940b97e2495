using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

using Dunevolt.Game;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>
/// One battle frame before the GPU, timed frame by frame: 30 balls, <see cref="Bullets"/> bullets kept in flight and
/// five cannons firing (<see cref="BattleField"/>); with <see cref="Extra.Minions"/> two bosses and their ten minions as
/// well, with <see cref="Extra.Skills"/> the five cannons casting their skills in turn. The set-up fails if the field
/// does not hold.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SingleFrameConfig))]
public class BattleFrameBenchmark
{
    public enum Extra
    {
        None,
        Minions,
        Skills,
    }

    BattleField? field;

    [Params(500, 2000)]
    public int Bullets { get; set; }

    [Params(Extra.None, Extra.Minions, Extra.Skills)]
    public Extra With { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        field = new BattleField(30, Bullets, skills: With == Extra.Skills ? Casts : null);
        var scene = field.Scene;
        scene.SceneObject.AddComponent<SparkDriver>();
        if (With == Extra.Skills)
            scene.SceneObject.AddComponent<SkillDriver>();
        if (With == Extra.Minions)
        {
            var golem = Boss(scene, 3, new System.Numerics.Vector3(-1.6f, 4.4f, 0), new SpawnEnemyInfo { Type = EnemyMoveType.Around, EnemyId = 3, Num = 4, Speed = 90, Delay = 0.1f, Radius = 1.3f });
            var cactus = Boss(scene, 1, new System.Numerics.Vector3(1.6f, 4.4f, 0), new SpawnEnemyInfo { Type = EnemyMoveType.Circle, EnemyId = 4, Num = 6, Speed = 60, Radius = 0.9f });
            field.Host.StepFrames(60);
            // The waves are out; the bosses send no more, so that every measured frame holds the same field.
            golem.Spawner.EnemyList = [];
            cactus.Spawner.EnemyList = [];
            int minions = scene.EnemyList.Count(e => e.Type == EnemyType.Spawned);
            if (minions != 10)
                throw new InvalidOperationException(minions + " minions came, not 10");
        }
        field.Settle();
    }

    static BossBase Boss(DunevoltScene scene, int kind, System.Numerics.Vector3 at, SpawnEnemyInfo wave)
    {
        var boss = (BossBase)scene.SpawnBoss(new BossData { ID = kind, PrefabID = kind, Hp = 1_000_000, Level = 1, Speed = 0 }, at);
        boss.Move.IsStill = true;
        wave.Place = SpawnPlace.Spawner;
        wave.Probability = 1;
        wave.HealthRate = 1;
        boss.Spawner.EnemyList = [wave];
        return boss;
    }

    [Benchmark]
    public void Frame() => field!.Host.StepFrame();

    /// <summary>The field still holds after the measured frames, or the figures are void.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        field?.Check();
        field?.Dispose();
    }

    static readonly SkillType[] Casts = [SkillType.SlowDown, SkillType.Freeze, SkillType.ToxicSmog, SkillType.SubWeapon, SkillType.PowerUp];

    /// <summary>Casts one cannon's skill every two seconds, round the five, as fully upgraded skills come round; their buffs, fog, drones and effects overlap.</summary>
    public sealed class SkillDriver : Behaviour
    {
        const int CastEvery = 120;
        int frame, next;

        protected override void OnUpdate()
        {
            if (++frame % CastEvery != 0 || GameModeBase.Ins is not { } mode)
                return;
            if (mode.TankDict.TryGetValue(next, out var tank) && tank.Skill.CurSkill is { } skill)
            {
                skill.ClearColdDown();
                skill.Cast();
            }
            next = (next + 1) % Casts.Length;
        }
    }

    /// <summary>Keeps the effect ring busy: a burst every few frames and sparks every frame.</summary>
    public sealed class SparkDriver : Behaviour
    {
        int frame;

        protected override void OnUpdate()
        {
            frame++;
            FxBoard.SpawnFx(FxSetting.Ins.BulletHit, new System.Numerics.Vector3(frame % 7 - 3, 1, 0), 0, 0);
            if (frame % 6 == 0)
                FxBoard.SpawnFx(FxSetting.Ins.DespawnOf(2), new System.Numerics.Vector3(0, 2, 0), 0, 0);
        }
    }
}