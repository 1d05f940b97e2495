/*
 * Celebrates a won level and runs a prize wheel that can be turned twice per showing. Init fills
 * the wheel from the level-reward settings, and OnShow resets the draw count, the wheel and the
 * prize line. A draw picks the prize first: DrawPlateBoard chooses a segment by rate, DrawAnime
 * works out an angle that lands on it, and the Draw routine turns the disc there over many frames.
 * Only then does AddReward grant the prize and refresh the buttons. IsDrawing blocks a second draw
 * and the next-level button meanwhile, and DrawTimes decides which buttons show.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

namespace Dunevolt.UI;

using Dunevolt.Game;

/// <summary>The level-win window: the won level and a prize wheel that turns twice; the prize shows under the wheel.</summary>
public sealed class UIDunevoltLevelWinView : UIWindow, IShowsOwnRewards
{
    public Text LevelIndex = null!, Coins = null!, Prize = null!;
    public Image PrizeIcon = null!;
    public Transform PlateBoard = null!;
    public Button DrawBtn = null!, DrawAgainBtn = null!, BtnReceive = null!, BtnHome = null!;
    /// <summary>
    /// Speeds are in degrees per second and per second squared. SafeRandomArea is the share of half
    /// a segment that the resting angle may stray from the middle, so 0 stops dead centre.
    /// </summary>
    public float RotateSpeed = 360, SpeedReduce = 180, SafeRandomArea;
    public int PreCircleMin = 3, PreCircleMax = 5;
    public SceneObject RewardItemPrefab = null!;
    public List<LevelRewardItem> RewardItemList = [];
    public int DrawTimes;
    public bool IsDrawing;
    /// <summary>
    /// Position in RewardList of the latest prize granted, or -1 before the first one; OnShow does
    /// not reset it.
    /// </summary>
    public int LastReward = -1;

    static List<LevelRewardInfo> RewardList => LevelRewardSetting.Ins.RewardList;

    public override void Init()
    {
        base.Init();
        InitReward();
    }

    /// <summary>Builds the wheel's segments from the level-reward settings, one per prize, in their order.</summary>
    public void InitReward()
    {
        // The children are gathered before any is destroyed, so the removal cannot disturb the
        // index loop.
        var old = new List<SceneObject>();
        for (int i = 0; i < PlateBoard.ChildCount; i++)
            old.Add(PlateBoard.GetChild(i).SceneObject);
        foreach (var child in old)
            SceneObject.Destroy(child);
        RewardItemList = [];
        for (int i = 0; i < RewardList.Count; i++)
        {
            var item = Spawn(RewardItemPrefab, PlateBoard)?.GetComponent<LevelRewardItem>();
            if (item == null)
                continue;
            // The item gets its position in RewardList, which later serves as both the stop
            // angle's multiplier and the index of the prize.
            item.Init(i);
            RewardItemList.Add(item);
        }
    }

    public override void OnShow()
    {
        // LevelIndex is taken to stand one past the level just won, so 8 shows as level 7. Without
        // a mode it shows 0.
        int won = GameModeBase.Ins is { } mode ? mode.LevelData.LevelIndex - 1 : 0;
        LevelIndex.Value = (TextConfig.GetTranslation("battle/level") ?? "Level {0}").Replace("{0}", won.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Coins.Value = GameModeBase.Ins is { } m ? UIDunevolt.CoinCount(m.Status.CollectGold) : "0";
        Prize.Value = "";
        Ui.SetVisible(PrizeIcon, false);
        DrawTimes = 0;
        IsDrawing = false;
        PlateBoard.LocalEulerAngles = Vector3.Zero;
        UpdateView();
        AudioManager.PlayClip(AudioManager.Clip.小游戏胜利);
    }

    public void UpdateView()
    {
        // Before any draw only the first spin button shows; after one draw, spin again and next
        // level; after two, next level alone.
        Ui.SetShown(DrawBtn, DrawTimes == 0);
        Ui.SetShown(DrawAgainBtn, DrawTimes == 1);
        Ui.SetShown(BtnReceive, DrawTimes >= 1);
    }

    /// <summary>Picks a prize by the segments' rates and turns the wheel onto it.</summary>
    public void DrawPlateBoard()
    {
        if (IsDrawing)
            return;
        // The rates are summed until they reach r. With rates 0.2, 0.3 and 0.5, an r of 0.4 passes
        // 0.2 and stops at 0.5, the second segment. The rates must add up to at least 1 for every
        // r to find a segment.
        float r = RandUtil.RandZeroToOne();
        float sum = 0;
        foreach (var item in RewardItemList)
        {
            sum += item.RewardInfo!.Rate;
            if (r <= sum)
            {
                DrawAnime(item.RewardId);
                SnackShop.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "奖励ID:{0},奖励类型:{1}", item.RewardId, item.RewardInfo.Type));
                return;
            }
        }
    }

    public void DrawAnime(int stopIndex)
    {
        PlateBoard.LocalEulerAngles = Vector3.Zero;
        int n = RewardList.Count;
        // Whole-number division: 8 prizes give a segment of 45 and a half of 22.
        int half = 180 / n, segment = 360 / n;
        // Each later segment needs 45 degrees less turn with 8 prizes, so index 3 lies 135 below
        // AngleOffset.
        int target = LevelRewardSetting.Ins.AngleOffset - stopIndex * segment;
        float rest = RandUtil.RandFloat(target - SafeRandomArea * half, target + SafeRandomArea * half);
        int turns = RandUtil.RandInt(PreCircleMin, PreCircleMax);
        // Whole turns covered while braking. At speed 720 and braking 360 that is 720 * 0.5 * 2 /
        // 360 = 2.
        int brake = (int)(RotateSpeed * 0.5f * (RotateSpeed / SpeedReduce) / 360);
        // Only whole turns are added to rest, so the wheel ends at the same angle. The braking
        // turns and the one extra leave room for full speed first, even when rest is negative.
        float total = rest + (turns + brake) * 360 + 360;
        StartRoutine(Draw(total, stopIndex));
    }

    /// <summary>
    /// Turns the disc at full speed, then slows it evenly. The prize is the index passed in and is
    /// not read off the wheel, so a small frame-time error in the final angle cannot change it.
    /// </summary>
    IEnumerator Draw(float angle, int rewardIndex)
    {
        IsDrawing = true;
        float drawn = 0, speed = RotateSpeed;
        // The braking distance is speed squared over twice the braking: 720 / 360 * 720 * 0.5 =
        // 720 degrees, so a total of 2000 starts braking at 1280.
        float stop = angle - RotateSpeed / SpeedReduce * RotateSpeed * 0.5f;
        SnackShop.Engine.Log.Info(string.Format(CultureInfo.InvariantCulture, "StopAngle:{0},TotalAngle:{1}", stop, angle));
        // Ends on whichever comes first, the full angle or a standstill, because frame-sized steps
        // seldom make both meet exactly.
        while (drawn < angle && speed > 0)
        {
            float step = speed * GameTime.DeltaTime;
            drawn += step;
            PlateBoard.LocalEulerAngles = new Vector3(0, 0, drawn);
            if (drawn >= stop)
                speed -= SpeedReduce * GameTime.DeltaTime;
            yield return null;
        }
        IsDrawing = false;
        // Counted before AddReward, whose UpdateView call picks the buttons from DrawTimes.
        DrawTimes++;
        AddReward(rewardIndex);
    }

    public void AddReward(int rewardIndex)
    {
        LastReward = rewardIndex;
        var info = RewardList[rewardIndex];
        var reward = new RewardData(RewardSource.LevelFinish);
        var board = ModelManager.Instance.GetModel<GameModel>();
        // The two income prizes are paid as RewardType.Glod: the earning speed times Value times
        // 3600. A speed of 50 per second and a Value of 2 give 360000. Other types pay Value as it
        // stands.
        if (info.Type is RewardType.OnLineReward or RewardType.OffLineReward)
        {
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

    public void NextLevel()
    {
        // Refused while the wheel turns, since the prize is granted only when Draw reaches its
        // end.
        if (IsDrawing)
            return;
        UIManager.Instance?.CloseView(WindowType.UIDunevoltLevelWin);
        GameModeLevel.Current?.StartLevel();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<UIDunevoltLevelWinView>("UIDunevoltLevelWin", "battle/win_title", 600, 960, FrameLook.Dusk);
        var p = parts.Panel;
        view.LevelIndex = WindowFrame.Emblem(p, "Art/Battle/UI/result_win");
        var coins = Ui.Image(p, "Coins", "Art/UI/hud_pill", 300, 310, 240, 60);
        Ui.Image(coins.Transform, "Icon", "Art/Icons/hud_money", 32, 30, 50, 50);
        view.Coins = Ui.Label(coins.Transform, "Value", "0", 140, 30, 160, 50, 30, Palette.TextLight);

        var wheel = Ui.Node(p, "Wheel", 300, 560, 400, 400);
        Ui.Image(wheel.Transform, "Frame", "Art/Battle/prize_wheel_frame", 200, 200, 420, 420);
        // The disc is the plate itself, so that its children are the segments alone.
        var plate = Ui.Image(wheel.Transform, "PlateBoard", "Art/Battle/prize_wheel_disc", 200, 200, 380, 380);
        view.PlateBoard = plate.Transform;
        view.RewardItemPrefab = LevelRewardItem.BuildTemplate(parts.Root.Transform, 380);
        // These replace the field defaults. Braking from 720 at 360 takes two seconds.
        view.RotateSpeed = 720;
        view.SpeedReduce = 360;
        view.SafeRandomArea = 0.6f;
        Ui.Image(wheel.Transform, "Hub", "Art/Battle/prize_wheel_hub", 200, 200, 90, 90);
        var pointer = Ui.Image(wheel.Transform, "Pointer", "Art/Icons/arrow_up", 200, -12, 56, 56);
        pointer.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        view.PrizeIcon = Ui.Image(p, "PrizeIcon", null, 150, 798, 60, 60);
        view.PrizeIcon.SceneObject.AddComponent<PopIn>();
        view.Prize = Ui.Label(p, "Prize", "", 330, 798, 340, 44, 30, Palette.Gold);

        // This button overlaps the two below it on the same row, and UpdateView keeps it from
        // showing together with them.
        view.DrawBtn = WindowFrame.Button(p, "battle_spin", "Art/UI/btn_caramel", "battle/spin", 300, 878, 300, 96, WindowFrame.On<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin, static v => v.DrawPlateBoard()), 32);
        view.DrawAgainBtn = WindowFrame.Button(p, "battle_spin_again", "Art/UI/btn_caramel", "battle/spin_again", 160, 878, 250, 96, WindowFrame.On<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin, static v => v.DrawPlateBoard()), 32);
        view.BtnReceive = WindowFrame.Button(p, "battle_next_level", "Art/UI/btn_green", "battle/next_level", 440, 878, 250, 96, WindowFrame.On<UIDunevoltLevelWinView>(WindowType.UIDunevoltLevelWin, static v => v.NextLevel()), 32);
        view.BtnHome = Ui.Button(p, "BtnHome", "Art/UI/icon_button", 540, 60, 72, 72, UIDunevolt.GoHome);
        Ui.Image(view.BtnHome.Transform, "Icon", "Art/Icons/back", 36, 34, 44, 44);
        return parts.Root;
    }
}
