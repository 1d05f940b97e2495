namespace Dunevolt.Game;

/// <summary>The wave kind of a boss's minions and the motion each minion follows.</summary>
public enum EnemyMoveType
{
    None = 0,
    Direction = 1,
    Around = 2,
    Curve = 3,
    Spread = 4,
    Circle = 5,
}

/// <summary>Where each minion of a wave comes in.</summary>
public enum SpawnPlace
{
    None = 0,
    TopAreaRandom = 1,
    TopMiddle = 2,
    TopLeftSide = 3,
    TopRightSide = 4,
    Spawner = 5,
    LeftSide = 6,
    RightSide = 7,
}

/// <summary>One kind of minion wave a boss may send, drawn by its weight.</summary>
public sealed class SpawnEnemyInfo
{
    public EnemyMoveType Type;
    public SpawnPlace Place;
    public int EnemyId = 1;

    /// <summary>Weight of the entry when a wave is drawn; the weights add up against a draw in [0, 1].</summary>
    public float Probability;

    /// <summary>Minions in the wave; for an orbit, the most alive at once.</summary>
    public int Num;

    /// <summary>Minion hit points as a share of the boss's starting hit points.</summary>
    public float HealthRate;

    /// <summary>World units a second, or degrees a second for orbits and rings.</summary>
    public float Speed;
    public int Size;
    public float Rotate;

    /// <summary>Seconds between two minions of a queued wave; for a fan, the degrees between neighbours.</summary>
    public float Delay;

    /// <summary>Orbit or ring radius in world units.</summary>
    public float Radius;
}