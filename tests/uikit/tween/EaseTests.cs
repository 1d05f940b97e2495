/*
 * Checks the easing functions of TweenEaseUtil as pure calculations, with no host or frames. One
 * theory runs each EaseType value through both ends of its range, another pins chosen points in
 * and beyond it, and the remaining tests look at overshoot, exact end values and the vector form.
 */
using Orvo.UI.Tween;

namespace Orvo.UI.Tests.Tween;

public class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is tested without editing this list and
    /// must meet the default case unless it gets its own.
    /// </summary>
    public static TheoryData<EaseType> AllTypes()
    {
        var data = new TheoryData<EaseType>();
        foreach (var type in Enum.GetValues<EaseType>())
        {
            data.Add(type);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Every_ease_starts_at_from_and_ends_at_to_except_expo_and_punch(EaseType type)
    {
        var start = TweenEaseUtil.EasingFromType(type, 0f, 1f, 0f);
        var end = TweenEaseUtil.EasingFromType(type, 0f, 1f, 1f);
        switch (type)
        {
            // The exponential eases miss an end by 2^-10 = 0.0009765625, or by half of that at
            // both ends for the in-out form. Punch returns to zero instead of reaching the target.
            case EaseType.EaseInExpo:
                Assert.Equal(0.0009765625f, start, 6);
                Assert.Equal(1f, end, 5);
                break;
            case EaseType.EaseOutExpo:
                Assert.Equal(0f, start, 5);
                Assert.Equal(1f - 0.0009765625f, end, 6);
                break;
            case EaseType.EaseInOutExpo:
                Assert.Equal(0.00048828125f, start, 6);
                Assert.Equal(1f - 0.00048828125f, end, 6);
                break;
            case EaseType.Punch:
                Assert.Equal(0f, start);
                Assert.Equal(0f, end);
                break;
            default:
                Assert.Equal(0f, start, 5);
                Assert.Equal(1f, end, 5);
                break;
        }
    }

    /// <summary>
    /// Linear clamps its factor while EaseInQuad does not: at 1.5 it gives 10 × 2.25 = 22.5.
    /// Circular takes the short way round, so 350 to 10 passes 360 and 10 to 350 passes 0.
    /// Undefined enum values behave as Linear.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0f, 10f, 1.5f, 10f)]
    [InlineData(EaseType.EaseInQuad, 0f, 10f, 1.5f, 22.5f)]
    [InlineData(EaseType.Circular, 350f, 10f, 0.5f, 360f)]
    [InlineData(EaseType.Circular, 10f, 350f, 0.5f, 0f)]
    [InlineData(EaseType.EaseOutBounce, 0f, 1f, 0.54545456f, 0.75f)]
    [InlineData(EaseType.EaseInOutQuad, 0f, 1f, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseInCubic, 2f, 4f, 0.5f, 2.25f)]
    [InlineData(EaseType.EaseOutQuart, 0f, 1f, 0.5f, 0.9375f)]
    [InlineData(EaseType.EaseInOutSine, 0f, 1f, 0.25f, 0.14644662f)]
    [InlineData(EaseType.EaseOutExpo, 0f, 100f, 1f, 99.902344f)]
    [InlineData((EaseType)99, 0f, 10f, 0.3f, 3f)]
    [InlineData((EaseType)(-1), 0f, 10f, 2f, 10f)]
    public void Eases_give_the_expected_values(EaseType type, float from, float to, float t, float expected)
    {
        Assert.Equal(expected, TweenEaseUtil.EasingFromType(type, from, to, t), 3);
    }

    [Fact]
    public void Out_back_overshoots_near_0_58_and_settles()
    {
        var peak = 0f;
        var peakT = 0f;
        // Steps of 0.01 are fine enough to place the peak inside the narrow window asserted below.
        for (var i = 0; i <= 100; i++)
        {
            var t = i / 100f;
            var v = TweenEaseUtil.EaseOutBack(0f, 1f, t);
            if (v > peak)
            {
                peak = v;
                peakT = t;
            }
        }
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.InRange(peakT, 0.55f, 0.61f);
        Assert.Equal(1f, TweenEaseUtil.EaseOutBack(0f, 1f, 1f), 5);
    }

    [Fact]
    public void Elastic_ends_are_exact_and_punch_dies_away()
    {
        Assert.Equal(0f, TweenEaseUtil.EaseInElastic(0f, 1f, 0f));
        Assert.Equal(1f, TweenEaseUtil.EaseInElastic(0f, 1f, 1f));
        Assert.Equal(-0.0271f, TweenEaseUtil.Punch(1f, 0.5f), 3);
        Assert.Equal(0f, TweenEaseUtil.Punch(1f, 0f));
        Assert.Equal(0f, TweenEaseUtil.Punch(1f, 1f));
    }

    [Fact]
    public void Vector_forms_ease_each_component()
    {
        // At 0.5 the quadratic factor is 0.25, so the spans 4, 10 and 8 add 1, 2.5 and 2 to their
        // starts.
        var v = TweenEaseUtil.Lerp(EaseType.EaseInQuad, new System.Numerics.Vector3(0, 10, -4), new System.Numerics.Vector3(4, 20, 4), 0.5f);
        Assert.Equal(new System.Numerics.Vector3(1, 12.5f, -2), v);
    }
}
