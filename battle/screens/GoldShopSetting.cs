using Dunevolt.Game;

/// <summary>The packs of the gold shop in display order: coins for diamonds, or links to other windows.</summary>
public sealed class GoldShopSetting : SettingBase<GoldShopSetting>
{
    public List<GoldShopGoodsInfo> GoodsList = [];
}

/// <summary>One entry of the gold shop: a pack of coins for diamonds, or a link that opens a window.</summary>
public sealed class GoldShopGoodsInfo
{
    public string GoodsImg = "";
    public long Gold;
    public int DiamondCost;
    public bool IsLink;
    public WindowType ShowView;
    public string LinkText = "";
}