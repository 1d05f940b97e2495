using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>Under a closed feature: the condition that opens it; hidden once the feature is open.</summary>
public class UnlockText : GameBehaviour
{
    public UnlockType unlockType;
    public TermText label = null!;
    /// <summary>The backing the condition is written on, if any; shown and hidden with it.</summary>
    public SceneObject? plate;

    public override bool ListenEventOnlyActive => true;

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    [ListenEventType(UnlockEvent.OnUnlock)]
    public void Refresh()
    {
        bool open = UnLockController.Ins.IsUnlock(unlockType);
        label.SceneObject.GetComponent<Text>()!.Enabled = !open;
        if (plate != null)
            plate.SetActive(!open);
        if (!open && UnLockController.Ins.GetInfo(unlockType) is { } data)
            label.Set(data.Condition == UnlcokCondition.SnackLevel ? "ui/unlock_snack" : "ui/unlock_level", "value", data.Value.ToString());
    }
}