using System.Text;

namespace SnackShop.Desktop.Services;

/// <summary>
/// An append-only text file that never grows past a limit: when the next line would not fit, the file becomes
/// "name.1" (replacing the older one) and a fresh file starts. At most twice the limit is ever on disk.
/// </summary>
public sealed class BoundedLogFile
{
    private readonly Lock _gate = new();
    private long _length = -1;

    public BoundedLogFile(string path, long maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 64);
        FilePath = path;
        MaxBytes = maxBytes;
    }

    public string FilePath { get; }
    public long MaxBytes { get; }
    public string PreviousPath => FilePath + ".1";

    /// <summary>Appends one line (stamped with the UTC time). A failed write is dropped: logging never stops the game.</summary>
    public bool Append(string line)
    {
        var text = $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} {line.ReplaceLineEndings(" ")}\n";
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > MaxBytes) bytes = Encoding.UTF8.GetBytes(Truncate(text, (int)MaxBytes / 4) + "\n");
        lock (_gate)
        {
            try
            {
                if (_length < 0) _length = File.Exists(FilePath) ? new FileInfo(FilePath).Length : 0;
                if (_length + bytes.Length > MaxBytes && _length > 0)
                {
                    File.Move(FilePath, PreviousPath, overwrite: true);
                    _length = 0;
                }
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
                using (var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
                    stream.Write(bytes);
                _length += bytes.Length;
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _length = -1;
                return false;
            }
        }
    }

    private static string Truncate(string text, int chars) => text.Length <= chars ? text : text[..chars] + "…";
}