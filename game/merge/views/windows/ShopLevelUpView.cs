/*
 * Lists the shop levels in a scrolling window, those above the current level first. BuildTemplate
 * makes a fixed set of rows, and RefreshView sorts the levels and hands one to each row through
 * SetLevel. A row keeps the data of its own level and of the one below, which holds the price and
 * the snack cap needed to move up. Its button calls ShopController.LevelUp; on the level-up event
 * a row redraws itself, while the order of levels is set only in RefreshView.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The shop level-up window: every shop level, the next one first, with its rates and the level-up button.</summary>
public class ShopLevelUpView : UIWindow
{
    public List<ShopLevelUpItem> items = [];

    public const string TemplatePath = "Prefabs/UI/ShopLevelUp/ShopLevelUpView";
    const float RowHeight = 124;

    /// <summary>
    /// Two passes keep the data's own order within each group: with levels 1 to 8 in order and the
    /// shop at 3, the rows read 4, 5, 6, 7, 8, 1, 2, 3.
    /// </summary>
    public override void RefreshView()
    {
        base.RefreshView();
        var shop = ShopController.Ins;
        int level = shop.CurShopLevel;
        var order = new List<ShopLevelData>();
        foreach (var d in shop.shopLevelDatas)
            if (d.Level > level)
                order.Add(d);
        foreach (var d in shop.shopLevelDatas)
            if (d.Level <= level)
                order.Add(d);
        for (int i = 0; i < items.Count; i++)
        {
            // Rows beyond the data are hidden; levels beyond the last row are not shown.
            bool shown = i < order.Count;
            Ui.SetVisible(items[i], shown);
            if (shown)
                items[i].SetLevel(order[i].Level);
        }
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<ShopLevelUpView>("ShopLevelUpView", "ui/shop_level_title", 660, 1120);
        view.mask = true;
        var scroll = LoopList.Viewport(parts.Panel, "Levels", 330, 590, 620, 1000);
        for (int i = 0; i < 8; i++)
        {
            // Rows are placed by their centres, at 62, 186 and so on; a height of 116 in a step of
            // 124 leaves a gap of 8.
            var row = ShopLevelUpItem.Build(scroll.Content!, i * RowHeight + RowHeight / 2, 600, RowHeight - 8);
            view.items.Add(row);
        }
        // Must use the same row count as the loop above: 8 rows of 124 give 992.
        scroll.Content!.SizeDelta = new System.Numerics.Vector2(620, 8 * RowHeight);
        return parts.Root;
    }
}

/// <summary>One shop level in the level-up window: reached, next (with its price) or still locked.</summary>
public class ShopLevelUpItem : GameBehaviour
{
    public Text level_lab = null!, old_cha_lab = null!, old_dis_lab = null!, old_ear_lab = null!;
    public Text new_cha_lab = null!, new_dis_lab = null!, new_ear_lab = null!, cost_lab = null!;
    public TermText unlock_lab = null!, des_lab = null!;
    public Image image = null!, mask = null!;
    public SceneObject lvup_btn = null!, lock_btn = null!;
    /// <summary>
    /// Both stay null until SetLevel, and pre_info is also null when there is no level below.
    /// </summary>
    ShopLevelData? info, pre_info;

    /// <summary>The shop level the row shows; 0 before it is set.</summary>
    public int Level => info?.Level ?? 0;

    /// <summary>
    /// A hidden row needs no level-up event, since RefreshView calls SetLevel on each row it shows.
    /// </summary>
    public override bool ListenEventOnlyActive => true;

    public void SetLevel(int lv)
    {
        info = ShopController.Ins.GetShopLevelData(lv);
        pre_info = ShopController.Ins.GetShopLevelData(lv - 1);
        UpdateView();
    }

    public static string Charm(ShopLevelData? d) => Signed("+", d?.StoreLevelInfo.CharmRate ?? 0);

    /// <summary>
    /// The sign is only text put before the rate; a missing level or missing buff counts as a rate
    /// of 0.
    /// </summary>
    public static string Discount(ShopLevelData? d) => Signed("-", d?.DiscountVo?.BuffEffect ?? 0);

    public static string Earnings(ShopLevelData? d) => Signed("+", d?.EarningVo?.BuffEffect ?? 0);

    /// <summary>A rate with its sign, a rate of 0 included.</summary>
    public static string Signed(string sign, float rate) => sign + Extend.RateToString(rate);

    /// <summary>
    /// Runs both from SetLevel and on the level-up event, so each path must set again whatever
    /// another may have left visible. A row without a level is left as it is.
    /// </summary>
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void UpdateView()
    {
        if (info == null)
            return;
        int store = ShopController.Ins.CurShopLevel;
        level_lab.Value = TextConfig.GetLevelString(info.Level);
        mask.Enabled = false;
        image.Sprite = Ui.Sprite(info.StoreLevelInfo.Preview) ?? Ui.Sprite("Art/Shop/counter");
        des_lab.Set(info.StoreLevelInfo.DesKey);
        if (info.Level > store)
        {
            // Shades the levels past the next one: with the shop at 3, level 4 stays clear and
            // level 5 is shaded.
            mask.Enabled = info.Level > store + 1;
            SetRates(new_cha_lab, new_dis_lab, new_ear_lab, info, true);
            // For a level ahead, the upper line shows the rates of the level below it and the
            // lower line its own.
            SetRates(old_cha_lab, old_dis_lab, old_ear_lab, pre_info, true);
            // The condition is the cap of the level below: if that is 12, a best snack of 11 keeps
            // the row locked and 12 opens it.
            if (pre_info != null && GameController.Ins.CurMaxSnackLevel < pre_info.MaxSnackLv)
            {
                Ui.SetVisible(lvup_btn, false);
                Ui.SetVisible(lock_btn, true);
                unlock_lab.Set("unlcok_shop_lab", "level", pre_info.MaxSnackLv.ToString());
                Ui.SetVisible(cost_lab, false);
                return;
            }
            // The price is stored with the level being left, so the row of level 4 shows the cost
            // of level 3.
            cost_lab.Value = Extend.NumberToString(pre_info?.Cost ?? 0, false);
            Ui.SetVisible(cost_lab, true);
            // Every level ahead whose condition is met offers the button; it raises the shop by one level.
            Ui.SetVisible(lvup_btn, true);
            Ui.SetVisible(lock_btn, false);
            // This label lies over the price, so a condition shown earlier has to be cleared.
            unlock_lab.Set("");
            return;
        }
        // A level already reached has nothing to compare, so its own rates go in the upper line
        // and the lower one is hidden.
        SetRates(new_cha_lab, new_dis_lab, new_ear_lab, info, false);
        SetRates(old_cha_lab, old_dis_lab, old_ear_lab, info, true);
        Ui.SetVisible(cost_lab, false);
        Ui.SetVisible(lvup_btn, false);
        Ui.SetVisible(lock_btn, false);
        unlock_lab.Set(info.Level == store ? "ui/current" : "");
    }

    /// <summary>
    /// Writes the texts even when hiding them; a null level gives rates of 0.
    /// </summary>
    static void SetRates(Text charm, Text discount, Text earnings, ShopLevelData? d, bool shown)
    {
        Ui.SetVisible(charm, shown);
        Ui.SetVisible(discount, shown);
        Ui.SetVisible(earnings, shown);
        charm.Value = Charm(d);
        discount.Value = Discount(d);
        earnings.Value = Earnings(d);
    }

    public static ShopLevelUpItem Build(Transform parent, float y, float w, float h)
    {
        var bg = Ui.Image(parent, "Level", "Art/UI/list_row", w / 2, y, w, h);
        var item = bg.SceneObject.AddComponent<ShopLevelUpItem>();
        var t = bg.Transform;
        item.image = Ui.Image(t, "Preview", null, 62, h / 2 - 8, 88, 88);
        item.level_lab = Ui.Label(t, "Name", "", 62, h - 16, 100, 26, 22, Palette.White);
        item.level_lab.OutlineWidth = 2;
        item.level_lab.OutlineColor = Palette.TextDark;
        // The description runs from the picture to the button column and shrinks to fit a long language.
        item.des_lab = TermText.Label(t, "", 270, 24, 296, 32, 20, Palette.TextDark);
        // Called once the label has its font size, because FitInto takes that as the upper limit:
        // here from 20 down to 12.
        FitInto(item.des_lab.SceneObject.GetComponent<Text>()!, 12);
        // Each rate column is marked by its icon: customers' charm, the price discount, the earnings boost.
        string[] icons = ["Art/Icons/charm", "Art/Icons/tech_discount", "Art/Icons/tech_earning"];
        for (int c = 0; c < icons.Length; c++)
            Ui.Image(t, "RateIcon" + c, icons[c], RateColumn(c) - 46, 74, 28, 28);
        item.old_cha_lab = Ui.Label(t, "OldCharm", "", RateColumn(0), 58, 70, 26, 20, Palette.Idle);
        item.old_dis_lab = Ui.Label(t, "OldDiscount", "", RateColumn(1), 58, 70, 26, 20, Palette.Idle);
        item.old_ear_lab = Ui.Label(t, "OldEarnings", "", RateColumn(2), 58, 70, 26, 20, Palette.Idle);
        item.new_cha_lab = Ui.Label(t, "Charm", "", RateColumn(0), 88, 70, 26, 22, Palette.Go);
        item.new_dis_lab = Ui.Label(t, "Discount", "", RateColumn(1), 88, 70, 26, 22, Palette.Go);
        item.new_ear_lab = Ui.Label(t, "Earnings", "", RateColumn(2), 88, 70, 26, 22, Palette.Go);
        item.cost_lab = Ui.Label(t, "Cost", "", 510, 28, 150, 30, 24, Palette.TextDark);
        // The row's level is not passed on: ShopController decides which level comes next.
        var up = Ui.Button(t, "LevelUp", "Art/UI/btn_green", 510, 78, 150, 64, static () => ShopController.Ins.LevelUp());
        TermText.Label(up.Transform, "ui/level_up", 75, 32, 140, 50, 24, Palette.White);
        item.lvup_btn = up.SceneObject;
        // Has the place and size of the level-up button; UpdateView shows one of the two, or
        // neither for a reached level.
        var locked = Ui.Image(t, "Locked", "Art/UI/btn_grey", 510, 78, 150, 64);
        Ui.Image(locked.Transform, "Lock", "Art/UI/lock", 75, 32, 40, 40);
        item.lock_btn = locked.SceneObject;
        // The condition or "current level" sits over the button column, where the price would be.
        item.unlock_lab = TermText.Label(t, "", 510, 26, 150, 38, 18, Palette.Strawberry);
        FitInto(item.unlock_lab.SceneObject.GetComponent<Text>()!, 11);
        // The shade takes the row's own rounded shape so no square corners stick out past its border.
        item.mask = Ui.Image(t, "Mask", "Art/UI/list_row", w / 2, h / 2, w, h);
        item.mask.Color = new Color(0.3f, 0.25f, 0.2f, 0.35f);
        item.mask.Enabled = false;
        return item;
    }

    /// <summary>
    /// Column centres at 200, 292 and 384; the icons stand 46 to the left of them.
    /// </summary>
    static float RateColumn(int column) => 200 + column * 92;

    static void FitInto(Text text, int minSize)
    {
        text.BestFit = true;
        text.BestFitMinSize = minSize;
        text.BestFitMaxSize = text.FontSize;
    }
}
