/*
 * Lays children out in cells of one set size, without reading the children's own layout sizes.
 * GridSize turns a child count and a rect into columns and rows; the reported height and Place
 * both go through it, so they agree on the rows for the same rect. Reported widths ignore the
 * rect, but a flexible grid filled row by row gets its rows from the current width, so that width
 * must be settled before the height is read. Place runs once per axis and sets each child's
 * position and size along it.
 */
using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>Places children in a grid of equal cells, row by row or column by column, from a chosen corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The order matters: Place takes the value modulo 2 as "right" and the value divided by 2 as
    /// "lower", so LowerRight (3) gives 1 and 1.
    /// </summary>
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }

    public enum Axis { Horizontal, Vertical }

    public enum ConstraintMode { Flexible, FixedColumnCount, FixedRowCount }

    private Vector2 _cellSize = new(100, 100);
    public Vector2 CellSize { get => _cellSize; set => SetLayoutValue(ref _cellSize, value); }
    private Vector2 _spacing;
    public Vector2 Spacing { get => _spacing; set => SetLayoutValue(ref _spacing, value); }
    private Corner _startCorner;
    public Corner StartCorner { get => _startCorner; set => SetLayoutValue(ref _startCorner, value); }
    private Axis _startAxis;
    public Axis StartAxis { get => _startAxis; set => SetLayoutValue(ref _startAxis, value); }
    private ConstraintMode _constraint;
    public ConstraintMode Constraint { get => _constraint; set => SetLayoutValue(ref _constraint, value); }

    /// <summary>
    /// Used as a divisor in GridSize and ConstraintColumns, which is why the setter never stores
    /// less than 1.
    /// </summary>
    private int _constraintCount = 2;

    /// <summary>Columns (or rows) when the constraint fixes them; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set => SetLayoutValue(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>Columns and rows the children fill, for <paramref name="count"/> children in a rect <paramref name="width"/> wide and <paramref name="height"/> high.</summary>
    public (int Columns, int Rows) GridSize(int count, float width, float height)
    {
        if (count == 0) return (0, 0);
        int cols, rows;
        switch (Constraint)
        {
            case ConstraintMode.FixedColumnCount:
                // Columns are capped at the child count, and rows are rounded up so a part-filled
                // last row counts: with 3 columns, 7 children give 3 by 3 and 2 children give 2 by
                // 1.
                cols = Math.Min(_constraintCount, count);
                rows = (count + _constraintCount - 1) / _constraintCount;
                break;
            case ConstraintMode.FixedRowCount:
                rows = Math.Min(_constraintCount, count);
                cols = (count + _constraintCount - 1) / _constraintCount;
                break;
            default:
                if (StartAxis == Axis.Horizontal)
                {
                    // Fit returns at least 1 here, so the rounded-up division that follows cannot
                    // divide by zero.
                    cols = Fit(width - Padding.Horizontal, CellSize.X, Spacing.X, count);
                    rows = (count + cols - 1) / cols;
                }
                else
                {
                    rows = Fit(height - Padding.Vertical, CellSize.Y, Spacing.Y, count);
                    cols = (count + rows - 1) / rows;
                }
                break;
        }
        return (cols, rows);
    }

    /// <summary>
    /// Needs a count of at least 1, since Math.Clamp throws when its upper bound is below its
    /// lower; GridSize returns early for 0.
    /// </summary>
    private static int Fit(float space, float cell, float spacing, int count)
    {
        if (cell + spacing <= 0) return count;
        // n cells have n - 1 gaps, so one extra gap is added to the space before dividing: 320
        // with cells of 100 and spacing 10 gives 330 / 110 = 3. The small addition keeps rounding
        // error from losing a cell that fits exactly.
        int n = (int)MathF.Floor((space + spacing + 0.001f) / (cell + spacing));
        return Math.Clamp(n, 1, count);
    }

    /// <summary>
    /// Counts a gap after every column, then takes the last one off: 3 columns of 100, spacing 10
    /// and padding 20 give 20 + 330 - 10 = 340.
    /// </summary>
    public override float MinWidth => Padding.Horizontal + (ConstraintColumns(min: true) * (CellSize.X + Spacing.X)) - Spacing.X;

    public override float PreferredWidth => Padding.Horizontal + (ConstraintColumns(min: false) * (CellSize.X + Spacing.X)) - Spacing.X;

    public override float FlexibleWidth => -1;

    public override float MinHeight => PreferredHeight;

    public override float PreferredHeight
    {
        get
        {
            int n = Children.Count;
            var (_, rows) = GridSize(n, RectTransform.Rect.Width, RectTransform.Rect.Height);
            // An empty grid has 0 rows but still asks for the height of one.
            return Padding.Vertical + (Math.Max(rows, 1) * (CellSize.Y + Spacing.Y)) - Spacing.Y;
        }
    }

    public override float FlexibleHeight => -1;

    /// <summary>
    /// Column count for width reports, at least 1 even without children. A flexible grid can shrink
    /// to one column but prefers a roughly square shape: 7 children prefer 3 columns.
    /// </summary>
    private int ConstraintColumns(bool min)
    {
        int n = Children.Count;
        return Constraint switch
        {
            ConstraintMode.FixedColumnCount => _constraintCount,
            ConstraintMode.FixedRowCount => Math.Max(1, (n + _constraintCount - 1) / _constraintCount),
            _ => min ? 1 : Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))),
        };
    }

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    private void Place(int axis)
    {
        var children = Children;
        int n = children.Count;
        if (n == 0) return;
        var rect = RectTransform.Rect;
        var (cols, rows) = GridSize(n, rect.Width, rect.Height);
        int cornerX = (int)StartCorner % 2, cornerY = (int)StartCorner / 2;
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float spacing = axis == 0 ? Spacing.X : Spacing.Y;
        int cells = axis == 0 ? cols : rows;
        float required = (cells * (cell + spacing)) - spacing;
        // Shifts the whole block by a share of the leftover space: 40 left over at alignment 0.5
        // moves it by 20. A block larger than the space makes the leftover negative and moves it
        // back past the padding.
        float start = PadStart(axis) + ((OwnSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical) - required) * Alignment(axis));
        for (int i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == Axis.Horizontal)
            {
                x = i % cols;
                y = i / cols;
            }
            else
            {
                y = i % rows;
                x = i / rows;
            }
            // Mirroring uses the full grid size, so a part-filled last line stays on the start
            // corner's side: in 3 columns from UpperRight, child 6 moves from column 0 to 2.
            if (cornerX == 1) x = cols - 1 - x;
            if (cornerY == 1) y = rows - 1 - y;
            int index = axis == 0 ? x : y;
            SetChildAlongAxis(children[i], axis, start + (index * (cell + spacing)), cell);
        }
    }
}
