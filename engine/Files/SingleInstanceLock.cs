namespace SnackShop.Engine;

/// <summary>Keeps a second copy of the game from using the same data folder: a lock file held open exclusively for the whole run.</summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _stream;

    private SingleInstanceLock(FileStream stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Takes the lock on a folder; null when another running copy holds it.</summary>
    public static SingleInstanceLock? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            byte[] pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush();
            return new SingleInstanceLock(stream, path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}