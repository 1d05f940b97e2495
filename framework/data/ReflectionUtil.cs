/*
 * Answers questions about types through reflection and reads or writes public properties by name.
 * GetValue and SetValue deal with a null target first, then share PublicProperty, which throws
 * when the name is not found. GetSubClasses filters one module's types through IsSubClass. The
 * namespace and caller queries depend on the call stack, so wrapping them in a helper changes
 * their answer.
 */
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvo.Util;

/// <summary>Questions about types (subclasses, namespaces, static members, attributes, callers) and properties by name.</summary>
public class ReflectionUtil
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static T? GetAttribute<T>(Type type)
        where T : Attribute => type.GetCustomAttributes(typeof(T), false).FirstOrDefault() as T;

    public static T? GetAttribute<T>(MethodInfo method)
        where T : Attribute => method.GetCustomAttributes(typeof(T), false).FirstOrDefault() as T;

    public static T GetValue<T>(object? target, string propertyName) =>
        target is null ? default! : PublicProperty(target, propertyName).GetValue(target).CastType<T>();

    /// <summary>
    /// Returns false only for a null target. The value goes to reflection as it is, without the
    /// CastType conversion GetValue applies.
    /// </summary>
    public static bool SetValue<T>(object? target, string propertyName, T value)
    {
        if (target is null)
        {
            return false;
        }

        PublicProperty(target, propertyName).SetValue(target, value);
        return true;
    }

    public static List<FieldInfo> GetAllStaticFields(Type type) => [.. type.GetFields(AnyStatic | BindingFlags.DeclaredOnly)];

    /// <summary>
    /// Searches only the module that defines the base type; IsPublic leaves out nested types, even
    /// public ones.
    /// </summary>
    public static List<Type> GetSubClasses(Type type) =>
        [.. type.Module.GetTypes().Where(candidate => candidate.IsPublic && IsSubClass(candidate, type))];

    public static bool IsSubClass(Type type, Type baseType)
    {
        // Starting at BaseType means a type is not its own subclass, and an interface passed as
        // baseType never matches.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t == baseType)
            {
                return true;
            }
        }

        return false;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static List<Type> GetClassesInNamespace(string namespcae) =>
        [.. Assembly.GetCallingAssembly().ManifestModule.GetTypes()
            .Where(t => t.IsClass && t.FullName is { } name && name.Contains(namespcae, StringComparison.Ordinal))];

    /// <summary>
    /// Frame 0 is this method and frame 1 its caller; inlining would shift the count.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static MethodBase? GetCurrentMethod() => new StackFrame(1).GetMethod();

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static MethodBase? GetFatherMethod() => new StackFrame(2).GetMethod();

    public static List<MethodInfo>? GetStaticMethods(Type type) => type.IsClass ? [.. type.GetMethods(AnyStatic)] : null;

    private static PropertyInfo PublicProperty(object target, string propertyName) =>
        target.GetType().GetProperty(propertyName)
            ?? throw new MissingMemberException(target.GetType().FullName, propertyName);
}
