/*
 * Covers what depends on the date and the clock: daily diamonds, lottery spins, the sign-in week
 * and the time left on an offline boost. Each test starts a fresh run, puts the models into the
 * state just before the change, then taps, presses a key or moves the time. Two kinds of time are
 * used: stepping the host runs the game through the seconds, while advancing the wall clock jumps
 * without playing them.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Features;

/// <summary>What a change of day gives and leaves alone, the developer's new-day key, and a clock moved back under a running boost.</summary>
[Collection(ShopRun.Collection)]
public class DayRulesTests
{
    /// <summary>
    /// Finds a main screen icon by its object's name; a wrong name or a missing button fails at
    /// once on the null.
    /// </summary>
    static Button MainIcon(string name) => SceneObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void A_new_game_starts_on_a_new_day_with_its_member_diamonds_and_no_offline_gold()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        int member = ConfigManager.Instance.BasicConfic!.MemberReward;
        // With a reward of zero the balance check below would pass without anything being
        // collected.
        Assert.True(member > 0);
        Assert.Equal(0, run.State.OffLineReward.Value);

        var button = MainIcon("DailyDiamonds");
        Assert.True(button.SceneObject.ActiveInHierarchy, "a new game shows no daily diamonds");
        // Read before the tap, since a new game's balance need not be zero.
        long before = run.State.Diamond.Value;
        run.Host.Tap(button.Transform);
        // The reward window shows the diamonds; closing it collects them.
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.RewardConfirm);
        run.CloseWindowsByTappingOutside();
        run.Host.WaitUntil(() => run.State.Diamond.Value == before + member);
        run.Host.StepFrames(2);
        // Once collected, the icon must go, so the diamonds cannot be taken twice in a day.
        Assert.False(button.SceneObject.ActiveInHierarchy);
        run.Host.AssertNoErrors();
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_key_Y_is_a_new_day_in_a_debug_run_only(bool debugRun, int newDays)
    {
        // The flag is static and outlives the run, so its old value is kept and put back in the
        // finally block even when an assertion fails. It is set before the run is created.
        bool was = GameSetting.developerKeys;
        GameSetting.developerKeys = debugRun;
        try
        {
            using var run = new ShopRun(new MemoryPreferences());
            run.CloseWindowsByTappingOutside();
            var rewards = ModelManager.Instance.GetModel<RewardModel>();
            // Clears what the new game itself granted, leaving only what the key adds.
            rewards.VipDiamondReward.Value = 0;
            run.Host.PressKey(Key.Y);
            run.Host.StepFrames(3);
            // One member reward in a debug run, and 0 * reward = 0 otherwise.
            Assert.Equal(newDays * ConfigManager.Instance.BasicConfic!.MemberReward, rewards.VipDiamondReward.Value);
        }
        finally
        {
            GameSetting.developerKeys = was;
        }
    }

    [Fact]
    public void The_day_change_gives_the_spins_back_without_bringing_back_the_lottery_dot()
    {
        // Starts at 23:58, two minutes before midnight, so the 150 seconds stepped below cross
        // into the next day with half a minute to spare.
        using var run = new ShopRun(new MemoryPreferences(), new DateTime(2025, 6, 1, 23, 58, 0, DateTimeKind.Utc));
        run.CloseWindowsByTappingOutside();
        var dot = SceneObject.FindObjectOfType<LotteryRedPoint>(includeInactive: true)!;
        // The last free spin of the day is used.
        RewardController.Ins.LeftLotteryTimes = 0;
        run.Host.StepFrames(2);
        Assert.False(dot.SceneObject.ActiveSelf);

        run.Host.StepSeconds(150);
        // The spins must be back at their limit, which proves that the day did change and gives
        // the dot check after it a meaning.
        Assert.Equal(ConfigManager.Instance.BasicConfic!.SkipLimit, ModelManager.Instance.GetModel<RewardModel>().LeftLotteryTimes);
        Assert.False(dot.SceneObject.ActiveSelf, "the day change sent the lottery's dot back");
    }

    [Fact]
    public void A_clock_moved_back_leaves_an_offline_boost_at_most_its_longest_time()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        // Takes the offline earnings boost from the configuration, so its longest time is read and
        // not assumed.
        var row = ConfigManager.Instance.GetConfig<GameConfig.BuffVauleCfg>()!.Cast<GameConfig.BuffVaule>()
            .First(r => r.IsOffLine && r.BuffKind == (int)BuffType.EarningsMultiplied);
        // Adds the boost over and over to fill it up; the check after it shows that the time stops
        // at the row's maximum.
        for (int i = 0; i < 6; i++)
            BuffController.Ins.AddBuff(row.id);
        run.Host.StepFrames(2);
        Assert.Equal(row.BuffMaxTime, BuffController.Ins.GetBuffTimeByType(BuffType.EarningsMultiplied), 1);

        // Moving back 18 hours would lengthen a boost that is kept by its end time, so the time
        // left has to be capped again.
        WallClock.Advance(TimeSpan.FromHours(-18));
        run.Host.StepSeconds(2);
        float left = BuffController.Ins.GetBuffTimeByType(BuffType.EarningsMultiplied);
        // Two seconds were stepped since, and three are allowed for.
        Assert.InRange(left, row.BuffMaxTime - 3, row.BuffMaxTime);
        var pills = new List<BuffIconView>();
        SceneObject.FindObjectsOfType(pills);
        var pill = pills.First(v => v.type == BuffType.EarningsMultiplied);
        Assert.Equal(TimeUtil.ToTimeString(left), pill.timerText.Value);
        // Just under a full maximum: with 14400 seconds, 14400 / 3600 - 1 = 3, so the text would
        // start with "03:59:".
        Assert.StartsWith((row.BuffMaxTime / 3600 - 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":59:", pill.timerText.Value);

        // The boost still ends its longest time after the clock went back.
        run.Host.StepSeconds(2);
        // Jumps by the whole maximum on top of the seconds already stepped, so a boost capped at
        // that maximum must be over.
        WallClock.Advance(TimeSpan.FromSeconds(row.BuffMaxTime));
        run.Host.StepFrames(2);
        Assert.False(BuffController.Ins.HasBuff(BuffType.EarningsMultiplied));
    }

    [Fact]
    public void The_sign_in_window_starts_a_new_week_after_the_seventh_day_and_the_sign_button_signs_day_one()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.CloseWindowsByTappingOutside();
        var model = ModelManager.Instance.GetModel<SigninModel>();
        // A full week signed with today still open is the state in which opening the window has to
        // start again.
        model.SignidedCount.Value = SigninController.WeekLength;
        model.IsSignined = false;
        run.Host.Tap(MainIcon("Signin").Transform);
        run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Signin);
        run.Host.StepSeconds(0.5);
        // Opening the window alone resets the count; the sign button then takes it from 0 to 1.
        Assert.Equal(0, model.SignidedCount.Value);
        var view = SceneObject.FindObjectOfType<SigninView>()!;
        run.Host.Tap(view.signin_btn.Transform);
        run.Host.StepFrames(2);
        Assert.Equal(1, model.SignidedCount.Value);
        Assert.True(model.IsSignined);
    }
}
