using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Orvo.Physical;

/// <summary>
/// Turns the contact callbacks of the collider on its object into public actions, so another
/// component can follow the contacts of a child's or sibling's collider with += and -=.
/// The stay actions are raised each physics step while a contact lasts. A collider that is switched off or destroyed
/// while touching leaves without an exit, so its stay ends with it; a listener that is switched off forgets its contacts.
/// The collision a stay action is handed is the listener's own copy, refilled for a later contact once this one ends.
/// </summary>
public class ColliderListener2D : Behaviour, IContactHandler2D
{
    private static readonly Action<Collider2D> NoCollider = static _ => { };
    private static readonly Action<Collision2D> NoCollision = static _ => { };

    public event Action<Collider2D> onTriggerEnter2D = NoCollider;
    public event Action<Collider2D> onTriggerStay2D = NoCollider;
    public event Action<Collider2D> onTriggerExit2D = NoCollider;
    public event Action<Collision2D> onCollisionEnter2D = NoCollision;
    public event Action<Collision2D> onCollisionStay2D = NoCollision;
    public event Action<Collision2D> onCollisionExit2D = NoCollision;

    private readonly List<Collider2D> _inside = [];
    private readonly List<Collision2D> _touching = [];
    // Copies of contacts that ended, refilled for the next ones: a steady stream of contacts makes no new copies.
    private readonly List<Collision2D> _spare = [];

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
        Collision2D? reuse = null;
        if (_spare.Count > 0)
        {
            reuse = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        _touching.Add(collision.CopyInto(reuse));
        onCollisionEnter2D(collision);
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            var kept = _touching[i];
            if (kept.Collider == collision.Collider && kept.OtherCollider == collision.OtherCollider) Let(i);
        }
        onCollisionExit2D(collision);
    }

    protected override void OnDisable()
    {
        _inside.Clear();
        _spare.AddRange(_touching);
        _touching.Clear();
    }

    protected override void OnFixedStep()
    {
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            if (!Touches(_inside[i]))
            {
                _inside.RemoveAt(i);
                continue;
            }
            onTriggerStay2D(_inside[i]);
        }
        for (var i = _touching.Count - 1; i >= 0; i--)
        {
            if (!Touches(_touching[i].Collider) || !Touches(_touching[i].OtherCollider))
            {
                Let(i);
                continue;
            }
            onCollisionStay2D(_touching[i]);
        }
    }

    private void Let(int index)
    {
        _spare.Add(_touching[index]);
        _touching.RemoveAt(index);
    }

    private static bool Touches(Collider2D collider) => collider.IsAlive && collider.IsActiveAndEnabled;
}