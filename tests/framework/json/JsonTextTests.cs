/*
 * Pins down the text layer of the JSON library: how JsonReader splits text into typed tokens, and
 * how JsonWriter formats values and polices the order of calls. Reader cases mostly go through
 * ReadAll, which drains a reader into a list, so token order and thrown errors both come out of
 * one call. Writer cases make their calls by hand and compare ToString character by character.
 * Single values are tested inside an array, because reader and writer both refuse a bare value at
 * top level. Each test builds its own reader or writer, so no state passes between them.
 */
using Orvo.Data.Json;

namespace Orvo.Framework.Tests.Json;

public class JsonTextTests
{
    /// <summary>
    /// Copies Token and Value after each successful Read, since both describe just the current
    /// token. An exception from Read passes straight through and the tokens gathered so far are
    /// lost, which the tests for malformed text rely on.
    /// </summary>
    private static List<(JsonToken Token, object? Value)> ReadAll(JsonReader reader)
    {
        var tokens = new List<(JsonToken, object?)>();
        while (reader.Read())
        {
            tokens.Add((reader.Token, reader.Value));
        }

        return tokens;
    }

    [Fact]
    public void Tokens_come_in_document_order_and_the_reader_ends_after_the_top_level()
    {
        var reader = new JsonReader("{\"a\":[1,\"x\"]}");
        Assert.Equal(
            [(JsonToken.ObjectStart, null), (JsonToken.PropertyName, "a"), (JsonToken.ArrayStart, null), (JsonToken.Int, 1),
             (JsonToken.String, "x"), (JsonToken.ArrayEnd, null), (JsonToken.ObjectEnd, null)],
            ReadAll(reader));
        // ReadAll has already seen one false from Read. Calling it again checks that a finished
        // reader stays finished and resets Token to None instead of repeating ObjectEnd.
        Assert.True(reader.EndOfJson);
        Assert.False(reader.Read());
        Assert.Equal(JsonToken.None, reader.Token);
    }

    /// <summary>
    /// Form feed and vertical tab are skipped as blanks here, although the JSON standard allows
    /// just space, tab, line feed and carriage return. Text without any token is a quiet end, not
    /// an error.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \t\r\n\f\v ")]
    public void Empty_text_reads_nothing(string text)
    {
        var reader = new JsonReader(text);
        Assert.False(reader.Read());
        Assert.Equal(JsonToken.None, reader.Token);
        Assert.True(reader.EndOfInput);
    }

