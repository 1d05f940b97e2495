using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// Sends a boss's minions in waves while the battle clock runs: draws a wave from the boss's list by
/// weight, spawns its minions one by one or all at once and gives each its motion; the next wave comes
/// after a random pause. Orbiting minions are the boss's own and leave the field with it.
/// </summary>
public class BossEnemySpawner : CharacterCom<EnemyBase>
{
    public bool IsSpawning;
    public float NextSpawnTime;
    public float NextQueueSpawnTime;
    public SpawnEnemyInfo? CurEnemy;
    public List<SpawnEnemyInfo> EnemyList = [];
    public int SpawnCount;
    public List<EnemyBase> AroundEnemyList = [];

    /// <summary>The minion objects of <see cref="AroundEnemyList"/> as they were spawned, so that a pooled object reused since is not taken for the same minion.</summary>
    readonly List<int> aroundLives = [];

    public static float GameTime => GameModeBase.Ins?.PhaseTimer ?? 0;

    public override void Init(object[] args)
    {
        AroundEnemyList = [];
        aroundLives.Clear();
        IsSpawning = false;
        EnemyList = Base.BossInfo?.SpawnEnemies ?? [];
        // A pooled boss starts on this battle's clock, not the one of its earlier battle.
        NextSpawnTime = 0;
        NextQueueSpawnTime = 0;
        CurEnemy = null;
        SpawnCount = 0;
    }

    protected override void OnUpdate()
    {
        if (Base == null)
            return;
        if (IsSpawning)
            SpawnStep();
        else if (GameTime > NextSpawnTime)
        {
            IsSpawning = true;
            NextQueueSpawnTime = GameTime;
            SpawnCount = 0;
            CurEnemy = Draw(EnemyList, RandUtil.RandZeroToOne());
        }
    }

    /// <summary>The first entry at which the running sum of weights reaches the draw, or none.</summary>
    public static SpawnEnemyInfo? Draw(List<SpawnEnemyInfo> entries, float r)
    {
        float sum = 0;
        foreach (var entry in entries)
        {
            sum += entry.Probability;
            if (r <= sum)
                return entry;
        }
        return null;
    }

    void SpawnStep()
    {
        if (CurEnemy is not { } entry)
        {
            EndWave();
            return;
        }
        if (GameTime <= NextQueueSpawnTime)
            return;
        switch (entry.Type)
        {
            case EnemyMoveType.Direction:
            case EnemyMoveType.Curve:
                QueueSpawn(entry, entry.Type, []);
                break;
            case EnemyMoveType.Around:
                AroundStep(entry);
                break;
            case EnemyMoveType.Spread:
                Spread(entry);
                break;
            case EnemyMoveType.Circle:
                Ring(entry);
                break;
        }
    }

    public SpawnedEnemyData GetEnemyData(SpawnEnemyInfo entry)
    {
        int bosses = GameModeBase.Ins?.LevelData?.BossList.Count ?? 1;
        double hp = Math.Ceiling((double)entry.HealthRate * Base.Health.HpMax * Math.Max(1, bosses));
        return new SpawnedEnemyData
        {
            Level = 1,
            ID = entry.EnemyId,
            SplitTimes = -1,
            Speed = entry.Speed,
            Hp = (int)Math.Clamp(hp, 1, int.MaxValue),
        };
    }

    public Vector3 GetSpawnPos(SpawnPlace place)
    {
        var scene = DunevoltScene.Ins;
        if (scene == null)
            return Transform.Position;
        return place switch
        {
            SpawnPlace.TopAreaRandom => scene.RandomSpawnPoint(),
            SpawnPlace.TopMiddle => scene.BossSpwanPos.Position,
            SpawnPlace.TopLeftSide => scene.TopLeftSpawnPos.Position,
            SpawnPlace.TopRightSide => scene.TopRightSpawnPos.Position,
            SpawnPlace.LeftSide => scene.LeftSideSpawnPos.Position,
            SpawnPlace.RightSide => scene.RightSideSpawnPos.Position,
            _ => Transform.Position,
        };
    }

    EnemyBase? Spawn(SpawnedEnemyData data, SpawnPlace place, EnemyMoveType motion, object[] param)
    {
        if (DunevoltScene.Ins is not { } scene)
            return null;
        var minion = scene.SpawnEnemy(data, GetSpawnPos(place));
        if (minion.Move is EnemyComplexMove move)
            move.SetMoveType(motion, param);
        return minion;
    }

    EnemyBase? QueueSpawn(SpawnEnemyInfo entry, EnemyMoveType motion, object[] param)
    {
        var minion = Spawn(GetEnemyData(entry), entry.Place, motion, param);
        NextQueueSpawnTime = GameTime + entry.Delay;
        SpawnCount++;
        if (SpawnCount >= entry.Num)
            EndWave();
        return minion;
    }

    void AroundStep(SpawnEnemyInfo entry)
    {
        ForgetGoneMinions();
        if (AroundEnemyList.Count >= entry.Num)
        {
            EndWave();
            return;
        }
        if (QueueSpawn(entry, EnemyMoveType.Around, [Transform, entry.Radius]) is { } minion)
        {
            AroundEnemyList.Add(minion);
            aroundLives.Add(minion.Health.Life);
        }
    }

    /// <summary>Drops the orbiting minions that have died or left the field, whether or not their object has been reused since.</summary>
    public void ForgetGoneMinions()
    {
        for (int i = AroundEnemyList.Count - 1; i >= 0; i--)
        {
            var m = AroundEnemyList[i];
            if (m.IsAlive && m.SceneObject.ActiveSelf && m.Health.Hp > 0 && m.Health.Life == aroundLives[i])
                continue;
            AroundEnemyList.RemoveAt(i);
            aroundLives.RemoveAt(i);
        }
    }

    void Spread(SpawnEnemyInfo entry)
    {
        var data = GetEnemyData(entry);
        for (int i = 0; i < entry.Num; i++)
            Spawn(data, entry.Place, EnemyMoveType.Spread, [MathF.Abs(entry.Delay) * (i - (entry.Num - 1) * 0.5f)]);
        EndWave();
    }

    void Ring(SpawnEnemyInfo entry)
    {
        if (entry.Num > 0)
        {
            int step = 360 / entry.Num;
            var data = GetEnemyData(entry);
            for (int i = 0; i < entry.Num; i++)
                Spawn(data, entry.Place, EnemyMoveType.Circle, [(float)(step * i), entry.Radius]);
        }
        EndWave();
    }

    void EndWave()
    {
        IsSpawning = false;
        var info = Base.BossInfo;
        NextSpawnTime = GameTime + (info == null ? 0 : RandUtil.RandFloat(info.SpawnDelayMin, info.SpawnDelayMax));
    }

    /// <summary>The boss's live orbiting minions leave with it, each with its coin; minions of other motions stay.</summary>
    public void DespawnEnemy()
    {
        ForgetGoneMinions();
        for (int i = AroundEnemyList.Count - 1; i >= 0; i--)
            AroundEnemyList[i].Health.Despawn();
        AroundEnemyList.Clear();
        aroundLives.Clear();
    }

    protected override void OnDisable()
    {
        IsSpawning = false;
        CurEnemy = null;
    }
}