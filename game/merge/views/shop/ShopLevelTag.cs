using SnackShop.Engine;

/// <summary>The new-mark on the shop level-up button: shown while the shop can level up.</summary>
public class ShopLevelTag : GameBehaviour
{
    public SceneObject tag = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        UpdateShopTag();
    }

    [ListenEventType(ShopEvent.OnShopLevelUp)]
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void UpdateShopTag() => Ui.SetVisible(tag, ShopController.Ins.CanLevelUp);
}