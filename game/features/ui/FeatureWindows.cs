/*
 * Ties each feature window's resource path to the method that builds it. One table holds the rows,
 * and a hook that runs before the first scene walks it and passes each path and builder to the
 * resource system.
 */
using SnackShop.Engine;

/// <summary>Registers the reward, sign-in, lottery and buff windows by resource path, and lists them for the gallery.</summary>
public static class FeatureWindows
{
    /// <summary>
    /// Each row names its builder as a method group, so listing a window builds nothing until the
    /// delegate is called. A window without a row here is not registered by the loop below.
    /// </summary>
    public static readonly (WindowType Type, string Path, Func<SceneObject> Build)[] All =
    [
        (WindowType.OffLineReward, OffLineRewardView.TemplatePath, OffLineRewardView.BuildTemplate),
        (WindowType.Reward, RewardView.TemplatePath, RewardView.BuildTemplate),
        (WindowType.RewardConfirm, RewardConfirmView.TemplatePath, RewardConfirmView.BuildTemplate),
        (WindowType.Signin, SigninView.TemplatePath, SigninView.BuildTemplate),
        (WindowType.Lottery, LotteryView.TemplatePath, LotteryView.BuildTemplate),
        (WindowType.LevelUp, LevelUpView.TemplatePath, LevelUpView.BuildTemplate),
        (WindowType.Charm, CharmView.TemplatePath, CharmView.BuildTemplate),
        (WindowType.AutoMerge, AutoMergeView.TemplatePath, AutoMergeView.BuildTemplate),
        (WindowType.LostAutoMerge, LostAutoMergeView.TemplatePath, LostAutoMergeView.BuildTemplate),
        (WindowType.EarningEvent, EarningEventView.TemplatePath, EarningEventView.BuildTemplate),
        (WindowType.Boosts, BoostsView.TemplatePath, BoostsView.BuildTemplate),
        (WindowType.DIY_Shop, DIY_ShopWindow.TemplatePath, DIY_ShopWindow.BuildTemplate),
        (WindowType.FreeUpgrade, FreeUpgradeView.TemplatePath, FreeUpgradeView.BuildTemplate),
        (WindowType.BoxEvent, BoxEventView.TemplatePath, BoxEventView.BuildTemplate),
        (WindowType.RandomReward, RandomRewardView.TemplatePath, RandomRewardView.BuildTemplate),
        (WindowType.Handbook, HandBookView.TemplatePath, HandBookView.BuildTemplate),
    ];

    /// <summary>
    /// Runs before any scene so that the paths are known by the time a window is asked for. The
    /// window type is skipped because registration goes by path alone.
    /// </summary>
    [RunBeforeFirstScene]
    public static void Register()
    {
        foreach (var (_, path, build) in All)
            Resources.RegisterDefault(path, build);
    }
}
