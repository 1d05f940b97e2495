/*
 * Start splits Duration into equal legs and converts both ends to world points; Update then runs
 * separate timers for the leg and the bob, while the inherited timer decides when the whole patrol
 * completes.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

/// <summary>Patrols between two points, reversing at each leg, with an authored bob on top.</summary>
public class EnemyPatrolBehaviour : EnemyActionBase
{
    public Vector2 From, To;
    public AnimationCurve FloatCurve = new(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 0));
    public float FloatHeight;
    public float FloatDuration;
    public bool GoBack = true;
    public int Count = 1;

    float _floatTimer, _singleTimer, _singleTime;
    Vector2 _from, _to;

    public override BehaviourActionType ActionType { get; set; } = BehaviourActionType.Patrol;

    public override void Start()
    {
        base.Start();
        _ = (EnemyBehaviour)Target!;
        _floatTimer = _singleTimer = 0;
        // Duration 6, Count 2 and GoBack give 6 / 2 / 2 = 1.5 seconds a leg, four legs in all.
        _singleTime = GoBack ? Duration / Count / 2 : Duration / Count;
        _from = World(From);
        _to = World(To);
    }

    public override void Update()
    {
        float dt = GameTime.DeltaTime;
        _timer += dt;
        _singleTimer += dt;
        _floatTimer += dt;
        if (_singleTimer >= _singleTime)
        {
            (_from, _to) = (_to, _from);
            // Subtracting instead of zeroing carries the overshoot into the next leg.
            _singleTimer -= _singleTime;
        }
        if (_floatTimer >= FloatDuration)
            _floatTimer -= FloatDuration;
        var p = Vector2.Lerp(_from, _to, Fraction(_singleTimer, _singleTime));
        // Halfway through, the default curve gives 1 and lifts the enemy by the full FloatHeight.
        if (FloatDuration > 0)
            p.Y += FloatHeight * FloatCurve.Evaluate(_floatTimer / FloatDuration);
        Place(p);
    }
}
