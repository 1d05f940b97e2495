/*
 * Changes the player's balances in StateModel and turns changes of its values into game events.
 * Init fills a new game's starting values, then attaches the listeners; Start and each return from
 * pause call CheckOffLineReward, which measures the time since the stamp left by SetOfflineState.
 * Callers spend through MinusMoney and MinusDiamond and must heed the result, since false means
 * nothing was taken.
 */
using GameConfig;

using System.Numerics;

/// <summary>The one way to earn and spend gold and diamonds; also the offline reward and the leave stamp.</summary>
public class StateController : Controller<StateController>
{
    /// <summary>The member rate on offline earnings, the single-precision 1.2.</summary>
    public const float MemberOfflineRate = 1.2f;

    StateModel stateModel = null!;
    GameModel gameModel = null!;
    TechnologyModel technologyModel = null!;

    public int Level => stateModel.Level.Value;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        stateModel = GetModel<StateModel>();
        gameModel = GetModel<GameModel>();
        technologyModel = GetModel<TechnologyModel>();
        var seen = stateModel;
        GameHooks.StampLastSeen = () => seen.LastLeaveTime = TimeManager.Now;
        // Starting values are set only when no save was loaded, and before the listeners below
        // exist, so they raise none of these events.
        if (!stateModel.isLoadData)
        {
            GameLog.Info($"ABID--->{stateModel.ABID}");
            stateModel.CurrentMoney.Value = BasicCfg.InitialGold;
            stateModel.Diamond.Value = BasicCfg.InitialDiamonds;
            stateModel.BoxTimer = BasicCfg.GetBoxSpacng;
            GameController.Ins.InitElement(4);
        }
        stateModel.Diamond.OnValueChange += (o, n) => Dispatch(GameStateEvent.OnDiamondUpdate, o, n);
        stateModel.Exp.OnValueChange += (o, n) => Dispatch(GameStateEvent.OnExpUpdate, o, n);
        stateModel.CurrentMoney.OnValueChange += (_, _) => Dispatch(GameStateEvent.OnMoneyUpdate);
        stateModel.Level.OnValueChange += (_, n) =>
        {
            // Unlocks are checked before the level event goes out, so its listeners already see
            // newly opened features.
            UnLockController.Ins.CheckUnlcok();
            Dispatch(GameStateEvent.OnLevelUpdate, n);
        };
    }

    public override void Start()
    {
        base.Start();
        CheckOffLineReward();
    }

    /// <summary>
    /// Fractions are dropped: 12.9 adds 12, and NaN or infinity adds nothing.
    /// </summary>
    public void AddMoney(double value) => AddMoney(Money.FromDouble(value));

    public void AddMoney(BigInteger value)
    {
        stateModel.CurrentMoney.Value += value;
        // The total grows with income and is not reduced by MinusMoney.
        stateModel.TotleMoney.Value += value;
    }

    public bool MinusMoney(double value) => MinusMoney(Money.FromDouble(value));

    public bool MinusMoney(BigInteger value)
    {
        // The full price is taken or none of it; a balance equal to the price is enough.
        if (stateModel.CurrentMoney.Value >= value)
        {
            stateModel.CurrentMoney.Value -= value;
            return true;
        }
        Dispatch(GameEvent.GameMessage, MessageType.NoEnoughMoney);
        // The reward window opens only from the main window, so a failed purchase elsewhere shows
        // just the message.
        if (UIManager.CurrentWindowType == WindowType.Main)
            UIManager.Instance?.ShowView(WindowType.Reward);
        return false;
    }

    public bool MinusDiamond(long value)
    {
        if (stateModel.Diamond.Value < value)
        {
            Dispatch(GameEvent.GameMessage, MessageType.NoEnoughDiamond);
            return false;
        }
        stateModel.Diamond.Value -= value;
        return true;
    }

    public bool CanAfford(BigInteger price) => stateModel.CurrentMoney.Value >= price;

    [ListenEventType(ApplicationEvent.OnApplicationPause)]
    public void OnApplicationPause(bool isPause)
    {
        if (isPause)
            SetOfflineState();
        else
            CheckOffLineReward();
    }

    [ListenEventType(ApplicationEvent.OnApplicationQuit)]
    public void OnApplicationQuit() => SetOfflineState();

    /// <summary>Credits the gold earned while away, from 60 s on, at most the configured hours' worth in all.</summary>
    public void CheckOffLineReward()
    {
        var now = TimeManager.Now;
        // A leave stamp in the future (a new game, or a clock set back) gives a negative time away: no reward.
        double away = stateModel.LastLeaveTime == DateTime.MaxValue ? double.NegativeInfinity : (now - stateModel.LastLeaveTime).TotalSeconds;
        GameLog.Info("当前时间为：" + now);
        if (!(away >= 60.0))
            return;
        // With OfflineMax 2 the limit is 7200 s. At speed 10, 10000 s away counts as 7200 and
        // earns 72000, or about 86400 with the member rate, which is also the cap.
        float maxSeconds = BasicCfg.OfflineMax * 3600f;
        double seconds = Math.Min(away, maxSeconds);
        double speed = gameModel.GetOffLineEarningSpeed();
        double reward = seconds * speed;
        // An uncollected reward is kept and the new one added, up to what the full offline time would earn.
        double cap = maxSeconds * speed * MemberOfflineRate;
        // The stored amount already includes the member rate. The cap uses the current speed, so a
        // kept reward shrinks if the speed has fallen far enough.
        stateModel.OffLineReward.Value = Math.Min(stateModel.OffLineReward.Value + reward * MemberOfflineRate, cap);
        GameLog.Info(string.Format("离线奖励：{0},离线总时间为：{1}", Extend.NumberToString(reward), away));
        Dispatch(GameStateEvent.OnOffLineReward);
    }

    public void SetOfflineState()
    {
        stateModel.LastLeaveTime = TimeManager.Now;
        GameLog.Info(string.Format("保存当前离线时间：{0} ，离线收益速度：{1}", stateModel.LastLeaveTime, gameModel.GetOffLineEarningSpeed()));
    }
}
