/*
 * Measures children along one axis at a time, then reports totals to the layout above or positions
 * the children. CollectSizes fills a reused buffer for both jobs; LayoutMath then works along the
 * main axis, where children follow one another, or across it, where each child is placed
 * independently. Subclasses only choose which axis is the main one. Whether the group controls an
 * axis decides if children are resized there or merely moved.
 */
namespace SnackShop.Engine.UI;

/// <summary>Places children in a row or a column, with spacing, optionally sizing them to share the space.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// Scratch buffers reused between passes and owned by each group, so measuring another group
    /// leaves them untouched. Both are replaced together and keep equal lengths, which lets Place
    /// slice the slots without a check of its own.
    /// </summary>
    private LayoutSizes[] _sizes = new LayoutSizes[8];
    private LayoutSlot[] _slots = new LayoutSlot[8];

    private float _spacing;
    public float Spacing { get => _spacing; set => SetLayoutValue(ref _spacing, value); }

    /// <summary>Sizes children's width from their layout sizes; otherwise they keep their own width.</summary>
    private bool _childControlWidth;
    public bool ChildControlWidth { get => _childControlWidth; set => SetLayoutValue(ref _childControlWidth, value); }

    private bool _childControlHeight;
    public bool ChildControlHeight { get => _childControlHeight; set => SetLayoutValue(ref _childControlHeight, value); }

    /// <summary>Gives every child a share of leftover width even when it asks for none.</summary>
    private bool _childForceExpandWidth;
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set => SetLayoutValue(ref _childForceExpandWidth, value); }

    private bool _childForceExpandHeight;
    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set => SetLayoutValue(ref _childForceExpandHeight, value); }

    /// <summary>Lays children out last first.</summary>
    private bool _reverseArrangement;
    public bool ReverseArrangement { get => _reverseArrangement; set => SetLayoutValue(ref _reverseArrangement, value); }

    protected abstract bool IsVertical { get; }

    /// <summary>
    /// Axis 0 is width and 1 is height throughout.
    /// </summary>
    private int MainAxis => IsVertical ? 1 : 0;

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    /// <summary>
    /// Returns a view of the shared buffer, valid until the next call overwrites it. Entries are in
    /// arrangement order, not child order: when reversed with 3 children, entry 0 belongs to
    /// children[2], and Place must repeat the same mapping.
    /// </summary>
    private ReadOnlySpan<LayoutSizes> CollectSizes(List<RectTransform> children, int axis)
    {
        if (_sizes.Length < children.Count)
        {
            // Allocates twice the need so that adding children one by one does not reallocate each
            // time: 9 children give room for 18.
            _sizes = new LayoutSizes[children.Count * 2];
            _slots = new LayoutSlot[children.Count * 2];
        }
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[ReverseArrangement ? children.Count - 1 - i : i];
            if (Controls(axis))
            {
                _sizes[i] = LayoutUtility.GetSizes(c, axis);
            }
            else
            {
                // A child the group doesn't size counts at its current size as both minimum and
                // preferred, with no flexible share, so Place can later read its own size back
                // from Preferred.
                float s = axis == 0 ? ActualSize(c).X : ActualSize(c).Y;
                _sizes[i] = new LayoutSizes(s, s, 0);
            }
        }
        return _sizes.AsSpan(0, children.Count);
    }

    /// <summary>
    /// Nothing is kept between calls: each of the size properties collects the children's sizes
    /// again for its axis.
    /// </summary>
    private LayoutSizes Total(int axis)
    {
        var children = Children;
        var sizes = CollectSizes(children, axis);
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        return axis == MainAxis
            ? LayoutMath.TotalAlong(sizes, padding, Spacing, Expands(axis))
            : LayoutMath.TotalAcross(sizes, padding, Expands(axis));
    }

    public override float MinWidth => Total(0).Min;
    public override float PreferredWidth => Total(0).Preferred;
    public override float FlexibleWidth => Total(0).Flexible;
    public override float MinHeight => Total(1).Min;
    public override float PreferredHeight => Total(1).Preferred;
    public override float FlexibleHeight => Total(1).Flexible;

    public override void SetLayoutHorizontal() => Place(0);

    public override void SetLayoutVertical() => Place(1);

    private void Place(int axis)
    {
        var children = Children;
        if (children.Count == 0) return;
        // Must come before the slots are sliced, because this call may replace both buffers with
        // larger ones.
        var sizes = CollectSizes(children, axis);
        float size = OwnSize(axis);
        float align = Alignment(axis);
        bool control = Controls(axis);
        if (axis == MainAxis)
        {
            var slots = _slots.AsSpan(0, children.Count);
            LayoutMath.Along(sizes, size, PadStart(axis), PadEnd(axis), Spacing, align, Expands(axis), slots);
            for (int i = 0; i < children.Count; i++)
            {
                var c = children[ReverseArrangement ? children.Count - 1 - i : i];
                if (control)
                {
                    SetChildAlongAxis(c, axis, slots[i].Position, slots[i].Size);
                }
                else
                {
                    // A child that keeps its size sits in its slot by the alignment.
                    float own = sizes[i].Preferred;
                    // This overload is given no size. A child 40 wide in a slot of 100 at position
                    // 10, with alignment 0.5, goes to 10 + 60 * 0.5 = 40.
                    SetChildAlongAxis(c, axis, slots[i].Position + ((slots[i].Size - own) * align));
                }
            }
            return;
        }
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[ReverseArrangement ? children.Count - 1 - i : i];
            // Force expand applies across the main axis only when the group controls that size;
            // otherwise the child is aligned by its own size.
            var slot = LayoutMath.Across(sizes[i], size, PadStart(axis), PadEnd(axis), align, Expands(axis) && control);
            if (control)
            {
                SetChildAlongAxis(c, axis, slot.Position, slot.Size);
            }
            else
            {
                float own = sizes[i].Preferred;
                float inner = size - PadStart(axis) - PadEnd(axis);
                // A child larger than the inner space gives a negative offset: 140 in 100 at
                // alignment 0.5 starts 20 before the padding edge, overflowing equally on both
                // sides.
                SetChildAlongAxis(c, axis, PadStart(axis) + ((inner - own) * align));
            }
        }
    }
}

/// <summary>Places children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// Makes width the main axis, so spacing separates children horizontally and their heights are
    /// handled one by one.
    /// </summary>
    protected override bool IsVertical => false;
}

/// <summary>Places children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    /// <summary>
    /// Makes height the main axis; widths then total as the across size.
    /// </summary>
    protected override bool IsVertical => true;
}
