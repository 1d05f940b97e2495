using Dunevolt.Game;

/// <summary>
/// The boss lesson: on a level whose index ends in 6 or 8, once 45 s of battle have passed, it plays when the
/// level is still less than 80 % done, pointing at the first live boss.
/// </summary>
public class BossFightGuideTrigger : BattleGuideTrigger
{
    public const string EnemyKey = "BossFightGuideEnemy";
    const float ArmDelay = 5, CheckTime = 45, ProgressLimit = 0.8f;

    public GuideItem? dragGuide;
    public bool IsCheckStart;

    [ListenEventType(GameEvent.InitLevel)]
    public void OnInitLevel(LevelData level)
    {
        IsCheckStart = false;
        StopAllRoutines();
        int lastDigit = level.LevelIndex % 10;
        if (lastDigit is 6 or 8)
            DoAction(() => IsCheckStart = true, ArmDelay);
    }

    protected override void OnUpdate()
    {
        if (!IsCheckStart || GameModeBase.Ins is not { } mode || mode.Status.Time <= CheckTime)
            return;
        IsCheckStart = false;
        if (mode.Status.Progress >= ProgressLimit)
            return;
        if (FirstLiveBoss() is { } boss)
            GuideTargets.Tag(boss.View?.SceneObject ?? boss.SceneObject, EnemyKey);
        PauseAndPlay();
    }

    static EnemyBase? FirstLiveBoss()
    {
        if (DunevoltScene.Ins is not { } scene)
            return null;
        foreach (var enemy in scene.EnemyList)
            if (enemy.IsBoss && enemy.IsAlive && enemy.Health.IsAlive)
                return enemy;
        return null;
    }

    [ListenEventType("FocusEnemy")]
    public void OnFocusEnemy()
    {
        var guide = GuideController.Ins;
        if (guide.IsGuiding && guide.CurrentGuide == GuideStep.BossFightGuide)
            dragGuide?.Stop();
    }
}