using SnackShop.Engine;

/// <summary>The merge game's colours: cream and wood with strawberry, mint and caramel, one green for "do it" and one grey for "can't yet".</summary>
public static class ShopColors
{
    public static readonly Color Cream = Color.FromHex("#fff4dc");
    public static readonly Color Wood = Color.FromHex("#b9794a");
    public static readonly Color DarkWood = Color.FromHex("#7a4a2a");
    public static readonly Color Floor = Color.FromHex("#e9c896");
    public static readonly Color Wall = Color.FromHex("#f7dfb4");
    public static readonly Color Strawberry = Color.FromHex("#e8505b");
    public static readonly Color Mint = Color.FromHex("#5fc9a8");
    public static readonly Color Caramel = Color.FromHex("#e39b3c");
    public static readonly Color Go = Color.FromHex("#4caf50");
    public static readonly Color CantYet = Color.FromHex("#9e9e9e");
    public static readonly Color Ink = Color.FromHex("#4a2c17");
    public static readonly Color Gold = Color.FromHex("#ffc629");
    public static readonly Color Diamond = Color.FromHex("#5ec8f2");
    public static readonly Color White = Color.FromHex("#ffffff");
    public static readonly Color Shade = new(0, 0, 0, 0.45f);
    public static readonly Color Red = new(1, 0, 0, 1);
}