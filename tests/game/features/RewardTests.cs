/*
 * Checks that rewards are paid once and in the right amount, whichever path they take. RewardTests
 * drives RewardController through adding and confirming rewards, offline earnings, the charm and
 * level diamonds, while SigninTests drives the weekly sign-in. The controllers and models are
 * reached through global access points, so each test that uses them opens a MergeWorld first and
 * compares with balances it reads or sets itself.
 */
using SnackShop.Engine;

using SnackShop.Game.Tests.Merge;

namespace SnackShop.Game.Tests.Features;

[Collection(MergeWorld.Collection)]
public class RewardTests
{
    static RewardController Rewards => RewardController.Ins;

    static RewardData Gold(double value) => new(RewardSource.Lottery) { type = RewardType.Glod, value = value };

    [Fact]
    public void A_gold_reward_confirmed_by_two_views_is_paid_once()
    {
        using var w = new MergeWorld();
        var money = w.State.CurrentMoney.Value;
        var reward = Gold(500);
        // A counter is on screen, so the gold waits for its coins.
        var collector = new SceneObject("Counter").AddComponent<CollectCoinsAnimtor>();
        Rewards.AddReward(reward);
        Assert.Contains(reward, Rewards.PendingRewards);
        Assert.Equal(money, w.State.CurrentMoney.Value);

        Rewards.ConfirmReward(reward);
        Rewards.ConfirmReward(reward);
        // The reward has left the pending list by now, so confirming all of them must not pay the
        // 500 again.
        Rewards.ConfirmAllRewards();
        Assert.Equal(money + 500, w.State.CurrentMoney.Value);
        // Takes the collector out of the scene, since gold added while one exists is held back.
        SceneObject.DestroyNow(collector.SceneObject);
    }

    [Fact]
    public void Without_a_counter_on_screen_gold_is_paid_as_it_is_added_and_a_gift_never_added_is_still_granted()
    {
        using var w = new MergeWorld();
        var money = w.State.CurrentMoney.Value;
        Rewards.AddReward(Gold(300));
        Assert.Equal(money + 300, w.State.CurrentMoney.Value);
        Assert.Empty(Rewards.PendingRewards);

        int queued = w.Board.queue.Count;
        var gift = new RewardData(RewardSource.RandomEvent) { type = RewardType.Box, value = 1 };
        // This gift never went through AddReward, so confirming has to work for a reward that is
        // not pending. The second call with the same object must not queue another box.
        Rewards.ConfirmReward(gift);
        Rewards.ConfirmReward(gift);
        Assert.Equal(queued + 1, w.Board.queue.Count);
    }

    /// <summary>
    /// From 1000 stored, Normal pays 1000, FreeVideo 2000 and Diamond 3000 for 5 diamonds. With
    /// only 4 diamonds nothing is paid and both the diamonds and the stored reward stay.
    /// </summary>
    [Theory]
    [InlineData(OffLineRewardType.Normal, 0, 1000, 0)]
    [InlineData(OffLineRewardType.FreeVideo, 0, 2000, 0)]
    [InlineData(OffLineRewardType.Diamond, 5, 3000, 0)]
    [InlineData(OffLineRewardType.Diamond, 4, 0, 4)]
    public void The_offline_reward_pays_its_multiple_once(OffLineRewardType type, long diamonds, double paid, long diamondsAfter)
    {
        using var w = new MergeWorld();
        w.State.Diamond.Value = diamonds;
        w.State.OffLineReward.Value = 1000;
        var money = w.State.CurrentMoney.Value;
        Rewards.GetOfflineReward(type);
        // The repeat finds the stored reward at zero after a payment, so the total must still be
        // one payout. In the refused case it is simply refused again.
        Rewards.GetOfflineReward(type);
        Assert.Equal(money + new System.Numerics.BigInteger(paid), w.State.CurrentMoney.Value);
        Assert.Equal(diamondsAfter, w.State.Diamond.Value);
        Assert.Equal(paid > 0 ? 0 : 1000, w.State.OffLineReward.Value);
    }

