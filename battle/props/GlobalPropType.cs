/// <summary>The kinds of cannon props as the saved tables once numbered them from zero; the battle uses its own numbering.</summary>
public enum PropType
{
    SubWeapon = 0,
    AdditionalTank = 1,
    Shield = 2,
    FiringRateUp = 3,
    PowerUp = 4,
    SpreadBullet = 5,
}