using System.Numerics;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Benchmarks;

/// <summary>
/// One battle frame before the GPU: 30 balls in the physics world, 500 bullets in flight, the spark ring,
/// and two bosses with ten minions (an orbit of four and a travelling ring of six), with their views on a canvas;
/// with <see cref="Skills"/>, five cannons cast their skills in turn as well.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Config))]
public class BattleFrameBenchmark
{
    /// <summary>The short in-process run, with the 99th percentile beside the mean: a frame budget is about the slow frames too.</summary>
    public sealed class Config : ManualConfig
    {
        public Config()
        {
            Add(new ShortInProcessConfig());
            AddColumn(new PercentileColumn(99));
        }
    }

    HeadlessHost? host;

    /// <summary>With the two bosses and their ten minions, or the balls and bullets alone.</summary>
    [Params(false, true)]
    public bool Minions { get; set; }

    /// <summary>With five cannons casting their skills in turn, or without.</summary>
    [Params(false, true)]
    public bool Skills { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        SingletonManager.ResetAll();
        host = new HeadlessHost(new HeadlessOptions { LoadArt = false });
        ControllerManager.Instance.Init(ModelManager.Instance, ConfigManager.Instance);
        ControllerManager.Instance.Start();
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        FieldView.Root = canvas.Transform;
        var scene = DunevoltScene.Create();
        var mode = GameModeBase.GetGameModeBase(GameMode.Level);
        mode.LevelData = new LevelData(3);
        mode.Status = new GameStatus();
        mode.Status.Init(mode.LevelData, new Dictionary<int, TankData> { [0] = new() { Power = 10, FiringRate = 2 } });
        mode.Status.EnemyDataList.Clear();
        mode.GamePhase = GamePhase.Gaming;
        for (int i = 0; i < 30; i++)
        {
            int level = 1 + i % 4;
            var ball = scene.SpawnEnemy(new EnemyData { ID = level, Level = level, Hp = 1_000_000, SplitTimes = level - 1, Speed = 1 }, new Vector3(-3 + i % 6 * 1.2f, 0.5f + i / 6 * 1.1f, 0));
            ball.Rigidbody.GravityScale = 0;
        }
        for (int i = 0; i < 500; i++)
        {
            var bullet = scene.Pool.Spawn<BulletBase>("Bullet/Bullet_Line_Default", scene.GameTrans);
            bullet.AutoDespawn = false;
            bullet.MoveSpeed = 0.5f;
            bullet.Transform.Position = new Vector3(-3.4f + i % 25 * 0.28f, -3.5f + i / 25 * 0.14f, 0);
            bullet.Init(new BulletData { Power = 1, FiringRate = 1 });
        }
        scene.SceneObject.AddComponent<SparkDriver>();
        if (Skills)
            AddSkilledCannons(scene, mode);
        if (!Minions)
        {
            host.StepFrames(60);
            return;
        }
        var golem = Boss(scene, 3, new Vector3(-1.6f, 4.4f, 0), new SpawnEnemyInfo { Type = EnemyMoveType.Around, EnemyId = 3, Num = 4, Speed = 90, Delay = 0.1f, Radius = 1.3f });
        var cactus = Boss(scene, 1, new Vector3(1.6f, 4.4f, 0), new SpawnEnemyInfo { Type = EnemyMoveType.Circle, EnemyId = 4, Num = 6, Speed = 60, Radius = 0.9f });
        host.StepFrames(60);
        // The waves are out; the bosses send no more, so that every measured frame holds the same field.
        golem.Spawner.EnemyList = [];
        cactus.Spawner.EnemyList = [];
        int minions = scene.EnemyList.Count(e => e.Type == EnemyType.Spawned);
        if (minions != 10)
            throw new InvalidOperationException(minions + " minions came, not 10");
    }

    static BossBase Boss(DunevoltScene scene, int kind, Vector3 at, SpawnEnemyInfo wave)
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
    public void Frame() => host!.StepFrame();

    static readonly SkillType[] Casts = [SkillType.SlowDown, SkillType.Freeze, SkillType.ToxicSmog, SkillType.SubWeapon, SkillType.PowerUp];

    static void AddSkilledCannons(DunevoltScene scene, GameModeBase mode)
    {
        for (int i = 0; i < Casts.Length; i++)
        {
            var data = new TankData { ID = 12, Power = 10, FiringRate = 4, SkillType = Casts[i] };
            var tank = scene.SpawnTank(data, scene.GameTrans, true);
            tank.Index = i;
            tank.Transform.Position = scene.TankSlotList[i].Transform.Position;
            mode.TankDict[i] = tank;
            // Their own fire is left out, so that the frame shows what the skills add.
            tank.Attack.MainWeapon.SetEnable(false, true);
        }
        scene.SceneObject.AddComponent<SkillDriver>();
    }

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

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>Keeps the effect ring busy: a burst every few frames and sparks every frame.</summary>
    public sealed class SparkDriver : Behaviour
    {
        int frame;

        protected override void OnUpdate()
        {
            frame++;
            FxBoard.SpawnFx(FxSetting.Ins.BulletHit, new Vector3(frame % 7 - 3, 1, 0), 0, 0);
            if (frame % 6 == 0)
                FxBoard.SpawnFx(FxSetting.Ins.DespawnOf(2), new Vector3(0, 2, 0), 0, 0);
        }
    }
}