namespace Dunevolt.Game;

/// <summary>The kind of a cannon prop.</summary>
public enum PropType
{
    None = -1,
    SubWeapon = 100,
    AdditionalTank = 101,
    Shield = 102,
    FiringRateUp = 103,
    PowerUp = 104,
    SpreadBullet = 105,
}