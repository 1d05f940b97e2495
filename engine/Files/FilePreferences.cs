using System.Globalization;
using System.Text.Json;

namespace SnackShop.Engine;

/// <summary>
/// Preferences kept in one JSON file, replaced atomically on <see cref="Save"/>. A file that cannot be read as
/// preferences (garbage, or cut short) is set aside under a dated name, never overwritten, and the store starts
/// empty. A failed save is logged, returns false, and leaves the last good file.
/// </summary>
public sealed class FilePreferences : MemoryPreferences
{
    public const string DefaultFileName = "preferences.json";
    private const int FormatVersion = 1;

    private readonly Lock _saveLock = new();
    private int _savedChangeCount;

    public FilePreferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        Load();
        _savedChangeCount = ChangeCount;
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved at start, if that happened.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Safe from any thread: saves run one at a time, each writing a snapshot at least as new as the one before.</summary>
    public override bool Save()
    {
        lock (_saveLock)
        {
            int changes = ChangeCount;
            if (changes == _savedChangeCount && File.Exists(FilePath))
            {
                return true;
            }

            byte[] json = Serialize(Snapshot());
            if (!AtomicFile.Write(FilePath, json))
            {
                return false;
            }

            _savedChangeCount = changes;
            return true;
        }
    }

    private void Load()
    {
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
            Log.Error($"could not read preferences '{FilePath}': {e.Message}");
            return;
        }

        if (TryParse(bytes, out Dictionary<string, PreferenceValue>? values))
        {
            Replace(values);
            return;
        }

        SetAside();
    }

    private void SetAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = $"{FilePath}.unreadable-{stamp}";
        for (int i = 1; File.Exists(target); i++)
        {
            target = $"{FilePath}.unreadable-{stamp}-{i}";
        }

        try
        {
            File.Move(FilePath, target);
            SetAsidePath = target;
            Log.Warning($"preferences file was unreadable; kept it as '{target}' and started afresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences file '{FilePath}' is unreadable and could not be set aside: {e.Message}");
        }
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
                    w.WriteString(key, v.Text);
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

    internal static bool TryParse(byte[] bytes, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Dictionary<string, PreferenceValue>? values)
    {
        values = null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(bytes);
            JsonElement root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number)
            {
                return false;
            }

            var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            if (!ReadKind(root, "strings", result, static e => e.ValueKind == JsonValueKind.String ? new PreferenceValue(PreferenceKind.String, e.GetString(), 0, 0f) : null)
                || !ReadKind(root, "ints", result, static e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? new PreferenceValue(PreferenceKind.Int, null, i, 0f) : null)
                || !ReadKind(root, "floats", result, ReadFloat))
            {
                return false;
            }

            values = result;
            return true;
        }
        catch (JsonException)
        {
            return false;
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

    private static bool ReadKind(JsonElement root, string name, Dictionary<string, PreferenceValue> into, Func<JsonElement, PreferenceValue?> read)
    {
        if (!root.TryGetProperty(name, out JsonElement section))
        {
            return true;
        }

        if (section.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        foreach (JsonProperty p in section.EnumerateObject())
        {
            if (read(p.Value) is not { } value)
            {
                return false;
            }

            into[p.Name] = value;
        }

        return true;
    }
}