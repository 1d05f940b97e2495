using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>One buy button of the shop bar: the snack, its level and its price in gold, diamonds or free.</summary>
public class ShopBarItem : GameBehaviour, IPointerClickHandler
{
    public SceneObject contentObj = null!;
    public Text level = null!;
    public PriceTextCtr cost = null!;
    /// <summary>The tag over a free card; it stands on its own backing, shown and hidden with it.</summary>
    public Text freeTag_lab = null!;
    /// <summary>The word in place of the price on a free card.</summary>
    public Text freeCost_lab = null!;
    public Image elementSprite = null!;
    public Image? eleShadow;
    /// <summary>The discount tag of a gold card; its text says the owned discount.</summary>
    public Image? tagSprite;
    public Text? discountTag;
    public Image buyType_image = null!;
    /// <summary>A line struck through the price; no state of the card shows it.</summary>
    public Image? redLine;
    public Image bg_img = null!;
    /// <summary>Payment icons: 0 gold, 1 diamonds, 2 video.</summary>
    public Sprite?[] buyTypeSprites = [];
    /// <summary>Card backs: 0 normal, 1 free.</summary>
    public Sprite?[] bgSprites = [];
    /// <summary>The tutorial finds the button of a level under this prefix followed by the level.</summary>
    public const string IdentityPrefix = "SnackbarItem";

    Goods? elemt;
    BuyType buyType;
    string? identity;
    /// <summary>Where the price stands on the card as built, from the card's top-left corner.</summary>
    System.Numerics.Vector2 cost_pos;
    bool costPlaced;

    /// <summary>The snack level the button sells; 0 before it is set.</summary>
    public int Level => elemt?.level ?? 0;

    public void SetData(Goods data)
    {
        elemt = data;
        string key = IdentityPrefix + data.level;
        if (key != identity)
        {
            if (identity != null)
                IdentityManager.Instance.DereigsterIdentity(identity);
            identity = key;
            IdentityManager.Instance.ReigsterIdentity(key, SceneObject);
        }
        UpdateView();
    }

    public void SetBuyTypeIcon(Image icon, BuyType type)
    {
        int i = (int)type;
        if (i >= 0 && i < buyTypeSprites.Length)
            icon.Sprite = buyTypeSprites[i];
    }

    /// <summary>The element atlas: the folder of the snack pictures and their shadows.</summary>
    static string spriteAtlas => SpriteConfig.Instance?.TankAtlas ?? "";

    [ListenEventType(GuideEvent.OnGuideStart)]
    [ListenEventType(GuideEvent.OnGuideEnd)]
    [ListenEventType(TechnologyEvent.OnCurLevelUpdate)]
    public void UpdateView()
    {
        if (elemt == null)
            return;
        var shop = ShopController.Ins;
        int lv = elemt.level;
        if (lv > shop.MaxDimondCanBuyLevel)
        {
            SetGiftHole(false);
            Ui.SetVisible(contentObj, false);
            return;
        }
        var row = elemt.Vo;
        Ui.SetAtlasSprite(elementSprite, spriteAtlas, row.IconName);
        Ui.SetAtlasSprite(eleShadow, spriteAtlas, row.ShadowName);
        level.Value = "LV." + lv;

        if (tagSprite != null)
            tagSprite.Enabled = false;
        if (discountTag != null)
            Ui.SetVisible(discountTag, false);
        if (redLine != null)
            redLine.Enabled = false;
        SetFreeTag(false);
        freeCost_lab.Enabled = false;
        Ui.SetVisible(cost, false);
        buyType_image.Enabled = true;
        var costRect = cost.SceneObject.RectTransform!;
        // Taken at the first drawing: the card is built around the component, after it is added.
        if (!costPlaced)
        {
            cost_pos = costRect.AnchoredPosition;
            costPlaced = true;
        }
        costRect.AnchoredPosition = cost_pos;
        bg_img.Sprite = bgSprites.Length > 0 ? bgSprites[0] : bg_img.Sprite;

        var guide = Controller<GuideController>.Ins;
        bool gift = guide.IsGuiding && guide.CurrentGuide == GuideStep.StartGuide && lv == 2;
        SetGiftHole(gift);
        if (gift)
        {
            ShowFree();
            // The price would stand in the middle of the card, at its usual height.
            float middle = contentObj.RectTransform!.Rect.Width / 2;
            costRect.AnchoredPosition = new System.Numerics.Vector2(middle, cost_pos.Y);
            buyType_image.Enabled = false;
            buyType = BuyType.Guide;
        }
        else if (lv == shop.MaxGlodCanBuyLevel && shop.CanBuyElementByFree())
        {
            ShowFree();
            buyType = BuyType.AdReward;
            SetBuyTypeIcon(buyType_image, buyType);
        }
        else if (lv > shop.MaxGlodCanBuyLevel)
        {
            Ui.SetVisible(cost, true);
            cost.SetValue(BuyType.Dimond, new System.Numerics.BigInteger(row.sanckDemond), true);
            buyType = BuyType.Dimond;
            SetBuyTypeIcon(buyType_image, buyType);
        }
        else
        {
            // The tag says the discount the price carries: the owned discount technology.
            float discount = GetModel<TechnologyModel>().GetCurDiscountRate();
            if (discount > 0)
            {
                if (tagSprite != null)
                    tagSprite.Enabled = true;
                if (discountTag != null)
                {
                    discountTag.Value = Goods.DiscountText(discount);
                    Ui.SetVisible(discountTag, true);
                }
            }
            Ui.SetVisible(cost, true);
            cost.SetValue(BuyType.Glod, elemt.currentPrice, true);
            buyType = BuyType.Glod;
            SetBuyTypeIcon(buyType_image, buyType);
        }
        Ui.SetVisible(contentObj, true);
    }

    /// <summary>
    /// The first lesson's gift card takes taps through the lesson's touch mask, as long as it is a gift: the lesson
    /// shows it free, so a tap on it gives the snack.
    /// </summary>
    void SetGiftHole(bool open)
    {
        var hole = SceneObject.GetComponent<GuideMaskItem>();
        if (hole == null)
        {
            if (!open)
                return;
            hole = SceneObject.AddComponent<GuideMaskItem>();
        }
        hole.Enabled = open;
    }

    void ShowFree()
    {
        freeCost_lab.Enabled = true;
        Ui.SetVisible(freeCost_lab, true);
        if (bgSprites.Length > 1)
            bg_img.Sprite = bgSprites[1];
        SetFreeTag(true);
    }

    void SetFreeTag(bool shown)
    {
        Ui.SetVisible(freeTag_lab, shown);
        if (freeTag_lab.Transform.Parent is { } backing && backing != contentObj.Transform)
            Ui.SetVisible(backing.SceneObject, shown);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (elemt == null || elemt.level > ShopController.Ins.MaxDimondCanBuyLevel)
            return;
        Transform.KillTweens();
        ValueTweens.Sequence(Transform)
            .Append(Transform.ScaleTo(0.9f, 0.06f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, 0.06f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        ShopController.Ins.BuyElement(elemt.level, buyType, BuyOut.Shop);
        UpdateView();
    }
}