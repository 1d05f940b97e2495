using System.Numerics;

using Dunevolt.Game;

using SnackShop.Engine;
using SnackShop.Testing;

namespace SnackShop.Play.Tests.Battle;

/// <summary>A running level on the real field, with real physics and a fixed seed, and bosses placed by hand.</summary>
sealed class FieldRun : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly DunevoltScene Scene;
    public readonly GameModeLevel Mode;

    public FieldRun(int frameRate = 60, int seed = 7)
    {
        Orvo.Util.RandUtil.SetRandSeed(seed);
        (Host, Scene, Mode) = FieldWorld.Start(new HeadlessOptions { FrameRate = frameRate, Seed = seed });
    }

    /// <summary>A boss of the kind; without splits unless asked, and with only the given waves when some are given.</summary>
    public BossBase Boss(int kind, Vector2 at, int hp = 1000, int splitTimes = 0, params SpawnEnemyInfo[] waves)
    {
        var info = BossSetting.Ins.BossDict[kind];
        var boss = (BossBase)Scene.SpawnBoss(new BossData
        {
            ID = kind,
            PrefabID = kind,
            Hp = hp,
            Level = splitTimes + 1,
            SplitTimes = splitTimes,
            SplitNum = info.SplitNum,
            HealthAttenuation = info.HealthAttenuation,
            Speed = info.VerticleSpeed,
        }, new Vector3(at, 0));
        if (waves.Length > 0)
            boss.Spawner.EnemyList = [.. waves];
        return boss;
    }

    public List<EnemyBase> Minions() => Scene.EnemyList.Where(e => e.Type == EnemyType.Spawned).ToList();

    public static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    public void Dispose() => Host.Dispose();
}