using System.Text;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class FilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs-test-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string PrefsPath => Path.Combine(_dir, FilePreferences.DefaultFileName);

    [Fact]
    public void Saved_preferences_read_back_with_their_kinds()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("GameData", "{\"coins\":12}");
        prefs.SetInt("level", 7);
        prefs.SetFloat("volume", 0.35f);
        prefs.SetFloat("odd", float.NaN);
        Assert.True(prefs.Save());

        var again = new FilePreferences(PrefsPath);
        Assert.True(again.TryGetString("GameData", out string data));
        Assert.Equal("{\"coins\":12}", data);
        Assert.True(again.TryGetInt("level", out int level));
        Assert.Equal(7, level);
        Assert.True(again.TryGetFloat("volume", out float volume));
        Assert.Equal(0.35f, volume);
        Assert.True(again.TryGetFloat("odd", out float odd) && float.IsNaN(odd));
        Assert.False(again.TryGetInt("volume", out _));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"strings\":{\"GameData\":\"abc")]
    [InlineData("")]
    [InlineData("{\"version\":1,\"ints\":{\"level\":\"seven\"}}")]
    public void An_unreadable_file_is_set_aside_untouched_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = new FilePreferences(PrefsPath);

        Assert.False(prefs.HasKey("GameData"));
        Assert.NotNull(prefs.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
        Assert.False(File.Exists(PrefsPath));

        prefs.SetInt("level", 1);
        Assert.True(prefs.Save());
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
    }

    [Fact]
    public void A_failed_save_reports_failure_and_leaves_the_last_good_file()
    {
        // A name this long leaves no room for the temporary file beside it, so the write fails at the first step.
        string path = Path.Combine(_dir, new string('p', 240) + ".json");
        const string good = "{\"version\":1,\"strings\":{\"GameData\":\"old\"}}";
        File.WriteAllText(path, good);
        var errors = new List<string>();
        Log.MessageLogged += OnLog;
        try
        {
            var prefs = new FilePreferences(path);
            Assert.True(prefs.TryGetString("GameData", out string old) && old == "old");
            prefs.SetString("GameData", "new");

            Assert.False(prefs.Save());
            Assert.Single(errors);
            Assert.Equal(good, File.ReadAllText(path));
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }

        void OnLog(LogLevel level, string message, string stack)
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        }
    }

    [Fact]
    public void Saves_from_several_threads_leave_the_newest_values_on_disk()
    {
        var prefs = new FilePreferences(PrefsPath);
        var writers = new Thread[4];
        for (int w = 0; w < writers.Length; w++)
        {
            int id = w;
            writers[w] = new Thread(() =>
            {
                for (int i = 0; i < 50; i++)
                {
                    prefs.SetInt($"writer{id}", i);
                    Assert.True(prefs.Save());
                }
            });
            writers[w].Start();
        }

        foreach (Thread t in writers)
        {
            t.Join();
        }

        // Each thread saved after its last change, so the last save to run holds every thread's last value.
        var reread = new FilePreferences(PrefsPath);
        for (int w = 0; w < writers.Length; w++)
        {
            Assert.True(reread.TryGetInt($"writer{w}", out int last));
            Assert.Equal(49, last);
        }

        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        using (SingleInstanceLock? first = SingleInstanceLock.TryAcquire(_dir))
        {
            Assert.NotNull(first);
            Assert.Null(SingleInstanceLock.TryAcquire(_dir));
        }

        using SingleInstanceLock? again = SingleInstanceLock.TryAcquire(_dir);
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData("/data/override", null, false, false, "/data/override")]
    [InlineData(null, "/xdg", false, false, "/xdg/SnackShop")]
    [InlineData(null, null, false, false, "/home/p/.local/share/SnackShop")]
    [InlineData(null, "relative/xdg", false, false, "/home/p/.local/share/SnackShop")]
    [InlineData(null, null, false, true, "/home/p/Library/Application Support/SnackShop")]
    public void The_data_folder_follows_the_platform_convention_unless_overridden(string? overridden, string? xdg, bool windows, bool mac, string expected)
    {
        var env = new Dictionary<string, string?> { [DataFolder.OverrideVariable] = overridden, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p" };
        Assert.Equal(expected, DataFolder.Resolve(k => env.GetValueOrDefault(k), windows, mac));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("Log/../../x")]
    public void File_store_paths_cannot_leave_the_data_folder(string path)
    {
        var store = new DirectoryFileStore(_dir);
        Assert.Throws<ArgumentException>(() => store.Write(path, Encoding.UTF8.GetBytes("x")));
        Assert.Throws<ArgumentException>(() => new MemoryFileStore().Read(path));
    }

    [Fact]
    public void The_file_store_writes_appends_and_lists_inside_its_folder()
    {
        var store = new DirectoryFileStore(_dir);
        Assert.True(store.Write("Log/2025-06-01/09-00-00.log", "a"u8));
        Assert.True(store.Append("Log/2025-06-01/09-00-00.log", "b"u8));
        Assert.Equal("ab", Encoding.UTF8.GetString(store.Read("Log/2025-06-01/09-00-00.log")!));
        Assert.Equal(["Log/2025-06-01/09-00-00.log"], store.List("Log/2025-06-01"));
        Assert.True(File.Exists(Path.Combine(_dir, "Log", "2025-06-01", "09-00-00.log")));
    }
}