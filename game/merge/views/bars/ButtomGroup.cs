using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The tab bar along the foot of the main screen; the shop tab carries a mark while the shop can level up.</summary>
public class ButtomGroup : GameBehaviour
{
    public readonly List<Toggle> toggles = [];
    public SceneObject obj = null!;
    public SceneObject shop_new_tag = null!;
    /// <summary>The tab selected at start, and again whenever the main screen is back on top.</summary>
    public int index;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetIndex(index);
        UpdateShopTag();
    }

    public void SetIndex(int n)
    {
        for (int i = 0; i < toggles.Count; i++)
            toggles[i].IsOn = i == n;
    }

    [ListenEventType(ShopEvent.OnShopLevelUp)]
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void UpdateShopTag() => Ui.SetVisible(shop_new_tag, ShopController.Ins.CanLevelUp);

    [ListenEventType(GameEvent.OnLinkGameStart)]
    public void OnLinkGameStart() => Ui.SetVisible(obj, false);

    [ListenEventType(UIEvent.OnCurrentUIChange)]
    public void OnCurrentUIChange(UIWindow window)
    {
        // The tab that opened a window lights while it is open; home lights again when the window is closed.
        if (window != null && window.Type == WindowType.Main)
        {
            SetIndex(index);
            if (home is { } at)
                obj.Transform.Position = at;
            home = null;
            Ui.SetVisible(obj, true);
        }
    }

    System.Numerics.Vector3? home;

    /// <summary>Moves the bar onto the anchor the battle board lays out for it; the main screen puts it back.</summary>
    [ListenEventType("FixMergeTable")]
    public void FixPos(Transform anchor)
    {
        if (anchor == null)
            return;
        home ??= obj.Transform.Position;
        obj.Transform.Position = anchor.Position;
    }
}