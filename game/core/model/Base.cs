using SnackShop.Engine;

/// <summary>The plain-object base of models, entities and data records: models, tables and events at hand.</summary>
public abstract class Base
{
    public T GetModel<T>() where T : Model, new() => ModelManager.Instance.GetModel<T>();

    public T? GetConfig<T>() where T : GameConfig.Config => ConfigManager.Instance.GetConfig<T>();

    public void Dispatch<T>(T type, params object[] args) where T : notnull => EventManager.Instance.Dispatch(type, args);

    public void AddListener<T>(T type, string name) where T : notnull =>
        EventManager.Instance.GetDispatcher<T>().AddListener(type, this, name, 0);

    public void RemoveListener<T>(T type, string name) where T : notnull =>
        EventManager.Instance.GetDispatcher<T>().RemoveListenner(type, this, name);

    /// <summary>Runs a timed routine on the boot object, so that a plain object can wait across frames.</summary>
    public Routine? StartTimer(System.Collections.IEnumerator routine) =>
        GameManager.Instance != null ? GameManager.Instance.StartRoutine(routine) : null;

    public void StopTimer(Routine? routine)
    {
        if (routine != null && GameManager.Instance != null)
            GameManager.Instance.StopRoutine(routine);
    }

    public void Log(object message) => GameLog.Info(message?.ToString() ?? "");

    public void LogError(object message) => GameLog.Error(message?.ToString() ?? "");
}

/// <summary>A saved object with a globally unique identifier.</summary>
public abstract class Entity : Base, ISerializable
{
    [Serialize("guid")]
    public Guid guid { get; set; }

    protected Entity() => guid = Guid.NewGuid();

    protected Entity(SerializationInfo info) => this.Deserialize(info);

    public virtual void GetObjectData(SerializationInfo info) => this.Serialize(info);

    public virtual void OnDestory() { }
}

/// <summary>One of the saved models: the lasting state of a feature.</summary>
public abstract class Model : Base, ISerializable
{
    public bool isLoadData { get; set; }

    protected Model() { }

    protected Model(SerializationInfo info)
    {
        isLoadData = true;
        this.Deserialize(info);
    }

    public virtual void GetObjectData(SerializationInfo info) => this.Serialize(info);

    /// <summary>Called once after a load; models repair or complete their loaded state here.</summary>
    public virtual void OnDeSerialized() { }
}