/*
 * Builds one sample screen of the theme's widgets, with fixed texts and numbers in place of game
 * state. Build makes a canvas and a floor backdrop, puts a window frame on it, then fills the
 * window's body from the tabs at the top down to a toast near the bottom. Each widget comes from
 * its own Create method and is then moved by Place, so the layout is the list of coordinates in
 * Build.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Theme;

/// <summary>A gallery picture of every themed widget on one screen, to check the look at a glance.</summary>
public static class ThemeSheet
{
    /// <summary>
    /// The 0.6 seconds fall after the toast's 0.18 second pop and before its fade starts at 1.58
    /// seconds; a time past 1.93 would find the toast already destroyed.
    /// </summary>
    [GallerySheet("Theme", SettleSeconds = 0.6f)]
    public static void Build(Scene scene)
    {
        var root = new SceneObject("Canvas", rectTransform: true);
        root.AddComponent<Canvas>();
        Ui.Backdrop(root.Transform, "Floor", "Art/Shop/floor");

        bool zh = Gallery.Language == "zh";
        string T(string en, string cn) => zh ? cn : en;
        var panel = WindowFrame.Frame(root.Transform, "Window", T("Theme", "主题"), 680, 1180, FrameLook.ShopOverlay);
        var body = WindowFrame.Body(panel, FrameLook.ShopOverlay);

        var group = body.SceneObject.AddComponent<ToggleGroup>();
        string[] tabs = [T("Snacks", "零食"), T("Boxes", "箱子"), T("Decor", "装饰")];
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = ThemeTab.Create(body, tabs[i], new Vector2(190, 76), group);
            Place(tab.Background.RectTransform, -200 + (i * 200), 510);
            // Switched on only after Create has added the listener, so the change itself repaints
            // the tab as chosen.
            if (i == 0) tab.Toggle.IsOn = true;
        }

        (string Label, ButtonStyle Style)[] buttons = [(T("Merge", "合成"), ButtonStyle.Go), (T("Open", "打开"), ButtonStyle.Caramel), (T("Sell", "出售"), ButtonStyle.Strawberry), (T("Share", "分享"), ButtonStyle.Mint)];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = ThemeButton.Create(body, buttons[i].Label, buttons[i].Style, new Vector2(270, 88));
            // Fills two columns row by row: i = 3 is odd, so x = 145, and 3 / 2 is 1, so y = 300.
            Place(b.Background.RectTransform, i % 2 == 0 ? -145 : 145, 400 - ((i / 2) * 100));
        }
        var notYet = ThemeButton.Create(body, T("Upgrade", "升级"), ButtonStyle.Go, new Vector2(560, 88));
        notYet.Ready = false;
        Place(notYet.Background.RectTransform, 0, 200);

        for (int level = 1; level <= 5; level++)
        {
            // Levels 1 to 5 give snacks 1, 7, 13, 19 and 25, and the badge below repeats the same
            // number.
            var snack = Ui.Image(body, "Snack", ThemeArt.Snack(level * 6 - 5), new Vector2(100, 100));
            Place(snack.RectTransform, -240 + ((level - 1) * 120), 90);
            ThemeBadge.Create(snack.Transform, ThemeBadge.Kind.Level, level * 6 - 5).AtBottomRight(-4);
        }

        var coins = PriceTag.Create(body, Currency.Coin, 12500);
        Place(coins.Background.RectTransform, -190, -10);
        var gems = PriceTag.Create(body, Currency.Diamond, 40);
        // Shows the unaffordable look beside the coin tag, which keeps the state Create gave it.
        gems.SetAffordable(false);
        Place(gems.Background.RectTransform, 0, -10);
        var count = ThemeBadge.Create(body, ThemeBadge.Kind.Count, 3);
        Place(count.Background.RectTransform, 150, -10);
        var dot = ThemeBadge.Create(body, ThemeBadge.Kind.Dot, 0);
        Place(dot.Background.RectTransform, 230, -10);

        var row = ThemeListRow.Create(body, "Art/Icons/boost_earning", T("Double earnings", "双倍收益"), T("All sales pay twice for 10 minutes", "10 分钟内所有售出收入翻倍"), new Vector2(600, ThemeListRow.DefaultHeight));
        Place(row.Background.RectTransform, 0, -130);
        // Parented to the row's right slot, which is 200 wide and 132 - 28 = 104 high, so a 170 x
        // 80 button fits inside.
        var buy = ThemeButton.Create(row.Right, T("Get", "领取"), ButtonStyle.Go, new Vector2(170, 80));
        buy.Label.FontSize = TypeSize.Body;

        var bar = ThemeProgressBar.Create(body, new Vector2(560, 34), 0.62f);
        // The bar never writes its own caption, so this text has to be kept in step with the 0.62
        // by hand.
        bar.Caption.Value = "62 / 100";
        Place(bar.Track.RectTransform, 0, -250);

        string[] icons = ["Art/Icons/shop", "Art/Icons/technology", "Art/Icons/handbook", "Art/Icons/lottery", "Art/Icons/settings"];
        for (int i = 0; i < icons.Length; i++)
        {
            var icon = ThemeIconButton.Create(body, icons[i]);
            Place(icon.Background.RectTransform, -240 + (i * 120), -350);
            if (i == 3) ThemeBadge.Create(icon.Transform, ThemeBadge.Kind.Count, 2).AtTopRight(-6);
        }

        ToastMessage.Show(body, T("Not enough coins yet", "金币还不够"), -460);
    }

    private static void Place(RectTransform rect, float x, float y) => rect.AnchoredPosition = new Vector2(x, y);
}
