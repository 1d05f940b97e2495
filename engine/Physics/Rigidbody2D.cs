using System.Numerics;

namespace SnackShop.Engine.Physics;

/// <summary>Puts its object under the 2D physics simulation; the colliders on it and below it move with it.</summary>
public sealed class Rigidbody2D : Behaviour
{
    RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    Vector2 _velocity;
    float _angularVelocity;
    bool _simulated = true;
    RigidbodyConstraints2D _constraints;
    float _mass = 1f;

    [field: NotCloned]
    internal PhysicsBody? Body { get; set; }

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            _bodyType = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Multiplies the world's gravity for this body; 0 makes it float.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Linear damping.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The body's mass; its colliders' areas spread it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 0.0001f);
            Body?.ApplySettings();
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Whether the body takes part in the simulation at all.</summary>
    public bool IsSimulated
    {
        get => _simulated;
        set
        {
            _simulated = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Continuous collision for fast dynamic bodies.</summary>
    public bool IsBullet { get; set; }

    public Vector2 Velocity
    {
        get => Body?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            if (Body != null) Body.Velocity = value;
        }
    }

    public float AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value;
        }
    }

    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) Velocity += force / _mass;
        else Body?.AddForce(force);
    }

    protected override void OnEnable() => PhysicsWorld.Instance.AttachBody(this);

    protected override void OnDisable() => PhysicsWorld.Instance.DetachBody(this);

    protected override void OnDestroy() => PhysicsWorld.Instance.DetachBody(this);

    internal Vector2 StoredVelocity => _velocity;

    internal float StoredAngularVelocity => _angularVelocity;
}