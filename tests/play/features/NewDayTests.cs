using SnackShop.Engine;
using SnackShop.Engine.UI;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

/// <summary>A change of calendar day, by the clock passing midnight and by the debug panel's new-day button.</summary>
[Collection(ShopRun.Collection)]
public class NewDayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_day_from_the_clock_or_from_the_debug_panel_gives_back_the_spins_the_daily_diamonds_and_the_sign_in(bool fromPanel)
    {
        var start = fromPanel ? new DateTime(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc) : new DateTime(2025, 6, 1, 23, 59, 0, DateTimeKind.Utc);
        using var run = new ShopRun(new MemoryPreferences(), start);
        run.CloseWindowsByTappingOutside();
        var basic = ConfigManager.Instance.BasicConfic!;
        var rewards = ModelManager.Instance.GetModel<RewardModel>();
        var signin = ModelManager.Instance.GetModel<SigninModel>();
        rewards.LeftLotteryTimes = 0;
        rewards.VipDiamondReward.Value = 0;
        signin.IsSignined = true;
        run.State.IsMarkShowed.Value = true;
        int newDays = 0;
        EventManager.Instance.GetDispatcher<string>().AddListener("OnNewDay", new Counter(() => newDays++), typeof(Counter).GetMethod(nameof(Counter.On))!, 100);
        if (fromPanel)
            TapNewDay(run);
        else
            run.Host.StepSeconds(70);
        run.Host.StepFrames(2);

        Assert.Equal(1, newDays);
        Assert.Equal(basic.SkipLimit, rewards.LeftLotteryTimes);
        Assert.Equal(basic.MemberReward, rewards.VipDiamondReward.Value);
        Assert.False(signin.IsSignined);
        Assert.False(run.State.IsMarkShowed.Value);
        Assert.Equal(fromPanel ? 1 : 2, TimeManager.Now.Day);

        // One tap is one day: the next frames find the same day again.
        run.Host.StepSeconds(3);
        Assert.Equal(1, newDays);
    }

    sealed class Counter(Action count)
    {
        public void On() => count();
    }

    /// <summary>The debug panel as a debug start builds it, its cheats shown as once the game has started.</summary>
    static void TapNewDay(ShopRun run)
    {
        var root = new SceneObject("DebugView", rectTransform: true);
        var view = root.AddComponent<DebugView>();
        view.Panel = root;
        DebugPanelLayout.Build(view);
        view.Panel!.SetActive(false);
        view.OnGameInitFinshed();
        run.Host.StepFrames(2);
        var button = view.CheatControls!.Transform.Find("NewDay")!;
        Assert.True(button.SceneObject.ActiveInHierarchy);
        run.Host.Tap(button);
    }
}