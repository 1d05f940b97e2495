/*
 * Checks two inventories of classes by reflection. The first test saves a new game into memory
 * preferences, decodes the stored Base64 text back into a ModelManager and compares its models
 * with the concrete Model subclasses of GameModel's assembly. The second compares the UIController
 * subclasses of that assembly with a fixed list of names.
 */
using Orvo.Data.Binary;

namespace SnackShop.Play.Tests.Merge;

/// <summary>What a new game's save holds.</summary>
[Collection(ShopRun.Collection)]
public class SavedModelsTests
{
    [Fact]
    public void A_new_games_save_holds_one_of_every_model_class()
    {
        var prefs = new SnackShop.Engine.MemoryPreferences();
        using var run = new ShopRun(prefs);
        GameManager.Instance!.SaveData();
        Assert.True(prefs.TryGetString(GameManager.SaveKey, out var text));
        var root = (ModelManager)RecordStreamReader.Read(Convert.FromBase64String(text!), new VersionDeserializationBinder())!;
        var expected = TypeExtend.GetSubTypes(typeof(Model)).Where(t => !t.IsAbstract && t.Assembly == typeof(GameModel).Assembly)
            .Select(t => t.Name).Order();
        // Both sides are sorted name lists, so a model saved twice fails just as a missing one
        // does.
        Assert.Equal(expected, root.modelList.Select(m => m.GetType().Name).Order());
        Assert.Contains(root.modelList, m => m is UnLockModel);
    }
}

/// <summary>The window controllers the window manager creates.</summary>
public class WindowControllerTests
{
    [Fact]
    public void The_game_has_the_five_window_controllers()
    {
        var names = TypeExtend.GetSubTypes(typeof(UIController)).Where(t => t.Assembly == typeof(GameModel).Assembly).Select(t => t.Name).Order();
        Assert.Equal(["LevelUpViewCtrl", "OffLineRewardViewCtrl", "ShopLevelUpConfirmCtrl", "SigninViewCtrl", "UnlockElementViewCtrl"], names);
    }
}
