using System.Runtime.CompilerServices;

/// <summary>
/// One boxed object per event value, so that dispatching an enum event allocates nothing (the
/// board dispatches some every frame). Values outside the cached range are boxed as usual.
/// </summary>
internal static class BoxedKey<T> where T : notnull
{
    const int Cached = 4096;
    static readonly object?[]? boxes = typeof(T).IsEnum && Unsafe.SizeOf<T>() == sizeof(int) ? new object?[Cached] : null;

    public static object Of(T value)
    {
        if (boxes == null)
            return value;
        int index = Unsafe.As<T, int>(ref value);
        if ((uint)index >= Cached)
            return value;
        return boxes[index] ??= value;
    }
}