/*
 * Tests the mapping between C# objects and JSON text in both directions. The nested types each
 * offer particular kinds of members, and the tests compare exact text on export, field values on
 * import, or the result of a round trip. Custom exporters live in static state of the mapper, so
 * the test that registers them also removes them. The last test covers the helpers that change
 * only the layout of a text.
 */
using Orvo.Data.Json;

namespace Orvo.Framework.Tests.Json;

public class JsonMapperTests
{
    public enum Fruit
    {
        Apple,
        Pear,
    }

    public class Sample
    {
        /// <summary>
        /// Static fields are exported along with instance fields, so this one shows up in the
        /// expected text as "Shared":4.
        /// </summary>
        public static int Shared = 4;
        public int a = 1;

        public string b { get; set; } = "x";

        [JsonIgnore]
        public int Hidden { get; set; } = 9;

        /// <summary>
        /// Without a getter there is nothing to export, so the name must not appear in the output.
        /// </summary>
        public int WriteOnly
        {
            set => a = value;
        }
    }

    public class Numbers
    {
        public float f = 1;
        public double d = 0.5;
        public byte by = 7;
        public char c = 'z';
        public Fruit fruit = Fruit.Pear;
    }

    public class Target
    {
        public int id;
        public string? name;
        /// <summary>
        /// Starts at 3 so that an imported null can be told from a member that was left untouched.
        /// </summary>
        public int? maybe = 3;
        public List<int>? list;
        public int[]? array;
        public string?[]? strings;
        public Fruit fruit;
        public char letter;
        public double ratio;
        public decimal money;

        /// <summary>
        /// Has no setter, so a JSON value under this name has to be passed over without an error.
        /// </summary>
        public int ReadOnly => 5;

        public Target? child;
    }

    public class Progress
    {
        /// <summary>
        /// Starts at 1, so a higher level after loading must have come through the private setter.
        /// </summary>
        public int Level { get; private set; } = 1;

        public void LevelUp() => Level++;
    }

    /// <summary>
    /// A chain of these gives an object graph of any wanted depth.
    /// </summary>
    public class Node
    {
        public Node? next;
    }

    /// <summary>
    /// Being generic, it makes a different type for each T, which gives the mapper something it has
    /// not yet seen.
    /// </summary>
    public class Crowd<T>
    {
        public List<T>? items;
        public Dictionary<string, T>? named;
    }

    [Fact]
    public void Workers_mapping_new_types_at_once_all_read_and_write_them_the_same()
    {
        // Writes, reads and writes again, so an error in either direction shows up in the final
        // text.
        static string RoundTrip<T>(T one)
        {
            var json = JsonMapper.ToJson(new Crowd<T> { items = [one, one], named = new() { ["k"] = one } });
            return JsonMapper.ToJson(JsonMapper.ToObject<Crowd<T>>(json));
        }

        // The remainder picks the type and i also supplies the value. For i = 3 the last case
        // applies: 3 / 4 % 2 is 0, so the value is true; for i = 7 it is false.
        static string Case(int i) => (i % 4) switch
        {
            0 => RoundTrip((long)i),
            1 => RoundTrip((byte)i),
            2 => RoundTrip((float)i / 2),
            _ => RoundTrip(i / 4 % 2 == 0),
        };

        // First use of each type on many workers at once, then the same cases one by one on warm caches.
        var seen = new string[64];
        // Each worker writes its own slot, so the array needs no lock.
        Parallel.For(0, seen.Length, i => seen[i] = Case(i));
        Assert.Equal(Enumerable.Range(0, seen.Length).Select(Case), seen);
        // Checks one result against literal text, since the comparison above would also pass if
        // both runs were wrong in the same way.
        Assert.Equal("{\"items\":[true,true],\"named\":{\"k\":true}}", seen[3]);
    }

    [Fact]
    public void Objects_export_properties_before_fields_and_skip_ignored_and_unreadable_members()
    {
        // Hidden is dropped by its attribute and WriteOnly for want of a getter.
        Assert.Equal("{\"b\":\"x\",\"a\":1,\"Shared\":4}", JsonMapper.ToJson(new Sample()));
    }

    [Fact]
    public void Numbers_and_small_types_export_in_their_documented_forms()
    {
        // A whole float keeps its ".0", and an enum value is written as its number. As a
        // dictionary key, the enum is written by name instead.
        Assert.Equal("{\"f\":1.0,\"d\":0.5,\"by\":7,\"c\":\"z\",\"fruit\":1}", JsonMapper.ToJson(new Numbers()));
        Assert.Equal("{\"1\":\"a\",\"2\":\"b\"}", JsonMapper.ToJson(new Dictionary<int, string> { [1] = "a", [2] = "b" }));
        Assert.Equal("{\"Pear\":1}", JsonMapper.ToJson(new Dictionary<Fruit, int> { [Fruit.Pear] = 1 }));
    }

