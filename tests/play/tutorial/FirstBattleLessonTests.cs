/*
 * Checks two turns of the first tutorial in which the player's state differs from what the hints
 * assume. GuideFollower obeys the hints up to the moment of interest, the test then acts or
 * changes the board itself, and the follower takes over again.
 */
using Dunevolt.UI;

using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Tutorial;

[Collection(ShopRun.Collection)]
public class FirstBattleLessonTests
{
    [Fact]
    public void A_snack_dropped_on_another_free_slot_than_the_hinted_one_is_the_cannon_the_next_step_points_at()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var follower = new GuideFollower(run);
        follower.Finish(GuideStep.StartGuide);
        follower.FollowUntil(() => GuideView.currentGuide is DragGuideItemView, null, 30);

        var drag = (DragGuideItemView)GuideView.currentGuide!;
        var table = UIDunevolt.Current!.Table;
        var hinted = drag.fingerAnimator!.end!;
        // Any slot but the hinted one will do; the first is taken.
        var other = table.SlotAreas.First(a => a != hinted);
        run.Host.Drag(GuideView.ScreenOf(drag.fingerAnimator.start!), run.ScreenOf(other), 12);
        run.Host.StepSeconds(0.3);
        // The position in SlotAreas is the key in TankSlots, and Single also proves that just one
        // cannon was placed.
        Assert.Equal(table.SlotAreas.IndexOf((RectTransform)other), run.Board.TankSlots.Keys.Single());

        // Waits for a later step with a target, as the drag step may still be the current one.
        follower.FollowUntil(() => GuideView.currentGuide is TargetedGuideItem { target: not null } step && step != drag, null, 10);
        var fire = (TargetedGuideItem)GuideView.currentGuide!;
        Assert.Same(other, fire.target);
        // The highlight sits on that cannon.
        run.Host.StepFrames(2);
        Assert.True(System.Numerics.Vector3.Distance(other.Position, fire.Transform.Position) < 1);
    }

    [Fact]
    public void The_cannon_lesson_plays_only_in_a_battle_begun_while_the_best_snack_ever_made_is_of_level_1()
    {
        using var run = new ShopRun(new MemoryPreferences(), tutorial: true);
        var follower = new GuideFollower(run);
        var guide = GuideController.Ins;
        // The first guide shows its way into the battle; a snack of level 2 was made just before the tap.
        follower.FollowUntil(() => guide.CurrentGuide == GuideStep.StartGuide && GuideView.currentGuide?.SceneObject.Name == "ToBattle", null, 30);
        // FollowUntil tests its condition before it acts, so the hint is showing but its tap
        // hasn't been made yet.
        run.Board.MaxElementLevel = 2;
        follower.FollowUntil(() => Dunevolt.Game.GameModeBase.Ins is { GamePhase: Dunevolt.Game.GamePhase.Gaming }, null, 15);
        // Gives the lesson two seconds of battle in which it could wrongly start.
        run.Host.StepSeconds(2);
        Assert.False(guide.IsFinished(GuideStep.MergeGuide));
        Assert.NotEqual(GuideStep.MergeGuide, guide.CurrentGuide);
        Assert.Empty(run.Board.TankSlots);
    }
}
