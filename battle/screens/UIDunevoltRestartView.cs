/*
 * Offers a revive for five seconds before a lost run turns into a fail window. OnShow uses up one
 * revive and starts the count-down, which OnUpdate runs down and, at zero, swaps for the endless
 * or the level fail window. Diamonds and the rewarded video both end in Revive, which closes the
 * offer and continues the run; giving up merely sets the time to zero and leaves the rest to
 * OnUpdate. WaitingForVideo freezes the count-down while an ad is on screen.
 */
using System.Globalization;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>
/// The revive offer: five seconds to continue the run for diamonds or a rewarded video. The count-down
/// holds while the video shows, so a watched video is never overtaken by the fail window.
/// </summary>
public sealed class UIDunevoltRestartView : UIWindow
{
    public Text ProgressText = null!, CountDownText = null!, Price = null!;
    public Image CountDown = null!;

    /// <summary>The rewarded-video button with its video-ready and no-video faces.</summary>
    public ADBtnStateComponent aDBtnState = null!;
    public Button DiamondReviveBtn = null!, GiveUpBtn = null!;

    /// <summary>The face of the video button that shows while a video is ready.</summary>
    public Button VideoBtn => aDBtnState.buttons[ADBtnStateComponent.BtnState.Ready];
    /// <summary>
    /// TotalTime counts the seconds left including the one now running, and timer holds what
    /// remains of that one, so 5 and 1 mean five full seconds.
    /// </summary>
    public int TotalTime;
    public float timer;
    public bool WaitingForVideo;

    /// <summary>
    /// Falls back to 10 when no basic config is loaded. The price label and the charge both read it
    /// from here.
    /// </summary>
    public static int Cost => ConfigManager.Instance.BasicConfic?.GameReviveDiamondCost ?? 10;

    public override void Init()
    {
        base.Init();
        aDBtnState.eventName = "GameRevive";
        aDBtnState.onClickBtn = state =>
        {
            if (state == ADBtnStateComponent.BtnState.Ready)
                OnClickRestart();
            else if (state == ADBtnStateComponent.BtnState.NoAD)
                OnClickNoAds();
        };
    }

    /// <summary>The video button tapped while no video can be had: only noted.</summary>
    public void OnClickNoAds() => GameHooks.AnalyticsEvent("RewardVideo", ["Type", aDBtnState.eventName, "State", "UNClick"]);

    public override void OnShow()
    {
        if (GameModeBase.Ins is { } mode)
        {
            // Taken when the offer appears, so a declined offer counts as well.
            mode.Status.ReviveCount--;
            ProgressText.Value = GameUtils.ProgressPercent(mode.Status.Progress);
        }
        TotalTime = 5;
        timer = 1;
        WaitingForVideo = false;
        CountDown.FillAmount = 1;
        CountDownText.Value = "5";
        ReplayCountDownText();
        Price.Value = Cost.ToString(CultureInfo.InvariantCulture);
        EventManager.Instance.Dispatch("HighLightLevelProgress");
        AudioManager.PlayClip(AudioManager.Clip.小游戏失败);
    }

    public override void OnClose() => EventManager.Instance.Dispatch("UnHighLightLevelProgress");

    protected override void OnUpdate()
    {
        if (WaitingForVideo)
        {
            if (ADInterface.Instance?.IsRewardedVideoShowing() == true)
                return;
            // The video has ended without Revive having cleared the flag, so the count-down goes
            // on from where it stood.
            WaitingForVideo = false;
        }
        // Reached by the clock running out or by GiveUp. The return keeps the timer from running
        // on after the swap.
        if (TotalTime <= 0)
        {
            CountDownText.SceneObject.SetActive(false);
            UIManager.Instance?.CloseView(WindowType.UIDunevoltRestart);
            bool endless = GameModeBase.Ins is { Mode: Dunevolt.Game.GameMode.Endless };
            UIManager.Instance?.ShowView(endless ? WindowType.UIDunevoltEndlessFail : WindowType.UIDunevoltLevelFail);
            return;
        }
        // Unscaled time keeps the count-down moving even when the game's time scale is zero.
        timer -= GameTime.UnscaledDeltaTime;
        // The ring drains smoothly across seconds: with TotalTime 3 and timer 0.5 it is (0.5 + 3 -
        // 1) / 5 = 0.5.
        CountDown.FillAmount = Math.Clamp((timer + TotalTime - 1) / 5f, 0, 1);
        if (timer <= 0)
        {
            TotalTime--;
            timer = 1;
            CountDownText.Value = TotalTime.ToString(CultureInfo.InvariantCulture);
            ReplayCountDownText();
        }
    }

