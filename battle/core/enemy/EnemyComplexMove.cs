using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>
/// The motion of a boss minion, set when it is spawned: a straight flight that bounces inside the field,
/// a flight whose velocity follows two curves, an orbit around its boss, or a place on a turning ring
/// whose centre travels across the screen. Orbits and rings place the body; the others set its velocity.
/// </summary>
public class EnemyComplexMove : EnemyMove, IContactHandler2D
{
    public EnemyMoveType Type;
    public bool IsRandomDir;
    public Vector2 Direction = new(0, -1);
    public Transform? Target;
    public float CurveTime = 4;
    public AnimationCurve HorizontalCurve = new(new Keyframe(0, 0), new Keyframe(1, 0));
    public AnimationCurve VerticleCurve = new(new Keyframe(0, -1), new Keyframe(1, -1));
    public float Timer;
    public float FixTimer;
    public float Radius;
    public Vector2 TargetVelocity;
    public Rigidbody2D Rigidbody = null!;

    /// <summary>The motion routine run each physics step; none without a motion.</summary>
    public Action? MoveAction;

    // The four routines, made once per minion so that setting a motion makes no delegate.
    [NotCloned]
    Action? straight, curve, orbit, ring;

    protected override void OnCreate()
    {
        base.OnCreate();
        straight = Straight;
        curve = CurveStep;
        orbit = Orbit;
        ring = Ring;
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        Rigidbody = Enemy.Rigidbody;
        Rigidbody.GravityScale = 0;
        MoveAction = null;
        Type = EnemyMoveType.None;
        Target = null;
        TargetVelocity = Vector2.Zero;
    }

    public void SetMoveType(EnemyMoveType type, object[] param)
    {
        Timer = 0;
        Type = type;
        switch (type)
        {
            case EnemyMoveType.Direction:
                MoveAction = straight;
                TargetVelocity = Enemy.Data.Speed * BaseDirection();
                Rigidbody.Velocity = TargetVelocity;
                break;
            case EnemyMoveType.Around:
                Target = (Transform)param[0];
                Radius = Convert.ToSingle(param[1], System.Globalization.CultureInfo.InvariantCulture);
                MoveAction = orbit;
                break;
            case EnemyMoveType.Curve:
                MoveAction = curve;
                break;
            case EnemyMoveType.Spread:
                Type = EnemyMoveType.Direction;
                MoveAction = straight;
                float angle = Convert.ToSingle(param[0], System.Globalization.CultureInfo.InvariantCulture) * Mathx.Deg2Rad;
                var d = BaseDirection();
                float c = MathF.Cos(angle), s = MathF.Sin(angle);
                TargetVelocity = Enemy.Data.Speed * new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
                Rigidbody.Velocity = TargetVelocity;
                break;
            case EnemyMoveType.Circle:
                MoveAction = ring;
                FixTimer = Convert.ToSingle(param[0], System.Globalization.CultureInfo.InvariantCulture);
                Radius = Convert.ToSingle(param[1], System.Globalization.CultureInfo.InvariantCulture);
                break;
            default:
                MoveAction = null;
                break;
        }
    }

    Vector2 BaseDirection() => IsRandomDir ? RandUtil.RandVector2(-1, 1) : Direction;

    public override void FixedStep()
    {
        if (!IsInGameView)
            CheckIsInGameView();
        if (Type != EnemyMoveType.None)
            MoveAction?.Invoke();
    }

    static GamePhase? Phase => GameModeBase.Ins?.GamePhase;

    /// <summary>A straight flight, turned down again above the screen; held while frozen or paused.</summary>
    void Straight()
    {
        var v = Rigidbody.Velocity;
        if (Transform.Position.Y > ScreenSpace.WorldSpaceTopY && v.Y > 0)
        {
            Rigidbody.Velocity = new Vector2(v.X, -v.Y);
            TargetVelocity = new Vector2(TargetVelocity.X, -TargetVelocity.Y);
        }
        Rigidbody.Velocity = IsStill || Phase == GamePhase.Pause ? Vector2.Zero : TargetVelocity;
    }

    /// <summary>A velocity that follows the two curves over <see cref="CurveTime"/>.</summary>
    void CurveStep()
    {
        if (IsStill || Phase != GamePhase.Gaming)
        {
            Rigidbody.Velocity = Vector2.Zero;
            return;
        }
        Timer += GameTime.FixedDeltaTime;
        float t = Timer / CurveTime;
        Rigidbody.Velocity = new Vector2(HorizontalCurve.Evaluate(t) * Enemy.Data.Speed, VerticleCurve.Evaluate(t) * Enemy.Data.Speed);
    }

    /// <summary>Round the boss; outside the battle's play the minion keeps its angle and follows the boss.</summary>
    void Orbit()
    {
        if (Target == null || !Target.SceneObject.ActiveInHierarchy)
            return;
        if (Phase == GamePhase.Gaming)
            Timer += GameTime.FixedDeltaTime * Speed;
        Place(Target.Position, Timer);
    }

    /// <summary>A place on a turning ring whose centre travels along the two curves in fractions of the screen.</summary>
    void Ring()
    {
        if (IsStill || Phase != GamePhase.Gaming)
            return;
        float dt = GameTime.FixedDeltaTime;
        Timer += dt;
        FixTimer += dt * Speed;
        float u = Timer / CurveTime;
        var centre = ScreenSpace.WorldSpaceLeftTop
            + new Vector3(HorizontalCurve.Evaluate(u) * ScreenSpace.WorldSpaceWidth, -VerticleCurve.Evaluate(u) * ScreenSpace.WorldSpaceHeight, 0);
        Place(centre, FixTimer);
    }

    /// <summary>
    /// Puts the body <see cref="Radius"/> away from the centre, at the angle counter-clockwise from straight
    /// up; the screen's side edges hold it, so an orbit round a boss beside a wall flattens there instead of
    /// standing inside the wall, out of sight.
    /// </summary>
    void Place(Vector3 centre, float degrees)
    {
        float a = degrees * Mathx.Deg2Rad;
        var p = Transform.Position;
        float r = Enemy.Collider.WorldRadius;
        float x = Math.Clamp(centre.X - MathF.Sin(a) * Radius, ScreenSpace.WorldSpaceLeftX + r, ScreenSpace.WorldSpaceRightX - r);
        Transform.Position = new Vector3(x, centre.Y + MathF.Cos(a) * Radius, p.Z);
        Rigidbody.Velocity = Vector2.Zero;
    }

    public override void _OnCollisionEnter2D(Collision2D col)
    {
        int layer = col.SceneObject.Layer;
        if (layer == LayerSetting.Ground)
            CountGroundTouch();
        else if (layer == LayerSetting.Wall && Type == EnemyMoveType.Direction)
        {
            var v = Rigidbody.Velocity;
            float vx = MathF.Abs(TargetVelocity.X);
            TargetVelocity = new Vector2(Transform.Position.X > col.Transform.Position.X ? vx : -vx, TargetVelocity.Y);
            Rigidbody.Velocity = new Vector2(TargetVelocity.X, v.Y);
        }
    }

    protected override bool ListensToTriggers => true;

    public override void _OnTriggerEnter2D(Collider2D other)
    {
        if (Base == null || Type != EnemyMoveType.Direction || other.SceneObject.Layer != LayerSetting.Top)
            return;
        TargetVelocity = new Vector2(TargetVelocity.X, -MathF.Abs(TargetVelocity.Y));
        Rigidbody.Velocity = TargetVelocity;
    }

    public override void ReduceVelocityOfFall() { }
}