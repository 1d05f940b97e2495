using Dunevolt.Game;

using SnackShop.Engine;

namespace SnackShop.Testing;

/// <summary>
/// Level 3 running on the real battle field with real physics, one plain cannon's data and no queued balls, so that a
/// test or a benchmark places its cannons and balls by hand.
/// </summary>
public static class FieldWorld
{
    /// <param name="options">The headless host's options (frame rate, seed, whether it loads the art).</param>
    /// <param name="viewRoot">Makes, once the host stands, where the field's views go; none leaves them out.</param>
    public static (HeadlessHost Host, DunevoltScene Scene, GameModeLevel Mode) Start(HeadlessOptions options, Func<Transform>? viewRoot = null)
    {
        SingletonManager.ResetAll();
        var host = new HeadlessHost(options);
        ShopWorld.StartControllers();
        FieldView.Root = viewRoot?.Invoke();
        var scene = DunevoltScene.Create();
        var mode = (GameModeLevel)GameModeBase.GetGameModeBase(GameMode.Level);
        mode.LevelData = new LevelData(3);
        mode.Status = new GameStatus();
        mode.Status.Init(mode.LevelData, new Dictionary<int, TankData> { [0] = new() { Power = 10, FiringRate = 2 } });
        mode.Status.EnemyDataList.Clear();
        mode.GamePhase = GamePhase.Gaming;
        return (host, scene, mode);
    }
}