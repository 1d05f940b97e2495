/*
 * Draws the element store as a scrolling list under the video offer and the technology bar, and
 * turns taps on its rows into purchases. StoreView.UpdateView binds list index i to level i + 1
 * and hands the row its goods; the row compares its level with the shop's gold and diamond limits
 * to choose lock, video, diamonds or gold. That choice stays in the row's buyType, and a tap on
 * StoreBuyButton climbs to the row, whose OnClickBuy sends level and buyType to ShopController. A
 * tap on the row itself only changes StoreView's selection, which the purchase does not read.
 */
using Orvo.Analysis;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The element store panel: one row per snack level with its payment kind, price and bars.</summary>
public class StoreView : View
{
    public const string PanelName = "StoreView";
    public const float RowHeight = 118;
    const float OfferHeight = 118;
    /// <summary>
    /// A technology card of 136 plus 8 makes 144. Build takes this off the list's height, so a
    /// taller card shortens the list by itself.
    /// </summary>
    const float BarHeight = TechnologyBarView.ItemHeight + 8;
    public ScrollLoop scrollLoop = null!;
    public SceneObject itemPrefab = null!;
    /// <summary>
    /// Null until the first selection, and again if GetGoodsByLevel has nothing for the level asked
    /// for. Closing the panel does not reset it, so a reopened store keeps its selection unless a
    /// free offer moves it.
    /// </summary>
    Goods? currentItem;

    /// <summary>The selected level; 0 before the first selection.</summary>
    public int CurrentLevel => currentItem?.level ?? 0;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Opening the store counts as looking at the newest level: HasUnseenNewElement is false
        // from here until newElementFlag changes.
        StoreFreeTag.MarkNewElementSeen(GetModel<StoreModel>());
        UpdateView();
        if (ShopController.Ins.CanBuyElementByFree())
        {
            // UpdateView selects a level only when none is selected, so a free offer has to bring
            // the list to its level here. If that level is selected already, the call returns
            // early and the list is not scrolled.
            SelectCurElement(ShopController.Ins.MaxGlodCanBuyLevel);
            AnalysisManager.Instance.Event("RewardVideo", "Type", "Shop", "State", "Ready");
        }
    }

    [ListenEventType(ShopEvent.OnLastFreeTimeChange)]
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    [ListenEventType(TechnologyEvent.OnCurLevelUpdate)]
    public void UpdateView()
    {
        // The rows are counted from the config table, not from what the shop sells, so levels out
        // of reach are listed too and drawn as locked. Without the table the list is empty.
        int count = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?.Count ?? 0;
        scrollLoop.InitChilds(count, itemPrefab, (i, obj) =>
        {
            // Indexes start at 0 and levels at 1, so index 0 shows level 1. A level without goods
            // leaves its row as it was.
            if (ShopController.Ins.GetGoodsByLevel(i + 1) is { } goods)
                obj.GetComponentInChildren<StoreItemView>(true)?.SetData(goods, this);
        });
        // Only a fill with nothing selected picks a level; later refreshes make no SetIndex call,
        // so a price change does not send the player back to the selection.
        if (currentItem == null)
            SelectCurElement(ShopController.Ins.MaxGlodCanBuyLevel);
    }

    public void SelectCurElement(int level)
    {
        // Without this return, choosing the selected level again would scroll the list back to it
        // after the player has moved away.
        if (currentItem?.level == level)
            return;
        currentItem = ShopController.Ins.GetGoodsByLevel(level);
        // SetIndex counts from 0: level 7 is index 6.
        scrollLoop.SetIndex(level - 1);
    }

    /// <summary>
    /// Serves a tapped row, which is in view already, so the list is not scrolled.
    /// </summary>
    public void SelectCurElement(Goods goods) => currentItem = goods;

    public static StoreView Build(Transform parent, float w, float h)
    {
        var root = Ui.Node(parent, PanelName, w / 2, h / 2, w, h);
        var view = root.AddComponent<StoreView>();
        StoreRewardItem.Build(root.Transform, w / 2, OfferHeight / 2, w - 20, OfferHeight - 8);
        // The technologies' next levels ride along the top of the snack list, a tap away while buying snacks.
        TechnologyBarView.Build(root.Transform, w / 2, OfferHeight + BarHeight / 2, w - 20, BarHeight);
        // The offer takes 118, the bar 144 and the gap 12, so h = 1000 leaves 726. Centred at 1000
        // - 363 = 637, the list runs from 274 to the bottom edge.
        float listHeight = h - OfferHeight - BarHeight - 12;
        view.scrollLoop = LoopList.Build(root.Transform, "List", w / 2, h - listHeight / 2, w, listHeight);
        view.itemPrefab = LoopList.Template(root.Transform, "RowTemplate", w, RowHeight);
        // The row is smaller than its slot, which leaves 10 at each side and 4 above and below.
        StoreItemView.Build(view.itemPrefab.Transform, w / 2, RowHeight / 2, w - 20, RowHeight - 8);
        return view;
    }
}