    [Fact]
    public void Export_stops_at_the_nesting_limit()
    {
        // Builds links + 1 nodes, the innermost with a null next. Chain(99) therefore nests 100
        // objects and passes, while Chain(100) nests 101 and is refused.
        Node Chain(int links)
        {
            var head = new Node();
            for (var i = 0; i < links; i++)
            {
                head = new Node { next = head };
            }

            return head;
        }

        JsonMapper.ToJson(Chain(99));
        var error = Assert.Throws<JsonException>(() => JsonMapper.ToJson(Chain(100)));
        Assert.StartsWith("Max allowed object depth reached while trying to export from type", error.Message);
        Assert.Throws<ArgumentNullException>(() => JsonMapper.ToJson(null!));
        // With a writer passed in, null is written out instead of raising. Validation is off
        // because the writer otherwise refuses a value outside a container.
        var writer = new JsonWriter { Validate = false };
        JsonMapper.ToJson(null, writer);
        Assert.Equal("null", writer.ToString());
    }

    [Fact]
    public void Custom_exporters_apply_to_classes_but_never_to_built_in_values()
    {
        try
        {
            // This registration has no effect on the output: the integer in the array below is
            // still written as 1.
            JsonMapper.RegisterExporter<int>((_, w) => w.Write("never"));
            JsonMapper.RegisterExporter<Node>((_, w) => w.Write("node"));
            JsonMapper.RegisterExporter<DateTime>((_, w) => w.Write("date"));
            Assert.Equal("[1,\"node\",\"date\"]", JsonMapper.ToJson(new object[] { 1, new Node(), new DateTime(2024, 5, 6) }));
        }
        finally
        {
            // The registrations are static, so leaving them in place would change what other tests
            // export.
            JsonMapper.UnregisterExporters();
        }

        // With the exporters gone, a date is written month first, so 6 May appears as 05/06.
        Assert.Equal("[\"05/06/2024 07:08:09\"]", JsonMapper.ToJson(new[] { new DateTime(2024, 5, 6, 7, 8, 9) }));
    }

    [Fact]
    public void Import_fills_known_members_and_skips_unknown_ones_whole()
    {
        // The unknown "extra" holds an inner id and name. If it were not skipped as a whole, 99 or
        // "no" could end up in the target.
        const string json = "{\"extra\":{\"id\":99,\"deep\":[1,{\"name\":\"no\"}]},\"id\":7,\"name\":\"n\",\"ReadOnly\":1," +
            "\"maybe\":null,\"list\":[1,2],\"array\":[3],\"strings\":[\"a\",null],\"fruit\":1,\"letter\":\"q\"," +
            "\"ratio\":2,\"money\":12.5,\"child\":{\"id\":8},\"more\":[[]]}";
        var t = JsonMapper.ToObject<Target>(json);
        Assert.Equal(7, t.id);
        Assert.Equal("n", t.name);
        Assert.Null(t.maybe);
        Assert.Equal([1, 2], t.list);
        Assert.Equal(new[] { 3 }, t.array!);
        Assert.Equal(new[] { "a", null }, t.strings!);
        Assert.Equal(Fruit.Pear, t.fruit);
        Assert.Equal('q', t.letter);
        Assert.Equal(2d, t.ratio);
        Assert.Equal(8, t.child!.id);
        Assert.Equal(12.5m, t.money);
    }

    [Fact]
    public void A_property_with_a_private_setter_loads_back_what_was_saved()
    {
        var saved = new Progress();
        saved.LevelUp();
        saved.LevelUp();
        // Two level-ups from 1 give 3, whereas a fresh object that ignored the JSON would stay at
        // 1.
        Assert.Equal(3, JsonMapper.ToObject<Progress>(JsonMapper.ToJson(saved)).Level);
    }

    /// <summary>
    /// The second case is above the int maximum of 2147483647, so it is read as a long and refused,
    /// not wrapped.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":null}", "Can't assign null to an Instance of type System.Int32")]
    [InlineData("{\"id\":3000000000}", "Can't assign value '3000000000' (type System.Int64) to type System.Int32")]
    [InlineData("{\"child\":[1]}", "Type Orvo.Framework.Tests.Json.JsonMapperTests+Target can't act as an array")]
    public void Import_refuses_values_that_do_not_fit(string json, string message)
    {
        Assert.Equal(message, Assert.Throws<JsonException>(() => JsonMapper.ToObject<Target>(json)).Message);
    }

