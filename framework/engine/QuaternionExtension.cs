/*
 * Handles quaternions as four plain numbers, without normalising them. Pow separates length from
 * direction, scales the angle, rebuilds the direction with Exp and applies the length raised to
 * the same power.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>Length, scaling, exponential and power of quaternions of any length.</summary>
public static class QuaternionExtension
{
    public static float Magnitude(this Quaternion q) => MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);

    public static Quaternion ScalarMultiply(this Quaternion q, float scalar) => new(q.X * scalar, q.Y * scalar, q.Z * scalar, q.W * scalar);

    public static Quaternion Exp(this Quaternion q)
    {
        var u = new Vector3(q.X, q.Y, q.Z);
        var theta = u.Length();
        // With almost no vector part the axis is set to zero, which avoids dividing by a tiny
        // length.
        var n = theta > 1e-5f ? u / theta : Vector3.Zero;
        var ew = MathF.Exp(q.W);
        var s = ew * MathF.Sin(theta);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, ew * MathF.Cos(theta));
    }

    public static Quaternion Pow(this Quaternion q, float power)
    {
        var m = q.Magnitude();
        var u = new Vector3(q.X, q.Y, q.Z);
        var length = u.Length();
        var n = length > 1e-5f ? u / length : Vector3.Zero;
        // The length must not be zero. For a unit 90° turn the angle here is 45°; power 0.5 makes
        // it 22.5°, a 45° turn.
        var phi = MathF.Acos(q.W / m) * power;
        var r = new Quaternion(phi * n.X, phi * n.Y, phi * n.Z, 0).Exp();
        return r.ScalarMultiply(MathF.Pow(m, power));
    }
}
