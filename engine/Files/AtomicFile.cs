namespace SnackShop.Engine;

/// <summary>Replaces a file so that a crash or a full disk leaves either the old file or the new one, never a torn one.</summary>
public static class AtomicFile
{
    /// <summary>Writes a temporary file beside <paramref name="path"/>, flushes it to disk and renames it over the target. False (with a logged error) on failure; the old file is then untouched.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> data) => TryWrite(path, data, out _);

    /// <summary>As <see cref="Write"/>, with the reason of a failure in <paramref name="error"/>.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> data, out string? error)
    {
        error = null;
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full)!;
        string temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp");
        try
        {
            Directory.CreateDirectory(dir);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = FileProblems.Describe(e);
            Log.Error($"could not write '{full}': {e.Message}");
            TryDelete(temp);
            return false;
        }
    }

    /// <summary>How old a temporary file must be before it is taken for a leftover even when its writer's id is in use.</summary>
    private static readonly TimeSpan StaleAge = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Deletes the temporary files that a write to <paramref name="folder"/> left when its process was killed midway:
    /// those of a process that no longer runs, and any older than a few minutes. Returns how many were removed.
    /// </summary>
    public static int RemoveStale(string folder)
    {
        string[] temps;
        try
        {
            temps = Directory.Exists(folder) ? Directory.GetFiles(folder, ".*.tmp") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        int removed = 0;
        foreach (string temp in temps)
        {
            if (!IsStale(temp))
            {
                continue;
            }

            try
            {
                File.Delete(temp);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"could not remove the leftover '{temp}': {e.Message}");
            }
        }

        return removed;
    }

    /// <summary>Temporary names are ".{target}.{process id}.{unique}.tmp".</summary>
    private static bool IsStale(string temp)
    {
        string[] parts = Path.GetFileName(temp).Split('.');
        if (parts.Length < 5 || !int.TryParse(parts[^3], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int pid))
        {
            return false;
        }

        try
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > StaleAge)
            {
                return true;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        return pid != Environment.ProcessId && !IsRunning(pid);
    }

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is named so that nothing reads it; a leftover does no harm.
        }
    }
}