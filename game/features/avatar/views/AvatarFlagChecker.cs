using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Engine.Events;
using SnackShop.Theme;

/// <summary>Lights its flag while some decoration is unlocked and not yet bought.</summary>
public class AvatarFlagChecker : GameBehaviour
{
    public SceneObject flagObj = null!;
    /// <summary>The button that opens the decoration shop; the checker does not use it.</summary>
    public SnackShop.Engine.UI.Button? openBtn;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Refresh();
    }

    [ListenEventType(AvatarEvent.OnAddAvatar)]
    [ListenEventType(AvatarEvent.OnAvatarUnlock)]
    public void Refresh() => Ui.SetVisible(flagObj, AvatarController.Ins.GetAvatarListByState(AvatarData.State.UnLock).Count > 0);
}