/*
 * Boots the whole game on a HeadlessHost and checks saving, resuming and the window stack. Boot
 * starts the host and steps frames through Settle until the main window is current; Stored decodes
 * whatever save text the preferences hold at that moment. Handing the same MemoryPreferences to a
 * second Boot is what makes a resumed game. Window tests use BareWindow templates, which must be
 * registered before the first boot.
 */
using Orvo.Data.Binary;

using System.Diagnostics;
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

/// <summary>A bare window for the stacking tests, registered under the fallback layout path of its type.</summary>
public sealed class BareWindow : UIWindow
{
    public int Shows;
    public int Refreshes;

    public override void OnShow() => Shows++;

    public override void RefreshView() => Refreshes++;

    /// <summary>
    /// Registers a factory for each type, so every load builds a new object. A type left out has no
    /// template from here.
    /// </summary>
    public static void Register(params WindowType[] types)
    {
        foreach (var type in types)
        {
            // The fallback path takes the type twice, so both placeholders get the same value.
            string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, UIManager.FallbackPath, type, type);
            Resources.Register(path, () =>
            {
                var obj = new SceneObject(type + "View", rectTransform: true);
                obj.RectTransform!.Stretch();
                var window = obj.AddComponent<BareWindow>();
                // Every window but Main asks for the dimming mask, which the mask clicks in the
                // stacking test depend on.
                window.mask = type != WindowType.Main;
                return obj;
            });
        }
    }
}

