/*
 * Drives the on-screen debug console, the frame-rate label, the stopwatch helpers, the time-scale
 * and load components and the pool test inside a headless engine run. Console tests create a host,
 * let StartConsole add the component and step two frames, then log messages or tap controls and
 * step again before they read what is drawn. They find controls by caption text: Shown collects
 * the visible texts, Control and Caption search them by prefix, and ShownRows rebuilds log rows
 * from them. Those helpers read the console's Layer, so they work only after the first frames have
 * run.
 */
using System.Numerics;

using Orvo.DebugTool;
using Orvo.Example;

using SnackShop.Engine;
using SnackShop.Engine.UI;

using Timer = Orvo.Timers.Timer;

namespace Orvo.Framework.Tests.Extra;

public sealed class DebugConsoleTests
{
    /// <summary>
    /// Sets the permission before stepping frames, so the component's first frames already run with
    /// it. The two frames also give the console time to create the Layer that the lookup helpers
    /// dereference.
    /// </summary>
    static Debugger StartConsole(HeadlessHost host, bool allow = true)
    {
        var debugger = new SceneObject("Debugger").AddComponent<Debugger>();
        debugger.AllowDebugging = allow;
        host.StepFrames(2);
        return debugger;
    }

    /// <summary>The texts the console shows, each with the element that carries it, in drawing order.</summary>
    static List<Text> Shown(Debugger debugger)
    {
        // Searches the whole scene and then narrows the result, because the scene may hold texts
        // that do not belong to the console. Inactive elements are dropped, so a caption on a
        // hidden page counts as not shown.
        var texts = new List<Text>();
        SceneObject.FindObjectsOfType(texts);
        var root = debugger.Layer!.Root;
        return texts.Where(t => t.SceneObject.ActiveInHierarchy && IsUnder(t.Transform, root)).ToList();
    }

    /// <summary>
    /// Climbs the parent chain until it meets the root or runs out of parents. The root itself
    /// counts as being under the root.
    /// </summary>
    static bool IsUnder(Transform t, Transform root)
    {
        for (Transform? p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>The element showing a caption (the first that starts with it).</summary>
    static Transform Control(Debugger debugger, string caption) =>
        Shown(debugger).FirstOrDefault(t => t.Value.StartsWith(caption, StringComparison.Ordinal))?.Transform.Parent
        ?? throw new InvalidOperationException($"nothing shows {caption}");

    /// <summary>
    /// Goes up from the matching text to its control, then takes the first Text found below that
    /// control. This allows a caption's colour and its full value to be read when only the start is
    /// known.
    /// </summary>
    static Text Caption(Debugger debugger, string caption) => Control(debugger, caption).SceneObject.GetComponentInChildren<Text>()!;

    /// <summary>The log rows in sight: the three labels after each row's toggle, joined.</summary>
    static List<string> ShownRows(Debugger debugger)
    {
        // A row is recognised by three texts in sequence, such as "[Info] ", "[12:30:05] " and
        // "first". The trailing space in the first two is part of the test, and the message itself
        // is not checked.
        var texts = Shown(debugger).Select(t => t.Value).ToList();
        var rows = new List<string>();
        for (int i = 0; i + 2 < texts.Count; i++)
            if (texts[i].StartsWith('[') && texts[i + 1].StartsWith('[') && texts[i].EndsWith("] ") && texts[i + 1].EndsWith("] "))
            {
                rows.Add(texts[i] + texts[i + 1] + texts[i + 2]);
                // Together with the loop's own increment this moves on three texts, so a message
                // that itself looks like a bracketed label cannot begin a second row.
                i += 2;
            }
        return rows;
    }

    [Theory]
    [InlineData("DebugConsole")]
    [InlineData("DebugConsoleSystem")]
    public void The_gallery_pictures_build_and_run_clean(string name)
    {
        using var host = new HeadlessHost();
        Gallery.Discover();
        Gallery.Find(name)!.Build(SceneManager.ActiveScene);
        host.StepSeconds(1);

        var debugger = SceneObject.FindObjectOfType<Debugger>()!;
        Assert.True(debugger.Expansion);
        Assert.Equal("Missing sprite Art/Snacks/snack_41", debugger.SelectedLog?.message);
        host.AssertNoErrors();
    }

    /// <summary>
    /// An exception is filed under the Error name and the error counter. The undefined level 42
    /// still produces an entry, but with an empty type and no counter raised.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, "Info", 1, 0, 0)]
    [InlineData(LogLevel.Warning, "Warning", 0, 1, 0)]
    [InlineData(LogLevel.Error, "Error", 0, 0, 1)]
    [InlineData(LogLevel.Exception, "Error", 0, 0, 1)]
    [InlineData((LogLevel)42, "", 0, 0, 0)]
    public void Each_log_level_gets_its_name_and_counter(LogLevel level, string type, int infos, int warnings, int errors)
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host);
        // Calls the handler directly instead of going through Log, which lets the test choose the
        // level and the stack trace freely.
        debugger.HandleLog(level, "hello", "trace");

        var entry = Assert.Single(debugger.LogInformations);
        Assert.Equal(new LogData(WallClock.Now.ToString("HH:mm:ss"), type, "hello", "trace"), entry);
        // The last number is the fatal counter, which must stay at zero for all five levels,
        // including Exception.
        Assert.Equal((infos, warnings, errors, 0), (debugger.InfoLogCount, debugger.WarningLogCount, debugger.ErrorLogCount, debugger.FatalLogCount));
    }

