using System.Numerics;

using nkast.Aether.Physics2D.Dynamics;

using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace SnackShop.Engine.Physics;

/// <summary>The solver's body behind a <see cref="Rigidbody2D"/>, or behind a collider that has none (then it stands still unless its transform moves).</summary>
internal sealed class PhysicsBody
{
    const float Epsilon = 1e-6f;

    readonly PhysicsWorld _world;
    readonly SceneObject _owner;
    readonly List<PhysicsShape> _shapes = [];
    Vector2 _lastPosition;
    float _lastAngle;
    bool _inWorld;
    bool _on;

    public PhysicsBody(PhysicsWorld world, Rigidbody2D? rigidbody, SceneObject owner)
    {
        _world = world;
        Rigidbody = rigidbody;
        _owner = owner;
        var (position, angle) = ReadTransform();
        Body = world.World.CreateBody(new AVector2(position.X, position.Y), angle, BodyType.Static);
        Body.Tag = this;
        Body.IgnoreGravity = true;
        _inWorld = true;
        _lastPosition = position;
        _lastAngle = angle;
        ApplySettings();
    }

    public Rigidbody2D? Rigidbody { get; }

    public Body Body { get; }

    public SceneObject Owner => _owner;

    /// <summary>Still in the solver's world (not removed for good).</summary>
    public bool InWorld => _inWorld;

    /// <summary>
    /// Taking part in the simulation. The solver's own body says so, but for a body that only this engine's sweep
    /// reads (see <see cref="SweptOnly"/>), whose solver body stays switched off.
    /// </summary>
    public bool IsActive => Rigidbody == null ? _inWorld && _on : Body.Enabled;

    /// <summary>
    /// A body without a rigid body whose every shape is a trigger (a bullet): the world's own sweep finds what it meets,
    /// and the solver would make no contact for it. Its solver body stays switched off, out of the solver's broad phase,
    /// so that a crowd of them costs the solver nothing: neither pairs among themselves nor contacts.
    /// </summary>
    public bool SweptOnly
    {
        get
        {
            if (Rigidbody != null || _shapes.Count == 0) return false;
            for (var i = 0; i < _shapes.Count; i++)
                if (!_shapes[i].Collider.IsTrigger) return false;
            return true;
        }
    }

    /// <summary>Switches the solver's body of a body without a rigid body on or off by whether it is on and is read by the solver.</summary>
    internal void UpdateSolverBody()
    {
        if (Rigidbody != null || !_inWorld) return;
        var wanted = _on && !SweptOnly;
        if (Body.Enabled != wanted) Body.Enabled = wanted;
    }

