using System.Reflection;

using GameConfig;

using SnackShop.Game.Tests.Core;
using SnackShop.Testing;

namespace SnackShop.Game.Tests.Merge;

/// <summary>
/// A fresh new game with the real tables and every controller started, the starting boxes taken away,
/// and a record of every board, player, shop, technology and unlock event dispatched.
/// </summary>
public sealed class MergeWorld : IDisposable
{
    public const string Collection = GameState.Name;

    public readonly List<(object Event, object[] Args)> Events = [];

    public MergeWorld()
    {
        ShopWorld.Start();
        Board.queue.Clear();
        Record<GameEvent>();
        Record<GameStateEvent>();
        Record<ShopEvent>();
        Record<TechnologyEvent>();
        Record<UnlockEvent>();
    }

    public GameController Game => GameController.Ins;
    public StateController StateCtl => StateController.Ins;
    public ShopController Shop => ShopController.Ins;
    public GameModel Board => ModelManager.Instance.GetModel<GameModel>();
    public StateModel State => ModelManager.Instance.GetModel<StateModel>();
    public StoreModel Store => ModelManager.Instance.GetModel<StoreModel>();
    public TechnologyModel Tech => ModelManager.Instance.GetModel<TechnologyModel>();
    public BasicDate Basic => ConfigManager.Instance.BasicConfic!;

    public T Config<T>() where T : Config => ConfigManager.Instance.GetConfig<T>()!;

    /// <summary>The rows of a table in table order, as a list for queries.</summary>
    public static List<T> Rows<T>(Config<T> table) where T : class, IConfig
    {
        var list = new List<T>();
        foreach (T row in table)
            list.Add(row);
        return list;
    }

    public TableSlot Slot(int pos) => Board.GetTableSlotByPos(pos)!;

    /// <summary>Puts a new element of that level on the slot at <paramref name="pos"/>, in the given state.</summary>
    public Element Place(int level, int pos, Element.State state = Element.State.Idle)
    {
        var e = new Element(level) { state = Element.State.Idle };
        Board.AddElementOnTable(e, Slot(pos));
        if (state == Element.State.Selling)
            Game.DropElementToShelf(e, Board.FindEmptyShelfSlot()!);
        else if (state == Element.State.Boxing)
            e.state = Element.State.Boxing;
        Assert.Equal(state, e.state);
        return e;
    }

    public void Frame(float dt) => ControllerManager.Instance.Update(dt);

    public IEnumerable<object[]> Of(object value) => Events.Where(e => e.Event.Equals(value)).Select(e => e.Args);

    public int Count(object value) => Of(value).Count();

    void Record<T>() where T : struct, Enum
    {
        var dispatcher = EventManager.Instance.GetDispatcher<T>();
        var method = typeof(Recorder).GetMethod(nameof(Recorder.On), BindingFlags.Instance | BindingFlags.Public)!;
        foreach (var value in Enum.GetValues<T>())
            dispatcher.AddListener(value, new Recorder(value, Events), method, int.MaxValue);
    }

    /// <summary>A customer-type row as the table would hold it.</summary>
    public static GuestVaule GuestRow(int id, float weight)
    {
        string json = $$"""{"configs":[{"id":{{id}},"name":"","UnlockLV":1,"RefreshPro":{{weight}},"MinSpeed":1,"MaxSpeed":1}]}""";
        var table = (GuestVauleCfg)ConfigLoader.Parse(typeof(GuestVauleCfg), json, "test");
        table.Init();
        return table[id]!;
    }

    public void Dispose() => SingletonManager.ResetAll();

    sealed class Recorder(object value, List<(object, object[])> sink)
    {
        public void On(object[] args) => sink.Add((value, args));
    }
}