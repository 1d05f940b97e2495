using GameConfig;

/// <summary>What a day of the sign-in gives.</summary>
public enum SigninRewardType
{
    Boots = 0,
    Diamond = 1,
    Box = 2,
    Avatar = 3,
}