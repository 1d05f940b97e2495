/*
 * Hashes bytes, UTF-8 text or a file's stream with MD5, and cuts the text hash down to a short
 * code.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvo.Security;

/// <summary>MD5 digests of bytes, texts and files as lower-case hexadecimal text, and six-character short codes.</summary>
public static class MD5Util
{
    private const string ShortTable = "0123456789abcdefghijklmnopqrstuv";

    public static string GetMD5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string GetMD5(string str) => GetMD5(Encoding.UTF8.GetBytes(str));

    public static string GetMD5FormFile(string filePath)
    {
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.ReadWrite);
        return Convert.ToHexStringLower(MD5.HashData(file));
    }

    /// <summary>
    /// Keeps 30 bits of the first eight hex digits and writes them five at a time, highest first:
    /// "00000021" is 33 and gives "000011".
    /// </summary>
    public static string GetShortMd5(string str)
    {
        var n = Convert.ToInt32(GetMD5(str)[..8], 16);
        // Math.Abs throws on int.MinValue, so that value goes straight to the mask and becomes 0.
        var bits = (n == int.MinValue ? n : Math.Abs(n)) & 0x3FFFFFFF;
        var code = new char[6];
        for (var i = 0; i < 6; i++)
        {
            code[i] = ShortTable[(bits >> (25 - i * 5)) & 31];
        }

        return new string(code);
    }
}
