namespace SnackShop.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null, so
/// <c>obj == null</c> and <c>obj != null</c> ask "is it gone?"; <c>is null</c> asks only about the reference.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    /// <summary>Unique for the process; never reused.</summary>
    public int InstanceId { get; }

    public abstract string Name { get; set; }

    /// <summary>False once the object has been destroyed.</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    /// <summary>True for a live object; false for null or a destroyed one.</summary>
    public static bool Alive(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone)
        {
            return aGone && bGone && (a is null || b is null || ReferenceEquals(a, b));
        }

        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => Alive(obj);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";
}