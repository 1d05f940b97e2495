using System.Text;

namespace Orvo.Data.Json;

/// <summary>One-call conversions between objects and compact JSON, and layout changes of JSON text without parsing it.</summary>
public static class JsonUtil
{
    public static T ToObject<T>(string jsonString) => JsonMapper.ToObject<T>(jsonString);

    public static string ToJson<T>(T obj) => JsonMapper.ToJson(obj!, false);

    /// <summary>Puts each member on its own TAB-indented line; arrays of numbers stay on one line.</summary>
    public static string Format(string jsonString)
    {
        var sb = new StringBuilder(jsonString);
        var indent = new StringBuilder();
        var quotes = 0;
        for (var i = 0; i < sb.Length; i++)
        {
            var c = sb[i];
            if (IsCountedQuote(sb, i))
            {
                quotes++;
            }

            if (quotes % 2 == 1 && c == '"' && i > 0)
            {
                var previous = sb[i - 1];
                if (previous == '{')
                {
                    indent.Append('\t');
                }

                if (previous is '{' or ',')
                {
                    var insert = "\n" + indent;
                    sb.Insert(i, insert);
                    i += insert.Length;
                }
            }
            else if (quotes % 2 == 0 && c == '}' && indent.Length > 0)
            {
                indent.Length--;
                var insert = "\n" + indent;
                sb.Insert(i, insert);
                i += insert.Length;
            }
        }

        return sb.ToString();
    }

    /// <summary>Removes every space, TAB, LF and CR outside string literals.</summary>
    public static string MergeOneLine(string jsonString)
    {
        var sb = new StringBuilder(jsonString.Length);
        var quotes = 0;
        for (var i = 0; i < jsonString.Length; i++)
        {
            var c = jsonString[i];
            // The character before a quote is the one kept before it: removed white space no longer stands between them.
            if (c == '"' && (sb.Length == 0 || sb[^1] != '\\'))
            {
                quotes++;
            }

            if (quotes % 2 == 0 && c is ' ' or '\t' or '\n' or '\r')
            {
                continue;
            }

            sb.Append(c);
        }

        return sb.ToString();
    }

    private static bool IsCountedQuote(StringBuilder sb, int i) => sb[i] == '"' && (i == 0 || sb[i - 1] != '\\');
}