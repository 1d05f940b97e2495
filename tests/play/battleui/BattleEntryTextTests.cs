/*
 * Switches the game's language while the main screen is open and checks that the captions of the
 * level and endless entries change without a frame being stepped, and that the level caption
 * returns with English.
 */
using Dunevolt.UI;

using SnackShop.Engine;
using SnackShop.Play.Tests.Merge;

namespace SnackShop.Play.Tests.BattleUi;

[Collection(ShopRun.Collection)]
public class BattleEntryTextTests
{
    [Fact]
    public void The_battle_entries_follow_a_language_switch_at_once()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.5);
        var level = SceneObject.FindObjectOfType<OpenLinkGame>()!;
        var endless = SceneObject.FindObjectOfType<OpenChangeGame>()!;
        string englishLevel = level.Mes!.Value, englishEndless = endless.Mes!.Value;
        // The language is static and outlives this run, so it is set back even when an assertion
        // fails; otherwise later tests would start in Chinese.
        try
        {
            GameTexts.CurrentLanguage = GameTexts.ChineseSimplified;
            Assert.Equal(GameTexts.Get("battle/chapter")!.Replace("{0}", "1", StringComparison.Ordinal), level.Mes.Value);
            Assert.Equal(GameTexts.Get("new_unlock_endless"), endless.Mes.Value);
            Assert.NotEqual(englishLevel, level.Mes.Value);
            Assert.NotEqual(englishEndless, endless.Mes.Value);
        }
        finally
        {
            GameTexts.CurrentLanguage = GameTexts.English;
        }
        Assert.Equal(englishLevel, level.Mes.Value);
    }
}
