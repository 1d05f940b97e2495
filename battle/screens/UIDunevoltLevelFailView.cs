/*
 * Reports a failed level and lets the player retry it or go home. OnShow reads the level number
 * and progress from the current game mode, draws a tip and plays the fail sound. Retry goes
 * through this view's OnRetryBtnClick, while the home button calls the battle window's shared
 * GoHome directly.
 */
using System.Globalization;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>The level-failed window: how far the run got, a tip, retry or home.</summary>
public sealed class UIDunevoltLevelFailView : UIWindow
{
    public Text LevelIndex = null!, Progress = null!, Tips = null!;
    public Button RetryBtn = null!;
    public const string TermName = "battle/tip_";
    /// <summary>
    /// Highest tip number, counted from 1. SetTip passes one more than this as the upper bound, so
    /// adding a tip means raising this and supplying the matching battle/tip_ text; a tip whose
    /// text is missing shows as an empty line.
    /// </summary>
    public const int TermMaxIndex = 3;

    public override void OnShow()
    {
        if (GameModeBase.Ins is not { } mode)
            return;
        LevelIndex.Value = (TextConfig.GetTranslation("battle/level") ?? "Level {0}").Replace("{0}", ((int)mode.LevelData.LevelIndex).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Progress.Value = GameUtils.ProgressPercent(mode.Status.Progress);
        SetTip();
        AudioManager.PlayClip(AudioManager.Clip.小游戏失败);
    }

    /// <summary>One of the tips, drawn at random.</summary>
    public void SetTip() => Tips.Value = TextConfig.GetTranslation(TermName + RandUtil.RandInt(1, TermMaxIndex + 1)) ?? "";

    public void OnRetryBtnClick()
    {
        // Does nothing to the battle when no level mode is current, but the window still closes.
        GameModeLevel.Current?.RestartLevel();
        UIManager.Instance?.CloseView(WindowType.UIDunevoltLevelFail);
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<UIDunevoltLevelFailView>("UIDunevoltLevelFail", "battle/fail_title", 600, 640, FrameLook.Dusk);
        var p = parts.Panel;
        view.LevelIndex = WindowFrame.Emblem(p, "Art/Battle/UI/result_lose");
        view.Progress = Ui.Label(p, "Progress", "", 300, 320, 500, 70, 60, Palette.TextLight);
        view.Tips = Ui.Label(p, "Tips", "", 300, 400, 520, 70, 26, Palette.Cream);
        view.RetryBtn = WindowFrame.Button(p, "battle_retry", "Art/UI/btn_green", "battle/retry", 420, 530, 260, 96, WindowFrame.On<UIDunevoltLevelFailView>(WindowType.UIDunevoltLevelFail, static v => v.OnRetryBtnClick()), 32);
        WindowFrame.Button(p, "battle_home", "Art/UI/btn_grey", "battle/home", 160, 530, 220, 96, UIDunevolt.GoHome, 32);
        return parts.Root;
    }
}
