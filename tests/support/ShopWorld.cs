namespace SnackShop.Testing;

/// <summary>A new game's state on the real tables with every controller started, as the tests, the balance run and the benchmarks begin.</summary>
public static class ShopWorld
{
    /// <summary>Forgets every singleton, then starts the controllers on fresh models.</summary>
    public static void Start()
    {
        SingletonManager.ResetAll();
        StartControllers();
    }

    /// <summary>Starts the controllers on the current models; for a host that has just reset the game's state.</summary>
    public static void StartControllers()
    {
        ControllerManager.Instance.Init(ModelManager.Instance, ConfigManager.Instance);
        ControllerManager.Instance.Start();
    }
}