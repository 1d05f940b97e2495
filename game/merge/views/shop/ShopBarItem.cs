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
    public Text freeCost_lab = null!;
    public Image elementSprite = null!;
    public Image buyType_image = null!;
    public Image bg_img = null!;
    public Text? discountTag;
    /// <summary>The tutorial finds the button of a level under this prefix followed by the level.</summary>
    public const string IdentityPrefix = "SnackbarItem";

    Goods? elemt;
    BuyType buyType;
    string? identity;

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
            Ui.SetVisible(contentObj, false);
            return;
        }
        elementSprite.Sprite = Ui.SnackIcon(lv);
        level.Value = "LV." + lv;
        Ui.SetVisible(freeCost_lab, false);
        Ui.SetVisible(cost, true);
        buyType_image.Enabled = true;
        bg_img.Sprite = Ui.Sprite("Art/UI/btn_caramel");
        if (discountTag != null)
            Ui.SetVisible(discountTag, false);
        var guide = Controller<GuideController>.Ins;
        if (guide.IsGuiding && guide.CurrentGuide == GuideStep.StartGuide && lv == 2)
        {
            ShowFree();
            buyType_image.Enabled = false;
            buyType = BuyType.Guide;
        }
        else if (lv == shop.MaxGlodCanBuyLevel && shop.CanBuyElementByFree())
        {
            ShowFree();
            buyType_image.Sprite = Ui.Sprite("Art/Icons/video");
            buyType = BuyType.AdReward;
        }
        else if (lv > shop.MaxGlodCanBuyLevel)
        {
            cost.SetValue(BuyType.Dimond, new System.Numerics.BigInteger(elemt.Vo.sanckDemond), true);
            buyType_image.Sprite = Ui.Sprite("Art/Icons/diamond");
            bg_img.Sprite = Ui.Sprite("Art/UI/btn_mint");
            buyType = BuyType.Dimond;
        }
        else
        {
            // The discount the price carries: the owned discount technology.
            float discount = GetModel<TechnologyModel>().GetCurDiscountRate();
            if (discountTag != null && discount > 0)
            {
                discountTag.Value = Goods.DiscountText(discount);
                Ui.SetVisible(discountTag, true);
            }
            cost.SetValue(BuyType.Glod, elemt.currentPrice, true);
            buyType_image.Sprite = Ui.Sprite("Art/Icons/coin");
            bg_img.Sprite = Ui.Sprite("Art/UI/btn_green");
            buyType = BuyType.Glod;
        }
        Ui.SetVisible(contentObj, true);
    }

    void ShowFree()
    {
        Ui.SetVisible(freeCost_lab, true);
        Ui.SetVisible(cost, false);
        bg_img.Sprite = Ui.Sprite("Art/UI/btn_strawberry");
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