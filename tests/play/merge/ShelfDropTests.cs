/*
 * Drops snacks with the host's pointer and checks where they end up on the board. One test aims at
 * points of a shelf's board and expects the snack in a slot of that same shelf. The other aims at
 * bare floor, found by FloorPoint through a raycast, and fills the shelf slots one by one until a
 * drop has nowhere to go. Recorder listens to the floor-drop and message events meanwhile, writing
 * into lists that the test owns.
 */
using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>Snacks dropped on a shelf or on the shop floor, by pointer.</summary>
[Collection(ShopRun.Collection)]
public class ShelfDropTests
{
    /// <summary>
    /// The fractions count from the top left corner: the board's middle, a point 8% above its
    /// bottom edge, and one near its top left corner.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0.92f)]
    [InlineData(0.1f, 0.08f)]
    public void A_snack_let_go_anywhere_on_a_shelf_goes_on_sale_there(float fx, float fy)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        run.CloseWindowsByTappingOutside();
        var slotView = run.FirstOpenShelfSlotView();
        var shelf = slotView.SceneObject.GetComponentInParent<ShelfItemView>()!;
        var board = (RectTransform)shelf.board.Transform;
        var snack = run.Board.tableElements.Values.First(e => e.state == Element.State.Idle);

        // A point of the shelf's board by fractions of its width and height from its top left corner.
        System.Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        board.GetWorldCorners(corners);
        // Corner 0 is bottom left, 1 top left and 2 top right. Y therefore starts at the top and
        // moves down: on a board from Y 0 to 100, fy 0.92 gives 100 + (0 - 100) * 0.92 = 8.
        var world = new System.Numerics.Vector3(
            corners[0].X + (corners[2].X - corners[0].X) * fx,
            corners[1].Y + (corners[0].Y - corners[1].Y) * fy, 0);
        var canvas = board.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        var at = UISpace.CanvasWorldToScreen(canvas, world);

        run.Host.Drag(run.ScreenOfElement(snack), at);
        run.Host.StepSeconds(0.5);
        Assert.Equal(Element.State.Selling, snack.state);
        // The drop may land in whichever slot of the shelf the game picks, so the check is that
        // the slot taken belongs to this shelf, not that it is slotView's.
        var taken = run.Board.FindShelfSlotByElement(snack);
        Assert.Contains(shelf.slotItems, i => i.shelfSlot == taken);
    }

    /// <summary>A point of the shop floor where a drop reaches the floor itself, not a shelf, a customer or a window.</summary>
    static System.Numerics.Vector2 FloorPoint(ShopRun run, SceneObject dragged)
    {
        var floor = (RectTransform)SceneObject.FindObjectOfType<FloorActor>()!.Transform;
        System.Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        floor.GetWorldCorners(corners);
        var canvas = floor.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        var hits = new List<RaycastHit>();
        // Tries points in steps of a tenth from the floor's centre towards its top right corner,
        // and returns the first whose foremost drop target is the floor. Here fy grows upwards,
        // unlike in the shelf test.
        for (float fy = 0.5f; fy < 1f; fy += 0.1f)
            for (float fx = 0.5f; fx < 1f; fx += 0.1f)
            {
                var world = new System.Numerics.Vector3(
                    corners[0].X + (corners[2].X - corners[0].X) * fx,
                    corners[0].Y + (corners[2].Y - corners[0].Y) * fy, 0);
                var at = UISpace.CanvasWorldToScreen(canvas, world);
                hits.Clear();
                EventSystem.Current.RaycastAll(at, hits);
                if (DropTargets.First(hits, dragged) is FloorActor)
                    return at;
            }
        throw new InvalidOperationException("no point of the floor takes a drop");
    }

    [Fact]
    public void A_snack_let_go_on_the_floor_goes_on_the_first_free_shelf_slot_until_none_is_left()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        run.CloseWindowsByTappingOutside();
        var sent = new List<Element>();
        var messages = new List<object>();
        using var recorder = new Recorder(sent, messages);
        var table = SceneObject.FindObjectOfType<TableSlotItemController>()!;

        int drops = 0;
        // The free slot is looked up before the drop, so the loop can demand that this very slot
        // holds the snack afterwards. Each round fills one slot, which is what ends the loop.
        while (run.Board.FindEmptyShelfSlot() is { } free)
        {
            var snack = run.Board.tableElements.Values.FirstOrDefault(e => e.state == Element.State.Idle);
            // There can be more shelf slots than idle snacks on the table. A fresh level-1 snack
            // is then put on a free cell, and two frames pass before its position on screen is
            // asked for.
            if (snack == null)
            {
                snack = new Element(1) { state = Element.State.Idle };
                run.Board.AddElementOnTable(snack, run.Board.FindEmptyNormalTableSlot()!);
                run.Host.StepFrames(2);
            }
            run.Host.Drag(run.ScreenOfElement(snack), FloorPoint(run, table.FindTableSlotByElement(snack)!.curElement.drag.SceneObject));
            run.Host.StepSeconds(0.3);
            drops++;
            Assert.Equal(Element.State.Selling, snack.state);
            Assert.Same(snack, free.element);
            // Exactly one floor event per drop: a second one, or none, would put the two counts
            // out of step.
            Assert.Equal(drops, sent.Count);
            Assert.Same(snack, sent[^1]);
        }
        Assert.True(drops > 0);

        // With every shelf slot taken, the snack stays on its cell of the table and nothing is said.
        var last = new Element(1) { state = Element.State.Idle };
        var cell = run.Board.FindEmptyNormalTableSlot()!;
        run.Board.AddElementOnTable(last, cell);
        run.Host.StepFrames(2);
        // Forgets what was said during the earlier drops, so the final check covers the last drop
        // alone.
        messages.Clear();
        run.Host.Drag(run.ScreenOfElement(last), FloorPoint(run, table.FindTableSlotByElement(last)!.curElement.drag.SceneObject));
        run.Host.StepSeconds(0.3);
        // The floor event is still sent when no slot is free; only its outcome differs, with the
        // snack left idle on its cell.
        Assert.Equal(drops + 1, sent.Count);
        Assert.Equal(Element.State.Idle, last.state);
        Assert.Same(last, cell.element);
        Assert.Empty(messages);
        run.Host.AssertNoErrors();
    }

    /// <summary>
    /// Registers itself as a listener for as long as it lives. Declared after the run in a using,
    /// it is disposed before it, so it deregisters while the run still exists.
    /// </summary>
    sealed class Recorder : IDisposable
    {
        readonly List<Element> sent;
        readonly List<object> messages;
        readonly EvnetListener listener;

        public Recorder(List<Element> sent, List<object> messages)
        {
            // The lists are stored before Register, as the handlers write to them from the first
            // event on.
            this.sent = sent;
            this.messages = messages;
            listener = new EvnetListener(this);
            listener.Register();
        }

        [ListenEventType(InputEvent.OnDragToFloor)]
        void Dropped(Element element) => sent.Add(element);

        /// <summary>
        /// A message without arguments is recorded as an empty string, so it still counts as
        /// something said.
        /// </summary>
        [ListenEventType(GameEvent.GameMessage)]
        void Said(object[] args) => messages.Add(args.Length > 0 ? args[0] : "");

        public void Dispose() => listener.DeRegister();
    }
}
