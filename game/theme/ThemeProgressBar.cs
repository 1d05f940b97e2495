using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>A rounded bar in a wooden track; the fill grows from the left with <see cref="Value"/> (0 to 1), with an optional text on top.</summary>
public sealed class ThemeProgressBar : Behaviour
{
    private float _value;

    public Image Track { get; private set; } = null!;
    public Image Fill { get; private set; } = null!;
    public Text Caption { get; private set; } = null!;

    public float Value
    {
        get => _value;
        set
        {
            _value = Mathx.Clamp01(value);
            var rect = Fill.RectTransform;
            rect.AnchorMax = new Vector2(_value, 1);
            // A sliver narrower than the rounded ends would draw its corners crossed: hide it instead.
            Fill.Enabled = _value * Track.RectTransform.Size.X >= Fill.RectTransform.Size.Y * 0.8f || _value >= 1f;
        }
    }

    public static ThemeProgressBar Create(Transform parent, Vector2 size, float value, bool caramel = false)
    {
        var track = Ui.Image(parent, "Progress", ThemeArt.ProgressBack, size);
        var bar = track.SceneObject.AddComponent<ThemeProgressBar>();
        bar.Track = track;
        var fillRect = Ui.Centred(track.Transform, "Fill", Vector2.Zero);
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = Vector2.One;
        fillRect.Pivot = new Vector2(0, 0.5f);
        fillRect.OffsetMin = Vector2.Zero;
        fillRect.OffsetMax = Vector2.Zero;
        bar.Fill = fillRect.SceneObject.AddComponent<Image>();
        Ui.SetSprite(bar.Fill, caramel ? ThemeArt.ProgressFillCaramel : ThemeArt.ProgressFill);
        bar.Fill.RaycastTarget = false;
        bar.Caption = Ui.FillLabel(track.Transform, "Caption", "", Math.Min(TypeSize.Small, (int)(size.Y * 0.7f)), Palette.TextLight);
        bar.Value = value;
        return bar;
    }
}