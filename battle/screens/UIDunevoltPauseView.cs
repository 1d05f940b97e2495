using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>The pause window: resume or go home.</summary>
public sealed class UIDunevoltPauseView : UIWindow
{
    public Button BtnResume = null!;

    public override void OnShow() => ADInterface.Instance?.ShowInterstitial("GamePause", null);

    public void GameResume()
    {
        GameModeBase.Ins?.GameResume();
        UIManager.Instance?.CloseView(WindowType.UIDunevoltPause);
        EventManager.Instance.Dispatch(GameEvent.DunevoltPauseChanged);
    }

    public static SceneObject BuildTemplate()
    {
        var (root, p) = BattleUi.Window<UIDunevoltPauseView>("UIDunevoltPause", "battle/pause_title", 460, out var view);
        view.BtnResume = BattleUi.Button(p, "battle/resume", "Art/UI/btn_green", 300, 200, 360, 100, BattleUi.On<UIDunevoltPauseView>(WindowType.UIDunevoltPause, static v => v.GameResume()));
        BattleUi.Button(p, "battle/home", "Art/UI/btn_grey", 300, 330, 360, 100, UIDunevolt.GoHome);
        return root;
    }
}