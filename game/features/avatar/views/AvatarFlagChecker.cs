using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>Lights its flag while some decoration is unlocked and not yet bought.</summary>
public class AvatarFlagChecker : GameBehaviour
{
    public SceneObject flagObj = null!;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    [ListenEventType(AvatarEvent.OnAddAvatar)]
    [ListenEventType(AvatarEvent.OnAvatarUnlock)]
    public void Refresh() => Ui.SetVisible(flagObj, AvatarController.Ins.GetAvatarListByState(AvatarData.State.UnLock).Count > 0);
}