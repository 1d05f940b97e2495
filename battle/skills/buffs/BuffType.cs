namespace Dunevolt.Game;

/// <summary>The kind of a battle buff; keys a buff container's lists.</summary>
public enum BuffType
{
    None = -1,
    Shield = 1,
    FiringRateUp = 2,
    PowerUp = 3,
    Invincible = 4,
    SpeedChange = 5,
    Still = 6,
    RewardFiringRateUp = 7,
}