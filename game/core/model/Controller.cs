/// <summary>What the controller registry drives: initialisation, start and the per-frame update.</summary>
public interface IController
{
    void Init(IContext context, GameConfig.IConfigData configData);

    void Start();

    void Update(float deltaTime);
}

/// <summary>A controller whose event handlers can be unbound, when a failed start is thrown away.</summary>
internal interface IListeningController
{
    void StopListening();
}

/// <summary>Base of the game's controllers: one instance per class, reached as <c>Controller&lt;T&gt;.Ins</c>.</summary>
public abstract class Controller<T> : IController, IListeningController where T : Controller<T>
{
    public IContext Context { get; private set; } = null!;
    public GameConfig.IConfigData Config { get; private set; } = null!;
    protected EvnetListener evnetListener = null!;

    public static T Ins => ControllerManager.Instance.GetController<T>();

    public GameConfig.BasicDate BasicCfg => Config.BasicConfic!;

    public virtual void Init(IContext context, GameConfig.IConfigData configData)
    {
        Context = context;
        Config = configData;
        evnetListener = new EvnetListener(this);
        evnetListener.Register();
    }

    public virtual void Start() { }

    void IListeningController.StopListening() => evnetListener?.DeRegister();

    public virtual M GetModel<M>() where M : Model, new() => Context.GetModel<M>();

    public virtual C? GetConfig<C>() where C : GameConfig.Config => Config.GetConfig<C>();

    public virtual void Dispatch<V>(V type, params object[] args) where V : notnull => EventManager.Instance.Dispatch(type, args);

    public virtual void Update(float deltaTime) { }
}