namespace SnackShop.Engine;

/// <summary>Keeps a second copy of the game from using the same data folder: a lock file held open exclusively for the whole run.</summary>
public sealed class SingleInstanceLock : IDisposable
{
    public const string FileName = "instance.lock";

    // The system's "held by another" codes as the runtime reports them: EWOULDBLOCK on Linux (EAGAIN on macOS is the
    // same 35 there), and ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION on Windows.
    private const int LinuxWouldBlock = 11, MacWouldBlock = 35;
    private const int WinSharingViolation = unchecked((int)0x80070020), WinLockViolation = unchecked((int)0x80070021);

    private readonly FileStream _stream;

    private SingleInstanceLock(FileStream stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Takes the lock on a folder; null when another running copy holds it or the folder can't be written.</summary>
    public static SingleInstanceLock? TryAcquire(string folder) => TryAcquire(folder, out _);

    /// <summary>
    /// Takes the lock on a folder. When that fails, <paramref name="failure"/> says why: null when another running copy
    /// holds the lock, otherwise the exception that kept the folder from being written (see <see cref="FileProblems"/>).
    /// </summary>
    public static SingleInstanceLock? TryAcquire(string folder, out Exception? failure)
    {
        failure = null;
        string path = System.IO.Path.Combine(folder, FileName);
        FileStream? stream = null;
        try
        {
            Directory.CreateDirectory(folder);
            // Unbuffered, so that a full disk fails the write here and not later, when the stream is closed.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            stream.SetLength(0);
            byte[] pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush(flushToDisk: true);
            return new SingleInstanceLock(stream, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                stream?.Dispose();
            }
            catch (IOException)
            {
                // Closing an unbuffered stream writes nothing more; the failure above is the one to report.
            }

            if (!IsHeldByAnother(e))
            {
                failure = e;
            }

            return null;
        }
    }

    private static bool IsHeldByAnother(Exception e) =>
        e is IOException && e.HResult is LinuxWouldBlock or MacWouldBlock or WinSharingViolation or WinLockViolation;

    public void Dispose() => _stream.Dispose();
}