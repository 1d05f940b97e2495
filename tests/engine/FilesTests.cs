/*
 * Checks the parts that keep a player's data on disk: the preferences file, the lock that allows
 * one running copy per folder, the naming of disk errors, the choice of data folder and the file
 * store. Most tests write through one object and then read through a fresh one, so the result
 * comes from the file and not from memory. The failure tests prepare real files, folders or a full
 * disk, and then check both what is reported and what is left on disk. Every test works in a
 * temporary folder of its own.
 */
using System.Text;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class FilesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so no two tests share this folder. Locks and
    /// mounts inside it must be released before Dispose deletes it.
    /// </summary>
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
        // JSON has no number for NaN, so the store needs its own way to write it and must give it
        // back as a float.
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
        // A key belongs to the kind it was saved as: a float is not converted when asked for as an
        // int.
        Assert.False(again.TryGetInt("volume", out _));
        // A finished save must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void Text_set_as_characters_writes_the_same_file_as_a_string_and_reuses_its_buffer()
    {
        var asString = new FilePreferences(Path.Combine(_dir, "a.json"));
        var asChars = new FilePreferences(Path.Combine(_dir, "b.json"));
        asString.SetString("GameData", "first, and longer than the second");
        asChars.SetText("GameData", "first, and longer than the second");
        Assert.True(asChars.TryGetString("GameData", out string first));
        Assert.Equal("first, and longer than the second", first);
        // The second text is shorter than the first, so it fits in the buffer the first one made.
        // That is why the call measured below can allocate nothing, and why the later reads would
        // show any leftover tail of the longer text.
        asString.SetString("GameData", "AAEC/w==");
        // This counter covers the current thread only, so tests running on other threads do not
        // disturb it. Nothing but the call being measured may stand between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        asChars.SetText("GameData", "AAEC/w==");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(asString.Save() && asChars.Save());
        Assert.Equal(File.ReadAllBytes(Path.Combine(_dir, "a.json")), File.ReadAllBytes(Path.Combine(_dir, "b.json")));
        Assert.True(new FilePreferences(Path.Combine(_dir, "b.json")).TryGetString("GameData", out string read));
        Assert.Equal("AAEC/w==", read);
        Assert.True(asChars.TryGetString("GameData", out string now));
        Assert.Equal("AAEC/w==", now);
    }

    /// <summary>
    /// The rows are plain text, JSON cut off in the middle, an empty file, and valid JSON whose
    /// root is an array and not an object. Nothing can be recovered from any of them, so the whole
    /// file is moved.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"strings\":{\"GameData\":\"abc")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    public void An_unreadable_file_is_set_aside_untouched_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var prefs = new FilePreferences(PrefsPath);

        Assert.False(prefs.HasKey("GameData"));
        Assert.NotNull(prefs.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
        Assert.False(File.Exists(PrefsPath));

        // Saving afterwards must create a new file at the normal path and leave the moved one as
        // it was.
        prefs.SetInt("level", 1);
        Assert.True(prefs.Save());
        Assert.Equal(content, File.ReadAllText(prefs.SetAsidePath!));
    }

    /// <summary>Files with one flaw each, beside a game and a sound switch that must come through.</summary>
    public static TheoryData<string, byte[], string?> OneFlaw()
    {
        // These entries must survive each flaw. The last row writes them out by hand because its
        // bad entry has to sit inside the same "strings" object.
        const string Good = "\"strings\":{\"GameData\":\"QUJD\"},\"floats\":{\"MusicVolume\":0.5}";
        byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);
        // The third value is the text expected in the file of rejected entries, as section/key and
        // the raw value, or null when no entry is lost. 4294967296 is 2 to the power 32: cut to 32
        // bits it would quietly become 0, so it must be rejected instead.
        return new()
        {
            { "a byte-order mark", [0xEF, 0xBB, 0xBF, .. Utf8("{\"version\":1," + Good + "}")], null },
            { "trailing NULs", [.. Utf8("{\"version\":1," + Good + "}"), 0, 0, 0, 0], null },
            { "a version as text", Utf8("{\"version\":\"1\"," + Good + "}"), null },
            { "an int holding text", Utf8("{\"version\":1," + Good + ",\"ints\":{\"SoundOn\":1,\"level\":\"seven\"}}"), "\"ints/level\": \"seven\"" },
            { "an int past 32 bits", Utf8("{\"version\":1," + Good + ",\"ints\":{\"SoundOn\":1,\"level\":4294967296}}"), "\"ints/level\": 4294967296" },
            { "a null string", Utf8("{\"version\":1,\"strings\":{\"GameData\":\"QUJD\",\"name\":null},\"floats\":{\"MusicVolume\":0.5},\"ints\":{\"SoundOn\":1}}"), "\"strings/name\": null" },
        };
    }

    [Theory]
    [MemberData(nameof(OneFlaw))]
    public void One_flaw_in_the_file_keeps_every_readable_entry_and_sets_aside_only_the_bad_ones(string flaw, byte[] content, string? setAside)
    {
        File.WriteAllBytes(PrefsPath, content);
        var prefs = new FilePreferences(PrefsPath);

        Assert.True(prefs.TryGetString("GameData", out string game) && game == "QUJD", flaw);
        Assert.True(prefs.TryGetFloat("MusicVolume", out float volume) && volume == 0.5f, flaw);
        // The whole-file path stays null because the file was usable, yet even a harmless flaw
        // such as a byte-order mark is listed in LoadProblems.
        Assert.Null(prefs.SetAsidePath);
        Assert.NotEmpty(prefs.LoadProblems);
        if (setAside is null)
        {
            Assert.Null(prefs.EntriesSetAsidePath);
        }
        else
        {
            Assert.Contains(setAside, File.ReadAllText(prefs.EntriesSetAsidePath!));
            // Only the rows with a rejected entry contain SoundOn, so it is checked in this branch
            // alone. It shows that a bad neighbour does not cost a good int.
            Assert.True(prefs.TryGetInt("SoundOn", out int on) && on == 1, flaw);
        }

        // The next save writes a clean file that reads back whole.
        prefs.SetInt("level", 2);
        Assert.True(prefs.Save());
        var again = new FilePreferences(PrefsPath);
        Assert.Empty(again.LoadProblems);
        Assert.True(again.TryGetString("GameData", out game) && game == "QUJD");
    }

    /// <summary>
    /// A folder at the file's path would block every later save. It is moved with its contents, and
    /// a save after that must not touch them.
    /// </summary>
    [Fact]
    public void A_folder_where_the_file_should_be_is_moved_aside_before_anything_is_written()
    {
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");
        var prefs = new FilePreferences(PrefsPath);

        Assert.NotNull(prefs.SetAsidePath);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(prefs.SetAsidePath!, "inside.txt")));
        Assert.NotEmpty(prefs.LoadProblems);
        prefs.SetString("GameData", "new");
        Assert.True(prefs.Save());
        Assert.True(File.Exists(PrefsPath));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(prefs.SetAsidePath!, "inside.txt")));
    }

    [Fact]
    public void A_string_too_long_for_one_json_token_still_saves_and_reads_back()
    {
        // Past the JSON writer's limit for one value (about 166 million bytes): a long-played save can grow there.
        string huge = new('A', 170_000_000);
        // The text is ASCII, so its 170 million characters are as many bytes in UTF-8, above the
        // limit for one value.
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("GameData", huge);
        Assert.True(prefs.Save(), prefs.SaveError);
        Assert.Null(prefs.SaveError);
        var again = new FilePreferences(PrefsPath);
        Assert.True(again.TryGetString("GameData", out string back));
        Assert.Equal(huge.Length, back.Length);
    }

    /// <summary>
    /// The process id in the name shows who wrote the file. A file from a process that is gone is
    /// removed even when it is new, and one from a live process only when it is old; a name without
    /// this pattern is left alone.
    /// </summary>
    [Fact]
    public void Temporary_files_left_by_a_killed_save_are_removed_at_start_and_others_kept()
    {
        // A process id that can't be running: the kernel's limit is far below it.
        string dead = Path.Combine(_dir, $".{FilePreferences.DefaultFileName}.2147483646.0123abcd.tmp");
        string ours = Path.Combine(_dir, $".{FilePreferences.DefaultFileName}.{Environment.ProcessId}.0123abcd.tmp");
        string old = Path.Combine(_dir, $".other.json.{Environment.ProcessId}.99.tmp");
        string unrelated = Path.Combine(_dir, ".notes.tmp");
        foreach (string f in new[] { dead, ours, old, unrelated })
        {
            File.WriteAllText(f, "x");
        }

        // Done after the loop, because writing the file would set its time back to now.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-1));
        // The clean-up runs in the constructor, so the object itself is not needed.
        _ = new FilePreferences(PrefsPath);

        Assert.False(File.Exists(dead));
        Assert.False(File.Exists(old));
        Assert.True(File.Exists(ours));
        Assert.True(File.Exists(unrelated));
    }

    [Fact]
    public void A_failed_save_reports_failure_and_leaves_the_last_good_file()
    {
        // A name this long leaves no room for the temporary file beside it, so the write fails at the first step.
        string path = Path.Combine(_dir, new string('p', 240) + ".json");
        const string good = "{\"version\":1,\"strings\":{\"GameData\":\"old\"}}";
        File.WriteAllText(path, good);
        var errors = new List<string>();
        // The log event is static, so the handler must come off again in the finally block, or it
        // would go on collecting errors from other tests.
        Log.MessageLogged += OnLog;
        try
        {
            var prefs = new FilePreferences(path);
            Assert.True(prefs.TryGetString("GameData", out string old) && old == "old");
            prefs.SetString("GameData", "new");

            Assert.False(prefs.Save());
            Assert.Single(errors);
            Assert.NotNull(prefs.SaveError);
            // The new text exists only in memory at this point; the file must still hold the old
            // one, byte for byte readable.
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
            // A for loop has one variable shared by all its closures. Without this copy, a thread
            // could read a later value of w and write under another thread's key.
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
        // The lock lasts as long as the object: leaving the using block releases it. Until then a
        // second attempt is refused even within the same process.
        using (SingleInstanceLock? first = SingleInstanceLock.TryAcquire(_dir))
        {
            Assert.NotNull(first);
            Assert.Null(SingleInstanceLock.TryAcquire(_dir));
        }

        using SingleInstanceLock? again = SingleInstanceLock.TryAcquire(_dir);
        Assert.NotNull(again);
    }

    /// <summary>
    /// A null lock has two meanings, told apart by the out value: an exception means that the
    /// folder can't be used, and null means that another holder has it.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_written_is_not_taken_for_a_running_copy()
    {
        // A file where the folder should be: nothing holds a lock, the folder just can't be used.
        string blocked = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocked, "x");
        Assert.Null(SingleInstanceLock.TryAcquire(blocked, out Exception? failure));
        Assert.NotNull(failure);

        using (SingleInstanceLock.TryAcquire(_dir, out _))
        {
            Assert.Null(SingleInstanceLock.TryAcquire(_dir, out Exception? held));
            Assert.Null(held);
        }
    }

    [Fact]
    public void A_full_data_folder_is_reported_as_full_and_not_as_a_running_copy()
    {
        // A tiny disk of its own, filled to the last block: a tmpfs mounted for the test (the tests run as root).
        string disk = Path.Combine(_dir, "full-disk");
        Directory.CreateDirectory(disk);
        Run("mount", "-t", "tmpfs", "-o", "size=4k", "tmpfs", disk);
        try
        {
            try
            {
                // At 64 KB against a 4 KB disk, this write uses up all the space before it fails.
                File.WriteAllBytes(Path.Combine(disk, "fill"), new byte[64 * 1024]);
            }
            catch (IOException)
            {
                // Full now, as wanted.
            }

            Assert.Null(SingleInstanceLock.TryAcquire(disk, out Exception? failure));
            // Without the failure, a full disk would look the same as a copy already running.
            Assert.Equal(FileProblem.NoSpace, FileProblems.Of(failure!));

            var prefs = new FilePreferences(Path.Combine(disk, FilePreferences.DefaultFileName));
            // 10,000 characters are more than the whole disk could hold, so the save must fail
            // whatever space is left.
            prefs.SetString("GameData", new string('x', 10_000));
            Assert.False(prefs.Save());
            Assert.Equal("the disk is full", prefs.SaveError);
            // A failed save must also remove its partly written temporary file, which would
            // otherwise keep taking up space.
            Assert.Empty(Directory.GetFiles(disk, ".*.tmp"));
        }
        finally
        {
            // Unmounted even when an assertion fails, because Dispose can't delete a folder that
            // is still a mount point.
            Run("umount", disk);
        }
    }

    /// <summary>
    /// Passes the arguments as a list, so paths need no quoting, and fails the test with the
    /// command's own error text on a non-zero exit code.
    /// </summary>
    private static void Run(string command, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(command, args) { RedirectStandardError = true })!;
        // Read to the end before waiting: a child that fills the pipe would block, and then
        // neither side would finish.
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{command} failed: {error}");
    }

    [Fact]
    public void A_full_disk_is_named_as_such()
    {
        // The system's own full device: every write to it fails for want of space.
        var e = Assert.ThrowsAny<IOException>(() =>
        {
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            full.Write(new byte[16]);
            // Sixteen bytes fit in the stream's buffer, so the device is first written to here,
            // and this is the call that throws.
            full.Flush();
        });
        Assert.Equal(FileProblem.NoSpace, FileProblems.Of(e));
        Assert.Equal("the disk is full", FileProblems.Describe(e));
        Assert.Equal(FileProblem.NoPermission, FileProblems.Of(new UnauthorizedAccessException()));
        // FileNotFoundException is an IOException too, so the type alone does not make an error a
        // full disk.
        Assert.Equal(FileProblem.Other, FileProblems.Of(new FileNotFoundException()));
    }

    /// <summary>
    /// An override is used exactly as given, while the other bases get the program's folder added.
    /// A relative XDG_DATA_HOME is ignored in favour of the folder under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/override", null, false, false, "/data/override")]
    [InlineData(null, "/xdg", false, false, "/xdg/SnackShop")]
    [InlineData(null, null, false, false, "/home/p/.local/share/SnackShop")]
    [InlineData(null, "relative/xdg", false, false, "/home/p/.local/share/SnackShop")]
    [InlineData(null, null, false, true, "/home/p/Library/Application Support/SnackShop")]
    public void The_data_folder_follows_the_platform_convention_unless_overridden(string? overridden, string? xdg, bool windows, bool mac, string expected)
    {
        var env = new Dictionary<string, string?> { [DataFolder.OverrideVariable] = overridden, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p" };
        // The variables come from a dictionary, so the result doesn't depend on the machine's own
        // environment.
        Assert.Equal(expected, DataFolder.Resolve(k => env.GetValueOrDefault(k), windows, mac));
    }

    /// <summary>
    /// The third path starts in a permitted folder and then climbs out: "Log/.." is the root, and
    /// one more ".." is above it. A check of the first part alone would let it through.
    /// </summary>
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

    /// <summary>
    /// Store paths use "/" and are relative to the root, also in what List returns. Write creates
    /// the missing folders on the way.
    /// </summary>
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
