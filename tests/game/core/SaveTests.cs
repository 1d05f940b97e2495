/*
 * Checks that a model graph survives being written and read back, and that damaged, forged or
 * older saves are handled without building unexpected classes. BuildGraph fills the model
 * registry, RoundTrip passes it through SerializeManager, and other tests call RecordStreamWriter
 * and RecordStreamReader directly so they can supply their own binder or bytes. The registry and
 * the serializer are singletons, so the tests that use them reset them before filling or loading
 * anything. The last two tests load through Preferences on a headless host.
 */
using Orvo.Data.Binary;

using System.Numerics;
using System.Text;

using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class SaveTests
{
    /// <summary>
    /// Runs before the class is first used, so the binder already accepts the fixture classes of
    /// this test assembly when the first graph is saved or read.
    /// </summary>
    static SaveTests() => VersionDeserializationBinder.AddSavedAssembly(typeof(SaveTests).Assembly);

    /// <summary>
    /// Builds the graph that most tests here save: two items, both owned by the shop, reachable by
    /// several routes. The reset comes first because GetModel works on a shared registry, which
    /// could still hold values from an earlier test.
    /// </summary>
    static ModelManager BuildGraph()
    {
        SingletonManager.ResetAll();
        var models = ModelManager.Instance;
        models.Version = "1.2.3";
        var shop = models.GetModel<ShopFixtureModel>();
        shop.Money.Value = BigInteger.Pow(10, 40) + 7;
        shop.Diamond.Value = 1234567890123;
        var a = new ShelfItem { level = 3, owner = shop, since = new DateTime(2025, 5, 4, 3, 2, 1, DateTimeKind.Utc) };
        var b = new ShelfItem { level = 5, owner = shop };
        b.state.Value = ShelfState.Selling;
        // Item a goes in twice, so entries 0 and 2 must come back as one object rather than two
        // equal copies.
        shop.Items.AddRange([a, b, a]);
        shop.ById[3] = a;
        shop.ById[5] = b;
        shop.Seen.Add(ShelfState.Selling);
        shop.Waiting.Enqueue(b);
        // Differs from the initial 3, so a load that skipped this property would be noticed.
        shop.LeftDraws = 1;
        return models;
    }

    /// <summary>
    /// Saves the registry and returns the loaded copy, which by then is also the current singleton.
    /// The copy is installed before OnDeSerialized, so whatever that call reads from the singleton
    /// is the loaded registry and not the one that was saved.
    /// </summary>
    static ModelManager RoundTrip(ModelManager models)
    {
        var bytes = SerializeManager.Instance.SerializeToBytes(models);
        Assert.NotNull(bytes);
        var loaded = Assert.IsType<ModelManager>(SerializeManager.Instance.DeSerializeFromBytes(bytes!));
        Singleton<ModelManager>.Instance = loaded;
        loaded.OnDeSerialized();
        return loaded;
    }

    [Fact]
    public void The_model_graph_comes_back_with_shared_references_cycles_and_big_numbers()
    {
        var original = BuildGraph();
        // The guid is taken before the round trip, because the item has to keep its identity and
        // not just its level.
        var originalGuid = original.GetModel<ShopFixtureModel>().Items[0].guid;
        var loaded = RoundTrip(original);
        Assert.NotSame(original, loaded);
        var shop = loaded.GetModel<ShopFixtureModel>();

        Assert.True(shop.isLoadData);
        Assert.Equal("1.2.3", loaded.Version);
        Assert.Equal(BigInteger.Pow(10, 40) + 7, shop.Money.Value);
        Assert.Equal(1234567890123, shop.Diamond.Value);
        Assert.Equal(3, shop.Items.Count);
        // Same rather than Equal: a reader that rebuilt an item for each place it appears would
        // pass an equality check on values but break the sharing.
        Assert.Same(shop.Items[0], shop.Items[2]);
        Assert.Same(shop.Items[0], shop.ById[3]);
        Assert.Same(shop.ById[5], shop.Waiting.Peek());
        Assert.Same(shop, shop.Items[1].owner);
        Assert.Equal(originalGuid, shop.Items[0].guid);
        Assert.Equal(ShelfState.Selling, shop.Items[1].state.Value);
        Assert.Equal(new DateTime(2025, 5, 4, 3, 2, 1, DateTimeKind.Utc), shop.Items[0].since);
        Assert.Contains(ShelfState.Selling, shop.Seen);
        Assert.Equal(1, shop.LeftDraws);
        Assert.Null(shop.Note);
    }

    /// <summary>
    /// The saved graph never asks for OtherFixtureModel, so GetModel has to make it after loading.
    /// Its count is then the initial 7 and its isLoadData stays false, while the shop, which was in
    /// the save, reports true.
    /// </summary>
    [Fact]
    public void A_model_missing_from_the_save_is_made_fresh_and_kept_ones_are_marked_loaded()
    {
        var loaded = RoundTrip(BuildGraph());
        Assert.True(loaded.GetModel<ShopFixtureModel>().isLoadData);
        var fresh = loaded.GetModel<OtherFixtureModel>();
        Assert.False(fresh.isLoadData);
        Assert.Equal(7, fresh.count);
    }

    /// <summary>Writes a model registry in the older form: a map of models and no list.</summary>
    sealed class OlderForm : IRecordClassWriter
    {
        readonly VersionDeserializationBinder inner = new();

        public bool TryDescribe(object obj, out string typeName, out string libraryName, List<KeyValuePair<string, object?>> members)
        {
            // Only the registry is described in the older shape. The models inside it fall through
            // to the inner binder and are written as usual, so the test changes one layer of the
            // format at a time.
            if (obj is ModelManager old)
            {
                typeName = nameof(ModelManager);
                libraryName = typeof(ModelManager).Assembly.GetName().Name!;
                members.Add(new("Version", old.Version));
                members.Add(new("models", new Dictionary<Type, Model> { [typeof(ShopFixtureModel)] = old.GetModel<ShopFixtureModel>() }));
                return true;
            }
            return inner.TryDescribe(obj, out typeName, out libraryName, members);
        }
    }

    [Fact]
    public void A_save_of_the_older_form_loads_into_the_model_list()
    {
        // Goes to the writer directly, since the describing object has to be replaced, but loads
        // through SerializeManager as a real save would.
        var bytes = RecordStreamWriter.ToBytes(BuildGraph(), new OlderForm());
        var logs = new List<string>();
        void Capture(LogLevel level, string message, string stack) => logs.Add(message);
        SnackShop.Engine.Log.MessageLogged += Capture;
        try
        {
            var loaded = Assert.IsType<ModelManager>(SerializeManager.Instance.DeSerializeFromBytes(bytes));
            loaded.OnDeSerialized();
            Assert.Single(loaded.modelList);
            Assert.Equal(BigInteger.Pow(10, 40) + 7, loaded.GetModel<ShopFixtureModel>().Money.Value);
        }
        finally
        {
            // MessageLogged is a static event, so the handler is removed even when an assertion
            // throws; otherwise it would go on collecting messages from later tests.
            SnackShop.Engine.Log.MessageLogged -= Capture;
        }
        // Exactly one message may mention the old map: none would mean the older path was not
        // taken, two that it was reported twice.
        Assert.Single(logs, m => m.Contains("读取旧数据 , ModelManager.models", StringComparison.Ordinal));
    }

    /// <summary>
    /// Keys of type Type are stored as class names, so reading one back means resolving a name from
    /// the stream. A fixture class and int both resolve, each with its own value.
    /// </summary>
    [Fact]
    public void A_recorded_class_is_read_back_only_when_the_save_may_name_it()
    {
        var binder = new VersionDeserializationBinder();
        var map = new Dictionary<Type, int> { [typeof(ShopFixtureModel)] = 1, [typeof(int)] = 2 };
        var read = Assert.IsType<Dictionary<Type, int>>(RecordStreamReader.Read(RecordStreamWriter.ToBytes(map, binder), binder));
        Assert.Equal(1, read[typeof(ShopFixtureModel)]);
        Assert.Equal(2, read[typeof(int)]);
        // A class outside the save's allow-list is refused, never looked up and built.
        var foreign = new Dictionary<Type, int> { [typeof(System.IO.FileInfo)] = 1 };
        Assert.Throws<RecordFormatException>(() => RecordStreamReader.Read(RecordStreamWriter.ToBytes(foreign, binder), binder));
    }

    /// <summary>
    /// Works on the entries without a byte stream. A null owner leaves no entry at all, and an
    /// entry whose name matches no member is skipped while its neighbour, level 9, is still
    /// applied.
    /// </summary>
    [Fact]
    public void Entries_name_members_by_their_saved_names_and_unknown_entries_are_ignored()
    {
        var item = new ShelfItem { level = 4 };
        var info = new SerializationInfo();
        item.GetObjectData(info);
        Assert.Contains(info.Entries, e => e.Key == "guid");
        Assert.Contains(info.Entries, e => e.Key == "level" && (int)e.Value! == 4);
        Assert.DoesNotContain(info.Entries, e => e.Key == "owner");

        var copy = new ShelfItem();
        SerializeManager.Deserialize(copy, new SerializationInfo([new("level", 9), new("removedLongAgo", "x")]));
        Assert.Equal(9, copy.level);
    }

    [Fact]
    public void A_stream_that_names_a_class_outside_the_allow_list_builds_nothing()
    {
        // A class of the game that is not a saved class, and a runtime class, both named by the stream.
        foreach (var (library, name) in new[] { ("SnackShop.Game", "GameManager"), ("mscorlib", "System.IO.FileInfo") })
        {
            var bytes = RecordStreamWriter.ToBytes(new object?[] { 1 }, null);
            var forged = Forge(name, library);
            Assert.Throws<RecordFormatException>(() => RecordStreamReader.Read(forged, new VersionDeserializationBinder()));
            // The control for the same pass: an ordinary array is still read, so the refusal above
            // is not a reader that rejects everything.
            Assert.NotNull(RecordStreamReader.Read(bytes, new VersionDeserializationBinder()));
        }
    }

    /// <summary>A stream whose root is a class record of the given name with one integer member.</summary>
    static byte[] Forge(string typeName, string library)
    {
        // The layout is made of the order and width of these calls: a byte cast writes one byte, a
        // plain int four, and a string carries its length in front. Dropping a cast would shift
        // everything after it. The 2 given with the library name is repeated after the member's
        // type and ties the class to that library.
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.UTF8);
        w.Write((byte)0);
        w.Write(1);
        w.Write(-1);
        w.Write(1);
        w.Write(0);
        w.Write((byte)12);
        w.Write(2);
        w.Write(library);
        w.Write((byte)5);
        w.Write(1);
        w.Write(typeName);
        w.Write(1);
        w.Write("x");
        w.Write((byte)0);
        w.Write((byte)8);
        w.Write(2);
        w.Write(42);
        w.Write((byte)11);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>Records every class the reader is allowed to build, to prove nothing else is built.</summary>
    sealed class WatchingBinder : IRecordClassBinder
    {
        readonly VersionDeserializationBinder inner = new();
        public readonly HashSet<Type> Built = [];

        public Type? BindToType(string libraryName, string typeName) => inner.BindToType(libraryName, typeName);

        public object Create(Type type)
        {
            // Noted before the inner call, so a class counts as built even if creating it throws.
            Built.Add(type);
            return inner.Create(type);
        }

        public void Populate(object instance, IReadOnlyList<KeyValuePair<string, object?>> members) => inner.Populate(instance, members);
    }

    /// <summary>
    /// Puts 6,000 damaged copies of one save through the reader, 2,000 for each mode of Damage. A
    /// copy may still read, for instance when only a digit of a number changed, so the test bounds
    /// the outcome instead of expecting refusal each time. The fixed seed repeats the same sequence
    /// of random choices.
    /// </summary>
    [Fact]
    public void Thousands_of_truncated_and_bit_flipped_saves_fail_cleanly()
    {
        var bytes = SerializeManager.Instance.SerializeToBytes(BuildGraph())!;
        var random = new Random(20251229);
        var binder = new WatchingBinder();
        int read = 0, refused = 0;
        for (int i = 0; i < 6000; i++)
        {
            byte[] damaged = Damage(bytes, random, i % 3);
            // Counts bytes allocated on this thread, not bytes still alive. A damaged length that
            // made the reader reserve a huge array would pass the limit of 67,108,864 bytes even
            // if the array were dropped at once.
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                RecordStreamReader.Read(damaged, binder);
                read++;
            }
            catch (Exception e) when (e is not OutOfMemoryException and not StackOverflowException)
            {
                refused++;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(allocated < 64L * 1024 * 1024, $"case {i} allocated {allocated} bytes");
        }
        // More than half must be refused. Even if all 2,000 shortened copies are, over 1,000 of
        // the flipped ones have to be as well.
        Assert.True(refused > 3000, $"only {refused} damaged saves were refused");
        Assert.All(binder.Built, t => Assert.True(VersionDeserializationBinder.IsSavedKind(t), t.FullName));
    }

    /// <summary>
    /// Returns a damaged copy and leaves the input intact for the next case. Mode 0 cuts at a
    /// random length from 0 to one byte short of the whole, so the result can be empty; mode 1
    /// flips one bit; any other mode flips one to eight, where a bit hit twice returns to its old
    /// value.
    /// </summary>
    static byte[] Damage(byte[] bytes, Random random, int mode)
    {
        if (mode == 0)
            return bytes[..random.Next(bytes.Length)];
        var copy = (byte[])bytes.Clone();
        int flips = mode == 1 ? 1 : 1 + random.Next(8);
        for (int f = 0; f < flips; f++)
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    [Fact]
    public async Task An_unreadable_save_starts_a_new_game_and_is_kept_in_a_dated_file()
    {
        using var host = new HeadlessHost();
        // The expected errors are announced before the load starts, because the failed read logs
        // them on the way.
        host.ExpectError("数据反序列化异常");
        host.ExpectError("Exception");
        SingletonManager.ResetAll();
        const string garbage = "bm90IGEgc2F2ZQ==";
        Preferences.SetString(GameManager.SaveKey, garbage);
        var load = SerializeManager.Instance.LoadFromPreferences(GameManager.SaveKey);
        BootTests.Settle(host, () => load.IsCompleted);
        Assert.Null(await load);
        string? kept = SerializeManager.Instance.LastKeptUnreadablePath;
        Assert.NotNull(kept);
        // The kept file must hold the very text that could not be read, and the stored preference
        // is left unchanged too, so nothing of the player's save is lost.
        Assert.Equal(garbage, Encoding.UTF8.GetString(host.Files.Read(kept!)!));
        Assert.Equal(garbage, Preferences.GetString(GameManager.SaveKey));
    }

    [Fact]
    public async Task An_empty_save_is_a_first_start_without_any_log()
    {
        using var host = new HeadlessHost();
        // LastKeptUnreadablePath sits on a singleton that another test may have set, so the null
        // check at the end needs this reset. Unlike the test above, no error is announced to the
        // host here.
        SingletonManager.ResetAll();
        Preferences.SetString(GameManager.SaveKey, "");
        var load = SerializeManager.Instance.LoadFromPreferences(GameManager.SaveKey);
        BootTests.Settle(host, () => load.IsCompleted);
        Assert.Null(await load);
        Assert.Null(SerializeManager.Instance.LastKeptUnreadablePath);
    }
}
