/*
 * Drives a ScrollView with real pointer input and checks where its content ends up. Column builds
 * the shared scene, and each test then drags, turns the wheel or sets a scrollbar and reads the
 * content's AnchoredPosition.Y. That value is 0 with the column's top in view and grows as the
 * content moves up, to 1600 at the bottom (2000 of content less 400 of viewport). Column hands
 * over the fixture undisposed, so each test takes it into a using variable.
 */
using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A 400 x 400 viewport in the middle of the screen over a 400 x 2000 column, top edges together.</summary>
    private static (UIFixture Ui, ScrollView View, RectTransform Content) Column(ScrollView.MovementType movement = ScrollView.MovementType.Elastic)
    {
        var ui = new UIFixture();
        var viewport = ui.Box("viewport", new(360, 640), new(400, 400));
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        viewport.SceneObject.AddComponent<RectMask>();
        var content = ui.Box("content", Vector2.Zero, new(400, 2000), viewport.Transform).RectTransform;
        // Anchoring to the parent's top edge with the pivot at the content's own top makes
        // position 0 mean that the top edges meet. The anchors also stretch across the width, so a
        // SizeDelta.X of 0 gives the full 400.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        content.AnchoredPosition = Vector2.Zero;
        view.Content = content;
        view.Horizontal = false;
        view.Movement = movement;
        ui.Host.StepFrame();
        return (ui, view, content);
    }

    /// <summary>
    /// Follows one fling through release, glide and rest. The pointer travels 300 units, and the
    /// range at release leaves room for up to 50 of them not reaching the content.
    /// </summary>
    [Fact]
    public void A_fling_keeps_gliding_after_release_then_slows_to_a_stop()
    {
        var (ui, view, content) = Column();
        using var _ = ui;
        ui.Host.Drag(new Vector2(360, 500), new Vector2(360, 800), steps: 5);
        float atRelease = content.AnchoredPosition.Y;
        Assert.InRange(atRelease, 250, 300);
        Assert.True(view.Velocity.Y > 100, $"released at {view.Velocity.Y} units/s");

        ui.Host.StepSeconds(0.5);
        float later = content.AnchoredPosition.Y;
        Assert.True(later > atRelease + 50, $"glided from {atRelease} only to {later}");

        // Waits for a velocity of exactly zero, so a speed that only shrinks towards zero would
        // not pass. The equal positions half a second later confirm that nothing still moves the
        // content.
        ui.Host.WaitUntil(() => view.Velocity == Vector2.Zero, 10);
        float rest = content.AnchoredPosition.Y;
        ui.Host.StepSeconds(0.5);
        Assert.Equal(rest, content.AnchoredPosition.Y);
        Assert.InRange(rest, 0, 1600);
    }

    [Fact]
    public void Pulling_past_the_top_follows_with_resistance_and_springs_back()
    {
        var (ui, view, content) = Column();
        using var _ = ui;
        // The pointer is moved by hand here because the position must be read while the button is
        // still down.
        ui.Host.MovePointer(new Vector2(360, 700));
        ui.Host.SetButton(0, true);
        ui.Host.StepFrame();
        for (int i = 1; i <= 5; i++)
        {
            ui.Host.MovePointer(new Vector2(360, 700 - (i * 40)));
            ui.Host.StepFrame();
        }
        float pulled = content.AnchoredPosition.Y;
        // The pointer went down 200 units from the top position. Content that followed it one to
        // one would stand near -200, so the range demands movement, but less than the pointer's.
        Assert.InRange(pulled, -199, -20);
        ui.Host.SetButton(0, false);
        ui.Host.StepFrame();
        ui.Host.StepSeconds(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.5f);
    }

    /// <summary>
    /// Tries to leave the range by dragging past the top, by a fast fling of 380 units in two
    /// steps, and by the wheel.
    /// </summary>
    [Fact]
    public void Clamped_content_stops_at_its_ends()
    {
        var (ui, view, content) = Column(ScrollView.MovementType.Clamped);
        using var _ = ui;
        ui.Host.Drag(new Vector2(360, 700), new Vector2(360, 500), steps: 4);
        Assert.Equal(0, content.AnchoredPosition.Y);
        ui.Host.Drag(new Vector2(360, 450), new Vector2(360, 830), steps: 2);
        ui.Host.StepSeconds(5);
        Assert.InRange(content.AnchoredPosition.Y, 0, 1600);
        // At 60 units per notch, the step implied by the scrollbar test, 60 notches ask for 3600
        // units, far more than the 1600 available.
        for (int i = 0; i < 60; i++) ui.Host.Wheel(new Vector2(360, 640), new Vector2(0, -1));
        Assert.Equal(1600, content.AnchoredPosition.Y, 0.5f);
        // The normalized position counts from the bottom, so the end of the column is 0 and its
        // top is 1.
        Assert.Equal(0, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_moves_the_content_a_step_per_notch()
    {
        var (ui, view, content) = Column();
        using var _ = ui;
        ui.Host.Wheel(new Vector2(360, 640), new Vector2(0, -2));
        Assert.Equal(2 * view.ScrollSensitivity, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void A_scrollbar_follows_the_content_and_moves_it_when_set()
    {
        var (ui, view, content) = Column();
        using var _ = ui;
        var track = ui.Box("bar", new(600, 640), new(20, 400));
        var handle = ui.Box("handle", Vector2.Zero, new(20, 20), track.Transform);
        var bar = track.SceneObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle.RectTransform;
        bar.Direction = SlideDirection.BottomToTop;
        view.VerticalScrollbar = bar;
        ui.Host.StepFrame();
        // The handle's share is viewport over content, 400 / 2000 = 0.2.
        Assert.Equal(0.2f, bar.Size, 3);
        Assert.Equal(1, bar.Value, 3);

        ui.Host.Wheel(new Vector2(360, 640), new Vector2(0, -10));
        ui.Host.StepFrame();
        Assert.Equal(600, content.AnchoredPosition.Y, 0.5f);
        // Ten notches moved the content 600 of 1600 units, so the bar stands at 1 - 0.375 = 0.625.
        Assert.Equal(1 - (600 / 1600f), bar.Value, 3);

        // The content is read with no frame in between, so setting the value must move it at once.
        bar.Value = 0;
        Assert.Equal(1600, content.AnchoredPosition.Y, 0.5f);
    }
}
