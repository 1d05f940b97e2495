using Orvo.Data.Binary;

using SnackShop.Engine;

/// <summary>
/// Writes the model graph as one binary record stream, Base64 text under a preference key, and
/// reads it back at boot. Failures are logged and reported and answered with a new game.
/// </summary>
public sealed class SerializeManager : Singleton<SerializeManager>
{
    public bool Enable = true;
    public readonly VersionDeserializationBinder Binder = new();
    public int maxCount = 3;

    /// <summary>Where the last unreadable save was kept, if any; for the log and for tests.</summary>
    public string? LastKeptUnreadablePath { get; private set; }

    // ---- member mapping -------------------------------------------------------------------

    public static void Serialize(object obj, SerializationInfo info)
    {
        var members = SavedMembers.Of(obj.GetType());
        Write(obj, info, members.Fields);
        Write(obj, info, members.Properties);
    }

    static void Write(object obj, SerializationInfo info, SavedMembers.Member[] members)
    {
        foreach (var member in members)
        {
            if (!member.Deprecated)
                member.Entry!.AddTo(obj, info);
        }
    }

    public static void Deserialize(object obj, SerializationInfo info)
    {
        var type = obj.GetType();
        var members = SavedMembers.Of(type);
        foreach (var (name, value) in info.Entries)
        {
            var member = Find(members.Fields, name);
            if (member == null)
            {
                member = Find(members.Properties, name);
                if (member == null)
                    continue;
                if (!member.CanWrite)
                {
                    GameLog.Error($"Can't set value to {member.Info.Name} of:{type.Name}");
                    continue;
                }
            }
            member.Set(obj, RecordStreamReader.Coerce(value, member.ValueType));
            if (member.Deprecated)
                GameLog.Info($"读取旧数据 , {type.Name}.{name} ");
        }
    }

    static SavedMembers.Member? Find(SavedMembers.Member[] members, string name)
    {
        foreach (var member in members)
        {
            if (member.EntryName == name)
                return member;
        }
        return null;
    }

    // ---- blobs ----------------------------------------------------------------------------

    public byte[]? SerializeToBytes(object obj) => SerializeToBuffer(obj) is { } bytes ? bytes.ToArray() : null;

    RecordStreamWriter? writer;
    readonly Lock writing = new();

    /// <summary>
    /// Writes the graph into the manager's own buffer, which the next write reuses: the bytes stay valid until then, and
    /// a steady autosave allocates nothing. Null when writing failed (reported).
    /// </summary>
    public ReadOnlyMemory<byte>? SerializeToBuffer(object obj)
    {
        lock (writing)
        {
            try
            {
                return (writer ??= new RecordStreamWriter(Binder)).WriteToBuffer(obj);
            }
            catch (Exception e)
            {
                ReportFailure(e, "数据序列化异常！错误：{0}");
                return null;
            }
        }
    }

    public Task<byte[]?> SerializeToBytesAsync(object obj) => Task.Run(() => SerializeToBytes(obj));

    public object? DeSerializeFromBytes(byte[] bytes)
    {
        try
        {
            using var rebuilding = SingletonManager.BeginRebuild();
            return RecordStreamReader.Read(bytes, Binder);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ReportFailure(e, "数据反序列化异常！错误：{0}");
            return null;
        }
    }

    public Task<object?> DeSerializeFromBytesAsync(byte[] bytes) => Task.Run(() => DeSerializeFromBytes(bytes));

    public bool SaveToPreferences(object obj, string key)
    {
        var bytes = SerializeToBytes(obj);
        if (bytes == null)
            return false;
        Preferences.SetString(key, Convert.ToBase64String(bytes));
        return true;
    }

    /// <summary>Stores already encoded text; the autosave encodes into a reused buffer and stores here.</summary>
    public static void StoreText(string key, ReadOnlySpan<char> base64) => Preferences.SetText(key, base64);

