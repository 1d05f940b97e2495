using System.Numerics;

namespace Dunevolt.Game;

/// <summary>Glides the enemy in from where it stands to a point; visited again before a new start, it completes at once.</summary>
public class EnemySpawnPreMoveBehaviour : EnemyActionBase
{
    public Vector2 SpwanTargetPos;
    Vector3 _startPos;
    Vector3 _spawnPreMoveTarget;
    int _counter;

    public override BehaviourActionType ActionType { get; set; } = BehaviourActionType.SpawanPreMove;

    public int Counter => _counter;

    public override void Init()
    {
        _counter = 0;
        base.Init();
    }

    public override void Start()
    {
        base.Start();
        _startPos = Enemy.Transform.Position;
        _spawnPreMoveTarget = new Vector3(World(SpwanTargetPos), 0);
    }

    public override void Update()
    {
        base.Update();
        var p = Vector3.Lerp(_startPos, _spawnPreMoveTarget, Fraction(_timer, Duration));
        Place(new Vector2(p.X, p.Y));
    }

    public override bool CheckCoplete() => _timer >= Duration || _counter > 0;

    public override void Finish()
    {
        base.Finish();
        _counter++;
    }
}