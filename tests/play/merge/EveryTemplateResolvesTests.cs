using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>Every template the game registers builds, finds its pictures and has each of its texts in both languages.</summary>
[Collection(ShopRun.Collection)]
public class EveryTemplateResolvesTests
{
    [Fact]
    public void Every_registered_template_finds_its_art_and_its_texts()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var terms = new List<TermText>();
        var problems = new List<string>();
        int templates = 0;
        foreach (var path in Resources.RegisteredPaths.Order(StringComparer.Ordinal))
        {
            if (Resources.Load<SceneObject>(path) is not { } template)
                continue;
            templates++;
            template.GetComponentsInChildren(terms, includeInactive: true);
            foreach (var t in terms)
                foreach (var language in GameTexts.Languages)
                    if (t.term.Length > 0 && GameTexts.Get(t.term, language) == null)
                        problems.Add($"{path}: text {t.term} ({language})");
            terms.Clear();
        }
        foreach (var missing in Ui.MissingSprites)
            problems.Add("picture " + missing);
        Assert.True(templates > 40, $"only {templates} templates registered");
        Assert.Empty(problems.Distinct());
    }
}