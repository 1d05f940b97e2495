/*
 * Turns a list of points into image bars, one for each neighbouring pair. SetPositions creates
 * bars only when it runs short and hides the surplus, so bars are reused between paths.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Draws a link path on the board's canvas as a chain of rounded bars through the given points.</summary>
public class LinkPath : Behaviour
{
    const float Thickness = 14f;

    public Color color = SnackShop.Theme.Palette.Caramel;

    readonly List<Image> bars = [];

    public int PositionCount { get; private set; }

    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        PositionCount = points.Count;
        // Zero points would give -1, so the floor keeps it at 0; a single point draws nothing
        // either.
        var needed = Math.Max(0, points.Count - 1);
        while (bars.Count < needed) bars.Add(NewBar());
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            if (i >= needed)
            {
                bar.SceneObject.SetActive(false);
                continue;
            }
            var a = new Vector2(points[i].X, points[i].Y);
            var b = new Vector2(points[i + 1].X, points[i + 1].Y);
            var rect = bar.RectTransform;
            rect.AnchoredPosition = (a + b) * 0.5f;
            var d = b - a;
            // The bar is an unrotated box, so segments must run along one axis. A 100-long
            // horizontal one becomes 114 by 14, and the overlap fills the corners.
            rect.SizeDelta = new Vector2(MathF.Abs(d.X) + Thickness, MathF.Abs(d.Y) + Thickness);
            bar.SceneObject.SetActive(true);
        }
    }

    public void Clear() => SetPositions([]);

    Image NewBar()
    {
        var image = Ui.Image(Transform, "Segment", SnackShop.Theme.ThemeArt.ProgressFillCaramel, Vector2.Zero);
        image.Color = color;
        return image;
    }
}
