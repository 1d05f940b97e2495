/*
 * Checks the 2D and 3D geometry helpers and the interpolation functions against values that can be
 * worked out by hand. Most tests call a static function and compare its result within a number of
 * decimals, because the work is done in floats. Intersection also reports through a ref point, so
 * those tests check the return code and the point together. The degenerate-segment test needs a
 * HeadlessHost, since that case logs an error as well as returning a code.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Util;

public sealed class MathfUtilTests
{
    /// <summary>
    /// Positive angles turn clockwise with y pointing up: (1, 0) turned by 90 about the origin
    /// lands on (0, -1).
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 90, 0, -1)]
    [InlineData(0, 1, 0, 0, -90, -1, 0)]
    [InlineData(3, 3, 2, 3, 180, 1, 3)]
    [InlineData(-1, -1, 0, 0, 90, -1, 1)]
    public void Points_turn_clockwise_about_their_centre(float x, float y, float cx, float cy, float angle, float ex, float ey)
    {
        var turned = MathfUtil.Rotate(new Vector2(x, y), new Vector2(cx, cy), angle);
        Assert.Equal(ex, turned.X, 4);
        Assert.Equal(ey, turned.Y, 4);
        var p = new Vector2(x, y);
        // A point turned about itself has a zero offset, so it must come back exactly, without
        // tolerance.
        Assert.Equal(p, MathfUtil.Rotate(p, p, angle));
    }

    [Fact]
    public void Segments_cross_inside_outside_or_not_at_all()
    {
        var i = new Vector2(9, 9);
        Assert.Equal(1, MathfUtil.GetIntersection(new(0, 0), new(2, 2), new(0, 2), new(2, 0), ref i));
        Assert.Equal(new Vector2(1, 1), i);
        // The lines y = x and x + y = 3 meet at (1.5, 1.5), beyond the end of both segments, so
        // the code is -1 but the point is still written.
        Assert.Equal(-1, MathfUtil.GetIntersection(new(0, 0), new(1, 1), new(3, 0), new(2, 1), ref i));
        Assert.Equal(new Vector2(1.5f, 1.5f), i);
        // Parallel segments return 0 and leave the caller's point as it was.
        var kept = new Vector2(7, 7);
        Assert.Equal(0, MathfUtil.GetIntersection(new(0, 0), new(1, 0), new(0, 1), new(1, 1), ref kept));
        Assert.Equal(new Vector2(7, 7), kept);
    }

    [Fact]
    public void A_point_measures_to_the_segment_in_2d_and_to_the_line_in_3d()
    {
        Assert.Equal(1, MathfUtil.DistancePoint2Line(new Vector2(0, 1), new(-1, 0), new(1, 0)), 5);
        // The 2D version stops at the segment's end (1, 0), which is 2 away from (3, 0); the 3D
        // version extends the line, so the same point measures 0.
        Assert.Equal(2, MathfUtil.DistancePoint2Line(new Vector2(3, 0), new(-1, 0), new(1, 0)), 5);
        Assert.Equal(0, MathfUtil.DistancePoint2Line(new Vector3(3, 0, 0), new(-1, 0, 0), new(1, 0, 0)), 5);
        Assert.Equal(90, MathfUtil.Angle(Vector3.Zero, Vector3.UnitX), 3);
    }

    [Fact]
    public void Triangles_include_their_corners_and_edges()
    {
        Vector2 a = new(0, 0), b = new(4, 0), c = new(0, 4);
        Assert.True(MathfUtil.IsInTriangle(a, a, b, c));
        Assert.True(MathfUtil.IsInTriangle(new(2, 0), a, b, c));
        Assert.True(MathfUtil.IsInTriangle(new(4 / 3f, 4 / 3f), a, b, c));
        // The slanted edge is x + y = 4, and 2.1 + 2.1 = 4.2 falls just outside it.
        Assert.False(MathfUtil.IsInTriangle(new(2.1f, 2.1f), a, b, c));
        Assert.False(MathfUtil.IsInTriangle(new(-0.01f, 1), a, b, c));
    }

    [Fact]
    public void The_interpolation_family_meets_its_end_points()
    {
        // The short way from 350 to 10 is +20, so halfway is 350 + 10 = 360, not wrapped to 0. In
        // the other direction it is 10 - 10 = 0.
        Assert.Equal(360, MathfUtil.Clerp(350, 10, 0.5f), 4);
        Assert.Equal(0, MathfUtil.Clerp(10, 350, 0.5f), 4);
        Assert.Equal(45, MathfUtil.Clerp(0, 90, 0.5f), 4);
        Assert.Equal(0, MathfUtil.Bounce(1f), 6);
        // 6.28 is slightly less than a full turn, so this start value is small but not zero.
        Assert.Equal(MathF.Abs(MathF.Sin(6.28f)), MathfUtil.Bounce(0f), 6);
        Assert.Equal(0, MathfUtil.Berp(0, 1, 0), 6);
        Assert.Equal(1, MathfUtil.Berp(0, 1, 1), 6);
        // At 2 the cubic 3t² - 2t³ would be -4; the result is held at the start value.
        Assert.Equal(0, MathfUtil.Hermite(0, 1, 2), 6);
        Assert.Equal(0.5f, MathfUtil.SmoothStep(0.5f, 0, 1), 6);
        Assert.Equal(0, MathfUtil.SmoothStep(-3f, 0, 1), 6);
        Assert.Equal(1, MathfUtil.SmoothStep(3f, 0, 1), 6);
        Assert.True(float.IsNaN(MathfUtil.SmoothStep(0.5f, 1, 1)));
        Assert.Equal(0, MathfUtil.SmoothStep(0.5f, 1, 0), 6);
        // The tolerance is exclusive: a difference of exactly 0.5 fails, 0.25 passes.
        Assert.False(MathfUtil.Approx(1, 1.5f, 0.5f));
        Assert.True(MathfUtil.Approx(1, 1.25f, 0.5f));
        Assert.Equal(new Vector3(2, 0, 0), MathfUtil.NearestPointStrict(Vector3.Zero, new(2, 0, 0), new(5, 1, 0)));
        Assert.Equal(new Vector3(5, 0, 0), MathfUtil.NearestPoint(Vector3.Zero, new(2, 0, 0), new(5, 1, 0)));
        // Each axis takes its own shortest turn: 0 to 350 is -10 and stays negative, and 10 is
        // already at its target.
        Assert.Equal(new Vector2(-10, 10), MathfUtil.MoveTowardsAngle(new Vector2(0, 0), new Vector2(350, 10), 10));
    }

    [Fact]
    public void Degenerate_segments_are_reported()
    {
        using var host = new HeadlessHost();
        // The message is announced before the call that logs it.
        host.ExpectError("ABCD是同一个点！");
        var i = Vector2.Zero;
        Assert.Equal(0, MathfUtil.GetIntersection(Vector2.One, Vector2.One, Vector2.One, Vector2.One, ref i));
    }
}
