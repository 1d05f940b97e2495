/*
 * Offers stateless geometry and easing helpers for floats and vectors. The vector forms of the
 * easing methods run the float form on each axis separately, so a change to the float form reaches
 * them too. The flat geometry compares against small absolute tolerances, so what counts as
 * parallel or coincident depends on the scale of the coordinates. The triangle test is built from
 * three strip tests, and the 3D intersection drops to the flat one on X and Z.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Maths;

/// <summary>Geometry on points and segments, rotation about a centre, angle moves and the interpolation family.</summary>
public static class MathfUtil
{
    private const float Pi = 3.1415927f;
    private const float TwoPi = 6.2831855f;
    private const float Epsilon = 1e-6f;

    public static Vector2 Abs(Vector2 vector) => Vector2.Abs(vector);

    public static Vector3 Abs(Vector3 vector) => Vector3.Abs(vector);

    public static float SqrDistance(Vector2 from, Vector2 to) => Vector2.DistanceSquared(from, to);

    public static float SqrDistance(Vector3 from, Vector3 to) => Vector3.DistanceSquared(from, to);

    /// <summary>
    /// Measures to the segment between the two line points, not to the endless line, using only the
    /// triangle's side lengths: a is the segment, b and c run from its ends to the point.
    /// </summary>
    public static float DistancePoint2Line(Vector2 vector, Vector2 linePoint1, Vector2 linePoint2)
    {
        var a = Vector2.Distance(linePoint1, linePoint2);
        var b = Vector2.Distance(linePoint1, vector);
        var c = Vector2.Distance(linePoint2, vector);
        if (b <= Epsilon || c <= Epsilon)
        {
            return 0;
        }

        if (a <= Epsilon)
        {
            return b;
        }

        // By the law of cosines the angle at linePoint1 is right or obtuse here, so that end is
        // nearest. With sides a 4, b 3 and c 5, 25 >= 25 holds and the result is 3.
        if (c * c >= a * a + b * b)
        {
            return b;
        }

        if (b * b >= a * a + c * c)
        {
            return c;
        }

        // Heron's formula gives the area, and twice the area over the base is the height. Sides 6,
        // 5 and 5 give s 8, area 12 and distance 4.
        var s = (a + b + c) * 0.5f;
        var area = MathF.Sqrt(s * (s - a) * (s - b) * (s - c));
        return 2 * area / a;
    }

    /// <summary>
    /// Unlike the 2D form, this measures to the endless line: it takes the part of u along the line
    /// away by Pythagoras. If the line points coincide, the projection is zero and the result is
    /// the distance to linePoint1.
    /// </summary>
    public static float DistancePoint2Line(Vector3 vector, Vector3 linePoint1, Vector3 linePoint2)
    {
        var u = vector - linePoint1;
        var p = Project(u, linePoint2 - linePoint1);
        return MathF.Sqrt(u.LengthSquared() - p.LengthSquared());
    }

    /// <summary>
    /// The angle is unsigned, from 0 to 180 degrees, so swapping the vectors changes nothing.
    /// </summary>
    public static float Angle(Vector3 vector1, Vector3 vector2) =>
        MathF.Acos(Vector3.Dot(vector1.Normalized(), vector2.Normalized())) * 57.29578f;

    /// <summary>
    /// Returns 1 when the crossing lies within both segments, -1 when only the extended lines meet
    /// there, and 0 when no crossing was computed, which leaves intersection untouched. On -1 the
    /// point is still written.
    /// </summary>
    public static int GetIntersection(Vector2 a, Vector2 b, Vector2 c, Vector2 d, ref Vector2 intersection)
    {
        var abPoint = MathF.Abs(b.Y - a.Y) + MathF.Abs(b.X - a.X) < Epsilon;
        var cdPoint = MathF.Abs(d.Y - c.Y) + MathF.Abs(d.X - c.X) < Epsilon;
        if (abPoint && cdPoint)
        {
            Log.Error(MathF.Abs(c.X - a.X) < Epsilon ? "ABCD是同一个点！" : "AB是一个点，CD是一个点，且AC不同！");
            return 0;
        }

        if (abPoint)
        {
            var onCd = MathF.Abs((a.X - d.X) * (c.Y - d.Y) - (a.Y - d.Y) * (c.X - d.X)) < Epsilon;
            Log.Error(onCd ? "A、B是一个点，且在CD线段上！" : "A、B是一个点，且不在CD线段上！");
            return 0;
        }

        if (cdPoint)
        {
            var onAb = MathF.Abs((a.Y - b.Y) * (d.X - b.X) - (a.X - b.X) * (d.Y - b.Y)) < Epsilon;
            Log.Error(onAb ? "C、D是一个点，且在AB线段上！" : "C、D是一个点，且不在AB线段上！");
        }

        var dx = b.X - a.X;
        var dy = b.Y - a.Y;
        var f = c.X - d.X;
        var e = c.Y - d.Y;
        // Cross product of the two directions, near zero when they are parallel; it must be tested
        // before it divides below.
        var den = dy * f - dx * e;
        if (MathF.Abs(den) < Epsilon)
        {
            return 0;
        }

        var x = (dx * f * (c.Y - a.Y) - dx * e * c.X + dy * f * a.X) / den;
        var y = (dy * e * (c.X - a.X) - dy * f * c.Y + dx * e * a.Y) / (dx * e - dy * f);
        intersection = new Vector2(x, y);
        // A product of offsets to both ends is zero or negative only between them, so touching an
        // end counts as inside. Segments (0,0)-(2,2) and (0,2)-(2,0) meet at (1,1) and give 1.
        return (x - a.X) * (x - b.X) <= 0 && (x - c.X) * (x - d.X) <= 0 && (y - a.Y) * (y - b.Y) <= 0 && (y - c.Y) * (y - d.Y) <= 0 ? 1 : -1;
    }

    /// <summary>
    /// Solves on the ground plane of X and Z. Heights are ignored, and intersection keeps the Y the
    /// caller passed in.
    /// </summary>
    public static int GetIntersection(Vector3 a, Vector3 b, Vector3 c, Vector3 d, ref Vector3 intersection)
    {
        var flat = new Vector2(intersection.X, intersection.Z);
        var result = GetIntersection(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z), new Vector2(d.X, d.Z), ref flat);
        intersection = new Vector3(flat.X, intersection.Y, flat.Y);
        return result;
    }

    /// <summary>Turns a point about a centre clockwise by an angle in degrees.</summary>
    public static Vector2 Rotate(Vector2 orgin, Vector2 center, float angle)
    {
        if (Vector2.DistanceSquared(orgin, center) < 9.9999994e-11f)
        {
            return orgin;
        }

        var dx = orgin.X - center.X;
        var dy = orgin.Y - center.Y;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        // Atan covers only half a turn, so the steps below use the side of the centre to move
        // theta into the right quadrant. A dx of zero gives an infinite quotient, for which Atan
        // returns a quarter turn.
        var theta = MathF.Atan(dy / dx);
        if (orgin.Y > center.Y && theta < 0)
        {
            theta += Pi;
        }

        if (orgin.Y < center.Y && theta > 0)
        {
            theta += Pi;
        }

        if (orgin.Y < center.Y && theta < 0)
        {
            theta += TwoPi;
        }

        // On the horizontal through the centre the sign tests above can't tell left from right, so
        // X decides.
        if (MathF.Abs(dy) < Epsilon)
        {
            if (orgin.X > center.X)
            {
                theta = 0;
            }
            else if (orgin.X < center.X)
            {
                theta = Pi;
            }
        }

        // The minus sign makes the turn clockwise with Y up: (1,0) about the origin by 90 degrees
        // lands at about (0,-1).
        var turned = theta + angle * -2 * Pi / 360;
        return new Vector2(r * MathF.Cos(turned) + center.X, r * MathF.Sin(turned) + center.Y);
    }

    /// <summary>
    /// Tests whether the point lies in the strip between the line through a and b and its parallel
    /// through c, edges included.
    /// </summary>
    public static bool IsInIntercept(Vector2 vector, Vector2 a, Vector2 b, Vector2 c)
    {
        float v, p, q;
        if (MathF.Abs(a.X - b.X) < Epsilon)
        {
            (v, p, q) = (vector.X, a.X, c.X);
        }
        else if (MathF.Abs(a.Y - b.Y) < Epsilon)
        {
            (v, p, q) = (vector.Y, a.Y, c.Y);
        }
        else
        {
            // Compares where parallels of slope k cut the Y axis. Upright lines have no finite
            // slope and are compared by X above.
            var k = (a.Y - b.Y) / (a.X - b.X);
            (v, p, q) = (vector.Y - k * vector.X, a.Y - k * a.X, c.Y - k * c.X);
        }

        return (p <= v && v <= q) || (q <= v && v <= p);
    }

    /// <summary>
    /// The three strips, one for each side and its opposite corner, overlap exactly in the
    /// triangle.
    /// </summary>
    public static bool IsInTriangle(Vector2 vector, Vector2 a, Vector2 b, Vector2 c) =>
        IsInIntercept(vector, a, b, c) && IsInIntercept(vector, b, c, a) && IsInIntercept(vector, c, a, b);

    public static Vector2 MoveTowardsAngle(Vector2 from, Vector2 to, float delta) =>
        new(Mathx.MoveTowardsAngle(from.X, to.X, delta), Mathx.MoveTowardsAngle(from.Y, to.Y, delta));

    public static Vector3 MoveTowardsAngle(Vector3 from, Vector3 to, float delta) =>
        new(Mathx.MoveTowardsAngle(from.X, to.X, delta), Mathx.MoveTowardsAngle(from.Y, to.Y, delta), Mathx.MoveTowardsAngle(from.Z, to.Z, delta));

    /// <summary>
    /// Eases at both ends: the weight is 0.15625 at delta 0.25 and 0.5 at 0.5.
    /// </summary>
    public static float Hermite(float start, float end, float delta) => Mathx.Lerp(start, end, delta * delta * (delta * -2 + 3));

    public static Vector2 Hermite(Vector2 start, Vector2 end, float delta) => new(Hermite(start.X, end.X, delta), Hermite(start.Y, end.Y, delta));

    public static Vector3 Hermite(Vector3 start, Vector3 end, float delta) =>
        new(Hermite(start.X, end.X, delta), Hermite(start.Y, end.Y, delta), Hermite(start.Z, end.Z, delta));

    /// <summary>
    /// Starts fast and slows towards the end; halfway the weight is already about 0.71.
    /// </summary>
    public static float Sinerp(float start, float end, float delta) => Mathx.Lerp(start, end, MathF.Sin(delta * Pi * 0.5f));

    public static Vector2 Sinerp(Vector2 start, Vector2 end, float delta) => new(Sinerp(start.X, end.X, delta), Sinerp(start.Y, end.Y, delta));

    public static Vector3 Sinerp(Vector3 start, Vector3 end, float delta) =>
        new(Sinerp(start.X, end.X, delta), Sinerp(start.Y, end.Y, delta), Sinerp(start.Z, end.Z, delta));

    /// <summary>
    /// Mirror of Sinerp: starts slowly, with a weight of about 0.29 halfway.
    /// </summary>
    public static float Coserp(float start, float end, float delta) => Mathx.Lerp(start, end, 1 - MathF.Cos(delta * Pi * 0.5f));

    public static Vector2 Coserp(Vector2 start, Vector2 end, float delta) => new(Coserp(start.X, end.X, delta), Coserp(start.Y, end.Y, delta));

    public static Vector3 Coserp(Vector3 start, Vector3 end, float delta) =>
        new(Coserp(start.X, end.X, delta), Coserp(start.Y, end.Y, delta), Coserp(start.Z, end.Z, delta));

    public static float Berp(float start, float end, float delta)
    {
        var v = Mathx.Clamp01(delta);
        // The factors of 1 - v vanish at the end, so w lands on 1. Before that it overshoots: at
        // 0.6 it is about 1.08.
        var w = (v + MathF.Sin(v * Pi * (2.5f * v * v * v + 0.2f)) * MathF.Pow(1 - v, 2.2f)) * (1 + 1.2f * (1 - v));
        return start + (end - start) * w;
    }

    public static Vector2 Berp(Vector2 start, Vector2 end, float delta) => new(Berp(start.X, end.X, delta), Berp(start.Y, end.Y, delta));

    public static Vector3 Berp(Vector3 start, Vector3 end, float delta) =>
        new(Berp(start.X, end.X, delta), Berp(start.Y, end.Y, delta), Berp(start.Z, end.Z, delta));

    /// <summary>
    /// The value comes first and the result is a weight from 0 to 1, not a value between min and
    /// max. These must differ, as their difference divides: 12.5 within 10 to 20 gives 0.15625.
    /// </summary>
    public static float SmoothStep(float x, float min, float max)
    {
        var t = (Mathx.Clamp(x, min, max) - min) / (max - min);
        return 3 * t * t - 2 * t * t * t;
    }

    public static Vector2 SmoothStep(Vector2 x, float min, float max) => new(SmoothStep(x.X, min, max), SmoothStep(x.Y, min, max));

    public static Vector3 SmoothStep(Vector3 x, float min, float max) =>
        new(SmoothStep(x.X, min, max), SmoothStep(x.Y, min, max), SmoothStep(x.Z, min, max));

    public static float Bounce(float x) => MathF.Abs(MathF.Sin(6.28f * (x + 1) * (x + 1)) * (1 - x));

    public static Vector2 Bounce(Vector2 x) => new(Bounce(x.X), Bounce(x.Y));

    public static Vector3 Bounce(Vector3 x) => new(Bounce(x.X), Bounce(x.Y), Bounce(x.Z));

    /// <summary>
    /// Blends degrees the short way round, for angles within one turn. The result isn't wrapped:
    /// from 350 to 10 halfway is 360, and the end is 370.
    /// </summary>
    public static float Clerp(float start, float end, float delta)
    {
        var d = end - start;
        if (d < -180)
        {
            return start + (360 - start + end) * delta;
        }

        if (d > 180)
        {
            return start - (360 - end + start) * delta;
        }

        return start + d * delta;
    }

    public static Vector3 Clerp(Vector3 start, Vector3 end, float delta) =>
        new(Clerp(start.X, end.X, delta), Clerp(start.Y, end.Y, delta), Clerp(start.Z, end.Z, delta));

    public static Vector3 NearestPoint(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var u = (lineEnd - lineStart).Normalized();
        return lineStart + u * Vector3.Dot(point - lineStart, u);
    }

    /// <summary>
    /// Clamping the distance along the line to 0 and the full length keeps the result on the
    /// segment, whereas NearestPoint may go past either end.
    /// </summary>
    public static Vector3 NearestPointStrict(Vector3 lineStart, Vector3 lineEnd, Vector3 point)
    {
        var full = lineEnd - lineStart;
        var u = full.Normalized();
        return lineStart + u * Mathx.Clamp(Vector3.Dot(point - lineStart, u), 0, full.Length());
    }

    /// <summary>
    /// The comparison is strict, so a range of 0 matches nothing, not even equal values.
    /// </summary>
    public static bool Approx(float val, float about, float range) => MathF.Abs(val - about) < range;

    public static bool Approx(Vector3 val, Vector3 about, float range) => (val - about).LengthSquared() < range * range;

    private static Vector3 Project(Vector3 u, Vector3 d)
    {
        var dd = Vector3.Dot(d, d);
        // float.Epsilon is the smallest positive float, so only a squared length of exactly zero
        // takes this way out of the division.
        return dd < float.Epsilon ? Vector3.Zero : d * (Vector3.Dot(u, d) / dd);
    }
}
