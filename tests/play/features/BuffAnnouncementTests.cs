/*
 * Follows the announcement pop-up through its task queue, which holds it back while another window
 * covers the main screen. The first test queues a buff behind the settings window, closes that
 * window and hands in a box gift during the show. The second switches the view off in mid-show and
 * on again. Both read the caption, the playing flag and the queue to tell which announcement is
 * up.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

/// <summary>The pop-up that announces new buffs and box gifts over the main screen.</summary>
[Collection(ShopRun.Collection)]
public class BuffAnnouncementTests
{
    const int EarningsBuffId = 1;

    [Fact]
    public void A_buff_gained_behind_a_window_waits_for_the_main_screen_and_a_gift_that_comes_meanwhile_follows_it()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var view = SceneObject.FindObjectOfType<BuffAnimView>()!;
        var queue = TaskQueueManager.Instance;

        UIManager.Instance!.ShowView(WindowType.Setting);
        run.Host.StepSeconds(0.5);
        // The same buff is added twice, yet the list must hold its id once and the queue a single
        // task.
        BuffController.Ins.AddBuff(EarningsBuffId);
        BuffController.Ins.AddBuff(EarningsBuffId);
        run.Host.StepSeconds(3);
        Assert.False(view.animator.ActiveSelf);
        Assert.Equal([EarningsBuffId], view.buffList);
        Assert.Equal(1, queue.Pending(BuffAnimView.QueueName));

        run.CloseWindowsByTappingOutside();
        Assert.True(view.animator.ActiveSelf);
        Assert.Equal("x2!", view.count_text.Value);
        // Handed in while "x2!" is still showing; the gift must wait its turn and then follow as
        // "x4!" without the pop-up closing.
        view.OnGetReward(new RewardData(RewardSource.Shop) { type = RewardType.Box, value = 4 });

        run.Host.WaitUntil(() => view.count_text.Value == "x4!", 5);
        Assert.True(view.animator.ActiveSelf);
        run.Host.WaitUntil(() => !view.isplaying, 5);
        run.Host.StepFrames(2);
        Assert.False(view.animator.ActiveSelf);
        Assert.Empty(view.buffList);
        Assert.Null(view.reward);
        // The queue itself has to be gone, not just empty, once both announcements have played.
        Assert.False(queue.HasQueue(BuffAnimView.QueueName));
    }

    [Fact]
    public void An_announcement_cut_short_by_its_view_going_away_frees_the_queue_and_what_waits_shows_when_it_is_back()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var view = SceneObject.FindObjectOfType<BuffAnimView>()!;
        view.OnGetReward(new RewardData(RewardSource.Shop) { type = RewardType.Box, value = 2 });
        run.Host.StepFrames(3);
        Assert.True(view.isplaying);

        // Switching the object off in mid-show must clear the playing flag and drop the queue, or
        // later announcements would wait behind one that cannot end.
        view.SceneObject.SetActive(false);
        // Set on the field directly, so nothing is queued while the view is off; being switched on
        // again is what has to pick it up.
        view.reward = new RewardData(RewardSource.Shop) { type = RewardType.Box, value = 3 };
        run.Host.StepFrames(3);
        Assert.False(view.isplaying);
        Assert.False(TaskQueueManager.Instance.HasQueue(BuffAnimView.QueueName));

        view.SceneObject.SetActive(true);
        run.Host.StepFrames(3);
        Assert.True(view.animator.ActiveSelf);
        Assert.Equal("x3!", view.count_text.Value);
    }
}
