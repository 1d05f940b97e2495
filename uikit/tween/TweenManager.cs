using SnackShop.Engine;

namespace Orvo.UI.Tween;

/// <summary>
/// The one hidden driver of all tweens: each engine phase steps a copy of the registered set,
/// so a tween may start or stop tweens (itself included) while it is stepped.
/// </summary>
public sealed class TweenManager : Behaviour
{
    public static TweenManager? Instance { get; private set; }
    public static bool IsAppQuiting { get; private set; }

    public TweenPool? Pool { get; set; }
    public HashSet<TweenBase> CacheList { get; } = [];
    public HashSet<TweenBase> PlayList { get; } = [];

    /// <summary>The driver, made on first request; none while the application quits.</summary>
    public static TweenManager? Ins
    {
        get
        {
            if (IsAppQuiting || !Runtime.IsPlaying)
            {
                return null;
            }
            if (Instance is not null && Instance.IsAlive)
            {
                return Instance;
            }
            Instance = SceneObject.FindObjectOfType<TweenManager>();
            if (Instance is null || !Instance.IsAlive)
            {
                var host = new SceneObject(nameof(TweenManager)) { Hidden = true };
                Instance = host.AddComponent<TweenManager>();
            }
            return Instance;
        }
    }

    /// <summary>A new run of the engine starts with no driver and may make one again.</summary>
    static TweenManager() => Runtime.OnReset(static () =>
    {
        Instance = null;
        IsAppQuiting = false;
    });

    public void Add(TweenBase tween) => CacheList.Add(tween);

    public void Remove(TweenBase tween) => CacheList.Remove(tween);

    public void SyncPlayList()
    {
        PlayList.Clear();
        foreach (var tween in CacheList)
        {
            PlayList.Add(tween);
        }
    }

    protected override void OnCreate()
    {
        Instance ??= this;
        SceneObject.KeepAcrossScenes(SceneObject);
        IsAppQuiting = false;
        Pool ??= SceneObject.AddComponent<TweenPool>();
    }

    protected override void OnUpdate()
    {
        SyncPlayList();
        foreach (var tween in PlayList)
        {
            tween.UpdateBehaviour();
        }
    }

    protected override void OnLateUpdate()
    {
        SyncPlayList();
        foreach (var tween in PlayList)
        {
            tween.LateUpdateBehaviour();
        }
    }

    protected override void OnFixedStep()
    {
        SyncPlayList();
        foreach (var tween in PlayList)
        {
            tween.FixedUpdateBehaviour();
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            IsAppQuiting = true;
        }
    }
}