/*
 * Loads the template of each window not marked as a battle one and looks up its texts in every
 * language, then does the same for a handwritten list of terms and for one term per MessageType.
 * Gaps are gathered in one list, so a single failure names them all. Pictures come last:
 * Ui.MissingSprites is read after the loads and the icon requests.
 */
using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>Every screen of the snack shop builds, finds all its pictures and has every text in both languages.</summary>
[Collection(ShopRun.Collection)]
public class ScreensContentTests
{
    [Fact]
    public void Every_window_finds_its_art_and_its_texts()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var terms = new List<TermText>();
        var missingTerms = new List<string>();
        foreach (var (type, _, _) in WindowRegistry.All.Where(e => !e.Battle))
        {
            var template = Resources.Load<SceneObject>(WindowRegistry.PathOf(type));
            Assert.NotNull(template);
            template.GetComponentsInChildren(terms, includeInactive: true);
            foreach (var t in terms)
                foreach (var language in GameTexts.Languages)
                    if (t.term.Length > 0 && GameTexts.Get(t.term, language) == null)
                        missingTerms.Add($"{type}: {t.term} ({language})");
            terms.Clear();
        }
        foreach (var term in new[] { "story/1", "story/2", "story/3", "ui/unlock_snack", "ui/unlock_level", "ui/loading", "ui/skip", "ui/offline_tip" })
            foreach (var language in GameTexts.Languages)
                if (GameTexts.Get(term, language) == null)
                    missingTerms.Add($"{term} ({language})");
        foreach (var type in Enum.GetValues<MessageType>())
            foreach (var language in GameTexts.Languages)
                if (GameTexts.Get("Message/" + type, language) == null)
                    missingTerms.Add($"Message/{type} ({language})");
        Assert.Empty(missingTerms);
        // Levels run from 1 to ElementLevelCount inclusive. The returned icon is dropped, as only
        // what the call leaves in MissingSprites matters.
        for (int level = 1; level <= GameModel.ElementLevelCount; level++)
            Ui.SnackIcon(level);
        Assert.Empty(Ui.MissingSprites);
    }
}
