using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Orvo.Physical;

/// <summary>
/// Turns the contact callbacks of the collider on its object into public actions, so another
/// component can follow the contacts of a child's or sibling's collider with += and -=.
/// </summary>
public class ColliderListener2D : Behaviour, IContactHandler2D
{
    private static readonly Action<Collider2D> NoCollider = static _ => { };
    private static readonly Action<Collision2D> NoCollision = static _ => { };

    public Action<Collider2D> onTriggerEnter2D = NoCollider;
    public Action<Collider2D> onTriggerStay2D = NoCollider;
    public Action<Collider2D> onTriggerExit2D = NoCollider;
    public Action<Collision2D> onCollisionEnter2D = NoCollision;
    public Action<Collision2D> onCollisionStay2D = NoCollision;
    public Action<Collision2D> onCollisionExit2D = NoCollision;

    /// <summary>Drops every subscriber.</summary>
    public virtual void Claer()
    {
        onTriggerEnter2D = NoCollider;
        onTriggerStay2D = NoCollider;
        onTriggerExit2D = NoCollider;
        onCollisionEnter2D = NoCollision;
        onCollisionStay2D = NoCollision;
        onCollisionExit2D = NoCollision;
    }

    public void OnTriggerEnter2D(Collider2D other) => onTriggerEnter2D(other);

    public void OnTriggerStay2D(Collider2D other) => onTriggerStay2D(other);

    public void OnTriggerExit2D(Collider2D other) => onTriggerExit2D(other);

    public void OnCollisionEnter2D(Collision2D collision) => onCollisionEnter2D(collision);

    public void OnCollisionStay2D(Collision2D collision) => onCollisionStay2D(collision);

    public void OnCollisionExit2D(Collision2D collision) => onCollisionExit2D(collision);
}