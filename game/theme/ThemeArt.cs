namespace SnackShop.Theme;

/// <summary>Resource paths of the theme's pictures.</summary>
public static class ThemeArt
{
    public const string Panel = "Art/UI/panel";
    public const string PanelInner = "Art/UI/panel_inner";
    public const string Ribbon = "Art/UI/ribbon";
    public const string Close = "Art/UI/btn_close";
    public const string ButtonGo = "Art/UI/btn_green";
    public const string ButtonCaramel = "Art/UI/btn_caramel";
    public const string ButtonStrawberry = "Art/UI/btn_strawberry";
    public const string ButtonMint = "Art/UI/btn_mint";
    public const string ButtonIdle = "Art/UI/btn_grey";
    public const string TabOn = "Art/UI/tab_on";
    public const string TabOff = "Art/UI/tab_off";
    public const string BadgeCount = "Art/UI/badge_count";
    public const string BadgeDot = "Art/UI/badge_dot";
    public const string BadgeLevel = "Art/UI/badge_level";
    public const string PriceTag = "Art/UI/price_tag";
    public const string ListRow = "Art/UI/list_row";
    public const string ProgressBack = "Art/UI/progress_bg";
    public const string ProgressFill = "Art/UI/progress_fill";
    public const string ProgressFillCaramel = "Art/UI/progress_fill_caramel";
    public const string IconButton = "Art/UI/icon_button";
    public const string Toast = "Art/UI/toast";
    public const string Dim = "Art/UI/dim";
    public const string Coin = "Art/Icons/coin";
    public const string Diamond = "Art/Icons/diamond";
    public const string Star = "Art/Icons/exp_star";

    /// <summary>
    /// The picture of snack level <paramref name="level"/>: the sprite settings' snack folder and the element row's
    /// <c>IconName</c>, the level held to the table's first and last row.
    /// </summary>
    public static string Snack(int level)
    {
        var table = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>();
        int count = table?.Count ?? 0;
        var row = count == 0 ? null : table![Math.Clamp(level, 1, count)];
        return row == null ? $"Art/Snacks/snack_{level:00}" : Snack(row);
    }

    /// <summary>The picture named by an element row.</summary>
    public static string Snack(GameConfig.ElemtValue row) => (SpriteConfig.Instance?.TankAtlas ?? "Art/Snacks/") + row.IconName;
}