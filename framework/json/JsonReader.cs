/*
 * Pulls typed tokens out of a TextReader, one for each call of Read. NextLexeme groups characters
 * into lexemes, and Read checks each lexeme against the state on top of frames before it publishes
 * Token and Value. The string and number lexers leave their text in string_buffer, which has to be
 * copied out before the next lexeme overwrites it. The root must be an object or an array. Once it
 * closes, EndOfJson is true and the next Read starts on whatever follows in the same input, so
 * several documents can stand one after another.
 */
using System.Globalization;
using System.Text;

namespace Orvo.Data.Json;

/// <summary>Reads JSON text as a stream of typed tokens, with comments and single-quoted strings allowed by default.</summary>
public sealed class JsonReader
{
    /// <summary>The default bound on open containers; deeper text is refused before it can exhaust the stack of a recursive consumer.</summary>
    public const int DefaultMaxDepth = 256;

    /// <summary>
    /// Characters are fetched in blocks of up to this size, so a TextReader passed in by a caller
    /// may already stand well past the last token returned.
    /// </summary>
    private const int BufferSize = 1024;

    /// <summary>
    /// What the innermost container accepts next. For {"a":1} its entry runs through ObjectFirst,
    /// ObjectColon, ObjectValue and ObjectAfter. A comma then leads to ObjectName or ArrayValue,
    /// which, unlike the two First states, refuse a closing bracket, so a trailing comma is an
    /// error.
    /// </summary>
    private enum State : byte
    {
        ObjectFirst,
        ObjectColon,
        ObjectValue,
        ObjectAfter,
        ObjectName,
        ArrayFirst,
        ArrayValue,
        ArrayAfter,
    }

    /// <summary>
    /// One entry for each open container, innermost last. The count is the nesting depth, and an
    /// empty list means the reader is between documents.
    /// </summary>
    private readonly List<State> frames = [];
    private readonly StringBuilder string_buffer = new(128);
    private readonly char[] buffer = new char[BufferSize];
    /// <summary>
    /// Null once Close has run; Peek then reports the end of input when the buffer is used up.
    /// </summary>
    private TextReader? reader;
    private readonly bool reader_is_owned;
    /// <summary>
    /// The unread characters are those from buffer_pos up to, but not including, buffer_len; when
    /// the two are equal, Peek refills the buffer.
    /// </summary>
    private int buffer_pos;
    private int buffer_len;

    public JsonReader(string json_text)
        : this(new StringReader(json_text), true)
    {
    }

    /// <summary>
    /// The caller keeps ownership: Close lets go of the reader without disposing it.
    /// </summary>
    public JsonReader(TextReader reader)
        : this(reader, false)
    {
    }

    public JsonReader(TextReader reader, bool owned)
    {
        ArgumentNullException.ThrowIfNull(reader);
        this.reader = reader;
        reader_is_owned = owned;
    }

    public bool AllowComments { get; set; } = true;

    public bool AllowSingleQuotedStrings { get; set; } = true;

    /// <summary>Consulted by the object mapper: whether members without a counterpart in the target type are skipped.</summary>
    public bool SkipNonMembers { get; set; } = true;

    /// <summary>The deepest nesting of objects and arrays this reader accepts.</summary>
    public int MaxDepth { get; set; } = DefaultMaxDepth;

    public JsonToken Token { get; private set; }

    /// <summary>
    /// A string for PropertyName and String, a boxed bool or number for those tokens, otherwise
    /// null. A Long token can carry a ulong, as for 9223372036854775808, so test the type before
    /// unboxing.
    /// </summary>
    public object? Value { get; private set; }

    /// <summary>
    /// Set by Close, which Read also calls when the text ends between documents. From then on Read
    /// returns false.
    /// </summary>
    public bool EndOfInput { get; private set; }

    /// <summary>
    /// True from the token that closes the root until the next Read, and again after Close.
    /// </summary>
    public bool EndOfJson { get; private set; }

    /// <summary>The literal text of the last number token, so a mapper can read it at full precision.</summary>
    internal string? NumberText { get; private set; }

    /// <summary>
    /// Repeated calls do nothing. Characters still buffered are dropped, because Read tests
    /// EndOfInput before it lexes.
    /// </summary>
    public void Close()
    {
        if (EndOfInput)
        {
            return;
        }

        EndOfInput = true;
        EndOfJson = true;
        if (reader_is_owned)
        {
            reader?.Dispose();
        }

        reader = null;
    }