/// <summary>One row of the element store.</summary>
public class StoreItemView : View, IPointerClickHandler
{
    public Image bg = null!, elementSprite = null!, icon = null!, buy = null!, lockImage = null!, power = null!, rate = null!;
    /// <summary>The snack's silhouette behind its picture, from the same sprite.</summary>
    public Image? shadowSprite;
    /// <summary>Payment icons: 0 gold, 1 diamonds, 2 video; the last one is the lock.</summary>
    public Sprite?[] buyTypeSprites = [];
    /// <summary>Buy-button backs: 0 gold, 1 diamonds, 2 free.</summary>
    public Sprite?[] buySprites = [];
    public Text level = null!, nameLab = null!, tag = null!;
    public PriceTextCtr cost = null!;
    /// <summary>The buy button; a tap on it buys the row's level as its payment kind.</summary>
    public StoreBuyButton buybtn = null!;
    Goods? elemt;
    StoreView? storeView;
    /// <summary>
    /// Chosen by UpdateView along with the price it draws, and read by OnClickBuy. A locked row
    /// leaves the former value in place, but its buy button is hidden.
    /// </summary>
    BuyType buyType;

    /// <summary>
    /// One row object can be bound again to another level, so UpdateView has to reset whatever the
    /// former level left visible.
    /// </summary>
    public void SetData(Goods data, StoreView owner)
    {
        elemt = data;
        storeView = owner;
        UpdateView();
    }

