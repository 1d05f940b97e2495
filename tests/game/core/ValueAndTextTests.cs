/*
 * Tests two kinds of plain code that need no host: TriggerValue, which tells its handlers about
 * changes, and the helpers that turn numbers and times into display text. The TriggerValue tests
 * collect calls in a list or counter and compare it with the exact expected order. The text tests
 * are mostly tables of input and output, where the odd rows mark the limits of rounding, units and
 * range.
 */
using System.Numerics;

namespace SnackShop.Game.Tests.Core;

public sealed class ValueAndTextTests
{
    [Fact]
    public void A_trigger_value_notifies_after_storing_and_only_on_change()
    {
        var value = new TriggerValue<int>(3);
        var seen = new List<(int old, int now, int read)>();
        // Reads the value back inside the handler; seeing 5 there proves it was stored before the
        // call.
        Action<int, int> handler = (o, n) => seen.Add((o, n, value.Value));
        value.OnValueChange += handler;
        // Added twice but called once per change, and the single removal below is enough to
        // silence it.
        value.OnValueChange += handler;
        value.Value = 5;
        value.Value = 5;
        Assert.Equal([(3, 5, 5)], seen);

        value.OnValueChange -= handler;
        value.Value = 6;
        Assert.Single(seen);
    }

    [Fact]
    public void Every_handler_present_when_a_change_begins_runs_once_even_if_one_unsubscribes_or_subscribes_meanwhile()
    {
        var value = new TriggerValue<int>(0);
        var seen = new List<string>();
        Action<int, int> late = (_, n) => seen.Add($"late{n}");
        Action<int, int>? once = null;
        // Removes itself and adds another handler while the change is being delivered. The first
        // change must neither skip the next handler nor call the new one early.
        once = (_, n) =>
        {
            seen.Add($"once{n}");
            value.OnValueChange -= once!;
            value.OnValueChange += late;
        };
        value.OnValueChange += once;
        value.OnValueChange += (_, n) => seen.Add($"next{n}");
        value.onValueChange += (_, n) => seen.Add($"raw{n}");

        value.Value = 1;
        Assert.Equal(["once1", "next1", "raw1"], seen);

        seen.Clear();
        value.Value = 2;
        // The late handler runs last because it was subscribed after the raw one, so both ways of
        // subscribing share one order.
        Assert.Equal(["next2", "raw2", "late2"], seen);
    }

    [Fact]
    public void Equal_big_money_is_not_a_change_and_not_a_number_equals_itself()
    {
        var money = new TriggerValue<BigInteger>(BigInteger.Pow(10, 30));
        int changes = 0;
        money.OnValueChange += (_, _) => changes++;
        // The same amount built another way, so the comparison has to be by value.
        money.Value = BigInteger.Parse("1000000000000000000000000000000", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(0, changes);

        // The == operator says NaN differs from itself, so a check made with it would notify on
        // each assignment.
        var rate = new TriggerValue<float>(float.NaN);
        rate.OnValueChange += (_, _) => changes++;
        rate.Value = float.NaN;
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Three significant digits, with the unit chosen before rounding: 999999 is 999.999 thousand
    /// and so reads 1,000K, not 1.00M.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00")]
    [InlineData(8, "8.00")]
    [InlineData(71, "71.0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(1500, "1.50K")]
    [InlineData(1234, "1.23K")]
    [InlineData(12345, "12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(999499, "999K")]
    [InlineData(999999, "1,000K")]
    [InlineData(1000000, "1.00M")]
    [InlineData(1500000, "1.50M")]
    [InlineData(1e18, "1.00Aa")]
    public void Idle_numbers_in_both_forms(double value, string expected)
    {
        Assert.Equal(expected, Extend.NumberToString(value, false));
        Assert.Equal(expected, Extend.NumberToString(new BigInteger(value), false));
        // A ball's label is compared with its number without making the string: the same text reads as it, a neighbour's does not.
        Assert.Equal(value < 1e15, Extend.ReadsAs(expected, value));
        // The added 1 keeps the neighbour different when the value is 0.
        Assert.False(Extend.ReadsAs(expected, value * 1.2 + 1));
        Assert.False(Extend.ReadsAs(expected + "0", value));
    }

    [Fact]
    public void Big_money_keeps_three_digits_far_beyond_64_bits_and_signs_follow_the_flag()
    {
        // This is 1.234e96, which is 78 zeros or 26 steps of a thousand above the 1e18 that reads
        // Aa.
        Assert.Equal("1.23Ba", Extend.NumberToString(BigInteger.Parse("1234" + new string('0', 93), System.Globalization.CultureInfo.InvariantCulture)));
        // A debt keeps its minus with or without the sign flag, in both forms.
        Assert.Equal("-1.50K", Extend.NumberToString(-1500.0, false));
        Assert.Equal("-1.50K", Extend.NumberToString(-1500.0, true));
        Assert.Equal("-42.0", Extend.NumberToString(new BigInteger(-42), false));
        Assert.Equal("+0.00", Extend.NumberToString(0.0, true));
        Assert.Equal("0.35", Extend.NumberToString(0.35));
        // Rounded, not cut: 70.99 would otherwise read 70.9.
        Assert.Equal("71.0", Extend.NumberToString(70.99));
        Assert.Equal("It's Too Many", Extend.NumberToString(double.PositiveInfinity));
    }

    /// <summary>
    /// 90061 is one day plus 3661 seconds. The clock drops the day, while the words keep the three
    /// largest units and drop the seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59", "0M59S")]
    [InlineData(3600, "01:00:00", "1H0M0S")]
    [InlineData(3661, "01:01:01", "1H1M1S")]
    [InlineData(90061, "01:01:01", "1D1H1M")]
    public void Countdown_texts(int seconds, string clock, string words)
    {
        Assert.Equal(clock, TimeUtil.ToTimeString(seconds));
        Assert.Equal(words, TimeUtil.ToTimeStrings(seconds));
    }

    /// <summary>
    /// Negative and NaN inputs read as zero, and part seconds are cut, so 59.9 gives 00:59. As a
    /// float, 1e13 is 9999999827968; whole days removed, 64768 seconds remain, which is 17:59:28.
    /// That input is far beyond the range of int.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "00:00", "0MIN")]
    [InlineData(-5f, "00:00", "0MIN")]
    [InlineData(-4000f, "00:00", "0MIN")]
    [InlineData(float.NegativeInfinity, "00:00", "0MIN")]
    [InlineData(float.PositiveInfinity, "--:--", "0MIN")]
    [InlineData(59.9f, "00:59", "0MIN")]
    [InlineData(90000f, "01:00:00", "1HOUR")]
    [InlineData(1e13f, "17:59:28", "17HOUR")]
    public void Countdown_texts_never_throw_and_read_sensibly_out_of_range(float seconds, string clock, string video)
    {
        Assert.Equal(clock, TimeUtil.ToTimeString(seconds));
        Assert.Equal(video, TimeUtil.ToVideoTimeString(seconds));
    }

    /// <summary>
    /// Video time uses a single unit: 1800 / 60 gives 30 minutes, 7200 / 3600 gives 2 hours.
    /// </summary>
    [Fact]
    public void Video_time_and_rate_texts()
    {
        Assert.Equal("30MIN", TimeUtil.ToVideoTimeString(1800));
        Assert.Equal("2HOUR", TimeUtil.ToVideoTimeString(7200));
        Assert.Equal("25%", Extend.RateToString(0.25f));
        Assert.Equal("Lv.12", TextConfig.GetLevelString(12));
    }
}
