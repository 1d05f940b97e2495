using System.Collections.Concurrent;
using System.Reflection;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Lists component types that a component needs beside it on its object.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequireComponents(params Type[] requiredComponents) : Attribute
{
    private static readonly ConcurrentDictionary<Type, Type[]?> ListedTypes = new();

    public Type[] Types { get; } = requiredComponents;

    /// <summary>Whether the object has every listed type; a class without the mark needs nothing.</summary>
    public static bool Check(Type type, SceneObject target)
    {
        var types = ListedTypes.GetOrAdd(type, static t => t.GetCustomAttribute<RequireComponents>()?.Types);
        if (types is null)
        {
            return true;
        }

        foreach (var required in types)
        {
            if (!EngineObject.Alive(target.GetComponent(required)))
            {
                return false;
            }
        }

        return true;
    }
}