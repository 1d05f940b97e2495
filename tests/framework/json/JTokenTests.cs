/*
 * Pins down how the JSON token tree parses, looks up, converts, prints and compares. The accessors
 * come in families: the As methods throw when the token does not fit, the Opt methods fall back to
 * a given default, and GetInt answers null on a missing token. Several tests read one static
 * Sample, while those that add members build their own objects.
 */
using Orvo.Data.Json;

namespace Orvo.Framework.Tests.Json;

public class JTokenTests
{
    /// <summary>
    /// Tests share this tree, so none may change it. The padded " 42 " is there for string parsing
    /// and 0.1 for the choice of float.
    /// </summary>
    private static readonly JObject Sample = JObject.Parse("{\"a\":{\"x\":1},\"list\":[10,20,30],\"s\":\" 42 \",\"f\":0.1,\"t\":true}")!;

    /// <summary>
    /// Empty text gives null from JToken even when a default is passed, whereas the JObject and
    /// JArray forms return the default, or an empty container if none was given. The same holds for
    /// text of the wrong kind.
    /// </summary>
    [Fact]
    public void Empty_and_non_object_texts_parse_to_the_documented_defaults()
    {
        var def = new JObject();
        Assert.Null(JToken.Parse(""));
        Assert.Null(JToken.OptParse("", def));
        Assert.Empty(JObject.OptParse(""));
        Assert.Equal("Invalid token 'Number' in input string", Assert.Throws<JsonException>(() => JToken.Parse("5")).Message);
        Assert.Empty(JObject.OptParse("5"));
        Assert.Same(def, JObject.OptParse("5", def));
        Assert.Same(def, JObject.OptParse("[1]", def));
        Assert.Empty(JArray.OptParse("{}"));
    }

    [Fact]
    public void A_missing_member_is_a_named_none_that_answers_with_defaults()
    {
        var none = Sample["missing"];
        Assert.IsType<JNone>(none);
        Assert.Equal("missing", none.Name);
        Assert.Equal(5, none.OptInt(5));
        Assert.Equal("", none.OptString());
        Assert.False(none.IsValid);
        Assert.Equal("null", none.ToString());
        Assert.Null(none.GetInt());
        Assert.Equal("Try to do AsInt() on None token! (name=\"missing\")",
            Assert.Throws<JInvalidTypeException>(() => none.AsInt()).Message);
    }

    [Fact]
    public void Paths_walk_objects_and_arrays()
    {
        // A missing step does not stop the walk: "b" is absent from "a", and the result is a none
        // token named after the last step, "c".
        Assert.Equal("c", Sample.Get("a.b.c").Name);
        Assert.Equal(1, Sample.Get("a.x").AsInt());
        Assert.Equal(20, Sample.Get("list.1").AsInt());
        // Arrays are stricter than objects: a step that is not a number, or an index past the end,
        // throws instead of giving a none token.
        Assert.Equal("Try to do Get[string]() on Array token! (name=\"list\")",
            Assert.Throws<JInvalidTypeException>(() => Sample.Get("list.x")).Message);
        Assert.Equal("Index 7 out of array range! (count=3,name=\"list\")",
            Assert.Throws<JIndexOutOfRangeException>(() => Sample.Get("list.7")).Message);
        // A plain value has no members to walk, so the none token keeps the whole remaining path
        // as its name.
        Assert.Equal("s.deeper", new JInt(1).Get("s.deeper").Name);
    }

