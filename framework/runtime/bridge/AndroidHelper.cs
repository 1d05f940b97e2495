/*
 * Calls Java code through one object obtained at construction: the class is resolved by name, its
 * static factory is called without arguments, and the returned handle serves the later calls.
 * Instance and static members both go through that handle, which passes them to JavaRegistry for
 * lookup by name.
 */
namespace Orvo.CrossPlatform;

/// <summary>Wraps one Java class and the object its static factory returns, and calls them by method and field name.</summary>
public class AndroidHelper
{
    public AndroidHelper(string packageName, string staticMethodName)
    {
        PackageName = packageName;
        StaticMethodName = staticMethodName;
        // An unregistered packageName throws a JavaException here, before the factory is looked
        // up.
        JavaClass = new JavaClass(packageName);
        JavaInstance = JavaClass.CallStatic<JavaObject>(staticMethodName);
    }

    public string PackageName { get; set; }

    public string StaticMethodName { get; set; }

    public JavaClass JavaClass { get; set; }

    public JavaObject JavaInstance { get; set; }

    public void Invoke(string methodName) => JavaInstance.Call(methodName);

    /// <summary>
    /// The array's elements become the separate arguments, so its length must equal the method's
    /// parameter count.
    /// </summary>
    public void Invoke(string methodName, object?[] args) => JavaInstance.Call(methodName, args);

    public void Invoke(string methodName, string[] values) => JavaInstance.Call(methodName, methodName, _javaArrayFromCSharp(values));

    public T Invoke<T>(string methodName) => JavaInstance.Call<T>(methodName);

    public T Invoke<T>(string methodName, object?[] args) => JavaInstance.Call<T>(methodName, args);

    // Static members are those of the object's own class, which may be another than the factory's.
    public void InvokeStatic(string methodName) => JavaInstance.CallStatic(methodName);

    public void InvokeStatic(string methodName, object?[] args) => JavaInstance.CallStatic(methodName, args);

    public T InvokeStatic<T>(string methodName) => JavaInstance.CallStatic<T>(methodName);

    public T InvokeStatic<T>(string methodName, object?[] args) => JavaInstance.CallStatic<T>(methodName, args);

    public T Get<T>(string fieldName) => JavaInstance.Get<T>(fieldName);

    public void Set<T>(string fieldName, T value) => JavaInstance.Set(fieldName, value);

    public T GetStatic<T>(string fieldName) => JavaInstance.GetStatic<T>(fieldName);

    public void SetStatic<T>(string fieldName, T value) => JavaInstance.SetStatic(fieldName, value);

    /// <summary>
    /// Builds the array through the bridge itself: newInstance yields a handle of an array with
    /// values.Length slots, and set fills each slot with a handle of a string object. An empty
    /// input gives an array of length 0.
    /// </summary>
    public static JavaObject _javaArrayFromCSharp(string[] values)
    {
        var arrayClass = new JavaClass("java.lang.reflect.Array");
        var array = arrayClass.CallStatic<JavaObject>("newInstance", new JavaClass("java.lang.String"), values.Length);
        for (var i = 0; i < values.Length; i++)
        {
            arrayClass.CallStatic("set", array, i, new JavaObject("java.lang.String", values[i]));
        }

        return array;
    }
}
