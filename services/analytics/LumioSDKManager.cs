using SnackShop.Engine;

namespace Orvo.Analysis;

/// <summary>Scene component that holds the analytics service's default app handle.</summary>
public class LumioSDKManager : Behaviour
{
    public static LumioSDKManager? Instance { get; private set; }

    public IAnalyticsApp? app;

    protected override void OnCreate()
    {
        Instance = this;
        app = AnalyticsService.DefaultApp;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}