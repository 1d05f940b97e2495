namespace SnackShop.Engine.Physics;

/// <summary>What a 3D collision handler is told: the collider that was touched and its own.</summary>
public sealed class Collision
{
    internal Collision(Collider own, Collider other)
    {
        OtherCollider = own;
        Collider = other;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider Collider { get; }

    /// <summary>This side's collider.</summary>
    public Collider OtherCollider { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;
}

/// <summary>Implemented by components that want the 3D contacts of the colliders on their object.</summary>
public interface IContactHandler
{
    void OnCollisionEnter(Collision collision) { }

    void OnCollisionStay(Collision collision) { }

    void OnCollisionExit(Collision collision) { }

    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    void OnTriggerExit(Collider other) { }
}