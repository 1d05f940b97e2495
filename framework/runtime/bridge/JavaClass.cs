namespace Orvo.CrossPlatform;

/// <summary>A handle of a Java class by name, whose static methods and fields are called by name.</summary>
public sealed class JavaClass
{
    public JavaClass(string className)
    {
        Name = className;
        ManagedType = JavaRegistry.Resolve(className);
    }

    public string Name { get; }

    public Type ManagedType { get; }

    public void CallStatic(string methodName, params object?[] args) => JavaRegistry.Invoke(ManagedType, null, methodName, args);

    public T CallStatic<T>(string methodName, params object?[] args) =>
        JavaRegistry.Convert<T>(JavaRegistry.Invoke(ManagedType, null, methodName, args));

    public T GetStatic<T>(string fieldName) => JavaRegistry.Convert<T>(JavaRegistry.Field(ManagedType, fieldName, true).GetValue(null));

    public void SetStatic<T>(string fieldName, T value) => JavaRegistry.Field(ManagedType, fieldName, true).SetValue(null, value);
}