    [Fact]
    public void A_warning_then_an_error_turn_the_button_yellow_then_red_and_clear_makes_it_white()
    {
        using var host = new HeadlessHost();
        // The host is told about the error before it is logged, since the test raises it on
        // purpose.
        host.ExpectError("boom");
        var debugger = StartConsole(host);

        Log.Info("plain");
        Assert.Equal(Color.White, debugger.FpsColor);
        Log.Warning("careful");
        Assert.Equal(Color.Yellow, debugger.FpsColor);
        Log.Error("boom");
        // A warning after an error must not lower the colour back to yellow: the button keeps the
        // worst level seen until the log is cleared.
        Log.Warning("again");
        Assert.Equal(Color.Red, debugger.FpsColor);
        // FpsColor changes as soon as a message is logged, but the caption is drawn from it, so a
        // frame is stepped before the caption is read.
        host.StepFrame();
        Assert.Equal(Color.Red, Caption(debugger, "FPS:").Color);

        // The Clear button belongs to the expanded window, so the window has to be opened and
        // drawn before the tap can find it.
        debugger.SetExpansion(true);
        host.StepFrame();
        host.Tap(Control(debugger, "Clear"));
        host.StepFrame();
        Assert.Equal(Color.White, debugger.FpsColor);
        Assert.Equal(Color.White, Caption(debugger, "FPS:").Color);
        Assert.Empty(debugger.LogInformations);
        // An index of -1 means that no entry is selected.
        Assert.Equal((0, 0, 0, -1), (debugger.InfoLogCount, debugger.WarningLogCount, debugger.ErrorLogCount, debugger.CurrentLogIndex));
    }

