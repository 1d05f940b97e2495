/*
 * Exercises a vertical list that shows up to 10,000 entries with a handful of reused row objects.
 * ListFixture builds the viewport, the content and an inactive row template, and Init starts or
 * restarts the list with a callback that notes which item each row object was last given. The
 * tests scroll by drag, wheel, jump or direct assignment, then compare those notes with the rows'
 * names, places and sibling order. A row object is moved during a frame, so scrolling by hand
 * needs stepped frames before a check, whereas SetIndex can be checked at once.
 */
using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.UI.Tests.Widgets;

public class ScrollLoopTests
{
    private const float Row = 100f;

    /// <summary>A 400 x 400 viewport in the middle of the screen with a looping list of 100-high rows.</summary>
    private sealed class ListFixture : IDisposable
    {
        public UIFixture Ui { get; } = new();
        public ScrollView View { get; }
        public RectTransform Content { get; }
        public ScrollLoop List { get; }
        public SceneObject Template { get; }
        /// <summary>
        /// Keyed by row object, so reuse overwrites the old item. Hidden rows keep their last
        /// entry, which is why readers go through ActiveRows.
        /// </summary>
        public Dictionary<SceneObject, int> Filled { get; } = [];

        public ListFixture(float viewportHeight = 400)
        {
            var viewport = Ui.Box("viewport", new(360, 640), new(400, viewportHeight));
            viewport.SceneObject.AddComponent<RectMask>();
            View = viewport.SceneObject.AddComponent<ScrollView>();
            View.Horizontal = false;
            View.Movement = ScrollView.MovementType.Clamped;
            Content = Ui.Rect("content", Vector2.Zero, new(400, 0), viewport.Transform);
            // Anchor and pivot both at the top left make AnchoredPosition.Y the distance scrolled
            // down from the first row, 0 at the top.
            Content.AnchorMin = Content.AnchorMax = new Vector2(0, 1);
            Content.Pivot = new Vector2(0, 1);
            Content.AnchoredPosition = Vector2.Zero;
            View.Content = Content;

            Template = new SceneObject("row", rectTransform: true);
            var t = Template.RectTransform!;
            t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
            // The pivot at half height puts a row's local Y at its cell's centre: item 2 sits at
            // -250.
            t.Pivot = new Vector2(0, 0.5f);
            t.SizeDelta = new Vector2(400, Row);
            Template.AddComponent<Image>();
            Template.SetActive(false);

            List = viewport.SceneObject.AddComponent<ScrollLoop>();
            List.scrollRect = View;
            List.gridRect = Content;
            Ui.Host.StepFrame();
        }

        public void Init(int count) => List.InitChilds(count, Template, (i, row) => Filled[row] = i);

        /// <summary>The items the live rows show, in the rows' sibling order.</summary>
        public List<int> ItemsInSiblingOrder() => ActiveRows().Select(r => Filled[r]).ToList();

        /// <summary>
        /// Walks the children in sibling order and skips inactive ones, since rows beyond the count
        /// are hidden and stay children of the content.
        /// </summary>
        public List<SceneObject> ActiveRows()
        {
            var rows = new List<SceneObject>();
            for (var i = 0; i < Content.ChildCount; i++)
            {
                var row = Content.GetChild(i).SceneObject;
                if (row.ActiveSelf)
                {
                    rows.Add(row);
                }
            }
            return rows;
        }

