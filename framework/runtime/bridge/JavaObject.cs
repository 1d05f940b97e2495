/*
 * Pairs a managed object with by-name access to its public members, passing each call and field
 * access to JavaRegistry under the object's runtime type. Typed results come back through
 * JavaRegistry.Convert, which wraps a returned object in a new handle when a JavaObject is asked
 * for.
 */
namespace Orvo.CrossPlatform;

/// <summary>A handle of a Java object, whose methods and fields are called by name.</summary>
public sealed class JavaObject
{
    public JavaObject(string className, params object?[] args)
    {
        Class = new JavaClass(className);
        // Arguments reach the constructor as given, without the unwrapping that
        // JavaRegistry.Invoke does for method arguments.
        Target = Activator.CreateInstance(Class.ManagedType, args)
            ?? throw new JavaException($"java.lang.InstantiationException: {className}");
    }

    /// <summary>
    /// Used by JavaRegistry.Convert for a result, where no Java class name is at hand.
    /// </summary>
    internal JavaObject(object target)
    {
        Target = target;
        Class = null;
    }

    /// <summary>The class the object was made from by name; none for an object that a call returned.</summary>
    public JavaClass? Class { get; }

    public object Target { get; }

    public void Call(string methodName, params object?[] args) => JavaRegistry.Invoke(Target.GetType(), Target, methodName, args);

    public T Call<T>(string methodName, params object?[] args) =>
        JavaRegistry.Convert<T>(JavaRegistry.Invoke(Target.GetType(), Target, methodName, args));

    public T Get<T>(string fieldName) => JavaRegistry.Convert<T>(JavaRegistry.Field(Target.GetType(), fieldName, false).GetValue(Target));

    public void Set<T>(string fieldName, T value) => JavaRegistry.Field(Target.GetType(), fieldName, false).SetValue(Target, value);

    /// <summary>
    /// The null target makes JavaRegistry search static methods; statics inherited from a base type
    /// are not found.
    /// </summary>
    public void CallStatic(string methodName, params object?[] args) => JavaRegistry.Invoke(Target.GetType(), null, methodName, args);

    public T CallStatic<T>(string methodName, params object?[] args) =>
        JavaRegistry.Convert<T>(JavaRegistry.Invoke(Target.GetType(), null, methodName, args));

    public T GetStatic<T>(string fieldName) => JavaRegistry.Convert<T>(JavaRegistry.Field(Target.GetType(), fieldName, true).GetValue(null));

    public void SetStatic<T>(string fieldName, T value) => JavaRegistry.Field(Target.GetType(), fieldName, true).SetValue(null, value);

    public override string ToString() => Target.ToString() ?? "";
}
