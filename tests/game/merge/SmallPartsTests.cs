/*
 * Exercises several small, unrelated pieces: the mail link builder, the drop handler, sprite
 * dragging, the signed rate text and the point mover. Tests that build scene objects open a
 * HeadlessHost first, and those that count game events also open a MergeWorld, whose Count tells
 * how often an event was sent. The drag test sets pointer and button state and then steps frames
 * to have it acted on, while the mover test calls Step on the component itself.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.Physics;

namespace SnackShop.Game.Tests.Merge;

[Collection(MergeWorld.Collection)]
public class SmallPartsTests
{
    [Fact]
    public void Mail_links_escape_spaces_as_percent_twenty()
    {
        // Form-style encoding would write spaces as plus signs, which a mailto link does not turn
        // back into spaces. A space must become %20 and a real plus %2B, so no raw plus may be
        // left.
        var url = SendMailBtn.MailUrl("a@b.example", "Snack Shop help", "I love + merging");
        Assert.Equal("mailto:a@b.example?subject=Snack%20Shop%20help&body=I%20love%20%2B%20merging", url);
        Assert.DoesNotContain("+", url);
    }

    [Theory]
    [InlineData("GameEvent", "OnShelfSlotUpdate", true)]
    [InlineData("GameEvent", "onshelfslotupdate", false)]
    [InlineData("NoSuchEvent", "OnShelfSlotUpdate", false)]
    [InlineData("Element", "Level", false)]
    public void A_drop_handler_fires_the_event_named_on_it_once_and_only_when_switched_on(string type, string member, bool resolves)
    {
        using var host = new HeadlessHost(new HeadlessOptions { LoadArt = false });
        using var world = new MergeWorld();
        var handler = new SceneObject("Target").AddComponent<DragingHandler>();
        // The names must match exactly: wrong letter case or an unknown type leaves Value null. So
        // does Level of Element, which is a number and not an event.
        handler.eventItem = new EventItem(type, member);
        Assert.Equal(resolves, handler.eventItem.Value != null);

        handler.OnDrop(new SceneObject("Dropped"), new PointerEventData());
        Assert.Equal(0, world.Count(GameEvent.OnShelfSlotUpdate));
        // The first drop ran with the flag at its default and sent nothing. The count is a running
        // total, so 1 after the second drop means that drop alone sent the event.
        handler.dispatchEvent = true;
        handler.OnDrop(new SceneObject("Dropped"), new PointerEventData());
        Assert.Equal(resolves ? 1 : 0, world.Count(GameEvent.OnShelfSlotUpdate));
    }

    [Fact]
    public void A_world_sprite_follows_the_pointer_above_the_field_and_lands_on_the_drop_target_under_it()
    {
        using var host = new HeadlessHost(new HeadlessOptions { LoadArt = false });
        using var world = new MergeWorld();
        new SceneObject("camera").AddComponent<Camera>();
        var piece = new SceneObject("Piece");
        var renderer = piece.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(100, 100));
        // An order other than zero lets the checks tell DragOrder + 3 from plain DragOrder, and
        // shows that the drop puts the old order back.
        renderer.SortingOrder = 3;
        piece.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        var drag = piece.AddComponent<SpriteRenderDragable>();
        int began = 0, ended = 0;
        drag.onBeginDrag += () => began++;
        drag.onEndDrag += () => ended++;

        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(3, 0, 0);
        target.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        var handler = target.AddComponent<DragingHandler>();
        handler.eventItem = EventItem.Of(GameEvent.OnShelfSlotUpdate);
        handler.dispatchEvent = true;
        host.StepFrame();

        var from = Camera.Main!.WorldToScreenPoint(Vector3.Zero);
        var to = Camera.Main.WorldToScreenPoint(new Vector3(3, 0, 0));
        host.MovePointer(new Vector2(from.X, from.Y));
        host.SetButton(0, true);
        host.StepFrames(2);
        // The midpoint is x = 1.5, outside both the piece (-0.5 to 0.5) and the target (2.5 to
        // 3.5), so the drag is seen under way before it reaches the target.
        host.MovePointer(new Vector2((from.X + to.X) / 2, from.Y));
        host.StepFrames(2);
        Assert.True(drag.IsDraging);
        Assert.Equal((SpriteRenderDragable.DragLayer, SpriteRenderDragable.DragOrder + 3), (renderer.SortingLayerName, renderer.SortingOrder));
        host.MovePointer(new Vector2(to.X, to.Y));
        host.StepFrames(30);
        Assert.InRange(piece.Transform.Position.X, 2.9f, 3.1f);
        // The button is released while the pointer is over the target, and the next frame handles
        // the release, so the checks have to wait for that frame.
        host.SetButton(0, false);
        host.StepFrame();

        Assert.Equal((1, 1), (began, ended));
        Assert.False(drag.IsDraging);
        Assert.Equal((SortingLayers.Default, 3), (renderer.SortingLayerName, renderer.SortingOrder));
        Assert.Equal(1, world.Count(GameEvent.OnShelfSlotUpdate));
    }

    /// <summary>
    /// The sign is passed in and not worked out from the rate, so zero can read +0% or -0%. Rates
    /// are fractions: 0.03 gives 3%, and 0.004 is 0.4 percent, which shows as 0.
    /// </summary>
    [Theory]
    [InlineData("+", 0f, "+0%")]
    [InlineData("-", 0f, "-0%")]
    [InlineData("-", 0.004f, "-0%")]
    [InlineData("-", 0.03f, "-3%")]
    [InlineData("+", 0.1f, "+10%")]
    public void Shop_level_rates_carry_their_sign_a_rate_of_zero_included(string sign, float rate, string expected) =>
        Assert.Equal(expected, ShopLevelUpItem.Signed(sign, rate));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void The_point_mover_lands_on_each_point_and_repeats_its_passes(int loop, int passes)
    {
        using var host = new HeadlessHost(new HeadlessOptions { LoadArt = false });
        var mover = new SceneObject("Mover").AddComponent<LinePointMoveCtr>();
        mover.loop = loop;
        int finished = 0;
        mover.OnFinished = () => finished++;
        mover.Move([new Vector3(3, 0, 0), new Vector3(3, 3, 0)], 0);
        for (int i = 0; i < 29; i++)
            mover.Step(0.1f);
        // After 29 steps of 0.1 the mover has travelled 2.9 seconds on a leg that takes three, so
        // it is still heading for point 0.
        Assert.Equal(0, mover.cur_index);
        // Within a hair of three seconds the mover lands exactly on the point, never past it.
        mover.Step(0.1f);
        mover.Step(0.1f);
        Assert.Equal(new Vector3(3, 0, 0), mover.Transform.Position);
        Assert.Equal(1, mover.cur_index);
        // Forty more seconds is longer than three passes need, so the count shows both that
        // OnFinished runs once per pass and that the mover stops after the last one.
        for (int i = 0; i < 400; i++)
            mover.Step(0.1f);
        Assert.Equal(passes, finished);
    }
}