        /// <summary>Every live row shows an item of the window, sits in that item's cell, and the window is covered.</summary>
        public void AssertWindowIsShown(int count)
        {
            var rows = ActiveRows();
            var shown = rows.Select(r => Filled[r]).OrderBy(i => i).ToList();
            var first = List.StartIndex;
            // Near the end the rows cannot begin at StartIndex without running past the last item.
            // With 10 items, 5 rows and StartIndex 6, the start is min(6, 10 - 5) = 5, so items 5
            // to 9 are expected.
            Assert.Equal(Enumerable.Range(Math.Min(first, Math.Max(0, count - rows.Count)), rows.Count), shown);
            foreach (var row in rows)
            {
                var item = Filled[row];
                Assert.Equal("item" + item.ToString(CultureInfo.InvariantCulture), row.Name);
                Assert.Equal(-Row * item - Row / 2, row.Transform.LocalPosition.Y, 1);
            }
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Ten_thousand_entries_scroll_by_drag_and_wheel_with_five_row_objects()
    {
        using var f = new ListFixture();
        f.Init(10_000);
        // Four rows fill the 400-high viewport and a fifth covers the part rows at the edges while
        // scrolling.
        Assert.Equal(5, f.Content.ChildCount);
        Assert.Equal(Row * 10_000, f.Content.SizeDelta.Y);
        f.AssertWindowIsShown(10_000);

        for (var i = 0; i < 4; i++)
        {
            // Each drag covers 320, or 80 a step. Four of them make 1280, nearly 13 rows, which is
            // what the later check for more than 10 rests on.
            f.Ui.Host.Drag(new Vector2(360, 480), new Vector2(360, 800), steps: 4);
            f.Ui.Host.StepFrame();
            f.AssertWindowIsShown(10_000);
        }
        // The list must have stopped coasting, or the wheel check below could pass on leftover
        // speed alone.
        f.Ui.Host.WaitUntil(() => f.View.Velocity == Vector2.Zero, 30);
        Assert.True(f.List.StartIndex > 10, $"dragged only to line {f.List.StartIndex}");
        f.AssertWindowIsShown(10_000);

        var before = f.List.StartIndex;
        for (var i = 0; i < 20; i++)
        {
            f.Ui.Host.Wheel(new Vector2(360, 640), new Vector2(0, -1));
        }
        f.Ui.Host.StepFrame();
        Assert.True(f.List.StartIndex > before, "the wheel did not scroll the list");
        f.AssertWindowIsShown(10_000);
        // The count is unchanged after all the scrolling, so rows were reused and none were added.
        Assert.Equal(5, f.Content.ChildCount);
    }

    [Fact]
    public void Jumping_to_an_entry_centres_it_within_the_bounds()
    {
        using var f = new ListFixture();
        f.Init(10);
        f.List.SetIndex(0);
        // Centring item 0 would need 50 - 200 = -150, which is held at the top edge, 0.
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
        f.List.SetIndex(9);
        // Item 9 would be centred at 950 - 200 = 750, but the content ends at 1000 - 400 = 600.
        Assert.Equal(600f, f.Content.AnchoredPosition.Y);
        f.AssertWindowIsShown(10);
        f.Init(10_000);
        f.List.SetIndex(5000);
        // Far from both ends nothing is cut off: 50 + 500,000 - 200 = 499,850.
        Assert.Equal(Row / 2 + Row * 5000 - 200, f.Content.AnchoredPosition.Y);
        f.AssertWindowIsShown(10_000);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Re_initialising_with_fewer_entries_hides_the_rows_beyond_the_count(int count, int expectedRows)
    {
        using var f = new ListFixture();
        // The first run leaves five live rows, so the second has surplus rows to hide: two for a
        // count of 3, all five for 0.
        f.Init(50);
        f.Ui.Host.StepFrame();
        f.Init(count);
        f.Ui.Host.StepFrame();
        Assert.Equal(expectedRows, f.ActiveRows().Count);
        if (count > 0)
        {
            f.AssertWindowIsShown(count);
        }
    }

    /// <summary>
    /// Both cases must end on the same row after release; they differ in where the list stands
    /// while the button is still down.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_snapping_list_settles_on_a_whole_row_once_let_go_and_its_controller_keeps_it_off_the_finger(bool controller)
    {
        using var f = new ListFixture();
        f.Init(20);
        f.List.snapping = true;
        if (controller)
        {
            f.List.SceneObject.AddComponent<SnapController>();
        }
        var host = f.Ui.Host;

        // A slow drag of about a row and a third, then held still.
        var from = new Vector2(360, 600);
        host.MovePointer(from);
        host.SetButton(0, true);
        host.StepFrame();
        for (var i = 1; i <= 20; i++)
        {
            // Twenty moves of 6.5 add up to 130, nearest to the row at 100.
            host.MovePointer(from + new Vector2(0, 6.5f * i));
            host.StepFrame();
        }
        // The pointer rests with the button down, which gives snapping time to act if it is on.
        host.StepFrames(40);
        var held = f.List.GridOffset;
        if (controller)
        {
            // The controller switches snapping off for as long as the list is held, so the offset
            // stays near the 130 dragged.
            Assert.False(f.List.snapping);
            Assert.InRange(held, 110f, 131f);
        }
        else
        {
            // Snapping under the finger drags the rows back against it.
            Assert.InRange(held, 99f, 101f);
        }

        host.SetButton(0, false);
        host.StepSeconds(1);
        // Snapping is on again after release in both cases, and 130 settles back to 100.
        Assert.True(f.List.snapping);
        Assert.Equal(100f, f.List.GridOffset, 2);
        f.AssertWindowIsShown(20);
    }

    [Fact]
    public void A_cell_of_100_in_a_viewport_of_250_keeps_four_rows_and_centres_within_the_bounds()
    {
        using var f = new ListFixture(viewportHeight: 250);
        f.Init(10);
        // 250 / 100 = 2.5 is rounded up to 3, plus one spare row.
        Assert.Equal(4, f.List.OneLineCacheCount);
        Assert.Equal(4, f.List.TotleCacheCount);
        Assert.Equal(1000f, f.Content.SizeDelta.Y);
        f.List.SetIndex(0);
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);
        f.List.SetIndex(9);
        // Centring would need 950 - 125 = 825, held at 1000 - 250 = 750.
        Assert.Equal(750f, f.Content.AnchoredPosition.Y);
        Assert.Equal([6, 7, 8, 9], f.ItemsInSiblingOrder());

        f.Init(3);
        // The total is capped by the number of entries, 3, below the four rows that fit.
        Assert.Equal(3, f.List.TotleCacheCount);
    }

    [Fact]
    public void A_jump_of_three_rows_moves_one_row_object_a_frame_at_each_end_and_keeps_the_rows_in_item_order()
    {
        using var f = new ListFixture();
        f.Init(20);
        f.Ui.Host.StepFrame();
        Assert.Equal([0, 1, 2, 3, 4], f.ItemsInSiblingOrder());
        var objects = f.ActiveRows();

        // Written directly, the offset jumps three rows at once, which shows how the list catches
        // up frame by frame.
        f.Content.AnchoredPosition = new Vector2(0, 3 * Row);
        for (var frame = 1; frame <= 3; frame++)
        {
            f.Ui.Host.StepFrame();
            Assert.Equal(Enumerable.Range(frame, 5), f.ItemsInSiblingOrder());
            // The object that moved is the one that had been first: the others kept what they showed.
            Assert.Same(objects[frame - 1], f.ActiveRows()[^1]);
        }
        // A fourth frame changes nothing: items 3 to 7 already match the offset of 300.
        f.Ui.Host.StepFrame();
        Assert.Equal([3, 4, 5, 6, 7], f.ItemsInSiblingOrder());

        f.Content.AnchoredPosition = Vector2.Zero;
        f.Ui.Host.StepFrame();
        // On the way back the last object moves to the front, again one a frame: 7 leaves and 2
        // comes in.
        Assert.Equal([2, 3, 4, 5, 6], f.ItemsInSiblingOrder());
        // Two more moves reach the top; the third frame shows that the order then holds.
        f.Ui.Host.StepFrames(3);
        Assert.Equal([0, 1, 2, 3, 4], f.ItemsInSiblingOrder());
        f.AssertWindowIsShown(20);
        Assert.Equal(5, f.Content.ChildCount);
    }
}
