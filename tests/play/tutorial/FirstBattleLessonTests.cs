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
        run.CloseWindowsByTappingOutside();
        follower.Finish(GuideStep.CharmGuide);
        follower.FollowUntil(() => GuideView.currentGuide is DragGuideItemView, null, 30);

        var drag = (DragGuideItemView)GuideView.currentGuide!;
        var table = UIDunevolt.Current!.Table;
        var hinted = drag.fingerAnimator!.end!;
        var other = table.SlotAreas.First(a => a != hinted);
        run.Host.Drag(GuideView.ScreenOf(drag.fingerAnimator.start!), run.ScreenOf(other), 12);
        run.Host.StepSeconds(0.3);
        Assert.Equal(table.SlotAreas.IndexOf((RectTransform)other), run.Board.TankSlots.Keys.Single());

        follower.FollowUntil(() => GuideView.currentGuide is TargetedGuideItem { target: not null } step && step != drag, null, 10);
        var fire = (TargetedGuideItem)GuideView.currentGuide!;
        Assert.Same(other, fire.target);
        // The highlight sits on that cannon.
        run.Host.StepFrames(2);
        Assert.True(System.Numerics.Vector3.Distance(other.Position, fire.Transform.Position) < 1);
    }
}