    /// <summary>
    /// Four cases, tested in order. With a gold limit of 5 and a diamond limit of 7, level 8 is
    /// locked, 6 and 7 cost diamonds, 5 is free while the shop offers a video and costs gold
    /// otherwise, and 1 to 4 cost gold.
    /// </summary>
    public void UpdateView()
    {
        if (elemt == null)
            return;
        var shop = ShopController.Ins;
        int lv = elemt.level;
        var row = elemt.Vo;
        level.Value = lv.ToString();
        nameLab.Value = row.SanckName;
        power.FillAmount = row.PowerPrecent;
        rate.FillAmount = row.RatePrecent;
        // Hidden up front because only the gold case can show it, and the other cases return
        // before they get there.
        Ui.SetVisible(tag, false);
        // If the picture cannot be loaded, the row keeps the one it had.
        if (Resources.Load<Sprite>(spriteAtlas + row.IconName) is { } picture)
        {
            elementSprite.Sprite = picture;
            if (shadowSprite != null)
                shadowSprite.Sprite = picture;
        }
        // The tint follows the player's highest level, while the lock below follows the shop's
        // diamond limit; the two are tested separately.
        bool reached = lv <= GetModel<GameModel>().MaxElementLevel;
        bg.Color = reached ? Palette.White : new Color(0.85f, 0.82f, 0.78f, 1);
        elementSprite.Color = reached ? Palette.White : new Color(0.2f, 0.2f, 0.2f, 0.9f);
        // Has to come first: a level past the diamond limit would otherwise fall through to a case
        // that puts a price on it.
        if (lv > shop.MaxDimondCanBuyLevel)
        {
            if (buyTypeSprites.Length > 0)
                icon.Sprite = buyTypeSprites[^1];
            cost.SetText("");
            Ui.SetVisible(buy, false);
            Ui.SetVisible(lockImage, true);
            return;
        }
        Ui.SetVisible(lockImage, false);
        Ui.SetVisible(buy, true);
        // Only the best gold level can be free. The gold case would accept it too, so this test
        // must stay ahead of it.
        if (lv == shop.MaxGlodCanBuyLevel && shop.CanBuyElementByFree())
        {
            cost.SetText("FREE");
            buyType = BuyType.AdReward;
            SetBuyTypeIcon(icon, buyType);
            SetBuySprite(2);
            return;
        }
        if (lv > shop.MaxGlodCanBuyLevel)
        {
            cost.SetValue(BuyType.Dimond, new System.Numerics.BigInteger(row.sanckDemond), true);
            buyType = BuyType.Dimond;
            SetBuySprite(1);
            SetBuyTypeIcon(icon, buyType);
            return;
        }
        // The tag only labels the discount. The price shown is elemt.currentPrice as it stands,
        // with no reduction made here.
        if (GetModel<TechnologyModel>().GetCurTechnologyVo(TechnologyType.Discount) is { } discount)
        {
            tag.Value = Goods.DiscountText(discount.BuffEffect);
            Ui.SetVisible(tag, true);
        }
        cost.SetValue(BuyType.Glod, elemt.currentPrice, true);
        buyType = BuyType.Glod;
        SetBuySprite(0);
        SetBuyTypeIcon(icon, buyType);
    }

    /// <summary>
    /// An index past the end leaves the button's back as it was. Nothing guards against a negative
    /// one; the callers pass 0, 1 or 2.
    /// </summary>
    void SetBuySprite(int index)
    {
        if (index < buySprites.Length)
            buy.Sprite = buySprites[index];
    }

    /// <summary>The element atlas: the folder of the snack pictures.</summary>
    static string spriteAtlas => SpriteConfig.Instance?.TankAtlas ?? "";

    public void SetBuyTypeIcon(Image image, BuyType type)
    {
        // The enum's number is the array index, so the values of BuyType and the order of
        // buyTypeSprites must agree.
        int i = (int)type;
        if (i >= 0 && i < buyTypeSprites.Length)
            image.Sprite = buyTypeSprites[i];
    }

    /// <summary>The store marks no row as new: its tab carries the mark.</summary>
    public void UpdateNewTagState()
    {
    }

    public void OnClickBuy()
    {
        if (elemt == null)
            return;
        // Asks for the payment kind last drawn, so the request matches what the row showed; the
        // redraw then picks up whatever the purchase changed.
        ShopController.Ins.BuyElement(elemt.level, buyType, BuyOut.Shop);
        UpdateView();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // Rows past the diamond limit are drawn locked and cannot be selected.
        if (elemt != null && elemt.level <= ShopController.Ins.MaxDimondCanBuyLevel)
            storeView?.SelectCurElement(elemt);
    }

