namespace SnackShop.Engine.UI;

/// <summary>Something that tells layout groups how large it wants to be. A value below 0 means "no opinion".</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    /// <summary>Among elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}

/// <summary>
/// Something that places or sizes rects during the layout pass, which runs every frame before drawing:
/// first every controller's horizontal step, parents before children, then every vertical step.
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A layout controller that sizes its own rect (it runs before the groups on the same object).</summary>
public interface ILayoutSelfController : ILayoutController;