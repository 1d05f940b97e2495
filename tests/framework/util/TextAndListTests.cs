/*
 * Covers SimpleList with its pooled enumerators, the Switch and Validate chains, the string
 * helpers and the prepared regular expressions. The list tests depend on call order: a list lends
 * out at most five enumerators, and each must be disposed before its slot can be lent again.
 * Culture-dependent parsing runs under a temporarily replaced culture that is restored afterwards.
 * The remaining tests compare plain return values, apart from a parallel run that checks string
 * reversal under concurrent use.
 */
using System.Collections;
using System.Globalization;

using Orvo.Data;
using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Util;

public sealed class TextAndListTests
{
    [Fact]
    public void The_list_doubles_its_store_and_walks_with_pooled_enumerators()
    {
        using var host = new HeadlessHost();
        var list = new SimpleList<int>();
        Assert.Equal((0, 10), (list.Count, list.Capacity));
        // Eleven items exceed the initial capacity of ten by one, which doubles the store to
        // twenty.
        for (var i = 0; i < 11; i++)
        {
            list.Add(i);
        }

        Assert.Equal(20, list.Capacity);
        // ToList forces the five calls at once; a lazy query would take no enumerators yet.
        var held = Enumerable.Range(0, 5).Select(_ => list.GetEnumerator()).ToList();
        host.ExpectError("use too much enumerators");
        Assert.Throws<IndexOutOfRangeException>(() => list.GetEnumerator());
        // Returning a single enumerator frees the only slot, so the next request must hand out
        // that same object.
        held[2].Dispose();
        Assert.Same(held[2], list.GetEnumerator());
        // The foreach below needs a free slot, so all borrowed enumerators go back first.
        held.ForEach(e => e.Dispose());

        var sum = 0;
        foreach (var item in list)
        {
            sum += item;
        }

        Assert.Equal(55, sum);
        // A foreach disposes its enumerator at the end, so no slot may still be marked busy.
        Assert.All(list.EnumStates, busy => Assert.False(busy));
    }

    [Fact]
    public void Editing_follows_the_bounds_rules()
    {
        var list = new SimpleList<string>();
        list.AddRange(["a", "b", "c"]);
        // A negative index is refused, while one past the end is accepted and appends: 100 puts d
        // at position 3.
        Assert.False(list.Insert(-1, "x"));
        Assert.True(list.Insert(100, "d"));
        Assert.Equal("d", list[3]);
        // Index 9 is beyond the four items and is ignored without an exception.
        list.RemoveAt(9);
        Assert.Equal(4, list.Count);
        list.RemoveAt(3);
        Assert.Null(list.Find(s => s == "d"));
        Assert.Empty(list.FindAll(s => s == "d"));
        Assert.Equal(2, list.RemoveAllFrom(1));
        Assert.Equal(["a"], list.ToArray());
        // The untyped Add returns the index of the new item, here 1, because only a is left in the
        // list.
        Assert.Equal(0, ((IList)list).Add("z") - 1);
        Assert.Throws<ArrayTypeMismatchException>(() => ((IList)list).Add(3));
        var untypedCurrent = ((IEnumerable)list).GetEnumerator();
        // Current has no item until MoveNext has been called.
        Assert.Throws<InvalidOperationException>(() => untypedCurrent.Current);
        ((IDisposable)untypedCurrent).Dispose();
    }

    [Fact]
    public void The_pool_prefers_the_slot_returned_last_and_wraps_round_to_free_ones()
    {
        var list = new SimpleList<int>();
        var held = Enumerable.Range(0, 5).Select(_ => list.GetEnumerator()).ToList();
        held[0].Dispose();
        held[3].Dispose();
        // Slot 3 was returned after slot 0, so it is lent first. The hint then moves to 4, which
        // is still busy, and the search wraps round to slot 0.
        Assert.Same(held[3], list.GetEnumerator());
        Assert.Equal(4, list.MayIdleIndex);
        Assert.Same(held[0], list.GetEnumerator());
    }

    /// <summary>
    /// A string list can store, find and remove null. An int list cannot hold it: Add and the
    /// indexer throw different exceptions, while Contains simply answers false.
    /// </summary>
    [Fact]
    public void Untyped_access_converts_none_only_where_the_item_type_can_hold_it()
    {
        IList names = new SimpleList<string?>();
        Assert.Equal(0, names.Add(null));
        Assert.True(names.Contains(null));
        Assert.Equal(0, names.IndexOf(null));
        names.Remove(null);
        Assert.Empty(names);

        IList numbers = new SimpleList<int> { 1 };
        Assert.Throws<ArrayTypeMismatchException>(() => numbers.Add(null));
        Assert.Throws<InvalidCastException>(() => numbers[0] = null);
        Assert.Throws<InvalidCastException>(() => numbers[0] = "2");
        Assert.False(numbers.Contains(null));
        // The failed assignments must not have touched the stored value.
        Assert.Equal(1, numbers[0]);
    }

