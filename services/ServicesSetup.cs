using Orvo.Analysis;

using SnackShop.Engine;

/// <summary>Connects the boot to the ad and analytics layers: the boot's hooks, and the scene object that carries their components.</summary>
public static class ServicesSetup
{
    [RunBeforeFirstScene]
    public static void Install()
    {
        GameHooks.StartAnalytics = Start;
        GameHooks.AnalyticsEvent = static (id, args) => AnalysisManager.Instance.Event(id, args);
        GameHooks.IsInterstitialReady = static () => ADInterface.Instance != null && ADInterface.Instance.IsInterstitialReady();
    }

    /// <summary>Starts analytics and the ad layer once per run, on an object kept across scenes.</summary>
    static void Start()
    {
        if (ADInterface.Instance is { IsAlive: true }) return;
        var services = new SceneObject("Services");
        SceneObject.KeepAcrossScenes(services);
        services.AddComponent<LumioSDKManager>();
        _ = AnalysisManager.Instance;
        services.AddComponent<ADInterface>();
    }
}