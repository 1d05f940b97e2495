/*
 * Pins how the masked number and flag types convert, compare and step, going through their
 * conversions and operators rather than their stored form.
 */
using Orvo.Security;

namespace Orvo.Framework.Tests.Data;

public class MaskedValueTests
{
    [Fact]
    public void Integers_wrap_and_compare_by_value()
    {
        // Steps past int.MaxValue must wrap to int.MinValue and back without an overflow
        // exception.
        cInt max = int.MaxValue;
        max++;
        Assert.Equal(int.MinValue, (int)max);
        max--;
        Assert.Equal(int.MaxValue, (int)max);

        cInt a = 7, b = 7;
        Assert.True(a == b);
        Assert.True(a.Equals(b));
        Assert.True(a.Equals((object)b));
        // A boxed plain int is not equal through the object overload, while the unboxed 7 below
        // is.
        Assert.False(a.Equals((object)7));
        Assert.True(a.Equals(7));
        Assert.Equal("7", a.ToString());
        Assert.True(a.CompareTo(8) < 0);
        // A default cInt never went through the conversion from int, so it reads as the complement
        // of cGlobal.Key.
        Assert.Equal(~cGlobal.Key, default(cInt).Value);
    }

    [Fact]
    public void Floats_compare_within_a_tolerance_and_nan_is_neither_equal_nor_unequal()
    {
        cFloat one = 1f;
        // The tolerance lies between these two gaps: about 0.0000005 still counts as equal,
        // 0.00001 does not.
        Assert.True(one == (cFloat)1.0000005f);
        Assert.True(one != (cFloat)1.00001f);
        cFloat nan = float.NaN;
        var same = nan;
        Assert.False(nan == same);
        // Unlike plain float, where NaN != NaN is true, both operators answer false here, so != is
        // not the negation of ==.
        Assert.False(nan != same);
        one++;
        Assert.Equal(2f, (float)one);
    }

    [Theory]
    [InlineData(-1.5)]
    [InlineData(0.0)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.MaxValue)]
    public void Doubles_read_back_exactly(double value)
    {
        // The comparison has no tolerance, so the infinities and double.MaxValue must come back
        // without loss.
        cDouble masked = value;
        Assert.Equal(value, (double)masked);
    }

    [Fact]
    public void Flags_read_back_and_compare()
    {
        cBool yes = true, also = true, no = false;
        Assert.True((bool)yes);
        Assert.Equal("True", yes.ToString());
        Assert.True(yes == also);
        Assert.True(yes != no);
        Assert.False((bool)no);
    }
}
