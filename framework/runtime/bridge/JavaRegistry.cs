/*
 * Resolves Java class names to managed types and carries out calls on them by reflection.
 * JavaClass and JavaObject come here: Resolve turns a name into a type, Invoke and Field find the
 * member, and Convert shapes the result for the caller. The name table is guarded by one lock, and
 * a type must be registered before a handle is made for its name.
 */
using System.Reflection;

namespace Orvo.CrossPlatform;

/// <summary>
/// The managed objects that answer for Java classes on this platform: each Java class name maps to a managed type whose
/// public methods and fields the bridge calls by name. The reflection array and string classes are always present.
/// </summary>
public static class JavaRegistry
{
    private static readonly Dictionary<string, Type> classes = new(StringComparer.Ordinal);
    private static readonly Lock gate = new();

    static JavaRegistry() => RegisterBuiltIns();

    public static void Register(string className, Type managedType)
    {
        lock (gate)
        {
            classes[className] = managedType;
        }
    }

    public static void Unregister(string className)
    {
        lock (gate)
        {
            classes.Remove(className);
        }

        // Removing either built-in name registers both again, which also undoes a replacement made
        // for the other through Register.
        if (className is "java.lang.reflect.Array" or "java.lang.String")
        {
            RegisterBuiltIns();
        }
    }

    public static Type Resolve(string className)
    {
        lock (gate)
        {
            return classes.TryGetValue(className, out var type)
                ? type
                : throw new JavaException($"java.lang.ClassNotFoundException: {className}");
        }
    }

    internal static object? Invoke(Type type, object? target, string methodName, object?[] args)
    {
        var flags = BindingFlags.Public | (target is null ? BindingFlags.Static : BindingFlags.Instance);
        // Overloads are told apart by name and argument count alone: of two one-parameter
        // overloads, the first that reflection lists is taken, whatever the argument's type.
        var method = type.GetMethods(flags).FirstOrDefault(m => m.Name == methodName && m.GetParameters().Length == args.Length)
            ?? throw new JavaException($"java.lang.NoSuchMethodError: {methodName} with {args.Length} arguments in {type.Name}");
        var parameters = method.GetParameters();
        var values = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
        {
            values[i] = Unwrap(args[i], parameters[i].ParameterType);
        }

        try
        {
            return method.Invoke(target, values);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps an error thrown by the method; the wrapper is taken off so that the
            // error's own message shows. An argument of the wrong type fails before the method
            // runs and does not pass through here.
            throw new JavaException(e.InnerException.Message, e.InnerException);
        }
    }

    internal static FieldInfo Field(Type type, string fieldName, bool isStatic) =>
        type.GetField(fieldName, BindingFlags.Public | (isStatic ? BindingFlags.Static : BindingFlags.Instance))
            ?? throw new JavaException($"java.lang.NoSuchFieldError: {fieldName} in {type.Name}");

    /// <summary>
    /// Tried in order: null gives the default of T (0 for int), a value already of type T is
    /// returned as it is, a JavaObject request wraps the value, and the rest is converted
    /// independently of culture, so an int 5 asked for as long gives 5L.
    /// </summary>
    internal static T Convert<T>(object? value)
    {
        if (value is null)
        {
            return default!;
        }

        if (value is T same)
        {
            return same;
        }

        if (typeof(T) == typeof(JavaObject))
        {
            return (T)(object)new JavaObject(value);
        }

        return (T)System.Convert.ChangeType(value, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Handles are opened only where the parameter cannot take the handle itself. In
    /// JavaReflectArray.set the array handle becomes its object[] target, while the value, declared
    /// as object, stays a JavaObject.
    /// </summary>
    private static object? Unwrap(object? arg, Type parameterType) => arg switch
    {
        JavaObject o when !parameterType.IsInstanceOfType(o) => o.Target,
        JavaClass c when !parameterType.IsInstanceOfType(c) => c.ManagedType,
        _ => arg,
    };

    private static void RegisterBuiltIns()
    {
        Register("java.lang.reflect.Array", typeof(JavaReflectArray));
        Register("java.lang.String", typeof(JavaString));
    }

    /// <summary>The reflection array class: makes arrays of a class and sets their elements.</summary>
    public static class JavaReflectArray
    {
        public static object?[] newInstance(JavaClass componentType, int length) => new object?[length];

        public static void set(object?[] array, int index, object? value) => array[index] = value;
    }

    /// <summary>The string class: a string made from a managed string.</summary>
    public sealed class JavaString(string value)
    {
        public string Value { get; } = value;

        public override string ToString() => Value;
    }
}
