using System.Numerics;

using Dunevolt.Game;

/// <summary>
/// The focus-fire lesson: plays when a boss splits on level 2; a boss split on a later level means the player
/// got past it without the lesson, which then counts as learned.
/// </summary>
public class FocusGuideTrigger : BattleGuideTrigger
{
    public const string StartEvent = "BossSplit", BossPosEvent = "SetBossPos", EnemyKey = "FocusGuideEnemy";

    /// <summary>The field tap notice; sent while a step shows, it fills the focus meter.</summary>
    public const string ChargeEvent = "OnPlayerAttack";
    public const int LessonLevel = 2;
    static readonly Vector2 BossPos = new(0, 2);
    const float BossDepth = 10;

    public GuideItem? dragGuide;

    [ListenEventType(StartEvent)]
    public void OnBossSplit()
    {
        if (GuideController.Ins.IsGuiding || GameModeBase.Ins is not { } mode)
            return;
        int level = mode.LevelData.LevelIndex;
        if (level == LessonLevel)
            PauseAndPlay();
        else if (level > LessonLevel)
            FinishUnseen();
    }

    [ListenEventType(BossPosEvent)]
    public void OnSetBossPos() => DoAction(MoveBosses, 0);

    void MoveBosses()
    {
        if (DunevoltScene.Ins is not { } scene)
            return;
        foreach (var enemy in scene.EnemyList)
        {
            if (!enemy.IsBoss || !enemy.IsAlive)
                continue;
            enemy.Transform.Position = new Vector3(BossPos, BossDepth);
            GuideTargets.Tag(enemy.View?.SceneObject ?? enemy.SceneObject, EnemyKey);
        }
    }

    [ListenEventType("FocusEnemy")]
    public void OnFocusEnemy()
    {
        if (GuideController.Ins.IsGuiding)
            dragGuide?.Stop();
    }
}