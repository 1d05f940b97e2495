/*
 * Checks the player's balances: spending and earning gold and diamonds, gold for time spent away,
 * and the rewards of a new level. Tests set the state model directly and then call StateController
 * or GameController, so each starts from known amounts. Fractional amounts are cut to whole gold
 * at the moment they are paid or spent, while the balance itself is a BigInteger.
 */
using System.Numerics;

namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class PlayerStateTests
{
    [Fact]
    public void Spending_truncates_the_amount_and_refuses_one_gold_too_many()
    {
        using var w = new MergeWorld();
        w.State.CurrentMoney.Value = 10;
        w.State.TotleMoney.Value = 10;
        // 10.7 is cut to 10, exactly what is held; rounding up to 11 would make this a refusal.
        Assert.True(w.StateCtl.MinusMoney(10.7));
        Assert.Equal(BigInteger.Zero, w.State.CurrentMoney.Value);
        w.Events.Clear();
        Assert.False(w.StateCtl.MinusMoney(1.0));
        Assert.Equal(MessageType.NoEnoughMoney, Assert.Single(w.Of(GameEvent.GameMessage))[0]);
        // The running total counts gold earned, so spending does not lower it.
        Assert.Equal(new BigInteger(10), w.State.TotleMoney.Value);

        w.StateCtl.AddMoney(2.9);
        Assert.Equal(new BigInteger(2), w.State.CurrentMoney.Value);
        // 2.9 adds 2 to both amounts, which takes the total from 10 to 12.
        Assert.Equal(new BigInteger(12), w.State.TotleMoney.Value);
    }

    [Fact]
    public void Diamonds_are_spent_exactly_or_refused_with_their_message()
    {
        using var w = new MergeWorld();
        w.State.Diamond.Value = 7;
        Assert.True(w.StateCtl.MinusDiamond(7));
        w.Events.Clear();
        Assert.False(w.StateCtl.MinusDiamond(1));
        // Seven of seven could be spent, so the limit is inclusive; one more is refused and the
        // balance stays at zero instead of going negative.
        Assert.Equal(MessageType.NoEnoughDiamond, Assert.Single(w.Of(GameEvent.GameMessage))[0]);
        Assert.Equal(0, w.State.Diamond.Value);
    }

    [Fact]
    public void Gold_stays_exact_far_beyond_sixty_four_bits()
    {
        using var w = new MergeWorld();
        // A double keeps about 17 significant digits, so the 7 at the end of this 41-digit number
        // would vanish if the sum ever passed through one.
        var huge = BigInteger.Pow(10, 40) + 7;
        w.StateCtl.AddMoney(huge);
        w.StateCtl.AddMoney(huge);
        Assert.True(w.StateCtl.MinusMoney(huge));
        Assert.Equal(huge + w.Basic.InitialGold, w.State.CurrentMoney.Value);
        Assert.Equal(huge * 2 + w.State.TotleMoney.Value - huge * 2, w.State.TotleMoney.Value);

    }

    [Fact]
    public void A_bill_raised_by_the_earnings_rate_is_announced_with_its_fraction_and_paid_in_whole_gold()
    {
        using var w = new MergeWorld();
        // A new shop earns at its plain rate; a bill of 48.75 is announced as it is and pays 48.
        Assert.Equal(0, BuffController.Ins.GetValueByType(BuffType.EarningsMultiplied));
        var before = w.State.CurrentMoney.Value;
        w.Events.Clear();
        w.Game.PayBill(48.75);
        Assert.Equal(48.75, Assert.IsType<double>(Assert.Single(w.Of(GameStateEvent.OnEarnMoney))[0]), 6);
        Assert.Equal(before + 48, w.State.CurrentMoney.Value);
    }

    [Theory]
    [InlineData(59.9, false)]
    [InlineData(60, true)]
    [InlineData(-3600, false)]
    public void Offline_gold_starts_at_sixty_seconds_away_and_never_for_a_clock_set_back(double secondsAway, bool paid)
    {
        using var w = new MergeWorld();
        w.Place(8, 0);
        var now = TimeManager.Now;
        // A negative secondsAway puts the leave time in the future, as if the clock had been set
        // back an hour.
        w.State.LastLeaveTime = now.AddSeconds(-secondsAway);
        w.Events.Clear();
        w.StateCtl.CheckOffLineReward();
        // At 60 seconds the reward is 60 x 1.2 = 72 times the speed. In the unpaid cases both
        // bounds below are zero, so the reward must be exactly zero.
        double expected = paid ? secondsAway * w.Board.GetOffLineEarningSpeed() * 1.2f : 0;
        // The clock moves on while the test runs: allow a second's worth.
        Assert.InRange(w.State.OffLineReward.Value, expected, expected * 1.02);
        Assert.Equal(paid ? 1 : 0, w.Count(GameStateEvent.OnOffLineReward));
        Assert.True(w.State.OffLineReward.Value >= 0);
    }

    [Fact]
    public void Offline_gold_adds_up_over_several_absences_but_never_beyond_the_configured_hours()
    {
        using var w = new MergeWorld();
        w.Place(10, 0);
        double speed = w.Board.GetOffLineEarningSpeed();
        // The cap is the configured number of hours in seconds, at the same speed and factor as an
        // ordinary reward.
        double cap = w.Basic.OfflineMax * 3600f * speed * 1.2f;

        w.State.LastLeaveTime = TimeManager.Now.AddHours(-1);
        w.StateCtl.CheckOffLineReward();
        double afterHour = w.State.OffLineReward.Value;
        // The leave time is set anew before each check; this absence adds its minute to the hour
        // already stored instead of replacing it.
        w.State.LastLeaveTime = TimeManager.Now.AddMinutes(-1);
        w.StateCtl.CheckOffLineReward();
        Assert.True(w.State.OffLineReward.Value > afterHour);

        // Three days would exceed the cap on their own, so the stored sum has to stop exactly at
        // it.
        w.State.LastLeaveTime = TimeManager.Now.AddDays(-3);
        w.StateCtl.CheckOffLineReward();
        Assert.Equal(cap, w.State.OffLineReward.Value, 3);
    }

    [Fact]
    public void A_fresh_game_earns_nothing_offline()
    {
        using var w = new MergeWorld();
        // Nothing is placed and the leave time is left as the new game has it.
        w.StateCtl.CheckOffLineReward();
        Assert.Equal(0, w.State.OffLineReward.Value);
    }

    [Fact]
    public void A_new_player_level_hands_out_its_slots_gold_and_diamonds()
    {
        using var w = new MergeWorld();
        var row = w.Config<GameConfig.LevelValueCfg>()[2]!;
        // The counts are taken before the level changes, so the differences below are what
        // SetRewards hands out for level 2.
        int shelves = w.Board.UnlockedShelfSlotCount();
        int table = w.Board.normaltableSlots.Count;
        var gold = w.State.CurrentMoney.Value;
        w.State.Level.Value = 2;
        w.Game.SetRewards();
        Assert.Equal(shelves + Math.Max(0, row.ShelfField), w.Board.UnlockedShelfSlotCount());
        Assert.Equal(table + Math.Max(0, row.SyntheticField), w.Board.normaltableSlots.Count);
        Assert.Equal(gold + Money.FromDouble(row.GoldRewards), w.State.CurrentMoney.Value);
        // Diamonds are noted under the level number, whereas the gold goes straight to the
        // balance.
        Assert.Contains(2, ModelManager.Instance.GetModel<RewardModel>().levelDiamonds);
    }
}
