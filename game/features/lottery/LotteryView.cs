/*
 * Runs the prize wheel and the red dot for its free spins. A click goes to DrawLottery(bool),
 * which checks the free spins or the diamonds; StartDraw then picks a row by weight and starts
 * Turn, and only when the wheel stops does DrawLottery(Lottery, bool) take the cost and pay the
 * prize. isAnim blocks a second spin meanwhile. isFinishLevel marks a bonus draw, which uses up no
 * free spin and closes the window afterwards. BuildTemplate lays out the window and paints the
 * wheel from the same table that the draw reads.
 */
using System.Collections;
using System.Numerics;

using GameConfig;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The prize wheel: free spins a day for a video, more for diamonds; it rests on the prize that it pays.</summary>
public class LotteryView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Lottery/LotteryView";

    /// <summary>The lottery table's type for hours of offline earnings, paid as gold; no reward type has this value.</summary>
    public const int EarningHoursType = 4;
    /// <summary>
    /// Eight segments give 45 degrees each. idMap has to keep the same step and length, because
    /// PaintPrizes places the prizes by SegmentAngle while RestingAngle stops the wheel by idMap.
    /// </summary>
    const int Segments = 8;
    const float SegmentAngle = 360f / Segments;

    public SceneObject lightEffect = null!;
    public Button drawBtn = null!;
    public Text timesText = null!;
    public Text diamondText = null!;
    public SceneObject freeTimes = null!;
    public Transform spin = null!;
    /// <summary>Entry k − 1 is the wheel's resting angle for prize k: segment k − 1 of the picture under the pointer.</summary>
    public int[] idMap = [0, 45, 90, 135, 180, 225, 270, 315];
    public int turns = 6;
    public float duration = 5;
    public ADBtnStateComponent aDBtnState = null!;
    public Text NextDayText = null!;
    public bool isFinishLevel;
    public DateTime NextDay;

    public bool isAnim { get; private set; }

    /// <summary>The prize of the last finished spin (read by tests and the gallery).</summary>
    public RewardData? LastPrize { get; private set; }

    StateModel stateModel = null!;
    RewardModel rewardModel = null!;
    GameModel gameModel = null!;

    public override bool IsGameWindow => true;

    public override void Init()
    {
        base.Init();
        stateModel = GetModel<StateModel>();
        rewardModel = GetModel<RewardModel>();
        gameModel = GetModel<GameModel>();
        aDBtnState.eventName = "Lottery";
        aDBtnState.onClickBtn = state =>
        {
            if (state == ADBtnStateComponent.BtnState.Ready)
                DrawLottery(true);
            else if (state == ADBtnStateComponent.BtnState.NoAD)
                OnClickNoAds();
        };
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateView();
        NextDay = TimeManager.Now.Date.AddDays(1);
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowLotteryTimes();
        // Cleared on each show, so SetLevelDraw has to be called after OnShow; called before it,
        // the bonus flag would be lost and the free-spin counter shown again.
        isFinishLevel = false;
        UpdateView();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var left = NextDay - TimeManager.Now;
        // Past midnight the target moves to the next day; at 21:30:00 the label reads 02:30:00.
        // Only the countdown changes here, not the number of free spins.
        if (left < TimeSpan.Zero)
        {
            NextDay = TimeManager.Now.Date.AddDays(1);
            left = NextDay - TimeManager.Now;
        }
        NextDayText.Value = left.ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateView()
    {
        // rewardModel is null until Init has run, so a call from OnEnable before that does
        // nothing.
        if (rewardModel == null)
            return;
        var basic = ConfigManager.Instance.BasicConfic!;
        timesText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", rewardModel.LeftLotteryTimes, basic.SkipLimit);
        diamondText.Value = basic.SkipPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetLevelDraw()
    {
        isFinishLevel = true;
        HideLotteryTimes();
    }

    public void ShowLotteryTimes() => Ui.SetVisible(freeTimes, true);

    public void HideLotteryTimes() => Ui.SetVisible(freeTimes, false);

    public void OnClickFree() => DrawLottery(true);

    public void OnClickPaid() => DrawLottery(false);

    public void DrawLottery(bool isFree)
    {
        if (isAnim)
            return;
        var basic = ConfigManager.Instance.BasicConfic!;
        if (isFree)
        {
            if (rewardModel.LeftLotteryTimes <= 0 && !isFinishLevel)
            {
                Dispatch(GameEvent.GameMessage, MessageType.NoEnoughDrawTimes);
                return;
            }
            var state = aDBtnState.RefreshStatus();
            if (state != ADBtnStateComponent.BtnState.Guide)
                Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", "Lottery", "State", state == ADBtnStateComponent.BtnState.Ready ? "Click" : "UNClick");
            // The draw starts only in the callback. The button state fetched above decides just
            // the analytics entry, not whether a video is asked for, and with no ADInterface
            // instance nothing happens.
            ADInterface.Instance?.ShowRewardedVideo("Lottery", () =>
            {
                StartDraw(true);
                aDBtnState.RefreshStatus();
            });
            return;
        }
        // Only a check: the diamonds are taken after the spin, by MinusDiamond in the overload
        // that settles it.
        if (stateModel.Diamond.Value >= basic.SkipPrice)
            StartDraw(false);
        else
            Dispatch(GameEvent.GameMessage, MessageType.NoEnoughDiamond);
    }

    /// <summary>
    /// The row that a draw picks: the first whose weight exceeds what is left of the draw. A draw equal to the total
    /// weight falls to the last row with a weight, so every draw in [0, total] picks a prize. -1 when no row has a weight.
    /// </summary>
    public static int PickIndex(IReadOnlyList<float> weights, float r)
    {
        // With weights 2, 0, 3, a draw of 1 gives index 0. A draw of 2 is not below 2, so it
        // becomes 0, passes over the empty row and gives index 2. A draw of 5 runs off the end and
        // gives index 2 through last.
        int last = -1;
        for (int i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0)
                continue;
            last = i;
            if (r < weights[i])
                return i;
            r -= weights[i];
        }
        return last;
    }

    public void StartDraw(bool isFree)
    {
        if (isAnim)
            return;
        var table = GetConfig<LotteryCfg>();
        if (table == null)
            return;
        var rows = new List<Lottery>();
        var weights = new List<float>();
        foreach (var row in table)
        {
            rows.Add(row);
            weights.Add(row.probability);
        }
        float total = 0;
        // Negative weights count as zero because PickIndex skips them; added as they are, they
        // would shrink the total and make the last rows come up too rarely.
        foreach (var wgt in weights)
            total += Math.Max(0, wgt);
        int index = PickIndex(weights, EngineRandom.Range(0f, total));
        // With no weighted row the method leaves before isAnim is set, since only Turn clears it
        // again.
        if (index < 0)
            return;
        var result = rows[index];
        // Whole turns do not alter where the wheel rests. Prize 3 with 6 turns gives 90 − 2160 =
        // −2070, which is the same position as 90; the large negative target makes the wheel run
        // towards falling angles.
        float angle = RestingAngle(result.id) - turns * 360;
        GameLog.Info("转盘的奖励是：" + result.des + "转了:" + angle);
        isAnim = true;
        Ui.SetVisible(lightEffect, true);
        AudioManager.PlayClip(AudioManager.Clip.抽奖);
        StartRoutine(Turn(angle, result, isFree));
    }

    /// <summary>
    /// An id outside the map gives 0, which is the angle of prize 1 in the default map, instead of
    /// an index error.
    /// </summary>
    public float RestingAngle(int id) => id >= 1 && id <= idMap.Length ? idMap[id - 1] : 0;

    IEnumerator Turn(float to, Lottery result, bool isFree)
    {
        // The wheel starts from where it rests, so each spin makes its full turns.
        float from = Mathx.Repeat(spin.LocalEulerAngles.Z, 360);
        yield return ValueTweens.To(() => from, angle => spin.LocalEulerAngles = new Vector3(0, 0, angle), to, duration, spin)
            .SetEase(Ease.OutSine).SetUnscaled();
        spin.LocalEulerAngles = new Vector3(0, 0, to);
        isAnim = false;
        Ui.SetVisible(lightEffect, false);
        // Has to run while isFinishLevel is still set, because settling reads the flag to leave
        // the free spins untouched.
        DrawLottery(result, isFree);
        if (isFinishLevel)
        {
            isFinishLevel = false;
            yield return new WaitSeconds(0.5f);
            Close();
        }
    }


    /// <summary>Settles a finished spin: takes its cost, then pays the prize.</summary>
    public void DrawLottery(Lottery result, bool isFree)
    {
        var basic = ConfigManager.Instance.BasicConfic!;
        if (isFree)
        {
            // The count is tested again here because it may have changed during the spin. If none
            // is left, the method ends with no prize and LastPrize keeps its earlier value.
            if (rewardModel.LeftLotteryTimes <= 0 && !isFinishLevel)
                return;
            if (!isFinishLevel)
                RewardController.Ins.LeftLotteryTimes -= 1;
        }
        else
        {
            if (!StateController.Ins.MinusDiamond(basic.SkipPrice))
                return;
            Orvo.Analysis.AnalysisManager.Instance.Event("DiamondUsed", "Type", "Lottery", "Count", basic.SkipPrice);
        }
        var reward = Prize(result, gameModel.GetOffLineEarningSpeed());
        LastPrize = reward;
        RewardController.Ins.AddReward(reward);
        Dispatch(RewardEvent.OnGetLottery, reward);
        UpdateView();
    }

    /// <summary>
    /// An hours row becomes gold: at 2 gold a second, a value of 1.5 pays 2 × 1.5 × 3600 = 10800.
    /// For other rows the type is cast straight to RewardType, so the table's numbers must match
    /// that enum.
    /// </summary>
    public static RewardData Prize(Lottery row, double offlineGoldPerSecond) => row.type == EarningHoursType
        ? new RewardData(RewardSource.Lottery) { type = RewardType.Glod, value = offlineGoldPerSecond * row.value * 3600 }
        : new RewardData(RewardSource.Lottery) { type = (RewardType)row.type, value = row.value };

    [ListenEventType(RewardEvent.OnGetLottery)]
    public void OnDrawLottery(RewardData reward) => UpdateView();

    /// <summary>
    /// The event name is a plain string that LotteryRedPoint listens to as well, so a rename has to
    /// reach both listeners and whatever raises it.
    /// </summary>
    [ListenEventType("LeftLotteryTimesChange")]
    public void OnTimesChange() => UpdateView();

    public void OnClickNoAds() => Orvo.Analysis.AnalysisManager.Instance.Event("RewardVideo", "Type", aDBtnState.eventName, "State", "UNClick");

    [ListenEventType(GuideEvent.OnGuideStart)]
    public void OnGuideStart()
    {
        if (SceneObject.ActiveInHierarchy)
            Close();
    }

    public static SceneObject BuildTemplate()
    {
        var (view, parts) = WindowFrame.Build<LotteryView>("LotteryView", "lottery/title", 660, 960);
        view.mask = true;
        var p = parts.Panel;
        const float cx = 330, cy = 400, size = 540;
        view.lightEffect = Ui.Image(p, "Lights", "Art/Features/lottery_light", cx, cy, size + 40, size + 40).SceneObject;
        view.lightEffect.SetActive(false);
        var disc = Ui.Image(p, "Wheel", "Art/Features/lottery_disc", cx, cy, size, size);
        view.spin = disc.Transform;
        // The prizes become children of the disc, so they turn with spin; the hub and the pointer
        // below are its siblings and stay still.
        PaintPrizes(disc.Transform, size);
        Ui.Image(p, "Hub", "Art/Features/lottery_hub", cx, cy, 110, 110);
        Ui.Image(p, "Pointer", "Art/Features/lottery_pointer", cx, cy - size / 2 + 10, 70, 90);
        view.freeTimes = Ui.Node(p, "FreeTimes", cx, 705, 400, 40);
        TermText.Label(view.freeTimes.Transform, "lottery/free_spins", 130, 20, 260, 40, 24, Palette.TextDark);
        view.timesText = Ui.Label(view.freeTimes.Transform, "Times", "", 320, 20, 120, 40, 28, Palette.Go);
        view.aDBtnState = WindowFrame.VideoButton(p, "lottery/spin", 180, 790, 260, 96);
        var (paid, price) = WindowFrame.IconButton(p, "Paid", "Art/UI/btn_caramel", "Art/Icons/diamond", "", 480, 790, 260, 96, view.OnClickPaid, 32);
        view.drawBtn = paid;
        view.diamondText = price;
        TermText.Label(p, "lottery/next_day", 250, 880, 300, 36, 22, Palette.TextDark);
        view.NextDayText = Ui.Label(p, "NextDay", "", 460, 880, 160, 36, 24, Palette.Caramel);
        return parts.Root;
    }

    /// <summary>Puts each prize's picture and amount on its segment of the wheel, so the picture always matches the table.</summary>
    static void PaintPrizes(Transform wheel, float size)
    {
        // Read once, while the template is built: if the table is not loaded by then, the wheel
        // has no pictures.
        var table = ConfigManager.Instance.GetConfig<LotteryCfg>();
        if (table == null)
            return;
        foreach (var row in table)
        {
            if (row.id < 1 || row.id > Segments)
                continue;
            // Angles start at the pointer's side of the wheel. Prize 3 has a = 90 degrees and r =
            // 162, so it sits at (432, 270) on the 540 wheel with its slot turned by −90. When the
            // wheel rests at +90 the two cancel out and the picture stands upright under the
            // pointer.
            float a = (row.id - 1) * SegmentAngle * Mathx.Deg2Rad;
            float r = size * 0.3f;
            var slot = Ui.Node(wheel, "Prize" + row.id, size / 2 + MathF.Sin(a) * r, size / 2 - MathF.Cos(a) * r, 120, 140);
            slot.Transform.LocalEulerAngles = new Vector3(0, 0, -(row.id - 1) * SegmentAngle);
            var icon = Ui.Image(slot.Transform, "Icon", null, 60, 50, 76, 76);
            icon.Sprite = PrizeSprite(row);
            // An element's value is shown as a level, and both buffs read x2 whatever the row's
            // value is. The last arm rounds to a whole number.
            string amount = row.type switch
            {
                EarningHoursType => row.value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "h",
                (int)RewardType.Element => TextConfig.GetLevelString((int)row.value),
                (int)RewardType.EarningBuff or (int)RewardType.SpeedBuff => "x2",
                (int)RewardType.Glod => Extend.NumberToString(row.value, false),
                _ => row.value.ToString("0", System.Globalization.CultureInfo.InvariantCulture),
            };
            var label = Ui.Label(slot.Transform, "Amount", amount, 60, 112, 120, 34, 26, Palette.White);
            label.OutlineWidth = 2;
            label.OutlineColor = Palette.TextDark;
        }
    }

    /// <summary>
    /// The hours type needs its own arm, since the cast in the last one would give a value that
    /// RewardType does not define.
    /// </summary>
    static Sprite? PrizeSprite(Lottery row) => row.type switch
    {
        EarningHoursType => Ui.Sprite("Art/Icons/offline_reward"),
        (int)RewardType.Element => Ui.SnackIcon((int)row.value),
        _ => RewardTypeConfig.Instance.GetRewardSprite(new RewardData(RewardSource.Lottery) { type = (RewardType)row.type, value = row.value }),
    };
}

/// <summary>The red dot on the main screen's lottery button: shown while free spins are left.</summary>
public class LotteryRedPoint : GameBehaviour
{
    protected override void OnCreate()
    {
        base.OnCreate();
        UpdateView();
    }

    [ListenEventType("LeftLotteryTimesChange")]
    public void UpdateView() => SceneObject.SetActive(GetModel<RewardModel>().LeftLotteryTimes > 0);
}
