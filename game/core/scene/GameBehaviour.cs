using System.Collections;

using SnackShop.Engine;

/// <summary>Called on the components of a pooled object when it returns to its pool.</summary>
public interface IDespawnHandler
{
    void OnDespawn();
}

/// <summary>
/// Base of the game's scene components: models, tables and events at hand, with the component's
/// attribute-bound event handlers tied to its life (bound from creation to destruction or return
/// to its pool, or only while active when <see cref="ListenEventOnlyActive"/> is true).
/// </summary>
public abstract class GameBehaviour : Behaviour, IDespawnHandler
{
    EvnetListener? _evnetListener;
    readonly Dictionary<Type, Routine> corDic = [];

    public EvnetListener evnetListener => _evnetListener ??= new EvnetListener(this);

    /// <summary>True for components that receive events only while active.</summary>
    public virtual bool ListenEventOnlyActive => false;

    protected override void OnCreate() => RegisterEvent();

    /// <summary>A copy made from a template gets its own listener and no running routines.</summary>
    protected override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        _evnetListener = null;
        corDic.Clear();
    }

    protected override void OnEnable() => evnetListener.Register();

    protected override void OnDisable()
    {
        if (ListenEventOnlyActive)
            DeRegisterEvent();
    }

    protected override void OnDestroy() => DeRegisterEvent();

    public virtual void OnDespawn() => DeRegisterEvent();

    public void RegisterEvent()
    {
        if (!ListenEventOnlyActive)
            evnetListener.Register();
    }

    public void DeRegisterEvent() => _evnetListener?.DeRegister();

    public T GetModel<T>() where T : Model, new() => ModelManager.Instance.GetModel<T>();

    public T? GetConfig<T>() where T : GameConfig.Config => ConfigManager.Instance.GetConfig<T>();

    public T GetSignal<T>() where T : SignalBase, new() => SignalManager.Instance.GetSignal<T>();

    public void Dispatch<T>(T type, params object[] args) where T : notnull => EventManager.Instance.Dispatch(type, args);

    public void AddListener<T>(T type, string name) where T : notnull =>
        EventManager.Instance.GetDispatcher<T>().AddListener(type, this, name, 0);

    public void RemoveListener<T>(T type, string name) where T : notnull =>
        EventManager.Instance.GetDispatcher<T>().RemoveListenner(type, this, name);

    public SceneObject? LoadAsset(string path) => ResourcesManager.Instance.LoadAsset<SceneObject>(path);

    public SceneObject? Spawn(string path, Transform? parent) => Spawn(LoadAsset(path), parent);

    public SceneObject? Spawn(SceneObject? template, Transform? parent) => PoolSpawnManager.Instance.Spawn(template, parent);

    public void DeSpawn(SceneObject obj) => PoolSpawnManager.Instance.DeSpawn(obj);

    /// <summary>Invokes the action after that many seconds of game time, or on the next frame for 0 or less.</summary>
    public Routine DoAction(Action action, float delay) => StartRoutine(Delayed(action, delay));

    static IEnumerator Delayed(Action action, float delay)
    {
        if (delay > 0)
            yield return new WaitSeconds(delay);
        else
            yield return null;
        action();
    }

    /// <summary>Runs the routine so that at most one routine of its kind runs on this component.</summary>
    public Routine StartSingleCoroutine(IEnumerator routine)
    {
        var kind = routine.GetType();
        if (corDic.TryGetValue(kind, out var running))
            StopRoutine(running);
        Routine? self = null;
        self = StartRoutine(RunSingle(routine, kind, () => self));
        if (corDic.ContainsKey(kind) || !IsFinished(self))
            corDic[kind] = self;
        return self;
    }

    IEnumerator RunSingle(IEnumerator routine, Type kind, Func<Routine?> self)
    {
        yield return routine;
        if (corDic.TryGetValue(kind, out var current) && ReferenceEquals(current, self()))
            corDic.Remove(kind);
    }

    static bool IsFinished(Routine routine) => routine.IsDone;

    public void Log(object message) => GameLog.Info(message?.ToString() ?? "");

    public void LogError(object message) => GameLog.Error(message?.ToString() ?? "");
}