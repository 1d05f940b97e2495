using System.Collections;
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>
/// Starts a stream of balls out of the enemy and hands over at once: after a delay, one ball every
/// <c>Duration / SpawnNumber</c> seconds while the field holds fewer than <see cref="MaxExistNumber"/> others.
/// </summary>
public class EnemySpawnEnemyBehaviour : EnemyActionBase
{
    public int HpMin, HpMax, LevelMin, LevelMax;
    public float SpawnNumber;
    public int MaxExistNumber;
    public float DelayTime;
    float _intervialTime;

    public override BehaviourActionType ActionType { get; set; } = BehaviourActionType.SpawnEnmey;

    public override void Start()
    {
        base.Start();
        if (SpawnNumber <= 0)
            return;
        _intervialTime = Duration / SpawnNumber;
        Enemy.StartRoutine(Stream(Enemy));
    }

    public override void Update() { }

    public override bool CheckCoplete() => true;

    IEnumerator Stream(EnemyBase enemy)
    {
        yield return new WaitSeconds(DelayTime);
        for (int i = 0; i < SpawnNumber; i++)
        {
            if (DunevoltScene.Ins is { } scene && scene.EnemyList.Count - 1 < MaxExistNumber)
                SpawnOne(enemy, scene);
            yield return new WaitSeconds(_intervialTime);
        }
    }

    void SpawnOne(EnemyBase enemy, DunevoltScene scene)
    {
        int hp = RandUtil.RandInt(HpMin, HpMax + 1);
        int level = Math.Clamp(RandUtil.RandInt(LevelMin, LevelMax + 1), 1, 4);
        // The ball falls at the speed of a queue ball of its level; it neither splits nor leaves pieces.
        var data = new EnemyData
        {
            SkinName = enemy.Data.SkinName,
            ID = level,
            Level = level,
            Hp = hp,
            Speed = EnemySetting.Ins.EnemyDic.GetValueOrDefault(level)?.Speed ?? 0,
        };
        var ball = scene.SpawnEnemy(data);
        ball.Collider.IsTrigger = false;
        var at = enemy.Transform.Position;
        var p = ball.Transform.Position;
        ball.Transform.Position = new Vector3(at.X, at.Y, p.Z);
        var dir = Vector2.Normalize(at.X > 0 ? new Vector2(-1, 2) : new Vector2(1, 2));
        ball.Rigidbody.AddForce(dir * enemy.PhysicData.SplitForce, SnackShop.Engine.Physics.ForceMode2D.Impulse);
    }
}