/*
 * Builds the battle's win, fail, endless-over, revive and pause windows in code and registers
 * them, with the other battle windows in the table, under resource paths made from their types. A
 * static BuildTemplate lays a window out through BattleUi and stores its parts in the view's
 * fields; OnShow then fills those parts from the current run in GameModeBase.Ins. Templates are
 * copied, so button handlers look the live window up by type when tapped. The revive window leads
 * either back into the run or, when its count-down ends, to one of the two fail windows.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

using Color = SnackShop.Engine.Color;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>Registers the battle window and the battle's result windows by resource path, and lists them for the gallery.</summary>
public static class BattleWindows
{
    /// <summary>
    /// The builders are stored as method groups, so filling this table builds no window. A window
    /// type without a row here gets no builder from Register.
    /// </summary>
    public static readonly (WindowType Type, Func<SceneObject> Build)[] All =
    [
        (WindowType.UIDunevolt, UIDunevolt.BuildTemplate),
        (WindowType.UIDunevoltLevelWin, UIDunevoltLevelWinView.BuildTemplate),
        (WindowType.UIDunevoltLevelFail, UIDunevoltLevelFailView.BuildTemplate),
        (WindowType.UIDunevoltEndlessFail, UIDunevoltEndlessFailView.BuildTemplate),
        (WindowType.UIDunevoltRestart, UIDunevoltRestartView.BuildTemplate),
        (WindowType.UIDunevoltPause, UIDunevoltPauseView.BuildTemplate),
        (WindowType.UIDunevoltLastBall, UIDunevoltLastBallView.BuildTemplate),
        (WindowType.GoldShop, GoldShopView.BuildTemplate),
        (WindowType.Tickets, TicketsView.BuildTemplate),
        (WindowType.SkillUpgrade, SkillUpgradeView.BuildTemplate),
        (WindowType.FiringRateUp, FiringRateUpView.BuildTemplate),
        (WindowType.TankStore, TankStoreView.BuildTemplate),
    ];

    /// <summary>
    /// Must stay below All: static fields are initialised in the order they are written, and All
    /// would still be null if this came first. The order is turned round, so TankStore comes first
    /// and UIDunevolt last.
    /// </summary>
    public static readonly WindowType[] Types = [.. All.Select(w => w.Type).Reverse()];

    /// <summary>
    /// FallbackPath serves as a format pattern, and the type is passed for both {0} and {1}.
    /// Register goes through here too, so the registered path follows the pattern if that changes.
    /// </summary>
    public static string PathOf(WindowType type) => string.Format(CultureInfo.InvariantCulture, UIManager.FallbackPath, type, type);

    /// <summary>
    /// Has to run before a battle window is looked up by its path. Only the delegate is handed over
    /// here, not a finished window.
    /// </summary>
    [RunBeforeFirstScene]
    public static void Register()
    {
        foreach (var (type, build) in All)
            Resources.RegisterDefault(PathOf(type), build);
    }
}

/// <summary>Shared pieces of the battle's windows: a dimmed dusk panel with a title, buttons and labels.</summary>
static class BattleUi
{
    /// <summary>
    /// The layout size the dim is drawn for. Positions handed to Ui are centres counted from the
    /// parent's top left, which is why a full-size picture sits at W / 2, H / 2.
    /// </summary>
    public const float W = 720, H = 1280;

    /// <summary>
    /// Makes the frame that the BuildTemplate methods below fill. Root carries the view component
    /// and is what a builder returns; content belongs on Panel, so that it moves with the panel's
    /// PopIn. The panel is 600 wide, so x = 300 is its middle, while the height is chosen per
    /// window.
    /// </summary>
    public static (SceneObject Root, Transform Panel) Window<T>(string name, string titleTerm, float height, out T view) where T : UIWindow, new()
    {
        var root = new SceneObject(name, true);
        var rt = root.RectTransform!;
        // Anchors at opposite corners with zero offsets stretch the root over its whole parent,
        // whatever size that has.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
        view = root.AddComponent<T>();
        view.isShowTopBar = false;
        // Takes raycasts, so a tap beside the panel ends here and does not reach the screen below.
        var dim = Ui.Image(root.Transform, "Dim", "Art/UI/dim", W / 2, H / 2, W, H, raycast: true);
        dim.Color = new Color(0.1f, 0.04f, 0.2f, 0.75f);
        var panel = Ui.Image(root.Transform, "Panel", "Art/Battle/UI/panel_dusk", W / 2, H / 2, 600, height, raycast: true);
        panel.SceneObject.AddComponent<PopIn>();
        var ribbon = Ui.Image(panel.Transform, "Ribbon", "Art/UI/ribbon", 300, 10, 480, 100);
        var title = TermText.Label(ribbon.Transform, titleTerm, 240, 44, 420, 60, 40, Palette.TextLight);
        _ = title;
        return (root, panel.Transform);
    }

    /// <summary>The result picture at the top of a win or lose window, with the level written on its ribbon.</summary>
    public static Text Emblem(Transform panel, string sprite)
    {
        // The picture is 360x260 with its ribbon at 48..312 x 170..234; drawn at 0.8 it sits under the window's title.
        const float scale = 0.8f, top = 40;
        // The centre is 40 + 130 * 0.8 = 144 and the height 208, so the picture covers 40 to 248
        // on the panel.
        var emblem = Ui.Image(panel, "Emblem", sprite, 300, top + 130 * scale, 360 * scale, 260 * scale);
        // 180 and 202 are the middle of the ribbon's ranges 48..312 and 170..234. The label is 240
        // wide on a ribbon of 264, which leaves a margin of 12 picture units on both sides. It
        // starts empty and is filled in OnShow.
        var level = Ui.Label(emblem.Transform, "LevelIndex", "", 180 * scale, 202 * scale, 240 * scale, 52 * scale, 34, Palette.TextLight);
        level.BestFit = true;
        level.BestFitMinSize = 20;
        level.BestFitMaxSize = 34;
        level.OutlineWidth = 2;
        level.OutlineColor = Palette.DuskPanel;
        return level;
    }

    /// <summary>
    /// The term gives both the caption and the object's name, with slashes replaced:
    /// "battle/next_level" becomes "battle_next_level". Renaming a term therefore renames the
    /// object too.
    /// </summary>
    public static Button Button(Transform parent, string term, string sprite, float x, float y, float w, float h, Action onClick)
    {
        var button = Ui.Button(parent, term.Replace('/', '_'), sprite, x, y, w, h, onClick);
        button.SceneObject.AddComponent<PressSquash>();
        // The caption sits 4 above the middle and keeps 12 free at the left and right.
        TermText.Label(button.Transform, term, w / 2, h / 2 - 4, w - 24, h - 20, 32, Palette.TextLight);
        return button;
    }

    /// <summary>A click handler that reaches the live window of the type; templates are copied, so handlers never hold a window.</summary>
    public static Action On<T>(WindowType type, Action<T> act) where T : UIWindow => () =>
    {
        // The lookup happens at the moment of the tap. If there is no manager, or no view of class
        // T under this type, the tap does nothing.
        if (UIManager.Instance?.GetView(type) is T view)
            act(view);
    };

    /// <summary>Shows or hides a button without deactivating it, so it keeps taking taps once shown again.</summary>
    public static void SetShown(Button button, bool shown)
    {
        // The group is added on the first call and reused afterwards, so repeated calls do not
        // pile up components.
        var group = button.GetComponent<CanvasGroup>() ?? button.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    /// <summary>
    /// Clamping comes first, so results stay within "0%" and "100%". Halves go to the even
    /// neighbour: 0.125 gives "12%" and 0.375 gives "38%". Because it rounds rather than cuts,
    /// 0.996 already reads "100%".
    /// </summary>
    public static string Percent(float progress) =>
        (Math.Round(Math.Clamp(progress, 0, 1), 2, MidpointRounding.ToEven) * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Null when no mode is current or when it is not a level run; callers use ?. and then skip the
    /// step.
    /// </summary>
    public static GameModeLevel? LevelMode => GameModeBase.Ins as GameModeLevel;
}

/// <summary>The level-win window: the won level and a prize wheel that turns twice; the prize shows under the wheel.</summary>
public sealed class UIDunevoltLevelWinView : UIWindow, IShowsOwnRewards
{
    /// <summary>
    /// Distances from the wheel's centre, on a disc with a radius of 190.
    /// </summary>
    const float WheelTextRadius = 140, WheelIconRadius = 92;

    public Text LevelIndex = null!, Coins = null!, Prize = null!;
    public Image PrizeIcon = null!;
    public Transform PlateBoard = null!;
    public Button DrawBtn = null!, DrawAgainBtn = null!, BtnReceive = null!, BtnHome = null!;
    /// <summary>
    /// Speed is in degrees per second and SpeedReduce in degrees per second squared: braking from
    /// 720 at 360 takes 2 seconds and covers 720 degrees. SafeRandomArea is the share of half a
    /// wedge within which the wheel may stop.
    /// </summary>
    public float RotateSpeed = 720, SpeedReduce = 360, SafeRandomArea = 0.6f;
    public int PreCircleMin = 3, PreCircleMax = 5;
    /// <summary>
    /// Counts finished spins, not started ones, and decides through UpdateView which buttons show.
    /// </summary>
    public int DrawTimes;
    /// <summary>
    /// True while the Draw routine runs; it blocks a second spin and leaving for the next level.
    /// </summary>
    public bool IsDrawing;
    public int LastReward = -1;

    static List<LevelRewardInfo> RewardList => LevelRewardSetting.Ins.RewardList;

    public override void OnShow()
    {
        // The level index has already moved on when this window opens, so an index of 10 is shown
        // as level 9. Without a current mode it shows 0.
        int won = GameModeBase.Ins is { } mode ? mode.LevelData.LevelIndex - 1 : 0;
        // Replace is used instead of string.Format, so a translation with no {0} or with stray
        // braces cannot throw.
        LevelIndex.Value = (TextConfig.GetTranslation("battle/level") ?? "Level {0}").Replace("{0}", won.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Coins.Value = GameModeBase.Ins is { } m ? Extend.NumberToString((double)(int)m.Status.CollectGold, false) : "0";
        Prize.Value = "";
        Ui.SetVisible(PrizeIcon, false);
        // The spin state and the wheel's angle are reset because the window can be shown again.
        // This must come before UpdateView, which reads DrawTimes.
        DrawTimes = 0;
        IsDrawing = false;
        PlateBoard.LocalEulerAngles = Vector3.Zero;
        UpdateView();
        AudioManager.PlayClip(AudioManager.Clip.小游戏胜利);
    }

    /// <summary>
    /// No spin yet: only the first spin button. After one: spin again or go on. After two: only go
    /// on. The first spin button overlaps the places of the other two, so the hidden ones must not
    /// take taps, which SetShown ensures.
    /// </summary>
    public void UpdateView()
    {
        BattleUi.SetShown(DrawBtn, DrawTimes == 0);
        BattleUi.SetShown(DrawAgainBtn, DrawTimes == 1);
        BattleUi.SetShown(BtnReceive, DrawTimes >= 1);
    }

    /// <summary>Picks a prize by the segments' rates and turns the wheel onto it.</summary>
    public void DrawPlateBoard()
    {
        // The spin button stays visible until the spin has ended, so without this check a second
        // tap would start another routine on the same wheel.
        if (IsDrawing)
            return;
        // Rates are added up until the sum reaches r. With rates 0.5, 0.3 and 0.2 and r = 0.6, the
        // sums 0.5 and 0.8 pick index 1. The rates should add up to at least 1: if r lies above
        // their sum, no spin starts.
        float r = RandUtil.RandZeroToOne();
        float sum = 0;
        for (int i = 0; i < RewardList.Count; i++)
        {
            sum += RewardList[i].Rate;
            if (r <= sum)
            {
                SnackShop.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "奖励ID:{0},奖励类型:{1}", i, RewardList[i].Type));
                DrawAnime(i);
                return;
            }
        }
    }

    /// <summary>
    /// Works out how far the wheel must turn for prize stopIndex to end under the pointer, then
    /// starts the spin. Expects an index from RewardList, so n is not zero here.
    /// </summary>
    public void DrawAnime(int stopIndex)
    {
        PlateBoard.LocalEulerAngles = Vector3.Zero;
        int n = RewardList.Count;
        // Whole-number division: 8 prizes give wedges of 45 and halves of 22. BuildTemplate places
        // the prizes with the same 360 / n, and the two must stay equal or the wheel stops on
        // another picture.
        int half = 180 / n, segment = 360 / n;
        // Prize i is built at the angle offset - i * segment, and the plate turns by the negative
        // of the drawn angle. Turning by that same angle therefore cancels it and brings the prize
        // upright to the top.
        int target = LevelRewardSetting.Ins.AngleOffset - stopIndex * segment;
        // Stops a little off the middle of the wedge but clear of its borders: with 8 prizes at
        // most 0.6 * 22 = 13.2 degrees to either side.
        float rest = RandUtil.RandFloat(target - SafeRandomArea * half, target + SafeRandomArea * half);
        int turns = RandUtil.RandInt(PreCircleMin, PreCircleMax);
        // Whole turns used up while braking: 720 * 0.5 * 2 / 360 = 2.
        int brake = (int)(RotateSpeed * 0.5f * (RotateSpeed / SpeedReduce) / 360);
        // Only whole turns are added, so the resting place does not change. With 3 turns and 2 for
        // braking the total is rest + 2160, which leaves room for a stretch at full speed even
        // when rest is negative.
        float total = rest + (turns + brake) * 360 + 360;
        StartRoutine(Draw(total, stopIndex));
    }

    /// <summary>
    /// Turns the plate by the given angle, full speed first and then braking, and grants the prize
    /// at the end. The prize comes from rewardIndex, not from where the plate stands, so small
    /// frame errors cannot change it.
    /// </summary>
    IEnumerator Draw(float angle, int rewardIndex)
    {
        IsDrawing = true;
        float drawn = 0, speed = RotateSpeed;
        // Where braking begins: the angle minus the braking distance, 2 * 720 * 0.5 = 720 degrees
        // before the end.
        float stop = angle - RotateSpeed / SpeedReduce * RotateSpeed * 0.5f;
        SnackShop.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "StopAngle:{0},TotalAngle:{1}", stop, angle));
        // Reaching the angle and running out of speed fall almost together; frame length decides
        // which comes first, and either one ends the spin. Unscaled time keeps the wheel turning
        // whatever the game's time scale is.
        while (drawn < angle && speed > 0)
        {
            float step = speed * GameTime.UnscaledDeltaTime;
            drawn += step;
            PlateBoard.LocalEulerAngles = new Vector3(0, 0, -drawn);
            if (drawn >= stop)
                speed -= SpeedReduce * GameTime.UnscaledDeltaTime;
            yield return null;
        }
        // Both are set before AddReward, because that calls UpdateView, which picks the buttons by
        // the new count.
        IsDrawing = false;
        DrawTimes++;
        AddReward(rewardIndex);
    }

    /// <summary>
    /// Pays out the prize at the index and shows it under the wheel. It does not count the spin, so
    /// a caller must raise DrawTimes first.
    /// </summary>
    public void AddReward(int rewardIndex)
    {
        LastReward = rewardIndex;
        var info = RewardList[rewardIndex];
        var reward = new RewardData(RewardSource.LevelFinish);
        var board = ModelManager.Instance.GetModel<GameModel>();
        if (info.Type is RewardType.OnLineReward or RewardType.OffLineReward)
        {
            // These two types are paid as gold worth some hours of income: a speed of 50 per
            // second and a value of 2 give 50 * 2 * 3600 = 360000.
            double speed = info.Type == RewardType.OnLineReward ? board.GetAutoProfitPreSecond() : board.GetOffLineEarningSpeed();
            reward.type = RewardType.Glod;
            reward.value = speed * info.Value * 3600;
        }
        else
        {
            reward.type = info.Type;
            reward.value = info.Value;
        }
        RewardController.Ins.AddReward(reward);
        TextConfig.SetRewardDes(Prize, reward);
        RewardTypeConfig.Instance.SetRewardSprite(PrizeIcon, reward);
        // Hidden first, so the pop plays again for the second prize.
        Ui.SetVisible(PrizeIcon, false);
        Ui.SetVisible(PrizeIcon, true);
        UpdateView();
    }

    /// <summary>
    /// The button is visible during the second spin as well, so this check keeps the window open
    /// until that prize has been paid.
    /// </summary>
    public void NextLevel()
    {
        if (IsDrawing)
            return;
        UIManager.Instance?.CloseView(WindowType.UIDunevoltLevelWin);
        BattleUi.LevelMode?.StartLevel();
    }

    public static SceneObject BuildTemplate()
    {
        var (root, p) = BattleUi.Window<UIDunevoltLevelWinView>("UIDunevoltLevelWin", "battle/win_title", 960, out var view);
        view.LevelIndex = BattleUi.Emblem(p, "Art/Battle/UI/result_win");
        var coins = Ui.Image(p, "Coins", "Art/UI/hud_pill", 300, 310, 240, 60);
        Ui.Image(coins.Transform, "Icon", "Art/Icons/hud_money", 32, 30, 50, 50);
        view.Coins = Ui.Label(coins.Transform, "Value", "0", 140, 30, 160, 50, 30, Palette.TextLight);

        // Only PlateBoard turns; frame, hub and pointer hang on the wheel itself and stand still.
        var wheel = Ui.Node(p, "Wheel", 300, 560, 400, 400);
        Ui.Image(wheel.Transform, "Frame", "Art/Battle/prize_wheel_frame", 200, 200, 420, 420);
        var plate = Ui.Node(wheel.Transform, "PlateBoard", 200, 200, 380, 380);
        Ui.Image(plate.Transform, "Disc", "Art/Battle/prize_wheel_disc", 190, 190, 380, 380);
        view.PlateBoard = plate.Transform;
        var rewards = LevelRewardSetting.Ins;
        // At least 1, so the divisions by n stay valid with an empty reward list.
        int n = Math.Max(1, rewards.RewardList.Count);
        for (int i = 0; i < rewards.RewardList.Count; i++)
        {
            var info = rewards.RewardList[i];
            // The node is as tall as the disc and centred on it, so turning it carries picture and
            // words round the hub together.
            var item = Ui.Node(plate.Transform, "Reward" + i, 190, 190, 120, 380);
            item.Transform.LocalEulerAngles = new Vector3(0, 0, -(i * (360 / n) - rewards.AngleOffset));
            // Words near the rim where a wedge is widest, the picture inside them; both kept to the wedge's width.
            float wedge = MathF.Min(120, 2 * MathF.PI * WheelTextRadius / n - 10);
            Ui.Image(item.Transform, "Icon", info.RewardImg, 60, 190 - WheelIconRadius, 50, 50);
            // With 8 prizes the arc at radius 140 is about 110, so the words get about 100; with 6
            // the limit of 120 applies, the width of the node. A term without translation is shown
            // as it is.
            var text = Ui.Label(item.Transform, "Text", TextConfig.GetTranslation(info.Text) ?? info.Text, 60, 190 - WheelTextRadius, wedge, 40, 20, Palette.TextLight);
            text.BestFit = true;
            text.BestFitMinSize = 12;
            text.BestFitMaxSize = 20;
            text.OutlineWidth = 2;
            text.OutlineColor = Palette.DuskPanel;
        }
        Ui.Image(wheel.Transform, "Hub", "Art/Battle/prize_wheel_hub", 200, 200, 90, 90);
        var pointer = Ui.Image(wheel.Transform, "Pointer", "Art/Icons/arrow_up", 200, -12, 56, 56);
        // The picture points up; half a turn makes it point down at the wheel.
        pointer.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        view.PrizeIcon = Ui.Image(p, "PrizeIcon", null, 150, 798, 60, 60);
        view.PrizeIcon.SceneObject.AddComponent<PopIn>();
        view.Prize = Ui.Label(p, "Prize", "", 330, 798, 340, 44, 30, Palette.Gold);

        view.DrawBtn = BattleUi.Button(p, "battle/spin", "Art/UI/btn_caramel", 300, 878, 300, 96, BattleUi.On<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin, static v => v.DrawPlateBoard()));
        view.DrawAgainBtn = BattleUi.Button(p, "battle/spin_again", "Art/UI/btn_caramel", 160, 878, 250, 96, BattleUi.On<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin, static v => v.DrawPlateBoard()));
        view.BtnReceive = BattleUi.Button(p, "battle/next_level", "Art/UI/btn_green", 440, 878, 250, 96, BattleUi.On<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin, static v => v.NextLevel()));
        view.BtnHome = Ui.Button(p, "BtnHome", "Art/UI/icon_button", 540, 60, 72, 72, UIDunevolt.GoHome);
        Ui.Image(view.BtnHome.Transform, "Icon", "Art/Icons/back", 36, 34, 44, 44);
        return root;
    }
}

/// <summary>The level-failed window: how far the run got, a tip, retry or home.</summary>
public sealed class UIDunevoltLevelFailView : UIWindow
{
    public Text LevelIndex = null!, Progress = null!, Tips = null!;
    public Button RetryBtn = null!;
    public const string TermName = "battle/tip_";
    /// <summary>
    /// Number of the last tip term. SetTip draws a number, appends it to TermName and shows an
    /// empty text when that term has no translation.
    /// </summary>
    public const int TermMaxIndex = 3;

    public override void OnShow()
    {
        if (GameModeBase.Ins is not { } mode)
            return;
        // Unlike in the win window nothing is subtracted: a failed run still stands on its own
        // level, so index 9 reads level 9.
        LevelIndex.Value = (TextConfig.GetTranslation("battle/level") ?? "Level {0}").Replace("{0}", ((int)mode.LevelData.LevelIndex).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Progress.Value = BattleUi.Percent(mode.Status.Progress);
        SetTip();
        AudioManager.PlayClip(AudioManager.Clip.小游戏失败);
    }

    /// <summary>One of the tips, drawn at random.</summary>
    public void SetTip() => Tips.Value = TextConfig.GetTranslation(TermName + RandUtil.RandInt(1, TermMaxIndex + 1)) ?? "";

    public void OnRetryBtnClick()
    {
        BattleUi.LevelMode?.RestartLevel();
        UIManager.Instance?.CloseView(WindowType.UIDunevoltLevelFail);
    }

    public static SceneObject BuildTemplate()
    {
        var (root, p) = BattleUi.Window<UIDunevoltLevelFailView>("UIDunevoltLevelFail", "battle/fail_title", 640, out var view);
        view.LevelIndex = BattleUi.Emblem(p, "Art/Battle/UI/result_lose");
        view.Progress = Ui.Label(p, "Progress", "", 300, 320, 500, 70, 60, Palette.TextLight);
        view.Tips = Ui.Label(p, "Tips", "", 300, 400, 520, 70, 26, Palette.Cream);
        view.RetryBtn = BattleUi.Button(p, "battle/retry", "Art/UI/btn_green", 420, 530, 260, 96, BattleUi.On<UIDunevoltLevelFailView>(WindowType.UIDunevoltLevelFail, static v => v.OnRetryBtnClick()));
        BattleUi.Button(p, "battle/home", "Art/UI/btn_grey", 160, 530, 220, 96, UIDunevolt.GoHome);
        return root;
    }
}

/// <summary>The endless-over window: the wave reached and the way home.</summary>
public sealed class UIDunevoltEndlessFailView : UIWindow
{
    public Text Wave = null!, Best = null!, Tips = null!;
    public Button BtnBackHome = null!;

    /// <summary>
    /// The wave comes from the run's status, the best score from LevelModel. Without a current mode
    /// the texts stay as they are and no sound plays.
    /// </summary>
    public override void OnShow()
    {
        if (GameModeBase.Ins is not { } mode)
            return;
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
        var (root, p) = BattleUi.Window<UIDunevoltEndlessFailView>("UIDunevoltEndlessFail", "battle/endless_over", 600, out var view);
        Ui.Image(p, "Flag", "Art/Battle/UI/wave_flag", 300, 150, 150, 150);
        view.Wave = Ui.Label(p, "Wave", "", 300, 260, 500, 70, 56, Palette.Gold);
        view.Best = Ui.Label(p, "Best", "", 300, 330, 500, 44, 30, Palette.TextLight);
        view.Tips = Ui.Label(p, "Tips", "", 300, 400, 520, 60, 26, Palette.Cream);
        // Goes through OnBackHome, which closes this window as well as the battle, rather than
        // through UIDunevolt.GoHome like the home buttons of the other windows here.
        view.BtnBackHome = BattleUi.Button(p, "battle/home", "Art/UI/btn_green", 300, 500, 280, 96, BattleUi.On<UIDunevoltEndlessFailView>(WindowType.UIDunevoltEndlessFail, static v => v.OnBackHome()));
        return root;
    }
}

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
    /// Whole seconds left, from 5 down to 0; timer holds the rest of the running second, from 1
    /// down to 0.
    /// </summary>
    public int TotalTime;
    public float timer;
    /// <summary>
    /// Holds the count-down while a rewarded video shows. OnClickRestart sets it, and OnUpdate
    /// clears it once the video is gone.
    /// </summary>
    public bool WaitingForVideo;

    /// <summary>
    /// Falls back to 10 diamonds when no basic config is there.
    /// </summary>
    public static int Cost => ConfigManager.Instance.BasicConfic?.GameReviveDiamondCost ?? 10;

    public override void Init()
    {
        base.Init();
        aDBtnState.eventName = "GameRevive";
        // This handler holds the window itself, so it is set on the live window in Init and not on
        // the template.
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
            // Showing the offer already uses up one revive, whether or not the player accepts it.
            mode.Status.ReviveCount--;
            ProgressText.Value = BattleUi.Percent(mode.Status.Progress);
        }
        TotalTime = 5;
        timer = 1;
        WaitingForVideo = false;
        CountDownText.Value = "5";
        // Needed when the window is shown again, since OnUpdate hides this text when the time is
        // up.
        CountDownText.SceneObject.SetActive(true);
        Price.Value = Cost.ToString(CultureInfo.InvariantCulture);
        EventManager.Instance.Dispatch("HighLightLevelProgress");
        AudioManager.PlayClip(AudioManager.Clip.小游戏失败);
    }

    /// <summary>
    /// The counterpart of the highlight sent in OnShow; sent on closing, it covers reviving as well
    /// as running out of time.
    /// </summary>
    public override void OnClose() => EventManager.Instance.Dispatch("UnHighLightLevelProgress");

    /// <summary>
    /// The order matters: first the hold for a video, then the end of the offer, then the ticking.
    /// Time runs unscaled, so the offer also expires while game time stands still.
    /// </summary>
    protected override void OnUpdate()
    {
        if (WaitingForVideo)
        {
            if (ADInterface.Instance?.IsRewardedVideoShowing() == true)
                return;
            WaitingForVideo = false;
        }
        if (TotalTime <= 0)
        {
            CountDownText.SceneObject.SetActive(false);
            UIManager.Instance?.CloseView(WindowType.UIDunevoltRestart);
            // Only an endless run leads to the endless window; a level run, or no mode at all,
            // leads to the level-failed window.
            bool endless = GameModeBase.Ins is { Mode: Dunevolt.Game.GameMode.Endless };
            UIManager.Instance?.ShowView(endless ? WindowType.UIDunevoltEndlessFail : WindowType.UIDunevoltLevelFail);
            return;
        }
        timer -= GameTime.UnscaledDeltaTime;
        // Seconds left over five: at the start (1 + 5 - 1) / 5 = 1, half a second later 0.9. The
        // ring moves on smoothly when a second rolls over, as 0 + 5 - 1 equals 1 + 4 - 1. The
        // clamp catches a last frame that overshoots zero.
        CountDown.FillAmount = Math.Clamp((timer + TotalTime - 1) / 5f, 0, 1);
        if (timer <= 0)
        {
            TotalTime--;
            // Set to a full second without carrying the overshoot, so a single long frame costs at
            // most one second of the offer.
            timer = 1;
            CountDownText.Value = TotalTime.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void DiamondRevive()
    {
        // The revive depends on the payment: if the diamonds cannot be taken, the window stays and
        // the count-down goes on.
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
        // Asks whether a video really shows instead of assuming it, so the count-down keeps
        // running if none opened.
        WaitingForVideo = ads.IsRewardedVideoShowing();
    }

    /// <summary>
    /// The shared end of both ways to continue, by diamonds or by video. The window closes before
    /// the run goes on.
    /// </summary>
    void Revive()
    {
        WaitingForVideo = false;
        UIManager.Instance?.CloseView(WindowType.UIDunevoltRestart);
        GameModeBase.Ins?.GameRevive();
    }

    /// <summary>
    /// Only ends the time; the next OnUpdate that is not held by a video closes the window and
    /// opens the right fail window.
    /// </summary>
    public void GiveUp() => TotalTime = 0;

    public static SceneObject BuildTemplate()
    {
        var (root, p) = BattleUi.Window<UIDunevoltRestartView>("UIDunevoltRestart", "battle/revive_title", 720, out var view);
        var ring = Ui.Image(p, "Ring", "Art/Battle/UI/skill_frame", 300, 200, 200, 200);
        var fill = Ui.Image(ring.Transform, "Fill", "Art/Battle/UI/skill_cooldown", 100, 100, 180, 180);
        // FillAmount, which OnUpdate sets, only shows on an image of the Filled type; Radial360
        // makes it run round as a ring.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        view.CountDown = fill;
        Ui.Image(ring.Transform, "Icon", "Art/Battle/UI/icon_revive", 100, 100, 110, 110);
        view.CountDownText = Ui.Label(p, "CountDownText", "5", 300, 200, 160, 120, 80, Palette.Gold);
        view.CountDownText.OutlineWidth = 4;
        view.CountDownText.OutlineColor = Palette.DuskPanel;
        view.ProgressText = Ui.Label(p, "ProgressText", "", 300, 340, 400, 60, 44, Palette.TextLight);
        view.aDBtnState = FeatureUi.VideoButton(p, "battle/revive_video", 300, 450, 360, 96);
        view.DiamondReviveBtn = Ui.Button(p, "DiamondRevive", "Art/UI/btn_caramel", 300, 560, 360, 96, BattleUi.On<UIDunevoltRestartView>(WindowType.UIDunevoltRestart, static v => v.DiamondRevive()));
        view.DiamondReviveBtn.SceneObject.AddComponent<PressSquash>();
        Ui.Image(view.DiamondReviveBtn.Transform, "Gem", "Art/Icons/hud_diamond", 120, 44, 52, 52);
        view.Price = Ui.Label(view.DiamondReviveBtn.Transform, "Price", "", 200, 44, 120, 56, 36, Palette.TextLight);
        var skip = Ui.Button(p, "GiveUp", "Art/UI/white", 300, 660, 300, 50, BattleUi.On<UIDunevoltRestartView>(WindowType.UIDunevoltRestart, static v => v.GiveUp()));
        view.GiveUpBtn = skip;
        // Fully transparent, so only the caption is seen while the image still gives the button an
        // area to tap.
        skip.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0);
        TermText.Label(skip.Transform, "battle/no_thanks", 150, 25, 300, 44, 26, Palette.Cream);
        return root;
    }
}

/// <summary>The pause window: resume or go home.</summary>
public sealed class UIDunevoltPauseView : UIWindow
{
    public Button BtnResume = null!;

    public override void OnShow() => ADInterface.Instance?.ShowInterstitial("GamePause", null);

    /// <summary>
    /// The mode resumes and the window closes before the event goes out, so listeners are told
    /// after both have been asked for.
    /// </summary>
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