    public static StoreItemView Build(Transform parent, float x, float y, float w, float h)
    {
        var bg = Ui.Image(parent, "Row", "Art/UI/list_row", x, y, w, h, raycast: true);
        var item = bg.SceneObject.AddComponent<StoreItemView>();
        item.bg = bg;
        var t = bg.Transform;
        // The order matters: SetBuyTypeIcon indexes by BuyType's number and the locked case takes
        // the last entry, so another payment icon must go before the lock.
        item.buyTypeSprites = [Ui.Sprite("Art/Icons/coin"), Ui.Sprite("Art/Icons/diamond"), Ui.Sprite("Art/Icons/video"), Ui.Sprite("Art/UI/lock")];
        item.buySprites = [Ui.Sprite("Art/UI/btn_green"), Ui.Sprite("Art/UI/btn_mint"), Ui.Sprite("Art/UI/btn_strawberry")];
        // Sits 5 to the right of and 5 below the snack and is created before it, so it shows past
        // the picture's edge as a shadow.
        item.shadowSprite = Ui.Image(t, "Silhouette", null, 75, h / 2 + 5, 92, 92);
        item.shadowSprite.Color = new Color(0.35f, 0.2f, 0.1f, 0.25f);
        item.elementSprite = Ui.Image(t, "Snack", null, 70, h / 2, 92, 92);
        var badge = Ui.Image(t, "Badge", "Art/UI/badge_level", 28, 24, 40, 40);
        item.level = Ui.Label(badge.Transform, "Level", "", 20, 20, 40, 30, 20, Palette.White);
        item.level.OutlineWidth = 2;
        item.level.OutlineColor = Palette.TextDark;
        // A long name shrinks to fit before the discount tag instead of losing its end.
        item.nameLab = Ui.Label(t, "Name", "", 217, 28, 184, 34, 24, Palette.TextDark, TextAnchor.MiddleLeft);
        item.nameLab.BestFit = true;
        item.nameLab.BestFitMinSize = 14;
        item.nameLab.BestFitMaxSize = 24;
        Ui.Image(t, "PowerIcon", "Art/Icons/plus", 140, 66, 22, 22);
        var powerBack = Ui.Image(t, "Power", "Art/UI/progress_bg", 235, 66, 160, 18);
        // A fill of 156 by 14 in a back of 160 by 18 leaves a rim of 2 all round.
        item.power = Ui.Image(powerBack.Transform, "Fill", "Art/UI/progress_fill", 80, 9, 156, 14);
        RoundedFill.Apply(item.power);
        Ui.Image(t, "RateIcon", "Art/Icons/arrow_up", 140, 90, 22, 22);
        var rateBack = Ui.Image(t, "Rate", "Art/UI/progress_bg", 235, 90, 160, 18);
        item.rate = Ui.Image(rateBack.Transform, "Fill", "Art/UI/progress_fill_caramel", 80, 9, 156, 14);
        RoundedFill.Apply(item.rate);
        // The name spans 125 to 309 and the tag starts at 315, so widening one means moving the
        // other.
        item.tag = Ui.Label(t, "Tag", "", 370, 28, 110, 28, 18, Palette.Strawberry);
        item.buy = Ui.Image(t, "Buy", "Art/UI/btn_green", w - 100, h / 2, 170, 76, raycast: true);
        item.buybtn = item.buy.SceneObject.AddComponent<StoreBuyButton>();
        item.icon = Ui.Image(item.buy.Transform, "Pay", "Art/Icons/coin", 30, 38, 36, 36);
        var cost = Ui.Label(item.buy.Transform, "Cost", "", 100, 38, 120, 40, 24, Palette.White);
        item.cost = cost.SceneObject.AddComponent<PriceTextCtr>();
        // Shares the buy button's centre, since UpdateView shows either one or the other.
        item.lockImage = Ui.Image(t, "Lock", "Art/UI/lock", w - 100, h / 2, 56, 56);
        return item;
    }
}

/// <summary>The buy button of a store row.</summary>
public class StoreBuyButton : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        // A tap can land within the 0.12 seconds of the last squash. Stopping that tween keeps two
        // of them from pulling at the scale, and the new one ends at 1 wherever it starts.
        Transform.KillTweens();
        ValueTweens.Sequence(Transform)
            .Append(Transform.ScaleTo(0.9f, 0.06f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, 0.06f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        // The row is looked up at the tap, so a button copied with its template serves the row it
        // sits in.
        SceneObject.GetComponentInParent<StoreItemView>()?.OnClickBuy();
    }
}