    public bool Read()
    {
        if (EndOfInput)
        {
            Token = JsonToken.None;
            Value = null;
            return false;
        }

        // The previous call closed a root, so this one begins a new document: for {}[] the third
        // Read returns ArrayStart.
        if (EndOfJson)
        {
            EndOfJson = false;
            frames.Clear();
        }

        // Opening, closing and null tokens don't assign Value, so it must be cleared here or they
        // would show the value of an earlier token.
        Value = null;
        NumberText = null;
        // A colon or comma only moves the state and yields no token, so the loop goes on until a
        // lexeme does.
        while (true)
        {
            var lexeme = NextLexeme();
            if (frames.Count == 0)
            {
                // Between documents the end of the text is the normal way to finish; inside a
                // container the check further down makes it an error.
                if (lexeme.Kind == ParserTokenKind.End)
                {
                    Close();
                    Token = JsonToken.None;
                    return false;
                }

                if (IsPunctuation(lexeme, '{') || IsPunctuation(lexeme, '['))
                {
                    Open(lexeme);
                    return true;
                }

                throw new JsonException(lexeme);
            }

            if (lexeme.Kind == ParserTokenKind.End)
            {
                throw new JsonException("Input doesn't evaluate to proper JSON text");
            }

            var top = frames.Count - 1;
            // A guarded case that doesn't match falls on to later ones. ArrayFirst is therefore
            // tried for a closing bracket before it is treated as a value, which lets [] through,
            // while an unexpected lexeme in an object state ends at default.
            switch (frames[top])
            {
                case State.ObjectFirst when IsPunctuation(lexeme, '}'):
                case State.ObjectAfter when IsPunctuation(lexeme, '}'):
                    CloseContainer(JsonToken.ObjectEnd);
                    return true;
                case State.ObjectFirst when lexeme.Kind == ParserTokenKind.String:
                case State.ObjectName when lexeme.Kind == ParserTokenKind.String:
                    frames[top] = State.ObjectColon;
                    Token = JsonToken.PropertyName;
                    Value = string_buffer.ToString();
                    return true;
                case State.ObjectColon when IsPunctuation(lexeme, ':'):
                    frames[top] = State.ObjectValue;
                    continue;
                case State.ObjectAfter when IsPunctuation(lexeme, ','):
                    frames[top] = State.ObjectName;
                    continue;
                case State.ObjectValue:
                    // The state moves on before the value is read because ReadValueOrOpen may push
                    // a nested frame. When that frame is popped, this container is already waiting
                    // for a comma or its closing brace.
                    frames[top] = State.ObjectAfter;
                    ReadValueOrOpen(lexeme);
                    return true;
                case State.ArrayFirst when IsPunctuation(lexeme, ']'):
                case State.ArrayAfter when IsPunctuation(lexeme, ']'):
                    CloseContainer(JsonToken.ArrayEnd);
                    return true;
                case State.ArrayAfter when IsPunctuation(lexeme, ','):
                    frames[top] = State.ArrayValue;
                    continue;
                case State.ArrayFirst:
                case State.ArrayValue:
                    frames[top] = State.ArrayAfter;
                    ReadValueOrOpen(lexeme);
                    return true;
                default:
                    throw new JsonException(lexeme);
            }
        }
    }

    private static bool IsPunctuation(ParserToken lexeme, char c) =>
        lexeme.Kind == ParserTokenKind.Punctuation && lexeme.Code == c;

    /// <summary>
    /// Publishes a scalar or opens a nested container. Punctuation other than an opening bracket is
    /// refused, which is what catches [1,] and {"a":}.
    /// </summary>
    private void ReadValueOrOpen(ParserToken lexeme)
    {
        switch (lexeme.Kind)
        {
            case ParserTokenKind.String:
                Token = JsonToken.String;
                Value = string_buffer.ToString();
                return;
            case ParserTokenKind.Number:
                // The literal is kept since typing can drop digits: 0.123456789 becomes a float in
                // Value but stays whole in NumberText.
                NumberText = string_buffer.ToString();
                (Token, Value) = TypeNumber(NumberText);
                return;
            case ParserTokenKind.True:
            case ParserTokenKind.False:
                Token = JsonToken.Boolean;
                Value = lexeme.Kind == ParserTokenKind.True;
                return;
            case ParserTokenKind.Null:
                Token = JsonToken.Null;
                return;
        }

        if (IsPunctuation(lexeme, '{') || IsPunctuation(lexeme, '['))
        {
            Open(lexeme);
            return;
        }

        throw new JsonException(lexeme);
    }

    private void Open(ParserToken lexeme)
    {
        // Tested before the push, so a MaxDepth of 1 accepts the root and refuses any container
        // inside it.
        if (frames.Count >= MaxDepth)
        {
            throw new JsonException($"Input nests deeper than {MaxDepth} levels");
        }

        var isObject = lexeme.Code == '{';
        frames.Add(isObject ? State.ObjectFirst : State.ArrayFirst);
        Token = isObject ? JsonToken.ObjectStart : JsonToken.ArrayStart;
    }

