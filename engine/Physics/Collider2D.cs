using System.Numerics;

namespace SnackShop.Engine.Physics;

/// <summary>A 2D shape that collides, or, as a trigger, only reports what it overlaps.</summary>
public abstract class Collider2D : Behaviour
{
    bool _isTrigger;
    Vector2 _offset;

    [field: NotCloned]
    internal PhysicsShape? Shape { get; set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Shape?.Rebuild();
        }
    }

    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            Shape?.Rebuild();
        }
    }

    public PhysicsMaterial2D? SharedMaterial { get; set; }

    public Rigidbody2D? AttachedRigidbody => Shape?.Body.Rigidbody;

    /// <summary>The shape's centre in world space.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(_offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Says the collider was put where it stands rather than moved there: a trigger's next sweep starts from here, so
    /// that a trigger placed and moved on before the next step still meets what lies along its first stretch.
    /// </summary>
    public void PlacedHere()
    {
        if (Shape != null)
            Shape.LastSweepCenter = WorldCenter;
    }

    internal float ScaleFactor
    {
        get
        {
            var s = Transform.LossyScale;
            return MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>The nearest point of the shape to <paramref name="point"/> (the point itself when it lies inside).</summary>
    public abstract Vector2 ClosestPoint(Vector2 point);

    /// <summary>Radius of a circle round <see cref="WorldCenter"/> that holds the whole shape.</summary>
    public abstract float BoundingRadius { get; }

    /// <summary>The world box that holds the whole shape, at the object's depth.</summary>
    public Bounds Bounds
    {
        get
        {
            var c = WorldCenter;
            var e = HalfExtentsOfBounds;
            return new Bounds(new Vector3(c, Transform.Position.Z), new Vector3(e * 2, 0));
        }
    }

    /// <summary>Half the width and height of <see cref="Bounds"/>.</summary>
    protected abstract Vector2 HalfExtentsOfBounds { get; }

    /// <summary>Whether a circle overlaps the shape.</summary>
    public bool OverlapCircle(Vector2 center, float radius) => Vector2.DistanceSquared(ClosestPoint(center), center) <= radius * radius;

    protected override void OnEnable() => PhysicsWorld.Instance.AttachCollider(this);

    protected override void OnDisable() => PhysicsWorld.Instance.SuspendCollider(this);

    protected override void OnDestroy() => PhysicsWorld.Instance.DetachCollider(this);
}

/// <summary>A circle collider; its radius grows with the object's largest scale axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Shape?.Rebuild();
        }
    }

    public float WorldRadius => _radius * ScaleFactor;

    public override float BoundingRadius => WorldRadius;

    protected override Vector2 HalfExtentsOfBounds => new(WorldRadius, WorldRadius);

    public override Vector2 ClosestPoint(Vector2 point)
    {
        var c = WorldCenter;
        var d = point - c;
        var r = WorldRadius;
        var length = d.Length();
        return length <= r ? point : c + d / length * r;
    }
}

/// <summary>A box collider; its size follows the object's scale and it turns with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            Shape?.Rebuild();
        }
    }

    public Vector2 WorldHalfExtents
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(_size.X * s.X), MathF.Abs(_size.Y * s.Y)) * 0.5f;
        }
    }

    internal float WorldAngle => Transform.EulerAngles.Z * MathF.PI / 180f;

    public override float BoundingRadius => WorldHalfExtents.Length();

    /// <summary>The turned box's extents along the world axes.</summary>
    protected override Vector2 HalfExtentsOfBounds
    {
        get
        {
            var h = WorldHalfExtents;
            var (sin, cos) = MathF.SinCos(WorldAngle);
            return new Vector2(MathF.Abs(h.X * cos) + MathF.Abs(h.Y * sin), MathF.Abs(h.X * sin) + MathF.Abs(h.Y * cos));
        }
    }

    public override Vector2 ClosestPoint(Vector2 point)
    {
        var c = WorldCenter;
        var angle = WorldAngle;
        var (sin, cos) = MathF.SinCos(-angle);
        var d = point - c;
        var local = new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
        var h = WorldHalfExtents;
        var clamped = Vector2.Clamp(local, -h, h);
        if (clamped == local) return point;
        (sin, cos) = MathF.SinCos(angle);
        return c + new Vector2(clamped.X * cos - clamped.Y * sin, clamped.X * sin + clamped.Y * cos);
    }
}