/*
 * Carries JSON errors and builds their messages from the symbol or character that caused them. The
 * parser symbol type declared here supplies either a literal's kind or a character code for that
 * text.
 */
namespace Orvo.Data.Json;

/// <summary>The error of the framework's JSON support: bad text, out-of-order writes and failed mappings.</summary>
public class JsonException : ApplicationException
{
    public JsonException()
    {
    }

    internal JsonException(ParserToken token)
        : base($"Invalid token '{ParserTokenName(token)}' in input string")
    {
    }

    internal JsonException(ParserToken token, Exception inner_exception)
        : base($"Invalid token '{ParserTokenName(token)}' in input string", inner_exception)
    {
    }

    /// <summary>
    /// The number is a character code, not an error number: 125 gives "Invalid character '}' in
    /// input string".
    /// </summary>
    internal JsonException(int c)
        : base($"Invalid character '{(char)c}' in input string")
    {
    }

    internal JsonException(int c, Exception inner_exception)
        : base($"Invalid character '{(char)c}' in input string", inner_exception)
    {
    }

    public JsonException(string message)
        : base(message)
    {
    }

    public JsonException(string message, Exception inner_exception)
        : base(message, inner_exception)
    {
    }

    /// <summary>
    /// The four literal kinds are shown by name and the rest by decimal code, so a token made with
    /// Of('}') appears as '125'.
    /// </summary>
    private static string ParserTokenName(ParserToken token) => token.Kind switch
    {
        ParserTokenKind.Number => "Number",
        ParserTokenKind.True => "True",
        ParserTokenKind.False => "False",
        ParserTokenKind.Null => "Null",
        _ => token.Code.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}

internal enum ParserTokenKind
{
    Punctuation,
    String,
    Number,
    True,
    False,
    Null,
    End,
}

/// <summary>One lexical symbol as the parser sees it; punctuation and strings are named by a character code.</summary>
internal readonly record struct ParserToken(ParserTokenKind Kind, int Code)
{
    /// <summary>
    /// The character widens to its numeric code, which is what the error message prints.
    /// </summary>
    public static ParserToken Of(char c) => new(ParserTokenKind.Punctuation, c);
}