    private void CloseContainer(JsonToken token)
    {
        // The parent's frame, if there is one, was set to its After state when this container was
        // opened, so it needs no change here.
        frames.RemoveAt(frames.Count - 1);
        Token = token;
        if (frames.Count == 0)
        {
            EndOfJson = true;
        }
    }

    /// <summary>Types a number literal: float when a fractional literal fits a float, then double, int, long, unsigned long, and double for integers too wide for 64 bits.</summary>
    internal static (JsonToken, object) TypeNumber(string text)
    {
        var inv = CultureInfo.InvariantCulture;
        // The spelling decides, not the value: 1 is an Int, while 1.0 and 1e3 are Floats.
        if (text.AsSpan().IndexOfAny('.', 'e', 'E') >= 0)
        {
            var d = double.Parse(text, NumberStyles.Float, inv);
            // This tests range, not precision: 0.1 gives a Float and 1e39 a Double. The float is
            // parsed from the text again, since casting d would round twice.
            if (Math.Abs(d) <= float.MaxValue)
            {
                return (JsonToken.Float, float.Parse(text, NumberStyles.Float, inv));
            }

            // A literal such as 1e999 parses to infinity. It passes through the integer attempts,
            // which accept no exponent, and reaches the throw at the end.
            if (double.IsFinite(d))
            {
                return (JsonToken.Double, d);
            }
        }

        // The narrowest type that fits wins: 2147483648 is a long, 9223372036854775808 a ulong
        // reported as Long, and 18446744073709551616 a Double.
        if (int.TryParse(text, NumberStyles.Integer, inv, out var i))
        {
            return (JsonToken.Int, i);
        }

        if (long.TryParse(text, NumberStyles.Integer, inv, out var l))
        {
            return (JsonToken.Long, l);
        }

        if (ulong.TryParse(text, NumberStyles.Integer, inv, out var u))
        {
            return (JsonToken.Long, u);
        }

        var wide = double.Parse(text, NumberStyles.Float, inv);
        if (double.IsFinite(wide))
        {
            return (JsonToken.Double, wide);
        }

        throw new JsonException($"Number {text} is out of range");
    }

    /// <summary>
    /// Returns the next character without consuming it, or -1 at the end of input. Refilling
    /// replaces the whole buffer, which is fine only because every earlier character has been
    /// consumed by then.
    /// </summary>
    private int Peek()
    {
        if (buffer_pos < buffer_len)
        {
            return buffer[buffer_pos];
        }

        if (reader is null)
        {
            return -1;
        }

        buffer_len = reader.Read(buffer, 0, BufferSize);
        buffer_pos = 0;
        return buffer_len > 0 ? buffer[0] : -1;
    }

    /// <summary>
    /// At the end of input the position stays put, so buffer_pos can't run past buffer_len.
    /// </summary>
    private int Next()
    {
        var c = Peek();
        if (c >= 0)
        {
            buffer_pos++;
        }

        return c;
    }

    /// <summary>
    /// Codes 9 to 13 are TAB, LF, vertical tab, form feed and CR, a wider set than the JSON
    /// standard allows.
    /// </summary>
    private static bool IsWhiteSpace(int c) => c == ' ' || (c >= 9 && c <= 13);

    /// <summary>
    /// The first character that is neither white space nor part of a comment selects the kind of
    /// lexeme. For strings and numbers the text is left in string_buffer, and the returned token
    /// carries only the kind.
    /// </summary>
    private ParserToken NextLexeme()
    {
        while (true)
        {
            var c = Next();
            if (IsWhiteSpace(c))
            {
                continue;
            }

            switch (c)
            {
                case -1:
                    return new ParserToken(ParserTokenKind.End, -1);
                case '/':
                    SkipComment();
                    continue;
                case '{' or '}' or '[' or ']' or ':' or ',':
                    return ParserToken.Of((char)c);
                case '"':
                    LexString('"');
                    return new ParserToken(ParserTokenKind.String, '"');
                case '\'' when AllowSingleQuotedStrings:
                    LexString('\'');
                    // Reports the same code as a double-quoted string, so Read treats both alike.
                    return new ParserToken(ParserTokenKind.String, '"');
                case 't':
                    ExpectWord("rue");
                    return new ParserToken(ParserTokenKind.True, 0);
                case 'f':
                    ExpectWord("alse");
                    return new ParserToken(ParserTokenKind.False, 0);
                case 'n':
                    ExpectWord("ull");
                    return new ParserToken(ParserTokenKind.Null, 0);
                case '-' or (>= '0' and <= '9'):
                    LexNumber(c);
                    return new ParserToken(ParserTokenKind.Number, 0);
                default:
                    throw new JsonException(c);
            }
        }
    }

