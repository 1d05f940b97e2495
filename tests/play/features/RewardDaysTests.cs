/*
 * Plays the shop in a headless run and checks the balances left by sign-in, offline gold, online
 * rewards, buffs, the wheel and reminders. One MemoryPreferences handed to several ShopRun
 * instances stands for one player: a run is paused by Quit and disposed before the next opens on
 * the same preferences at a later clock time. Windows are opened through Window and pressed by
 * taps, often twice in a row to show that a claim counts once. Models and controllers are reached
 * through statics, so the day loop fetches them again in every run.
 */
using SnackShop.Engine;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

/// <summary>Days of play on the set clock through the real windows: sign-in, daily resets, online and offline gold, buffs across quits, the wheel.</summary>
[Collection(ShopRun.Collection)]
public class RewardDaysTests
{
    /// <summary>
    /// Nine in the morning UTC; the day loop adds whole days to it, so neighbouring runs open 24
    /// hours apart.
    /// </summary>
    static readonly DateTime Start = new(2025, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Shows a window and steps 0.6 s before asserting that it is the current one, so another
    /// window still on top fails here and not at a later tap.
    /// </summary>
    static T Window<T>(ShopRun run, WindowType type) where T : UIWindow
    {
        UIManager.Instance!.ShowView(type);
        run.Host.StepSeconds(0.6);
        Assert.Equal(type, UIManager.CurrentWindowType);
        return (T)UIManager.Instance.GetView(type)!;
    }

    /// <summary>
    /// Must come before the run is disposed: the pause and its two frames are how these tests play
    /// a player leaving the app.
    /// </summary>
    static void Quit(ShopRun run)
    {
        run.Host.SetPaused(true);
        run.Host.StepFrames(2);
    }

    /// <summary>
    /// Confirms reward windows one by one until another window is current, and does nothing when
    /// none is open. The limit of ten keeps a window that will not close from looping for ever.
    /// </summary>
    static void CollectRewardWindows(ShopRun run)
    {
        for (int i = 0; i < 10 && UIManager.CurrentWindowType == WindowType.RewardConfirm; i++)
        {
            var confirm = (RewardConfirmView)UIManager.CurrentWindow!;
            run.Host.Tap(confirm.normalBtn.Transform);
            run.Host.StepSeconds(0.4);
        }
    }

    [Fact]
    public void Nine_days_of_sign_in_online_and_offline_gold_and_buffs_across_quits()
    {
        // Shared by all nine runs, which is what carries the week, the buffs and the balances from
        // one day to the next.
        var prefs = new MemoryPreferences();
        var basic = ConfigManager.Instance;
        for (int day = 0; day < 9; day++)
        {
            using var run = new ShopRun(prefs, Start.AddDays(day));
            run.Host.StepSeconds(0.6);
            var rewards = ModelManager.Instance.GetModel<RewardModel>();
            var signin = ModelManager.Instance.GetModel<SigninModel>();
            int limit = ConfigManager.Instance.BasicConfic!.SkipLimit;

            // Each new day gives the free spins back and a fresh sign-in.
            Assert.Equal(limit, rewards.LeftLotteryTimes);
            Assert.False(signin.IsSignined);

            if (day == 1)
            {
                // The charm counts only time played, so it kept its 300 s; the night shift ran out on the wall clock.
                Assert.InRange(BuffController.Ins.GetBuff(RewardController.CharmBuffId)!.timer, 290, 300);
                // Buff 6 was added at the end of day 0 together with the charm, about a day
                // earlier on the clock.
                Assert.False(BuffController.Ins.HasBuff(6));
                // The charm's idle earnings would blur the offline sums below.
                BuffController.Ins.RemoveBuff(RewardController.CharmBuffId);
            }
            // Day 0 has no earlier quit and so no offline gold. After that the three ways take
            // turns: days 1, 4 and 7 take the plain sum, 2, 5 and 8 the video, 3 and 6 the
            // diamonds.
            if (day > 0)
                TakeOfflineGold(run, (day % 3) switch { 1 => OffLineRewardType.Normal, 2 => OffLineRewardType.FreeVideo, _ => OffLineRewardType.Diamond });

            var view = Window<SigninView>(run, WindowType.Signin);
            int before = signin.SignidedCount.Value;
            // Read after the offline gold, which may have cost diamonds, so that the seventh day's
            // check sees the sign-in grant alone.
            long diamonds = run.State.Diamond.Value;
            run.Host.Tap(view.signin_btn.Transform);
            // A second tap straight after the first must not move the count on by another day.
            run.Host.Tap(view.signin_btn.Transform);
            run.Host.StepSeconds(0.3);
            // The count runs from 1 and wraps after a week: with seven days, day 6 gives 7, day 7
            // gives 1 again and day 8 gives 2.
            int expected = day % SigninController.WeekLength + 1;
            Assert.Equal(expected, signin.SignidedCount.Value);
            Assert.True(signin.IsSignined);
            // The seventh day grants its diamonds and its decoration.
            if (expected == 7)
            {
                // Row 7 holds the diamonds in value and the index of the decoration in value2.
                var row = ConfigManager.Instance.GetConfig<GameConfig.SigninCfg>()![7]!;
                CollectRewardWindows(run);
                run.Host.StepSeconds(2);
                Assert.Equal(diamonds + row.value, run.State.Diamond.Value);
                Assert.Equal(AvatarData.State.Owned, ModelManager.Instance.GetModel<AvatarModel>().avatarDatas[row.value2].state.Value);
            }
            // Reopening the window the same day keeps the week.
            view.Close();
            // A reward window left open here would still be current when Signin is shown again,
            // and Window would fail.
            CollectRewardWindows(run);
            run.Host.StepSeconds(0.5);
            Window<SigninView>(run, WindowType.Signin).Close();
            Assert.Equal(expected, signin.SignidedCount.Value);
            run.Host.StepSeconds(0.5);
            _ = before;

            if (day == 0)
            {
                TwentyOnlineRewards(run);
                // Added last on day 0, so that little play time comes off the charm before day 1
                // looks for 290 to 300 s.
                BuffController.Ins.AddBuff(RewardController.CharmBuffId);
                BuffController.Ins.AddBuff(6);
            }
            // Using up the spins makes the next day's first check prove a reset; left untouched,
            // the full count could simply have been kept.
            rewards.LeftLotteryTimes = 0;
            Quit(run);
            _ = basic;
        }
    }

    /// <summary>
    /// Needs offline gold waiting and its window on the way. It takes the gold in the given way and
    /// checks the money, the diamonds, the emptied offline sum and the return to the main window.
    /// </summary>
    static void TakeOfflineGold(ShopRun run, OffLineRewardType how)
    {
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.OffLineReward, 5);
        var view = (OffLineRewardView)UIManager.CurrentWindow!;
        double waiting = run.State.OffLineReward.Value;
        Assert.True(waiting > 0);
        // The diamond way costs 5, so the balance is raised to at least 10 first: 3 becomes 10,
        // while 40 stays.
        run.State.Diamond.Value = Math.Max(run.State.Diamond.Value, 10);
        long diamonds = run.State.Diamond.Value;
        var money = run.State.CurrentMoney.Value;
        var button = how switch
        {
            OffLineRewardType.Normal => view.close!.Transform,
            OffLineRewardType.FreeVideo => view.aDBtnState.buttons[ADBtnStateComponent.BtnState.Ready].Transform,
            _ => view.SceneObject.Transform.Find("Panel/Diamond")!,
        };
        // A double tap collects once.
        var at = SnackShop.Engine.HeadlessHost.ScreenPointOf(button);
        run.Host.Tap(at);
        run.Host.Tap(at);
        run.Host.WaitUntil(() => run.State.CurrentMoney.Value != money, 5);
        // A second payment caused by the second tap has this extra second to arrive, and would
        // then break the sum below.
        run.Host.StepSeconds(1);
        // With 100 waiting, the plain way pays 100, the video 200 and the diamonds 300.
        double multiplier = how switch { OffLineRewardType.Normal => 1, OffLineRewardType.FreeVideo => 2, _ => 3 };
        Assert.Equal(money + Money.FromDouble(waiting * multiplier), run.State.CurrentMoney.Value);
        Assert.Equal(how == OffLineRewardType.Diamond ? diamonds - 5 : diamonds, run.State.Diamond.Value);
        Assert.Equal(0, run.State.OffLineReward.Value);
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);
    }

    /// <summary>
    /// Claims online rewards up to the daily limit by moving the wall clock, then checks that no
    /// further claim is offered. The button must be hidden after 90 s and shown after 90 + 31 = 121
    /// s, so the wait has to end between the two.
    /// </summary>
    static void TwentyOnlineRewards(ShopRun run)
    {
        var board = run.Board;
        var view = Window<RewardView>(run, WindowType.Reward);
        for (int i = 0; i < RewardView.DailyLimit; i++)
        {
            // Ninety seconds in, the wait still shows.
            WallClock.Set(WallClock.UtcNow.AddSeconds(90));
            run.Host.StepFrames(2);
            Assert.False(view.button.ActiveSelf);
            Assert.True(view.time.SceneObject.ActiveSelf);
            WallClock.Set(WallClock.UtcNow.AddSeconds(31));
            run.Host.StepFrames(2);
            Assert.True(view.button.ActiveSelf);
            var money = run.State.CurrentMoney.Value;
            // Read right before the taps, so that the sum below covers this one claim.
            double amount = view.rewardcoins.Value;
            run.Host.Tap(view.button.Transform);
            run.Host.Tap(view.button.Transform);
            run.Host.StepSeconds(1.5);
            Assert.Equal(i + 1, board.RewardCount);
            Assert.Equal(money + Money.FromDouble(amount), run.State.CurrentMoney.Value);
        }
        // 200 s is longer than the 121 s that were enough before, so a hidden button now means the
        // limit and not the wait.
        WallClock.Set(WallClock.UtcNow.AddSeconds(200));
        run.Host.StepFrames(2);
        Assert.False(view.button.ActiveSelf);
        Assert.Equal(GameTexts.Get("reward/limit"), view.time.Value);
        view.Close();
        run.Host.StepSeconds(0.5);
        // The search takes in inactive objects, as the view is expected to be hidden and would
        // otherwise not be found.
        Assert.False(SceneObject.FindObjectOfType<OnlineView>(true)!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Spins three times with two taps each, then checks the price, the prize under the pointer and
    /// the payment against one another.
    /// </summary>
    [Fact]
    public void The_wheel_rests_on_the_prize_it_pays_and_a_double_tap_spins_once()
    {
        var prefs = new MemoryPreferences();
        using var run = new ShopRun(prefs);
        run.Host.StepSeconds(0.6);
        var price = ConfigManager.Instance.BasicConfic!.SkipPrice;
        for (int spin = 0; spin < 3; spin++)
        {
            // Set afresh for every spin, so that diamonds won earlier do not disturb the price
            // check.
            run.State.Diamond.Value = 100;
            var view = Window<LotteryView>(run, WindowType.Lottery);
            run.Host.Tap(view.drawBtn.Transform);
            run.Host.Tap(view.drawBtn.Transform);
            // Both conditions are needed: the positions read below mean something only once a
            // prize is drawn and the wheel has stopped.
            run.Host.WaitUntil(() => view.LastPrize != null && !view.isAnim, 10);
            var prize = view.LastPrize!;
            Assert.Equal(100 - price, run.State.Diamond.Value);

            // The prize under the pointer is the one paid.
            Transform? top = null;
            var images = new List<SnackShop.Engine.UI.Image>();
            view.spin.SceneObject.GetComponentsInChildren(images, true);
            // The pointer is taken to be at the top, so the image with the greatest Y among those
            // whose parent's name starts with "Prize" is the winner.
            foreach (var p in images)
                if (p.Transform.Parent != null && p.Transform.Parent.Name.StartsWith("Prize", StringComparison.Ordinal) && (top == null || p.Transform.Position.Y > top.Position.Y))
                    top = p.Transform;
            // The rest of the parent's name is the row id: "Prize4" leads to the row with id 4.
            var row = MergeRows().First(r => r.id.ToString(System.Globalization.CultureInfo.InvariantCulture) == top!.Parent!.Name["Prize".Length..]);
            Assert.Equal(LotteryView.Prize(row, run.Board.GetOffLineEarningSpeed()).type, prize.type);

            // Both balances are read before the reward windows are confirmed, as the prize is
            // checked as a difference.
            var money = run.State.CurrentMoney.Value;
            long diamonds = run.State.Diamond.Value;
            CollectRewardWindows(run);
            run.Host.StepSeconds(2);
            if (prize.type == RewardType.Dimond)
                Assert.Equal(diamonds + (long)prize.value, run.State.Diamond.Value);
            if (prize.type == RewardType.Glod)
                Assert.Equal(money + Money.FromDouble(prize.value), run.State.CurrentMoney.Value);
            Assert.Empty(RewardController.Ins.PendingRewards);
            if (UIManager.CurrentWindowType == WindowType.Lottery)
                UIManager.CurrentWindow!.Close();
            run.Host.StepSeconds(0.5);
        }
    }

    /// <summary>
    /// Copies the rows into a list so that the wheel test can search them with First.
    /// </summary>
    static List<GameConfig.Lottery> MergeRows()
    {
        var list = new List<GameConfig.Lottery>();
        foreach (var r in ConfigManager.Instance.GetConfig<GameConfig.LotteryCfg>()!)
            list.Add(r);
        return list;
    }

    [Fact]
    public void Gold_in_flight_at_a_quit_is_paid_once_at_the_next_start()
    {
        var prefs = new MemoryPreferences();
        System.Numerics.BigInteger expected;
        // The block disposes the first run before the second opens on the same preferences.
        using (var run = new ShopRun(prefs))
        {
            run.Host.StepSeconds(0.6);
            // Fixed before the reward is added, so a loss at the quit or a double payment after it
            // both show.
            expected = run.State.CurrentMoney.Value + 777;
            RewardController.Ins.AddReward(new RewardData(RewardSource.OffLineReward) { type = RewardType.Glod, value = 777, IsShowNow = true });
            run.Host.StepFrames(3);
            // Proves that the gold is still pending when the app quits; had it been paid already,
            // the test would show nothing.
            Assert.Single(RewardController.Ins.PendingRewards);
            Quit(run);
        }
        using var again = new ShopRun(prefs, Start.AddSeconds(30));
        again.Host.StepSeconds(2);
        Assert.Equal(expected, again.State.CurrentMoney.Value);
        Assert.Empty(RewardController.Ins.PendingRewards);
    }

    [Fact]
    public void A_pause_in_the_afternoon_schedules_the_gold_and_spin_reminders_and_a_resume_clears_them()
    {
        // 16:00 on the device (the tests' device clock is the set clock).
        using var run = new ShopRun(new MemoryPreferences(), new DateTime(2025, 6, 1, 16, 0, 0, DateTimeKind.Utc).ToUniversalTime());
        run.Host.StepSeconds(0.6);
        // With the sign-in done and the spins used up, the pause must schedule the spin reminder
        // and leave out the one for daily rewards.
        ModelManager.Instance.GetModel<SigninModel>().IsSignined = true;
        RewardController.Ins.LeftLotteryTimes = 0;
        run.Host.SetPaused(true);
        run.Host.StepFrames(2);
        var texts = run.Host.Notifications.Select(n => n.Text).ToList();
        Assert.Contains(texts, t => t.Contains("0 free spins", StringComparison.Ordinal));
        Assert.DoesNotContain(texts, t => t.StartsWith("Daily rewards", StringComparison.Ordinal));
        Assert.All(run.Host.Notifications, n => Assert.Equal("Commander!", n.Title));
        Assert.All(run.Host.Notifications, n => Assert.InRange(n.Delay.TotalHours, 0, 24));
        run.Host.SetPaused(false);
        run.Host.StepFrames(2);
        Assert.Empty(run.Host.Notifications);
    }
}
