using GameConfig;

using SnackShop.Engine;

/// <summary>Sends customers into the shop: one figure per due customer, along the nine path points.</summary>
public class ActorFactory : GameBehaviour
{
    public static ActorFactory? Instance { get; private set; }

    /// <summary>How many pixels of the shop make one world unit of walking speed.</summary>
    public const float PixelsPerUnit = 100;

    public List<Transform> posTrans = [];
    public Transform spwnPos = null!;
    public Transform actorRoot = null!;
    public readonly List<Actor> actors = [];
    public int[] posID = CustomerPath.posID;
    /// <summary>The customer-type table, taken on creation.</summary>
    public GuestVauleCfg? guestCfg;

    /// <summary>The sum of the weights of every row of <see cref="guestCfg"/>, the range of a draw.</summary>
    public float maxRate;

    public List<Actor> Actors => actors;

    /// <summary>Game time at which the next figure held at the door may set off.</summary>
    public float nextDoorTime;

    /// <summary>The figures are pooled templates, built once.</summary>
    [RunBeforeFirstScene]
    public static void RegisterTemplates()
    {
        Resources.Register(CustomerActor.TemplatePath, static () => CustomerActor.Create(null).SceneObject);
        Resources.Register(GameCustomer.TemplatePath, static () => GameCustomer.Create(null).SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        guestCfg = GetConfig<GuestVauleCfg>();
        maxRate = guestCfg == null ? 0 : CustomerPath.MaxRate(guestCfg.configs);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    [ListenEventType(GameEvent.OnAddCustomer)]
    public CustomerActor AddActor(Customer? customer)
    {
        if (customer == null)
        {
            customer = CreatCustomer();
            GetModel<GameModel>().AddCustomer(customer);
        }
        var actor = Spawn(CustomerActor.TemplatePath, actorRoot)!.GetComponent<CustomerActor>()!;
        actors.Add(actor);
        actor.SetData(customer, this);
        return actor;
    }

    // Customers who have left, made new again for the next ones.
    readonly Stack<Customer> left = new();

    /// <summary>Takes back a customer who has left the shop (and the board's list) for a later one.</summary>
    public void Recycle(Customer customer)
    {
        if (left.Count < MaxKeptCustomers)
            left.Push(customer);
    }

    const int MaxKeptCustomers = 64;

    public Customer CreatCustomer()
    {
        var customer = left.TryPop(out var kept) ? kept.Renew() : new Customer();
        InitCustomer(customer);
        return customer;
    }

    public void InitCustomer(Customer customer)
    {
        customer.Pos = spwnPos.LocalPosition;
        customer.blasketId = EngineRandom.Range(0, ActorModel.BasketCount);
        if (GetRandomGuest() is { } row)
        {
            customer.actorId = row.id;
            customer.moveSpeed = EngineRandom.Range(row.MinSpeed, row.MaxSpeed);
        }
    }

    public GuestVaule? GetRandomGuest() =>
        guestCfg == null ? null : CustomerPath.Pick(guestCfg.configs, EngineRandom.Range(0f, maxRate));
}