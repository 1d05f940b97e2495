using SnackShop.Engine;

/// <summary>Puts the loading screen over the boot.</summary>
public static class MergeWindows
{
    /// <summary>The loading screen covers the boot from the first frame.</summary>
    [RunAfterFirstScene]
    public static void ShowLoadingScreen()
    {
        if (LoadingView.Instance == null && GameManager.Instance != null && Runtime.Host?.Platform != RuntimePlatform.Headless && !Gallery.IsTakingPictures)
            LoadingView.Install();
    }
}