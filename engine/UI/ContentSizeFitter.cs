/*
 * Asks LayoutUtility for the rect's minimum or preferred size and writes it back to the same rect,
 * one axis per call, with 0 for horizontal and 1 for vertical.
 */
namespace SnackShop.Engine.UI;

/// <summary>Resizes its own rect to the minimum or preferred size of its content (text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    private FitMode _horizontalFit;
    public FitMode HorizontalFit { get => _horizontalFit; set => SetLayoutValue(ref _horizontalFit, value); }
    private FitMode _verticalFit;
    public FitMode VerticalFit { get => _verticalFit; set => SetLayoutValue(ref _verticalFit, value); }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // Leaves this axis untouched, so that height can follow the content while the width stays
        // with the anchors, as in a scrolling column.
        if (mode == FitMode.Unconstrained) return;
        var rt = SceneObject.RectTransform;
        if (rt is null) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
    }
}
