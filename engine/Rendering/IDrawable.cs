namespace SnackShop.Engine;

/// <summary>
/// Something that adds to the draw list each frame. World drawables are drawn by each camera that sees their layer,
/// sorted by sorting layer, then order, then depth (farther first); screen drawables (overlay canvases) are drawn
/// after all cameras, sorted the same way.
/// </summary>
public interface IDrawable
{
    /// <summary>True for drawables in screen pixels that no camera sees (overlay canvases).</summary>
    bool IsScreenSpace { get; }

    /// <summary>The object layer, tested against a camera's culling mask.</summary>
    int Layer { get; }

    /// <summary>The sorting layer's rank (<see cref="SortingLayers.ValueOf"/>).</summary>
    int SortingLayerValue { get; }

    int SortingOrder { get; }

    /// <summary>World z; greater is farther and drawn earlier among equals.</summary>
    float Depth { get; }

    void Draw(DrawList list, in RenderView view);
}