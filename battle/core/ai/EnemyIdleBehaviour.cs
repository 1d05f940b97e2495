using System.Numerics;

namespace Dunevolt.Game;

/// <summary>Holds the enemy at a point for a while.</summary>
public class EnemyIdleBehaviour : EnemyActionBase
{
    public Vector2 Position;
    public bool ShowNextTargetTip;

    public override BehaviourActionType ActionType { get; set; } = BehaviourActionType.Idle;

    public override void Update()
    {
        base.Update();
        Place(World(Position));
    }
}