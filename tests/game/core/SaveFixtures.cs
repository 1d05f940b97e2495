/*
 * Supplies the small saved models that the save tests share, with each saved member tagged by the
 * name it is stored under. ShopFixtureModel reaches its ShelfItem objects through a list, a map
 * and a queue, and an item can point back through owner, so one graph holds shared references and
 * a cycle. The classes pair a public parameterless constructor with a private one that passes
 * SerializationInfo to the base.
 */
using System.Numerics;

namespace SnackShop.Game.Tests.Core;

public enum ShelfState
{
    Idle = 0,
    Selling = 4,
}

/// <summary>A saved model shaped like the game's: observable money, entities shared between a list and a map, a cycle back to the model.</summary>
public sealed class ShopFixtureModel : Model
{
    [Serialize("Money")]
    public TriggerValue<BigInteger> Money = new(0);

    [Serialize("Diamond")]
    public TriggerValue<long> Diamond = new(0);

    [Serialize("items")]
    public List<ShelfItem> Items = [];

    [Serialize("byId")]
    public Dictionary<int, ShelfItem> ById = [];

    [Serialize("seen")]
    public HashSet<ShelfState> Seen = [];

    [Serialize("queue")]
    public Queue<ShelfItem> Waiting = new();

    [Serialize("note")]
    public string? Note;

    /// <summary>
    /// Starts at 3 so that a different number after loading can only have come from the save.
    /// </summary>
    [Serialize("leftDraws")]
    public int LeftDraws { get; set; } = 3;

    public ShopFixtureModel() { }

    ShopFixtureModel(SerializationInfo info) : base(info) { }
}

public sealed class ShelfItem : Entity
{
    [Serialize("level")]
    public int level;

    [Serialize("owner")]
    public ShopFixtureModel? owner;

    [Serialize("state")]
    public TriggerValue<ShelfState> state = new(ShelfState.Idle);

    [Serialize("since")]
    public DateTime since;

    public ShelfItem() { }

    ShelfItem(SerializationInfo info) : base(info) { }
}

public sealed class OtherFixtureModel : Model
{
    [Serialize("count")]
    public int count = 7;

    public OtherFixtureModel() { }

    OtherFixtureModel(SerializationInfo info) : base(info) { }
}
