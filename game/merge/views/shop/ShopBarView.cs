using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The shop bar of the main screen: one buy button per snack level the shop sells, around the best gold level.</summary>
public class ShopBarView : GameBehaviour
{
    public List<ShopBarItem> items = [];
    public SceneObject? effectObj;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    [ListenEventType(ShopEvent.OnLastFreeTimeChange)]
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    [ListenEventType(GameEvent.OnMaxLevelCountUpdate)]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    [ListenEventType(ShopEvent.OnBuyGoods)]
    public void UpdateView()
    {
        var shop = ShopController.Ins;
        var list = shop.GetSellingGoods();
        // The bar shows the window of levels that ends at the highest level on offer, so the gold level is in view.
        int last = list.FindLastIndex(g => g.level <= shop.MaxDimondCanBuyLevel);
        int first = Math.Max(0, last - items.Count + 1);
        for (int i = 0; i < items.Count; i++)
        {
            int index = first + i;
            bool shown = index < list.Count && index <= last;
            Ui.SetVisible(items[i], shown);
            if (shown)
                items[i].SetData(list[index]);
        }
    }

    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void OnShopLevelUp()
    {
        if (effectObj != null)
            Effects.Play(Effects.Rays, effectObj.Transform, 260, 0.8f);
    }
}