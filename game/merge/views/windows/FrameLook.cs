using SnackShop.Engine;
using SnackShop.Theme;

/// <summary>
/// How a <see cref="WindowFrame"/> looks: the shop's cream panel with a close button, or the battle's dusk panel that
/// pops in and must be answered.
/// </summary>
/// <param name="DimCatchesTaps">True for a window whose dim takes the taps itself; false leaves them to the window manager's mask.</param>
/// <param name="RibbonWidth">The ribbon's widest; it is kept 40 narrower than the panel.</param>
public sealed record FrameLook(
    string PanelSprite,
    Color DimColor,
    bool DimCatchesTaps,
    bool PopsIn,
    bool HasClose,
    float RibbonWidth,
    float RibbonHeight,
    float RibbonTop,
    float TitleY,
    float TitleWidth,
    int TitleSize)
{
    public static readonly FrameLook Shop = new(ThemeArt.Panel, Palette.Shade, false, false, true, 460, 86, 8, 38, 400, 34);

    /// <summary>The shop's look for a frame outside the window manager: its dim takes the taps, and it pops in.</summary>
    public static readonly FrameLook ShopOverlay = Shop with { DimCatchesTaps = true, PopsIn = true };

    /// <summary>The shop's look for a notice over the shop that must be answered: its dim takes the taps.</summary>
    public static readonly FrameLook ShopNotice = Shop with { DimCatchesTaps = true, HasClose = false };

    public static readonly FrameLook Dusk = new("Art/Battle/UI/panel_dusk", new Color(0.1f, 0.04f, 0.2f, 0.75f), true, true, false, 480, 100, 10, 44, 420, 40);
}