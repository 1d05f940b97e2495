using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>
/// The booted game on its main screen, held steady for measuring: every table slot filled, snacks put on every open
/// shelf slot through the game's own drop (so the customers' pace is worked out as in play), and a set number of
/// customers in the shop, topped up whenever one leaves. <see cref="Check"/> fails unless they walk and pay.
/// </summary>
public sealed class ShopField : IDisposable
{
    public HeadlessHost Host { get; }

    public int Customers { get; }

    public static int Paid;

    static readonly Action CountPaid = static () => Paid++;

    /// <param name="customers">How many customers to keep in the shop; with none, no snack is put on the shelves.</param>
    /// <param name="preferences">Where the game saves (in memory when not given).</param>
    /// <param name="startUtc">The clock's start (the headless host's set date when not given).</param>
    public ShopField(int customers, IPreferences? preferences = null, DateTime? startUtc = null)
    {
        Customers = customers;
        SingletonManager.ResetAll();
        GameBoot.RegisterScenes();
        GameSetting.openGuide = false;
        var options = new HeadlessOptions { FirstScene = GameBoot.StartScene, Preferences = preferences };
        if (startUtc is { } start)
            options = options with { StartUtc = start };
        Host = new HeadlessHost(options);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (UIManager.CurrentWindowType != WindowType.Main || SceneObject.FindObjectOfType<TableSlotItemController>() == null)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("the main screen did not come up");
            Host.StepFrame();
            Thread.Sleep(1);
        }
        var board = ModelManager.Instance.GetModel<GameModel>();
        int level = 1;
        foreach (var slot in board.tableSlots)
        {
            if (slot.element == null)
                board.AddElementOnTable(new Element(1 + level++ % 6), slot);
        }
        if (customers == 0)
            return;
        var onTable = board.tableElements.Values.ToList();
        int next = 0;
        foreach (var shelf in board.shelfes)
        {
            foreach (var s in shelf.shelfSlots)
            {
                if (!s.isLock && s.element == null && next < onTable.Count)
                    GameController.Ins.DropElementToShelf(onTable[next++], s);
            }
        }
        SceneObject.FindObjectOfType<ActorFactory>()!.SceneObject.AddComponent<CustomerKeeper>().Target = customers;
    }

    /// <summary>Runs the shop a while, then fails unless it holds its customers, walking, and they pay.</summary>
    public void Settle(double seconds = 30)
    {
        Host.StepSeconds(seconds);
        Check();
    }

    public void Check()
    {
        int paid = Paid;
        var walkingAt = new Dictionary<Actor, System.Numerics.Vector3>();
        foreach (var a in Actors)
            walkingAt[a] = a.Transform.Position;
        Host.StepSeconds(5);
        int have = Actors.Count;
        if (have < Customers - Customers / 20)
            throw new InvalidOperationException($"{have} customers in the shop, not {Customers}");
        if (Customers == 0)
            return;
        int moved = walkingAt.Count(p => p.Key.SceneObject.ActiveSelf && p.Key.Transform.Position != p.Value);
        if (moved < Customers / 2)
            throw new InvalidOperationException($"{moved} of {walkingAt.Count} customers walked");
        if (Paid == paid)
            throw new InvalidOperationException("no customer paid");
    }

    /// <summary>The customers in the shop now.</summary>
    public static List<Actor> Actors => ActorFactory.Instance?.Actors ?? [];

    public void Dispose() => Host.Dispose();

    /// <summary>Sends a new customer in whenever fewer than the target are in the shop.</summary>
    public sealed class CustomerKeeper : Behaviour
    {
        public int Target;

        protected override void OnUpdate()
        {
            if (ActorFactory.Instance is not { } factory)
                return;
            while (factory.Actors.Count < Target)
                factory.AddActor(null).onCheckOut += CountPaid;
        }
    }
}