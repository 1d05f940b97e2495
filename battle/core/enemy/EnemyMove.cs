using System.Numerics;

using Orvo.Physical;

using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>Fall cap, the view check, the field's freeze outside play, wall bounces, ground contact and the hit brake of a ball.</summary>
public class EnemyMove : CharacterMove<EnemyBase>
{
    public bool IsInGameView;
    public float Speed;
    public bool IsStill;

    /// <summary>The ball's own fall-speed cap, before any buff.</summary>
    public float BaseSpeed;

    protected EnemyBase Enemy => Base;

    protected static bool IsGaming => GameModeBase.Ins is { GamePhase: GamePhase.Gaming };

    public override void Init(object[] args)
    {
        IsInGameView = false;
        BaseSpeed = Enemy.Data.Speed;
        Speed = BaseSpeed;
        IsStill = false;
    }

    Action<Collision2D>? onCollision;
    Action<Collider2D>? onTrigger;
    ColliderListener2D? listening;
    bool subscribePending;

    /// <summary>Whether the move follows trigger contacts too (boss minions turn at the ceiling's trigger).</summary>
    protected virtual bool ListensToTriggers => false;

    /// <summary>The contact handlers join the model's collider listener at the next step, once the character and its model exist.</summary>
    protected override void OnEnable() => subscribePending = true;

    protected override void OnDisable()
    {
        subscribePending = false;
        if (listening == null)
            return;
        if (onCollision != null)
            listening.onCollisionEnter2D -= onCollision;
        if (onTrigger != null)
            listening.onTriggerEnter2D -= onTrigger;
        listening = null;
    }

    void Subscribe()
    {
        subscribePending = false;
        if (Base?.Model.ColliderListener is not { } listener)
            return;
        listening = listener;
        onCollision ??= _OnCollisionEnter2D;
        listener.onCollisionEnter2D += onCollision;
        if (!ListensToTriggers)
            return;
        onTrigger ??= _OnTriggerEnter2D;
        listener.onTriggerEnter2D += onTrigger;
    }

    protected override void OnFixedStep()
    {
        if (Base == null)
            return;
        if (subscribePending)
            Subscribe();
        FixedStep();
    }

    /// <summary>A trigger contact of the ball's collider; only moves that listen to triggers get them.</summary>
    public virtual void _OnTriggerEnter2D(Collider2D other) { }

    /// <summary>One physics step of the ball.</summary>
    public virtual void FixedStep()
    {
        var body = Enemy.Rigidbody;
        var v = body.Velocity;
        if (v.Y < -Speed)
            body.Velocity = new Vector2(v.X, -Speed);
        CheckIsInGameView();
        Enemy.Model.SetEnemyMoveMent(IsGaming ? RigidbodyConstraints2D.FreezeRotation : RigidbodyConstraints2D.FreezeAll);
    }

    public void CheckIsInGameView()
    {
        if (!IsInGameView && Transform.Position.Y < Orvo.Util.ScreenSpace.WorldSpaceTopY + Speed)
            IsInGameView = true;
    }

    public virtual void _OnCollisionEnter2D(Collision2D col)
    {
        int layer = col.SceneObject.Layer;
        if (layer == LayerSetting.Ground)
            CountGroundTouch();
        else if (layer == LayerSetting.Wall)
        {
            var v = Enemy.Rigidbody.Velocity;
            float speed = Math.Max(MathF.Abs(v.X), Enemy.PhysicData.ContactWallForce);
            Enemy.Rigidbody.Velocity = new Vector2(Transform.Position.X > col.Transform.Position.X ? speed : -speed, v.Y);
        }
    }

    /// <summary>A landing on the ground: counted for the verdict, and the field shakes under it.</summary>
    protected void CountGroundTouch()
    {
        if (GameModeBase.Ins is not { } game)
            return;
        game.TouchGroundTimes++;
        var physic = Enemy.PhysicData;
        DunevoltScene.ShakeField(physic.ContactGroundShakeArgs, physic.ContactGroundShakeTime);
        FxBoard.SpawnFx(FxSetting.Ins.EnemyContactGround, Transform.Position, 0, 0);
    }

    /// <summary>Each hit slows a falling ball by its speed and lifts it at most at a tenth of it.</summary>
    public virtual void ReduceVelocityOfFall()
    {
        var v = Enemy.Rigidbody.Velocity;
        if (v.Y >= 0)
            return;
        float s = Enemy.Data.Speed;
        Enemy.Rigidbody.Velocity = new Vector2(v.X, Math.Min(v.Y + s, 0.1f * s));
    }
}