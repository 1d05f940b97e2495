using SnackShop.Engine;

/// <summary>
/// Base of scene components that exist once per type for the run, reached through <see cref="Ins"/>: the first
/// component created registers itself, and when none exists one is made on a hidden object kept across scenes.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour
    where T : MonoSingleton<T>, new()
{
    public static T? Instance;

    public static bool IsAppQuiting;

    static MonoSingleton() => Runtime.OnReset(static () =>
    {
        Instance = null;
        IsAppQuiting = false;
    });

    public static T? Ins
    {
        get
        {
            if (IsAppQuiting || !Runtime.IsPlaying)
            {
                return null;
            }

            if (EngineObject.Alive(Instance))
            {
                return Instance;
            }

            Instance = SceneObject.FindObjectOfType<T>();
            if (!EngineObject.Alive(Instance))
            {
                var host = new SceneObject(typeof(T).Name) { Hidden = true };
                Instance = host.AddComponent<T>();
            }

            return Instance;
        }
    }

    protected override void OnCreate()
    {
        if (Runtime.IsPlaying)
        {
            SceneObject.KeepAcrossScenes(SceneObject);
        }

        IsAppQuiting = false;
        if (!EngineObject.Alive(Instance))
        {
            Instance = (T)this;
        }
    }

    protected override void OnDestroy()
    {
        // Only the registered instance's end clears the registration; a duplicate going away leaves it alone.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            IsAppQuiting = true;
        }
    }
}