namespace SnackShop.Engine.UI;

/// <summary>Where an item sits in its box, by row (upper, middle, lower) and column (left, centre, right).</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>Space kept free inside a layout group's rect.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public readonly float Horizontal => Left + Right;
    public readonly float Vertical => Top + Bottom;
}

/// <summary>The sizes a child asks for along one axis. Min and preferred are in rect units, flexible is a share of leftover space.</summary>
public record struct LayoutSizes(float Min, float Preferred, float Flexible);

/// <summary>The place given to a child along one axis, measured from the start (left or top) of the group's rect.</summary>
public record struct LayoutSlot(float Position, float Size);

/// <summary>The arithmetic of the layout groups, kept free of scene objects so that it can be checked by itself.</summary>
public static class LayoutMath
{
    /// <summary>0, 0.5 or 1 for the anchor's column (axis 0) or row (axis 1, upper is 0).</summary>
    public static float AlignmentFactor(TextAnchor anchor, int axis) => axis == 0 ? ((int)anchor % 3) * 0.5f : ((int)anchor / 3) * 0.5f;

    /// <summary>The group's own sizes along its main axis: padding, children and spacing added up.</summary>
    public static LayoutSizes TotalAlong(ReadOnlySpan<LayoutSizes> children, float padding, float spacing, bool forceExpand)
    {
        float min = padding, pref = padding, flex = 0;
        for (int i = 0; i < children.Length; i++)
        {
            var c = children[i];
            float s = i > 0 ? spacing : 0;
            min += c.Min + s;
            pref += Math.Max(c.Min, c.Preferred) + s;
            flex += forceExpand ? Math.Max(c.Flexible, 1) : c.Flexible;
        }
        return new LayoutSizes(min, pref, flex);
    }

    /// <summary>The group's own sizes across its main axis: the largest child plus padding.</summary>
    public static LayoutSizes TotalAcross(ReadOnlySpan<LayoutSizes> children, float padding, bool forceExpand)
    {
        float min = 0, pref = 0, flex = 0;
        foreach (var c in children)
        {
            min = Math.Max(min, c.Min);
            pref = Math.Max(pref, Math.Max(c.Min, c.Preferred));
            flex = Math.Max(flex, forceExpand ? Math.Max(c.Flexible, 1) : c.Flexible);
        }
        return new LayoutSizes(min + padding, pref + padding, flex);
    }

    /// <summary>
    /// Places children one after another along the main axis of a box of <paramref name="size"/>.
    /// Between the children's minimum and preferred sizes the space is shared out in proportion; beyond the preferred sizes
    /// the surplus goes to flexible children, or, when none is flexible, moves the row by the alignment.
    /// </summary>
    public static void Along(ReadOnlySpan<LayoutSizes> children, float size, float padStart, float padEnd, float spacing,
        float alignment, bool forceExpand, Span<LayoutSlot> slots)
    {
        var total = TotalAlong(children, padStart + padEnd, spacing, forceExpand);
        float lerp = total.Preferred > total.Min ? Mathx.Clamp01((size - total.Min) / (total.Preferred - total.Min)) : 1;
        float flexMultiplier = size > total.Preferred && total.Flexible > 0 ? (size - total.Preferred) / total.Flexible : 0;
        float pos = padStart;
        if (flexMultiplier == 0 && size > total.Preferred) pos += (size - total.Preferred) * alignment;
        for (int i = 0; i < children.Length; i++)
        {
            var c = children[i];
            float flex = forceExpand ? Math.Max(c.Flexible, 1) : c.Flexible;
            float childSize = Mathx.Lerp(c.Min, Math.Max(c.Min, c.Preferred), lerp) + (flex * flexMultiplier);
            slots[i] = new LayoutSlot(pos, childSize);
            pos += childSize + spacing;
        }
    }

    /// <summary>Places each child across the main axis: stretched when it expands, else at its preferred size, then aligned.</summary>
    public static LayoutSlot Across(LayoutSizes child, float size, float padStart, float padEnd, float alignment, bool forceExpand)
    {
        float inner = size - padStart - padEnd;
        bool expands = forceExpand || child.Flexible > 0;
        float childSize = expands ? Math.Max(child.Min, inner) : Math.Clamp(inner, child.Min, Math.Max(child.Min, child.Preferred));
        return new LayoutSlot(padStart + ((inner - childSize) * alignment), childSize);
    }
}