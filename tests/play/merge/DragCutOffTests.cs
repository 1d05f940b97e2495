/*
 * Lifts one table snack towards another and interrupts the drag while the button is still down, by
 * opening a window or pausing the game. The button goes up only afterwards, so the late release
 * must neither drop nor merge anything.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Play.Tests.Merge;

/// <summary>A drag cut off halfway loses no snack and copies none.</summary>
[Collection(ShopRun.Collection)]
public class DragCutOffTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_cut_off_by_a_window_or_a_pause_leaves_the_board_as_it_was(bool byWindow)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        // One entry per slot in slot order, null for an empty slot, so comparing the lists catches
        // a snack that was moved, swapped, lost or doubled.
        var before = run.Board.tableSlots.Select(s => s.element?.guid).ToList();
        var dragged = run.Board.tableElements.Values.First();
        var target = run.Board.tableElements.Values.Last();
        var from = run.ScreenOfElement(dragged);
        var to = run.ScreenOfElement(target);

        run.PressAndMove(from, to);
        if (byWindow)
            UIManager.Instance!.ShowView(WindowType.Setting);
        else
            run.Host.SetPaused(true);
        run.Host.StepFrames(3);
        if (!byWindow)
            run.Host.SetPaused(false);
        run.Host.SetButton(0, false);
        run.Host.StepFrames(10);

        Assert.Equal(before, run.Board.tableSlots.Select(s => s.element?.guid).ToList());
        Assert.Equal(4, run.Board.tableElements.Count);
        Assert.Null(DragableComponent.currentEventData);
        var view = SceneObject.FindObjectOfType<TableSlotItemController>()!.FindTableSlotByElement(dragged)!;
        Assert.False(view.curElement.drag.IsDraging);
        // The view must hang in its slot again, and its draggable part in the view.
        Assert.Same(view.pos, view.curElement.Transform.Parent);
        Assert.Same(view.curElement.Transform, view.curElement.drag.Transform.Parent);
    }
}
