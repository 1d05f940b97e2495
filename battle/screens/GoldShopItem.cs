/*
 * Turns one entry of the gold shop's settings into a card and handles its taps. The owner sets
 * GoodsIndex and then calls UpdateView, which loads the entry into GoodsInfo for both tap handlers
 * to read. A pack's buy button goes through the confirm window to the static Buy, while a link's
 * picture opens the window named in its entry. BuildTemplate assembles the hidden card and fills
 * the public fields the other methods rely on.
 */
using System.Globalization;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>One card of the gold shop: a pack's picture, coins and diamond price, or a link's picture and caption.</summary>
public sealed class GoldShopItem : GameBehaviour
{
    public Image GoodsImg = null!;
    public Text PriceText = null!, GoldText = null!;
    public Button BuyBtn = null!;
    public TermText LinkText = null!;

    /// <summary>
    /// Starts as a blank entry rather than null, so the tap handlers can read it even before the
    /// first UpdateView.
    /// </summary>
    public GoldShopGoodsInfo GoodsInfo { get; private set; } = new();

    /// <summary>
    /// Position in the settings' GoodsList. It must lie inside the list when UpdateView runs;
    /// setting it alone redraws nothing.
    /// </summary>
    public int GoodsIndex { get; set; }

    /// <summary>
    /// Needs BuyBtn and GoodsImg assigned beforehand, because the working handlers are attached
    /// here; the template gives the buy button only an empty one.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        BuyBtn.OnClick.AddListener(OnBtnClick);
        GoodsImg.SceneObject.GetOrAddComponent<Button>().OnClick.AddListener(OnImgClick);
    }

    public void UpdateView()
    {
        GoodsInfo = GoldShopSetting.Ins.GoodsList[GoodsIndex];
        GoodsImg.Sprite = Ui.Sprite(GoodsInfo.GoodsImg);
        bool link = GoodsInfo.IsLink;
        Ui.SetVisible(BuyBtn, !link);
        Ui.SetVisible(GoldText, !link);
        Ui.SetVisible(LinkText, link);
        // A link stops here: its price and coin labels are hidden, so they are left unset.
        if (link)
        {
            LinkText.Set(GoodsInfo.LinkText);
            return;
        }
        // Red while the diamonds fall short of the price the purchase takes.
        PriceText.GetComponent<PriceTextCtr>()!.SetValue(BuyType.Dimond, new System.Numerics.BigInteger(GoodsInfo.DiamondCost), true);
        GoldText.Value = Extend.NumberToString((double)GoodsInfo.Gold, false);
    }

    /// <summary>Asks first; nothing is spent until the player confirms.</summary>
    public void OnBtnClick()
    {
        // Held in a local so that confirming buys the pack whose price was shown, even if
        // UpdateView replaces GoodsInfo in the meantime.
        var info = GoodsInfo;
        if (UIManager.Instance?.ShowView(WindowType.Confirm) is not ConfirmView confirm)
            return;
        confirm.ShowConfirmInfo("confirm/buy_gold", () => Buy(info), null,
            ["diamond", info.DiamondCost.ToString(CultureInfo.InvariantCulture), "gold", Extend.NumberToString((double)info.Gold, false)]);
    }

    /// <summary>Takes the diamonds and pays the coins through the reward controller.</summary>
    public static bool Buy(GoldShopGoodsInfo info)
    {
        // Payment comes first: when the diamonds can't be taken, neither the analytics event nor
        // the coins follow.
        if (!StateController.Ins.MinusDiamond(info.DiamondCost))
            return false;
        GameHooks.AnalyticsEvent("DiamondUsed", ["Type", "GoldShop", "Count", info.DiamondCost]);
        RewardController.Ins.AddReward(new RewardData(RewardSource.LevelFinish) { type = RewardType.Glod, value = info.Gold });
        return true;
    }

    /// <summary>
    /// A pack's picture carries the same button, but its taps do nothing.
    /// </summary>
    public void OnImgClick()
    {
        if (GoodsInfo.IsLink)
            UIManager.Instance?.ShowView(GoodsInfo.ShowView);
    }

    /// <summary>The card template, kept hidden inside the window; the window copies it once per entry.</summary>
    public static SceneObject BuildTemplate(Transform parent)
    {
        var card = Ui.Image(parent, "ItemPrefab", "Art/UI/panel_inner", 140, 130, 280, 260);
        card.Type = ImageType.Sliced;
        var item = card.SceneObject.AddComponent<GoldShopItem>();
        Ui.Image(card.Transform, "Rays", "Art/Effects/rays", 140, 90, 200, 200).Color = new Color(1, 1, 1, 0.5f);
        item.GoodsImg = Ui.Image(card.Transform, "GoodsImg", null, 140, 90, 130, 130, raycast: true);
        item.GoodsImg.SceneObject.AddComponent<Button>();
        item.GoodsImg.SceneObject.AddComponent<PressSquash>();
        item.GoldText = Ui.Label(card.Transform, "GoldText", "", 140, 168, 250, 40, 30, Palette.TextDark);
        var (buy, price) = WindowFrame.IconButton(card.Transform, "BuyBtn", "Art/UI/btn_caramel", "Art/Icons/diamond", "", 140, 222, 200, 64, static () => { }, 28);
        item.BuyBtn = buy;
        item.PriceText = price;
        price.SceneObject.AddComponent<PriceTextCtr>();
        item.LinkText = TermText.Label(card.Transform, "", 140, 200, 250, 80, 26, Palette.TextDark);
        item.LinkText.SceneObject.Name = "LinkText";
        card.SceneObject.SetActive(false);
        return card.SceneObject;
    }
}
