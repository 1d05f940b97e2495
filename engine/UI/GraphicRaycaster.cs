namespace SnackShop.Engine.UI;

/// <summary>
/// Marks a canvas as taking pointer hits. Every canvas takes them whether or not it has one; a disabled raycaster turns
/// hits off for the graphics that canvas draws (its own sorting group).
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
    /// <summary>Whether the canvas on <paramref name="obj"/> has a raycaster that is switched off.</summary>
    internal static bool Blocks(SceneObject obj) => obj.TryGetComponent(out GraphicRaycaster r) && !r.Enabled;
}