using GameConfig;

/// <summary>The kind of test of an unlock row.</summary>
public enum UnlcokCondition
{
    UserLevel = 1,
    SnackLevel = 2,
}