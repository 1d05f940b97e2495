/*
 * Drives a horizontal scroll view that settles with its nearest card in the centre, using
 * simulated pointer input and stepped frames. Row builds the scene and hands back the fixture, the
 * view and the content; the calling test owns the fixture and disposes it. Tests move the content
 * by a drag or by writing its position, then step frames, because the view reacts during a frame
 * and not at the assignment.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.Widgets;

public class CenterOnScrollTests
{
    /// <summary>A 400 x 200 view in the middle of the screen over a row of ten 100-wide cards, card 0 centred.</summary>
    private static (UIFixture Ui, CenterOnScroll View, RectTransform Content) Row()
    {
        var ui = new UIFixture();
        var viewport = ui.Box("viewport", new(360, 640), new(400, 200));
        var view = viewport.SceneObject.AddComponent<CenterOnScroll>();
        view.Vertical = false;
        // With card 0 centred, the content's left edge lies 200 - 50 = 150 inside the viewport's.
        // Unrestricted movement lets it rest there instead of being held to the bounds.
        view.Movement = ScrollView.MovementType.Unrestricted;
        var content = ui.Rect("content", new Vector2(-50, 0), new(1000, 200), viewport.Transform);
        // Anchored at the viewport's centre with its pivot on the left edge, the content has card
        // i centred when AnchoredPosition.X is -50 - 100 * i.
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.AnchoredPosition = new Vector2(-50, 0);
        for (var i = 0; i < 10; i++)
        {
            var card = ui.Box("card" + i, Vector2.Zero, new(100, 200), content);
            card.RectTransform.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0, 0.5f);
            card.RectTransform.AnchoredPosition = new Vector2(50 + 100 * i, 0);
        }
        view.Content = content;
        ui.Host.StepFrame();
        return (ui, view, content);
    }

    [Fact]
    public void A_fling_comes_to_rest_with_the_nearest_card_centred_and_reports_it_once()
    {
        var (ui, view, content) = Row();
        using var _ = ui;
        var ended = new List<string>();
        var began = 0;
        view.OnMoveEnd = ended.Add;
        view.OnMoveBegin = () => began++;

        ui.Host.Drag(new Vector2(500, 640), new Vector2(240, 640), steps: 20);
        ui.Host.WaitUntil(() => ended.Count > 0, 10);
        // The extra second gives a repeated report time to arrive before the list is counted.
        ui.Host.StepSeconds(1);

        Assert.Equal(1, began);
        var name = Assert.Single(ended);
        var card = content.Find(name)!;
        Assert.Equal(view.Transform.Position.X, card.Position.X, 1);
        Assert.NotEqual("card0", name);
    }

    [Fact]
    public void A_tap_without_movement_leaves_the_content_and_reports_nothing()
    {
        var (ui, view, content) = Row();
        using var _ = ui;
        var ended = new List<string>();
        view.OnMoveEnd = ended.Add;
        var start = content.AnchoredPosition;
        ui.Host.Tap(new Vector2(360, 640));
        ui.Host.StepSeconds(1);
        Assert.Empty(ended);
        Assert.Equal(start, content.AnchoredPosition);
    }

    [Fact]
    public void A_new_drag_stops_a_snap_without_a_report()
    {
        var (ui, view, content) = Row();
        using var _ = ui;
        var ended = new List<string>();
        view.OnMoveEnd = ended.Add;
        // At -120 cards 0 and 1 lie at -70 and 30 from the centre, so there is a distance left to
        // snap. State 1 with a slow velocity turns into state 2 within one frame, and the drag
        // then interrupts it.
        content.AnchoredPosition = new Vector2(-120, 0);
        view.state = 1;
        view.Velocity = new Vector2(-50, 0);
        ui.Host.StepFrame();
        Assert.Equal(2, view.state);
        ui.Host.Drag(new Vector2(360, 640), new Vector2(300, 640), steps: 3);
        ui.Host.StepSeconds(1);
        Assert.Empty(ended);
    }

    [Fact]
    public void The_later_of_two_equally_near_cards_is_chosen()
    {
        var (ui, view, content) = Row();
        using var _ = ui;
        // Card 0 now lies at -50 and card 1 at 50 from the centre, an exact tie.
        content.AnchoredPosition = new Vector2(-100, 0);
        ui.Host.StepFrame();
        Assert.Equal("card1", view.GetCloseItem()!.SceneObject.Name);
    }
}
