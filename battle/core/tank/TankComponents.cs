using System.Numerics;

using SnackShop.Engine;

namespace Dunevolt.Game;

// The cannon components that add little or nothing to their kind.

/// <summary>How a cannon is steered: the battle's own cannons are masters; a follower would trail its master in a queue.</summary>
public enum TankControlType
{
    Manual = 1,
    Follow = 2,
    Auto = 3,
}

/// <summary>Whether the cannon is one of the battle's own or a preview, and its place in a follow queue.</summary>
public sealed class TankControl : CharacterControl<TankBase>
{
    public TankControlType Type = TankControlType.Manual;
    public bool IsMaster;
    public TankBase? Master;
    public TankBase? PreTank;
    public List<TankBase> Followers = [];

    public bool ReceiveInput => Type == TankControlType.Manual;

    public override void Init(object[] args)
    {
        IsMaster = false;
        Type = TankControlType.Manual;
        Master = null;
        PreTank = null;
        Followers = [];
    }

    protected override void OnUpdate()
    {
        if (Base == null || Base.Data.IsPreview)
            return;
        if (Type == TankControlType.Follow && !IsMaster)
        {
            ProcessFollowMove();
            ProcessFollowAttack();
        }
        else if (Type == TankControlType.Manual && IsMaster && TankUserControl.PointerWorld() is { } pointer)
            Base.Move.MoveTarget = new Vector3(pointer, Base.Move.MoveTarget.Z);
    }

    /// <summary>A follower keeps its distance behind the cannon in front: it closes up once it falls further back.</summary>
    public void ProcessFollowMove()
    {
        if (PreTank == null)
            return;
        var position = Transform.Position;
        var ahead = PreTank.Transform.Position;
        float d = Vector3.Distance(ahead, position);
        float length = TankSetting.Ins.FollowLength;
        if (length > d)
        {
            Base.Move.MoveEnd();
            return;
        }
        Base.Move.MoveTarget = position + (ahead - position) * (d / length);
        Base.Move.MoveStart();
    }

    /// <summary>A follower fires while its master fires.</summary>
    public void ProcessFollowAttack()
    {
        if (Master == null)
            return;
        if (Master.Attack.IsAttacking)
            Base.Attack.AttackStart();
        else
            Base.Attack.AttackEnd();
    }

    /// <summary>Leaves the master's queue; the cannon behind this one closes up to the one in front.</summary>
    public void QuitFollowQueue()
    {
        if (Master == null)
            return;
        var queue = Master.Control.Followers;
        int at = queue.IndexOf(Base);
        if (at < 0)
            return;
        if (at + 1 < queue.Count)
            queue[at + 1].Control.PreTank = PreTank;
        queue.RemoveAt(at);
    }
}

/// <summary>Which way a cannon is rolling.</summary>
public enum TankMoveDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}

/// <summary>
/// Sideways rolling toward <see cref="MoveTarget"/>, kept on screen, with the wheels turning. In the battle only a
/// follower starts a move, so the battle's own cannons stand where their slots put them.
/// </summary>
public sealed class TankMove : CharacterMove<TankBase>
{
    public float MoveSpeed = 100;
    public float RotateSpeed = 200;
    public Action OnMoveStart = static () => { };
    public Action OnMoveEnd = static () => { };
    public TankMoveDirection MoveDirection;
    public bool IsMoving;
    public Vector3 MoveTarget;

    /// <summary>How far a step may reach toward the target at once.</summary>
    const float StepReach = 5;

    public override void Init(object[] args) => MoveSpeed = TankSetting.Ins.MoveSpeed;

    public void MoveStart()
    {
        if (Base.Hp <= 0 || IsMoving)
            return;
        IsMoving = true;
        OnMoveStart();
    }

    public void MoveEnd()
    {
        if (!IsMoving)
            return;
        MoveDirection = TankMoveDirection.None;
        IsMoving = false;
        OnMoveEnd();
    }

    protected override void OnUpdate()
    {
        if (!IsMoving || Base == null)
            return;
        var position = Transform.Position;
        float t = MoveTarget.X, x = position.X;
        if (MathF.Abs(t - x) < 0.1f)
        {
            MoveDirection = TankMoveDirection.None;
            return;
        }
        MoveDirection = t < x ? TankMoveDirection.Left : TankMoveDirection.Right;
        t = Math.Clamp(t, x - StepReach, x + StepReach);
        float dt = GameTime.DeltaTime;
        var next = Vector3.Lerp(position, new Vector3(t, position.Y, position.Z), dt * MoveSpeed);
        float half = Base.Model.TankWidth / 2;
        next.X = Math.Clamp(next.X, Orvo.Util.ScreenSpace.WorldSpaceLeftX + half, Orvo.Util.ScreenSpace.WorldSpaceRightX - half);
        Transform.Position = next;
        float turn = (MoveDirection == TankMoveDirection.Right ? -RotateSpeed : RotateSpeed) * dt;
        Base.Model.TurnWheels(turn);
    }
}

/// <summary>The props a cannon carries from its record.</summary>
public sealed class TankProp : CharacterProp<TankBase>;

/// <summary>The buffs of a cannon.</summary>
public sealed class TankBuff : CharacterBuff<TankBase>
{
    /// <summary>Set up for a new life of the cannon; the main game's fire-rate buff follows it in.</summary>
    public override void Init()
    {
        base.Init();
        UpdateBuff();
    }

    /// <summary>Carries the main game's fire-rate buff while one is running, and drops it when none is.</summary>
    public void UpdateBuff()
    {
        if (BattleBuffs.RewardFireRate() is { } rate)
        {
            var buff = new BuffRewardFiringRateUp();
            buff.Init(Base, new BuffRewardFiringRateUpData { UpRate = rate });
            AddBuff(buff);
        }
        else
            RemoveBuff(BuffType.RewardFiringRateUp);
    }
}

/// <summary>The effects a cannon spawns.</summary>
public sealed class TankEffect : CharacterEffect<TankBase>;