[Collection(GameState.Name)]
public sealed class BootTests
{
    /// <summary>
    /// Runs once, before any test of the class. The binder is told of this assembly so that saved
    /// types defined in it can be found again when a save is read.
    /// </summary>
    static BootTests()
    {
        VersionDeserializationBinder.AddSavedAssembly(typeof(BootTests).Assembly);
        BareWindow.Register(WindowType.Main, WindowType.Store, WindowType.Setting, WindowType.FreeUpgrade, WindowType.UIDunevolt);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The out values give the real time and
    /// the frames the boot took.
    /// </summary>
    static HeadlessHost Boot(MemoryPreferences preferences, out double seconds, out int frames)
    {
        // Scenes are registered before the host is made, because the host is given its first scene
        // by name.
        GameBoot.RegisterScenes();
        var watch = Stopwatch.StartNew();
        var host = new HeadlessHost(new HeadlessOptions { FirstScene = GameBoot.StartScene, Preferences = preferences });
        try
        {
            int start = GameTime.FrameCount;
            // Reading a save runs on a worker, so the boot is awaited in real time as well as in frames.
            Settle(host, () => GameManager.Instance is { isInitialized: true } && UIManager.CurrentWindowType == WindowType.Main);
            Assert.True(GameManager.Instance is { isInitialized: true }, "the game did not finish booting");
            seconds = watch.Elapsed.TotalSeconds;
            frames = GameTime.FrameCount - start;
            return host;
        }
        catch
        {
            // The caller never receives the host when the boot fails, so it is disposed here
            // before the exception goes on.
            host.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Returns null while nothing has been saved, which lets a test wait for a save or prove there
    /// is none. Otherwise the base64 text is decoded and read into a separate object graph, so its
    /// values come from the save and not from the running model.
    /// </summary>
    static ShopFixtureModel? Stored(MemoryPreferences preferences)
    {
        string text = preferences.TryGetString(GameManager.SaveKey, out var s) ? s : "";
        if (text.Length == 0)
            return null;
        var root = (ModelManager)RecordStreamReader.Read(Convert.FromBase64String(text), new VersionDeserializationBinder())!;
        return root.modelList.OfType<ShopFixtureModel>().Single();
    }

    /// <summary>
    /// Steps frames until the condition holds or ten seconds of real time pass. It returns quietly
    /// on a timeout, so the caller has to assert the result itself.
    /// </summary>
    internal static void Settle(HeadlessHost host, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.StepFrame();
            // Stepping frames alone can outrun the worker threads; the short sleep gives them real
            // time to finish.
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_game_boots_autosaves_saves_on_pause_and_quit_and_resumes_with_the_same_state()
    {
        var preferences = new MemoryPreferences();
        var events = new List<string>();
        // Played as someone past the first tutorial step, whose game autosaves.
        var finished = GameHooks.IsStartGuideFinished;
        GameHooks.IsStartGuideFinished = () => true;
        // Declared before the hosts, so the hook is put back only after both have been disposed,
        // even when an assertion fails.
        using var restore = new Restore(() => GameHooks.IsStartGuideFinished = finished);
        using (var host = Boot(preferences, out double seconds, out int frames))
        {
            Assert.True(frames < 30, $"first interactive frame after {frames} frames ({seconds:0.000} s)");
            Assert.Equal(Application.Version, ModelManager.Instance.Version);
            var shop = ModelManager.Instance.GetModel<ShopFixtureModel>();
            // Empty preferences mean a new game, so the model was not filled from a save.
            Assert.False(shop.isLoadData);

            shop.Money.Value = 500;
            host.StepSeconds(5.5);
            // The autosave encodes on a worker; its text is stored on a later frame.
            Settle(host, () => Stored(preferences) != null);
            Assert.Equal(500, Stored(preferences)!.Money.Value);

            // 2 to the power 80 does not fit in a 64-bit integer, so this also proves that large
            // amounts survive the save.
            shop.Money.Value = BigInteger.Pow(2, 80);
            host.SetPaused(true);
            // There is no Settle here, unlike after the autosave: the save made on pause must be
            // stored by the time SetPaused returns.
            Assert.Equal(BigInteger.Pow(2, 80), Stored(preferences)!.Money.Value);
            host.SetPaused(false);

            shop.Money.Value = 900;
            shop.Items.Add(new ShelfItem { level = 12, owner = shop });
            // The final save is read only after the block has disposed the host.
            Runtime.Quit();
        }
        Assert.Equal(900, Stored(preferences)!.Money.Value);

        using (var host = Boot(preferences, out _, out _))
        {
            var shop = ModelManager.Instance.GetModel<ShopFixtureModel>();
            Assert.True(shop.isLoadData);
            Assert.Equal(900, shop.Money.Value);
            // The item refers back to its owner. After loading, that reference must be the very
            // model in use, not a second copy.
            Assert.Same(shop, Assert.Single(shop.Items).owner);
        }
    }

    [Fact]
    public void A_new_game_is_not_autosaved_before_the_first_tutorial_step_but_a_pause_saves_it()
    {
        var preferences = new MemoryPreferences();
        var finished = GameHooks.IsStartGuideFinished;
        GameHooks.IsStartGuideFinished = () => false;
        try
        {
            using var host = Boot(preferences, out _, out _);
            ModelManager.Instance.GetModel<ShopFixtureModel>().Money.Value = 42;
            // More than twice the 5.5 seconds after which the other test expects an autosave, so
            // the null below is not a matter of waiting too briefly.
            host.StepSeconds(12);
            Assert.Null(Stored(preferences));
            host.SetPaused(true);
            Assert.Equal(42, Stored(preferences)!.Money.Value);
        }
        finally
        {
            GameHooks.IsStartGuideFinished = finished;
        }
    }

    [Fact]
    public void Windows_stack_sort_and_report_and_a_closed_only_window_shows_again()
    {
        using var host = Boot(new MemoryPreferences(), out _, out _);
        var ui = UIManager.Instance!;
        var seen = new List<(UIEvent, WindowType)>();
        var recorder = new WindowEvents(seen);
        // Registered after the boot, so the opening of the main window is not in the list.
        new EvnetListener(recorder).Register();

        var main = (BareWindow)UIManager.CurrentWindow!;
        var store = (BareWindow)ui.ShowView(WindowType.Store)!;
        var setting = (BareWindow)ui.ShowView(WindowType.Setting)!;
        // Sorting orders follow the place in the stack, in steps of 100 from the bottom.
        Assert.Equal([100, 200, 300], ui.Stack.Select(w => w.sortingOrder));
        Assert.Equal(WindowType.Setting, UIManager.CurrentWindowType);

        // The current window shown again is only refreshed.
        seen.Clear();
        int refreshes = setting.Refreshes;
        ui.ShowView(WindowType.Setting);
        Assert.Empty(seen);
        Assert.Equal(refreshes + 1, setting.Refreshes);

        // An open window below comes to the top without its show hook, and a particle effect inside it draws above its new order.
        var sparkle = new SceneObject("Sparkle", rectTransform: true);
        sparkle.Transform.SetParent(store.Transform, false);
        var sparkleRenderer = sparkle.AddComponent<SpriteRenderer>();
        sparkle.AddComponent<EffectController>();
        // Store is second in the stack at 200, and the effect draws one above it. Once Store moves
        // to third place the same rule gives 301.
        Assert.Equal(201, sparkleRenderer.SortingOrder);
        ui.ShowView(WindowType.Store);
        Assert.Equal(301, sparkleRenderer.SortingOrder);
        Assert.Equal(1, store.Shows);
        // The list also fixes the order: the change of current window is reported before the
        // opening.
        Assert.Equal([(UIEvent.OnCurrentUIChange, WindowType.Store), (UIEvent.OnOpenUI, WindowType.Store)], seen);
        Assert.Equal([main, setting, store], ui.Stack);
        Assert.Equal([100, 200, 300], ui.Stack.Select(w => w.sortingOrder));

        // Battle windows do not change the current-window report.
        seen.Clear();
        ui.ShowView(WindowType.UIDunevolt);
        Assert.Equal([(UIEvent.OnOpenUI, WindowType.UIDunevolt)], seen);
        ui.Back();
        Assert.Equal(WindowType.Store, UIManager.CurrentWindowType);

        // The free-upgrade window ignores a tap on the mask; others close on it.
        ui.ShowView(WindowType.FreeUpgrade);
        // The click must leave the window open, so Back is needed to close it.
        ClickMask(ui);
        Assert.Equal(WindowType.FreeUpgrade, UIManager.CurrentWindowType);
        ui.Back();
        Assert.Equal(WindowType.Store, UIManager.CurrentWindowType);
        // The stack is Main, Setting, Store at this point, so closing Store by the mask uncovers
        // Setting.
        ClickMask(ui);
        Assert.Equal(WindowType.Setting, UIManager.CurrentWindowType);
        Assert.NotNull(ui.mask!.SceneObject.GetComponent<Orvo.UI.UIEventListener>());
        ui.CloseView(WindowType.Setting);
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);

        // A type that no registry line gives a template opens nothing and says which line is missing.
        var logged = new List<string>();
        void Seen(LogLevel level, string message, string _)
        {
            if (level == LogLevel.Error)
                logged.Add(message);
        }
        // The error is announced to the host before the call that logs it.
        host.ExpectError(nameof(WindowRegistry));
        Log.Observed += Seen;
        try
        {
            Assert.Null(ui.ShowView(WindowType.TreasureBox));
        }
        finally
        {
            Log.Observed -= Seen;
        }
        Assert.Contains(logged, m => m.Contains("TreasureBox", StringComparison.Ordinal) && m.Contains("WindowRegistry.All", StringComparison.Ordinal));
        Assert.Equal(WindowType.Main, UIManager.CurrentWindowType);

        // Closing the only open window keeps it recorded as current; showing it again shows it.
        ui.CloseView(main);
        Assert.Empty(ui.Stack);
        Assert.Same(main, UIManager.CurrentWindow);
        Assert.False(main.SceneObject.ActiveSelf);
        ui.ShowView(WindowType.Main);
        Assert.True(main.SceneObject.ActiveSelf);
        Assert.Equal([main], ui.Stack);
    }

    /// <summary>A click on the dimming mask as the event system delivers it (the new game's lesson overlay covers the screen).</summary>
    static void ClickMask(UIManager ui) =>
        SnackShop.Engine.Events.EventFunctions.Execute(ui.mask!.SceneObject, new SnackShop.Engine.Events.PointerEventData(), SnackShop.Engine.Events.EventFunctions.PointerClick);

    /// <summary>
    /// Adds each report to the list the test passed in, so the test can clear it between steps and
    /// compare exact sequences. The attributes tie each method to its event.
    /// </summary>
    sealed class WindowEvents(List<(UIEvent, WindowType)> seen)
    {
        [ListenEventType(UIEvent.OnOpenUI)]
        void Opened(UIWindow window) => seen.Add((UIEvent.OnOpenUI, window.Type));

        [ListenEventType(UIEvent.OnCurrentUIChange)]
        void Current(UIWindow window) => seen.Add((UIEvent.OnCurrentUIChange, window.Type));

        [ListenEventType(UIEvent.OnCloseUI)]
        void Closed(UIWindow window) => seen.Add((UIEvent.OnCloseUI, window.Type));
    }

    /// <summary>
    /// Turns an action into something a using declaration can run at the end of a scope.
    /// </summary>
    sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
