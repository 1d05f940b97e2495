using System.Numerics;

using BenchmarkDotNet.Attributes;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Benchmarks;

/// <summary>One battle frame before the GPU: 30 balls in the physics world, 500 bullets in flight and the spark ring, with their views on a canvas.</summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class BattleFrameBenchmark
{
    HeadlessHost? host;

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
        scene.SceneObject.AddComponent<FxBoard>();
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
        host.StepFrames(60);
    }

    [Benchmark]
    public void Frame() => host!.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => host?.Dispose();

    /// <summary>Keeps the effect ring busy: a burst every few frames and sparks every frame.</summary>
    public sealed class SparkDriver : Behaviour
    {
        int frame;

        protected override void OnUpdate()
        {
            frame++;
            FxBoard.SpawnHit(new Vector3(frame % 7 - 3, 1, 0));
            if (frame % 6 == 0)
                FxBoard.SpawnBurst(new Vector3(0, 2, 0), SnackShop.Engine.Color.White, 2);
        }
    }
}