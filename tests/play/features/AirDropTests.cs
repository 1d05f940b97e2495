/*
 * Checks that gifts and rewards are paid exactly once, or exactly doubled when a video is watched.
 * Each test opens a reward window in a fresh run, taps or closes it, sometimes twice on purpose,
 * and then compares the balance, the board or the buff time with a value noted beforehand. Steps
 * of game time between the taps let windows open and close.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

[Collection(ShopRun.Collection)]
public class AirDropTests
{
    [Fact]
    public void An_air_drop_bought_with_a_double_tap_is_paid_and_granted_once()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        // A known balance, from which the final diamond count is worked out.
        run.State.Diamond.Value = 20;
        UIManager.Instance!.ShowView(WindowType.BoxEvent);
        run.Host.StepSeconds(0.6);
        var view = (BoxEventView)UIManager.CurrentWindow!;
        var offer = view.nowreward!;
        // A second click in the same moment, before the window has gone, buys nothing more.
        run.Host.Tap(view.SceneObject.Transform.Find("Panel/Diamond")!);
        view.DiamondBuy();
        run.Host.StepSeconds(0.5);
        // Confirms the reward windows that come up, at most three, so that a reward granted over
        // and over ends the loop and fails the checks below instead of hanging.
        for (int i = 0; i < 3 && UIManager.CurrentWindowType == WindowType.RewardConfirm; i++)
        {
            run.Host.Tap(((RewardConfirmView)UIManager.CurrentWindow!).normalBtn.Transform);
            run.Host.StepSeconds(0.4);
        }
        run.Host.StepSeconds(2);
        // The price is taken once. If the random offer is itself diamonds, its value comes back on
        // top: at a price of 5 and an offer of 10 the result would be 20 - 5 + 10 = 25.
        long expected = 20 - BoxEventView.DiamondPrice + (offer.RewardType == RewardType.Dimond ? offer.value : 0);
        Assert.Equal(expected, run.State.Diamond.Value);
        // Nothing may stay queued, or a second grant could still be waiting to be paid.
        Assert.Empty(RewardController.Ins.PendingRewards);
    }

    [Fact]
    public void Declining_a_random_gift_leaves_the_small_gift_once()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.6);
        UIManager.Instance!.ShowView(WindowType.RandomReward);
        run.Host.StepSeconds(0.6);
        var view = (RandomRewardView)UIManager.CurrentWindow!;
        // A new element may land in the queue or on the table, so both are counted together.
        int queued = run.Board.queue.Count + run.Board.tableElements.Count;
        // Closing twice in a row must give the small gift only once.
        view.Close();
        view.Close();
        run.Host.StepFrames(2);
        // The gift depends on the window's random type: type 1 adds one element, any other an
        // earnings boost of ten, of which up to one may have run off in the frames stepped.
        if (view.type == 1)
            Assert.Equal(queued + 1, run.Board.queue.Count + run.Board.tableElements.Count);
        else
            Assert.InRange(BuffController.Ins.GetBuffTimeByType(BuffType.EarningsMultiplied), 9, 10);
    }

    [Fact]
    public void A_gold_reward_doubled_by_a_video_shows_both_pictures_apart_and_pays_double_on_the_next_confirm()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var money = run.State.CurrentMoney.Value;
        RewardController.Ins.AddReward(new RewardData(RewardSource.Boosts) { type = RewardType.Glod, value = 500 });
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.RewardConfirm);
        run.Host.StepSeconds(0.5);
        var view = (RewardConfirmView)UIManager.CurrentWindow!;
        var double_ = view.freeBtn.buttons[ADBtnStateComponent.BtnState.Ready];
        Assert.True(double_.SceneObject.ActiveInHierarchy);
        run.Host.Tap(double_.Transform);
        run.Host.WaitUntil(() => view.icon2.SceneObject.ActiveInHierarchy);
        // The two pictures stand 160 to either side of the middle, so they are 320 apart.
        Assert.Equal(new System.Numerics.Vector3(-160, 0, 0), view.icon1.Transform.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(160, 0, 0), view.icon2.Transform.LocalPosition);
        // Once doubled, neither video button may remain, or the reward could be doubled again.
        Assert.False(view.freeBtn.SceneObject.ActiveInHierarchy);
        Assert.False(view.noAdBtn!.SceneObject.ActiveInHierarchy);
        Assert.True(view.addText.ActiveInHierarchy);

        run.Host.Tap(view.normalBtn.Transform);
        run.Host.StepSeconds(3);
        // Twice the 500 of the reward, paid by the confirm and not by the video.
        Assert.Equal(money + 1000, run.State.CurrentMoney.Value);
    }
}
