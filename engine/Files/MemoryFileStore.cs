/*
 * Holds files as byte arrays in a dictionary guarded by one lock, keyed by normalized path, so
 * "a\b" and "a/./b" reach the same entry. Folders exist only as key prefixes.
 */
namespace SnackShop.Engine;

/// <summary>A file store held in memory (tests).</summary>
public sealed class MemoryFileStore : IFileStore
{
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    public string RootPath => "";

    public bool Exists(string path)
    {
        string p = FileStorePaths.Normalize(path);
        lock (_lock)
        {
            return _files.ContainsKey(p);
        }
    }

    public byte[]? Read(string path)
    {
        string p = FileStorePaths.Normalize(path);
        lock (_lock)
        {
            // Copies the bytes so a caller changing the result can't alter the stored file; null
            // means no entry, while an empty file gives an empty array.
            return _files.TryGetValue(p, out byte[]? data) ? [.. data] : null;
        }
    }

    public bool Write(string path, ReadOnlySpan<byte> data)
    {
        string p = FileStorePaths.Normalize(path);
        lock (_lock)
        {
            _files[p] = data.ToArray();
        }

        return true;
    }

    public bool Append(string path, ReadOnlySpan<byte> data)
    {
        string p = FileStorePaths.Normalize(path);
        lock (_lock)
        {
            // A missing file is created, as with Write.
            _files[p] = _files.TryGetValue(p, out byte[]? old) ? [.. old, .. data] : data.ToArray();
        }

        return true;
    }

    public bool Delete(string path)
    {
        string p = FileStorePaths.Normalize(path);
        lock (_lock)
        {
            return _files.Remove(p);
        }
    }

    public IReadOnlyList<string> List(string folder)
    {
        string f = FileStorePaths.Normalize(folder);
        // The trailing slash keeps folder "save" from matching "saves/x"; the root needs no
        // prefix.
        string prefix = f.Length == 0 ? "" : f + "/";
        lock (_lock)
        {
            // A later '/' means a deeper folder: for "a", "a/x" is listed but "a/b/x" is not. The
            // query is run to the end inside the lock, since it walks the live keys.
            return [.. _files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && k.IndexOf('/', prefix.Length) < 0).Order(StringComparer.Ordinal)];
        }
    }
}