    /// <summary>
    /// The cases fall into three groups. A well-formed token in the wrong place is an invalid
    /// token, named by its kind or, for a single character, by its code: 34 is the double quote and
    /// 93 the closing bracket. A character that can't start or continue a token is an invalid
    /// character. Text that stops inside an array, string or comment gets the message about
    /// improper JSON text.
    /// </summary>
    [Theory]
    [InlineData("12", "Invalid token 'Number' in input string")]
    [InlineData("\"s\"", "Invalid token '34' in input string")]
    [InlineData("true", "Invalid token 'True' in input string")]
    [InlineData("null", "Invalid token 'Null' in input string")]
    [InlineData("[1,]", "Invalid token '93' in input string")]
    [InlineData("{\"a\" 1}", "Invalid token 'Number' in input string")]
    [InlineData("[1 2]", "Invalid token 'Number' in input string")]
    [InlineData("[@]", "Invalid character '@' in input string")]
    [InlineData("[True]", "Invalid character 'T' in input string")]
    [InlineData("[\"a\\q\"]", "Invalid character 'q' in input string")]
    [InlineData("[1", "Input doesn't evaluate to proper JSON text")]
    [InlineData("{\"a\":\"open", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[1, /* never closed", "Input doesn't evaluate to proper JSON text")]
    public void Malformed_text_fails_with_the_readers_message(string text, string message)
    {
        var error = Assert.Throws<JsonException>(() => ReadAll(new JsonReader(text)));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Single_quotes_and_comments_are_accepted_unless_switched_off()
    {
        // Both texts hold the value v followed by a double quote. It needs a backslash between
        // double quotes but none between single quotes, so the token lists must be equal.
        Assert.Equal(ReadAll(new JsonReader("{\"k\":\"v\\\"\"}")), ReadAll(new JsonReader("{'k':'v\"'}")));
        // The closing line comment has no newline after it, so the end of the input must end it
        // too.
        Assert.Equal([(JsonToken.ArrayStart, null), (JsonToken.Int, 1), (JsonToken.Int, 2), (JsonToken.ArrayEnd, null)],
            ReadAll(new JsonReader("[1, /* two */ 2] // end")));

        var quotes = Assert.Throws<JsonException>(() => ReadAll(new JsonReader("['k']") { AllowSingleQuotedStrings = false }));
        Assert.Equal("Invalid character ''' in input string", quotes.Message);
        var comments = Assert.Throws<JsonException>(() => ReadAll(new JsonReader("[1 /* c */]") { AllowComments = false }));
        Assert.Equal("Invalid character '/' in input string", comments.Message);
    }

    /// <summary>
    /// A literal with a fraction or exponent becomes a float while it is in float range, even if
    /// digits are lost, as with 0.1234567890123. 1e39 is beyond the float maximum of about 3.4e38
    /// and becomes a double. Whole numbers widen from int to long; 9223372036854775808, one above
    /// long.MaxValue, keeps the Long token but carries a ulong, and from 18446744073709551616 (2 to
    /// the 64th) the value is a double.
    /// </summary>
    [Theory]
    [InlineData("1.5", JsonToken.Float, 1.5f)]
    [InlineData("1e3", JsonToken.Float, 1000f)]
    [InlineData("0.1234567890123", JsonToken.Float, 0.1234567890123f)]
    [InlineData("1e39", JsonToken.Double, 1e39)]
    [InlineData("2147483647", JsonToken.Int, 2147483647)]
    [InlineData("2147483648", JsonToken.Long, 2147483648L)]
    [InlineData("-9223372036854775808", JsonToken.Long, long.MinValue)]
    [InlineData("9223372036854775808", JsonToken.Long, 9223372036854775808UL)]
    [InlineData("18446744073709551616", JsonToken.Double, 18446744073709551616d)]
    [InlineData("-18446744073709551617", JsonToken.Double, -18446744073709551617d)]
    public void Number_literals_are_typed_float_before_double_and_int_before_long(string literal, JsonToken token, object value)
    {
        var reader = new JsonReader($"[{literal}]");
        // The first Read consumes the opening bracket and the second lands on the literal.
        reader.Read();
        reader.Read();
        Assert.Equal(token, reader.Token);
        Assert.Equal(value, reader.Value);
    }

    /// <summary>
    /// A stack overflow ends a .NET process and can't be caught, so nesting that is too deep has to
    /// surface as a JsonException, both when building a token tree and when mapping to objects.
    /// </summary>
    [Fact]
    public void Absurd_nesting_fails_with_the_readers_error_instead_of_overflowing()
    {
        var deep = new string('[', 200_000) + new string(']', 200_000);
        var error = Assert.Throws<JsonException>(() => JToken.Parse(deep));
        Assert.Contains("deeper", error.Message);
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<List<object>>(deep));

        // Exactly DefaultMaxDepth levels still parse, so the limit itself is allowed and a change
        // to the depth check must not be off by one.
        var allowed = new string('[', JsonReader.DefaultMaxDepth) + new string(']', JsonReader.DefaultMaxDepth);
        Assert.IsType<JArray>(JToken.Parse(allowed));
    }

    [Fact]
    public void Writer_escapes_everything_outside_printable_ascii_and_leaves_the_slash()
    {
        var writer = new JsonWriter();
        writer.WriteArrayStart();
        // Characters with a short escape use it, while é and the control character 1 become a
        // backslash, u and four upper-case hex digits. The slash passes through unchanged.
        writer.Write("é/\"\\\b\t\n\f\r\u0001");
        // A null string is written as the bare word null, not as an empty string; the cast selects
        // the string overload.
        writer.Write((string?)null);
        writer.WriteArrayEnd();
        Assert.Equal("[\"\\u00E9/\\\"\\\\\\b\\t\\n\\f\\r\\u0001\",null]", writer.ToString());
    }

