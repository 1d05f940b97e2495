/// <summary>Base of the plain (non-component) process-wide singletons that the boot updates each frame.</summary>
public abstract class Singleton
{
    public virtual void Update(float time) { }
}

/// <summary>A plain singleton with one cached instance per concrete class.</summary>
public abstract class Singleton<T> : Singleton where T : Singleton<T>, new()
{
    static T? instance;

    protected Singleton()
    {
        if (instance != null || SingletonManager.IsRebuilding)
            return;
        instance = (T)this;
        SingletonManager.Instance.RelpaceSingleton(this);
    }

    public static T Instance
    {
        get => instance ??= SingletonManager.Instance.GetInstance<T>();
        set
        {
            instance = value;
            SingletonManager.Instance.RelpaceSingleton(value);
        }
    }

    /// <summary>True once an instance has been created or installed.</summary>
    public static bool HasInstance => instance != null;

    internal static void ForgetInstance() => instance = null;
}