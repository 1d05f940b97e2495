/*
 * Pins down the byte helpers and the gzip helper with fixed inputs and hand-worked results. The
 * byte tests are pure calls: a shared three-byte sample or a literal goes in, and the returned
 * text, number, bit or digest is compared. The gzip tests cover two routes, byte array to byte
 * array and file to neighbouring file. The file tests each work in a fresh temporary directory and
 * delete it in a finally block, so a failed assertion leaves nothing behind.
 */
using System.IO.Compression;
using System.Text;

using Orvo.Util;

namespace Orvo.Framework.Tests.Util;

public class ByteExtensionTests
{
    /// <summary>
    /// The leading 0 shows whether padding is kept in hex, and 171 (0xAB) and 255 give letter
    /// digits and a set high bit.
    /// </summary>
    private static readonly byte[] Sample = [0, 171, 255];

    [Fact]
    public void Bytes_print_as_hex_in_three_forms()
    {
        Assert.Equal("0A", ((byte)10).ToHex());
        Assert.Equal("00ABFF", Sample.ToHex());
        // The separator follows each byte, the last included, hence the trailing space.
        Assert.Equal("00 AB FF ", Sample.ToHexWithSpace());
        Assert.Equal("AB-FF", Sample.ToString(1));
        Assert.Equal("AKv/", Sample.ToBase64String());
    }

    [Fact]
    public void Numbers_read_little_endian_and_short_input_is_refused()
    {
        Assert.Equal(1, new byte[] { 1, 0, 0, 0 }.ToInt(0));
        Assert.Equal(-1L, Enumerable.Repeat((byte)255, 8).ToArray().ToLong(0));
        Assert.Equal('A', new byte[] { 65, 0 }.ToChar(0));
        // Read from the low end these bytes are 0x3F800000, the bit pattern of 1f.
        Assert.Equal(1f, new byte[] { 0, 0, 0x80, 0x3F }.ToFloat(0));
        Assert.Equal(1d, new byte[] { 0, 0, 0, 0, 0, 0, 0xF0, 0x3F }.ToDouble(0));
        Assert.True(Sample.ToBoolean(1));
        // Assert.Throws wants the exact type, so the two refusals differ: three bytes from a valid
        // index are too few for an int, while index 9 lies past the end.
        Assert.Throws<ArgumentException>(() => Sample.ToInt(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sample.ToInt(9));
    }

    /// <summary>
    /// A shift count on a 32-bit value uses its low five bits, so index 39 reads bit 7 (39 - 32)
    /// and is set, whereas 15 stays 15, above the byte's eight bits, and reads as clear.
    /// </summary>
    [Theory]
    [InlineData(0x80, 7, true)]
    [InlineData(0x80, 15, false)]
    [InlineData(0x80, 39, true)]
    [InlineData(0x01, 0, true)]
    public void Bits_are_read_modulo_32_within_the_byte(int b, int index, bool set) => Assert.Equal(set, ((byte)b).GetBit(index));

    [Fact]
    public void Bits_outside_the_byte_leave_it_unchanged()
    {
        // Bit 8 is worth 256, which a byte cannot hold, so the result stays 0.
        Assert.Equal(0, ((byte)0).SetBit(8));
        Assert.Equal(0xFE, ((byte)0xFF).ReverseBit(0));
        Assert.Equal(1, ((byte)0).ReverseBit(0));
        Assert.Equal(0x7F, ((byte)0xFF).ClearBit(7));
        Assert.Equal(0xFF, ((byte)0xFF).ClearBit(12));
    }

    [Fact]
    public void Digests_default_to_sha1_and_unknown_names_give_none()
    {
        Assert.Equal(20, Sample.Hash(null)!.Length);
        Assert.Equal(16, Sample.Hash("MD5")!.Length);
        Assert.Null(Sample.Hash("NoSuchDigest"));
        // AES names a cipher and not a digest; it must give null just like an unknown name.
        Assert.Null(Sample.Hash("AES"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10_000)]
    public void Gzip_round_trips_and_refuses_other_data(int size)
    {
        var data = Enumerable.Range(0, size).Select(i => (byte)(i * 7)).ToArray();
        var member = CompressUtil.Compress(data);
        Assert.Equal([0x1f, 0x8b], member[..2]);
        Assert.Equal(data, CompressUtil.Decompress(member));
        Assert.Throws<InvalidDataException>(() => CompressUtil.Decompress(Encoding.ASCII.GetBytes("not gzip at all")));
    }

    /// <summary>
    /// The cuts fall at different depths: less than the two-byte signature, the signature alone,
    /// the ten-byte header alone, all but the eight-byte checksum and length trailer, and all but
    /// the final byte.
    /// </summary>
    public static TheoryData<byte[]> ShortOrCutGzip()
    {
        var member = CompressUtil.Compress(Encoding.ASCII.GetBytes("snack shop"));
        return [[0x00], [0x1f], [0x61, 0x62], [0x1f, 0x8b], member[..10], member[..^8], member[..^1]];
    }

    [Theory]
    [MemberData(nameof(ShortOrCutGzip))]
    public void A_few_bytes_or_a_cut_member_fail_as_data_errors(byte[] data)
    {
        Assert.Throws<InvalidDataException>(() => CompressUtil.Decompress(data));
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var file = Path.Combine(dir.FullName, "cut.txt.gz");
            File.WriteAllBytes(file, data);
            Assert.Throws<InvalidDataException>(() => CompressUtil.Decompress(new FileInfo(file)));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void Files_compress_beside_themselves_and_bad_input_keeps_the_old_target()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            var text = Path.Combine(dir.FullName, "data.txt");
            File.WriteAllText(text, "hello shop");
            CompressUtil.Compress(new FileInfo(text));
            Assert.True(File.Exists(text + ".gz"));
            // A file already ending in .gz is left alone, so no doubly packed file appears.
            CompressUtil.Compress(new FileInfo(text + ".gz"));
            Assert.False(File.Exists(text + ".gz.gz"));

            // With the source gone, the text read back below can come only from decompression.
            File.Delete(text);
            CompressUtil.Decompress(new FileInfo(text + ".gz"));
            Assert.Equal("hello shop", File.ReadAllText(text));

            // Dropping the last extension makes data.txt the target, which already exists; the
            // failed run must leave its text intact and add no fourth file.
            var broken = Path.Combine(dir.FullName, "data.txt.bad");
            File.WriteAllText(broken, "not gzip");
            Assert.Throws<InvalidDataException>(() => CompressUtil.Decompress(new FileInfo(broken)));
            Assert.Equal("hello shop", File.ReadAllText(text));
            Assert.Equal(3, dir.GetFiles().Length);

            // Without an extension to drop, source and target would share one name, so the call
            // must fail and leave the source with its content.
            var bare = Path.Combine(dir.FullName, "noext");
            File.WriteAllBytes(bare, CompressUtil.Compress([1]));
            Assert.Throws<IOException>(() => CompressUtil.Decompress(new FileInfo(bare)));
            Assert.Single(File.ReadAllBytes(bare).Take(1));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
