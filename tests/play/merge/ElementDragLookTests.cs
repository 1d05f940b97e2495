/*
 * Lifts a snack 200 screen units along Y and compares its view during the drag and after it. While
 * lifted, the draggable part has a canvas of its own and a shadow as its child, and the buff
 * effect is hidden. Both endings, a release and a window opening, must undo all of that and raise
 * the end event once.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>How a snack looks while it is lifted off the table, and that the lift is undone however the drag ends.</summary>
[Collection(ShopRun.Collection)]
public class ElementDragLookTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dragged_snack_draws_above_the_board_over_its_shadow_and_lands_back_plain(bool cutOffByWindow)
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.OpenStartingBoxes();
        var dragged = run.Board.tableElements.Values.First();
        var view = SceneObject.FindObjectOfType<TableSlotItemController>()!.FindTableSlotByElement(dragged)!.curElement;
        var from = run.ScreenOfElement(dragged);
        var to = from + new Vector2(0, -200);
        int ended = 0;
        var listener = new EndDragCounter(() => ended++);
        EventManager.Instance.GetDispatcher<InputEvent>().AddListener(InputEvent.OnEndDrag, listener, nameof(EndDragCounter.OnEndDrag), 0);

        run.PressAndMove(from, to);
        Assert.True(view.drag.IsDraging);
        var lifted = view.drag.SceneObject.GetComponent<Canvas>();
        Assert.NotNull(lifted);
        Assert.True(lifted.OverrideSorting);
        var board = view.SceneObject.GetComponentInParent<Canvas>()!;
        // The lifted canvas must sort at least 500 above the canvas the view belongs to, so a
        // board at 10 needs 510 or more.
        Assert.True(lifted.SortingOrder >= board.SortingOrder + 500);
        // Kept in a local because the view drops its own reference when the drag ends, and the
        // shadow is checked after that.
        var shadow = view.dragEffect;
        Assert.NotNull(shadow);
        Assert.NotNull(shadow.GetComponent<DragShadow>());
        Assert.Same(view.drag.Transform, shadow.Transform.Parent);
        Assert.False(view.buffEffect!.ActiveSelf);

        if (cutOffByWindow)
            UIManager.Instance!.ShowView(WindowType.Setting);
        else
            run.Host.SetButton(0, false);
        // With a window the button is still down here, so the end of the drag can only come from
        // the interruption.
        run.Host.StepFrames(3);

        Assert.False(view.drag.IsDraging);
        // Zero would leave listeners believing the drag goes on; two would mean that both the
        // cut-off and another path announced its end.
        Assert.Equal(1, ended);
        Assert.Null(view.drag.SceneObject.GetComponent<Canvas>());
        Assert.Null(view.dragEffect);
        Assert.False(shadow.ActiveSelf);
        Assert.NotSame(view.drag.Transform, shadow.Transform.Parent);
        Assert.True(view.buffEffect.ActiveSelf);
        EventManager.Instance.GetDispatcher<InputEvent>().RemoveListenner(InputEvent.OnEndDrag, listener, nameof(EndDragCounter.OnEndDrag));
        run.Host.AssertNoErrors();
    }

    /// <summary>
    /// Listeners are registered as an object and a method name, so the count needs a class with a
    /// named method and not just a lambda.
    /// </summary>
    sealed class EndDragCounter(Action onEnd)
    {
        public void OnEndDrag() => onEnd();
    }
}
