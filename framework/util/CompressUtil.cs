using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvo.Util;

/// <summary>Gzip compression of byte arrays, single files and the files of a folder.</summary>
public static class CompressUtil
{
    private const int BufferSize = 4096;

    // The platform's writer leaves nothing at all for no input; a gzip member of no data still has its header, an
    // empty final deflate block and a trailer of zero checksum and zero length.
    private static readonly byte[] EmptyMember = [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 0xff, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static byte[] Compress(byte[] inputBytes)
    {
        if (inputBytes.Length == 0)
        {
            return [.. EmptyMember];
        }

        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(inputBytes, 0, inputBytes.Length);
        }

        return output.ToArray();
    }

    public static byte[] Decompress(byte[] inputBytes)
    {
        using var input = new MemoryStream(inputBytes, writable: false);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[BufferSize];
        int read;
        while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0)
        {
            output.Write(buffer, 0, read);
        }

        var result = output.ToArray();
        CheckMember(inputBytes, inputBytes.AsSpan(Math.Max(0, inputBytes.Length - TrailerSize)), (uint)result.Length, Crc32(Seed, result) ^ Seed);
        return result;
    }

    private const int HeaderSize = 10;
    private const int TrailerSize = 8;
    private const uint Seed = 0xFFFFFFFFu;

    // The platform's reader takes a few stray bytes or a member cut short as an empty or shorter stream, so the
    // header and the trailer's checksum and length are checked here: anything else is not the data that was written.
    private static void CheckMember(ReadOnlySpan<byte> header, ReadOnlySpan<byte> trailer, uint length, uint crc)
    {
        if (header.Length < HeaderSize + TrailerSize || header[0] != 0x1f || header[1] != 0x8b || header[2] != 8)
        {
            throw new InvalidDataException("The data is not a gzip member: its header is missing or incomplete.");
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]) != length || BinaryPrimitives.ReadUInt32LittleEndian(trailer) != crc)
        {
            throw new InvalidDataException("The gzip member is incomplete: its trailer does not match the data.");
        }
    }

    private static readonly uint[] CrcTable = BuildCrcTable();

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < table.Length; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }

    /// <summary>Carries a running CRC-32 over more bytes; start from <see cref="Seed"/> and finish by xor with it.</summary>
    private static uint Crc32(uint running, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            running = CrcTable[(running ^ b) & 0xFF] ^ (running >> 8);
        }

        return running;
    }

    /// <summary>Writes the file's gzip form beside it as its full path followed by ".gz"; hidden and ".gz" files are left alone.</summary>
    public static void Compress(FileInfo fileToCompress)
    {
        if ((fileToCompress.Attributes & FileAttributes.Hidden) == FileAttributes.Hidden || fileToCompress.Extension == ".gz")
        {
            return;
        }

        using var source = fileToCompress.OpenRead();
        using var target = File.Create(fileToCompress.FullName + ".gz");
        if (source.Length == 0)
        {
            target.Write(EmptyMember);
            return;
        }

        using var gzip = new GZipStream(target, CompressionLevel.Optimal);
        source.CopyTo(gzip, BufferSize);
    }

    /// <summary>
    /// Writes the decompressed contents to the file's path without its extension. The output goes to a
    /// temporary file first, so bad input leaves an existing target as it was.
    /// </summary>
    public static void Decompress(FileInfo fileToDecompress)
    {
        var current = fileToDecompress.FullName;
        var target = current[..^fileToDecompress.Extension.Length];
        if (target == current || fileToDecompress.Extension.Length == 0)
        {
            throw new IOException($"{current} has no extension to remove, so it can't be decompressed beside itself");
        }

        var temporary = target + ".part-" + Guid.NewGuid().ToString("N");
        try
        {
            using (var source = fileToDecompress.OpenRead())
            using (var output = File.Create(temporary))
            {
                var header = new byte[HeaderSize + TrailerSize];
                int headerLength = source.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
                var trailer = new byte[TrailerSize];
                if (headerLength == header.Length)
                {
                    source.Seek(-TrailerSize, SeekOrigin.End);
                    source.ReadExactly(trailer);
                }

                source.Seek(0, SeekOrigin.Begin);
                uint crc = Seed;
                long length = 0;
                using (var gzip = new GZipStream(source, CompressionMode.Decompress, leaveOpen: true))
                {
                    var buffer = new byte[BufferSize];
                    int read;
                    while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0)
                    {
                        output.Write(buffer, 0, read);
                        crc = Crc32(crc, buffer.AsSpan(0, read));
                        length += read;
                    }
                }

                CheckMember(header.AsSpan(0, headerLength), trailer, (uint)length, crc ^ Seed);
            }

            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    public static void Compress(DirectoryInfo dir)
    {
        foreach (var file in dir.GetFiles())
        {
            Compress(file);
        }
    }

    public static void Decompress(DirectoryInfo dir)
    {
        foreach (var file in dir.GetFiles())
        {
            Decompress(file);
        }
    }
}