    /// <summary>
    /// 1f is written as 1.0 because a plain 1 would be read back as an Int token. Longer values are
    /// cut to seven significant digits, so 123456789f becomes 1.234568E+08.
    /// </summary>
    [Theory]
    [InlineData(1f, "1.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(123456789f, "1.234568E+08")]
    public void Floats_always_read_back_as_fractional_numbers(float value, string text)
    {
        var writer = new JsonWriter();
        writer.WriteArrayStart();
        writer.Write(value);
        writer.WriteArrayEnd();
        Assert.Equal($"[{text}]", writer.ToString());
    }

    /// <summary>
    /// The switch to an exponent lies between 0.0001, still written plainly, and 0.00001, written
    /// as 1E-05. A whole double gets .0 for the same reason as a float.
    /// </summary>
    [Theory]
    [InlineData(1e20, "1E+20")]
    [InlineData(0.00001, "1E-05")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(-0.5, "-0.5")]
    [InlineData(3d, "3.0")]
    public void Doubles_use_fifteen_digits_and_scientific_form_for_extremes(double value, string text)
    {
        var writer = new JsonWriter();
        writer.WriteArrayStart();
        writer.Write(value);
        writer.WriteArrayEnd();
        Assert.Equal($"[{text}]", writer.ToString());
    }

    [Fact]
    public void Non_finite_numbers_are_refused_rather_than_written_unreadable()
    {
        var writer = new JsonWriter();
        // The array must be open first: a value at top level throws the same exception type, and
        // the test would then pass without reaching the check for NaN and infinity.
        writer.WriteArrayStart();
        Assert.Throws<JsonException>(() => writer.Write(double.NaN));
        Assert.Throws<JsonException>(() => writer.Write(float.PositiveInfinity));
    }

    /// <summary>
    /// The padding width grows as names are written, and finished lines are not touched again.
    /// After "list" the width is 4, so "c" gets three extra spaces before its colon, while "id"
    /// keeps none. An empty object still puts its closing brace on a new line.
    /// </summary>
    [Fact]
    public void Pretty_output_uses_tabs_and_pads_names_to_the_longest_so_far()
    {
        var writer = new JsonWriter { PrettyPrint = true };
        writer.WriteObjectStart();
        writer.WritePropertyName("id");
        writer.Write(1);
        writer.WritePropertyName("list");
        writer.WriteArrayStart();
        writer.Write(1);
        writer.Write(2);
        writer.WriteArrayEnd();
        writer.WritePropertyName("c");
        writer.WriteObjectStart();
        writer.WriteObjectEnd();
        writer.WriteObjectEnd();
        Assert.Equal("{\n\t\"id\" : 1,\n\t\"list\" : [\n\t\t1,\n\t\t2\n\t],\n\t\"c\"    : {\n\t}\n}", writer.ToString());
    }

    /// <summary>
    /// The same rule seen through ToFormatString: "a" is written while the width is 1, "bbb" raises
    /// it to 3, and "c" is padded by two.
    /// </summary>
    [Fact]
    public void Aligned_names_follow_the_longest_name_written_before_them()
    {
        var text = JObject.Parse("{\"a\":1,\"bbb\":2,\"c\":3}")!.ToFormatString();
        Assert.Equal("{\n\t\"a\" : 1,\n\t\"bbb\" : 2,\n\t\"c\"   : 3\n}", text);
    }

    [Theory]
    [InlineData("value at top", "Can't add a value here")]
    [InlineData("property in array", "Can't add a property here")]
    [InlineData("close object in array", "Can't close an object here")]
    [InlineData("close array in object", "Can't close an array here")]
    [InlineData("value without name", "Can't add a value here")]
    [InlineData("array without name", "Expected a property")]
    [InlineData("second document", "A complete JSON symbol has already been written")]
    public void Out_of_order_calls_are_refused(string mistake, string message)
    {
        var writer = new JsonWriter();
        // In each arm the last call is the one that must fail; the calls before it are legal and
        // only set up the state. The default arm serves "second document", so a mistyped label
        // would also land there.
        Action call = mistake switch
        {
            "value at top" => () => writer.Write(1),
            "property in array" => () => { writer.WriteArrayStart(); writer.WritePropertyName("a"); }
            ,
            "close object in array" => () => { writer.WriteArrayStart(); writer.WriteObjectEnd(); }
            ,
            "close array in object" => () => { writer.WriteObjectStart(); writer.WriteArrayEnd(); }
            ,
            "value without name" => () => { writer.WriteObjectStart(); writer.Write(true); }
            ,
            "array without name" => () => { writer.WriteObjectStart(); writer.WriteArrayStart(); }
            ,
            _ => () => { writer.WriteArrayStart(); writer.WriteArrayEnd(); writer.Write(1); }
            ,
        };
        Assert.Equal(message, Assert.Throws<JsonException>(call).Message);
    }

    [Fact]
    public void Reset_starts_a_new_document_with_the_same_settings()
    {
        var writer = new JsonWriter { PrettyPrint = true };
        writer.WriteArrayStart();
        writer.WriteArrayEnd();
        // Without Reset the next WriteArrayStart would count as a second document and throw. The
        // indented result shows that PrettyPrint survives while the earlier text is dropped.
        writer.Reset();
        writer.WriteArrayStart();
        writer.Write(1);
        writer.WriteArrayEnd();
        Assert.Equal("[\n\t1\n]", writer.ToString());
    }
}
