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
    /// <summary>Prints the field twice a second: the phase, each ball (level, hit points, place, fall speed) and each cannon's target.</summary>
    public static bool Trace;

    /// <summary>The field's height under the battle screen's top row of buttons: a player aims below them.</summary>
    const float BelowHud = 4f;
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

    /// <summary>Every cell is played with these seeds; the cell shows how many of them were won.</summary>
    static readonly int[] Seeds = [11, 12, 13];

    public static IEnumerable<string> Header()
    {
        yield return $"battle levels with no input (idle) and with a tap on the lowest ball every 0.3 s (taps), each played {Seeds.Length} times;";
        yield return $"a cell gives the runs won out of {Seeds.Length} and the mean seconds a run lasted";
        yield return "";
        yield return "  level  hp    " + string.Join("  ", Batteries.Select(b => $"{b.Name,-17}"));
        yield return "               " + string.Join("  ", Batteries.Select(_ => $"{"idle",-8} {"taps",-8}"));
    }

    public static IEnumerable<string> Run(int from, int to)
    {
        for (int level = from; level <= to; level++)
        {
            var cells = new List<string>();
            int hp = 0;
            foreach (var (_, levels) in Batteries)
            {
                string idle = Cell(level, levels, false, out hp);
                string taps = Cell(level, levels, true, out _);
                cells.Add($"{idle,-8} {taps,-8}");
            }
            yield return $"  {level,5}  {hp,-5} " + string.Join("  ", cells);
        }
    }

    static string Cell(int level, int[] cannons, bool tapping, out int hp)
    {
        int won = 0;
        double seconds = 0;
        hp = 0;
        foreach (int seed in Seeds)
        {
            var (result, total) = Play(level, cannons, tapping, seed);
            if (seed == Seeds[0])
                hp = total;
            won += result.StartsWith('w') ? 1 : 0;
            seconds += double.Parse(result[2..], CultureInfo.InvariantCulture);
        }
        return $"{won}/{Seeds.Length} {seconds / Seeds.Length,3:0}";
    }

    /// <summary>The screen point over a point of the field: the balls are drawn by the battle window, so a tap goes through it.</summary>
    static System.Numerics.Vector2 ScreenOfField(System.Numerics.Vector3 field)
    {
        var battle = UIDunevolt.Current!;
        var canvas = battle.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        return UISpace.CanvasWorldToScreen(canvas, battle.FieldToCanvas(field));
    }

    /// <summary>One battle of <paramref name="level"/> with cannons of <paramref name="cannons"/>' levels in the first slots.</summary>
    public static (string Result, int TotalHp) Play(int level, int[] cannons, bool tapping, int seed = 11) =>
        Play(level, cannons, tapping, seed, false);

    /// <summary>
    /// The endless rows: each battery idle and tapping, from battle level 10 (where the endless entry opens), with the
    /// first wave's hit points beside the battery's damage a second.
    /// </summary>
    public static IEnumerable<string> Endless()
    {
        yield return "endless runs from battle level 10: waves cleared before the run ended, and its seconds of play";
        yield return "";
        yield return $"  {"battery",-14} {"damage/s",8} {"wave 1 hp",10}  {"idle",-16} {"taps",-16}";
        foreach (var (name, levels) in Batteries)
        {
            var (idle, hp) = Play(10, levels, false, Seeds[0], true);
            var (taps, _) = Play(10, levels, true, Seeds[0], true);
            int dps = lastDps;
            yield return $"  {name,-14} {dps,8} {hp,10}  {idle,-16} {taps,-16}";
        }
    }

    /// <summary>The damage a second of the last battery played, as the run's status summed it.</summary>
    static int lastDps;

    static (string Result, int TotalHp) Play(int level, int[] cannons, bool tapping, int seed, bool endless)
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
        if (endless)
            host.Tap(SceneObject.FindObjectOfType<OpenChangeGame>()!.Transform);
        else
            host.Tap(SceneObject.FindObjectOfType<OpenLinkGame>()!.Transform);
        for (int f = 0; f < 10 * FrameRate && GameModeBase.Ins is not { GamePhase: GamePhase.Gaming }; f++)
            host.StepFrames(1);
        if (GameModeBase.Ins is not { } mode || mode.GamePhase != GamePhase.Gaming)
            return ("no start", 0);
        for (int f = 0; endless && f < 5 * FrameRate && mode.Status.EndlessWave < 1; f++)
            host.StepFrames(1);
        int total = mode.Status.TotalHp;
        lastDps = mode.Status.TotalDPS;
        for (int f = 0; f < Timeout * FrameRate; f++)
        {
            // The tapping player taps on the lowest ball, the one about to reach the ground.
            if (tapping && f % 9 == 0 && mode.GamePhase == GamePhase.Gaming
                && DunevoltScene.Ins?.EnemyList.Where(b => b.SceneObject.ActiveInHierarchy && b.Transform.Position.Y < BelowHud).OrderBy(b => b.Transform.Position.Y).FirstOrDefault() is { } lowest)
                host.Tap(ScreenOfField(lowest.Transform.Position));
            host.StepFrames(1);
            if (Trace && f % 15 == 0)
            {
                var sb = new System.Text.StringBuilder($"t={f / (double)FrameRate:0.0} {mode.GamePhase} {UIManager.CurrentWindowType} ts={GameTime.TimeScale} focus={UIDunevolt.Current?.Focus.Slider.Value} hidden={mode.HiddenTank?.Transform.Position} ground={mode.TouchGroundTimes} q={mode.Status.EnemyDataList.Count} ");
                foreach (var b in DunevoltScene.Ins!.EnemyList)
                    sb.Append($"[L{b.Data.Level} hp{b.Health.Hp} ({b.Transform.Position.X:0.0},{b.Transform.Position.Y:0.0}) vy{b.Rigidbody.Velocity.Y:0.0} v{(b.Move.IsInGameView ? 1 : 0)}] ");
                foreach (var tk in mode.TankDict.Values)
                    sb.Append($"T{tk.Data.ID}:{tk.Attack.IsAttacking}->{tk.Tracker.CurFaceTo?.Data.Level} ");
                Console.WriteLine(sb);
            }
            string t = ((f + 1) / (double)FrameRate).ToString("0", CultureInfo.InvariantCulture);
            switch (UIManager.CurrentWindowType)
            {
                case WindowType.UIDunevoltLevelWin:
                    return ("w " + t, total);
                case WindowType.UIDunevoltRestart or WindowType.UIDunevoltLevelFail or WindowType.UIDunevoltEndlessFail when endless:
                    return ($"{mode.Status.EndlessWave - 1} waves, {t} s", total);
                case WindowType.UIDunevoltRestart or WindowType.UIDunevoltLevelFail:
                    return ("l " + t, total);
            }
        }
        return ("> " + Timeout.ToString(CultureInfo.InvariantCulture), total);
    }
}