/*
 * Opens a window with three tabs in a fully booted game and checks which panel shows and how a
 * closed tab looks. ThreeTabWindow registers a factory for its view under the path the UI manager
 * falls back to, so ShowView can build it by window type. The test boots to the main window, opens
 * the handbook on a named tab, then tries a closed tab and an open one.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Game.Tests.Core;

/// <summary>A three-tab window whose last tab is closed.</summary>
public sealed class ThreeTabWindow : UIPanel
{
    /// <summary>
    /// Index 2 is the tab named C, as the panels are created in the order A, B, C.
    /// </summary>
    public override bool IsChildOpen(int index) => index != 2;

    public static void Register()
    {
        // The window type fills both places of the pattern. The path has to match what the manager
        // asks for, or the factory is never reached.
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, UIManager.FallbackPath, WindowType.Handbook, WindowType.Handbook);
        Resources.Register(path, () =>
        {
            var root = new SceneObject("HandbookView", rectTransform: true);
            var panels = new SceneObject("Panels", rectTransform: true);
            panels.Transform.SetParent(root.Transform, false);
            var tabs = new SceneObject("Tabs", rectTransform: true);
            tabs.Transform.SetParent(root.Transform, false);
            // Panel and tab are added in the same pass, so the same index means the same page
            // under both roots.
            foreach (var name in new[] { "A", "B", "C" })
            {
                new SceneObject(name, rectTransform: true).Transform.SetParent(panels.Transform, false);
                var tab = new SceneObject("Tab" + name, rectTransform: true);
                tab.Transform.SetParent(tabs.Transform, false);
                tab.AddComponent<Image>();
                tab.AddComponent<Toggle>();
            }
            var window = root.AddComponent<ThreeTabWindow>();
            window.panelRoot = panels.Transform;
            window.toggleRoot = tabs.Transform;
            return root;
        });
    }
}

[Collection(GameState.Name)]
public sealed class TabWindowTests
{
    /// <summary>
    /// Both views are registered before the test boots the game, because booting already needs the
    /// main window.
    /// </summary>
    static TabWindowTests()
    {
        BareWindow.Register(WindowType.Main);
        ThreeTabWindow.Register();
    }

    sealed class Opened
    {
        public int Count;

        [ListenEventType(UIEvent.OnOpenUI)]
        void On(UIWindow window) => Count++;
    }

    [Fact]
    public void A_tab_window_opened_on_a_named_tab_shows_that_tab_and_closed_tabs_stay_shut()
    {
        // The scenes have to be known before the host is created, since its options name the first
        // one.
        GameBoot.RegisterScenes();
        using var host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.StartScene });
        // Waits for both conditions, as the test needs the manager ready and the main window
        // showing before it opens another.
        BootTests.Settle(host, () => GameManager.Instance is { isInitialized: true } && UIManager.CurrentWindowType == WindowType.Main);
        var opened = new Opened();
        new EvnetListener(opened).Register();

        var window = (ThreeTabWindow)UIManager.Instance!.ShowView(WindowType.Handbook, "B")!;
        // The listener was attached after the main window was up, so a count here could only come
        // from the handbook, and opening it is expected to raise none.
        Assert.Equal(0, opened.Count);
        Assert.Equal(1, window.CurrentChildIndex);
        Assert.True(window.GetPanel("B")!.ActiveSelf);
        Assert.False(window.GetPanel("A")!.ActiveSelf);

        window.SetChildPanel("C");
        // Asking for the closed tab is ignored and B, index 1, stays selected.
        Assert.Equal(1, window.CurrentChildIndex);
        Assert.False(window.toggles[2].Interactable);
        Assert.Same(Material.Grey, window.toggles[2].SceneObject.GetComponent<Image>()!.Material);
        // A closed tab is grey in both its material and its toggle; an open one has neither.
        Assert.True(window.toggles[2].SceneObject.GetComponent<GreySpriteToggle>()!.Value);
        Assert.False(window.toggles[0].SceneObject.GetComponent<GreySpriteToggle>()!.Value);
        Assert.Null(window.toggles[0].SceneObject.GetComponent<Image>()!.Material);

        window.SetChildPanel(0);
        Assert.Equal(0, window.CurrentChildIndex);
        Assert.False(window.GetPanel("B")!.ActiveSelf);
        // An unknown name gives -1 rather than an exception.
        Assert.Equal(-1, window.GetIndexByName("nothing"));
    }
}
