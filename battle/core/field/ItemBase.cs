using Orvo.Util;
using Orvo.Physical;

using SnackShop.Engine;
using SnackShop.Engine.Physics;

namespace Dunevolt.Game;

/// <summary>A pickup on the battle field besides balls and bullets: spawned from the field's pool and returned to it when done.</summary>
public abstract class ItemBase : Behaviour
{
    /// <summary>The pickup's picture on the battle window, which follows it.</summary>
    public Transform? Renderer;

    /// <summary>The pickup's collider, when it has one; set on the template.</summary>
    public Collider2D? Collider;

    /// <summary>Forwards the collider's contacts; set on the template.</summary>
    public ColliderListener2D? ColliderListener;

    /// <summary>The pool "Dunevolt" of the battle field.</summary>
    public static Orvo.Pool.Pool? Pool => DunevoltScene.Ins?.Pool;

    /// <summary>Wires a template: the first collider of the object or its children, with a contact listener on its object.</summary>
    public void AutoSetting()
    {
        Collider = SceneObject.GetComponentInChildren<Collider2D>(true);
        if (Collider != null)
            ColliderListener = Collider.SceneObject.GetOrAddComponent<ColliderListener2D>();
    }

    /// <summary>A trigger contact of the pickup's collider, for pickups that listen.</summary>
    public virtual void _OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Back to the pool, deactivated and kept for reuse.</summary>
    public virtual void Despawn() => Pool?.TryDespawn(SceneObject);
}

/// <summary>A pickup with no behaviour of its own; nothing spawns it.</summary>
public sealed class ItemBuff : ItemBase;