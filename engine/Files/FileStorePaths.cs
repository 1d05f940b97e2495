namespace SnackShop.Engine;

/// <summary>Checks relative paths given to a file store.</summary>
internal static class FileStorePaths
{
    /// <summary>The path with '/' separators and no empty or "." parts; throws for rooted paths and ".." parts.</summary>
    public static string Normalize(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        string p = path.Replace('\\', '/');
        if (p.StartsWith('/') || Path.IsPathRooted(path) || p.Contains(':', StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{path}' is not a relative path inside the data folder", nameof(path));
        }

        var parts = new List<string>();
        foreach (string part in p.Split('/'))
        {
            if (part.Length == 0 || part == ".")
            {
                continue;
            }

            if (part == ".." || part.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            {
                throw new ArgumentException($"'{path}' leaves the data folder or has invalid characters", nameof(path));
            }

            parts.Add(part);
        }

        return string.Join('/', parts);
    }
}