using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Orvo.Physical;

/// <summary>
/// Turns the contact callbacks of the collider on its object into public actions, so another
/// component can follow the contacts of a child's or sibling's collider with += and -=.
/// The stay actions are raised each physics step while a contact lasts.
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

    private readonly List<Collider2D> _inside = [];
    private readonly List<Collision2D> _touching = [];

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

    public void OnTriggerEnter2D(Collider2D other)
    {
        _inside.Add(other);
        onTriggerEnter2D(other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        _inside.Remove(other);
        onTriggerExit2D(other);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        _touching.Add(collision.Copy());
        onCollisionEnter2D(collision);
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        _touching.RemoveAll(c => c.Collider == collision.Collider);
        onCollisionExit2D(collision);
    }

    protected override void OnFixedStep()
    {
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            if (!_inside[i].IsAlive)
            {
                _inside.RemoveAt(i);
                continue;
            }
            onTriggerStay2D(_inside[i]);
        }
        for (var i = 0; i < _touching.Count; i++)
        {
            onCollisionStay2D(_touching[i]);
        }
    }
}