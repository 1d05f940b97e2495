using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Orvo.Physical;

/// <summary>
/// Turns the 3D contact callbacks of the collider on its object into public actions, so another component can follow
/// the contacts of a child's or sibling's collider with += and -=.
/// </summary>
public class ColliderListener : Behaviour, IContactHandler
{
    private static readonly Action<Collider> NoCollider = static _ => { };
    private static readonly Action<Collision> NoCollision = static _ => { };

    public event Action<Collider> onTriggerEnter = NoCollider;
    public event Action<Collider> onTriggerStay = NoCollider;
    public event Action<Collider> onTriggerExit = NoCollider;
    public event Action<Collision> onCollisionEnter = NoCollision;
    public event Action<Collision> onCollisionStay = NoCollision;
    public event Action<Collision> onCollisionExit = NoCollision;

    /// <summary>Drops every subscriber.</summary>
    public virtual void Clear()
    {
        onTriggerEnter = NoCollider;
        onTriggerStay = NoCollider;
        onTriggerExit = NoCollider;
        onCollisionEnter = NoCollision;
        onCollisionStay = NoCollision;
        onCollisionExit = NoCollision;
    }

    public void OnTriggerEnter(Collider other) => onTriggerEnter(other);

    public void OnTriggerStay(Collider other) => onTriggerStay(other);

    public void OnTriggerExit(Collider other) => onTriggerExit(other);

    public void OnCollisionEnter(Collision collision) => onCollisionEnter(collision);

    public void OnCollisionStay(Collision collision) => onCollisionStay(collision);

    public void OnCollisionExit(Collision collision) => onCollisionExit(collision);
}