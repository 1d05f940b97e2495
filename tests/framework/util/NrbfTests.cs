/*
 * Exercises the binary writer and reader with hand-built objects and checks which types they let
 * through. A contract lists the permitted classes; the same contract normally goes to
 * NrbfWriter.ToBytes and then to NrbfReader.Read, and the copy is compared with the source.
 * Refusal tests use a class missing from the shared contract, or write with a wider contract and
 * read with the narrower one. ToType takes bytes without a contract and is checked for the type it
 * is asked to build.
 */
using System.Formats.Nrbf;
using System.Numerics;
using System.Runtime.Serialization;

using Orvo.Data.Binary;
using Orvo.Util;

namespace Orvo.Framework.Tests.Util;

public class NrbfTests
{
    /// <summary>
    /// The gap before 5 makes the stored number differ from the member's position.
    /// </summary>
    public enum Mood
    {
        Calm,
        Happy = 5,
    }

    /// <summary>
    /// Mixes field kinds on purpose: enum, decimal, date, big integer, collections, array, a field
    /// typed as object and a nullable, besides references to Shelf.
    /// </summary>
    public class Shop
    {
        public string name = "";
        public int level;
        public Mood mood;
        public decimal cash;
        public DateTime opened;
        public BigInteger coins;
        public List<int> counts = [];
        public Dictionary<string, Shelf> shelves = [];
        public HashSet<string> tags = [];
        public Shelf? favourite;
        public int[] slots = [];
        public object? anything;
        public long? maybe;
    }

    public class Shelf
    {
        public string label = "";
        /// <summary>
        /// Points back to the shop that holds the shelf, which closes a cycle.
        /// </summary>
        public Shop? owner;
        public List<Shelf> next = [];
    }

    /// <summary>
    /// Stays out of the shared contract so that the tests have a type to be refused.
    /// </summary>
    public class Intruder
    {
        public int x;
    }

    private static readonly NrbfContract Contract = new NrbfContract().Add(typeof(Shop)).Add(typeof(Shelf)).Add(typeof(Mood));

    [Fact]
    public void A_graph_with_shared_references_cycles_and_big_integers_reads_back_whole()
    {
        var shop = new Shop
        {
            name = "corner",
            level = 7,
            mood = Mood.Happy,
            cash = 12.75m,
            opened = new DateTime(2024, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            coins = BigInteger.Parse("-123456789012345678901234567890"),
            counts = [1, 2, 3],
            tags = ["a", "b"],
            slots = [4, 5],
            anything = 3.5,
            maybe = 9,
        };
        // Both shelves carry the same label, so only object identity tells them apart. They point
        // to each other and to the shop, and the reader must therefore resolve references to
        // objects that are still incomplete.
        var front = new Shelf { label = "front", owner = shop };
        var back = new Shelf { label = "front", owner = shop };
        front.next.Add(back);
        back.next.Add(front);
        shop.shelves["f"] = front;
        shop.shelves["b"] = back;
        shop.favourite = front;

        var bytes = NrbfWriter.ToBytes(shop, Contract);
        // The platform's own decoder must recognise the header, which ties the output to the
        // standard format.
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        var copy = NrbfReader.Read<Shop>(bytes, Contract);

        Assert.Equal(("corner", 7, Mood.Happy, 12.75m, shop.opened, shop.coins), (copy.name, copy.level, copy.mood, copy.cash, copy.opened, copy.coins));
        // DateTime equality compares ticks and ignores the kind, so the comparison above would not
        // notice a lost Utc.
        Assert.Equal(DateTimeKind.Utc, copy.opened.Kind);
        Assert.Equal([1, 2, 3], copy.counts);
        Assert.Equal(new HashSet<string> { "a", "b" }, copy.tags);
        Assert.Equal([4, 5], copy.slots);
        Assert.Equal(3.5, copy.anything);
        Assert.Equal(9L, copy.maybe);
        // The shelf was reachable by two routes before writing and must still be one object, not
        // two equal ones.
        Assert.Same(copy.shelves["f"], copy.favourite);
        Assert.Same(copy, copy.shelves["b"].owner);
        Assert.Same(copy.shelves["f"], copy.shelves["b"].next[0]);
        Assert.Same(copy.shelves["b"], copy.shelves["f"].next[0]);
    }

    /// <summary>
    /// Covers zero, both ends of the 32-bit range, 2 to the power 64, which is one more than an
    /// unsigned 64-bit number can hold, and a long negative value.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    [InlineData("18446744073709551616")]
    [InlineData("-99999999999999999999999999999999999")]
    public void Big_integers_of_every_size_survive(string text)
    {
        var shop = new Shop { coins = BigInteger.Parse(text) };
        Assert.Equal(shop.coins, NrbfReader.Read<Shop>(NrbfWriter.ToBytes(shop, Contract), Contract).coins);
    }

    [Fact]
    public void Plain_values_and_collections_need_no_contract()
    {
        var none = new NrbfContract();
        Assert.Equal(42, NrbfReader.Read<int>(NrbfWriter.ToBytes(42, none), none));
        Assert.Equal("text", NrbfReader.Read<string>(NrbfWriter.ToBytes("text", none), none));
        // The nested table holds a null string and an empty list, and both must survive under an
        // empty contract.
        var table = new Dictionary<int, List<string?>> { [1] = ["x", null], [2] = [] };
        Assert.Equal(table, NrbfReader.Read<Dictionary<int, List<string?>>>(NrbfWriter.ToBytes(table, none), none));
    }

    [Fact]
    public void Types_outside_the_contract_are_refused_on_both_sides()
    {
        Assert.Throws<SerializationException>(() => NrbfWriter.ToBytes(new Intruder(), Contract));

        // The wider contract lets the Intruder into the object field, so the bytes are well formed
        // and the refusal below comes from the reading side.
        var wider = new NrbfContract().Add(typeof(Shop)).Add(typeof(Intruder));
        var bytes = NrbfWriter.ToBytes(new Shop { anything = new Intruder { x = 1 } }, wider);
        Assert.Throws<SerializationException>(() => NrbfReader.Read<Shop>(bytes, Contract));
        Assert.Throws<SerializationException>(() => bytes.ToType<Shop>());
    }

    [Fact]
    public void Bytes_to_object_builds_the_requested_type_and_rejects_noise()
    {
        var bytes = NrbfWriter.ToBytes(new Intruder { x = 5 }, new NrbfContract().Add(typeof(Intruder)));
        Assert.Equal(5, bytes.ToType<Intruder>().x);
        // The payload is valid but its root is an Intruder, so asking for a Shelf fails; the four
        // bytes below are no payload at all and fail with the same exception type.
        Assert.Throws<SerializationException>(() => bytes.ToType<Shelf>());
        Assert.Throws<SerializationException>(() => new byte[] { 1, 2, 3, 4 }.ToType<Intruder>());
    }
}
