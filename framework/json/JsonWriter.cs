/*
 * Turns a sequence of calls into JSON text. Each call passes DoValidation, which checks the order
 * and writes any comma, and then the Put helpers, which add layout and text. context mirrors the
 * top of ctx_stack, whose bottom entry stands for the root and belongs to no container, so a stack
 * back at one entry after a closing means a complete document. ExpectingValue ties a property name
 * to its value: while it is set, comma, line break and indentation are held back.
 */
using System.Globalization;
using System.Text;

namespace Orvo.Data.Json;

/// <summary>Writes JSON text from a sequence of calls, compact or TAB-indented, checking that the calls form one document.</summary>
public sealed class JsonWriter
{
    private static readonly NumberFormatInfo number_format = NumberFormatInfo.InvariantInfo;

    /// <summary>
    /// What the caller is about to write: InArray and InObject close a container, NotAProperty
    /// opens one, Property is a name and Value a scalar.
    /// </summary>
    private enum Condition
    {
        InArray,
        InObject,
        NotAProperty,
        Property,
        Value,
    }

    private readonly Stack<WriterContext> ctx_stack = new();
    /// <summary>
    /// Set only by the parameterless constructor. With a caller's builder or writer, ToString
    /// returns an empty string and the text has to be taken from there.
    /// </summary>
    private readonly StringBuilder? inst_string_builder;
    private WriterContext context = new();
    private bool has_reached_end;
    /// <summary>
    /// Counted in TAB characters, not levels: the depth times indent_value.
    /// </summary>
    private int indentation;
    private int indent_value = 1;
    /// <summary>
    /// Keeps indented output from starting with a line break.
    /// </summary>
    private bool written_any;

    public JsonWriter()
    {
        inst_string_builder = new StringBuilder();
        TextWriter = new StringWriter(inst_string_builder, CultureInfo.InvariantCulture);
        Init();
    }

    public JsonWriter(StringBuilder sb)
        : this(new StringWriter(sb, CultureInfo.InvariantCulture))
    {
    }

    public JsonWriter(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        TextWriter = writer;
        Init();
    }

    public bool PrettyPrint { get; set; }

    /// <summary>The indentation step in TAB characters; changing it rescales the current indentation.</summary>
    public int IndentValue
    {
        get => indent_value;
        set
        {
            // Dividing by the old step gives the depth: an indentation of 4 at step 2 is two
            // levels, so a new step of 3 makes it 6. A step of 0 holds no depth, so the count
            // stays at 0.
            indentation = indent_value == 0 ? 0 : indentation / indent_value * value;
            indent_value = value;
        }
    }

    /// <summary>
    /// Switches off only the order checks; entries are still counted and commas still written.
    /// </summary>
    public bool Validate { get; set; } = true;

    public TextWriter TextWriter { get; }

    /// <summary>
    /// Makes the writer ready for another document. The settings are kept, and text already sent to
    /// a caller's builder or writer stays there.
    /// </summary>
    public void Reset()
    {
        Init();
        inst_string_builder?.Clear();
    }

    public override string ToString() => inst_string_builder?.ToString() ?? "";

    /// <summary>
    /// The bracket is written before Push, so that it is laid out by the parent's context and
    /// indentation.
    /// </summary>
    public void WriteObjectStart()
    {
        DoValidation(Condition.NotAProperty);
        PutNewLine();
        Put("{");
        Push(inObject: true);
    }

    public void WriteObjectEnd()
    {
        DoValidation(Condition.InObject);
        // Lowered before the brace is written, so the brace lines up with the line that opened the
        // object.
        indentation -= indent_value;
        PutClosing("}");
    }

    public void WriteArrayStart()
    {
        DoValidation(Condition.NotAProperty);
        PutNewLine();
        Put("[");
        Push(inObject: false);
    }

    public void WriteArrayEnd()
    {
        DoValidation(Condition.InArray);
        indentation -= indent_value;
        PutClosing("]");
    }

    public void WritePropertyName(string property_name)
    {
        DoValidation(Condition.Property);
        PutNewLine();
        PutString(property_name);
        if (PrettyPrint)
        {
            // Padding is the longest name so far in this object, and shorter names are filled up
            // to it. After "name", "id" gets 4 - 2 + 1 = 3 spaces before its colon. Names already
            // written aren't realigned.
            if (property_name.Length > context.Padding)
            {
                context.Padding = property_name.Length;
            }

            TextWriter.Write(new string(' ', context.Padding - property_name.Length + 1));
            TextWriter.Write(": ");
        }
        else
        {
            TextWriter.Write(':');
        }

        // Set last, because PutString leaves out the indentation once a value is expected.
        context.ExpectingValue = true;
    }

    public void Write(bool boolean) => PutValue(boolean ? "true" : "false");

    public void Write(int number) => PutValue(number.ToString(number_format));

    public void Write(long number) => PutValue(number.ToString(number_format));

    public void Write(ulong number) => PutValue(number.ToString(number_format));

    /// <summary>
    /// Keeps the decimal's own scale: 1.50m gives 1.50, and 2m gives 2, without the .0 that float
    /// and double get.
    /// </summary>
    public void Write(decimal number) => PutValue(number.ToString(number_format));

    public void Write(float number)
    {
        // Checked before PutValue, so a refused number leaves no comma behind and no entry
        // counted.
        RequireFinite(float.IsFinite(number), number.ToString(number_format));
        PutValue(Fractional(number.ToString("G7", number_format)));
    }

