namespace SnackShop.Engine.UI;

/// <summary>Resizes its own rect to the minimum or preferred size of its content (text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    public void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    public void SetLayoutVertical() => Fit(1, VerticalFit);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = SceneObject.RectTransform;
        if (rt is null) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectAxis.Horizontal : RectAxis.Vertical, size);
    }
}