/*
 * Follows the battle window from the first hit to the way home: the score text matches the score
 * kept by the mode, the last-ball notice shows for about a second, and closing the window brings
 * the main screen back.
 */
using Dunevolt.Game;
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

using static SnackShop.Play.Tests.BattleUi.BattleScreens;

namespace SnackShop.Play.Tests.BattleUi;

/// <summary>The battle window's score, its last-ball notice and the way home from a run.</summary>
[Collection(ShopRun.Collection)]
public class BattleNoticeTests
{
    [Fact]
    public void The_score_follows_the_hits_the_last_ball_has_its_notice_for_a_second_and_leaving_shows_the_table()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Board.TankSlots[0] = new SavedTankData { TankLevel = 8 };
        var battle = EnterLevel(run);
        Wait(run, () => (int)Mode.Status.DamageCount > 0, 20);
        // One more frame lets the text catch up with the hit that ended the wait.
        run.Host.StepFrames(1);
        string prefix = TextConfig.GetTranslation("battle/score")!;
        Assert.Equal(prefix + (int)Mode.Status.Score, battle.ScoreText.Value);

        // The notice is triggered by hand, so the test need not play on until the last ball really
        // spawns.
        GameModeBase.OnLastEnemySpawn(1, DunevoltScene.Ins!.EnemyList.FirstOrDefault()!);
        var notice = UIManager.Instance!.GetView(WindowType.UIDunevoltLastBall);
        Assert.True(notice is UIDunevoltLastBallView { SceneObject.ActiveInHierarchy: true });
        run.Host.StepSeconds(0.8);
        Assert.True(notice!.SceneObject.ActiveInHierarchy);
        // Still visible at 0.8 seconds and gone at 1.2, the notice is pinned to about one second.
        run.Host.StepSeconds(0.4);
        Assert.False(notice.SceneObject.ActiveInHierarchy);

        battle.CloseView();
        run.Host.StepFrames(2);
        Assert.True(UIManager.Instance!.GetView(WindowType.Main)!.SceneObject.ActiveInHierarchy);
        Assert.False(GameController.Ins.LinkGameOpen);
        run.Host.AssertNoErrors();
    }
}
