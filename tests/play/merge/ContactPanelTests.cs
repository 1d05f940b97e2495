/*
 * Goes through the settings' contact panel by taps and compares what is seen with what is
 * reported. The test puts its own recorder in front of the global analytics hook, then opens the
 * panel, presses the mail button and goes back.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>The settings' contact panel by pointer: it opens, is counted, writes a mail and closes again.</summary>
[Collection(ShopRun.Collection)]
public class ContactPanelTests
{
    [Fact]
    public void Contact_us_opens_the_panel_which_counts_its_buttons_and_writes_a_mail()
    {
        using var run = new ShopRun(new MemoryPreferences());
        var events = new List<string>();
        var previous = GameHooks.AnalyticsEvent;
        // Records each event as "name:arg,arg" and passes it on, so the hook set before still gets
        // it.
        GameHooks.AnalyticsEvent = (name, args) =>
        {
            events.Add(name + ":" + string.Join(",", args));
            previous(name, args);
        };
        try
        {
            UIManager.Instance!.ShowView(WindowType.Setting);
            run.Host.WaitUntil(() => UIManager.CurrentWindowType == WindowType.Setting);
            run.Host.StepSeconds(0.5);
            var settings = SceneObject.FindObjectOfType<SettingView>()!;
            Assert.False(settings.contactPanel!.ActiveSelf);

            run.Host.Tap(run.ScreenOf(Find<Image>(settings, "Contact")));
            run.Host.StepFrames(2);
            Assert.True(settings.contactPanel.ActiveSelf);
            Assert.Contains("UI_Interview:Type,ContactUs", events);

            run.Host.Tap(run.ScreenOf(Find<SendMailBtn>(settings, "Mail")));
            run.Host.StepFrames(2);
            Assert.Contains("ContactUs:Type,Mail", events);
            var mail = Assert.Single(run.Host.OpenedUrls, u => u.StartsWith("mailto:", StringComparison.Ordinal));
            // Mail programs show a plus sign as it is, so spaces in a mailto address have to be
            // written as %20.
            Assert.DoesNotContain("+", mail, StringComparison.Ordinal);

            run.Host.Tap(run.ScreenOf(Find<Image>(settings, "Back")));
            run.Host.StepFrames(2);
            Assert.False(settings.contactPanel.ActiveSelf);
            Assert.Equal(WindowType.Setting, UIManager.CurrentWindowType);
        }
        finally
        {
            // The hook is static; without this, a failed assertion would leave the recorder in
            // place for later tests.
            GameHooks.AnalyticsEvent = previous;
        }
    }

    /// <summary>
    /// Searches inactive children too, as the panel's buttons may be hidden, and throws when no
    /// component of the type has that name.
    /// </summary>
    static T Find<T>(Component root, string name) where T : Component
    {
        var all = new List<T>();
        root.SceneObject.GetComponentsInChildren(all, includeInactive: true);
        return all.First(c => c.SceneObject.Name == name);
    }
}
