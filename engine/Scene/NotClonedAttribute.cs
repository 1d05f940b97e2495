namespace SnackShop.Engine;

/// <summary>
/// Marks a component field that a copy must not take over from its original (a handle to a physics body, a sound
/// voice, a registration): <see cref="SceneObject.Instantiate(SceneObject, Transform?, bool)"/> leaves it at its
/// default in the copy. On an auto-property, write <c>[field: NotCloned]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class NotClonedAttribute : Attribute
{
}