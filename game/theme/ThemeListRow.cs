using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>
/// One row of a list window: a paper card with an icon well on the left, a title and a line of detail
/// in the middle, and room for a button or price tag on the right (<see cref="Right"/>).
/// </summary>
public sealed class ThemeListRow : Behaviour
{
    public const float DefaultHeight = 132f;
    private const float WellSize = 104f;
    private const float RightWidth = 200f;

    public Image Background { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    public Text Title { get; private set; } = null!;
    public Text Detail { get; private set; } = null!;

    /// <summary>The slot on the right for the row's action.</summary>
    public RectTransform Right { get; private set; } = null!;

    public static ThemeListRow Create(Transform parent, string icon, string title, string detail, Vector2 size)
    {
        var background = Ui.Image(parent, "Row", ThemeArt.ListRow, size, raycast: true);
        var row = background.SceneObject.AddComponent<ThemeListRow>();
        row.Background = background;

        var well = Ui.Image(background.Transform, "Well", ThemeArt.PanelInner, new Vector2(WellSize, WellSize));
        well.RectTransform.AnchorMin = well.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        well.RectTransform.AnchoredPosition = new Vector2(WellSize / 2 + 14, 2);
        row.Icon = Ui.Image(well.Transform, "Icon", icon, new Vector2(WellSize - 16, WellSize - 16));
        row.Icon.PreserveAspect = true;

        float left = WellSize + 30;
        row.Title = Ui.FillLabel(background.Transform, "Title", title, TypeSize.Body, Palette.TextDark, TextAnchor.LowerLeft);
        row.Title.RectTransform.Stretch(left, size.Y / 2, RightWidth + 16, 14);
        row.Detail = Ui.FillLabel(background.Transform, "Detail", detail, TypeSize.Small, Palette.TextMuted, TextAnchor.UpperLeft);
        row.Detail.RectTransform.Stretch(left, 14, RightWidth + 16, size.Y / 2 + 4);

        row.Right = Ui.Centred(background.Transform, "Right", new Vector2(RightWidth, size.Y - 28));
        row.Right.AnchorMin = row.Right.AnchorMax = new Vector2(1, 0.5f);
        row.Right.AnchoredPosition = new Vector2(-RightWidth / 2 - 14, 2);
        return row;
    }
}