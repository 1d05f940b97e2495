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

    enum Motion
    {
        None,
        Straight,
        Curve,
        Orbit,
        Ring,
    }

    Motion motion;

    public override void Init(object[] args)
    {
        base.Init(args);
        Rigidbody = Enemy.Rigidbody;
        Rigidbody.GravityScale = 0;
        motion = Motion.None;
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
                motion = Motion.Straight;
                TargetVelocity = Enemy.Data.Speed * BaseDirection();
                Rigidbody.Velocity = TargetVelocity;
                break;
            case EnemyMoveType.Around:
                Target = (Transform)param[0];
                Radius = Convert.ToSingle(param[1], System.Globalization.CultureInfo.InvariantCulture);
                motion = Motion.Orbit;
                break;
            case EnemyMoveType.Curve:
                motion = Motion.Curve;
                break;
            case EnemyMoveType.Spread:
                Type = EnemyMoveType.Direction;
                motion = Motion.Straight;
                float angle = Convert.ToSingle(param[0], System.Globalization.CultureInfo.InvariantCulture) * Mathx.Deg2Rad;
                var d = BaseDirection();
                float c = MathF.Cos(angle), s = MathF.Sin(angle);
                TargetVelocity = Enemy.Data.Speed * new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
                Rigidbody.Velocity = TargetVelocity;
                break;
            case EnemyMoveType.Circle:
                motion = Motion.Ring;
                FixTimer = Convert.ToSingle(param[0], System.Globalization.CultureInfo.InvariantCulture);
                Radius = Convert.ToSingle(param[1], System.Globalization.CultureInfo.InvariantCulture);
                break;
            default:
                motion = Motion.None;
                break;
        }
    }

    Vector2 BaseDirection() => IsRandomDir ? new Vector2(RandUtil.RandFloat(-1, 1), RandUtil.RandFloat(-1, 1)) : Direction;

    public override void FixedStep()
    {
        if (!IsInGameView)
            CheckIsInGameView();
        if (Type == EnemyMoveType.None)
            return;
        float dt = GameTime.FixedDeltaTime;
        var phase = GameModeBase.Ins?.GamePhase;
        switch (motion)
        {
            case Motion.Straight:
                var v = Rigidbody.Velocity;
                if (Transform.Position.Y > FieldView.HalfHeight && v.Y > 0)
                {
                    Rigidbody.Velocity = new Vector2(v.X, -v.Y);
                    TargetVelocity = new Vector2(TargetVelocity.X, -TargetVelocity.Y);
                }
                Rigidbody.Velocity = IsStill || phase == GamePhase.Pause ? Vector2.Zero : TargetVelocity;
                break;
            case Motion.Curve:
                if (IsStill || phase != GamePhase.Gaming)
                {
                    Rigidbody.Velocity = Vector2.Zero;
                    break;
                }
                Timer += dt;
                float t = Timer / CurveTime;
                Rigidbody.Velocity = new Vector2(HorizontalCurve.Evaluate(t) * Enemy.Data.Speed, VerticleCurve.Evaluate(t) * Enemy.Data.Speed);
                break;
            case Motion.Orbit:
                if (Target == null || !Target.SceneObject.ActiveInHierarchy)
                    break;
                if (phase == GamePhase.Gaming)
                    Timer += dt * Speed;
                Place(Target.Position, Timer);
                break;
            case Motion.Ring:
                if (IsStill || phase != GamePhase.Gaming)
                    break;
                Timer += dt;
                FixTimer += dt * Speed;
                float u = Timer / CurveTime;
                var centre = new Vector3(
                    -FieldView.HalfWidth + HorizontalCurve.Evaluate(u) * FieldView.HalfWidth * 2,
                    FieldView.HalfHeight - VerticleCurve.Evaluate(u) * FieldView.HalfHeight * 2, 0);
                Place(centre, FixTimer);
                break;
        }
    }

    /// <summary>
    /// Puts the body <see cref="Radius"/> away from the centre, at the angle counter-clockwise from straight
    /// up; the walls hold it, so an orbit round a boss beside a wall flattens there instead of leaving the field.
    /// </summary>
    void Place(Vector3 centre, float degrees)
    {
        float a = degrees * Mathx.Deg2Rad;
        var p = Transform.Position;
        float r = Enemy.Collider.WorldRadius;
        float x = Math.Clamp(centre.X - MathF.Sin(a) * Radius, -FieldView.HalfWidth + r, FieldView.HalfWidth - r);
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