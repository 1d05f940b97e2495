using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>A small round mark with a number: a red count (new things waiting) or a gold level badge (a snack's level).</summary>
public sealed class ThemeBadge : Behaviour
{
    public enum Kind
    {
        Count,
        Level,
        Dot,
    }

    private int _value;

    public Image Background { get; private set; } = null!;
    public Text Number { get; private set; } = null!;

    /// <summary>The number shown; a count badge of 0 hides itself.</summary>
    public int Value
    {
        get => _value;
        set
        {
            _value = value;
            Number.Value = value > 99 && BadgeKind == Kind.Count ? "99+" : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (BadgeKind == Kind.Count) SceneObject.SetActive(value > 0);
        }
    }

    public Kind BadgeKind { get; private set; }

    public static ThemeBadge Create(Transform parent, Kind kind, int value)
    {
        var (sprite, size, color) = kind switch
        {
            Kind.Level => (ThemeArt.BadgeLevel, new Vector2(48, 48), Palette.TextDark),
            Kind.Dot => (ThemeArt.BadgeDot, new Vector2(28, 28), Palette.TextLight),
            _ => (ThemeArt.BadgeCount, new Vector2(44, 44), Palette.TextLight),
        };
        var background = Ui.Image(parent, "Badge", sprite, size);
        var badge = background.SceneObject.AddComponent<ThemeBadge>();
        badge.Background = background;
        badge.BadgeKind = kind;
        badge.Number = Ui.FillLabel(background.Transform, "Number", "", TypeSize.Badge, color);
        badge.Number.RectTransform.Stretch(6, 4, 6, 4);
        badge.Number.SceneObject.SetActive(kind != Kind.Dot);
        badge.Value = value;
        return badge;
    }

    /// <summary>Pins the badge to the top right corner of its parent, as on an icon.</summary>
    public ThemeBadge AtTopRight(float inset = 6)
    {
        var rect = Background.RectTransform;
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(-inset, -inset);
        return this;
    }

    /// <summary>Pins the badge to the bottom right corner of its parent, where a snack's level goes.</summary>
    public ThemeBadge AtBottomRight(float inset = 6)
    {
        var rect = Background.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0);
        rect.AnchoredPosition = new Vector2(-inset, inset);
        return this;
    }
}