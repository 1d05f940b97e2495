using SnackShop.Engine;

/// <summary>Model access handed to the controllers.</summary>
public interface IContext
{
    T GetModel<T>() where T : Model, new();
}

/// <summary>Holds the one live instance of each model and is the root of the saved graph.</summary>
public sealed class ModelManager : Singleton<ModelManager>, IContext, ISerializable
{
    [Serialize("Version")]
    public string Version = "";

    [Serialize("modelList")]
    public List<Model> modelList = [];

    /// <summary>The map of an older save form, keyed by class; read, never written.</summary>
    [Serialize("models", deprecated: true)]
    public Dictionary<Type, Model> models = [];

    readonly Dictionary<Type, Model> dic = [];

    public ModelManager() { }

    ModelManager(SerializationInfo info) => this.Deserialize(info);

    /// <summary>The live models in their order of creation.</summary>
    public IReadOnlyCollection<Model> LiveModels => dic.Values;

    public T GetModel<T>() where T : Model, new()
    {
        if (dic.TryGetValue(typeof(T), out var model))
            return (T)model;
        var created = new T();
        dic.Add(typeof(T), created);
        return created;
    }

    public void SetModel<T>(T model) where T : Model => dic[typeof(T)] = model;

    /// <summary>Stamps the running application version.</summary>
    public void Init() => Version = Application.Version;

    public void CreatModels()
    {
        dic.Clear();
        foreach (var type in TypeExtend.GetSubTypes(typeof(Model)))
        {
            if (type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
                continue;
            dic[type] = (Model)Activator.CreateInstance(type)!;
        }
    }

    public void ClearAllModel() => dic.Clear();

    public void OnDeSerialized()
    {
        if (models.Count > 0 && modelList.Count == 0)
            modelList.AddRange(models.Values);
        foreach (var model in modelList)
            dic[model.GetType()] = model;
        foreach (var model in modelList)
            model.OnDeSerialized();
        EventManager.Instance.Dispatch("OnModelDeSerialized");
        GameLog.Info("Model data version:" + Version);
    }

    public void GetObjectData(SerializationInfo info)
    {
        // A manager read from a save whose load has not been completed yet (OnDeSerialized) holds its models in the list
        // only: written as it stands it keeps them, where taking the empty live map would write a save without a game.
        if (dic.Count > 0 || modelList.Count == 0)
        {
            modelList.Clear();
            modelList.AddRange(dic.Values);
        }
        this.Serialize(info);
    }
}