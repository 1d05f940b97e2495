using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>
/// Draws a horizontal bar fill as a rounded bar that grows from the left instead of a picture cut off at the fill amount,
/// so both ends stay round at every amount. The image keeps its fill amount; this only turns it into a width.
/// </summary>
public sealed class RoundedFill : Behaviour
{
    /// <summary>The bar's width when full, in its parent's units.</summary>
    public float FullWidth;

    private float _shownAmount = -1f;

    /// <summary>Turns a bar fill, placed at its full size, into a rounded fill growing from its left edge.</summary>
    public static RoundedFill Apply(Image image)
    {
        var rt = image.RectTransform;
        float width = rt.SizeDelta.X;
        // Pin the left edge: move the pivot there and shift the position by the half width it moved.
        var pivot = rt.Pivot;
        rt.AnchoredPosition -= new Vector2((pivot.X * width), 0);
        rt.Pivot = new Vector2(0, pivot.Y);
        image.Type = ImageType.Sliced;
        var fill = image.SceneObject.AddComponent<RoundedFill>();
        fill.FullWidth = width;
        fill.Show(image);
        return fill;
    }

    protected override void OnLateUpdate()
    {
        if (GetComponent<Image>() is { } image && image.FillAmount != _shownAmount)
            Show(image);
    }

    private void Show(Image image)
    {
        _shownAmount = image.FillAmount;
        var rt = image.RectTransform;
        rt.SizeDelta = new Vector2(FullWidth * Mathx.Clamp01(_shownAmount), rt.SizeDelta.Y);
    }
}