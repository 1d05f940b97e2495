/*
 * Maps store paths onto files under one root folder. Each path given to an operation first goes
 * through FileStorePaths.Normalize and is then joined to the root. Whole-file writes are handed to
 * AtomicFile, while reads, appends and deletes touch the target directly and turn I/O and access
 * errors into a log entry plus null or false.
 */
namespace SnackShop.Engine;

/// <summary>A file store over a folder on disk. Writes replace files atomically: write a temporary file beside the target, flush it to disk, rename it over the target.</summary>
public sealed class DirectoryFileStore : IFileStore
{
    public DirectoryFileStore(string rootPath)
    {
        RootPath = Path.GetFullPath(rootPath);
        Directory.CreateDirectory(RootPath);
        AtomicFile.RemoveStale(RootPath);
    }

    public string RootPath { get; }

    public bool Exists(string path) => File.Exists(Full(path));

    /// <summary>
    /// Null means either a missing file or a failed read; only the failure is logged.
    /// </summary>
    public byte[]? Read(string path)
    {
        string full = Full(path);
        try
        {
            return File.Exists(full) ? File.ReadAllBytes(full) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not read '{path}': {e.Message}");
            return null;
        }
    }

    public bool Write(string path, ReadOnlySpan<byte> data) => AtomicFile.Write(Full(path), data);

    /// <summary>
    /// Unlike Write, this adds to the target in place, so a failure midway can leave part of the
    /// data behind.
    /// </summary>
    public bool Append(string path, ReadOnlySpan<byte> data)
    {
        string full = Full(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(data);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not append to '{path}': {e.Message}");
            return false;
        }
    }

    public bool Delete(string path)
    {
        string full = Full(path);
        try
        {
            // File.Delete succeeds silently on a missing file, so this check is what makes the
            // result false when nothing was there.
            if (!File.Exists(full))
            {
                return false;
            }

            File.Delete(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not delete '{path}': {e.Message}");
            return false;
        }
    }

    public IReadOnlyList<string> List(string folder)
    {
        string relative = FileStorePaths.Normalize(folder);
        string full = relative.Length == 0 ? RootPath : Path.Combine(RootPath, relative);
        if (!Directory.Exists(full))
        {
            return [];
        }

        // Subfolders are not searched. With root /data, the file /data/saves/a.json is listed as
        // "saves/a.json", with forward slashes on Windows too; sorting is needed because GetFiles
        // guarantees no order.
        return [.. Directory.GetFiles(full).Select(f => Path.GetRelativePath(RootPath, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];
    }

    private string Full(string path) => Path.Combine(RootPath, FileStorePaths.Normalize(path));
}
