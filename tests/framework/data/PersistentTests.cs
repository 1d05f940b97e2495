/*
 * Exercises saved values at two levels: SaveData and the sInt, sFloat and sDictionary wrappers
 * over an in-memory preference store, and SaveJson over files in a temporary directory. A
 * HeadlessHost must be running before a test touches the static Preferences or a save file,
 * because the host supplies the store behind them. Tests write through one object and then check
 * the stored text, the flush count or a second object that has to load afresh.
 */
using Orvo.Data.Persistent;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Data;

public sealed class PersistentTests
{
    private sealed class CountingPreferences : MemoryPreferences
    {
        /// <summary>
        /// Counts Save calls, which lets a test tell a value merely placed in the store from one
        /// that was flushed.
        /// </summary>
        public int Flushes;

        public override bool Save()
        {
            Flushes++;
            return true;
        }
    }

    /// <summary>
    /// The caller owns the host and must dispose it; the store comes along so that its Flushes can
    /// be read.
    /// </summary>
    private static (HeadlessHost Host, CountingPreferences Store) Start()
    {
        var store = new CountingPreferences();
        return (new HeadlessHost(new HeadlessOptions { Preferences = store }), store);
    }

    /// <summary>
    /// The fallback text differs from an empty string, so a key that was never written can be told
    /// from one stored as empty.
    /// </summary>
    private static string Stored(string key) => Preferences.GetString(key, "<none>");

    [Fact]
    public void Reading_a_missing_key_stores_the_default_without_flushing()
    {
        var (host, store) = Start();
        using (host)
        {
            Assert.Equal(5, SaveData.GetValue("coins", 5));
            Assert.Equal("5", Stored("coins"));
            Assert.Equal(0, store.Flushes);
            Preferences.SetString("bad", "abc");
            // Text that does not parse gives int's 0, not the caller's default of 9; only a
            // missing or empty entry falls back to the default.
            Assert.Equal(0, SaveData.GetValue("bad", 9));
            Preferences.SetString("flag", "true");
            Assert.True(SaveData.GetValue("flag", false));
            Preferences.SetString("one", "1");
            // "1" is not accepted as a boolean and reads as false, even though the default is
            // true.
            Assert.False(SaveData.GetValue("one", true));
            Preferences.SetString("empty", "");
            Assert.Equal(4, SaveData.GetValue("empty", 4));
        }
    }

    [Fact]
    public void Module_writes_use_dotted_keys_and_flush_each_time()
    {
        var (host, store) = Start();
        using (host)
        {
            SaveData.SetValue("shop", "level", 3);
            Assert.Equal("3", Stored("shop.level"));
            Assert.Equal(1, store.Flushes);
            Assert.Equal(7, SaveData.GetValue("other", "level", 7));
            Assert.Equal(new List<int> { 1, 2 }, SaveData.GetObject("nothing", new List<int> { 1, 2 }));
            // For a missing object the caller gets its default back, but the store receives an
            // empty string and not the serialised list.
            Assert.Equal("", Stored("nothing"));
            Preferences.SetString("GameData", "x");
            // Clear also removes keys that were set directly through Preferences.
            SaveData.Clear();
            Assert.False(Preferences.HasKey("GameData"));
        }
    }

    [Fact]
    public void Variables_cache_reads_write_through_and_tell_their_listener()
    {
        var (host, store) = Start();
        using (host)
        {
            var plays = new sInt("3_PlayCount", 5);
            Assert.Equal(5, (int)plays);
            Assert.Equal("5", Stored("3_PlayCount"));
            var heard = new List<int>();
            plays.OnChangeValue += v => heard.Add(v);
            plays++;
            plays += 10;
            // Assigning the current value still notifies and flushes: 5 becomes 6, then 16, then
            // 16 again, which makes three events and three flushes. The first read stored the
            // default without a flush.
            plays.Value = plays.Value;
            Assert.Equal(16, (int)plays);
            Assert.Equal([6, 16, 16], heard);
            Assert.Equal(3, store.Flushes);

            var other = new sInt("3_PlayCount", 0);
            // This read fills the cache of the second variable with 16. Without it, other would
            // first load after the next write and return 1.
            _ = other.Value;
            plays.Value = 1;
            Assert.Equal(16, other.Value);
            Assert.Throws<DivideByZeroException>(() => plays / 0);

            var third = new sFloat("third", 0);
            third.Value = 1f / 3f;
            // The value comes back cut to seven digits: 1f / 3f is nearer 0.33333334, so the
            // result is the neighbouring float and not the one assigned.
            Assert.Equal(0.3333333f, third.Value);
            Assert.True(new sFloat("third") == third);
        }
    }

    [Fact]
    public void Saved_dictionaries_keep_every_entry_including_member_like_names()
    {
        var (host, _) = Start();
        using (host)
        {
            var table = sDictionary<string, int>.Load("table");
            Assert.Empty(table);
            Assert.Equal("table", table.Key);
            // "Key" and "Count" are also member names of the dictionary, so they must be saved as
            // entries and not confused with its properties. No save call follows: the indexer and
            // Add write through by themselves.
            table["Key"] = 1;
            table.Add("Count", 2);
            table.Remove("absent");
            var loaded = sDictionary<string, int>.Load("table");
            Assert.Equal(new Dictionary<string, int> { ["Key"] = 1, ["Count"] = 2 }, loaded);
        }
    }

    [Fact]
    public void The_file_back_end_reads_dotted_keys_as_written_and_other_dotted_keys_as_paths()
    {
        var dir = Directory.CreateTempSubdirectory();
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the directory it works in.
            using var host = new HeadlessHost(new HeadlessOptions { Files = new DirectoryFileStore(dir.FullName) });
            var store = new SaveJson();
            store.Set("shop", "a.b", 4);
            store.Set("shop", "plain", "x");
            store.Save("shop");
            Assert.Equal(4, new SaveJson().Get("shop", "a.b", 0));
            var fresh = new SaveJson();
            // This instance has not read the module yet, so Delete has to load it first; otherwise
            // Save would write a file without "a.b".
            fresh.Delete("shop", "plain");
            fresh.Save("shop");
            Assert.Equal("{\n\t\"a.b\":\"4\"\n}", File.ReadAllText(SaveJson.GetSavePath("shop")));

            File.WriteAllText(SaveJson.GetSavePath("nested"), "{\"a\":{\"b\":\"6\"},\"a.c\":\"8\"}");
            var nested = new SaveJson();
            // No entry is literally named "a.b", so the dot is followed as a path into the object
            // "a". "a.c" does exist as written and is taken directly.
            Assert.Equal(6, nested.Get("nested", "a.b", 0));
            Assert.Equal(8, nested.Get("nested", "a.c", 0));
            Assert.Equal(2, nested.Get("nested", "a.d", 2));
            // The first default, 2, was remembered for the missing key, so the later default of 5
            // is ignored.
            Assert.Equal(2, nested.Get("nested", "a.d", 5));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