    [Fact]
    public void Switch_chains_stop_at_the_first_breaking_match()
    {
        var ran = new List<string>();
        // A match ends the chain by default, so neither the second Case for 2 nor the Default
        // runs.
        2.Switch<int, string>(ran.Add).Case(1, "one").Case(2, "two").Case(2, "again").Default("default");
        Assert.Equal(["two"], ran);
        ran.Clear();
        // Passing false lets the chain go on after a match, and then even the Default runs.
        2.Switch<int, string>(ran.Add).Case(2, "first", false).Case(2, "second", false).Default("default");
        Assert.Equal(["first", "second", "default"], ran);
        ran.Clear();
        9.Switch<int, string>(ran.Add).Case(1, "one").Default("default");
        Assert.Equal(["default"], ran);

        // Failed checks accumulate instead of stopping at the first one; the passing third check
        // adds no message.
        var result = "".Validate(s => s.Length > 0, "empty").Validate(s => s.StartsWith('x'), "no x").Validate(_ => true, "never");
        Assert.Equal(["empty", "no x"], result.ErrorsArray);
        Assert.Same(result.Errors, result.ErrorsList);
    }

    [Fact]
    public void Strings_test_numbers_lines_and_widths()
    {
        var saved = CultureInfo.CurrentCulture;
        // Integer parsing takes its sign symbols from the current culture, so a fixed one keeps
        // the results the same on every machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.True(" 42 ".IsInt());
            Assert.True("-7".IsInt());
            Assert.False("4.2".IsInt());
            Assert.Throws<FormatException>(() => "x".ToInt());
            Assert.Equal([1, 2, 3], StrUtil.SplitToInt("1,2,3", ','));
            Assert.Throws<FormatException>(() => StrUtil.SplitToInt("1,,3", ','));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }

        Assert.Equal(3, "a\r\nb\r\nc".GetLines());
        // Only the pair of carriage return and line feed separates lines here, so a bare line feed
        // leaves one line.
        Assert.Equal(1, "a\nb".GetLines());
        Assert.Equal(0, "".GetLines());
        // Line numbers start at zero. Without a count the text runs to the end; the next call
        // limits it to one line.
        Assert.Equal("l1\nl2", "l0\nl1\nl2".SubStringWithLine(1, "\n"));
        Assert.Equal("l1", "l0\nl1\nl2".SubStringWithLine(1, 1, "\n"));
        Assert.Equal("l1", "l0\r\nl1".SubStringWithLine(1, "\r\n"));
        var error = Assert.Throws<IndexOutOfRangeException>(() => "l0\nl1".SubStringWithLine(-1, "\n"));
        // The reported 3 is the count worked out from the start line: 2 - (-1) = 3.
        Assert.Equal("startLine = -1,\tlines = 3,\t Line Count : 2.", error.Message);

        Assert.True("123".IsNumber());
        Assert.False("12a".IsNumber());
        Assert.True("汉".IsChinese());
        // The test accepts a single character, so two Chinese characters fail.
        Assert.False("汉字".IsChinese());
        Assert.Equal("cba", "abc".Reverse());
        // Full-width letters lie 0xFEE0 above ASCII (0x41 becomes 0xFF21), the space maps to
        // U+3000 on its own, and the line feed is left alone.
        Assert.Equal("\uFF21\u3000\uFF42\n", StrUtil.ToSBC("A b\n"));
        Assert.Equal("A b\n", StrUtil.ToDBC("\uFF21\u3000\uFF42\n"));
        Assert.Equal("1,,3", StrUtil.ArrayToString([1, null, 3], ","));
        Assert.True(StrUtil.Equals(null, null));
        Assert.False(StrUtil.Equals(null, ""));
        Assert.Equal("snack shop", "snack shop".Compress().Decompress());
    }

    [Fact]
    public void Reversal_is_safe_from_several_threads()
    {
        // Lengths and letters vary so that text mixed up between threads would show. For i = 8 the
        // text is ii8, which must come back as 8ii.
        var texts = Enumerable.Range(0, 200).Select(i => new string((char)('a' + i % 26), i % 7 + 1) + i).ToArray();
        var results = new string[texts.Length];
        Parallel.For(0, texts.Length, i => results[i] = texts[i].Reverse());
        Assert.All(Enumerable.Range(0, texts.Length), i => Assert.Equal(new string(texts[i].ToCharArray().Reverse().ToArray()), results[i]));
    }

    /// <summary>
    /// Patterns are fetched by field name through reflection, so renaming a field breaks its rows
    /// at run time and not at compile time. The date row shows that text after the date is allowed,
    /// while the month pattern rejects 00 and 13.
    /// </summary>
    [Theory]
    [InlineData("RegexXml", "my-file\\.xml", true)]
    [InlineData("RegexXml", "my-file.xml", false)]
    [InlineData("RegexIpV4", "255.255.255.255", true)]
    [InlineData("RegexIpV4", "256.1.1.1", false)]
    [InlineData("RegexDate", "2024-1-02 and more", true)]
    [InlineData("RegexMonth", "13", false)]
    [InlineData("RegexMonth", "00", false)]
    [InlineData("RegexMonth", "09", true)]
    [InlineData("RegexSpaceAtStartOrEnd", "  a", true)]
    [InlineData("RegexPwdStrong", "abcDEF12", true)]
    [InlineData("RegexPwdStrong", "abcdef12", false)]
    public void Prepared_patterns_accept_their_formats(string field, string input, bool matches)
    {
        var regex = (System.Text.RegularExpressions.Regex)typeof(RegexUtil).GetField(field)!.GetValue(null)!;
        Assert.Equal(matches, regex.IsMatch(input));
    }
}
