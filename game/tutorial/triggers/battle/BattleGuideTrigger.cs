using Dunevolt.Game;

using Orvo.Util;

using SnackShop.Engine;

/// <summary>
/// A sequence that runs during a battle: besides freezing the controllers it holds the battle in its pause
/// phase while it plays, and lets the battle go on when it ends.
/// </summary>
public abstract class BattleGuideTrigger : GuideTrigger
{
    /// <summary>
    /// Pauses the battle and plays. A refused play (another step is showing) gives the battle back the phase it
    /// had, so that a lesson that does not start never leaves the battle standing still.
    /// </summary>
    protected bool PauseAndPlay()
    {
        // A lesson never stands over the end of a run: it waits until the revive offer and the result windows are gone
        // and the battle runs again.
        if (ResultWindowOpen)
        {
            waiting ??= this.ExecuteWhen(PlayWhenClear, () => GameModeBase.Ins is not { } mode || !ResultWindowOpen && mode.GamePhase == GamePhase.Gaming);
            return false;
        }
        var mode = GameModeBase.Ins;
        var before = mode?.GamePhase;
        if (mode != null)
            mode.GamePhase = GamePhase.Pause;
        if (Play())
            return true;
        if (mode != null && before is { } phase)
            mode.GamePhase = phase;
        return false;
    }

    Routine? waiting;

    static readonly WindowType[] ResultWindows =
        [WindowType.UIDunevoltRestart, WindowType.UIDunevoltLevelWin, WindowType.UIDunevoltLevelFail, WindowType.UIDunevoltEndlessFail];

    /// <summary>Whether the revive offer or a result window (won, lost, run over) is open.</summary>
    public static bool ResultWindowOpen
    {
        get
        {
            if (UIManager.Instance is not { } ui)
                return false;
            foreach (var type in ResultWindows)
                if (ui.GetView(type) is { } window && window.SceneObject.ActiveInHierarchy)
                    return true;
            return false;
        }
    }

    /// <summary>Once the field is clear the lesson plays; if the player left the battle it waits for another occasion.</summary>
    void PlayWhenClear()
    {
        waiting = null;
        if (GameModeBase.Ins != null && !GuideController.Ins.IsGuiding)
            PauseAndPlay();
    }

    /// <summary>
    /// The battle goes on, unless it has ended meanwhile or a window now stands over the field: a game window opened
    /// during the lesson holds it until it closes, one of the battle's own (pause, win, fail, revive) until its buttons act.
    /// A hold by a window that closed while the lesson showed is forgotten.
    /// </summary>
    public override void OnGuideEnd()
    {
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Pause } mode)
            return;
        var holder = UIManager.Instance?.HoldingBattle;
        mode.OpenedWindow = holder is { IsGameWindow: true } ? holder : null;
        if (holder == null)
            mode.GamePhase = GamePhase.Gaming;
    }

    /// <summary>Records the lesson as learned without showing it, and removes the trigger.</summary>
    protected void FinishUnseen()
    {
        var finished = GuideController.Ins.Model.finished;
        string name = guideStep.ToString();
        if (!finished.Contains(name))
            finished.Add(name);
        OnGuideEnd();
        DeRegisterEvent();
        SceneObject.Destroy(SceneObject);
    }
}