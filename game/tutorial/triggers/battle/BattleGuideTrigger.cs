using Dunevolt.Game;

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