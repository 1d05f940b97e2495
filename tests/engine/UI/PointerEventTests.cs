/*
 * Checks which UI graphics a screen point hits and which pointer events follow from it. Each test
 * builds boxes on a fresh UIFixture, then either calls EventSystem.RaycastAll directly or drives
 * the headless host with taps, drags and wheel turns. Raycast results are compared by object name,
 * nearest first. Event results are read from Recorder.Log, a static list shared by the tests, so a
 * test clears it before it sends input.
 */
using System.Numerics;

using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// Rejects points inside Hole and accepts the rest, so the graphic it sits on can be hit
    /// everywhere but there.
    /// </summary>
    private sealed class HoleFilter : Behaviour, ICanvasHitFilter
    {
        public Rect Hole;
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => !Hole.Contains(screenPoint);
    }

    private static List<string> Names(List<RaycastHit> hits) => hits.Select(h => h.Object!.Name).ToList();

    /// <summary>
    /// The boxes are nested around one centre so that the first point hits all four. Sorting order
    /// decides first (top 10, nested 5), then draw order within the root canvas, where front was
    /// added after back.
    /// </summary>
    [Fact]
    public void Hits_come_nearest_first_by_canvas_order_then_draw_order()
    {
        using var ui = new UIFixture();
        ui.Box("back", new(360, 640), new(400, 400));
        ui.Box("front", new(360, 640), new(200, 200));
        var overlay = new SceneObject("overlay", rectTransform: true);
        var oc = overlay.AddComponent<Canvas>();
        oc.SortingOrder = 10;
        ui.Box("top", new(0, 0), new(100, 100), overlay.Transform);
        var nested = ui.Box("nested", new(0, 0), new(50, 50), ui.Canvas.Transform.Find("back"));
        var nestedCanvas = nested.SceneObject.AddComponent<Canvas>();
        // Without the override, the nested canvas's order of 5 would not be expected to lift it
        // above front, which is drawn after its parent.
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 5;
        ui.Host.StepFrame();

        var hits = new List<RaycastHit>();
        EventSystem.Current.RaycastAll(new Vector2(360, 640), hits);
        Assert.Equal(["top", "nested", "front", "back"], Names(hits));
        // Only back, spanning x 160 to 560, covers x 200; front starts at 260. The same list is
        // passed again, so this also relies on RaycastAll dropping the earlier hits.
        EventSystem.Current.RaycastAll(new Vector2(200, 640), hits);
        Assert.Equal(["back"], Names(hits));
    }

    /// <summary>
    /// All four boxes cover the same point, and the three added after back would come before it.
    /// Each is switched off by a different route: its own flag, a group on its object, or an
    /// inactive object.
    /// </summary>
    [Fact]
    public void Hidden_unblocking_and_non_target_graphics_let_the_pointer_through()
    {
        using var ui = new UIFixture();
        ui.Box("back", new(360, 640), new(400, 400));
        var off = ui.Box("off", new(360, 640), new(400, 400));
        off.RaycastTarget = false;
        var group = ui.Box("grouped", new(360, 640), new(400, 400));
        group.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var hidden = ui.Box("hidden", new(360, 640), new(400, 400));
        hidden.SceneObject.SetActive(false);
        var hits = new List<RaycastHit>();
        EventSystem.Current.RaycastAll(new Vector2(360, 640), hits);
        Assert.Equal(["back"], Names(hits));
    }

    [Theory]
    [InlineData(360, 640, false)]
    [InlineData(100, 100, true)]
    public void A_hit_filter_with_a_hole_passes_touches_only_inside_the_hole(float x, float y, bool maskTakesIt)
    {
        using var ui = new UIFixture();
        ui.Box("button", new(360, 640), new(100, 100)).SceneObject.AddComponent<Recorder>();
        var mask = ui.Box("mask", new(360, 640), new(720, 1280));
        // The hole runs from (310, 590) to (410, 690), which is exactly the button's area.
        mask.SceneObject.AddComponent<HoleFilter>().Hole = new Rect(310, 590, 100, 100);
        var hits = new List<RaycastHit>();
        EventSystem.Current.RaycastAll(new Vector2(x, y), hits);
        Assert.Equal(maskTakesIt, hits.Any(h => h.Object!.Name == "mask"));
        // Inside the hole the button must be the first hit. At (100, 100) the button is out of
        // reach, so the first hit must not be the button.
        Assert.Equal(!maskTakesIt && x == 360, hits.Count > 0 && hits[0].Object!.Name == "button");
    }

    /// <summary>
    /// The label is the graphic under the pointer but has no handler, so the events must climb to
    /// its parent panel.
    /// </summary>
    [Fact]
    public void A_tap_presses_releases_and_clicks_the_nearest_handler_up_the_hierarchy()
    {
        using var ui = new UIFixture();
        Recorder.Log.Clear();
        var panel = ui.Box("panel", new(360, 640), new(400, 400));
        panel.SceneObject.AddComponent<Recorder>();
        ui.Box("label", new(0, 0), new(100, 100), panel.Transform);
        ui.Host.Tap(new Vector2(360, 640));
        Assert.Equal(["panel:enter", "panel:down", "panel:up", "panel:click"], Recorder.Log);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_ends_before_the_drop()
    {
        using var ui = new UIFixture();
        Recorder.Log.Clear();
        ui.Box("source", new(200, 640), new(100, 100)).SceneObject.AddComponent<Recorder>();
        ui.Box("target", new(500, 640), new(100, 100)).SceneObject.AddComponent<Recorder>();
        // Three steps put the pointer at x 300, 400 and 500, which gives the three drag entries.
        // The first step already passes the threshold, so begin comes just before the first drag.
        ui.Host.Drag(new Vector2(200, 640), new Vector2(500, 640), steps: 3);
        // Enter and exit depend on what the pointer crosses on its way, so they are left out of
        // the order being checked.
        var sequence = Recorder.Log.Where(e => !e.EndsWith("enter") && !e.EndsWith("exit")).ToList();
        Assert.Equal(["source:down", "source:begin", "source:drag", "source:drag", "source:drag", "source:up", "source:end", "target:drop"], sequence);
    }

    [Fact]
    public void A_small_wobble_stays_a_click()
    {
        using var ui = new UIFixture();
        Recorder.Log.Clear();
        ui.Box("button", new(360, 640), new(200, 200)).SceneObject.AddComponent<Recorder>();
        // The pointer travels about 4.5 units in total, which must stay below the drag threshold.
        ui.Host.Drag(new Vector2(360, 640), new Vector2(364, 642), steps: 2);
        Assert.Contains("button:click", Recorder.Log);
        Assert.DoesNotContain("button:begin", Recorder.Log);
    }

    [Fact]
    public void The_wheel_scrolls_what_is_under_the_pointer()
    {
        using var ui = new UIFixture();
        Recorder.Log.Clear();
        ui.Box("list", new(360, 640), new(200, 200)).SceneObject.AddComponent<Recorder>();
        ui.Host.Wheel(new Vector2(360, 640), new Vector2(0, 1));
        // This point lies outside the list, which starts at x 260, so the second turn must add no
        // entry.
        ui.Host.Wheel(new Vector2(10, 10), new Vector2(0, 1));
        Assert.Single(Recorder.Log, e => e == "list:scroll");
    }
}
