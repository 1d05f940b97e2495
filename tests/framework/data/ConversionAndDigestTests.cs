/*
 * Checks the framework's helpers for type conversion, reflection, deep copies, digests, coded
 * errors and timestamps. The tests are independent and mostly call one static helper or extension
 * method and compare the result with a fixed value. Two of them touch wider state: one changes the
 * current culture and restores it, the other sets the engine's wall clock under a headless host.
 * The small types at the end serve as targets for the reflection and copy tests.
 */
using System.Globalization;

using Orvo.Common;
using Orvo.Security;
using Orvo.Util;

namespace Orvo.Framework.Tests.Data;

public class ConversionAndDigestTests
{
    /// <summary>
    /// Text that is not a whole number gives 0 instead of an exception, and "4.2" is not cut to 4.
    /// Spaces around the number are accepted, and null can be passed because CastType is an
    /// extension method.
    /// </summary>
    [Theory]
    [InlineData("42", 42)]
    [InlineData("4.2", 0)]
    [InlineData("", 0)]
    [InlineData(" -7 ", -7)]
    [InlineData(null, 0)]
    public void Text_converts_to_int_or_gives_zero(string? text, int expected) => Assert.Equal(expected, text.CastType<int>());

    [Fact]
    public void Conversions_use_invariant_rules_whatever_the_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes decimals with a comma, so a conversion that followed the current
            // culture would misread "0.5" and write "0,5".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(0.5f, "0.5".CastType<float>());
            Assert.Equal("0.5", 0.5f.CastType<string>());
            Assert.Equal("1E+07", 1e7f.CastType<string>());
        }
        finally
        {
            // Restored even when an assertion fails, since the culture would otherwise stay on the
            // thread for whatever runs next.
            CultureInfo.CurrentCulture = saved;
        }

        Assert.True("TRUE".CastType<bool>());
        Assert.False("yes".CastType<bool>());
        Assert.Null(((object?)null).CastType<string>());
    }

    /// <summary>
    /// The field and the property are private, so the lookup must reach past visibility. Reading or
    /// calling a missing member gives null, and writing a missing property does nothing.
    /// </summary>
    [Fact]
    public void Members_are_reached_by_name_and_missing_ones_give_nothing()
    {
        var target = new Named();
        target.SetField("secret", 4);
        target.SetProperty("Label", "x");
        Assert.Equal(4, target.GetField("secret"));
        Assert.Equal("x", target.GetProperty("Label"));
        Assert.Null(target.GetField("absent"));
        target.SetProperty("absent", 1);
        // Two methods share this name, and the runtime type of the argument decides which one
        // runs.
        Assert.Equal("int 3", target.InvokeMethod("Echo", [3]));
        Assert.Equal("text a", target.InvokeMethod("Echo", ["a"]));
        // Null stands for no arguments. The result joins the two values written above, so it also
        // proves that the writes reached the object.
        Assert.Equal("4x", target.InvokeMethod("Describe", null));
        Assert.Null(target.InvokeMethod("Absent", []));
    }

    [Fact]
    public void Type_queries_walk_base_types_only()
    {
        // A type does not count as a subclass of itself.
        Assert.False(ReflectionUtil.IsSubClass(typeof(ArgumentException), typeof(ArgumentException)));
        Assert.True(ReflectionUtil.IsSubClass(typeof(ArgumentNullException), typeof(Exception)));
        // A part of the namespace is enough: this class lives in Orvo.Framework.Tests.Data.
        Assert.Contains(typeof(ConversionAndDigestTests), ReflectionUtil.GetClassesInNamespace("Tests.Data"));
        Assert.Equal(nameof(Type_queries_walk_base_types_only), ReflectionUtil.GetCurrentMethod()!.Name);
    }

    /// <summary>
    /// Both fields point to one Box. The copy must hold a new Box, but again a single one for both
    /// fields, so the copier has to remember what it has already copied.
    /// </summary>
    [Fact]
    public void Deep_copies_keep_shared_references_inside_the_copy()
    {
        var shared = new Box { Value = 3 };
        var original = new Pair { Left = shared, Right = shared, Names = ["a"] };
        var copy = original.DeepCopy();
        Assert.NotSame(original.Left, copy.Left);
        Assert.Same(copy.Left, copy.Right);
        Assert.Equal(3, copy.Left!.Value);
        Assert.Equal(["a"], copy.Names);
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    public void Md5_matches_the_reference_digests(string text, string digest)
    {
        Assert.Equal(digest, MD5Util.GetMD5(text));
        // The short form is six characters from a set of 32, the digits and the letters a to v.
        Assert.Matches("^[0-9a-v]{6}$", MD5Util.GetShortMd5(text));
    }

    [Fact]
    public void Coded_errors_carry_the_internal_error_text()
    {
        var error = Assert.Throws<Exception>(() => Error.Check(false, "broken"));
        // The message is code, text and detail, separated by tabs. Only its beginning is compared,
        // so more may follow the detail.
        Assert.StartsWith("500\t内部错误\tSystem.Exception: broken", error.Message);
        Error.Check(true, "fine");
        // The last tab stays even when there is no detail.
        Assert.Equal("2000\t逻辑错误\t", Assert.Throws<Exception>(() => Error.OnError(ErrorCode.LogicError)).Message);
        Assert.Throws<Exception>(() => Error.CheckNotNullOrEmpty("", "name"));
        Error.CheckNullOrEmpty("", "name");
        Assert.Equal("7\t\t", new ErrorCode(7, ErrorCodeEnum.Tip, null, null).ToString());
        // Equality goes by the code: the texts differ, and the two still compare equal.
        Assert.True(new ErrorCode(500, ErrorCodeEnum.Exit, "x", "y") == ErrorCode.InternalError);
        Assert.False((bool)ErrorCode.InternalError);
        Assert.True((bool)ErrorCode.Success);
        // A null code converts to -1 instead of throwing.
        Assert.Equal(-1, (int)(ErrorCode?)null);

        Exception? seen = null;
        Error.Run(() => throw new InvalidOperationException(), e => seen = e);
        Assert.IsType<InvalidOperationException>(seen);
        // The typed form passes only its own exception type to the handler.
        // InvalidOperationException is not an ArgumentException, so it reaches the caller.
        Assert.Throws<InvalidOperationException>(() => Error.Run<ArgumentException>(() => throw new InvalidOperationException(), _ => { }));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(1_700_000_000L)]
    [InlineData(-86_400L)]
    public void Timestamps_round_trip_and_follow_the_wall_clock(long stamp)
    {
        Assert.Equal(stamp, TimeUtil.DateTime2TimeStamp(TimeUtil.TimeStamp2DateTime(stamp)));
        using var host = new SnackShop.Engine.HeadlessHost();
        SnackShop.Engine.WallClock.Set(DateTime.UnixEpoch.AddSeconds(1_700_000_000.9));
        // The clock is set 0.9 seconds past the stamp, so the fraction must be dropped, not
        // rounded up.
        Assert.Equal(1_700_000_000L, TimeUtil.NowTimeStamp);
        Assert.Equal(DateTimeKind.Utc, TimeUtil.Now.Kind);
        Assert.Equal(TimeUtil.GetSecondsToNextHour(0), TimeUtil.GetSecondsToNextDay());
        // Hours outside 0 to 23 are brought to the nearer end: -5 counts as 0, and 30 as 23.
        Assert.Equal(TimeUtil.GetSecondsToNextHour(0), TimeUtil.GetSecondsToNextHour(-5));
        Assert.Equal(TimeUtil.GetSecondsToNextHour(23), TimeUtil.GetSecondsToNextHour(30));
    }

    /// <summary>
    /// Target for the reflection test. The field starts at 1, so reading 4 back shows that the
    /// write took effect.
    /// </summary>
    private sealed class Named
    {
        private int secret = 1;

        private string Label { get; set; } = "";

        public string Echo(int value) => $"int {value}";

        public string Echo(string value) => $"text {value}";

        private string Describe() => $"{secret}{Label}";
    }

    public class Box
    {
        public int Value;
    }

    public class Pair
    {
        public Box? Left;
        public Box? Right;
        public List<string> Names = [];
    }
}
