using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The main screen's entries to the reward features: a column of icons beside the shop, and the coin collectors of the counters.</summary>
public static class FeatureWidgets
{
    const float ColumnX = 678;

    public static void Build(Transform screen)
    {
        var online = FeatureUi.MainIcon(screen, "OnlineReward", "Art/Icons/online_reward", ColumnX, 250, static () => UIManager.Instance?.ShowView(WindowType.Reward));
        var ring = Ui.Image(online.Transform, "Ring", "Art/Effects/ring", 42, 42, 92, 92);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.Color = ShopColors.Mint;
        ring.Transform.SetAsFirstSibling();
        var ov = online.SceneObject.AddComponent<OnlineView>();
        ov.image = ring;
        ov.view = online.SceneObject;
        if (screen.Find("Money") is { } money)
            CollectCoinsAnimtor.Build(money, RewardType.Glod, "Art/Icons/coin");
        if (screen.Find("Diamond") is { } diamond)
            CollectCoinsAnimtor.Build(diamond, RewardType.Dimond, "Art/Icons/diamond");
    }
}