using System.Reflection;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Lists component types that a component needs beside it on its object.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequireComponents(params Type[] requiredComponents) : Attribute
{
    public Type[] Types { get; } = requiredComponents;

    /// <summary>Whether the object has every listed type; a class without the mark needs nothing.</summary>
    public static bool Check(Type type, SceneObject target)
    {
        var attribute = type.GetCustomAttribute<RequireComponents>();
        if (attribute is null)
        {
            return true;
        }

        foreach (var required in attribute.Types)
        {
            if (!EngineObject.Alive(target.GetComponent(required)))
            {
                return false;
            }
        }

        return true;
    }
}