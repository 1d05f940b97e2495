/*
 * Walks the resource and window registries and gathers every fault in a list before asserting, so
 * one failing run names them all. The first test loads each registered template within a running
 * game and inspects its texts and window buttons, then the pictures reported missing. The second
 * needs no game, only a host, and checks that window types lead to templates with a window
 * component.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>
/// Every template the game registers builds, finds its pictures, has each of its texts in both languages and opens only
/// windows that are there.
/// </summary>
[Collection(ShopRun.Collection)]
public class EveryTemplateResolvesTests
{
    [Fact]
    public void Every_registered_template_finds_its_art_and_its_texts()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var terms = new List<TermText>();
        var openers = new List<WindowOpenBtn>();
        var problems = new List<string>();
        int templates = 0;
        foreach (var path in Resources.RegisteredPaths.Order(StringComparer.Ordinal))
        {
            // Paths that do not load as a scene object are skipped and not counted as templates.
            if (Resources.Load<SceneObject>(path) is not { } template)
                continue;
            templates++;
            // Inactive children are included, since a text or button hidden at first can still be
            // shown later.
            template.GetComponentsInChildren(terms, includeInactive: true);
            foreach (var t in terms)
                foreach (var language in GameTexts.Languages)
                    if (t.term.Length > 0 && GameTexts.Get(t.term, language) == null)
                        problems.Add($"{path}: text {t.term} ({language})");
            // The list is shared by all passes, so it is emptied to keep one template's texts from
            // being reported under the next path.
            terms.Clear();
            // A way in (a menu row, a bar button) to a window that no registry line builds is a dead button.
            template.GetComponentsInChildren(openers, includeInactive: true);
            // A button passes if its window type either loads through the registry path or has an
            // entry in the configured windows; only failing both is a problem.
            foreach (var opener in openers)
                if (Resources.Load<SceneObject>(WindowRegistry.PathOf(opener.type)) == null && !UIConfig.Instance.uiWindows.ContainsKey(opener.type))
                    problems.Add($"{path}: {opener.SceneObject.Name} opens {opener.type}, which has no line in WindowRegistry.All");
            openers.Clear();
        }
        // Read after the loop, once every template has been loaded.
        foreach (var missing in Ui.MissingSprites)
            problems.Add("picture " + missing);
        // Without this floor, a registry that came up empty would pass, having nothing to find
        // fault with.
        Assert.True(templates > 40, $"only {templates} templates registered");
        Assert.True(problems.Count == 0, "missing:\n" + string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void Every_registered_window_and_every_configured_path_resolves_to_a_window()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        var problems = new List<string>();
        // Adds to the list instead of asserting, and tells a path that loads nothing from a
        // template that lacks a window component.
        void Check(WindowType type, string path)
        {
            if (Resources.Load<SceneObject>(path) is not { } template)
                problems.Add($"{type}: nothing at {path}");
            else if (template.GetComponent<UIWindow>() == null)
                problems.Add($"{type}: the template at {path} has no window component");
        }
        foreach (var entry in WindowRegistry.All)
            Check(entry.Type, WindowRegistry.PathOf(entry.Type));
        foreach (var (type, path) in UIConfig.Instance.uiWindows)
            Check(type, path);
        // PathOf is given only the type, so two entries with the same type could not be told
        // apart.
        problems.AddRange(WindowRegistry.All.GroupBy(e => e.Type).Where(g => g.Count() > 1).Select(g => $"{g.Key}: registered twice"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
