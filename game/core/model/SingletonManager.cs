/// <summary>Holds every plain singleton in first-registration order and updates them each frame.</summary>
public sealed class SingletonManager
{
    static SingletonManager? instance;
    [ThreadStatic] static int rebuildDepth;

    readonly List<Type> order = [];
    readonly Dictionary<Type, Singleton> instances = [];

    public static SingletonManager Instance => instance ??= new SingletonManager();

    /// <summary>
    /// True on a thread that is rebuilding saved objects: singletons constructed there (a loaded
    /// model registry) must not register themselves; the boot installs them on the main thread.
    /// </summary>
    public static bool IsRebuilding => rebuildDepth > 0;

    public static IDisposable BeginRebuild()
    {
        rebuildDepth++;
        return new RebuildScope();
    }

    public T GetInstance<T>() where T : Singleton<T>, new()
    {
        if (instances.TryGetValue(typeof(T), out var found))
            return (T)found;
        return CreatInstance<T>();
    }

    static T CreatInstance<T>() where T : Singleton<T>, new() => new();

    public void RelpaceSingleton(Singleton singleton)
    {
        var type = singleton.GetType();
        if (!instances.ContainsKey(type))
            order.Add(type);
        instances[type] = singleton;
    }

    public void Update(float time)
    {
        for (int i = 0; i < order.Count; i++)
            instances[order[i]].Update(time);
    }

    /// <summary>
    /// Forgets every singleton, so that a test can start the game again in the same process.
    /// </summary>
    public static void ResetAll()
    {
        if (instance == null)
            return;
        foreach (var type in instance.order)
        {
            var baseType = typeof(Singleton<>).MakeGenericType(type);
            baseType.GetMethod(nameof(Singleton<ModelManager>.ForgetInstance), System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)
                ?.Invoke(null, null);
        }
        instance = null;
    }

    sealed class RebuildScope : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done)
                return;
            done = true;
            rebuildDepth--;
        }
    }
}