    public Vector2 Velocity
    {
        get => new(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set => Body.LinearVelocity = new AVector2(value.X, value.Y);
    }

    public float AngularVelocity
    {
        get => Body.AngularVelocity;
        set => Body.AngularVelocity = value;
    }

    public void AddForce(Vector2 force) => Body.ApplyForce(new AVector2(force.X, force.Y));

    internal void Add(PhysicsShape shape) => _shapes.Add(shape);

    internal void Remove(PhysicsShape shape) => _shapes.Remove(shape);

    public void ApplySettings()
    {
        if (Rigidbody == null)
        {
            Body.BodyType = BodyType.Static;
            return;
        }
        Body.BodyType = Rigidbody.BodyType switch
        {
            RigidbodyType2D.Dynamic => BodyType.Dynamic,
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        Body.FixedRotation = (Rigidbody.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        Body.LinearDamping = Rigidbody.Drag;
        Body.AngularDamping = Rigidbody.AngularDrag;
        Body.IsBullet = Rigidbody.IsBullet;
        Body.SleepingAllowed = false;
        Body.Enabled = _inWorld && Rigidbody.IsSimulated && Rigidbody.IsActiveAndEnabled;
        ApplyMass();
    }

    internal void ApplyMass()
    {
        if (Rigidbody == null || Body.BodyType != BodyType.Dynamic || Body.FixtureList.Count == 0) return;
        Body.ResetMassData();
        Body.Mass = Rigidbody.Mass;
    }

    public void Enable()
    {
        if (!_inWorld) return;
        var (position, angle) = ReadTransform();
        Body.SetTransform(new AVector2(position.X, position.Y), angle);
        _lastPosition = position;
        _lastAngle = angle;
        if (Rigidbody != null)
        {
            ApplySettings();
            Velocity = Rigidbody.StoredVelocity;
            AngularVelocity = Rigidbody.StoredAngularVelocity;
        }
        else
        {
            _on = true;
            UpdateSolverBody();
        }
    }

    public void Disable()
    {
        _on = false;
        if (_inWorld) Body.Enabled = false;
    }

    public void RemoveFromWorld()
    {
        if (!_inWorld) return;
        _inWorld = false;
        _world.World.Remove(Body);
    }

    public void RefreshFilters()
    {
        foreach (var shape in _shapes) shape.ApplyFilter();
    }

    (Vector2 Position, float Angle) ReadTransform()
    {
        var t = _owner.Transform;
        var p = t.Position;
        return (new Vector2(p.X, p.Y), t.EulerAngles.Z * MathF.PI / 180f);
    }

    /// <summary>Before the solver: a transform moved by code moves the body; scale and layer changes reach the shapes; gravity is applied by scale.</summary>
    public void PushTransform(float dt, Vector2 gravity)
    {
        if (!IsActive) return;
        var (position, angle) = ReadTransform();
        if (Vector2.DistanceSquared(position, _lastPosition) > Epsilon * Epsilon || MathF.Abs(angle - _lastAngle) > Epsilon)
        {
            Body.SetTransform(new AVector2(position.X, position.Y), angle);
            _lastPosition = position;
            _lastAngle = angle;
        }
        for (var i = 0; i < _shapes.Count; i++) _shapes[i].Refresh();

        if (Rigidbody != null && Body.BodyType == BodyType.Dynamic && Rigidbody.GravityScale != 0)
        {
            var v = Body.LinearVelocity;
            Body.LinearVelocity = new AVector2(v.X + gravity.X * Rigidbody.GravityScale * dt, v.Y + gravity.Y * Rigidbody.GravityScale * dt);
        }
    }

    /// <summary>
    /// Whether this body could cross too much of its own solid size in a step of <paramref name="dt"/> for the solver's
    /// overlap test to catch it: a body that moves less than <paramref name="fraction"/> of its smallest solid shape's
    /// half-size (radius, or half the short side of a box) per step always overlaps what it runs into while its centre
    /// is still on the near side. Bodies flagged as bullets always ask for the continuous test.
    /// </summary>
    public bool NeedsContinuousCollision(float dt, float fraction)
    {
        if (Rigidbody == null || !Body.Enabled || Body.BodyType == BodyType.Static) return false;
        if (Rigidbody.IsBullet) return true;
        var smallest = float.MaxValue;
        var reach = 0f;
        for (var i = 0; i < _shapes.Count; i++)
        {
            if (!_shapes[i].IsSolid) continue;
            smallest = MathF.Min(smallest, _shapes[i].HalfSize);
            reach = MathF.Max(reach, _shapes[i].Reach);
        }
        if (smallest == float.MaxValue) return false;
        var v = Body.LinearVelocity;
        var travel = (MathF.Sqrt(v.X * v.X + v.Y * v.Y) + MathF.Abs(Body.AngularVelocity) * reach) * dt;
        return travel >= smallest * fraction;
    }

    /// <summary>After the solver: moving bodies write their pose back to their transforms, within their constraints.</summary>
    public void PullTransform()
    {
        if (Rigidbody == null || !Body.Enabled || Body.BodyType == BodyType.Static) return;
        var p = Body.Position;
        var position = new Vector2(p.X, p.Y);
        var constraints = Rigidbody.Constraints;
        if ((constraints & (RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY)) != 0)
        {
            var v = Body.LinearVelocity;
            if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
            {
                position.X = _lastPosition.X;
                v.X = 0;
            }
            if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
            {
                position.Y = _lastPosition.Y;
                v.Y = 0;
            }
            Body.LinearVelocity = v;
            Body.SetTransform(new AVector2(position.X, position.Y), Body.Rotation);
        }

        var t = _owner.Transform;
        var z = t.Position.Z;
        t.Position = new Vector3(position, z);
        if (!Body.FixedRotation)
        {
            var e = t.EulerAngles;
            t.EulerAngles = new Vector3(e.X, e.Y, Body.Rotation * 180f / MathF.PI);
        }
        var (readPosition, readAngle) = ReadTransform();
        _lastPosition = readPosition;
        _lastAngle = readAngle;
    }
}

/// <summary>The solver's fixture for one collider; rebuilt when the collider's size, scale, offset or kind changes.</summary>
internal sealed class PhysicsShape
{
    const float MinSize = 0.001f;

    readonly Collider2D _collider;
    Fixture? _fixture;
    float _builtScale = float.NaN;
    int _builtLayer = -1;

    public PhysicsShape(PhysicsBody body, Collider2D collider)
    {
        Body = body;
        _collider = collider;
        body.Add(this);
    }

    public PhysicsBody Body { get; }

    public Collider2D Collider => _collider;

    /// <summary>Its leaf in the world's tree of what triggers sweep against, or -1.</summary>
    public int TargetProxy { get; set; } = -1;

    /// <summary>Its place on the world's list of sweep targets, or -1.</summary>
    public int TargetSlot { get; set; } = -1;

    /// <summary>A trigger without a rigid body never meets another such trigger, so it is no sweep target: everything else is.</summary>
    public bool IsSweepTarget => !(_collider.IsTrigger && Body.Rigidbody == null);

    /// <summary>A solid shape (not a trigger) that the solver keeps bodies out of.</summary>
    public bool IsSolid => _fixture != null && !_fixture.IsSensor;

    /// <summary>The circle's radius or half the box's short side, as last built.</summary>
    public float HalfSize { get; private set; }

    /// <summary>How far the shape reaches from its body's centre, as last built: what a turn of the body swings round.</summary>
    public float Reach { get; private set; }

    /// <summary>Where the trigger's centre was at the end of the last sweep.</summary>
    public Vector2? LastSweepCenter { get; set; }

    /// <summary>The shape's place on the world's list of swept triggers, or -1.</summary>
    public int TriggerSlot { get; set; } = -1;

    /// <summary>The layers this shape meets, as last built: what a sweep of it collects.</summary>
    public Category LayerMask { get; private set; }

    /// <summary>The shape's own layer as a category, as last built.</summary>
    public Category Category { get; private set; }

    /// <summary>Kept, out of the simulation, while its object is switched off.</summary>
    public bool IsSuspended { get; private set; }

    public void Suspend()
    {
        IsSuspended = true;
        LastSweepCenter = null;
    }

    public void Resume()
    {
        IsSuspended = false;
        LastSweepCenter = null;
    }

    public void Refresh()
    {
        var scale = _collider.Transform.LossyScale;
        var factor = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (MathF.Abs(factor - _builtScale) > 1e-4f) Rebuild();
        else if (_collider.SceneObject.Layer != _builtLayer) ApplyFilter();
    }

    public void Rebuild()
    {
        if (_fixture != null) Body.Body.Remove(_fixture);
        _fixture = null;

        var body = Body.Body;
        var center = _collider.WorldCenter;
        var bodyPosition = new Vector2(body.Position.X, body.Position.Y);
        var (sin, cos) = MathF.SinCos(-body.Rotation);
        var d = center - bodyPosition;
        var local = new AVector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);

        _fixture = _collider switch
        {
            CircleCollider2D circle => body.CreateCircle(MathF.Max(circle.WorldRadius, MinSize), 1f, local),
            BoxCollider2D box => body.CreateRectangle(
                MathF.Max(box.WorldHalfExtents.X * 2, MinSize), MathF.Max(box.WorldHalfExtents.Y * 2, MinSize), 1f, local),
            _ => throw new InvalidOperationException($"{_collider.GetType().Name} has no physics shape"),
        };
        _fixture.Tag = _collider;
        _fixture.IsSensor = _collider.IsTrigger;
        HalfSize = _collider switch
        {
            CircleCollider2D circle => MathF.Max(circle.WorldRadius, MinSize),
            BoxCollider2D box => MathF.Max(MathF.Min(box.WorldHalfExtents.X, box.WorldHalfExtents.Y), MinSize / 2),
            _ => MinSize,
        };
        Reach = MathF.Sqrt(local.X * local.X + local.Y * local.Y) + _collider.BoundingRadius;
        var material = _collider.SharedMaterial;
        _fixture.Friction = material?.Friction ?? 0.4f;
        _fixture.Restitution = material?.Bounciness ?? 0f;
        var scale = _collider.Transform.LossyScale;
        _builtScale = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        ApplyFilter();
        Body.ApplyMass();
        Body.UpdateSolverBody();
        PhysicsWorld.Instance.TriggerFlagChanged(_collider);
        PhysicsWorld.Instance.TargetChanged(this);
    }

    public void ApplyFilter()
    {
        if (_fixture == null) return;
        var layer = _collider.SceneObject.Layer;
        _builtLayer = layer;
        var world = PhysicsWorld.Instance;
        var mask = 0u;
        for (var other = 0; other < 32; other++)
            if (world.LayersCollide(layer, other)) mask |= 1u << other;
        LayerMask = (Category)mask;
        Category = (Category)(1u << layer);
        _fixture.CollisionCategories = Category;
        // A trigger is found by the world's own sweep, never by the solver: the solver makes no contact for it.
        _fixture.CollidesWith = _fixture.IsSensor ? Category.None : (Category)mask;
    }

    public void Remove()
    {
        PhysicsWorld.Instance.DropTarget(this);
        if (_fixture != null && Body.InWorld) Body.Body.Remove(_fixture);
        _fixture = null;
        Body.Remove(this);
    }
}