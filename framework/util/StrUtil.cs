/*
 * Tests, splits, joins and converts strings. The number splitters parse each piece with
 * StringExtension, so they follow the current culture and throw on a piece that is no number.
 * ToSBC and ToDBC map characters one for one in opposite directions.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Orvo.Util;

/// <summary>Emptiness and equality tests, splitting into numbers, joining, and half-width and full-width conversion.</summary>
public static class StrUtil
{
    public static bool IsValid(string? str) => str is not null && str.Trim().Length > 0;

    /// <summary>
    /// Two nulls are equal, but null and "" are not.
    /// </summary>
    public static bool Equals(string? str1, string? str2) => str1 is null ? str2 is null : string.Equals(str1, str2, StringComparison.Ordinal);

    public static int[] SplitToInt(string str, char split) => Array.ConvertAll(str.Split(split), piece => piece.ToInt());

    public static float[] SplitToFloat(string str, char split) => Array.ConvertAll(str.Split(split), piece => piece.ToFloat());

    public static string ArrayToString(object?[] array, string split)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < array.Length; i++)
        {
            if (i > 0)
            {
                sb.Append(split);
            }

            // A null element adds no text but keeps its separator: 1, null, 3 joined by "," gives
            // "1,,3".
            sb.Append(array[i]);
        }

        return sb.ToString();
    }

    public static string ToSBC(string input)
    {
        var chars = input.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            // Printable ASCII sits 65248 below its full-width form: 'A' (65) becomes 65313,
            // U+FF21. The space needs its own case because its wide form, U+3000, is off that
            // line.
            chars[i] = chars[i] switch
            {
                ' ' => '\u3000',
                >= '\u0021' and <= '\u007E' => (char)(chars[i] + 65248),
                _ => chars[i],
            };
        }

        return new string(chars);
    }

    public static string ToDBC(string input)
    {
        var chars = input.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = chars[i] switch
            {
                '\u3000' => ' ',
                >= '\uFF01' and <= '\uFF5E' => (char)(chars[i] - 65248),
                _ => chars[i],
            };
        }

        return new string(chars);
    }
}
