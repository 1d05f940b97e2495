/*
 * Carries per-object layout settings that LayoutUtility reads when a layout asks for sizes. Each
 * setter hands its backing field by reference to SetLayoutValue, so changes should go through the
 * properties and not the fields. Sizes start at -1, which LayoutUtility skips as no opinion, while
 * 0 is a real request.
 */
namespace SnackShop.Engine.UI;

/// <summary>Overrides the sizes a layout group gives its object, or takes it out of the layout. -1 leaves a size to the others.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    private bool _ignoreLayout;
    public bool IgnoreLayout { get => _ignoreLayout; set => SetLayoutValue(ref _ignoreLayout, value); }
    private float _minWidth = -1;
    public float MinWidth { get => _minWidth; set => SetLayoutValue(ref _minWidth, value); }
    private float _minHeight = -1;
    public float MinHeight { get => _minHeight; set => SetLayoutValue(ref _minHeight, value); }
    private float _preferredWidth = -1;
    public float PreferredWidth { get => _preferredWidth; set => SetLayoutValue(ref _preferredWidth, value); }
    private float _preferredHeight = -1;
    public float PreferredHeight { get => _preferredHeight; set => SetLayoutValue(ref _preferredHeight, value); }
    private float _flexibleWidth = -1;
    public float FlexibleWidth { get => _flexibleWidth; set => SetLayoutValue(ref _flexibleWidth, value); }
    private float _flexibleHeight = -1;
    public float FlexibleHeight { get => _flexibleHeight; set => SetLayoutValue(ref _flexibleHeight, value); }
    /// <summary>
    /// Starts above the 0 a LayoutGroup reports by default, so a size set here beats that of a
    /// group on the same object.
    /// </summary>
    private int _layoutPriority = 1;
    public int LayoutPriority { get => _layoutPriority; set => SetLayoutValue(ref _layoutPriority, value); }
}
