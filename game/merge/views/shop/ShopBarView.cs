using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// The shop bar of the main screen: a looping row of buy buttons, one per snack level from the lowest the shop sells
/// to the top, brought to the best level bought with gold.
/// </summary>
public class ShopBarView : GameBehaviour
{
    /// <summary>The main-screen queue on which the level-up effect waits for the main screen.</summary>
    public const string EffectQueue = "ShopBarEffect";

    public ScrollLoop scrollLoop = null!;
    public SceneObject itemPrefab = null!;
    public SceneObject? effectObj;
    List<Goods> list = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
    }

    [ListenEventType(ShopEvent.OnLastFreeTimeChange)]
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    [ListenEventType(GameEvent.OnMaxLevelCountUpdate)]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void UpdateView()
    {
        Fill();
        int gold = ShopController.Ins.MaxGlodCanBuyLevel;
        scrollLoop.SetIndex(list.FindIndex(g => g.level == gold));
    }

    /// <summary>
    /// Redraws the items where the bar stands: a buy anywhere (the quick buy too) or a technology changes prices,
    /// and the bar keeps the place the player scrolled it to.
    /// </summary>
    [ListenEventType(ShopEvent.OnBuyGoods)]
    [ListenEventType(TechnologyEvent.OnCurLevelUpdate)]
    public void Fill()
    {
        list = ShopController.Ins.GetSellingGoods();
        scrollLoop.InitChilds(list.Count, itemPrefab, (i, obj) => obj.GetComponent<ShopBarItem>()?.SetData(list[i]));
    }

    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void OnShopLevelUp() => TaskQueueManager.Instance.Enqueue(EffectQueue, PlayEffect, true, 0);

    void PlayEffect()
    {
        if (effectObj == null)
            return;
        effectObj.SetActive(true);
        Effects.Play(Effects.Rays, effectObj.Transform, 260, 0.8f);
    }
}