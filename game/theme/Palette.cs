using SnackShop.Engine;

namespace SnackShop.Theme;

/// <summary>The shop's colours: cream and wood, strawberry, mint and caramel accents, one green for "do it" and one grey for "can't yet".</summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#FFF4DE");
    public static readonly Color CreamDark = Color.FromHex("#F3E0BC");
    public static readonly Color Paper = Color.FromHex("#FFFBF1");
    public static readonly Color Wall = Color.FromHex("#F7DFB4");
    public static readonly Color Wood = Color.FromHex("#B9794A");
    public static readonly Color WoodLight = Color.FromHex("#E0AC72");
    public static readonly Color WoodDark = Color.FromHex("#7A4A2A");
    public static readonly Color Outline = Color.FromHex("#5A3420");

    public static readonly Color Strawberry = Color.FromHex("#E8505B");
    public static readonly Color StrawberryDark = Color.FromHex("#C73A55");
    public static readonly Color Mint = Color.FromHex("#5FC9A8");
    public static readonly Color MintDark = Color.FromHex("#4BB08F");
    public static readonly Color Caramel = Color.FromHex("#E39B3C");
    public static readonly Color CaramelDark = Color.FromHex("#C87A1E");
    public static readonly Color Gold = Color.FromHex("#FFD23A");
    public static readonly Color Sky = Color.FromHex("#5AC8F0");

    /// <summary>The one colour of an action the player can take now.</summary>
    public static readonly Color Go = Color.FromHex("#4CAF50");
    public static readonly Color GoDark = Color.FromHex("#3A9A3C");

    /// <summary>The one colour of an action that is not possible yet.</summary>
    public static readonly Color Idle = Color.FromHex("#9E9E9E");
    public static readonly Color IdleDark = Color.FromHex("#948F87");

    public static readonly Color TextDark = Color.FromHex("#4A2C17");
    public static readonly Color TextMuted = Color.FromHex("#8E6A4E");
    public static readonly Color TextLight = Color.White;

    /// <summary>Outline drawn round light text that sits on a coloured button or ribbon.</summary>
    public static readonly Color TextShadow = Color.FromHex("#5A3420");

    /// <summary>The battle's dusk: sky, panel and outline.</summary>
    public static readonly Color DuskSky = Color.FromHex("#6A3C9C");
    public static readonly Color DuskPanel = Color.FromHex("#3A2260");
    public static readonly Color DuskOutline = Color.FromHex("#3A2240");

    /// <summary>Plain white: an untinted picture, or text on a dark ground.</summary>
    public static readonly Color White = Color.White;
    public static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>A soft dark shadow under a picture or behind a count.</summary>
    public static readonly Color Shade = new(0, 0, 0, 0.45f);

    /// <summary>Behind a window: the shop dimmed.</summary>
    public static readonly Color Dim = new(0.16f, 0.09f, 0.05f, 0.6f);
}