using System.Numerics;

namespace SnackShop.Engine.UI;

/// <summary>Clips everything below it to its rect, in drawing and in hit tests. Its own graphic draws unless hidden.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the graphic on the mask's object draws too (off: it only clips).</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    public RectTransform RectTransform => SceneObject.RectTransform!;

    internal bool Contains(Vector3 world)
    {
        var local = RectTransform.InverseTransformPoint(world);
        return RectTransform.Rect.Contains(new Vector2(local.X, local.Y));
    }
}

/// <summary>Clips everything below it to its rect (optionally shrunk by a padding), in drawing and in hit tests.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>Left, bottom, right, top insets of the clip rect.</summary>
    public Vector4 Padding { get; set; }

    public RectTransform RectTransform => SceneObject.RectTransform!;

    internal Rect ClipRect
    {
        get
        {
            var r = RectTransform.Rect;
            return Rect.MinMaxRect(r.XMin + Padding.X, r.YMin + Padding.Y, r.XMax - Padding.Z, r.YMax - Padding.W);
        }
    }

    internal bool Contains(Vector3 world)
    {
        var local = RectTransform.InverseTransformPoint(world);
        return ClipRect.Contains(new Vector2(local.X, local.Y));
    }
}