    public async Task<object?> LoadFromPreferences(string key)
    {
        if (!Enable)
            return null;
        string text = Preferences.GetString(key, "");
        if (string.IsNullOrEmpty(text))
            return null;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException e)
        {
            ReportFailure(e, "数据反序列化异常！错误：{0}");
            KeepUnreadable(key, text);
            return null;
        }
        var root = await DeSerializeFromBytesAsync(bytes);
        if (root == null)
            KeepUnreadable(key, text);
        return root;
    }

    /// <summary>
    /// A save that decoded but could not be used (its root is no game, or repairing or starting its models failed):
    /// reported like an unreadable one and its stored text kept aside the same way.
    /// </summary>
    public void KeepDamaged(string key, Exception failure)
    {
        ReportFailure(failure, "数据反序列化异常！错误：{0}");
        string text = Preferences.GetString(key, "");
        if (text.Length > 0)
            KeepUnreadable(key, text);
    }

    /// <summary>
    /// True when a damaged save could not be kept aside: the new game then saves nothing, so that the only copy of the
    /// player's game is not written over.
    /// </summary>
    public bool SaveBlocked { get; private set; }

    static void ReportFailure(Exception e, string format)
    {
        GameLog.Error(e.ToString());
        GameHooks.ReportCrash(e);
        GameLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, e.Message));
    }

    /// <summary>
    /// Keeps a save that could not be read in a dated file of the data folder, so that the next
    /// save, which replaces it in the preference store, does not destroy it.
    /// </summary>
    void KeepUnreadable(string key, string text)
    {
        var files = Runtime.Host?.Files;
        if (files == null)
            return;
        string stem = key + "-unreadable-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = stem + ".txt";
        for (int i = 1; files.Exists(path); i++)
            path = $"{stem}-{i}.txt";
        if (!files.Write(path, System.Text.Encoding.UTF8.GetBytes(text)))
        {
            GameLog.Error("Unreadable save could not be kept in " + path);
            SaveBlocked = true;
            SaveNotices.Add(SaveNotices.Kind.SaveBlocked, files.RootPath);
            return;
        }
        LastKeptUnreadablePath = path;
        string where = string.IsNullOrEmpty(files.RootPath) ? path : Path.Combine(files.RootPath, path);
        GameLog.Warning("Unreadable save kept at " + where);
        SaveNotices.Add(SaveNotices.Kind.DamagedSaveKept, where);
    }

    static string DatedPath(string stem, string extension)
    {
        string path = stem + extension;
        for (int i = 1; File.Exists(path); i++)
            path = $"{stem}-{i}{extension}";
        return path;
    }

    // ---- file variant (kept for tools; the game saves to the preference store) -------------

    public bool SaveToFile(object obj, string path)
    {
        var bytes = SerializeToBytes(obj);
        if (bytes == null)
            return false;
        try
        {
            string temp = path + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error(e.ToString());
            GameHooks.ReportCrash(e);
            return false;
        }
    }

    public object? LoadData(string path) => Enable ? LoadFromFile(path) : null;

    public Task<object?> LoadDataAsync(string path) => Task.Run(() => LoadData(path));

    public object? LoadFromFile(string path)
    {
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            GameLog.Info("未找到可用存档！！！");
            return null;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            using var rebuilding = SingletonManager.BeginRebuild();
            return RecordStreamReader.Read(bytes, Binder);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameHooks.ReportCrash(e);
            GameLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "存档异常，读取失败。 错误：{0}", e.Message));
            SetAside(path);
            return null;
        }
    }

    /// <summary>Moves a bad save file to a dated name beside it instead of deleting it.</summary>
    static void SetAside(string path)
    {
        try
        {
            string aside = DatedPath(path + ".bad-" + WallClock.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture), "");
            File.Move(path, aside);
            GameLog.Warning("Unreadable save file set aside at " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error("Unreadable save file could not be set aside: " + e.Message);
        }
    }

    public void MoveIndex(string dataPath)
    {
        for (int i = maxCount - 1; i >= 0; i--)
        {
            string source = i == 0 ? dataPath : dataPath + i;
            if (!File.Exists(source))
                continue;
            if (i + 1 == maxCount)
                File.Delete(source);
            else
                File.Move(source, dataPath + (i + 1), overwrite: true);
        }
    }

    public string GetSavePath(string savePath)
    {
        for (int i = 0; i < maxCount; i++)
        {
            string candidate = i == 0 ? savePath : savePath + i;
            if (File.Exists(candidate))
                return candidate;
        }
        return "";
    }
}