using System.Globalization;

using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Testing;

namespace SnackShop.Balance;

/// <summary>
/// Plays battle levels on the headless host with a few batteries of cannons, once with no input and once with a
/// player who taps the lowest ball every few tenths of a second, and prints how each ended and after how long.
/// </summary>
public static class BattleTable
{
    const int FrameRate = 30;
    const double Timeout = 150;

    /// <summary>The batteries played: two cannons of the first minutes, one cannon of the first hour, and the ones a player holds later.</summary>
    public static readonly (string Name, int[] Levels)[] Batteries =
    [
        ("2 x Lv.3", [3, 3]),
        ("1 x Lv.5", [5]),
        ("Lv.8 + Lv.6", [8, 6]),
        ("Lv.11 + Lv.7", [11, 7]),
        ("Lv.12/6/7", [12, 6, 7]),
    ];

    public static IEnumerable<string> Run(int from, int to)
    {
        yield return "battle levels with no input (idle) and with a tap on the lowest ball every 0.3 s (taps); w = won, l = lost, in seconds of play";
        yield return "";
        var header = "  level  hp    " + string.Join("  ", Batteries.Select(b => $"{b.Name,-21}"));
        yield return header;
        yield return "               " + string.Join("  ", Batteries.Select(_ => $"{"idle",-10} {"taps",-10}"));
        for (int level = from; level <= to; level++)
        {
            var cells = new List<string>();
            int hp = 0;
            foreach (var (_, levels) in Batteries)
            {
                var (idle, total) = Play(level, levels, false);
                var (taps, _) = Play(level, levels, true);
                hp = total;
                cells.Add($"{idle,-10} {taps,-10}");
            }
            yield return $"  {level,5}  {hp,-5} " + string.Join("  ", cells);
        }
    }

    /// <summary>One battle of <paramref name="level"/> with cannons of <paramref name="cannons"/>' levels in the first slots.</summary>
    public static (string Result, int TotalHp) Play(int level, int[] cannons, bool tapping, int seed = 11)
    {
        SingletonManager.ResetAll();
        GameBoot.RegisterScenes();
        GameSetting.openGuide = false;
        Orvo.Util.RandUtil.SetRandSeed(seed);
        using var host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.StartScene, Preferences = new MemoryPreferences(), FrameRate = FrameRate });
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!(UIManager.CurrentWindowType is WindowType.Main && SceneObject.FindObjectOfType<OpenLinkGame>() != null))
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the main screen did not come up: " + string.Join(" | ", host.UnexpectedErrors));
            host.StepFrames(1);
            Thread.Sleep(1);
        }
        var guide = ModelManager.Instance.GetModel<GuideModel>();
        foreach (var step in Enum.GetNames<GuideStep>())
            if (!guide.finished.Contains(step))
                guide.finished.Add(step);
        ModelManager.Instance.GetModel<LevelModel>().SetLevel(level);
        var board = ModelManager.Instance.GetModel<GameModel>();
        for (int i = 0; i < cannons.Length; i++)
            board.TankSlots[i] = new SavedTankData { TankLevel = cannons[i] };
        host.Tap(SceneObject.FindObjectOfType<OpenLinkGame>()!.Transform);
        for (int f = 0; f < 10 * FrameRate && GameModeBase.Ins is not { GamePhase: GamePhase.Gaming }; f++)
            host.StepFrames(1);
        if (GameModeBase.Ins is not { } mode || mode.GamePhase != GamePhase.Gaming)
            return ("no start", 0);
        int total = mode.Status.TotalHp;
        for (int f = 0; f < Timeout * FrameRate; f++)
        {
            // The tapping player taps on the lowest ball, the one about to reach the ground.
            if (tapping && f % 9 == 0 && mode.GamePhase == GamePhase.Gaming
                && DunevoltScene.Ins?.EnemyList.Where(b => b.SceneObject.ActiveInHierarchy).OrderBy(b => b.Transform.Position.Y).FirstOrDefault() is { } lowest)
                host.Tap(HeadlessHost.ScreenPointOf(lowest.Transform));
            host.StepFrames(1);
            string t = ((f + 1) / (double)FrameRate).ToString("0", CultureInfo.InvariantCulture);
            switch (UIManager.CurrentWindowType)
            {
                case WindowType.UIDunevoltLevelWin:
                    return ("w " + t, total);
                case WindowType.UIDunevoltRestart or WindowType.UIDunevoltLevelFail:
                    return ("l " + t, total);
            }
        }
        return ("> " + Timeout.ToString(CultureInfo.InvariantCulture), total);
    }
}