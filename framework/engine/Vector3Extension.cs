/*
 * Offers distances as calls on a 3D point, using the numerics library for point to point and
 * MathfUtil for point to line.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>Distances of 3D points.</summary>
public static class Vector3Extension
{
    public static float Distance2Point(this Vector3 v, Vector3 point) => Vector3.Distance(v, point);

    public static float Distance2Line(this Vector3 v, Vector3 linePoint1, Vector3 linePoint2) => MathfUtil.DistancePoint2Line(v, linePoint1, linePoint2);
}
