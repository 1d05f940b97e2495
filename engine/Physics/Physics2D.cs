using System.Numerics;

namespace SnackShop.Engine.Physics;

/// <summary>
/// The 2D physics world's settings and queries. The queries ask the solver's world, which does not hold a trigger
/// without a rigid body (a bullet): such a trigger is found only by the world's own sweep, as it moves.
/// </summary>
public static class Physics2D
{
    public static Vector2 Gravity
    {
        get => PhysicsWorld.Instance.Gravity;
        set => PhysicsWorld.Instance.Gravity = value;
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        var world = PhysicsWorld.Instance;
        world.IgnoredLayers[a * 32 + b] = ignore;
        world.IgnoredLayers[b * 32 + a] = ignore;
        world.RefreshAllFilters();
    }

    /// <summary>Fills <paramref name="results"/> with the active colliders on the mask's layers that overlap the circle; returns their number.</summary>
    public static int OverlapCircle(Vector2 point, float radius, LayerMask layerMask, List<Collider2D> results)
    {
        results.Clear();
        if (!PhysicsWorld.Exists) return 0;
        var reach = new Vector2(radius);
        foreach (var fixture in PhysicsWorld.Instance.Query(point - reach, point + reach))
        {
            if (fixture.Tag is not Collider2D collider || !collider.IsActiveAndEnabled) continue;
            if (!layerMask.Contains(collider.SceneObject.Layer) || results.Contains(collider)) continue;
            if (collider.OverlapCircle(point, radius)) results.Add(collider);
        }
        return results.Count;
    }

    /// <summary>The first active collider on the mask's layers that overlaps the circle, or none.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, LayerMask layerMask)
    {
        var results = new List<Collider2D>();
        return OverlapCircle(point, radius, layerMask, results) > 0 ? results[0] : null;
    }

    /// <summary>The nearest solid or trigger collider on the mask's layers along a ray.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, LayerMask layerMask)
    {
        if (!PhysicsWorld.Exists || direction == Vector2.Zero) return default;
        var dir = Vector2.Normalize(direction);
        var end = origin + dir * distance;
        RaycastHit2D best = default;
        var bestFraction = float.MaxValue;
        PhysicsWorld.Instance.World.RayCast((fixture, point, normal, fraction) =>
        {
            if (fixture.Tag is not Collider2D collider || !collider.IsActiveAndEnabled || !layerMask.Contains(collider.SceneObject.Layer)) return -1;
            if (fraction < bestFraction)
            {
                bestFraction = fraction;
                best = new RaycastHit2D(collider, new Vector2(point.X, point.Y), new Vector2(normal.X, normal.Y), fraction * distance);
            }
            return fraction;
        }, new nkast.Aether.Physics2D.Common.Vector2(origin.X, origin.Y), new nkast.Aether.Physics2D.Common.Vector2(end.X, end.Y));
        return best;
    }
}