using SnackShop.Engine;

/// <summary>The shop button's free mark: shown while one snack level can be had for a video.</summary>
public class OpenShopBtn : GameBehaviour
{
    public SceneObject FreeFlag = null!;

    [ListenEventType(ShopEvent.OnShopFreeOpen)]
    public void ShowFreeFlag() => Ui.SetVisible(FreeFlag, true);

    [ListenEventType(ShopEvent.OnShopFreeClose)]
    public void HideFreeFlag() => Ui.SetVisible(FreeFlag, false);
}