    [Fact]
    public void Import_raises_the_platforms_errors_for_bad_enums_and_chars()
    {
        // An enum member takes a number, not a name. This error and the two below reach the caller
        // as the platform's own types, not wrapped in a JsonException.
        Assert.Throws<ArgumentException>(() => JsonMapper.ToObject<Target>("{\"fruit\":\"Pear\"}"));
        Assert.Throws<FormatException>(() => JsonMapper.ToObject<Target>("{\"letter\":\"ab\"}"));
        // 300 is above 255, the largest value a byte holds.
        Assert.Throws<OverflowException>(() => JsonMapper.ToObject<Numbers>("{\"by\":300}"));
    }

    [Fact]
    public void Unknown_members_raise_when_skipping_is_off()
    {
        // Skipping is set on the reader, so the test passes its own reader instead of a text.
        var reader = new JsonReader("{\"nope\":1}") { SkipNonMembers = false };
        var error = Assert.Throws<JsonException>(() => JsonMapper.ToObject<Target>(reader));
        Assert.Equal("The type Orvo.Framework.Tests.Json.JsonMapperTests+Target doesn't have the property 'nope'", error.Message);
    }

    [Fact]
    public void Empty_text_imports_nothing_and_a_bare_number_is_refused()
    {
        Assert.Null(JsonMapper.ToObject<Target>(""));
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Target>("5"));
    }

    [Fact]
    public void Every_member_of_a_dictionary_object_becomes_an_entry()
    {
        // Count, Keys and Values are also properties of Dictionary itself, and must still be
        // stored as ordinary entries.
        var counts = JsonMapper.ToObject<Dictionary<string, int>>("{\"Count\":3,\"Keys\":1,\"Values\":2,\"x\":4}");
        Assert.Equal(new Dictionary<string, int> { ["Count"] = 3, ["Keys"] = 1, ["Values"] = 2, ["x"] = 4 }, counts);
        // JSON keys are text, so they are converted to the key type: "1" becomes an int and "Pear"
        // an enum value.
        Assert.Equal(new Dictionary<int, string> { [1] = "a", [2] = "b" }, JsonMapper.ToObject<Dictionary<int, string>>("{\"1\":\"a\",\"2\":\"b\"}"));
        Assert.Equal(new Dictionary<Fruit, int> { [Fruit.Pear] = 5 }, JsonMapper.ToObject<Dictionary<Fruit, int>>("{\"Pear\":5}"));
    }

    [Fact]
    public void Doubles_saved_by_the_mapper_load_back_at_full_precision()
    {
        // The ratio has 14 significant digits, more than a float can hold but within the 15 the
        // writer keeps for a double.
        var saved = new Target { ratio = 12345678.901234, money = 1.25m };
        var loaded = JsonMapper.ToObject<Target>(JsonMapper.ToJson(saved));
        Assert.Equal(saved.ratio, loaded.ratio);
        Assert.Equal(saved.money, loaded.money);
    }

    [Fact]
    public void Format_and_merge_change_only_the_layout()
    {
        Assert.Equal("{\n\t\"a\":1,\n\t\"b\":{\n\t\t\"c\":2\n\t}\n}", JsonUtil.Format("{\"a\":1,\"b\":{\"c\":2}}"));
        // In an array, the comma before a quoted string starts a new line, while the one between
        // numbers does not.
        Assert.Equal("{\n\t\"a\":[1,2],\n\t\"s\":[\"x\",\n\t\"y\"]\n}", JsonUtil.Format("{\"a\":[1,2],\"s\":[\"x\",\"y\"]}"));
        Assert.Equal("{\n\t\"a\":{\n}}", JsonUtil.Format("{\"a\":{}}"));
        Assert.Equal("{}", JsonUtil.Format("{}"));
        // The braces, comma and escaped quotes inside the string must not be taken for structure.
        // After merging, the space in "[1, 2]" is gone but the one inside the string remains.
        const string tricky = "{\"t\":\"a{\\\",\\\"b} c\",\"n\":[1, 2]}";
        Assert.Equal("{\"t\":\"a{\\\",\\\"b} c\",\"n\":[1,2]}", JsonUtil.MergeOneLine(JsonUtil.Format(tricky)));
        Assert.Equal(JsonMapper.ToJson(new Sample()), JsonUtil.ToJson(new Sample()));
    }
}
