using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>
/// Saves damaged in each way seen in the field, started from the preference file and data folder the desktop game uses:
/// the game reports the damage, keeps the damaged save aside byte for byte, tells the player once, and plays a new game.
/// </summary>
[Collection(ShopRun.Collection)]
public sealed class DamagedSaveTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("snackshop-damaged-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string PrefsPath => Path.Combine(folder, FilePreferences.DefaultFileName);

    static string SavedGame() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "monkey", "SavedGame.b64")).Trim();

    /// <summary>The fixture save, read, changed and written again.</summary>
    static string Damaged(Action<ModelManager> damage)
    {
        var root = (ModelManager)SerializeManager.Instance.DeSerializeFromBytes(Convert.FromBase64String(SavedGame()))!;
        damage(root);
        return Convert.ToBase64String(SerializeManager.Instance.SerializeToBytes(root)!);
    }

    static T Model<T>(ModelManager root) => root.modelList.OfType<T>().Single();

    /// <summary>Each damaged save, as the text stored under the game's key.</summary>
    public static TheoryData<string> Kinds() => ["buff id outside the table", "null model", "null shelf", "root not a game", "not base64", "cut short"];

    static string Make(string kind) => kind switch
    {
        "buff id outside the table" => Damaged(r => Model<BuffModel>(r).buffs[9999] = new BuffData { id = 9999, timer = 30 }),
        "null model" => Damaged(r => r.modelList.Insert(2, null!)),
        "null shelf" => Damaged(r => Model<GameModel>(r).shelfes.Insert(0, null!)),
        "root not a game" => Convert.ToBase64String(SerializeManager.Instance.SerializeToBytes(new StateModel())!),
        "not base64" => "this is not a save%%",
        _ => SavedGame()[..(SavedGame().Length / 2)],
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_save_is_kept_aside_byte_for_byte_told_once_and_a_new_game_plays(string kind)
    {
        string damaged = Make(kind);
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString(GameManager.SaveKey, damaged);
        Assert.True(prefs.Save());

        using var run = new ShopRun(new FilePreferences(PrefsPath), files: new DirectoryFileStore(folder), expectErrors: ["Exception", "Error"]);

        // Reported, and kept as it was stored.
        Assert.NotEmpty(run.Host.CrashReports);
        string kept = Assert.Single(Directory.GetFiles(folder, GameManager.SaveKey + "-unreadable-*.txt"));
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(damaged), File.ReadAllBytes(kept));

        // A new game: the player's state is the starting one.
        Assert.False(run.State.isLoadData);
        Assert.False(run.Board.isLoadData);

        // Told once, with where the copy is; the notice goes on OK and does not come back.
        run.Host.StepSeconds(1);
        var notice = SceneObject.FindObjectOfType<SaveNoticeView>()!;
        Assert.True(notice.panelRoot.ActiveInHierarchy);
        Assert.Contains(Path.GetFileName(kept), notice.message.GetComponent<SnackShop.Engine.UI.Text>()!.Value);
        run.Host.Tap(run.ScreenOf(notice.okButton));
        Assert.False(notice.panelRoot.ActiveInHierarchy);
        run.Host.StepSeconds(12);
        Assert.False(notice.panelRoot.ActiveInHierarchy);
        Assert.Equal([SaveNotices.Kind.DamagedSaveKept], notice.Shown.Select(n => n.Kind));

        // The kept copy stays as it was when the new game saves over the store.
        run.Host.SetPaused(true);
        Assert.NotEqual(damaged, new FilePreferences(PrefsPath).TryGetString(GameManager.SaveKey, out var now) ? now : "");
        Assert.Equal(System.Text.Encoding.UTF8.GetBytes(damaged), File.ReadAllBytes(kept));
    }

    [Fact]
    public void A_snack_saved_in_two_table_cells_comes_back_in_one_and_is_saved_so()
    {
        Guid twice = Guid.Empty;
        string saved = Damaged(r =>
        {
            var board = Model<GameModel>(r);
            var held = board.normaltableSlots.First(s => s.elementId != Guid.Empty);
            twice = held.elementId;
            board.normaltableSlots.First(s => s.elementId == Guid.Empty).elementId = twice;
        });
        var prefs = new MemoryPreferences();
        prefs.SetString(GameManager.SaveKey, saved);
        using var run = new ShopRun(prefs);

        Assert.True(run.Board.isLoadData);
        Assert.Single(run.Board.normaltableSlots, s => s.elementId == twice);
        run.Host.SetPaused(true);
        prefs.TryGetString(GameManager.SaveKey, out var written);
        var board = Model<GameModel>((ModelManager)SerializeManager.Instance.DeSerializeFromBytes(Convert.FromBase64String(written))!);
        Assert.Single(board.normaltableSlots, s => s.elementId == twice);
    }

    [Fact]
    public void A_folder_in_place_of_the_preference_file_is_kept_aside_and_the_player_told_where()
    {
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "inside.txt"), "kept");
        using var run = new ShopRun(new FilePreferences(PrefsPath), files: new DirectoryFileStore(folder));

        run.Host.StepSeconds(1);
        var notice = SceneObject.FindObjectOfType<SaveNoticeView>()!;
        var shown = Assert.Single(notice.Shown);
        Assert.Equal(SaveNotices.Kind.DamagedSaveKept, shown.Kind);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(shown.Detail, "inside.txt")));
        Assert.NotEmpty(run.Host.CrashReports);
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_reported_each_time_and_shown_once_until_one_succeeds()
    {
        // The store's folder becomes a plain file, so that writing the store fails until the folder is back.
        string store = Path.Combine(folder, "store");
        Directory.CreateDirectory(store);
        var prefs = new FilePreferences(Path.Combine(store, FilePreferences.DefaultFileName));
        prefs.SetString(GameManager.SaveKey, SavedGame());
        using var run = new ShopRun(prefs, files: new DirectoryFileStore(folder), expectErrors: ["could not write", "could not be saved"]);
        var notice = SceneObject.FindObjectOfType<SaveNoticeView>()!;
        int Failures() => notice.Shown.Count(n => n.Kind == SaveNotices.Kind.SaveFailed);
        void Break()
        {
            Directory.Delete(store, recursive: true);
            File.WriteAllText(store, "in the way");
        }
        void Mend()
        {
            File.Delete(store);
            Directory.CreateDirectory(store);
        }

        Break();
        run.Host.StepSeconds(6);
        run.Host.WaitUntil(() => Failures() == 1);
        int reports = run.Host.CrashReports.Count;
        run.Host.StepSeconds(12);
        Assert.Equal(1, Failures());
        Assert.True(run.Host.CrashReports.Count >= reports + 2, "every failed save is reported");

        Mend();
        run.Host.StepSeconds(6);
        run.Host.WaitUntil(() => File.Exists(prefs.FilePath));
        Break();
        run.Host.StepSeconds(6);
        run.Host.WaitUntil(() => Failures() == 2);
        // The save of quitting fails as well, and the game still ends cleanly.
    }
}