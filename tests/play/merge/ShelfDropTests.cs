using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

/// <summary>Snacks dropped on a shelf, by pointer.</summary>
[Collection(ShopRun.Collection)]
public class ShelfDropTests
{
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
        var world = new System.Numerics.Vector3(
            corners[0].X + (corners[2].X - corners[0].X) * fx,
            corners[1].Y + (corners[0].Y - corners[1].Y) * fy, 0);
        var canvas = board.SceneObject.GetComponentInParent<Canvas>()!.RootCanvas;
        var at = UISpace.CanvasWorldToScreen(canvas, world);

        run.Host.Drag(run.ScreenOfElement(snack), at);
        run.Host.StepSeconds(0.5);
        Assert.Equal(Element.State.Selling, snack.state);
        var taken = run.Board.FindShelfSlotByElement(snack);
        Assert.Contains(shelf.slotItems, i => i.shelfSlot == taken);
    }
}