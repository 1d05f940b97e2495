using System.Numerics;

namespace SnackShop.Engine.Physics;

/// <summary>
/// A 3D volume that reports what it touches: to the contact handlers on its object, as a trigger when either volume is
/// one, else as a collision. Nothing pushes it: its transform places it, and the contacts are found at each fixed step.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    /// <summary>The volume's centre in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The volume's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    protected override void OnEnable()
    {
        base.OnEnable();
        ContactWorld3D.Add(this);
    }

    protected override void OnDisable()
    {
        ContactWorld3D.Remove(this);
        base.OnDisable();
    }

    /// <summary>The point of the volume nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    /// <summary>Whether the two volumes share some space; surfaces that only touch do not.</summary>
    public bool Overlaps(Collider other) => (this, other) switch
    {
        (SphereCollider a, SphereCollider b) => Vector3.DistanceSquared(a.WorldCenter, b.WorldCenter) < Square(a.WorldRadius + b.WorldRadius),
        (SphereCollider a, BoxCollider b) => SphereMeetsBox(a, b),
        (BoxCollider a, SphereCollider b) => SphereMeetsBox(b, a),
        (BoxCollider a, BoxCollider b) => BoxesMeet(a, b),
        _ => false,
    };

    static bool SphereMeetsBox(SphereCollider sphere, BoxCollider box)
    {
        Vector3 centre = sphere.WorldCenter;
        return Vector3.DistanceSquared(box.ClosestPoint(centre), centre) < Square(sphere.WorldRadius);
    }

    static bool BoxesMeet(BoxCollider a, BoxCollider b)
    {
        Vector3 gap = Vector3.Abs(a.WorldCenter - b.WorldCenter);
        Vector3 reach = a.WorldHalfSize + b.WorldHalfSize;
        return gap.X < reach.X && gap.Y < reach.Y && gap.Z < reach.Z;
    }

    static float Square(float v) => v * v;
}

/// <summary>A ball of <see cref="Radius"/>, scaled by the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            Vector3 s = Vector3.Abs(Transform.LossyScale);
            return Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 centre = WorldCenter;
        Vector3 away = point - centre;
        float radius = WorldRadius;
        return away.LengthSquared() <= radius * radius ? point : centre + (Vector3.Normalize(away) * radius);
    }
}

/// <summary>A box of <see cref="Size"/>, scaled by its object's scale; it stays lined up with the world's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 WorldHalfSize => Vector3.Abs(Size * Transform.LossyScale) / 2f;

    public override Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 centre = WorldCenter;
        Vector3 half = WorldHalfSize;
        return Vector3.Clamp(point, centre - half, centre + half);
    }
}