/*
 * Puts the layout components on real objects and checks where the children end up. Each test
 * builds the tree, sets the properties and then steps a single frame, because the rectangles are
 * laid out during that frame. Positions are compared through WorldRect, whose y axis points up, so
 * the top edge is YMax and moving down a row makes y smaller.
 */
using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class LayoutComponentTests
{
    /// <summary>
    /// Makes a child at position zero, so any other place it is found in after the frame comes from
    /// the layout group.
    /// </summary>
    private static RectTransform Child(UIFixture ui, Transform parent, string name, Vector2 size)
    {
        var img = ui.Box(name, Vector2.Zero, size, parent);
        return img.RectTransform;
    }

    [Fact]
    public void A_row_places_children_left_to_right_and_the_fitter_sizes_the_row()
    {
        using var ui = new UIFixture();
        // The starting width of 10 is far too small, so the 200 expected later can only come from
        // the fitter.
        var row = ui.Box("row", new(360, 640), new(10, 80));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 20;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        var fitter = row.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var a = Child(ui, row.Transform, "a", new(100, 40));
        var b = Child(ui, row.Transform, "b", new(60, 60));
        ui.Host.StepFrame();

        Assert.Equal(10 + 100 + 20 + 60 + 10, row.RectTransform.Rect.Width, 3);
        var rowLeft = row.RectTransform.WorldRect.XMin;
        Assert.Equal(rowLeft + 10, a.WorldRect.XMin, 3);
        // Left padding 10, the first child's 100 and spacing 20 put the second child at 130.
        Assert.Equal(rowLeft + 130, b.WorldRect.XMin, 3);
        // The middle alignment centres the child, 40 high, in a row 80 high that the fitter leaves
        // alone vertically.
        Assert.Equal(row.RectTransform.WorldRect.Center.Y, a.WorldRect.Center.Y, 3);
    }

    [Fact]
    public void A_column_that_controls_sizes_stretches_children_across_and_shares_flexible_space()
    {
        using var ui = new UIFixture();
        var col = ui.Box("col", new(360, 640), new(200, 300));
        var group = col.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        var fixedRow = Child(ui, col.Transform, "fixed", new(50, 50));
        fixedRow.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        var flexRow = Child(ui, col.Transform, "flex", new(50, 50));
        flexRow.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1;
        ui.Host.StepFrame();
        Assert.Equal(new Vector2(200, 100), fixedRow.Rect.Size);
        // The fixed row takes its preferred 100 of the 300 height, and the flexible one gets the
        // remaining 200. Both lose their own width of 50 and span the column's 200.
        Assert.Equal(new Vector2(200, 200), flexRow.Rect.Size);
        Assert.Equal(col.RectTransform.WorldRect.YMax, fixedRow.WorldRect.YMax, 3);
    }

    /// <summary>
    /// The six numbers are the x and y of three cells, measured from the grid's top left, one step
    /// being 100 + 10 = 110. From the lower right, filling along rows, the first cell is at (110,
    /// -110), the second to its left and the third above the first. In the flexible case the width
    /// of 220 holds two columns (210) but not three (320).
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.ConstraintMode.FixedColumnCount, 0, 0, 110, 0, 0, -110)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.ConstraintMode.FixedColumnCount, 110, -110, 0, -110, 110, 0)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.ConstraintMode.FixedRowCount, 0, 0, 0, -110, 110, 0)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.ConstraintMode.Flexible, 0, 0, 110, 0, 0, -110)]
    public void A_grid_fills_cells_from_its_start_corner(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, GridLayoutGroup.ConstraintMode mode,
        float x0, float y0, float x1, float y1, float x2, float y2)
    {
        using var ui = new UIFixture();
        var gridImage = ui.Box("grid", new(360, 640), new(220, 220));
        var grid = gridImage.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = mode;
        grid.ConstraintCount = 2;
        // Three cells with two to a line are enough to show both the filling direction and where
        // the next line starts. They begin at 10 x 10, so their final 100 x 100 is the grid's
        // doing.
        var cells = Enumerable.Range(0, 3).Select(i => Child(ui, gridImage.Transform, $"c{i}", new(10, 10))).ToArray();
        ui.Host.StepFrame();
        var topLeft = new Vector2(gridImage.RectTransform.WorldRect.XMin, gridImage.RectTransform.WorldRect.YMax);
        Vector2 Offset(RectTransform c) => new Vector2(c.WorldRect.XMin, c.WorldRect.YMax) - topLeft;
        Assert.Equal(new Vector2(x0, y0), Offset(cells[0]));
        Assert.Equal(new Vector2(x1, y1), Offset(cells[1]));
        Assert.Equal(new Vector2(x2, y2), Offset(cells[2]));
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 100), c.Rect.Size));
    }

    [Fact]
    public void A_fitted_text_grows_to_its_wrapped_height()
    {
        using var ui = new UIFixture();
        var obj = new SceneObject("label", rectTransform: true);
        obj.RectTransform!.SetParent(ui.Canvas.Transform, false);
        // The width of 200 stays fixed and forces the text to wrap, while the height of 10 is too
        // low and must be replaced by the fitter.
        obj.RectTransform.SizeDelta = new Vector2(200, 10);
        var text = obj.AddComponent<Text>();
        text.FontSize = 20;
        text.Value = "one two three four five six seven eight nine ten";
        obj.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        ui.Host.StepFrame();
        float height = obj.RectTransform.Rect.Height;
        Assert.True(height > 40, $"height {height}");
        // The height has to match the text's own layout, and nothing may be cut off, as would
        // happen if the text were still laid out in the initial height.
        Assert.Equal(text.Layout.Height, height, 3);
        Assert.False(text.Layout.Truncated);
    }
}
