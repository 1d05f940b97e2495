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
        run.State.Diamond.Value = 20;
        UIManager.Instance!.ShowView(WindowType.BoxEvent);
        run.Host.StepSeconds(0.6);
        var view = (BoxEventView)UIManager.CurrentWindow!;
        var offer = view.nowreward!;
        // A second click in the same moment, before the window has gone, buys nothing more.
        run.Host.Tap(view.SceneObject.Transform.Find("Panel/Diamond")!);
        view.DiamondBuy();
        run.Host.StepSeconds(0.5);
        for (int i = 0; i < 3 && UIManager.CurrentWindowType == WindowType.RewardConfirm; i++)
        {
            run.Host.Tap(((RewardConfirmView)UIManager.CurrentWindow!).normalBtn.Transform);
            run.Host.StepSeconds(0.4);
        }
        run.Host.StepSeconds(2);
        long expected = 20 - BoxEventView.DiamondPrice + (offer.RewardType == RewardType.Dimond ? offer.value : 0);
        Assert.Equal(expected, run.State.Diamond.Value);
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
        int queued = run.Board.queue.Count + run.Board.tableElements.Count;
        view.Close();
        view.Close();
        run.Host.StepFrames(2);
        if (view.type == 1)
            Assert.Equal(queued + 1, run.Board.queue.Count + run.Board.tableElements.Count);
        else
            Assert.InRange(BuffController.Ins.GetBuffTimeByType(BuffType.EarningsMultiplied), 9, 10);
    }
}