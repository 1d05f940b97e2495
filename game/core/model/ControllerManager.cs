/// <summary>Creates, initialises, starts and updates the game's controllers in their fixed order.</summary>
public sealed class ControllerManager : Singleton<ControllerManager>
{
    /// <summary>The fixed order of the game's controllers; controllers not listed follow in declaration order.</summary>
    public static readonly string[] Order =
    [
        "AvatarController",
        "BuffController",
        "GameController",
        "GuideController",
        "RewardController",
        "SigninController",
        "StateController",
        "ShopController",
        "TechnologyController",
        "UnLockController",
    ];

    public float TimeScale { get; set; } = 1;

    Dictionary<Type, IController>? controllers;
    readonly List<IController> ordered = [];

    public bool IsCreated => controllers != null;

    public void Init(IContext context, GameConfig.IConfigData configData)
    {
        controllers = [];
        ordered.Clear();
        foreach (var type in ControllerTypes())
        {
            var controller = (IController)Activator.CreateInstance(type)!;
            controllers.Add(type, controller);
            ordered.Add(controller);
        }
        foreach (var controller in ordered)
            controller.Init(context, configData);
    }

    /// <summary>Every concrete controller class of the game, in the fixed order.</summary>
    public static List<Type> ControllerTypes()
    {
        var found = TypeExtend.GetSubTypes(typeof(IController))
            .Where(t => !t.IsAbstract && t.IsClass && t.GetConstructor(Type.EmptyTypes) != null)
            .ToList();
        var result = new List<Type>();
        foreach (var name in Order)
        {
            var type = found.Find(t => t.Name == name);
            if (type != null)
                result.Add(type);
        }
        foreach (var type in found)
        {
            if (!result.Contains(type))
                result.Add(type);
        }
        return result;
    }

    /// <summary>
    /// Drops the controllers of a start that failed: each stops hearing events, and the next <see cref="Init"/> makes
    /// new ones over whatever models are then installed.
    /// </summary>
    public void Discard()
    {
        foreach (var controller in ordered)
            (controller as IListeningController)?.StopListening();
        ordered.Clear();
        controllers = null;
        TimeScale = 1;
    }

    public void Start()
    {
        foreach (var controller in ordered)
            controller.Start();
    }

    public override void Update(float deltaTime)
    {
        if (controllers == null)
            return;
        float scaled = TimeScale * deltaTime;
        for (int i = 0; i < ordered.Count; i++)
            ordered[i].Update(scaled);
    }

    public T GetController<T>() where T : class, IController
    {
        if (controllers == null)
            throw new InvalidOperationException("The controllers do not exist yet");
        if (!controllers.TryGetValue(typeof(T), out var controller))
            throw new InvalidOperationException($"No controller {typeof(T).Name}");
        return (T)controller;
    }
}

/// <summary>A registry of entities by key; nothing in the game uses it.</summary>
public sealed class EntityManager : Singleton<EntityManager>
{
    public readonly Dictionary<long, Entity> allEntitys = [];

    public void CreatEntity() { }
}

/// <summary>A generic singleton base with a module map; nothing derives from it.</summary>
public abstract class Manager<T> : Singleton<T> where T : Manager<T>, new()
{
    protected readonly Dictionary<object, object> modules = [];
}

/// <summary>Marks settings-asset classes that designers may create. Informational only.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class CreatAbleAttribute : Attribute;

/// <summary>Marks native callbacks. Informational only.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NativeCallbackAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}