/*
 * Checks the JSON reader and writer against System.Text.Json on randomly generated documents.
 * CsCheck builds a JsonNode tree, the platform turns it into text, and AssertSame then walks the
 * platform's elements and our tokens side by side, leaving numbers to AssertSameNumber. One
 * property covers reading, one covers damaged text, and one writes our tree out and lets the
 * platform read it again.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

using CsCheck;

using Orvo.Data.Json;

namespace Orvo.Framework.Tests.Json;

/// <summary>Our reader and writer must agree with the platform's JSON on valid documents, apart from our number typing.</summary>
public class JsonAgreementTests
{
    private static readonly Gen<string> Names = Gen.String[Gen.Char, 0, 6];

    /// <summary>
    /// NaN and the infinities are filtered out because JSON cannot express them. The different
    /// integer and floating types supply values for each number class of our reader. A JSON null is
    /// a C# null in JsonNode.
    /// </summary>
    private static readonly Gen<JsonNode?> Values = Gen.OneOf<JsonNode?>(
        Gen.Bool.Select(x => (JsonNode?)JsonValue.Create(x)),
        Gen.Int.Select(x => (JsonNode?)JsonValue.Create(x)),
        Gen.Long.Select(x => (JsonNode?)JsonValue.Create(x)),
        Gen.ULong.Select(x => (JsonNode?)JsonValue.Create(x)),
        Gen.Double.Where(double.IsFinite).Select(x => (JsonNode?)JsonValue.Create(x)),
        Gen.Float.Where(float.IsFinite).Select(x => (JsonNode?)JsonValue.Create(x)),
        Gen.String.Select(x => (JsonNode?)JsonValue.Create(x)),
        Gen.Const((JsonNode?)null));

    /// <summary>
    /// The root is an object or an array, since JToken.Parse refuses a bare value. From depth 4 on
    /// the children are plain values, which ends the recursion. A dictionary has unique names, so
    /// duplicate keys do not occur.
    /// </summary>
    private static readonly Gen<JsonNode> Documents = Gen.Recursive<JsonNode>((depth, inner) =>
    {
        var child = depth >= 4 ? Values : Gen.OneOf(Values, inner.Select(n => (JsonNode?)n));
        var obj = Gen.Dictionary(Names, child)[0, 5].Select(d => (JsonNode)new JsonObject(d));
        var arr = child.Array[0, 5].Select(a => (JsonNode)new JsonArray(a));
        return Gen.OneOf(obj, arr);
    });

    /// <summary>
    /// Requires the exact token class for each kind of element. The written flag is passed down
    /// unchanged and matters only for numbers.
    /// </summary>
    private static void AssertSame(JsonElement expected, JToken actual, bool written = false)
    {
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                var obj = Assert.IsType<JObject>(actual);
                var members = expected.EnumerateObject().ToList();
                // Compares the names as sequences, so their order counts too.
                Assert.Equal(members.Select(m => m.Name), obj.Keys);
                foreach (var member in members)
                {
                    AssertSame(member.Value, obj[member.Name], written);
                }

                break;
            case JsonValueKind.Array:
                var array = Assert.IsType<JArray>(actual);
                var elements = expected.EnumerateArray().ToList();
                // Checked before the loop, which would otherwise not notice extra elements in our
                // array.
                Assert.Equal(elements.Count, array.Count);
                for (var i = 0; i < elements.Count; i++)
                {
                    AssertSame(elements[i], array[i], written);
                }

                break;
            case JsonValueKind.String:
                Assert.Equal(expected.GetString(), Assert.IsType<JString>(actual).value);
                break;
            case JsonValueKind.True or JsonValueKind.False:
                Assert.Equal(expected.GetBoolean(), Assert.IsType<JBool>(actual).value);
                break;
            case JsonValueKind.Null:
                Assert.IsType<JNull>(actual);
                break;
            default:
                AssertSameNumber(expected, actual, written);
                break;
        }
    }

    // The writer keeps 7 significant digits of a float and 15 of a double, so written numbers are compared at that precision.
    private static void AssertSameNumber(JsonElement expected, JToken actual, bool written)
    {
        var text = expected.GetRawText();
        // The class our reader chose decides how to compare. An integer token for a text with a
        // fraction fails too, as the platform's integer getters reject it.
        switch (actual)
        {
            case JInt i:
                Assert.Equal(expected.GetInt32(), i.value);
                break;
            case JLong l:
                Assert.Equal(expected.GetInt64(), l.value);
                break;
            case JFloat f:
                // A float is accepted just for text with a point or an exponent, so a whole number
                // that silently became a float fails here.
                Assert.True(text.AsSpan().IndexOfAny('.', 'e', 'E') >= 0, text);
                // After writing, our value is rounded the way the writer rounds it: 1.23456789f
                // has become "1.234568", and comparing the unrounded value would fail.
                var value = written ? float.Parse(f.value.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) : f.value;
                // The platform's double is narrowed to float first, because 0.1 as a double does
                // not equal 0.1f.
                Assert.Equal((float)expected.GetDouble(), value);
                break;
            case JDouble d:
                Assert.Equal(expected.GetDouble(), written ? double.Parse(d.value.ToString("G15", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture) : d.value);
                break;
            default:
                Assert.Fail($"{text} read as {actual.GetType().Name}");
                break;
        }
    }

    [Fact]
    public void Reading_agrees_with_the_platform_on_valid_documents()
    {
        Documents.Sample(node =>
        {
            var text = node.ToJsonString();
            using var expected = JsonDocument.Parse(text);
            AssertSame(expected.RootElement, JToken.Parse(text)!);
        }, iter: 2000);
    }

    [Fact]
    public void Damaged_text_gives_the_readers_error_and_nothing_else()
    {
        var damage = Gen.Select(Documents, Gen.Int[0, 1000], Gen.Int[0, 3], Gen.Char);
        damage.Sample((node, at, kind, c) =>
        {
            var text = node.ToJsonString();
            // The extra 1 lets the position reach the end of the text. For "{}" the positions are
            // 0 to 2, and 1000 maps to 1.
            var i = at % (text.Length + 1);
            // In order: cut the text off, insert a random character, remove one, or open an object
            // that is not closed. At the end there is nothing to remove, so a stray bracket is
            // appended.
            var broken = kind switch
            {
                0 => text[..i],
                1 => text.Insert(i, c.ToString()),
                2 => i < text.Length ? text.Remove(i, 1) : text + "]",
                _ => text.Insert(i, "{\"x\":"),
            };
            // Damage may leave valid JSON, such as a character added inside a string, so not
            // throwing is fine. Any other exception type escapes and fails the property. The
            // caught type is written in full because System.Text.Json has a JsonException as well.
            try
            {
                JToken.Parse(broken);
                JsonMapper.ToObject<object>(broken);
            }
            catch (Orvo.Data.Json.JsonException)
            {
            }
        }, iter: 3000);
    }

    [Fact]
    public void Written_text_reads_back_through_the_platform_unchanged()
    {
        Documents.Sample(node =>
        {
            var tree = JToken.Parse(node.ToJsonString())!;
            foreach (var written in new[] { tree.ToString(), tree.ToFormatString() })
            {
                using var reread = JsonDocument.Parse(written);
                // The roles turn here: the platform's reading of our text is the expected side,
                // and the tree it was written from is the actual one, still holding its unrounded
                // numbers.
                AssertSame(reread.RootElement, tree, written: true);
            }
        }, iter: 2000);
    }
}
