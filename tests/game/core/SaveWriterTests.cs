/*
 * Pins down the exact bytes the save writer produces and checks that repeating a save allocates
 * nothing. EveryKindFixtureModel gathers many value kinds with fixed contents, and FixedGraph adds
 * it to a shop graph whose guids and dates are fixed as well. The test hashes the two models
 * together, compares the two ways of getting the output, then measures a repeated save of the shop
 * alone. Changing any value in either model or in the graph changes the digest.
 */
using System.Numerics;
using System.Security.Cryptography;

namespace SnackShop.Game.Tests.Core;

/// <summary>Every kind of saved value the writer knows, in one model.</summary>
public sealed class EveryKindFixtureModel : Model
{
    /// <summary>
    /// With Never below it, covers a nullable date both set and null; the kind is Local, while the
    /// dates in the graph are Utc.
    /// </summary>
    [Serialize("when")] public DateTime? When = new DateTime(2024, 2, 29, 23, 59, 58, DateTimeKind.Local);
    [Serialize("never")] public DateTime? Never;
    [Serialize("owed")] public BigInteger Owed = -BigInteger.Pow(3, 90);
    [Serialize("zero")] public BigInteger Zero;
    [Serialize("id")] public Guid Id = new("0f1e2d3c-4b5a-6978-8796-a5b4c3d2e1f0");
    /// <summary>
    /// Pushed in order, so 3 is on top; enumerating a stack yields 3, 2, 1, and a reader has to
    /// undo that order.
    /// </summary>
    [Serialize("undo")] public Stack<int> Undo = new([1, 2, 3]);
    [Serialize("best")] public Dictionary<string, long> Best = new() { ["a"] = long.MinValue, ["b"] = 12 };
    [Serialize("states")] public ShelfState[] States = [ShelfState.Selling, ShelfState.Idle];
    [Serialize("levels")] public int[] Levels = [4, -5, 6];
    /// <summary>
    /// Boxed values of different types in one list, with a null between them, so each element needs
    /// its own type recorded.
    /// </summary>
    [Serialize("mixed")] public List<object?> Mixed = [7, "seven", null, 7.5, ShelfState.Selling, 'x'];
    [Serialize("ratio")] public double Ratio = -0.1;
    [Serialize("flag")] public bool Flag = true;
    [Serialize("span")] public TimeSpan Span = TimeSpan.FromMinutes(-90);
    [Serialize("price")] public decimal Price = 12.5m;
    [Serialize("small")] public float Small = float.Epsilon;
    [Serialize("tiny")] public sbyte Tiny = -3;
    [Serialize("wide")] public ulong Wide = ulong.MaxValue;
}

[Collection(GameState.Name)]
public sealed class SaveWriterTests
{
    static SaveWriterTests() => VersionDeserializationBinder.AddSavedAssembly(typeof(SaveWriterTests).Assembly);

    static ModelManager FixedGraph()
    {
        SingletonManager.ResetAll();
        var models = ModelManager.Instance;
        models.Version = "1.2.3";
        var shop = models.GetModel<ShopFixtureModel>();
        shop.Money.Value = BigInteger.Pow(10, 40) + 7;
        shop.Diamond.Value = 1234567890123;
        // The guids are given explicitly because a fresh one on each run would change the bytes
        // and the digest.
        var a = new ShelfItem { level = 3, owner = shop, since = new DateTime(2025, 5, 4, 3, 2, 1, DateTimeKind.Utc), guid = new Guid(1, 2, 3, [4, 5, 6, 7, 8, 9, 10, 11]) };
        var b = new ShelfItem { level = 5, owner = shop, guid = new Guid(12, 13, 14, [15, 16, 17, 18, 19, 20, 21, 22]) };
        b.state.Value = ShelfState.Selling;
        shop.Items.AddRange([a, b, a]);
        shop.ById[3] = a;
        shop.ById[5] = b;
        shop.Seen.Add(ShelfState.Selling);
        shop.Waiting.Enqueue(b);
        // Text outside ASCII: these 6 characters take 9 bytes in UTF-8, so a length counted in
        // characters would come out wrong.
        shop.Note = "café ☕";
        // Called for its effect: asking for the model makes it and puts it in the registry.
        models.GetModel<EveryKindFixtureModel>();
        return models;
    }

    /// <summary>What the writer wrote for this graph before it kept its buffers: 2,336 bytes of this digest.</summary>
    const string Digest = "63293BDE2C54953FDB70CD3268CEE5D1D0504A20812CECC82938CE2562C87410";

    [Fact]
    public void A_save_is_written_byte_for_byte_as_before_and_a_steady_save_allocates_nothing()
    {
        var shop = FixedGraph().GetModel<ShopFixtureModel>();
        var every = ModelManager.Instance.GetModel<EveryKindFixtureModel>();
        object[] root = [shop, every];
        var first = SerializeManager.Instance.SerializeToBytes(root)!;
        Assert.Equal(2336, first.Length);
        Assert.Equal(Digest, Convert.ToHexString(SHA256.HashData(first)));
        Assert.Equal(first, SerializeManager.Instance.SerializeToBuffer(root)!.Value.ToArray());

        // The shop's save again, through the kept buffers: the same bytes, and nothing allocated for them.
        var shopBytes = SerializeManager.Instance.SerializeToBytes(shop)!;
        // Nothing but the one save stands between the two readings, since any copy or assertion
        // there would be counted too. The shop was saved just before, so buffers have already
        // grown to the needed size.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = SerializeManager.Instance.SerializeToBuffer(shop)!.Value;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(again.Span.SequenceEqual(shopBytes));
        Assert.Equal(0, allocated);
    }
}
