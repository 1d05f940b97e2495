/*
 * Ends an endless run on screen, showing the wave reached, the best score and a tip, then leading
 * back home. BuildTemplate lays out the panel and stores its labels empty; OnShow fills them from
 * the current game mode and the level model. The home button's handler is handed the view as an
 * argument and calls OnBackHome, which takes down both this window and the battle behind it.
 */
using System.Globalization;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>The endless-over window: the wave reached and the way home.</summary>
public sealed class UIDunevoltEndlessFailView : UIWindow
{
    public Text Wave = null!, Best = null!, Tips = null!;
    public Button BtnBackHome = null!;

    public override void OnShow()
    {
        // Without a running mode the labels keep their earlier text and no sound plays.
        if (GameModeBase.Ins is not { } mode)
            return;
        // Replace puts the number in, so wave 12 turns "Wave {0}" into "Wave 12", and stray braces
        // in a translation cannot throw as they would in string.Format.
        Wave.Value = (TextConfig.GetTranslation("battle/wave") ?? "Wave {0}").Replace("{0}", ((int)mode.Status.EndlessWave).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Best.Value = (TextConfig.GetTranslation("battle/best") ?? "Best {0}").Replace("{0}", ModelManager.Instance.GetModel<LevelModel>().MaxScore.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Tips.Value = TextConfig.GetTranslation("battle/endless_tip") ?? "升级大炮更容易过关";
        AudioManager.PlayClip(AudioManager.Clip.小游戏失败);
    }

    /// <summary>Leaves the endless run: this window closes, the battle is put away and its window closes after it.</summary>
    public void OnBackHome()
    {
        var ui = UIManager.Instance;
        ui?.CloseView(WindowType.UIDunevoltEndlessFail);
        UIDunevolt.Current?.CloseView();
        ui?.CloseView(WindowType.UIDunevolt);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<UIDunevoltEndlessFailView>("UIDunevoltEndlessFail", "battle/endless_over", 600, 600, FrameLook.Dusk);
        var p = parts.Panel;
        Ui.Image(p, "Flag", "Art/Battle/UI/wave_flag", 300, 150, 150, 150);
        view.Wave = Ui.Label(p, "Wave", "", 300, 260, 500, 70, 56, Palette.Gold);
        view.Best = Ui.Label(p, "Best", "", 300, 330, 500, 44, 30, Palette.TextLight);
        view.Tips = Ui.Label(p, "Tips", "", 300, 400, 520, 60, 26, Palette.Cream);
        view.BtnBackHome = WindowFrame.Button(p, "battle_home", "Art/UI/btn_green", "battle/home", 300, 500, 280, 96, WindowFrame.On<UIDunevoltEndlessFailView>(WindowType.UIDunevoltEndlessFail, static v => v.OnBackHome()), 32);
        return parts.Root;
    }
}