    /// <summary>
    /// The second row goes back a day and is not new. The third drops from day 365 to day 1, so the
    /// year has to be compared as well as the day. The last stays within one date, however many
    /// hours pass.
    /// </summary>
    [Theory]
    [InlineData("2025-06-01 23:00", "2025-06-02 00:30", true)]
    [InlineData("2025-06-02 10:00", "2025-06-01 10:00", false)]
    [InlineData("2025-12-31 22:00", "2026-01-01 01:00", true)]
    [InlineData("2025-06-01 08:00", "2025-06-01 23:59", false)]
    public void A_new_day_is_a_later_day_of_the_year_or_a_later_year(string last, string now, bool expected) =>
        Assert.Equal(expected, RewardController.IsNewDay(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture), DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void The_charm_is_refused_at_its_longest_time_and_costs_diamonds_otherwise()
    {
        using var w = new MergeWorld();
        w.State.Diamond.Value = 1000;
        Assert.True(Rewards.BuyCharm(false));
        Assert.Equal(1000 - w.Basic.CharmPrice, w.State.Diamond.Value);
        int max = w.Config<GameConfig.BuffVauleCfg>()[RewardController.CharmBuffId]!.BuffMaxTime;
        // Buys until the remaining time reaches the config's maximum, and each purchase below it
        // must succeed. The loop ends only because a purchase adds time.
        while (BuffController.Ins.GetBuffTimeByType(BuffType.SpeedMultiplied) < max)
            Assert.True(Rewards.BuyCharm(true));
        // Read after the loop, so the check below does not depend on what those purchases cost.
        long left = w.State.Diamond.Value;
        Assert.False(Rewards.BuyCharm(false));
        Assert.Equal(left, w.State.Diamond.Value);
    }

    [Fact]
    public void Level_diamonds_are_handed_out_one_level_at_a_time_oldest_first()
    {
        using var w = new MergeWorld();
        var model = ModelManager.Instance.GetModel<RewardModel>();
        var levels = w.Config<GameConfig.LevelValueCfg>();
        // Two levels are owed, with the oldest at the front of the list.
        model.levelDiamonds.AddRange([2, 3]);
        long before = w.State.Diamond.Value;
        Rewards.GiveLvUpDiamond();
        Assert.Equal(before + levels[2]!.DiamondsReward, w.State.Diamond.Value);
        Rewards.GiveLvUpDiamond();
        // The third call finds the list empty and must grant nothing, so the total is the rewards
        // of levels 2 and 3 only.
        Rewards.GiveLvUpDiamond();
        Assert.Equal(before + levels[2]!.DiamondsReward + levels[3]!.DiamondsReward, w.State.Diamond.Value);
        Assert.Empty(model.levelDiamonds);
    }
}

[Collection(MergeWorld.Collection)]
public class SigninTests
{
    [Fact]
    public void One_sign_in_a_day_and_a_full_week_signs_nothing_even_on_a_new_day()
    {
        using var w = new MergeWorld();
        var model = ModelManager.Instance.GetModel<SigninModel>();
        var signin = SigninController.Ins;
        for (int day = 1; day <= SigninController.WeekLength; day++)
        {
            // Clearing the flag stands for the next day; without it Signin would refuse from the
            // second round on.
            model.IsSignined = false;
            signin.Signin(false);
            // Same day again, so the count must stay equal to day.
            signin.Signin(false);
            Assert.Equal(day, model.SignidedCount.Value);
        }
        // A new day comes; only the window starts the next week, so signing now does nothing.
        model.IsSignined = false;
        long diamonds = w.State.Diamond.Value;
        signin.Signin(false);
        Assert.Equal(SigninController.WeekLength, model.SignidedCount.Value);
        // The flag staying false shows that the call was turned away before it recorded a sign-in,
        // not merely that the count was capped.
        Assert.False(model.IsSignined);
        Assert.Equal(diamonds, w.State.Diamond.Value);
    }

    [Fact]
    public void The_seventh_day_grants_both_its_rewards_and_a_video_doubles_the_diamonds()
    {
        using var w = new MergeWorld();
        var model = ModelManager.Instance.GetModel<SigninModel>();
        var row = w.Config<GameConfig.SigninCfg>()[7]!;
        // Six days are already signed, so the next sign-in uses row 7.
        model.SignidedCount.Value = 6;
        long before = w.State.Diamond.Value;
        // True asks for the doubled reward. Only the diamonds in value are multiplied; value2 is
        // the key of a look, which is granted as it is.
        SigninController.Ins.Signin(true);
        Assert.Equal(before + row.value * 2, w.State.Diamond.Value);
        var avatar = ModelManager.Instance.GetModel<AvatarModel>().avatarDatas[row.value2];
        Assert.Equal(AvatarData.State.Owned, avatar.state.Value);
    }
}
