using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

/// <summary>The quick-buy button: buys the level that reaches the best gold level most cheaply.</summary>
public class QuickBuyItem : GameBehaviour, SnackShop.Engine.Events.IPointerClickHandler
{
    public Text price = null!;
    public Text level = null!;
    public Image sncakImage = null!;
    public Image background = null!;
    public SceneObject? VFXCanBuy;

    /// <summary>The key under which the tutorial finds this button.</summary>
    public const string IdentityKey = nameof(CustomIdentity.QuickBuyBtn);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        IdentityManager.Instance.ReigsterIdentity(IdentityKey, SceneObject);
        UpdateView();
    }

    protected override void OnDestroy()
    {
        IdentityManager.Instance.DereigsterIdentity(IdentityKey);
        base.OnDestroy();
    }

    // A new count of top-level snacks moves the best gold level, and with it the level a tap buys: the button
    // follows it as the shop bar does, so that it never shows one level's price and buys another.
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    [ListenEventType(GameEvent.OnMaxLevelCountUpdate)]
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
        price.Value = "$" + Extend.NumberToString(cost, false);
        level.Value = "Lv." + lv;
        sncakImage.Sprite = Ui.SnackIcon(lv);
        bool affordable = GetModel<StateModel>().CurrentMoney.Value >= cost;
        background.Sprite = Ui.Sprite(affordable ? "Art/UI/btn_green" : "Art/UI/btn_grey");
        Ui.SetVisible(VFXCanBuy, affordable);
        // The tutorial shows the button the first time it can buy something on the main screen.
        if (affordable && UIManager.CurrentWindowType == WindowType.Main)
            Dispatch(CharmGuideTrigger.StartEvent);
    }

    [ListenEventType(UIEvent.OnCurrentUIChange, -10)]
    public bool OnCurrentUIChange(UIWindow window)
    {
        if (window != null && window.Type == WindowType.Main)
            UpdateView();
        return false;
    }

    public void OnPointerClick(SnackShop.Engine.Events.PointerEventData eventData) => OnClickBuy();

    /// <summary>A gold buy of the quick-buy level; short of gold, the wallet says so and offers the reward window.</summary>
    public void OnClickBuy()
    {
        Transform.KillTweens();
        ValueTweens.Sequence(Transform)
            .Append(Transform.ScaleTo(0.9f, 0.06f).SetEase(Ease.OutQuad))
            .Append(Transform.ScaleTo(1f, 0.06f).SetEase(Ease.OutQuad))
            .SetUnscaled();
        ShopController.Ins.QuickBuy();
    }

    /// <summary>
    /// Opens the store's snack list on the level the box table suggests for the highest level reached. It is not
    /// bound to the tutorial's quick-buy notice: the button sends that notice whenever the buy becomes affordable,
    /// so bound it would open the store at every change of the wallet.
    /// </summary>
    public void QuickBuyFail()
    {
        if (GuideView.IsGuiding || UIManager.Instance is not { } ui)
            return;
        if (ui.ShowView(WindowType.Store, StoreView.PanelName) is not UIPanel store)
            return;
        store.BuildTabs();
        int max = GetModel<GameModel>().MaxElementLevel;
        if (store.GetPanel(StoreView.PanelName)?.GetComponent<StoreView>() is { } view && GetConfig<GameConfig.BoxValueCfg>()?[max] is { } row)
            view.SelectCurElement(row.QuickBuy);
    }
}