/*
 * Sends simulated taps and drags through UIEventListener and checks which callbacks follow. Button
 * builds one listening box and a log that records events in the order they arrive. The drag test
 * builds a scroll list of its own, because it has to compare the list before and after the
 * listener is told about it.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.UI;

public class UIEventListenerTests
{
    private static (UIFixture Ui, List<string> Log) Button()
    {
        var ui = new UIFixture();
        var log = new List<string>();
        var button = ui.Box("button", new Vector2(360, 640), new Vector2(200, 200));
        var listener = UIEventListener.Get(button.SceneObject);
        // Get returns the listener already on the object, so handlers added through separate calls
        // end up on the same component.
        Assert.Same(listener, UIEventListener.Get(button.SceneObject));
        listener.onClick += (_, _) => log.Add("click");
        listener.onDoubleClick += (_, _) => log.Add("double");
        listener.onBeginDrag += (_, _) => log.Add("begin");
        listener.onEndDrag += (_, _) => log.Add("end");
        listener.onDrop += (_, _) => log.Add("drop");
        ui.Host.StepFrame();
        return (ui, log);
    }

    /// <summary>
    /// With a gap of 0.2 seconds the second click logs click and then double. The third starts a
    /// new pair, so four taps give two doubles and not three. At 0.6 seconds each tap stands alone.
    /// </summary>
    [Theory]
    [InlineData(0.2, new[] { "click", "click", "double", "click", "click", "double" })]
    [InlineData(0.6, new[] { "click", "click", "click", "click" })]
    public void Quick_second_clicks_are_double_clicks_and_the_next_one_starts_again(double gap, string[] expected)
    {
        var (ui, log) = Button();
        using var _ = ui;
        for (var i = 0; i < 4; i++)
        {
            ui.Host.Tap(new Vector2(360, 640));
            ui.Host.StepSeconds(gap);
        }
        Assert.Equal(expected, log);
    }

    [Fact]
    public void Drags_on_a_row_scroll_the_list_it_was_given()
    {
        var ui = new UIFixture();
        using var _ = ui;
        var viewport = ui.Box("viewport", new(360, 640), new(400, 400));
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = ui.Rect("content", Vector2.Zero, new(400, 2000), viewport.Transform);
        // The content hangs from the viewport's top edge and is 2000 tall against 400, so dragging
        // upwards has 1600 to scroll through.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        view.Content = content;
        var row = ui.Box("row", new(0, -200), new(400, 400), content);
        row.RectTransform.AnchorMin = row.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        var listener = UIEventListener.Get(row.SceneObject);
        var drags = 0;
        listener.onDrag += (_, _) => drags++;
        ui.Host.StepFrame();

        ui.Host.Drag(new Vector2(360, 560), new Vector2(360, 700), steps: 4);
        Assert.True(drags > 0);
        // The row's listener takes the drag for itself, so the list stays still until
        // SetScrollRect names the view to pass it on to.
        Assert.Equal(0f, content.AnchoredPosition.Y);

        listener.SetScrollRect(view);
        ui.Host.Drag(new Vector2(360, 560), new Vector2(360, 700), steps: 4);
        // The pointer travels 140 upwards. The limit of 100 leaves room for movement lost before
        // the drag takes hold.
        Assert.True(content.AnchoredPosition.Y > 100f, $"the list moved only to {content.AnchoredPosition.Y}");
    }
}
