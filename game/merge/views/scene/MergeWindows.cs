using SnackShop.Engine;

/// <summary>Registers the merge game's screens and windows by resource path, and lists them for the gallery.</summary>
public static class MergeWindows
{
    /// <summary>Every window of the merge game: its type and the builder of its template.</summary>
    public static readonly (WindowType Type, string Path, Func<SceneObject> Build)[] All =
    [
        (WindowType.Main, MainScreenLayout.TemplatePath, MainScreenLayout.BuildTemplate),
        (WindowType.Store, StoreWindow.TemplatePath, StoreWindow.BuildTemplate),
        (WindowType.ShopLevelUp, ShopLevelUpView.TemplatePath, ShopLevelUpView.BuildTemplate),
        (WindowType.ShopLevelUpConfirm, ShopLevelUpConfirmView.TemplatePath, ShopLevelUpConfirmView.BuildTemplate),
        (WindowType.Setting, SettingView.TemplatePath, SettingView.BuildTemplate),
        (WindowType.Rank, RankView.TemplatePath, RankView.BuildTemplate),
        (WindowType.Confirm, ConfirmView.TemplatePath, ConfirmView.BuildTemplate),
        (WindowType.ElementConfirm, ElementConfirmView.TemplatePath, ElementConfirmView.BuildTemplate),
        (WindowType.UnLockElement, UnlockElementView.TemplatePath, UnlockElementView.BuildTemplate),
        (WindowType.Menu, UIMenuView.TemplatePath, UIMenuView.BuildTemplate),
        (WindowType.Share, ShareView.TemplatePath, ShareView.BuildTemplate),
    ];

    [RunBeforeFirstScene]
    public static void Register()
    {
        // A template registered earlier (a test's stand-in) is left in place.
        foreach (var (_, path, build) in All)
            Resources.RegisterDefault(path, build);
    }

    /// <summary>
    /// The loading screen covers the boot from the start scene's first frame, whether the run began there or on the
    /// debug start panel, which loads it later.
    /// </summary>
    [RunBeforeFirstScene]
    public static void CoverTheBoot() => SceneManager.SceneLoaded += (scene, _) =>
    {
        if (scene.Name == GameBoot.StartScene)
            ShowLoadingScreen();
    };

    public static void ShowLoadingScreen()
    {
        if (LoadingView.Instance == null && GameManager.Instance != null && Runtime.Host?.Platform != RuntimePlatform.Headless && !Gallery.IsTakingPictures)
            LoadingView.Install();
    }
}