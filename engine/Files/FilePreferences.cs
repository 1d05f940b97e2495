using System.Globalization;
using System.Text;
using System.Text.Json;

namespace SnackShop.Engine;

/// <summary>
/// Preferences kept in one JSON file, replaced atomically on <see cref="Save"/>. What can be read is read: a leading
/// byte-order mark, trailing NUL bytes or a version written as text are passed over, and an entry that holds no value
/// of its kind is copied to a dated file beside the store, leaving every other entry in place. A file that cannot be
/// read at all (garbage, cut short, unreadable, a folder in its place) is moved aside under a dated name and the store
/// starts empty; when it cannot even be moved, the store never writes over it. A failed save returns false, says why in
/// <see cref="SaveError"/>, and leaves the last good file.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    public const string DefaultFileName = "preferences.json";
    private const int FormatVersion = 1;

    /// <summary>Strings longer than this are written in pieces (the JSON writer refuses one piece this large).</summary>
    private const int SegmentChars = 1 << 20;

    private readonly Lock _saveLock = new();
    private readonly List<string> _problems = [];
    private int _savedChangeCount;
    private string? _saveError;

    public FilePreferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        int stale = AtomicFile.RemoveStale(Path.GetDirectoryName(FilePath)!);
        if (stale > 0)
        {
            Log.Info($"removed {stale} temporary files left by an interrupted save");
        }

        Load();
        _savedChangeCount = ChangeCount;
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved at start, if that happened.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Where the entries that could not be read were copied at start, if there were any.</summary>
    public string? EntriesSetAsidePath { get; private set; }

    /// <summary>
    /// True when the file could be neither read nor moved aside: the store then never writes, so that it cannot
    /// replace what it could not read.
    /// </summary>
    public bool WritingRefused { get; private set; }

    /// <summary>What was wrong with the file at start (empty when it read cleanly).</summary>
    public override IReadOnlyList<string> LoadProblems => _problems;

    public override string? KeptAsidePath => SetAsidePath;

    public override string? EntriesKeptAsidePath => EntriesSetAsidePath;

    public override bool SaveRefused => WritingRefused;

    public override string? SaveError => Volatile.Read(ref _saveError);

    /// <summary>Waits for a save being written, which may be reading the buffer that this text goes into.</summary>
    public override void SetText(string key, ReadOnlySpan<char> text)
    {
        lock (_saveLock)
        {
            base.SetText(key, text);
        }
    }

    /// <summary>Safe from any thread: saves run one at a time, each writing a snapshot at least as new as the one before.</summary>
    public override bool Save()
    {
        lock (_saveLock)
        {
            if (WritingRefused)
            {
                Volatile.Write(ref _saveError, $"the preferences file '{FilePath}' could not be read, so it is not written over");
                return false;
            }

            int changes = ChangeCount;
            if (changes == _savedChangeCount && File.Exists(FilePath))
            {
                return true;
            }

            string? error;
            try
            {
                byte[] json = Serialize(Snapshot());
                AtomicFile.TryWrite(FilePath, json, out error);
            }
            catch (Exception e) when (e is OutOfMemoryException or ArgumentException or InvalidOperationException)
            {
                // An entry too large to hold twice in memory: the last good file stays.
                error = e.Message;
                Log.Error($"could not write '{FilePath}': {e.Message}");
            }

            Volatile.Write(ref _saveError, error);
            if (error is not null)
            {
                return false;
            }

            _savedChangeCount = changes;
            return true;
        }
    }

    private void Load()
    {
        if (Directory.Exists(FilePath))
        {
            Unreadable("a folder stands where the preferences file should be");
            return;
        }

        if (!File.Exists(FilePath))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Unreadable($"could not be read ({e.Message})");
            return;
        }

        var result = Parse(bytes);
        _problems.AddRange(result.Flaws);
        if (result.Values is null)
        {
            Unreadable("is not a preferences file");
            return;
        }

        Replace(result.Values);
        if (result.BadEntries.Count > 0)
        {
            KeepBadEntries(result.BadEntries);
        }
    }

    /// <summary>Moves the unreadable file (or folder) aside; if that fails too, refuses to write over it.</summary>
    private void Unreadable(string what)
    {
        string target = DatedName("unreadable");
        try
        {
            if (Directory.Exists(FilePath))
            {
                Directory.Move(FilePath, target);
            }
            else
            {
                File.Move(FilePath, target);
            }

            SetAsidePath = target;
            _problems.Add($"the preferences file {what}; kept it as '{target}' and started afresh");
            Log.Warning(_problems[^1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WritingRefused = true;
            _problems.Add($"the preferences file {what} and could not be moved aside ({e.Message}); it will not be written over");
            Log.Error(_problems[^1]);
        }
    }

    /// <summary>Copies the entries that could not be read to a dated file; if that fails, refuses to write over them.</summary>
    private void KeepBadEntries(List<(string Section, string Key, string Raw)> bad)
    {
        var text = new StringBuilder("{\n");
        for (int i = 0; i < bad.Count; i++)
        {
            var (section, key, raw) = bad[i];
            text.Append("  ").Append(JsonSerializer.Serialize(section + (key.Length > 0 ? "/" + key : ""))).Append(": ").Append(raw);
            text.Append(i + 1 < bad.Count ? ",\n" : "\n");
        }

        text.Append("}\n");
        string target = DatedName("bad-entries");
        string names = string.Join(", ", bad.Select(b => b.Key.Length > 0 ? $"{b.Section}/{b.Key}" : b.Section));
        if (AtomicFile.TryWrite(target, Encoding.UTF8.GetBytes(text.ToString()), out string? error))
        {
            EntriesSetAsidePath = target;
            _problems.Add($"preferences entries that could not be read ({names}) were kept in '{target}'");
            Log.Warning(_problems[^1]);
            return;
        }

        WritingRefused = true;
        _problems.Add($"preferences entries that could not be read ({names}) could not be kept aside ({error}); the file will not be written over");
        Log.Error(_problems[^1]);
    }

    private string DatedName(string what)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{FilePath}.{what}-{stamp}";
        for (int i = 1; File.Exists(target) || Directory.Exists(target); i++)
        {
            target = $"{FilePath}.{what}-{stamp}-{i}";
        }

        return target;
    }

    internal static byte[] Serialize(Dictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", FormatVersion);
            WriteKind(w, "strings", values, PreferenceKind.String);
            WriteKind(w, "ints", values, PreferenceKind.Int);
            WriteKind(w, "floats", values, PreferenceKind.Float);
            w.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void WriteKind(Utf8JsonWriter w, string name, Dictionary<string, PreferenceValue> values, PreferenceKind kind)
    {
        w.WriteStartObject(name);
        foreach ((string key, PreferenceValue v) in values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            if (v.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case PreferenceKind.String:
                    WriteText(w, key, v.TextSpan);
                    break;
                case PreferenceKind.Int:
                    w.WriteNumber(key, v.Int);
                    break;
                default:
                    if (float.IsFinite(v.Float))
                    {
                        w.WriteNumber(key, v.Float);
                    }
                    else
                    {
                        w.WriteString(key, v.Float.ToString(CultureInfo.InvariantCulture));
                    }

                    break;
            }
        }

        w.WriteEndObject();
    }

    private static void WriteText(Utf8JsonWriter w, string key, ReadOnlySpan<char> text)
    {
        if (text.Length <= SegmentChars)
        {
            w.WriteString(key, text);
            return;
        }

        w.WritePropertyName(key);
        int at = 0;
        while (at < text.Length)
        {
            int length = Math.Min(SegmentChars, text.Length - at);
            // A piece never ends between the two halves of a surrogate pair.
            if (at + length < text.Length && char.IsHighSurrogate(text[at + length - 1]))
            {
                length--;
            }

            w.WriteStringValueSegment(text.Slice(at, length), at + length >= text.Length);
            at += length;
        }
    }

    /// <summary>What a file holds: its values (null when it is no preferences file), the entries that could not be read, and its flaws.</summary>
    internal sealed record ParseResult(Dictionary<string, PreferenceValue>? Values, List<(string Section, string Key, string Raw)> BadEntries, List<string> Flaws);

    internal static bool TryParse(byte[] bytes, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Dictionary<string, PreferenceValue>? values)
    {
        values = Parse(bytes).Values;
        return values is not null;
    }

    internal static ParseResult Parse(byte[] bytes)
    {
        var bad = new List<(string, string, string)>();
        var flaws = new List<string>();
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith("\uFEFF"u8))
        {
            span = span[3..];
            flaws.Add("the preferences file starts with a byte-order mark");
        }

        int end = span.Length;
        while (end > 0 && span[end - 1] == 0)
        {
            end--;
        }

        if (end < span.Length)
        {
            flaws.Add($"the preferences file ends in {span.Length - end} NUL bytes");
            span = span[..end];
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(span.ToArray());
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out JsonElement version))
            {
                return new ParseResult(null, bad, flaws);
            }

            if (version.ValueKind != JsonValueKind.Number)
            {
                flaws.Add($"the preferences file's version is written as {version.ValueKind.ToString().ToLowerInvariant()}");
            }

            var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            ReadKind(root, "strings", result, bad, static e => e.ValueKind == JsonValueKind.String ? new PreferenceValue(PreferenceKind.String, e.GetString(), 0, 0f) : null);
            ReadKind(root, "ints", result, bad, static e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? new PreferenceValue(PreferenceKind.Int, null, i, 0f) : null);
            ReadKind(root, "floats", result, bad, ReadFloat);
            return new ParseResult(result, bad, flaws);
        }
        catch (JsonException)
        {
            return new ParseResult(null, bad, flaws);
        }
    }

    private static PreferenceValue? ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f))
        {
            return new PreferenceValue(PreferenceKind.Float, null, 0, f);
        }

        if (e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float s))
        {
            return new PreferenceValue(PreferenceKind.Float, null, 0, s);
        }

        return null;
    }

    private static void ReadKind(JsonElement root, string name, Dictionary<string, PreferenceValue> into, List<(string, string, string)> bad, Func<JsonElement, PreferenceValue?> read)
    {
        if (!root.TryGetProperty(name, out JsonElement section))
        {
            return;
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            bad.Add((name, "", section.GetRawText()));
            return;
        }

        foreach (JsonProperty p in section.EnumerateObject())
        {
            if (read(p.Value) is { } value)
            {
                into[p.Name] = value;
            }
            else
            {
                bad.Add((name, p.Name, p.Value.GetRawText()));
            }
        }
    }
}