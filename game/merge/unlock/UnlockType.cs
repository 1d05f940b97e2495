using GameConfig;

/// <summary>The features of the main screen that open with progress.</summary>
public enum UnlockType
{
    ShopLevelUp = 1,
    Lottery = 2,
    TimeMachine = 3,
    Develop = 4,
}