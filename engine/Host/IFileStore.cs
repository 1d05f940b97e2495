namespace SnackShop.Engine;

/// <summary>
/// Files in the game's data folder, by relative path with '/' separators. Paths that are rooted or climb out of the
/// folder are refused with <see cref="ArgumentException"/>.
/// </summary>
public interface IFileStore
{
    /// <summary>The folder on disk, for code that needs a real path; empty when the store is in memory.</summary>
    string RootPath { get; }

    bool Exists(string path);

    /// <summary>The file's bytes, or null when it does not exist or cannot be read.</summary>
    byte[]? Read(string path);

    /// <summary>Replaces the file atomically (write aside, flush, rename); false when that failed, leaving the old file.</summary>
    bool Write(string path, ReadOnlySpan<byte> data);

    /// <summary>Adds to the end of a file, creating it.</summary>
    bool Append(string path, ReadOnlySpan<byte> data);

    bool Delete(string path);

    /// <summary>The relative paths of the files directly in a folder.</summary>
    IReadOnlyList<string> List(string folder);
}