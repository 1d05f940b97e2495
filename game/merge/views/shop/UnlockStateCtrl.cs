using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Greys out the entry of a feature and stops it taking touches until the feature opens.</summary>
public class UnlockStateCtrl : GameBehaviour
{
    public UnlockType unlockType;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    [ListenEventType(UnlockEvent.OnUnlock)]
    public void Refresh()
    {
        bool open = UnLockController.Ins.IsUnlock(unlockType);
        if (SceneObject.GetComponent<Image>() is { } image)
            image.RaycastTarget = open;
        GreySpriteToggle.SetValue(SceneObject, !open);
    }
}