using Dunevolt.Game;

/// <summary>The skill lesson: the first time a skill's cool-down ends, it points at the cannon that carries it, which is tapped to cast.</summary>
public class CastSkillGuideTrigger : BattleGuideTrigger
{
    public const string TankKey = "GuideTank";

    [ListenEventType("SkillColdDownFinish")]
    public void OnSkillColdDownFinish(SkillBase skill)
    {
        if (skill?.CurTank is not { IsAlive: true } tank || GameModeBase.Ins == null)
            return;
        // The cannon's own touch area takes the tap that casts.
        var control = tank.Model.Touch?.SceneObject ?? tank.View?.SceneObject ?? tank.SceneObject;
        GuideTargets.Tag(control, TankKey);
        PauseAndPlay();
    }
}

/// <summary>
/// The skill-upgrade lesson: in a running battle, once skills are open and the gold covers the cheapest upgrade;
/// a player who has already upgraded a skill has learned it.
/// </summary>
public class UpgradeSkillGuideTrigger : BattleGuideTrigger
{
    [ListenEventType(GameStateEvent.OnEarnMoney)]
    public void OnEarnMoney()
    {
        if (GameModeBase.Ins is not { GamePhase: GamePhase.Gaming } mode || GuideController.Ins.IsGuiding)
            return;
        var list = SkillSetting.Ins.SkillList;
        int lowest = list.Count == 0 ? 9999 : list.Min(s => s.Level);
        var board = GetModel<GameModel>();
        if (board.MaxElementLevel < lowest)
            return;
        foreach (var level in board.SkillLevel.Values)
        {
            if (level <= 0)
                continue;
            FinishUnseen();
            return;
        }
        if (GetModel<StateModel>().CurrentMoney.Value > mode.LowestSkillPrice)
            PauseAndPlay();
    }
}