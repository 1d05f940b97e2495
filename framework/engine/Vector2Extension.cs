/*
 * Lets distance, rotation and triangle tests be called on a 2D point itself, handing the point
 * first and the other arguments unchanged to MathfUtil, which does the calculation.
 */
using System.Numerics;

using Orvo.Maths;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.Util;

/// <summary>Distances, rotation and triangle tests of 2D points.</summary>
public static class Vector2Extension
{
    public static float Distance2Line(this Vector2 v, Vector2 linePoint1, Vector2 linePoint2) => MathfUtil.DistancePoint2Line(v, linePoint1, linePoint2);

    public static Vector2 Rotate(this Vector2 v, Vector2 center, float angle) => MathfUtil.Rotate(v, center, angle);

    public static bool IsInTriangle(this Vector2 v, Vector2 a, Vector2 b, Vector2 c) => MathfUtil.IsInTriangle(v, a, b, c);
}