    public void Write(double number)
    {
        RequireFinite(double.IsFinite(number), number.ToString(number_format));
        // G15 keeps 15 significant digits, so the sum of 0.1 and 0.2 is written as 0.3.
        PutValue(Fractional(number.ToString("G15", number_format)));
    }

    public void Write(string? str)
    {
        if (str is null)
        {
            PutValue("null");
            return;
        }

        DoValidation(Condition.Value);
        PutNewLine();
        PutString(str);
        context.ExpectingValue = false;
    }

    private static void RequireFinite(bool finite, string text)
    {
        // Infinity and not-a-number have no JSON form; writing the platform's text would produce a document nobody can read back.
        if (!finite)
        {
            throw new JsonException($"Can't write the non-finite number {text}");
        }
    }

    /// <summary>
    /// Keeps the number fractional for JsonReader.TypeNumber: 3 becomes 3.0 and reads back as a
    /// Float instead of an Int, while 1E+20 is already marked by its exponent.
    /// </summary>
    private static string Fractional(string text) =>
        text.Contains('.') || text.Contains('E') ? text : text + ".0";

    private void Init()
    {
        has_reached_end = false;
        indentation = 0;
        written_any = false;
        ctx_stack.Clear();
        // The root context is neither array nor object, so with Validate on only an opening
        // bracket can come first.
        context = new WriterContext();
        ctx_stack.Push(context);
    }

    private void Push(bool inObject)
    {
        context = new WriterContext { InObject = inObject, InArray = !inObject };
        ctx_stack.Push(context);
        indentation += indent_value;
    }

    private void PutClosing(string bracket)
    {
        PutNewLine();
        Put(bracket);
        ctx_stack.Pop();
        if (ctx_stack.Count == 1)
        {
            has_reached_end = true;
        }

        context = ctx_stack.Peek();
        // The closed container was itself the value its parent's property name was waiting for.
        context.ExpectingValue = false;
    }

    private void PutValue(string text)
    {
        DoValidation(Condition.Value);
        PutNewLine();
        Put(text);
        context.ExpectingValue = false;
    }

    /// <summary>
    /// Must run before any output of the call, since it writes the comma. Names and array elements
    /// are counted, but a value after a name isn't: in {"a":1,"b":2} the name b raises Count to 2
    /// and gets the comma, while both values pass without one.
    /// </summary>
    private void DoValidation(Condition cond)
    {
        if (Validate)
        {
            CheckOrder(cond);
        }

        var isEnd = cond is Condition.InArray or Condition.InObject;
        if (!context.ExpectingValue)
        {
            context.Count++;
        }

        if (!isEnd && !context.ExpectingValue && context.Count > 1)
        {
            TextWriter.Write(',');
        }
    }

    /// <summary>
    /// Changes nothing, so a call refused here leaves output and counts as they were. After a
    /// complete document only Reset lets writing go on.
    /// </summary>
    private void CheckOrder(Condition cond)
    {
        if (has_reached_end)
        {
            throw new JsonException("A complete JSON symbol has already been written");
        }

        switch (cond)
        {
            case Condition.InArray when !context.InArray:
                throw new JsonException("Can't close an array here");
            // The second test refuses a brace straight after a property name, which would leave
            // the name without a value.
            case Condition.InObject when !context.InObject || context.ExpectingValue:
                throw new JsonException("Can't close an object here");
            case Condition.NotAProperty when context.InObject && !context.ExpectingValue:
                throw new JsonException("Expected a property");
            case Condition.Property when !context.InObject || context.ExpectingValue:
                throw new JsonException("Can't add a property here");
            case Condition.Value when !context.InArray && !(context.InObject && context.ExpectingValue):
                throw new JsonException("Can't add a value here");
        }
    }

    private void PutNewLine()
    {
        if (PrettyPrint && !context.ExpectingValue && written_any)
        {
            TextWriter.Write('\n');
        }
    }

    private void Put(string text)
    {
        if (PrettyPrint && !context.ExpectingValue)
        {
            // The count can drop below zero, for example when a step of 0 is changed to 1 inside
            // an open container that is then closed. The clamp is needed because a string can't be
            // built with a negative length.
            TextWriter.Write(new string('\t', Math.Max(indentation, 0)));
        }

        TextWriter.Write(text);
        written_any = true;
    }

    private void PutString(string str)
    {
        if (PrettyPrint && !context.ExpectingValue)
        {
            TextWriter.Write(new string('\t', Math.Max(indentation, 0)));
        }

        var w = TextWriter;
        w.Write('"');
        foreach (var c in str)
        {
            switch (c)
            {
                case '"' or '\\':
                    w.Write('\\');
                    w.Write(c);
                    break;
                case '\b':
                    w.Write("\\b");
                    break;
                case '\t':
                    w.Write("\\t");
                    break;
                case '\n':
                    w.Write("\\n");
                    break;
                case '\f':
                    w.Write("\\f");
                    break;
                case '\r':
                    w.Write("\\r");
                    break;
                case >= ' ' and <= '~':
                    w.Write(c);
                    break;
                default:
                    w.Write("\\u");
                    w.Write(((int)c).ToString("X4", number_format));
                    break;
            }
        }

        w.Write('"');
        written_any = true;
    }
}
