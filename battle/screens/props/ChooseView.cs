using SnackShop.Engine;

/// <summary>The cannon chooser: every snack level in a self-centring row; the level in the middle is the one the launch platform presents once chosen.</summary>
public class ChooseView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Choose/ChooseView";

    public ScrollLoop scrollLoop = null!;
    public SceneObject itemPrefab = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
        SelectCurElement(GetModel<GameModel>().NowTankLevel);
    }

    public void UpdateView()
    {
        int count = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>()?.Count ?? 0;
        scrollLoop.InitChilds(count, itemPrefab, static (i, item) =>
        {
            if (ShopController.Ins.GetGoodsByLevel(i + 1) is { } goods)
                item.GetComponent<ChooseItemView>()?.SetData(goods.Vo);
        });
    }

    public void SelectCurElement(int level) => scrollLoop.SetIndex(level - 1);

    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void OnCurLevelUpdate() => UpdateView();
}