    [Fact]
    public void A_console_not_allowed_neither_listens_nor_draws_but_still_sets_the_matrix()
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host, allow: false);
        Log.Info("unheard");
        host.StepFrames(2);

        Assert.Empty(debugger.LogInformations);
        Assert.Equal(0, debugger.Layer!.ElementCount);
        // The layer is laid out in units of 600 by 1024 and scaled to the screen on each axis
        // separately. A screen of 1200 by 1024 would give a scale of (2, 1).
        Assert.Equal(new Vector2(Screen.Width / 600f, Screen.Height / 1024f), debugger.Layer.Scale);
    }

    [Fact]
    public void A_destroyed_console_stops_listening()
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host);
        // The managed object can still be read after destruction, so its list shows whether the
        // later message reached it. Frames are stepped before logging so that the destruction has
        // taken effect.
        SceneObject.Destroy(debugger.SceneObject);
        host.StepFrames(2);
        Log.Info("after");

        Assert.Empty(debugger.LogInformations);
        Assert.Null(SceneObject.Find("DebuggerCanvas"));
    }

    [Fact]
    public void Tapping_opens_the_window_switches_info_off_and_selects_a_row_with_its_stack_trace()
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host);
        Log.Info("first");
        Log.Warning("second");
        host.StepFrame();
        string now = WallClock.Now.ToString("HH:mm:ss");

        host.Tap(Control(debugger, "FPS:"));
        host.StepFrame();
        Assert.True(debugger.Expansion);
        Assert.Equal(new Rect(0, 0, 600, 360), debugger.WindowRect);
        Assert.Equal(["[Info] [" + now + "] first", "[Warning] [" + now + "] second"], ShownRows(debugger));
        Assert.Equal("Info [1]", Caption(debugger, "Info [").Value);
        Assert.Equal(Color.Yellow, Caption(debugger, "[Warning] ").Color);

        // Switching info off hides the rows but does not stop the counting: "third" raises the
        // counter to 2 while only the warning stays in the list.
        host.Tap(Control(debugger, "Info ["));
        Log.Info("third");
        host.StepFrame();
        Assert.False(debugger.ShowInfoLog);
        Assert.Equal(2, debugger.InfoLogCount);
        Assert.Equal("Info [2]", Caption(debugger, "Info [").Value);
        Assert.Equal(Color.Grey, Caption(debugger, "Info [").Color);
        var row = Assert.Single(ShownRows(debugger));
        Assert.EndsWith("second", row);

        // The row's toggle comes just before its labels.
        var label = Control(debugger, "[Warning] ");
        host.Tap(label.Parent!.GetChild(label.SiblingIndex - 1));
        host.StepFrame();
        // The selection is an index into the full log, not into the filtered rows. The entries are
        // first, second and third, so the only visible row, at position 0 in the list, selects
        // index 1.
        Assert.Equal(1, debugger.CurrentLogIndex);
        // The detail text is the message followed by two line breaks and then the stack trace,
        // which is empty for this message.
        Assert.Contains(Shown(debugger), t => t.Value == "second\r\n\r\n");

        host.Tap(Control(debugger, "FPS:"));
        host.StepFrame();
        Assert.False(debugger.Expansion);
        Assert.Equal(new Rect(0, 0, 100, 60), debugger.WindowRect);
        // The page buttons exist only in the open window, so a missing "Console" caption shows
        // that the small button has replaced it.
        Assert.DoesNotContain(Shown(debugger), t => t.Value == "Console");
    }

    [Fact]
    public void The_quality_page_steps_the_level_down_and_up_and_marks_the_ends()
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host);
        debugger.SetExpansion(true);
        host.StepFrame();
        host.Tap(Control(debugger, "Quality"));
        host.StepFrame();

        Assert.Equal(DebugType.Quality, debugger.Page);
        Assert.Equal(Color.White, Caption(debugger, "Quality").Color);
        Assert.Equal(Color.Grey, Caption(debugger, "Console").Color);
        Assert.DoesNotContain(Shown(debugger), t => t.Value == "Clear");
        // The lookup by prefix finds the level label and not the two step buttons, because their
        // captions contain these characters only at the end.
        Assert.Equal("图形质量：High [最高]", Caption(debugger, "图形质量").Value);
        host.Tap(Control(debugger, "降低一级图形质量"));
        host.StepFrame();
        Assert.Equal("图形质量：Medium", Caption(debugger, "图形质量").Value);
        // Two steps down from Medium must stop at Low: the first reaches it and the second has no
        // effect. The single step up afterwards then lands on level 1, which is Medium.
        host.Tap(Control(debugger, "降低一级图形质量"));
        host.Tap(Control(debugger, "降低一级图形质量"));
        host.StepFrame();
        Assert.Equal("图形质量：Low [最低]", Caption(debugger, "图形质量").Value);
        host.Tap(Control(debugger, "提升一级图形质量"));
        host.StepFrame();
        Assert.Equal(1, QualitySettings.Level);
    }

    [Fact]
    public void The_log_keeps_the_newest_messages_up_to_its_bound_and_the_selection_follows_its_entry()
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host);
        for (int i = 0; i < Debugger.MaxLogCount; i++) debugger.HandleLog(LogLevel.Info, "m" + i, "");
        // Entry 5 is m5. The three messages added next push out m0, m1 and m2, so m3 becomes the
        // first entry and the selection has to move to index 2 to stay on m5.
        debugger.Select(5);
        for (int i = 0; i < 3; i++) debugger.HandleLog(LogLevel.Info, "extra" + i, "");

        Assert.Equal(Debugger.MaxLogCount, debugger.LogCount);
        Assert.Equal("m3", debugger.LogInformations[0].message);
        Assert.Equal("extra2", debugger.LogInformations[^1].message);
        // The counter tells how many messages arrived, not how many are kept, so it passes the
        // bound by three.
        Assert.Equal(Debugger.MaxLogCount + 3, debugger.InfoLogCount);
        Assert.Equal("m5", debugger.SelectedLog?.message);

        // The oldest entry is selected, so the next message drops that very entry and the
        // selection has to become -1 instead of sliding to its neighbour.
        debugger.Select(0);
        debugger.HandleLog(LogLevel.Info, "pushes the selection out", "");
        Assert.Equal(-1, debugger.CurrentLogIndex);
    }

    [Fact]
    public void Every_row_of_a_full_log_is_reached_by_scrolling_and_only_the_rows_in_sight_are_drawn()
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host);
        for (int i = 0; i < Debugger.MaxLogCount; i++) debugger.HandleLog(LogLevel.Info, "m" + i, "");
        debugger.SetExpansion(true);
        host.StepFrames(2);

        var rows = ShownRows(debugger);
        // Few rows exist although the log is full, because elements are made only for the part of
        // the list in view.
        Assert.InRange(rows.Count, 5, 12);
        Assert.EndsWith("] m0", rows[0]);

        var list = Control(debugger, "[Info] ").Parent!;
        // Sixty wheel steps are the limit, so a list that fails to scroll ends in a failed
        // assertion and not in an endless loop. Looking for m999 as the last message relies on
        // MaxLogCount being 1000.
        for (int i = 0; i < 60 && !ShownRows(debugger).Any(r => r.EndsWith("] m999", StringComparison.Ordinal)); i++)
        {
            host.Wheel(HeadlessHost.ScreenPointOf(list), new Vector2(0, -30));
            host.StepFrame();
        }
        Assert.EndsWith("] m999", ShownRows(debugger)[^1]);
        Assert.InRange(ShownRows(debugger).Count, 5, 12);
    }

    [Fact]
    public void The_frame_rate_is_measured_on_real_time_and_the_window_drags_by_its_strip_within_the_screen()
    {
        using var host = new HeadlessHost();
        var debugger = StartConsole(host);
        host.StepSeconds(2.2);
        Assert.InRange(debugger.Fps, 58, 61);
        host.StepFrame();
        Assert.Equal("FPS:" + debugger.Fps, Caption(debugger, "FPS:").Value);

        var strip = Control(debugger, "DEBUGGER");
        var from = HeadlessHost.ScreenPointOf(strip);
        // Screen points count upwards while WindowRect.Y counts downwards, so a drag by -240 moves
        // the window down and raises its Y.
        host.Drag(from, from + new Vector2(120, -240), 8);
        host.StepFrame();
        Assert.True(debugger.WindowRect.X > 50 && debugger.WindowRect.Y > 100, debugger.WindowRect.ToString());

        host.Drag(HeadlessHost.ScreenPointOf(strip), new Vector2(5000, 5000), 8);
        host.StepFrame();
        // The drag aims far beyond the top right corner. The closed window is 100 wide on a layer
        // 600 wide, so X stops at 600 - 100 = 500 and Y stops at 0.
        Assert.Equal((500f, 0f), (debugger.WindowRect.X, debugger.WindowRect.Y));
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(25, false)]
    [InlineData(60, true)]
    [InlineData(90, true)]
    public void The_frame_rate_label_is_warning_at_the_low_rate_and_normal_at_the_target(int frameRate, bool normal)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = frameRate });
        var fps = new SceneObject("FPS").AddComponent<ShowFPS>();
        host.StepSeconds(3);

        var label = fps.Label!;
        Assert.InRange(fps.Fps, frameRate - 1, frameRate + 1);
        Assert.Matches(@"^FPS: \d+\.\d\d$", label.Value);
        var expected = normal ? fps.ColorNormal : fps.ColorWarning;
        // Treats the two colours as four-dimensional points and accepts a distance below 0.05, so
        // small differences in the channels do not matter.
        Assert.True(Vector4.Distance(new(label.Color.R, label.Color.G, label.Color.B, label.Color.A), new(expected.R, expected.G, expected.B, expected.A)) < 0.05f, label.Color.ToString());
    }

    [Fact]
    public void Stopwatches_time_what_they_surround_in_milliseconds()
    {
        // These checks sleep in real time. The lower bounds sit just under the requested sleep to
        // allow for timer precision, and the upper bounds are wide because a busy machine may wake
        // the thread late.
        Assert.InRange(StopwatchUtil.TestOnce(() => Thread.Sleep(150), false), 145, 1500);
        Assert.Equal(0, StopwatchUtil.TestOnce(null, false));

        int runs = 0;
        // TestCount returns the total of all runs: four sleeps of 5 ms give about 20. TestAverage
        // below divides by the count and so stays near 5.
        float sum = StopwatchUtil.TestCount(() => { runs++; Thread.Sleep(5); }, 4, false);
        Assert.Equal(4, runs);
        Assert.InRange(sum, 19, 1000);
        Assert.InRange(StopwatchUtil.TestAverage(() => Thread.Sleep(5), 4, false), 4.5f, sum);

        StopwatchUtil.Start(7);
        Thread.Sleep(30);
        Assert.InRange(StopwatchUtil.Stop(7, false), 28, 1000);
        Assert.False(StopwatchUtil.Dic.ContainsKey(7));
        // Stop removes the key it was given, so stopping the same key again finds nothing and
        // returns 0 instead of throwing.
        Assert.Equal(0, StopwatchUtil.Stop(7, false));
    }

    [Fact]
    public void Time_shift_holds_the_time_scale_and_the_load_sums_with_wrapping()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Tools");
        var shift = obj.AddComponent<TimeShift>();
        shift.Speed = 0.25f;
        var load = obj.AddComponent<LowPerformace>();
        load.Count = 100000;
        host.StepFrames(2);

        Assert.Equal(0.25f, GameTime.TimeScale);
        // Unlike the Speed property, which is given frames to take effect, SetSpeed changes the
        // time scale at once.
        shift.SetSpeed(3);
        Assert.Equal(3, GameTime.TimeScale);
        // The sum of 0 to 99999 is 4,999,950,000, which does not fit an int. The long arithmetic
        // forms it exactly and the unchecked cast wraps it to 704,982,704, as repeated int
        // addition does.
        Assert.Equal(unchecked((int)(100000L * 99999L / 2)), load.Sum);
    }

    [Fact]
    public void Pool_test_spawns_on_its_timers_returns_some_and_stops_when_destroyed()
    {
        using var host = new HeadlessHost();
        var ball = new SceneObject("Ball");
        var cube = new SceneObject("Cube");
        var test = new SceneObject("PoolTest").AddComponent<PoolTest>();
        test.Ball = ball;
        test.Cube = cube;
        // Counted before any frame has run, so the three timers that the component starts show up
        // as a difference, and the same number must return after it is destroyed.
        int timersBefore = Timer.Ins!.Count();
        host.StepSeconds(1.95);

        Assert.Equal(timersBefore + 3, Timer.Ins!.Count());
        // Copies the list, because the component goes on changing Spawned. The stop at 1.95
        // seconds comes just before objects are returned, and the next 0.1 seconds carry the run
        // past that moment.
        var before = test.Spawned.ToList();
        Assert.InRange(before.Count, 15, 20);
        Assert.All(before, o => Assert.InRange(o.Transform.Position.X, -30, 30));
        host.StepSeconds(0.1);
        // The return runs from a random index down to the first, so the oldest object always goes back to the pool.
        Assert.DoesNotContain(before[0], test.Spawned);
        Assert.False(before[0].ActiveSelf);
        Assert.Contains(before[^1], test.Spawned);

        SceneObject.Destroy(test.SceneObject);
        host.StepFrames(2);
        Assert.Equal(timersBefore, Timer.Ins!.Count());
    }
}
