using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>Steps shared by the battle screen runs: windows by type, taps on controls, waits with the battle's state on timeout.</summary>
static class BattleScreens
{
    public static GameModeBase Mode => GameModeBase.Ins ?? throw new InvalidOperationException("no battle runs");

    public static T Window<T>(WindowType type) where T : UIWindow =>
        (T)(UIManager.Instance!.GetView(type) ?? throw new InvalidOperationException("no " + type));

    public static T Find<T>() where T : Component => SceneObject.FindObjectOfType<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name);

    public static void Tap(ShopRun run, Component control)
    {
        run.Host.StepFrames(2);
        run.Host.Tap(run.ScreenOf(control));
        run.Host.StepFrames(2);
    }

    public static void Wait(ShopRun run, Func<bool> condition, double seconds)
    {
        try
        {
            run.Host.WaitUntil(condition, seconds);
        }
        catch (TimeoutException)
        {
            var m = GameModeBase.Ins;
            throw new TimeoutException($"window {UIManager.CurrentWindowType}, phase {m?.GamePhase}, level {(int?)m?.LevelData.LevelIndex}, balls {DunevoltScene.Ins?.EnemyList.Count}");
        }
    }

    /// <summary>Enters a level battle from the main screen's entry and waits for the count-down to end.</summary>
    public static UIDunevolt EnterLevel(ShopRun run)
    {
        Tap(run, Find<OpenLinkGame>());
        Wait(run, () => GameModeBase.Ins is { GamePhase: GamePhase.Gaming }, 10);
        return Window<UIDunevolt>(WindowType.UIDunevolt);
    }

    /// <summary>The messages the game shows, in order.</summary>
    public sealed class Messages
    {
        public readonly List<MessageType> Shown = [];

        public Messages() => new EvnetListener(this).Register();

        [ListenEventType(GameEvent.GameMessage)]
        void Message(object[] args)
        {
            if (args.Length > 0 && args[0] is MessageType type)
                Shown.Add(type);
        }
    }
}