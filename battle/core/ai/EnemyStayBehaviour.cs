using System.Numerics;

namespace Dunevolt.Game;

/// <summary>Keeps the enemy at a point for a while.</summary>
public class EnemyStayBehaviour : EnemyActionBase
{
    public Vector2 Position;

    public override BehaviourActionType ActionType { get; set; } = BehaviourActionType.Stay;

    public override void Update()
    {
        base.Update();
        Place(World(Position));
    }
}