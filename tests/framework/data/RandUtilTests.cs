/*
 * Checks the bounds, repeatability and distribution of the random helpers. They share one static
 * generator, so tests that depend on particular draws or on statistics reseed it first, while the
 * others assert only what holds for any sequence.
 */
using Orvo.Util;

namespace Orvo.Framework.Tests.Data;

public class RandUtilTests
{
    [Fact]
    public void Integer_ranges_exclude_the_upper_bound()
    {
        RandUtil.SetRandSeed(3);
        // Equal bounds return that bound, although the upper one is otherwise excluded; reversed
        // bounds throw.
        Assert.Equal(5, RandUtil.RandInt(5, 5));
        var draws = Enumerable.Range(0, 2000).Select(_ => RandUtil.RandInt(0, 10)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 10).ToHashSet(), draws);
        Assert.Throws<ArgumentOutOfRangeException>(() => RandUtil.RandInt(3, 2));
    }

    [Fact]
    public void Distinct_integer_lists_cover_the_range_and_refuse_impossible_counts()
    {
        // Here the upper bound is included, unlike in RandInt: three distinct draws from 1 to 3
        // must give the whole range. Sorting removes the random order.
        Assert.Equal([1, 2, 3], RandUtil.RandIntList(1, 3, 3, false).Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => RandUtil.RandIntList(1, 3, 4, true));
        // Assert.Throws wants the exact type, so reversed bounds must raise ArgumentException
        // itself and not the derived ArgumentOutOfRangeException used for an excessive count.
        Assert.Throws<ArgumentException>(() => RandUtil.RandIntList(3, 1, 1, true));
        Assert.Empty(RandUtil.RandIntList(1, 3, -1, false));
        Assert.Equal("", RandUtil.RandNumString(-2));
    }

    [Fact]
    public void The_same_seed_repeats_every_draw()
    {
        // Reseeds on each call and draws in a fixed left-to-right order, so both strings consume
        // the same sequence.
        string Draws()
        {
            RandUtil.SetRandSeed(42);
            return $"{RandUtil.RandInt(0, 100)} {RandUtil.RandFloat(0, 1)} {RandUtil.RandNumAndCharString(6, true)} {RandUtil.RandVector3(-1, 1)}";
        }

        Assert.Equal(Draws(), Draws());
    }

    [Fact]
    public void Texts_have_the_requested_alphabet()
    {
        Assert.Matches("^[0-9]{6}$", RandUtil.RandNumString(6));
        Assert.Matches("^[0-9a-z]{8}$", RandUtil.RandNumAndCharString(8, false));
        var guid = RandUtil.RandGuid();
        Assert.Equal(36, guid.Length);
        Assert.All(new[] { 8, 13, 18, 23 }, i => Assert.Equal('-', guid[i]));
    }

    [Fact]
    public void Weighted_picks_follow_the_weights()
    {
        RandUtil.SetRandSeed(5);
        var items = new[] { "never", "always" };
        // A weight of 0 must keep an item from being picked in any of the hundred draws.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal("always", RandUtil.Random(items, [0, 5])));
        var firsts = Enumerable.Range(0, 4000).Count(_ => RandUtil.Random(items, [1, 1]) == "never");
        // Equal weights predict 2000 of 4000; the standard deviation is about 32, so the band of
        // 200 either way is over six deviations wide.
        Assert.InRange(firsts, 1800, 2200);
        Assert.Throws<ArgumentException>(() => RandUtil.Random(items, [0, 0]));
    }

    [Fact]
    public void Shuffles_keep_every_element()
    {
        var array = Enumerable.Range(0, 50).ToArray();
        RandUtil.ArrayToRand(array);
        // Sorting before comparing detects lost or duplicated elements; it says nothing about the
        // new order.
        Assert.Equal(Enumerable.Range(0, 50), array.Order());
        var list = Enumerable.Range(0, 50).ToList();
        RandUtil.ListToRand(list);
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
        // The repeated "a" must survive twice, so characters are moved and not merged.
        Assert.Equal("aabc", string.Concat(RandUtil.StringToRand("abca").Order()));
    }
}