    /// <summary>
    /// Used wherever a construct has begun and the text may not stop, so an unclosed string,
    /// comment or word throws.
    /// </summary>
    private int NextInText()
    {
        var c = Next();
        if (c < 0)
        {
            throw new JsonException("Input doesn't evaluate to proper JSON text");
        }

        return c;
    }

    /// <summary>
    /// The first slash has been consumed by NextLexeme.
    /// </summary>
    private void SkipComment()
    {
        if (!AllowComments)
        {
            throw new JsonException('/');
        }

        var c = NextInText();
        if (c == '/')
        {
            // Next returns -1 at the end of input, so a line comment may be the last thing in the
            // text without a line break after it.
            while (c >= 0 && c != '\n')
            {
                c = Next();
            }

            return;
        }

        if (c != '*')
        {
            throw new JsonException(c);
        }

        var previous = 0;
        while (true)
        {
            c = NextInText();
            if (previous == '*' && c == '/')
            {
                return;
            }

            previous = c;
        }
    }

    private void ExpectWord(string rest)
    {
        foreach (var expected in rest)
        {
            var c = NextInText();
            if (c != expected)
            {
                throw new JsonException(c);
            }
        }
    }

    /// <summary>
    /// Called with the opening quote consumed; leaves the unescaped text in string_buffer. Only the
    /// same kind of quote closes the string, so "it's" needs no escape, and raw line breaks are
    /// kept as they are.
    /// </summary>
    private void LexString(char quote)
    {
        string_buffer.Clear();
        while (true)
        {
            var c = NextInText();
            if (c == quote)
            {
                return;
            }

            if (c != '\\')
            {
                string_buffer.Append((char)c);
                continue;
            }

            c = NextInText();
            switch (c)
            {
                case '"' or '\'' or '/' or '\\':
                    string_buffer.Append((char)c);
                    break;
                case 'b':
                    string_buffer.Append('\b');
                    break;
                case 'f':
                    string_buffer.Append('\f');
                    break;
                case 'n':
                    string_buffer.Append('\n');
                    break;
                case 'r':
                    string_buffer.Append('\r');
                    break;
                case 't':
                    string_buffer.Append('\t');
                    break;
                case 'u':
                    string_buffer.Append(ReadHexUnit());
                    break;
                default:
                    throw new JsonException(c);
            }
        }
    }

    /// <summary>
    /// Reads one UTF-16 unit. A character outside the basic plane arrives as two escapes, whose
    /// halves LexString appends one after the other.
    /// </summary>
    private char ReadHexUnit()
    {
        var unit = 0;
        for (var i = 0; i < 4; i++)
        {
            var c = NextInText();
            var digit = c switch
            {
                >= '0' and <= '9' => c - '0',
                >= 'a' and <= 'f' => c - 'a' + 10,
                >= 'A' and <= 'F' => c - 'A' + 10,
                _ => throw new JsonException(c),
            };
            unit = (unit << 4) | digit;
        }

        return (char)unit;
    }

    /// <summary>
    /// Takes the minus or digit already consumed and collects the literal. It looks ahead with Peek
    /// so that the character ending the number, such as a comma, is left for the next lexeme.
    /// </summary>
    private void LexNumber(int first)
    {
        string_buffer.Clear();
        string_buffer.Append((char)first);
        var c = first;
        if (c == '-')
        {
            c = NextInText();
            if (c is < '0' or > '9')
            {
                throw new JsonException(c);
            }

            string_buffer.Append((char)c);
        }

        // A leading zero ends the integer part. In [01] the 1 becomes a lexeme of its own, which
        // Read refuses because it expects a comma or bracket.
        if (c != '0')
        {
            AppendDigits();
        }

        if (Peek() == '.')
        {
            string_buffer.Append((char)Next());
            RequireDigit();
            AppendDigits();
        }

        if (Peek() is 'e' or 'E')
        {
            string_buffer.Append((char)Next());
            if (Peek() is '+' or '-')
            {
                string_buffer.Append((char)Next());
            }

            RequireDigit();
            AppendDigits();
        }
    }

    /// <summary>
    /// Looks without consuming, so AppendDigits still picks the digit up. This refuses 1. and 1e+
    /// with nothing behind them.
    /// </summary>
    private void RequireDigit()
    {
        var c = Peek();
        if (c < 0)
        {
            throw new JsonException("Input doesn't evaluate to proper JSON text");
        }

        if (c is < '0' or > '9')
        {
            throw new JsonException(c);
        }
    }

    private void AppendDigits()
    {
        while (Peek() is >= '0' and <= '9')
        {
            string_buffer.Append((char)Next());
        }
    }
}
