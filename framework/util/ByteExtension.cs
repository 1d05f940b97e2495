/*
 * Turns byte arrays into text, numbers, digests, files and objects, and edits single bits of a
 * byte. The number readers share Checked, which validates the range and hands back just the bytes
 * needed, and they read little-endian whatever the machine's own order. The bit editors share
 * Mask, which decides what an index beyond the byte does.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

using Orvo.Data.Binary;

namespace Orvo.Util;

/// <summary>Byte arrays to text, numbers, digests, files and objects, and single-bit edits of a byte.</summary>
public static class ByteExtension
{
    /// <summary>
    /// Two upper-case digits with a leading zero: 10 becomes "0A".
    /// </summary>
    public static string ToHex(this byte b) => b.ToString("X2");

    public static string ToHex(this IEnumerable<byte> bytes)
    {
        var sb = new StringBuilder();
        foreach (var b in bytes)
        {
            sb.Append(b.ToString("X2"));
        }

        return sb.ToString();
    }

    /// <summary>
    /// A space follows each byte, the last one too: 1 and 255 give "01 FF ".
    /// </summary>
    public static string ToHexWithSpace(this IEnumerable<byte> bytes)
    {
        var sb = new StringBuilder();
        foreach (var b in bytes)
        {
            sb.Append(b.ToString("X2")).Append(' ');
        }

        return sb.ToString();
    }

    public static string ToBase64String(this byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>
    /// The lowest byte comes first: 1, 2, 0, 0 reads as 513.
    /// </summary>
    public static int ToInt(this byte[] bytes, int startIndex) => BinaryPrimitives.ReadInt32LittleEndian(Checked(bytes, startIndex, 4));

    public static long ToLong(this byte[] bytes, int startIndex) => BinaryPrimitives.ReadInt64LittleEndian(Checked(bytes, startIndex, 8));

    public static char ToChar(this byte[] bytes, int startIndex) => (char)BinaryPrimitives.ReadUInt16LittleEndian(Checked(bytes, startIndex, 2));

    public static float ToFloat(this byte[] bytes, int startIndex) => BinaryPrimitives.ReadSingleLittleEndian(Checked(bytes, startIndex, 4));

    public static double ToDouble(this byte[] bytes, int startIndex) => BinaryPrimitives.ReadDoubleLittleEndian(Checked(bytes, startIndex, 8));

    public static bool ToBoolean(this byte[] bytes, int startIndex) => Checked(bytes, startIndex, 1)[0] != 0;

    /// <summary>
    /// Upper-case hex joined by dashes from the start index to the end: 10, 11, 12 from index 1
    /// gives "0B-0C".
    /// </summary>
    public static string ToString(this byte[] bytes, int startIndex) => BitConverter.ToString(bytes, startIndex);

    /// <summary>
    /// The object held in binary object records, built only when it is a <typeparamref name="T"/> or plain data
    /// (values, strings, arrays and standard collections); a stream naming any other type is refused.
    /// </summary>
    public static T ToType<T>(this byte[] bytes)
    {
        var contract = new NrbfContract();
        var type = typeof(T);
        // Only a T with a shape of its own is added to the contract; built-in values, strings,
        // arrays and generic collections are read without an entry.
        if (IsShapedClass(type))
        {
            contract.Add(type);
        }

        return NrbfReader.Read<T>(bytes, contract);
    }

    public static string Decode(this byte[] bytes, Encoding encoding) => encoding.GetString(bytes);

    public static byte[]? Hash(this byte[] bytes, string? hashName)
    {
        // No name means SHA-1. An unknown name creates null, which the cast below passes on, so
        // the caller gets null and no exception.
        var created = string.IsNullOrEmpty(hashName) ? SHA1.Create() : CryptoConfig.CreateFromName(hashName);
        using var algorithm = created as HashAlgorithm;
        if (algorithm is null)
        {
            // A name of some other kind of algorithm (a cipher, a signature) is no digest.
            (created as IDisposable)?.Dispose();
            return null;
        }

        return algorithm.ComputeHash(bytes);
    }

    public static bool GetBit(this byte b, int index)
    {
        // From 0 up, the index wraps at 32: 8 to 31 lie outside the byte and read false, while 32
        // reads bit 0 again.
        var shift = index % 32;
        return shift < 8 && (b & (1 << shift)) != 0;
    }

    public static byte SetBit(this byte b, int index) => (byte)(b | Mask(index));

    public static byte ClearBit(this byte b, int index) => (byte)(b & ~Mask(index));

    public static byte ReverseBit(this byte b, int index) => (byte)(b ^ Mask(index));

    public static void Save(this byte[] bytes, string path) => File.WriteAllBytes(path, bytes);

    /// <summary>
    /// The stream wraps this same array: writes show up in it, and the stream can't grow past its
    /// length.
    /// </summary>
    public static MemoryStream ToMemoryStream(this byte[] bytes) => new(bytes, writable: true);

    /// <summary>
    /// Indexes 8 to 31 give an empty mask, so the editors return the byte unchanged; 33 wraps to
    /// bit 1 and gives 2.
    /// </summary>
    private static int Mask(int index) => (1 << (index % 32)) & 0xFF;

    private static ReadOnlySpan<byte> Checked(byte[] bytes, int startIndex, int count)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (startIndex < 0 || startIndex >= bytes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(startIndex));
        }

        // Subtracting can't overflow, as start plus count could. In an array of 6, start 4 with
        // count 4 leaves 2 bytes and throws here; start 6 has already failed the range test above.
        if (bytes.Length - startIndex < count)
        {
            throw new ArgumentException("Fewer bytes than needed remain after the start index", nameof(bytes));
        }

        return bytes.AsSpan(startIndex, count);
    }

    /// <summary>
    /// Structs pass as well as classes: DateTime gives true, while List&lt;int&gt;, int[] and
    /// string give false.
    /// </summary>
    private static bool IsShapedClass(Type type) =>
        !type.IsPrimitive && !type.IsEnum && !type.IsArray && type != typeof(string) && type != typeof(object)
        && type != typeof(decimal) && !type.IsGenericType && !type.IsInterface && !type.IsAbstract;
}
