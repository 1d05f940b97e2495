using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.Monkey;

/// <summary>
/// A shop played for a while, quit, and started again from the preference file the desktop game uses. With
/// SNACKSHOP_SAVE_OUT set to a folder, the file is also left there: the kill test starts the real game from it, past the
/// opening lessons (before which nothing is saved).
/// </summary>
[Collection(ShopRun.Collection)]
public class SaveFileTests
{
    [Fact]
    public void A_played_shop_quit_to_its_preference_file_comes_back_whole()
    {
        string folder = Directory.CreateTempSubdirectory("snackshop-save-").FullName;
        try
        {
            string path = Path.Combine(folder, FilePreferences.DefaultFileName);
            Dictionary<Guid, int> snacks;
            System.Numerics.BigInteger gold;
            using (var monkey = new Monkey(seed: 5, calm: true, prefs: new FilePreferences(path)))
            {
                monkey.Play(300);
                monkey.GoHome();
                // A running auto-merge boost would go on merging after the restart; the save, not the boost, is tested here.
                foreach (var buff in BuffController.Ins.GetBuffsByType(BuffType.AutoMerge))
                    BuffController.Ins.RemoveBuff(buff.id);
                monkey.Run.Host.StepFrames(2);
                snacks = monkey.Run.Board.tableElements.ToDictionary(kv => kv.Key, kv => kv.Value.Level);
                gold = monkey.Run.State.CurrentMoney.Value;
            }
            Assert.NotEmpty(snacks);

            using var run = new ShopRun(new FilePreferences(path), Monkey.StartOf(5).AddDays(1));
            foreach (var (id, level) in snacks)
            {
                Assert.True(run.Board.tableElements.TryGetValue(id, out var e), $"snack {id} did not come back");
                Assert.Equal(level, e!.Level);
            }
            Assert.True(run.State.CurrentMoney.Value >= gold, $"gold went from {gold} to {run.State.CurrentMoney.Value}");

            if (Environment.GetEnvironmentVariable("SNACKSHOP_SAVE_OUT") is { Length: > 0 } outFolder)
            {
                Directory.CreateDirectory(outFolder);
                File.Copy(path, Path.Combine(outFolder, FilePreferences.DefaultFileName), overwrite: true);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A shop saved by the game before its two record readers and writers became one (monkey/SavedGame.b64).</summary>
    [Fact]
    public void A_save_of_the_earlier_record_code_loads_and_writes_back_unchanged()
    {
        string saved = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "monkey", "SavedGame.b64")).Trim();
        var prefs = new MemoryPreferences();
        prefs.SetString(GameManager.SaveKey, saved);
        using var run = new ShopRun(prefs, Monkey.StartOf(5).AddDays(1));
        Assert.True(run.Board.tableElements.Count >= 8, $"{run.Board.tableElements.Count} snacks came back");
        Assert.True(run.State.Level.Value > 1);

        // Read, its load completed as the boot completes it, and written again, the old save comes out byte for byte as
        // it was, with every model it held.
        var original = Convert.FromBase64String(saved);
        var once = Rewrite(original, completeLoad: true);
        Assert.Equal(original, once);
        Assert.True(ModelsOf(once).Count >= 10, $"{ModelsOf(once).Count} models written back");
    }

    /// <summary>A game's own save, read and written again: byte for byte the same, whether or not its load was completed.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_read_and_written_again_is_the_same_to_the_byte(bool completeLoad)
    {
        var prefs = new MemoryPreferences();
        using (var monkey = new Monkey(seed: 7, calm: true, prefs: prefs))
        {
            monkey.Play(200);
            monkey.GoHome();
        }
        Assert.True(prefs.TryGetString(GameManager.SaveKey, out var text));
        var saved = Convert.FromBase64String(text!);
        var models = ModelsOf(saved);
        Assert.Contains(models, m => m is GameModel { tableElements.Count: > 0 });
        var rewritten = Rewrite(saved, completeLoad);
        Assert.Equal(saved.Length, rewritten.Length);
        Assert.Equal(saved, rewritten);
    }

    /// <summary>
    /// A game killed after an autosave (its store copied as the kill leaves it) and started again ten minutes later is
    /// paid offline gold for those ten minutes only, not for the time since it was last paused or quit.
    /// </summary>
    [Fact]
    public void A_restart_after_a_kill_pays_offline_gold_only_for_the_time_since_the_last_autosave()
    {
        var start = Monkey.StartOf(5).AddDays(1);
        var prefs = new MemoryPreferences();
        string fixture = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "monkey", "SavedGame.b64")).Trim();
        prefs.SetString(GameManager.SaveKey, fixture);
        var killed = new MemoryPreferences();
        double speed;
        using (var run = new ShopRun(prefs, start))
        {
            run.CloseWindowsByTappingOutside();
            run.State.OffLineReward.Value = 0;
            run.Host.StepSeconds(6);
            // The autosave's text is stored once its worker is done.
            run.Host.WaitUntil(() => prefs.TryGetString(GameManager.SaveKey, out var t) && t != fixture);
            prefs.TryGetString(GameManager.SaveKey, out var text);
            killed.SetString(GameManager.SaveKey, text);
            speed = run.Board.GetOffLineEarningSpeed();
        }

        using var again = new ShopRun(killed, start.AddSeconds(6 + 600));
        double paidSeconds = again.State.OffLineReward.Value / (speed * StateController.MemberOfflineRate);
        Assert.InRange(paidSeconds, 590, 615);
    }

    static byte[] Rewrite(byte[] bytes, bool completeLoad)
    {
        var root = Assert.IsType<ModelManager>(SerializeManager.Instance.DeSerializeFromBytes(bytes));
        if (completeLoad)
            root.OnDeSerialized();
        return SerializeManager.Instance.SerializeToBytes(root)!;
    }

    static List<Model> ModelsOf(byte[] bytes) => Assert.IsType<ModelManager>(SerializeManager.Instance.DeSerializeFromBytes(bytes)).modelList;
}