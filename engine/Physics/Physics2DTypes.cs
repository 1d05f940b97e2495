using System.Numerics;

namespace SnackShop.Engine.Physics;

/// <summary>How a body moves: by forces and contacts, by its velocity alone, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>Axes on which a body may not move or turn.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

public enum ForceMode2D
{
    Force,
    Impulse,
}

/// <summary>Surface properties shared by colliders.</summary>
public sealed class PhysicsMaterial2D
{
    public float Friction { get; set; } = 0.4f;

    public float Bounciness { get; set; }
}

/// <summary>One point of a contact between two solid colliders.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, Collider2D Collider, Collider2D OtherCollider);

/// <summary>What a solid contact tells each side: the other collider, its body, the contact points and the relative velocity.</summary>
public sealed class Collision2D
{
    readonly ContactPoint2D[] _contacts;

    internal Collision2D(Collider2D own, Collider2D other, Vector2 relativeVelocity, ContactPoint2D[] contacts)
    {
        OtherCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        _contacts = contacts;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; private set; }

    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; private set; }

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Vector2 RelativeVelocity { get; private set; }

    public IReadOnlyList<ContactPoint2D> Contacts => _contacts;

    /// <summary>
    /// A copy to keep. The record handed to a contact handler is reused for the next contact, so a handler that keeps
    /// a collision beyond its call keeps a copy.
    /// </summary>
    public Collision2D Copy() => new(OtherCollider, Collider, RelativeVelocity, [.. _contacts]);

    /// <summary>
    /// As <see cref="Copy"/>, but refills <paramref name="reuse"/> (a copy kept earlier and let go since) when it holds as
    /// many contact points, so that a holder of copies makes none once it has a few.
    /// </summary>
    public Collision2D CopyInto(Collision2D? reuse)
    {
        if (reuse == null || ReferenceEquals(reuse, this) || reuse._contacts.Length != _contacts.Length) return Copy();
        reuse.OtherCollider = OtherCollider;
        reuse.Collider = Collider;
        reuse.RelativeVelocity = RelativeVelocity;
        _contacts.CopyTo(reuse._contacts, 0);
        return reuse;
    }

    /// <summary>Refills the one-point record that the world reuses for every contact it delivers.</summary>
    internal void Set(Collider2D own, Collider2D other, Vector2 relativeVelocity, in ContactPoint2D contact)
    {
        OtherCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        _contacts[0] = contact;
    }
}

/// <summary>
/// Receives the contacts of the colliders on its object. Contacts are delivered after the physics step,
/// so a handler may deactivate, despawn or destroy objects freely.
/// </summary>
public interface IContactHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }

    void OnCollisionExit2D(Collision2D collision) { }

    void OnTriggerEnter2D(Collider2D other) { }

    void OnTriggerExit2D(Collider2D other) { }
}

/// <summary>The nearest hit of a ray.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool Hit => Collider != null;
}