/*
 * Checks curves, colours, angles, wrapping and gradients against values worked out by hand. The
 * tests call the maths types directly and need no host, so they do not depend on frames or on each
 * other.
 */
using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class MathTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    public void A_linear_curve_is_a_straight_line_clamped_at_its_ends(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0, 0, 1, 1).Evaluate(time), 4);

    [Fact]
    public void An_ease_curve_is_flat_at_its_ends_and_wraps_as_asked()
    {
        var curve = AnimationCurve.EaseInOut(0, 0, 2, 10);
        Assert.Equal(5f, curve.Evaluate(1f), 4);
        // A straight line would give exactly 0.5 here, so a smaller value shows the flat start.
        Assert.True(curve.Evaluate(0.1f) < 0.5f);
        curve.PostWrapMode = WrapMode.Loop;
        // The curve is 2 long, so looping takes 2.5 to 0.5, while ping-pong below runs back from
        // the end to 1.5.
        Assert.Equal(curve.Evaluate(0.5f), curve.Evaluate(2.5f), 4);
        curve.PostWrapMode = WrapMode.PingPong;
        Assert.Equal(curve.Evaluate(1.5f), curve.Evaluate(2.5f), 4);
    }

    /// <summary>
    /// Eighty in hex is 128, and 128 / 255 is 0.50196. Six digits mean full alpha, and the leading
    /// # is optional.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1f, 0.50196f, 0f, 1f)]
    [InlineData("ff800080", 1f, 0.50196f, 0f, 0.50196f)]
    [InlineData("#fff", 1f, 1f, 1f, 1f)]
    public void Hex_colours_parse(string hex, float r, float g, float b, float a)
    {
        Color c = Color.FromHex(hex);
        Assert.Equal(r, c.R, 4);
        Assert.Equal(g, c.G, 4);
        Assert.Equal(b, c.B, 4);
        Assert.Equal(a, c.A, 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    public void Bad_hex_colours_are_refused(string hex) => Assert.False(Color.TryParseHex(hex, out _));

    /// <summary>
    /// From 10 to 350 is 340 degrees forwards, so the short way is 20 back.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(0f, 180f, 180f)]
    public void Delta_angle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, Mathx.DeltaAngle(from, to), 4);

    [Fact]
    public void Repeat_and_ping_pong_never_go_negative()
    {
        Assert.Equal(0.5f, Mathx.Repeat(-0.5f, 1f), 5);
        Assert.Equal(0.5f, Mathx.PingPong(1.5f, 1f), 5);
        Assert.Equal(1f, Mathx.PingPong(3f, 1f), 5);
    }

    [Fact]
    public void A_gradient_blends_colour_and_alpha_keys_separately()
    {
        var g = new Gradient();
        // Alpha reaches zero at 0.5 while colour goes on to 1, so at 0.5 the colour is half
        // blended but already invisible.
        g.SetKeys([new(Color.Red, 0f), new(Color.Blue, 1f)], [new(1f, 0f), new(0f, 0.5f)]);
        Color mid = g.Evaluate(0.5f);
        Assert.Equal(0.5f, mid.R, 4);
        Assert.Equal(0.5f, mid.B, 4);
        Assert.Equal(0f, mid.A, 4);
        Assert.Equal(0.5f, g.Evaluate(0.25f).A, 4);
    }
}
