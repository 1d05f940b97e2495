/*
 * Fixes the edge-case rules of the list, dictionary, random-pick, float and enum helpers. Each
 * test builds a small collection, calls the helpers in sequence and checks both the return value
 * and what is left in the collection, since several helpers edit the list they are given. Later
 * assertions in a test therefore often depend on earlier calls. Helpers for untyped collections
 * are called by class name with ArrayList and Hashtable.
 */
using System.Numerics;

using Orvo.Util;

namespace Orvo.Framework.Tests.Util;

public class CollectionExtensionTests
{
    /// <summary>
    /// Apple has the value zero, so it is also what default(Fruit) and a failed parse yield.
    /// </summary>
    public enum Fruit
    {
        Apple,
        Pear,
    }

    [Fact]
    public void First_and_last_are_safe_on_missing_and_empty_lists()
    {
        List<int>? none = null;
        Assert.Equal(0, none.First());
        Assert.Equal(Vector3.Zero, new List<Vector3>().Last());
        // The counted form of Last runs from the end backwards, so 5 comes first; the counted
        // First below stops at the list's four items when asked for ten.
        Assert.Equal([5, 4, 3], new List<int> { 1, 2, 3, 4, 5 }.Last(3)!);
        Assert.Equal(4, new List<int> { 1, 2, 3, 4 }.First(10)!.Count);
        Assert.Null(none.First(2));
        var untyped = new System.Collections.ArrayList { "a", null, "c" };
        Assert.Equal("a", IListExtension.First<string>(untyped));
        Assert.Equal("c", IListExtension.Last<string>(untyped));
        // The first item is a string, and a wrong type argument raises an error instead of
        // returning a default.
        Assert.Throws<InvalidCastException>(() => IListExtension.First<int>(untyped));
    }

    [Fact]
    public void Neighbours_and_removal_follow_the_first_occurrence()
    {
        var list = new List<string> { "A", "B", "A" };
        // The search stops at the A in position 0, which has no predecessor, although the A at
        // position 2 does have one.
        Assert.Null(list.Before("A"));
        Assert.Null(list.After("Z"));
        Assert.Equal("B", list.After("A"));
        Assert.Equal("A", list.GetAndRemove(2));
        Assert.Equal(["B", "A"], list);
        // An index past the end returns null and removes nothing, as the count below confirms.
        Assert.Null(list.GetAndRemove(5));
        Assert.Equal(2, list.Count);
        Assert.False(list.AddNotRepeat("B"));
    }

    [Fact]
    public void Distinct_keeps_first_occurrences_in_the_same_list()
    {
        var list = new List<int> { 3, 1, 3, 2, 1 };
        Assert.Same(list, list.Distinct());
        Assert.Equal([3, 1, 2], list);
    }

    /// <summary>
    /// Only an unbroken run touching the chosen end counts, and a run of one is no repeat. ABAA
    /// trimmed at the end without persistOne loses both final As and gives AB, while a lone A
    /// survives.
    /// </summary>
    [Theory]
    [InlineData("AAAB", true, true, "AB")]
    [InlineData("AAAB", true, false, "B")]
    [InlineData("ABA", true, false, "ABA")]
    [InlineData("BAAA", false, true, "BA")]
    [InlineData("BAAA", false, false, "B")]
    [InlineData("ABAA", false, true, "ABA")]
    [InlineData("ABAA", false, false, "AB")]
    [InlineData("A", false, false, "A")]
    public void Repeats_at_either_end_are_trimmed(string items, bool start, bool persistOne, string expected)
    {
        var list = items.Select(c => c.ToString()).ToList();
        if (start)
        {
            list.RemoveStartRepeat(persistOne);
        }
        else
        {
            list.RemoveEndRepeat(persistOne);
        }

        Assert.Equal(expected, string.Concat(list));
    }

    [Fact]
    public void Items_move_within_bounds_only()
    {
        var list = new List<string> { "A", "B", "C" };
        // A is already at position 0, so a step up would land on -1; the move is refused and the
        // order kept.
        Assert.False(list.MoveUp("A", 1));
        Assert.False(list.MoveDown("C", 1));
        Assert.True(list.MoveDown("A", 2));
        Assert.Equal(["B", "C", "A"], list);
    }

    [Fact]
    public void Random_picks_respect_counts_and_repeat_rules()
    {
        RandUtil.SetRandSeed(11);
        var list = new List<int> { 1, 1, 2, 2, 3, 3, 3, 1 };
        // Without repeats the picks come from the three distinct values 1, 2 and 3, so asking for
        // five yields three. With repeats allowed the limit is the eight positions, and nine
        // throws.
        Assert.Equal(3, list.Random(5, false).Count);
        Assert.Equal(8, list.Random(8, true).Count);
        Assert.Throws<Exception>(() => list.Random(9, true));
        Assert.Empty(list.Random(0, false));
        // An empty source is an error even when zero items are requested, unlike the populated
        // list above.
        Assert.Throws<ArgumentException>(() => new List<int>().Random(0, true));
    }

    [Fact]
    public void Dictionary_helpers_add_once_and_default_missing_keys()
    {
        var dic = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal(9, dic.GetValue(null!, 9));
        Assert.Equal(9, dic.GetValue("zz", 9));
        Assert.Equal(2, dic.GetOrAdd("b", 2));
        // The key already holds 2, so the offered 5 is ignored.
        Assert.Equal(2, dic.GetOrAdd("b", 5));
        Assert.Equal(2, dic.Count);
        Assert.False(dic.TryAdd(new KeyValuePair<string, int>("a", 7)));
        Assert.Equal(1, dic["a"]);
        Assert.Null(dic.FindAll(null));
        Assert.Equal(new KeyValuePair<string, int>("b", 2), dic.Find((_, v) => v == 2));
        Assert.Empty(((List<int>?)null).ToDictionary(i => i));
        Assert.Throws<ArgumentException>(() => new List<int> { 1, 1 }.ToDictionary(i => i));

        var untyped = new System.Collections.Hashtable { ["k"] = null };
        // In the untyped version the fallback is returned for a null key, while a key that is
        // merely missing gives null.
        Assert.Null(IDictionaryExtension.GetValue(untyped, "missing", "def"));
        Assert.Equal("def", IDictionaryExtension.GetValue(untyped, null, "def"));
        // The key k exists with a null value, and the call must throw instead of handing that null
        // back.
        Assert.Throws<ArgumentException>(() => IDictionaryExtension.GetOrAdd(untyped, "k", 1));
    }

    [Fact]
    public void Float_extremes_and_enum_names_follow_their_rules()
    {
        Assert.Equal(float.MinValue, new List<float>().Max());
        Assert.Equal(float.MaxValue, new List<float>().Min());
        // NaN compares false with everything, and it must not win or block later values even when
        // it comes first.
        Assert.Equal(2f, new List<float> { float.NaN, 2f, 1f }.Max());
        Assert.True(default(Fruit).TryParse("Pear", out var pear));
        Assert.Equal(Fruit.Pear, pear);
        Assert.False(default(Fruit).TryParse("pear", out var none));
        // Numeric text is refused although 1 is the value of Pear; names must also match in case.
        Assert.False(default(Fruit).TryParse("1", out _));
        Assert.Equal(Fruit.Apple, none);
    }
}
