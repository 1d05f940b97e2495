using SnackShop.Engine;

/// <summary>Puts the loading screen over the boot.</summary>
public static class MergeWindows
{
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