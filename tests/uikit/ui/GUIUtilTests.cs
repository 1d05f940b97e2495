/*
 * Runs immediate-mode GUI callbacks on a headless host and checks the elements they leave in a
 * GuiLayer. Layer registers a callback and steps two frames, so elements exist before a test looks
 * at them, and Placed reads their rectangles back by index. Indexes follow the order in which the
 * callback emits elements, with a drawn group, scroll view or window coming before its contents.
 * Values such as scroll position, window rectangle and toggle state live in locals captured by the
 * callback, which carry them from one pass to the next.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.UI;

public sealed class GUIUtilTests
{
    /// <summary>
    /// The caller takes over the host and has to dispose it, which is why each test puts it in a
    /// using declaration straight afterwards.
    /// </summary>
    static (HeadlessHost Host, GuiLayer Layer) Layer(Action onGui)
    {
        var host = new HeadlessHost();
        var layer = GuiLayer.Create();
        layer.Add(onGui);
        host.StepFrames(2);
        return (host, layer);
    }

    /// <summary>
    /// Anchored positions grow upwards while GUI coordinates grow downwards, so Y is negated to let
    /// the tests state offsets from the top.
    /// </summary>
    static (Vector2 At, Vector2 Size) Placed(GuiLayer layer, int index)
    {
        var rect = layer.ElementAt(index);
        return (new Vector2(rect.AnchoredPosition.X, -rect.AnchoredPosition.Y), rect.SizeDelta);
    }

    static void Cell(string text, float width) => GUILayout.Label(text, GUILayout.Width(width), GUILayout.Height(20));

    /// <summary>
    /// Each callback in the list gets its own group, so b and c stack below a instead of sharing a
    /// row. The gap of 10 follows each one, the last included: c starts at 20 + 20 + 10 = 50 and d
    /// at 50 + 20 + 10 = 80. Groups without a style add no element, hence four in total.
    /// </summary>
    [Fact]
    public void Callback_lists_get_one_group_each_and_the_gap_after_every_one()
    {
        var (host, layer) = Layer(() => GUIUtil.Vertical(() =>
        {
            Cell("a", 100);
            GUIUtil.Horizontal([() => Cell("b", 50), () => Cell("c", 60)], 10);
            Cell("d", 30);
        }));
        using var _ = host;

        Assert.Equal(4, layer.ElementCount);
        Assert.Equal((new Vector2(0, 0), new Vector2(100, 20)), Placed(layer, 0));
        Assert.Equal((new Vector2(0, 20), new Vector2(50, 20)), Placed(layer, 1));
        Assert.Equal((new Vector2(0, 50), new Vector2(60, 20)), Placed(layer, 2));
        Assert.Equal(new Vector2(0, 80), Placed(layer, 3).At);
    }

    /// <summary>
    /// The background is element 0 and measures 5 + 30 + 4 + 40 + 5 = 84 by 5 + 20 + 5 = 30. The
    /// second cell starts at 5 + 30 + 4 = 39.
    /// </summary>
    [Fact]
    public void A_styled_group_draws_its_background_around_its_padded_items()
    {
        var boxed = new GUIStyle { Background = Color.Black, Padding = 5, Spacing = 4 };
        var (host, layer) = Layer(() => GUIUtil.Horizontal(() =>
        {
            Cell("x", 30);
            Cell("y", 40);
        }, boxed));
        using var _ = host;

        Assert.Equal((new Vector2(0, 0), new Vector2(84, 30)), Placed(layer, 0));
        Assert.Equal(new Vector2(5, 5), Placed(layer, 1).At);
        Assert.Equal(new Vector2(39, 5), Placed(layer, 2).At);
    }

    [Fact]
    public void A_button_answers_true_once_in_the_pass_after_its_click()
    {
        int clicks = 0, passes = 0;
        var (host, layer) = Layer(() =>
        {
            passes++;
            if (GUILayout.Button("Press", GUILayout.Width(120), GUILayout.Height(40)))
            {
                clicks++;
            }
        });
        using var _ = host;

        host.StepFrames(3);
        Assert.Equal(0, clicks);
        host.Tap(layer.ElementAt(0));
        host.StepFrames(3);
        Assert.Equal(1, clicks);
        // Shows that the callback kept running in the passes around the click, so a count of one
        // means the button answered true in a single pass.
        Assert.True(passes > 5);
    }

    /// <summary>
    /// Ten rows of 20 make 200 units in a view of 100, leaving 100 to scroll, so the requested 500
    /// is cut to 100 and written back through the ref. The first row then sits 100 above the view's
    /// top edge.
    /// </summary>
    [Fact]
    public void A_scroll_view_writes_back_where_it_scrolled_and_stops_at_the_end_of_its_contents()
    {
        var pos = new Vector2(0, 500);
        Vector2 returned = default;
        var (host, layer) = Layer(() => returned = GUIUtil.ScrollView(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                Cell("row", 80);
            }
        }, ref pos, GUILayout.Width(100), GUILayout.Height(100)));
        using var _ = host;

        Assert.Equal(new Vector2(0, 100), pos);
        Assert.Equal(pos, returned);
        Assert.Equal(new Vector2(0, -100), Placed(layer, 1).At);
        Assert.NotNull(layer.ElementAt(0).SceneObject.GetComponent<RectMask>());

        // A positive wheel step scrolls back towards the top, so the offset falls by one
        // ScrollStep from its maximum.
        host.Wheel(HeadlessHost.ScreenPointOf(layer.ElementAt(0)), new Vector2(0, 1));
        host.StepFrame();
        Assert.Equal(new Vector2(0, 100 - GuiLayer.ScrollStep), pos);
    }

    [Fact]
    public void A_group_left_open_is_reported_and_layout_calls_outside_a_pass_are_refused()
    {
        using var host = new HeadlessHost();
        // Announced before the frame that logs it, so that the host counts the message as
        // expected.
        host.ExpectError("left 1 group(s) open");
        var layer = GuiLayer.Create();
        layer.Add(() => GUILayout.BeginVertical());
        host.StepFrame();
        Assert.Throws<InvalidOperationException>(() => GUILayout.Label("outside"));
    }

    [Fact]
    public void A_window_drags_by_its_strip_in_gui_units_under_the_matrix_and_a_toggle_turns_over_on_each_click()
    {
        var rect = new Rect(50, 100, 200, 120);
        bool on = false;
        var (host, layer) = Layer(() =>
        {
            GUI.Matrix = new Vector2(2, 4);
            // The returned rectangle must be stored and passed in again on the next pass, or a
            // drag would be lost. The toggle works the same way with its flag.
            rect = GUI.Window(0, rect, _ => on = GUILayout.Toggle(on, "Sound"), "Tools");
        });
        using var _ = host;

        // The window, its strip, then its contents from below the strip inside the window's padding.
        Assert.Equal((new Vector2(50, 100), new Vector2(200, 120)), Placed(layer, 0));
        Assert.Equal((new Vector2(0, 0), new Vector2(200, GuiLayer.TitleHeight)), Placed(layer, 1));
        Assert.Equal(new Vector2(4, GuiLayer.TitleHeight + 4), Placed(layer, 2).At);
        // Placed reports unscaled GUI units, while this corner is in screen pixels: 50 × 2 = 100
        // across and 100 × 4 = 400 down from the top, with screen Y counted from the bottom.
        var corner = layer.ElementAt(0).TransformPoint(new System.Numerics.Vector3(0, 0, 0));
        Assert.Equal(new Vector2(100, Screen.Height - 400), new Vector2(corner.X, corner.Y));

        host.Tap(layer.ElementAt(2));
        host.StepFrames(2);
        Assert.True(on);
        host.Tap(layer.ElementAt(2));
        host.StepFrames(2);
        Assert.False(on);

        // 40 pixels right and 80 down are 20 and 20 units at a scale of 2 across and 4 down.
        var from = HeadlessHost.ScreenPointOf(layer.ElementAt(1));
        host.Drag(from, from + new Vector2(40, -80), 4);
        host.StepFrames(2);
        Assert.Equal(70, rect.X, 2);
        Assert.Equal(120, rect.Y, 2);
        Assert.Equal((200f, 120f), (rect.Width, rect.Height));
    }
}
