using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>
/// The store's video offer at the head of the snack list: the best gold level, to be had for watching a video.
/// Its button is drawn "can't yet" while the shop offers no free snack, as the purchase would be refused.
/// </summary>
public class StoreRewardItem : GameBehaviour
{
    public Text level = null!;
    public Image elementSprite = null!;
    public Image buyButton = null!;
    public TermText buttonLabel = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    [ListenEventType(ShopEvent.OnLastFreeTimeChange)]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void UpdateView()
    {
        var shop = ShopController.Ins;
        int lv = shop.MaxGlodCanBuyLevel;
        TextConfig.SetLevelText(level, lv);
        SpriteConfig.Instance?.SetElementSprite(lv, elementSprite, null);
        bool ready = shop.CanBuyElementByFree();
        buyButton.Sprite = Ui.Sprite(ready ? "Art/UI/btn_strawberry" : "Art/UI/btn_grey");
        buttonLabel.Set(ready ? "store/video_button" : "store/video_wait");
    }

    public void OnClickBuy()
    {
        var shop = ShopController.Ins;
        shop.BuyElement(shop.MaxGlodCanBuyLevel, BuyType.AdReward, BuyOut.Shop);
        UpdateView();
    }

    public static StoreRewardItem Build(Transform parent, float x, float y, float w, float h)
    {
        var card = Ui.Image(parent, "StoreRewardItem", "Art/UI/list_row", x, y, w, h);
        card.Color = new Color(1f, 0.93f, 0.86f, 1);
        var item = card.SceneObject.AddComponent<StoreRewardItem>();
        var t = card.Transform;
        Ui.Image(t, "Rays", "Art/Effects/rays", 70, h / 2, 120, 120);
        item.elementSprite = Ui.Image(t, "Snack", null, 70, h / 2, 92, 92);
        item.level = Ui.Label(t, "Level", "", 70, h - 18, 90, 26, 20, Palette.White);
        item.level.OutlineWidth = 2;
        item.level.OutlineColor = Palette.TextDark;
        var title = TermText.Label(t, "store/video_title", 270, h / 2 - 20, 250, 36, 26, Palette.Strawberry);
        title.SceneObject.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
        var hint = TermText.Label(t, "store/video_hint", 270, h / 2 + 18, 250, 40, 18, Palette.TextDark).SceneObject.GetComponent<Text>()!;
        hint.Alignment = TextAnchor.MiddleLeft;
        hint.BestFit = true;
        hint.BestFitMinSize = 12;
        hint.BestFitMaxSize = 18;
        item.buyButton = Ui.Image(t, "Buy", "Art/UI/btn_strawberry", w - 100, h / 2, 170, 76, raycast: true);
        item.buyButton.SceneObject.AddComponent<StoreRewardButton>();
        item.buyButton.SceneObject.AddComponent<PressSquash>();
        Ui.Image(item.buyButton.Transform, "Video", "Art/Icons/video", 34, 36, 40, 40);
        item.buttonLabel = TermText.Label(item.buyButton.Transform, "store/video_button", 104, 36, 110, 44, 24, Palette.White);
        return item;
    }
}

/// <summary>The video button of the store's offer; the tap goes to the offer that owns it, so copies keep their own wiring.</summary>
public class StoreRewardButton : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => SceneObject.GetComponentInParent<StoreRewardItem>()?.OnClickBuy();
}