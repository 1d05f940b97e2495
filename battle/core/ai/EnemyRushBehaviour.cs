/*
 * Start fixes both ends in world space, then Update places the enemy between them by the curve's
 * value until the inherited timer reaches Duration.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>Dashes the enemy from one point to another along an authored curve.</summary>
public class EnemyRushBehaviour : EnemyActionBase
{
    public Vector2 From, To;
    public AnimationCurve Curve = new(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
    Vector2 _from, _to;

    public override BehaviourActionType ActionType { get; set; } = BehaviourActionType.Rush;

    public override void Start()
    {
        base.Start();
        _ = (EnemyBehaviour)Target!;
        _from = World(From);
        _to = World(To);
    }

    public override void Update()
    {
        base.Update();
        float t = Duration > 0 ? _timer / Duration : 1;
        // Clamped after the curve, so one that overshoots 0 to 1 still keeps the enemy between its
        // two points.
        Place(Vector2.Lerp(_from, _to, Math.Clamp(Curve.Evaluate(t), 0, 1)));
    }
}
