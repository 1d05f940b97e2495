/*
 * Checks that SerializeManager keeps unreadable saves, reads back what it wrote and rotates
 * backups. The tests work on real files in a temporary folder, which xUnit's new instance per test
 * keeps separate and Dispose deletes.
 */
namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class SaveFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("snackshop-save-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void An_unreadable_save_file_is_set_aside_not_deleted()
    {
        SingletonManager.ResetAll();
        string path = Path.Combine(folder, "SaveData");
        byte[] garbage = [1, 2, 3, 4, 5];
        File.WriteAllBytes(path, garbage);
        Assert.Null(SerializeManager.Instance.LoadFromFile(path));
        Assert.False(File.Exists(path));
        var aside = Assert.Single(Directory.GetFiles(folder, "SaveData.bad-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_saved_file_reads_back_and_backups_rotate()
    {
        SingletonManager.ResetAll();
        // The saved model's type comes from the test assembly, so that assembly is added to the
        // binder before loading.
        VersionDeserializationBinder.AddSavedAssembly(typeof(SaveFileTests).Assembly);
        string path = Path.Combine(folder, "SaveData");
        var models = ModelManager.Instance;
        models.GetModel<OtherFixtureModel>().count = 11;
        Assert.True(SerializeManager.Instance.SaveToFile(models, path));
        var loaded = Assert.IsType<ModelManager>(SerializeManager.Instance.LoadFromFile(path));
        loaded.OnDeSerialized();
        Assert.Equal(11, loaded.GetModel<OtherFixtureModel>().count);

        // MoveIndex shifts each file up by one: SaveData becomes SaveData1 and the old SaveData1
        // becomes SaveData2. GetSavePath then answers with SaveData1, as SaveData is gone.
        File.WriteAllText(path + "1", "older");
        SerializeManager.Instance.MoveIndex(path);
        Assert.False(File.Exists(path));
        Assert.True(File.Exists(path + "1"));
        Assert.Equal("older", File.ReadAllText(path + "2"));
        Assert.Equal(path + "1", SerializeManager.Instance.GetSavePath(path));
    }
}
