using System.Globalization;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;

/// <summary>
/// Every window of the game and the builder of its template, registered at start-up under the window manager's path
/// for its type ("Prefabs/UI/{Type}/{Type}View"). A template registered earlier (a test's stand-in) is left in place.
/// </summary>
public static class WindowRegistry
{
    /// <summary>One window: its type, its template's builder, and whether going home from a battle closes it.</summary>
    public readonly record struct Entry(WindowType Type, Func<SceneObject> Build, bool Battle = false);

    public static readonly Entry[] All =
    [
        // The shop.
        new(WindowType.Main, MainScreenLayout.BuildTemplate),
        new(WindowType.Store, StoreWindow.BuildTemplate),
        new(WindowType.ShopLevelUp, ShopLevelUpView.BuildTemplate),
        new(WindowType.ShopLevelUpConfirm, ShopLevelUpConfirmView.BuildTemplate),
        new(WindowType.Setting, SettingView.BuildTemplate),
        new(WindowType.Rank, RankView.BuildTemplate),
        new(WindowType.Confirm, ConfirmView.BuildTemplate),
        new(WindowType.ElementConfirm, ElementConfirmView.BuildTemplate),
        new(WindowType.UnLockElement, UnlockElementView.BuildTemplate),
        new(WindowType.Menu, UIMenuView.BuildTemplate),
        new(WindowType.Share, ShareView.BuildTemplate),

        // Rewards, sign-in, lottery, buffs and the other features.
        new(WindowType.OffLineReward, OffLineRewardView.BuildTemplate),
        new(WindowType.Reward, RewardView.BuildTemplate),
        new(WindowType.RewardConfirm, RewardConfirmView.BuildTemplate),
        new(WindowType.Signin, SigninView.BuildTemplate),
        new(WindowType.Lottery, LotteryView.BuildTemplate),
        new(WindowType.LevelUp, LevelUpView.BuildTemplate),
        new(WindowType.Charm, CharmView.BuildTemplate),
        new(WindowType.AutoMerge, AutoMergeView.BuildTemplate),
        new(WindowType.LostAutoMerge, LostAutoMergeView.BuildTemplate),
        new(WindowType.EarningEvent, EarningEventView.BuildTemplate),
        new(WindowType.Boosts, BoostsView.BuildTemplate),
        new(WindowType.DIY_Shop, DIY_ShopWindow.BuildTemplate),
        new(WindowType.FreeUpgrade, FreeUpgradeView.BuildTemplate),
        new(WindowType.BoxEvent, BoxEventView.BuildTemplate),
        new(WindowType.RandomReward, RandomRewardView.BuildTemplate),
        new(WindowType.Handbook, HandBookView.BuildTemplate),

        // The cannon chooser and the development window.
        new(WindowType.Choose, ChooseViewLayout.BuildTemplate),
        new(WindowType.Develop, DevelopViewLayout.BuildTemplate),

        // The battle window and the battle's result windows.
        new(WindowType.UIDunevolt, UIDunevolt.BuildTemplate, Battle: true),
        new(WindowType.UIDunevoltLevelWin, UIDunevoltLevelWinView.BuildTemplate, Battle: true),
        new(WindowType.UIDunevoltLevelFail, UIDunevoltLevelFailView.BuildTemplate, Battle: true),
        new(WindowType.UIDunevoltEndlessFail, UIDunevoltEndlessFailView.BuildTemplate, Battle: true),
        new(WindowType.UIDunevoltRestart, UIDunevoltRestartView.BuildTemplate, Battle: true),
        new(WindowType.UIDunevoltPause, UIDunevoltPauseView.BuildTemplate, Battle: true),
        new(WindowType.UIDunevoltLastBall, UIDunevoltLastBallView.BuildTemplate, Battle: true),
        new(WindowType.GoldShop, GoldShopView.BuildTemplate, Battle: true),
        new(WindowType.Tickets, TicketsView.BuildTemplate, Battle: true),
        new(WindowType.SkillUpgrade, SkillUpgradeView.BuildTemplate, Battle: true),
        new(WindowType.FiringRateUp, FiringRateUpView.BuildTemplate, Battle: true),
        new(WindowType.TankStore, TankStoreView.BuildTemplate, Battle: true),
    ];

    /// <summary>The battle's windows, the last opened first, as going home closes them.</summary>
    public static readonly WindowType[] BattleTypes = [.. All.Where(e => e.Battle).Select(e => e.Type).Reverse()];

    public static string PathOf(WindowType type) => string.Format(CultureInfo.InvariantCulture, UIManager.FallbackPath, type, type);

    [RunBeforeFirstScene]
    public static void Register()
    {
        foreach (var entry in All)
            Resources.RegisterDefault(PathOf(entry.Type), entry.Build);
    }
}