/*
 * Builds a price display whose parts are children of one background image, and lets callers change
 * its icon and its text colour afterwards. Create makes the images and label and stores them on
 * the component, which the setters then work on.
 */
using System.Globalization;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>A cream pill with a coin or diamond and an amount; the amount turns strawberry when the player can't pay it.</summary>
public sealed class PriceTag : Behaviour
{
    private const float IconSize = 44f;

    /// <summary>
    /// These three stay null until Create assigns them, so a tag has to come from Create before its
    /// setters are used.
    /// </summary>
    public Image Background { get; private set; } = null!;
    public Image Icon { get; private set; } = null!;
    public Text Amount { get; private set; } = null!;

    public static PriceTag Create(Transform parent, Currency currency, string amount, Vector2 size)
    {
        var background = Ui.Image(parent, "PriceTag", ThemeArt.PriceTag, size);
        var tag = background.SceneObject.AddComponent<PriceTag>();
        tag.Background = background;
        tag.Icon = Ui.Image(background.Transform, "Icon", IconOf(currency), new Vector2(IconSize, IconSize));
        tag.Icon.RectTransform.AnchorMin = tag.Icon.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        // Puts the icon 24 from the left edge; the label below starts at 50 to stay clear of it.
        tag.Icon.RectTransform.AnchoredPosition = new Vector2(IconSize / 2 + 2, 2);
        tag.Amount = Ui.FillLabel(background.Transform, "Amount", amount, TypeSize.Body, Palette.TextDark);
        tag.Amount.RectTransform.Stretch(IconSize + 6, 4, 14, 4);
        return tag;
    }

    /// <summary>
    /// Groups thousands and drops decimals the same way in every locale: 12500 reads "12,500".
    /// </summary>
    public static PriceTag Create(Transform parent, Currency currency, double amount) =>
        Create(parent, currency, amount.ToString("N0", CultureInfo.InvariantCulture), new Vector2(180, 52));

    public static string IconOf(Currency currency) => currency == Currency.Diamond ? ThemeArt.Diamond : ThemeArt.Coin;

    public void SetCurrency(Currency currency) => Ui.SetSprite(Icon, IconOf(currency));

    /// <summary>Shows whether the player has enough to pay.</summary>
    public void SetAffordable(bool affordable) => Amount.Color = affordable ? Palette.TextDark : Palette.StrawberryDark;
}
