using System.Text;

namespace Orvo.Local.Chinese;

/// <summary>Pinyin initials of Chinese text, by the character's place in the national character set (code page 936).</summary>
public static class ChineseSpellUtil
{
    /// <summary>The first code of each initial's range among the level-one characters, in order, with the last code of the range.</summary>
    static readonly (char Letter, int First, int Last)[] Ranges =
    [
        ('A', 45217, 45252), ('B', 45253, 45760), ('C', 45761, 46317), ('D', 46318, 46825), ('E', 46826, 47009),
        ('F', 47010, 47296), ('G', 47297, 47613), ('H', 47614, 48118), ('J', 48119, 49061), ('K', 49062, 49323),
        ('L', 49324, 49895), ('M', 49896, 50370), ('N', 50371, 50613), ('O', 50614, 50621), ('P', 50622, 50905),
        ('Q', 50906, 51386), ('R', 51387, 51445), ('S', 51446, 52217), ('T', 52218, 52697), ('W', 52698, 52979),
        // The level-one X characters run to 53688 (their last one is 0xD1B8).
        ('X', 52980, 53688), ('Y', 53689, 54480), ('Z', 54481, 55289),
    ];

    static Encoding Gbk
    {
        get
        {
            Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);
            return Encoding.GetEncoding(936);
        }
    }

    /// <summary>The text with each Chinese character replaced by the upper-case initial of its pinyin; other characters unchanged.</summary>
    public static string GetFirstLetter(string str)
    {
        var bytes = Gbk.GetBytes(str);
        var result = new StringBuilder(bytes.Length);
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] < 0x80)
            {
                result.Append((char)bytes[i]);
                continue;
            }
            var code = i + 1 < bytes.Length ? (bytes[i] << 8) | bytes[i + 1] : bytes[i] << 8;
            i++;
            result.Append(LetterOf(code));
        }
        return result.ToString();
    }

    static char LetterOf(int code)
    {
        foreach (var (letter, first, last) in Ranges)
            if (code >= first && code <= last) return letter;
        return '?';
    }
}