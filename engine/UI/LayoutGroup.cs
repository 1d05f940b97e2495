using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>Base of the components that place their active children: padding, alignment and the shared child bookkeeping.</summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = [];

    private Padding _padding;
    public Padding Padding { get => _padding; set => SetLayoutValue(ref _padding, value); }

    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    public TextAnchor ChildAlignment { get => _childAlignment; set => SetLayoutValue(ref _childAlignment, value); }

    public RectTransform RectTransform => SceneObject.RectTransform!;

    /// <summary>The children the group places this pass: active, with a rect, not ignoring layout.</summary>
    protected List<RectTransform> Children
    {
        get
        {
            _children.Clear();
            var t = Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                if (t.GetChild(i) is not RectTransform rt || !rt.SceneObject.ActiveInHierarchy || LayoutUtility.IgnoresLayout(rt)) continue;
                _children.Add(rt);
            }
            return _children;
        }
    }

    public abstract float MinWidth { get; }
    public abstract float PreferredWidth { get; }
    public abstract float FlexibleWidth { get; }
    public abstract float MinHeight { get; }
    public abstract float PreferredHeight { get; }
    public abstract float FlexibleHeight { get; }
    public virtual int LayoutPriority => 0;

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>
    /// Places <paramref name="child"/> along one axis at <paramref name="pos"/> from the group's left (axis 0) or top (axis 1) edge,
    /// anchoring it to the top left corner; a negative size keeps the child's own size.
    /// </summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float size = -1)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1;
        }
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        var sizeDelta = child.SizeDelta;
        if (size >= 0)
        {
            if (axis == 0) sizeDelta.X = size;
            else sizeDelta.Y = size;
            child.SizeDelta = sizeDelta;
        }
        else
        {
            size = axis == 0 ? sizeDelta.X : sizeDelta.Y;
        }
        var p = child.AnchoredPosition;
        if (axis == 0) p.X = pos + (size * child.Pivot.X);
        else p.Y = -pos - (size * (1 - child.Pivot.Y));
        child.AnchoredPosition = p;
    }

    /// <summary>The rect's size along an axis.</summary>
    protected float OwnSize(int axis)
    {
        var r = RectTransform.Rect;
        return axis == 0 ? r.Width : r.Height;
    }

    protected float PadStart(int axis) => axis == 0 ? Padding.Left : Padding.Top;

    protected float PadEnd(int axis) => axis == 0 ? Padding.Right : Padding.Bottom;

    protected float Alignment(int axis) => LayoutMath.AlignmentFactor(ChildAlignment, axis);

    protected static Vector2 ActualSize(RectTransform rt) => rt.Rect.Size;
}