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

/// <summary>A cannon stands in its slot; it moves only when the player drags it.</summary>
public sealed class TankMove : CharacterMove<TankBase>;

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

/// <summary>How the player picks up and drags a cannon; the battle slots' drag and drop does it.</summary>
public sealed class TankUserControl : CharacterDrag<TankBase>;