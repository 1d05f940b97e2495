using System.Collections.Concurrent;
using System.Reflection;

using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Lists component types of which a component needs at least one, in order of preference.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequireOneOfComponents(params Type[] requiredComponents) : Attribute
{
    private static readonly ConcurrentDictionary<Type, Type[]?> ListedTypes = new();

    public Type[] Types { get; } = requiredComponents;

    /// <summary>The first listed component present on the object; none for a class without the mark.</summary>
    public static Component? Find(Type type, SceneObject target)
    {
        var types = ListedTypes.GetOrAdd(type, static t => t.GetCustomAttribute<RequireOneOfComponents>()?.Types);
        if (types is null)
        {
            return null;
        }

        foreach (var candidate in types)
        {
            var component = target.GetComponent(candidate);
            if (EngineObject.Alive(component))
            {
                return component;
            }
        }

        return null;
    }

    public static bool Check(Type type, SceneObject target) => Find(type, target) is not null;
}