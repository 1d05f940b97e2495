using SnackShop.Engine;

/// <summary>Clears the game's process-wide state when the engine is reset, so that a run can start again in the same process.</summary>
public static class GameReset
{
    [RunBeforeFirstScene]
    static void Install() => Runtime.OnReset(Reset);

    public static void Reset()
    {
        SingletonManager.ResetAll();
        GameTexts.Reset();
        GameSetting.openGuide = true;
        GameSetting.openStory = false;
        SnackShop.Engine.Log.Enabled = true;
    }
}