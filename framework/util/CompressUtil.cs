using System.IO.Compression;

namespace Orvo.Util;

/// <summary>Gzip compression of byte arrays, single files and the files of a folder.</summary>
public static class CompressUtil
{
    private const int BufferSize = 4096;

    public static byte[] Compress(byte[] inputBytes)
    {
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

        return output.ToArray();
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
            using (var gzip = new GZipStream(source, CompressionMode.Decompress))
            {
                gzip.CopyTo(output, BufferSize);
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