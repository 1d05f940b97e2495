/*
 * Checks the headless host that the other engine tests stand on: resources, clock, random numbers,
 * quitting, start-up hooks, private files and simulated pointer input. A host starts the static
 * engine state when constructed and ends that run when disposed, so each test holds one in a
 * using. Time moves only when a test steps it, directly or through Tap and Drag. StartupProbe is
 * not a test but a recorder, whose marked methods the engine calls during start-up and whose list
 * StartupHookTests then reads.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Art_from_the_manifest_loads_with_its_size_and_nine_slice_border()
    {
        using var host = new HeadlessHost();
        Sprite? panel = Resources.Load<Sprite>("Art/Battle/UI/panel_dusk");
        Assert.NotNull(panel);
        Assert.Equal(new Vector2(128, 128), panel.Size);
        Assert.Equal(new Vector4(40, 40, 40, 40), panel.Border);
        Assert.Null(Resources.Load<Sprite>("Art/No/such_sprite"));
    }

    [Fact]
    public void The_wall_clock_can_be_set_and_then_flows_with_stepped_time()
    {
        using var host = new HeadlessHost();
        var start = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);
        WallClock.Set(start);
        host.StepSeconds(60);
        // The time is a sum of many frame steps, so a difference of up to 50 milliseconds is
        // accepted.
        Assert.Equal(start.AddSeconds(60), WallClock.UtcNow, TimeSpan.FromMilliseconds(50));
        WallClock.Advance(TimeSpan.FromHours(8));
        Assert.Equal(start.AddHours(8).AddSeconds(60), WallClock.UtcNow, TimeSpan.FromMilliseconds(50));
    }

    [Fact]
    public void Tracked_events_are_counted_but_only_the_latest_are_kept()
    {
        using var host = new HeadlessHost();
        var phone = (HeadlessPhoneServices)host.Phone;
        var none = new Dictionary<string, string>();
        for (int i = 0; i < HeadlessPhoneServices.KeptEvents * 3; i++)
            phone.TrackEvent("e" + i, none);
        Assert.Equal(HeadlessPhoneServices.KeptEvents * 3, phone.EventCount);
        Assert.Equal(HeadlessPhoneServices.KeptEvents, phone.Events.Count);
        // Peek returns the oldest event still kept. If the limit were 100, 300 events would be
        // tracked, e0 to e199 dropped, and e200 would come first.
        Assert.Equal("e" + (HeadlessPhoneServices.KeptEvents * 2), phone.Events.Peek().Name);
    }

    [Fact]
    public void The_same_seed_gives_the_same_numbers_after_a_restart()
    {
        // Each call starts and disposes a host of its own; drawing twice from one host would only
        // continue the same sequence.
        int[] Draw()
        {
            using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
            return [EngineRandom.Range(0, 1000), EngineRandom.Range(0, 1000), EngineRandom.Range(0, 1000)];
        }

        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void Quitting_raises_the_quit_event_once_and_destroys_every_object()
    {
        using var host = new HeadlessHost();
        int quits = 0;
        Runtime.Quitting += () => quits++;
        var obj = new SceneObject("a");
        // Kept objects outlive a scene change, so this shows that quitting destroys even those.
        SceneObject.KeepAcrossScenes(obj);
        Application.Quit();
        host.StepFrame();
        Assert.False(Runtime.IsPlaying);
        Assert.Equal(1, quits);
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void Stepping_a_frame_from_inside_a_frame_is_refused_and_logged()
    {
        using var host = new HeadlessHost();
        host.ExpectError("inside a frame");
        int frames = 0;
        // If the inner step were allowed, its frame would run this hook again, and so on without
        // end. A count of one shows that it was refused.
        Runtime.AddHook(FramePhase.AfterUpdate, () =>
        {
            frames++;
            Runtime.Step();
        });
        host.StepFrame();
        Assert.Equal(1, frames);
    }

    [Fact]
    public void Pointer_input_reaches_the_frame_as_presses_and_releases()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        Runtime.AddHook(FramePhase.Input, () =>
        {
            if (Input.GetButtonDown(0))
            {
                seen.Add($"down {Input.PointerPosition}");
            }

            if (Input.GetButtonUp(0))
            {
                seen.Add($"up {Input.PointerPosition}");
            }
        });
        // Tap and Drag step the frames themselves. The hook records only presses and releases, so
        // the moves between the two ends of the drag add nothing.
        host.Tap(new Vector2(100, 200));
        host.Drag(new Vector2(10, 10), new Vector2(50, 10), steps: 4);
        Assert.Equal([$"down {new Vector2(100, 200)}", $"up {new Vector2(100, 200)}", $"down {new Vector2(10, 10)}", $"up {new Vector2(50, 10)}"], seen);
    }
}
/// <summary>
/// Records when each start-up hook runs and whether the first scene's object exists by then. Later
/// is declared before Early, so only the Order values can produce the expected sequence.
/// </summary>
public static class StartupProbe
{
    public static List<string> Seen { get; } = [];

    [RunBeforeFirstScene(Order = 5)]
    private static void Later() => Seen.Add("before 5");

    [RunBeforeFirstScene(Order = -5)]
    private static void Early() => Seen.Add($"before -5 scene={SceneObject.Find("probe-root")?.Name ?? "none"}");

    [RunAfterFirstScene]
    private static void After() => Seen.Add($"after scene={SceneObject.Find("probe-root")?.Name ?? "none"}");
}

public sealed class StartupHookTests
{
    [Fact]
    public void Start_up_hooks_run_in_order_around_the_first_scene_on_every_start()
    {
        SceneManager.Register("Probe", _ => new SceneObject("probe-root"));
        for (int run = 0; run < 2; run++)
        {
            // The list is static and grows on each start; without this the second run would end
            // with six entries instead of three.
            StartupProbe.Seen.Clear();
            // Disposed at the end of each pass, so the second pass is a true restart: its first
            // hook must again find no scene object.
            using var host = new HeadlessHost(new HeadlessOptions { FirstScene = "Probe" });
            Assert.Equal(["before -5 scene=none", "before 5", "after scene=probe-root"], StartupProbe.Seen);
        }
    }
}
public sealed class HeadlessFilesTests
{
    [Fact]
    public void A_headless_run_gets_a_private_data_folder_that_goes_away_with_it()
    {
        string folder;
        using (var host = new HeadlessHost())
        {
            folder = Application.PersistentDataPath;
            Assert.StartsWith(Path.GetTempPath(), folder + "/", StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(folder, "Screenshot.png"), "x");
            // Written with plain file calls and found through the host's store, so both must refer
            // to the same folder.
            Assert.True(host.Files.Exists("Screenshot.png"));
        }

        Assert.False(Directory.Exists(folder));
    }
}
public sealed class HeadlessTapTests
{
    [Fact]
    public void Tapping_a_button_by_its_transform_goes_through_the_hit_test_to_its_click()
    {
        using var host = new HeadlessHost();
        var canvasObject = new SceneObject("Canvas", rectTransform: true);
        canvasObject.AddComponent<SnackShop.Engine.UI.Canvas>();
        var buttonObject = new SceneObject("Buy", rectTransform: true);
        RectTransform rt = buttonObject.RectTransform!;
        rt.SetParent(canvasObject.Transform, false);
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(500, 300);
        rt.SizeDelta = new Vector2(120, 60);
        buttonObject.AddComponent<SnackShop.Engine.UI.Image>();
        var button = buttonObject.AddComponent<SnackShop.Engine.UI.Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // One frame passes before the button's screen position is read and tapped.
        host.StepFrame();

        Assert.Equal(new Vector2(500, 300), HeadlessHost.ScreenPointOf(rt));
        host.Tap(rt);
        Assert.Equal(1, clicks);
        // The button is 120 by 60 around (500, 300), so this point misses it and the count must
        // stay at one.
        host.Tap(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }
}