    [Fact]
    public void Accessors_convert_numbers_and_parse_strings()
    {
        Assert.Throws<JInvalidTypeException>(() => new JInt(7).AsString());
        Assert.Equal("7", new JInt(7).OptString("d"));
        Assert.Equal("True", new JBool(true).OptString("d"));
        Assert.Equal(42, Sample["s"].OptInt(0));
        // "4.2" is not an integer text, so the default is returned; the text is not rounded.
        Assert.Equal(0, new JString("4.2").OptInt(0));
        Assert.True(new JString(" TRUE ").OptBool(false));
        // 4294967297 is 2^32 + 1, and narrowing keeps the low 32 bits, which leaves 1.
        Assert.Equal(1, new JLong(4294967297).AsInt());
        // The fraction is dropped toward zero, so -2.7 gives -2 and not -3.
        Assert.Equal(-2, new JDouble(-2.7).AsInt());
        Assert.IsType<JFloat>(Sample["f"]);
        // The text 0.1 was read as a float, so widening it gives the float's value, which differs
        // from the double 0.1.
        Assert.Equal((double)0.1f, Sample["f"].AsDouble());
        Assert.Null(new JString(null).AsString());
        Assert.Same(Sample, Sample.AsCollection());
        Assert.Throws<JInvalidTypeException>(() => Sample.AsArray());
    }

    [Fact]
    public void Objects_keep_insertion_order_and_a_shared_token_prints_under_its_last_name()
    {
        var obj = new JObject();
        JToken shared = 3;
        obj["b"] = 1;
        obj["a"] = 2;
        // Assigning to an existing key replaces the value but keeps its first position, so "b"
        // stays ahead of "a".
        obj["b"] = "again";
        obj["first"] = shared;
        // A token carries its own name, and this assignment renames the one already stored under
        // "first". Keys still lists both keys, but printing uses the token's name and shows
        // "second" twice.
        obj["second"] = shared;
        obj["n"] = (JToken?)null!;
        Assert.Equal(["b", "a", "first", "second", "n"], obj.Keys);
        Assert.Equal("{\"b\":\"again\",\"a\":2,\"second\":3,\"second\":3,\"n\":null}", obj.ToString());
    }

    [Fact]
    public void Create_builds_nested_arrays_and_refuses_dictionaries()
    {
        var tree = JToken.Create(new List<List<int>> { new() { 1, 2 }, new() { 3 } });
        Assert.Equal("[[1,2],[3]]", tree.ToString());
        // A dictionary enumerates as key-value pairs, and a pair has no token form, so the error
        // names KeyValuePair.
        var error = Assert.Throws<JInvalidTypeException>(() => JToken.Create(new Dictionary<string, int> { ["a"] = 1 }));
        Assert.StartsWith("Can not cast from System.Collections.Generic.KeyValuePair", error.Message);
        Assert.EndsWith("to Orvo.Data.Json.JToken!", error.Message);
        Assert.IsType<JNull>(JToken.Create(null));
    }

    [Fact]
    public void Equality_compares_values_of_one_class_and_containers_by_identity()
    {
        Assert.True(new JInt(3) == new JInt(3));
        Assert.False(new JInt(3) == new JLong(3));
        Assert.False(new JObject() == new JObject());
        // Reads as (none == null token) == false: a missing member and an explicit null are not
        // equal.
        Assert.True(new JNone() == new JNull() == false);
        Assert.True(new JString("a") == new JString("a"));
        // The hash codes agree although the two tokens are unequal, which the hashing contract
        // permits.
        Assert.Equal(new JLong(5).GetHashCode(), new JInt(5).GetHashCode());
        Assert.Contains(new JInt(20), Sample["list"].AsArray());
    }

    [Fact]
    public void Printing_value_tokens_gives_plain_text_and_pretty_printing_refuses_them()
    {
        Assert.Equal("True", new JBool(true).ToString());
        Assert.Equal("text", new JString("text").ToString());
        Assert.Equal("1.5", new JFloat(1.5f).ToString());
        Assert.Equal("[1.0]", JArray.Parse("[1.0]")!.ToString());
        // Pretty printing goes through the writer, which does not accept a bare value outside an
        // object or array.
        Assert.Equal("Can't add a value here", Assert.Throws<JsonException>(() => new JInt(1).ToFormatString()).Message);
    }

    [Fact]
    public void Integers_beyond_64_bits_reach_the_tree_as_doubles()
    {
        // The first number is the largest unsigned 64-bit value, already beyond long; the second
        // exceeds even that.
        var array = JArray.Parse("[18446744073709551615, 99999999999999999999]")!;
        Assert.IsType<JDouble>(array[0]);
        Assert.Equal(99999999999999999999d, array[1].AsDouble());
    }
}
