using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>
/// A boss drifts down in alternating straight and sideways legs on the battle clock, turns back at the
/// walls and at other bosses, and is pulled back into the screen when outside it. While its behaviour
/// tree runs, the tree places it and the legs wait.
/// </summary>
public class BossMove : EnemyMove
{
    /// <summary>World units a second at which a boss outside the screen is brought back.</summary>
    public const float ReturnSpeed = 1;

    public float HorizontalSpeed;
    public float HorizontalStayDelayMin, HorizontalStayDelayMax;
    public float HorizontalStayTimeMin, HorizontalStayTimeMax;
    public float NextMoveTime;
    public bool IsStay;
    public Rigidbody2D Rigidbody = null!;
    public float HalfHeight;

    /// <summary>The velocity of the current leg; held every step so that balls bumping the boss do not steer it.</summary>
    Vector2 leg;

    static float Clock => GameModeBase.Ins?.PhaseTimer ?? 0;

    public override void Init(object[] args)
    {
        base.Init(args);
        Rigidbody = Enemy.Rigidbody;
        // The legs hold the sinking speed; gravity would only add to it.
        Rigidbody.GravityScale = 0;
        if (Enemy.BossInfo is { } info)
        {
            HorizontalSpeed = info.HorizontalSpeed;
            HorizontalStayDelayMin = info.HorizontalStayDelayMin;
            HorizontalStayDelayMax = info.HorizontalStayDelayMax;
            HorizontalStayTimeMin = info.HorizontalStayTimeMin;
            HorizontalStayTimeMax = info.HorizontalStayTimeMax;
        }
        Rigidbody.Velocity = leg = new Vector2(0, -Speed);
        IsStay = false;
        // A pooled boss starts its legs on this battle's clock, not the one of its earlier battle.
        NextMoveTime = 0;
        HalfHeight = (ScreenSpace.WorldSpaceTopY + DunevoltScene.GroundTop) * 0.5f;
    }

    bool TreeRuns => Enemy.Behaviour.BehaviourTree is { Status: BehaviourStatus.Run };

    public override void FixedStep()
    {
        var p = Transform.Position;
        if (TreeRuns)
        {
            Rigidbody.Velocity = Vector2.Zero;
            CheckIsInGameView();
            CheckHalf(p);
            return;
        }
        // Outside the screen the boss is drawn back toward it at one unit a second.
        float left = ScreenSpace.WorldSpaceLeftX, right = ScreenSpace.WorldSpaceRightX, top = ScreenSpace.WorldSpaceTopY, bottom = ScreenSpace.WorldSpaceBottomY;
        float cx = p.X > right ? right - p.X : p.X < left ? left - p.X : 0;
        float cy = p.Y > top ? top - p.Y : p.Y < bottom ? bottom - p.Y : 0;
        if (cx != 0 || cy != 0)
        {
            var step = Vector2.Normalize(new Vector2(cx, cy)) * ReturnSpeed * GameTime.FixedDeltaTime;
            Transform.Position = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
            return;
        }
        var info = Enemy.BossInfo;
        var phase = GameModeBase.Ins?.GamePhase;
        if (phase == GamePhase.Pause)
        {
            HorizontalSpeed = 0;
            Speed = 0;
            Rigidbody.Velocity = Vector2.Zero;
        }
        else if (phase == GamePhase.Gaming)
        {
            Speed = Enemy.Data.Speed;
            HorizontalSpeed = info?.HorizontalSpeed ?? 0;
        }
        Enemy.Model.SetEnemyMoveMent(phase is GamePhase.Gaming or GamePhase.Pause ? RigidbodyConstraints2D.FreezeRotation : RigidbodyConstraints2D.FreezeAll);
        if (IsInGameView)
        {
            SwitchLeg();
            if (phase == GamePhase.Gaming && !IsStill)
                Rigidbody.Velocity = new Vector2(leg.X, -Speed);
            CheckHalf(p);
        }
        else if (p.Y < ScreenSpace.WorldSpaceTopY + Speed)
        {
            Rigidbody.Velocity = leg = new Vector2(RandomSide() * HorizontalSpeed, -Speed);
            IsInGameView = true;
        }
    }

    void CheckHalf(Vector3 p)
    {
        if (p.Y >= HalfHeight)
            return;
        EventManager.Instance.Dispatch("BossOverHalf");
        HalfHeight = float.MinValue;
    }

    static float RandomSide() => RandUtil.RandBool(0.5) ? 1 : -1;

    void SwitchLeg()
    {
        if (IsStill)
        {
            Rigidbody.Velocity = Vector2.Zero;
            return;
        }
        float clock = Clock;
        if (NextMoveTime >= clock)
            return;
        if (IsStay)
        {
            leg = new Vector2(RandomSide() * HorizontalSpeed, -Speed);
            NextMoveTime = clock + RandUtil.RandFloat(HorizontalStayDelayMin, HorizontalStayDelayMax);
            IsStay = false;
        }
        else
        {
            leg = new Vector2(0, -Speed);
            NextMoveTime = clock + RandUtil.RandFloat(HorizontalStayTimeMin, HorizontalStayTimeMax);
            IsStay = true;
        }
    }

    public override void _OnCollisionEnter2D(Collision2D col)
    {
        int layer = col.SceneObject.Layer;
        if (layer == LayerSetting.Ground)
            CountGroundTouch();
        else if (layer is LayerSetting.Wall or LayerSetting.Boss)
        {
            float h = Enemy.BossInfo?.HorizontalSpeed ?? 0;
            leg = new Vector2(Transform.Position.X < 0 ? h : -h, leg.Y);
            Rigidbody.Velocity = new Vector2(leg.X, Rigidbody.Velocity.Y);
        }
    }

    public override void ReduceVelocityOfFall() { }
}