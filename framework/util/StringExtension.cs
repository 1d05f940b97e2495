/*
 * Adds parsing, line, matching and packing helpers to strings. The Is tests use the same number
 * styles and culture as the matching To parsers, so a string that passes the test also parses.
 * Both SubStringWithLine overloads split with Pieces, check the range, and let Slice turn line
 * numbers into an offset in the unsplit text. Compress and Decompress wrap CompressUtil in UTF-8
 * and Base64.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvo.Util;

/// <summary>Emptiness and number tests, lines, matching, reversal, re-encoding and compact gzip text for strings.</summary>
public static class StringExtension
{
    /// <summary>
    /// Shared by all calls of Reverse, so it may be touched only under its lock.
    /// </summary>
    private static readonly StringBuilder shared_builder = new();

    public static bool IsNullOrEmpty(this string? input) => string.IsNullOrEmpty(input);

    public static bool IsNotNullOrEmpty(this string? input) => !string.IsNullOrEmpty(input);

    public static bool IsInt(this string? input) => int.TryParse(input, NumberStyles.Integer, CultureInfo.CurrentCulture, out _);

    /// <summary>
    /// Null, malformed and out-of-range text throw; IsInt answers false for the same input.
    /// </summary>
    public static int ToInt(this string? input) => int.Parse(input!, NumberStyles.Integer, CultureInfo.CurrentCulture);

    public static bool IsFloat(this string? input) =>
        float.TryParse(input, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out _);

    public static float ToFloat(this string? input) =>
        float.Parse(input!, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture);

    public static bool IsDouble(this string? input) =>
        double.TryParse(input, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out _);

    public static double ToDouble(this string? input) =>
        double.Parse(input!, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture);

    /// <summary>
    /// Case counts, and a null string is found when the list holds a null.
    /// </summary>
    public static bool In(this string? str, params string?[] strs) => Array.Exists(strs, s => string.Equals(s, str, StringComparison.Ordinal));

    /// <summary>
    /// Counts carriage returns plus one: "a\r\nb" has 2 lines, and a line feed alone adds none.
    /// </summary>
    public static int GetLines(this string? str) => string.IsNullOrEmpty(str) ? 0 : str.Split('\r').Length;

    public static string SubStringWithLine(this string? str, int startLine, string endStr)
    {
        var pieces = Pieces(str, endStr);
        if (startLine < 0 || startLine >= pieces.Length)
        {
            throw new IndexOutOfRangeException(RangeMessage(startLine, pieces.Length - startLine, pieces.Length));
        }

        return Slice(str!, pieces, startLine, pieces.Length - startLine, endStr);
    }

    /// <summary>
    /// Lines are numbered from 0 and endStr is the separator: for "a|b|c" split at "|", start 1
    /// with 1 line gives "b". With a non-empty separator, lines must be at least 1, since 0 gives
    /// Slice a negative length and Substring throws.
    /// </summary>
    public static string SubStringWithLine(this string? str, int startLine, int lines, string endStr)
    {
        var pieces = Pieces(str, endStr);
        if (startLine < 0 || startLine + lines > pieces.Length)
        {
            throw new IndexOutOfRangeException(RangeMessage(startLine, lines, pieces.Length));
        }

        return Slice(str!, pieces, startLine, lines, endStr);
    }

    public static string Format(this string format, params object?[] args) => string.Format(CultureInfo.CurrentCulture, format, args);

    public static string Format(this string format, object? arg0) => string.Format(CultureInfo.CurrentCulture, format, arg0);

    public static string Format(this string format, object? arg0, object? arg1) => string.Format(CultureInfo.CurrentCulture, format, arg0, arg1);

    public static string Format(this string format, object? arg0, object? arg1, object? arg2) =>
        string.Format(CultureInfo.CurrentCulture, format, arg0, arg1, arg2);

    public static string Format(this string format, IFormatProvider provider, params object?[] args) => string.Format(provider, format, args);

    public static bool IsMatch(this string? input, string pattern) => input is not null && Regex.IsMatch(input, pattern);

    public static bool IsMatch(this string? input, Regex regex) => input is not null && regex.IsMatch(input);

    /// <summary>
    /// A failed match also has the value "", so the result doesn't tell null input, no match and an
    /// empty match apart.
    /// </summary>
    public static string Match(this string? input, string pattern) => input is null ? "" : Regex.Match(input, pattern).Value;

    public static string Match(this string? input, Regex regex) => input is null ? "" : regex.Match(input).Value;

    /// <summary>
    /// The first run of digits must be the whole text: "123" passes, while "12a", "-5" and "1.5"
    /// don't.
    /// </summary>
    public static bool IsNumber(this string? input) =>
        !string.IsNullOrEmpty(input) && RegexUtil.RegexNumber.Match(input).Value == input;

    public static bool IsChinese(this string? input) => !string.IsNullOrEmpty(input) && RegexUtil.RegexChinese.IsMatch(input);

    public static string Reverse(this string str)
    {
        // The copy is taken inside the lock, before another thread can clear the builder.
        lock (shared_builder)
        {
            shared_builder.Clear();
            for (var i = str.Length - 1; i >= 0; i--)
            {
                shared_builder.Append(str[i]);
            }

            return shared_builder.ToString();
        }
    }

    /// <summary>
    /// Text survives only as far as both encodings can hold it: 'é' from ASCII comes back as '?'.
    /// </summary>
    public static string Encode(this string str, Encoding oldEncode, Encoding newEncode) =>
        newEncode.GetString(Encoding.Convert(oldEncode, newEncode, oldEncode.GetBytes(str)));

    /// <summary>
    /// An empty string still yields a complete gzip member, so it survives the round trip.
    /// </summary>
    public static string Compress(this string input) => Convert.ToBase64String(CompressUtil.Compress(Encoding.UTF8.GetBytes(input)));

    /// <summary>
    /// Throws FormatException on bad Base64 and InvalidDataException when the bytes aren't a whole
    /// gzip member, which includes an empty input.
    /// </summary>
    public static string Decompress(this string input) => Encoding.UTF8.GetString(CompressUtil.Decompress(Convert.FromBase64String(input)));

    private static string[] Pieces(string? str, string endStr)
    {
        if (string.IsNullOrEmpty(str))
        {
            throw new NullReferenceException("There is no text to take lines from");
        }

        // Empty pieces are kept, because Slice adds up the lengths of all pieces to find its
        // offset.
        return str.Split(endStr);
    }

    private static string Slice(string str, string[] pieces, int startLine, int lines, string endStr)
    {
        var start = 0;
        for (var i = 0; i < startLine; i++)
        {
            start += pieces[i].Length + endStr.Length;
        }

        // Starts one separator short, since n lines have n - 1 separators between them. For
        // "ab|cd|ef", start 1 and 2 lines, the offset is 3 and the length -1 + 3 + 3 = 5, giving
        // "cd|ef".
        var length = -endStr.Length;
        for (var i = startLine; i < startLine + lines; i++)
        {
            length += pieces[i].Length + endStr.Length;
        }

        return str.Substring(start, length);
    }

    private static string RangeMessage(int startLine, int lines, int count) =>
        "startLine = " + startLine + ",\tlines = " + lines + ",\t Line Count : " + count + ".";
}