    /// <summary>Shown again, so that its number pops in as it changes.</summary>
    void ReplayCountDownText()
    {
        CountDownText.SceneObject.SetActive(false);
        CountDownText.SceneObject.SetActive(true);
    }

    public void DiamondRevive()
    {
        // When the diamonds cannot be taken, the offer stays open and the clock keeps running.
        if (!StateController.Ins.MinusDiamond(Cost))
            return;
        GameHooks.AnalyticsEvent("DiamondUsed", ["Type", "GameRevive", "Count", Cost]);
        Revive();
    }

    public void OnClickRestart()
    {
        GameHooks.AnalyticsEvent("RewardVideo", ["Type", "GameRevive", "State", "Click"]);
        if (ADInterface.Instance is not { } ads)
            return;
        ads.ShowRewardedVideo("GameRevive", Revive);
        // Asked of the ad service instead of simply set to true, so the clock is held only if a
        // video is really showing once the call returns.
        WaitingForVideo = ads.IsRewardedVideoShowing();
    }

    void Revive()
    {
        WaitingForVideo = false;
        UIManager.Instance?.CloseView(WindowType.UIDunevoltRestart);
        GameModeBase.Ins?.GameRevive();
    }

    /// <summary>
    /// The next OnUpdate that is not held by a video sees zero and opens the fail window.
    /// </summary>
    public void GiveUp() => TotalTime = 0;

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<UIDunevoltRestartView>("UIDunevoltRestart", "battle/revive_title", 600, 720, FrameLook.Dusk);
        var p = parts.Panel;
        var ring = Ui.Image(p, "Ring", "Art/Battle/UI/skill_frame", 300, 200, 200, 200);
        var fill = Ui.Image(ring.Transform, "Fill", "Art/Battle/UI/skill_cooldown", 100, 100, 180, 180);
        // FillAmount acts only on an image of the Filled type, so the count-down ring depends on
        // this.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        view.CountDown = fill;
        Ui.Image(ring.Transform, "Icon", "Art/Battle/UI/icon_revive", 100, 100, 110, 110);
        view.CountDownText = Ui.Label(p, "CountDownText", "5", 300, 200, 160, 120, 80, Palette.Gold);
        view.CountDownText.OutlineWidth = 4;
        view.CountDownText.OutlineColor = Palette.DuskPanel;
        view.CountDownText.SceneObject.AddComponent<PopIn>();
        view.ProgressText = Ui.Label(p, "ProgressText", "", 300, 340, 400, 60, 44, Palette.TextLight);
        view.aDBtnState = WindowFrame.VideoButton(p, "battle/revive_video", 300, 450, 360, 96);
        view.DiamondReviveBtn = Ui.Button(p, "DiamondRevive", "Art/UI/btn_caramel", 300, 560, 360, 96, WindowFrame.On<UIDunevoltRestartView>(WindowType.UIDunevoltRestart, static v => v.DiamondRevive()));
        view.DiamondReviveBtn.SceneObject.AddComponent<PressSquash>();
        Ui.Image(view.DiamondReviveBtn.Transform, "Gem", "Art/Icons/hud_diamond", 120, 44, 52, 52);
        view.Price = Ui.Label(view.DiamondReviveBtn.Transform, "Price", "", 200, 44, 120, 56, 36, Palette.TextLight);
        var skip = Ui.Button(p, "GiveUp", "Art/UI/white", 300, 660, 300, 50, WindowFrame.On<UIDunevoltRestartView>(WindowType.UIDunevoltRestart, static v => v.GiveUp()));
        view.GiveUpBtn = skip;
        // The button's white image is made fully transparent, leaving only the label to be seen.
        skip.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0);
        TermText.Label(skip.Transform, "battle/no_thanks", 150, 25, 300, 44, 26, Palette.Cream);
        return parts.Root;
    }
}
