using System.Numerics;

using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>Fall cap, the view check, the field's freeze outside play, wall bounces, ground contact and the hit brake of a ball.</summary>
public class EnemyMove : CharacterMove<EnemyBase>, IContactHandler2D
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

    protected override void OnFixedStep()
    {
        if (Base == null)
            return;
        FixedStep();
    }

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
        if (!IsInGameView && Transform.Position.Y < FieldView.HalfHeight + Speed)
            IsInGameView = true;
    }

    public void OnCollisionEnter2D(Collision2D col)
    {
        if (Base == null)
            return;
        _OnCollisionEnter2D(col);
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
        DunevoltScene.Ins?.CameraShake(physic.ContactGroundShakeArgs, physic.ContactGroundShakeTime);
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