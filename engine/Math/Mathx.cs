/*
 * Gathers stateless helpers for clamping, interpolation, stepping, damping, wrapping and rotation.
 * The scalar functions are the base: Clamp01 bounds the interpolators, Repeat underlies PingPong,
 * DeltaAngle and ToEuler, and the vector SmoothDamp overloads run the scalar one per axis. Springs
 * keep no state here, so the caller must store the velocity and pass it back on the next call. The
 * short SmoothDamp overload is the one that reads the frame time from GameTime.
 */
using System.Numerics;

namespace SnackShop.Engine;

/// <summary>Scalar and vector helpers for game maths, in degrees where angles are concerned.</summary>
public static class Mathx
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>
    /// The smallest positive float, not a rounding tolerance; use Approximately to compare computed
    /// values.
    /// </summary>
    public const float Epsilon = float.Epsilon;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;

    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to 0..1; 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>
    /// Lands exactly on the target once it is within maxDelta: from 9 towards 10 by 3 gives 10. A
    /// negative maxDelta moves away from the target.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (MathF.Sign(target - current) * maxDelta);

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        // Works on the shortest turn, so 350 towards 10 by 5 goes up to 355. The result isn't
        // wrapped: 358 towards 10 by 5 gives 363.
        float delta = DeltaAngle(current, target);
        return -maxDelta < delta && delta < maxDelta ? target : MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Hermite smoothing between from and to.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The curve 3t² - 2t³ is flat at both ends; t = 0.25 becomes 0.15625, so 0 to 10 gives
        // 1.5625.
        t = (-2f * t * t * t) + (3f * t * t);
        return (to * t) + (from * (1f - t));
    }

    /// <summary>A critically damped spring towards target; velocity is carried between calls.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // The floor keeps the division below finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // A polynomial approximation of e to the power -x, the decay over this step; it stays
        // between 0 and 1 for any non-negative x, so long frames don't make the spring blow up.
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float originalTo = target;
        float maxChange = maxSpeed * smoothTime;
        // Limits speed by limiting the distance the spring sees. The target is then moved to
        // match, which is why the real one was saved in originalTo first.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        float temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        float output = target + ((change + temp) * exp);
        // True when the step reached or passed the real target, from either side. The output then
        // snaps to it, and the velocity becomes zero for a positive deltaTime, so the spring
        // doesn't oscillate.
        if ((originalTo - current > 0f) == (output > originalTo))
        {
            output = originalTo;
            velocity = (output - originalTo) / deltaTime;
        }

        return output;
    }

    /// <summary><see cref="SmoothDamp(float, float, ref float, float, float, float)"/> over this frame's <see cref="GameTime.DeltaTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, GameTime.DeltaTime);

    /// <summary>
    /// The tolerance grows with the larger magnitude but never drops below 1E-06: near 1000 it is
    /// about 0.001. The floor lets values close to zero match.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1E-06f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1E-06f);

    /// <summary>Wraps t into 0..length (never negative).</summary>
    public static float Repeat(float t, float length) => length == 0f ? 0f : Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>Goes 0..length..0 as t grows.</summary>
    public static float PingPong(float t, float length)
    {
        // One full cycle is there and back, hence twice the length. With length 3, t = 4 gives 2
        // and t = -1 gives 1.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>The shortest signed difference between two angles in degrees, in -180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        float delta = Repeat(target - current, 360f);
        // A half turn comes out as +180 whichever way it was given, since only values above 180
        // are shifted down.
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>
    /// Zero counts as positive here, unlike MathF.Sign, which returns 0 for it.
    /// </summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistance)
    {
        Vector2 d = target - current;
        float len = d.Length();
        // The zero-length test matters when maxDistance is negative: the first test then fails,
        // and the division would produce NaN.
        return len <= maxDistance || len == 0f ? target : current + (d / len * maxDistance);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        Vector3 d = target - current;
        float len = d.Length();
        return len <= maxDistance || len == 0f ? target : current + (d / len * maxDistance);
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        // Each axis is an independent spring with its own velocity component, so maxSpeed limits
        // each axis and not the length of the combined motion.
        float vx = velocity.X, vy = velocity.Y;
        var result = new Vector2(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime, maxSpeed),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime, maxSpeed));
        velocity = new Vector2(vx, vy);
        return result;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime, maxSpeed),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime, maxSpeed),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime, maxSpeed));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    public static Vector2 ClampMagnitude(Vector2 v, float maxLength)
    {
        float len = v.Length();
        // Scales the vector without turning it: (6, 8) limited to 5 becomes (3, 4). Shorter
        // vectors come back unchanged.
        return len > maxLength && len > 0f ? v / len * maxLength : v;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float maxLength)
    {
        float len = v.Length();
        return len > maxLength && len > 0f ? v / len * maxLength : v;
    }

    /// <summary>The unit vector of v, or zero for a (near) zero vector.</summary>
    public static Vector2 Normalized(this Vector2 v)
    {
        float len = v.Length();
        // The threshold avoids dividing by a length so small that the direction would be mostly
        // noise.
        return len > 1E-05f ? v / len : Vector2.Zero;
    }

    public static Vector3 Normalized(this Vector3 v)
    {
        float len = v.Length();
        return len > 1E-05f ? v / len : Vector3.Zero;
    }

    /// <summary>The unsigned angle in degrees between two vectors (0..180).</summary>
    public static float Angle(Vector2 from, Vector2 to)
    {
        float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        // A zero vector has no direction, so the angle is given as 0. Rounding can push the cosine
        // slightly past 1, where Acos would return NaN, hence the clamp.
        return denom < 1E-15f ? 0f : MathF.Acos(Clamp(Vector2.Dot(from, to) / denom, -1f, 1f)) * Rad2Deg;
    }

    public static float Angle(Vector3 from, Vector3 to)
    {
        float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        return denom < 1E-15f ? 0f : MathF.Acos(Clamp(Vector3.Dot(from, to) / denom, -1f, 1f)) * Rad2Deg;
    }

    /// <summary>A rotation from Euler angles in degrees, applied about Z, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The Euler angles in degrees (each 0..360) of a rotation made by <see cref="Euler(float, float, float)"/>.</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // The matrix terms below assume a unit quaternion. They are named by row and column, and
        // just those the angles need are computed.
        q = Quaternion.Normalize(q);
        float r02 = 2f * ((q.X * q.Z) + (q.W * q.Y));
        float r10 = 2f * ((q.X * q.Y) + (q.W * q.Z));
        float r11 = 1f - (2f * ((q.X * q.X) + (q.Z * q.Z)));
        float r12 = 2f * ((q.Y * q.Z) - (q.W * q.X));
        float r22 = 1f - (2f * ((q.X * q.X) + (q.Y * q.Y)));
        // r12 equals minus the sine of the X angle. Asin covers -90..90 only, so a rotation built
        // with a larger X comes back as a different but equivalent set of angles.
        float x = MathF.Asin(Clamp(-r12, -1f, 1f));
        float y;
        float z;
        // Near X = ±90 the Y and Z axes line up and the terms used here approach zero, so their
        // angles can't be told apart. The other branch puts the whole turn into Y and sets Z to 0.
        if (MathF.Abs(r12) < 0.99999f)
        {
            y = MathF.Atan2(r02, r22);
            z = MathF.Atan2(r10, r11);
        }
        else
        {
            float r00 = 1f - (2f * ((q.Y * q.Y) + (q.Z * q.Z)));
            float r20 = 2f * ((q.X * q.Z) - (q.W * q.Y));
            y = MathF.Atan2(-r20, r00);
            z = 0f;
        }

        // Negative angles wrap upwards, so an X of -30 is reported as 330.
        return new Vector3(Repeat(x * Rad2Deg, 360f), Repeat(y * Rad2Deg, 360f), Repeat(z * Rad2Deg, 360f));
    }
}
