using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The quick-buy button: buys the level that reaches the best gold level most cheaply.</summary>
public class QuickBuyItem : GameBehaviour, SnackShop.Engine.Events.IPointerClickHandler
{
    public Text price = null!;
    public Text level = null!;
    public Image sncakImage = null!;
    public Image background = null!;
    public SceneObject? VFXCanBuy;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateView();
    }

    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    [ListenEventType(GameStateEvent.OnMoneyUpdate)]
    [ListenEventType(ShopEvent.OnBuyGoods)]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    [ListenEventType(TechnologyEvent.OnCurLevelUpdate)]
    public void UpdateView()
    {
        var shop = ShopController.Ins;
        int lv = shop.QuickBuyLevel();
        if (lv <= 0 || shop.GetGoodsByLevel(lv) is not { } goods)
            return;
        var cost = goods.currentPrice;
        price.Value = Extend.NumberToString(cost, false);
        level.Value = "Lv." + lv;
        sncakImage.Sprite = Ui.SnackIcon(lv);
        bool affordable = GetModel<StateModel>().CurrentMoney.Value >= cost;
        background.Sprite = Ui.Sprite(affordable ? "Art/UI/btn_green" : "Art/UI/btn_grey");
        Ui.SetVisible(VFXCanBuy, affordable);
    }

    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData) => OnClickBuy();

    public void OnClickBuy()
    {
        StartRoutine(Anim.Pulse(Transform, 0.9f, 0.06f));
        ShopController.Ins.QuickBuy();
    }
}