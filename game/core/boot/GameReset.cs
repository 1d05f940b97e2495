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
        SaveNotices.Reset();
        GameHooks.StampLastSeen = static () => { };
        Ui.ResetSprites();
        // A fresh network: the old one still holds the last run's ad units, which would answer this run's shows.
        Orvo.AD.AdNetwork.Current = new Orvo.AD.LocalAdNetwork();
        GameSetting.openGuide = true;
        GameSetting.openStory = false;
        SnackShop.Engine.Log.Enabled = true;
    }
}