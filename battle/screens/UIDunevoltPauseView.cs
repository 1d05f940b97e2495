/*
 * Pauses the battle behind a small window that requests an interstitial ad on each showing and
 * offers to resume or go home.
 */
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
        // Sent after the mode has resumed and the window has been told to close, so listeners that
        // read the pause state here see the battle running again.
        EventManager.Instance.Dispatch(GameEvent.DunevoltPauseChanged);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<UIDunevoltPauseView>("UIDunevoltPause", "battle/pause_title", 600, 460, FrameLook.Dusk);
        var p = parts.Panel;
        view.BtnResume = WindowFrame.Button(p, "battle_resume", "Art/UI/btn_green", "battle/resume", 300, 200, 360, 100, WindowFrame.On<UIDunevoltPauseView>(WindowType.UIDunevoltPause, static v => v.GameResume()), 32);
        WindowFrame.Button(p, "battle_home", "Art/UI/btn_grey", "battle/home", 300, 330, 360, 100, UIDunevolt.GoHome, 32);
        return parts.Root;
    }
}
