/*
 * Finds by reflection which per-frame callbacks a behaviour type overrides, and caches the
 * resulting flags by type so that later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SnackShop.Engine;

/// <summary>The per-frame callbacks a behaviour may override; only overriding types are ticked.</summary>
[Flags]
internal enum TickKinds
{
    None = 0,
    FixedStep = 1,
    Update = 2,
    LateUpdate = 4,
    EndOfFrame = 8,
}

internal static class TickKindCache
{
    private static readonly ConcurrentDictionary<Type, TickKinds> Cache = new();

    public static TickKinds Of(Type type) => Cache.GetOrAdd(type, Compute);

    private static TickKinds Compute(Type type)
    {
        TickKinds kinds = TickKinds.None;
        if (Overrides(type, "OnFixedStep"))
        {
            kinds |= TickKinds.FixedStep;
        }

        if (Overrides(type, "OnUpdate"))
        {
            kinds |= TickKinds.Update;
        }

        if (Overrides(type, "OnLateUpdate"))
        {
            kinds |= TickKinds.LateUpdate;
        }

        if (Overrides(type, "OnEndOfFrame"))
        {
            kinds |= TickKinds.EndOfFrame;
        }

        return kinds;
    }

    /// <summary>
    /// GetBaseDefinition traces an override back to the class that first declared the method, so a
    /// same-named method that hides it with new does not count. The last test rules out a type that
    /// merely inherits Behaviour's own version; an override in an intermediate base class does
    /// count.
    /// </summary>
    private static bool Overrides(Type type, string method)
    {
        MethodInfo? m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
