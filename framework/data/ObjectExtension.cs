using System.Globalization;
using System.Reflection;

namespace Orvo.Util;

/// <summary>Invariant conversion of values to and from text, and access to an object's members by name.</summary>
public static class ObjectExtension
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The value converted to <typeparamref name="T"/> with invariant rules; any failure gives the zero value.</summary>
    public static T CastType<T>(this object? obj)
    {
        if (obj is T same)
        {
            return same;
        }

        if (obj is null)
        {
            return default!;
        }

        try
        {
            var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
            if (target == typeof(string) && obj is float f)
            {
                return (T)(object)f.ToString("G7", CultureInfo.InvariantCulture);
            }

            return (T)Convert.ChangeType(obj, target, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            return default!;
        }
    }

    public static object? GetField(this object obj, string fieldName) => obj.GetType().GetField(fieldName, AnyInstance)?.GetValue(obj);

    public static void SetField(this object obj, string fieldName, object? value) =>
        obj.GetType().GetField(fieldName, AnyInstance)?.SetValue(obj, value);

    public static object? GetProperty(this object obj, string propertyName) =>
        obj.GetType().GetProperty(propertyName, AnyInstance)?.GetValue(obj);

    public static void SetProperty(this object obj, string propertyName, object? value) =>
        obj.GetType().GetProperty(propertyName, AnyInstance)?.SetValue(obj, value);

    /// <summary>Calls the instance method of that name; among overloads the one that fits the arguments is chosen.</summary>
    public static object? InvokeMethod(this object obj, string methodName, object?[]? param)
    {
        var type = obj.GetType();
        var methods = type.GetMember(methodName, MemberTypes.Method, AnyInstance);
        return methods.Length switch
        {
            0 => null,
            1 => ((MethodInfo)methods[0]).Invoke(obj, param),
            _ => type.InvokeMember(methodName, BindingFlags.InvokeMethod | AnyInstance, null, obj, param),
        };
    }
}