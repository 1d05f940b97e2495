using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>Greys out the entry of a feature and stops it taking touches until the feature opens.</summary>
public class UnlockStateCtrl : GameBehaviour
{
    public UnlockType unlockType;
    /// <summary>Played at the entry when its feature's opening banner hands over to it; optional.</summary>
    public SceneObject? Effect;

    public override bool ListenEventOnlyActive => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    [ListenEventType(ViewEvent.OnNewUIOpen)]
    public void OnNewUIOpen(UnLockData data)
    {
        if (data.UnlockType != unlockType)
            return;
        if (Effect != null)
            EffectConfig.Instance.PlayEffect(Effect, Transform);
        Refresh();
    }

    // An entry on screen when its feature opens would otherwise stay grey until it is next enabled.
    [ListenEventType(UnlockEvent.OnUnlock)]
    public void Refresh()
    {
        bool open = UnLockController.Ins.IsUnlock(unlockType);
        if (SceneObject.GetComponent<Image>() is { } image)
            image.RaycastTarget = open;
        // The entry's own picture may be a clear hit area: its pictures grey with it, the condition tag excepted.
        GreySpriteToggle.SetValue(SceneObject, !open);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.Name != ConditionName)
                GreySpriteToggle.SetValue(child, !open);
        }
    }

    /// <summary>The name of the child that carries the condition, which stays in colour.</summary>
    public const string ConditionName = "Condition";
}