/*
 * Runs a link game from its start event to the closing of its screen. The play screen is spawned
 * once and reused; it is playable at once, while a routine waits before sending the customer. Two
 * flags matter: the controller's isPlaying covers the board, while IsPlaying here covers the time
 * from the customer's start to the result. A win comes from the controller's callback and a loss
 * from the customer's checkout or the close button; both go through SetResult, which lets only one
 * result count per game. Payment and the delayed close then run as routines.
 */
using System.Collections;

using Orvo.Analysis;

using SnackShop.Engine;

/// <summary>
/// Runs one link game: the board comes up, three seconds later the waiting customer starts walking to the checkout;
/// a win before he gets there pays the prize and fills the heart energy, otherwise he leaves unserved.
/// Nothing in the game's normal flow starts it.
/// </summary>
public class LinkGameManager : GameBehaviour
{
    public const string TemplatePath = "Prefabs/Scene/LinkGame/LinkGame";
    const float StartDelay = 3f;
    const float LossCloseDelay = 3f;
    const float WinCloseDelay = 2f;
    const float PaymentInterval = 0.2f;
    const int HeartBuff = 4;
    const int HeartBoostBuff = 5;
    const int HeartFull = 3;

    public static LinkGameManager? Ins { get; private set; }

    public LinkGameController? controller { get; private set; }

    public bool IsPlaying { get; private set; }

    public float leftTime;

    public GameCustomer? customer { get; private set; }

    /// <summary>
    /// Set only while the customer has yet to start; it tells a game in its opening delay from one
    /// that is over.
    /// </summary>
    Routine? pendingStart;

    /// <summary>
    /// Kept so that exactly the delegate that was added can be removed from the customer's event.
    /// </summary>
    Action? checkOut;

    /// <summary>Where the final snack flies: the waiting customer's basket.</summary>
    public Transform? CustomerBasket => customer?.BasketTransform;

    protected override void OnCreate()
    {
        base.OnCreate();
        Ins = this;
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
        base.OnDestroy();
    }

    [ListenEventType(GameEvent.OnLinkGameStart)]
    public void StartLinkGame(int lv)
    {
        if (controller != null && controller.isPlaying) return;
        // Built on the first game and kept. If the template fails to load, controller stays null
        // and the next start event tries again.
        if (controller == null)
        {
            var screen = Spawn(TemplatePath, Transform);
            // Spawned objects keep their place in the world; the play screen fills the manager's screen instead.
            if (screen != null) screen.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            controller = screen?.GetComponent<LinkGameController>();
            if (controller == null)
            {
                LogError("link game template missing: " + TemplatePath);
                return;
            }
            controller.OnWin = OnWin;
        }
        controller.SceneObject.SetActive(true);
        controller.Reset();
        controller.InitBoard(lv);
        SetTimeBar(1);
        controller.StartPlay();
        pendingStart = StartRoutine(CustomerComes(lv));
    }

    IEnumerator CustomerComes(int lv)
    {
        yield return new WaitRealSeconds(StartDelay);
        pendingStart = null;
        // From here the bar runs down and a result counts without CancelPendingStart.
        IsPlaying = true;
        leftTime = BasicCfg.LinkGameDuration;
        AudioManager.PlayClip(AudioManager.Clip.小游戏开始);
        customer = ActorFactory.Instance?.AddGameCustomer(lv);
        if (customer != null)
        {
            checkOut = OnGameCustomerCheckOut;
            customer.onCheckOut += checkOut;
        }
    }

    static GameConfig.BasicDate BasicCfg => ConfigManager.Instance.BasicConfic!;

    /// <summary>
    /// Only moves the bar, and holds still while the guide is showing. Running out of time does not
    /// end the game here; the loss comes when the customer reaches the checkout.
    /// </summary>
    protected override void OnUpdate()
    {
        if (GuideView.IsGuiding || !IsPlaying || controller == null || !controller.isPlaying) return;
        leftTime -= GameTime.DeltaTime;
        SetTimeBar(leftTime / BasicCfg.LinkGameDuration);
    }

    void SetTimeBar(float value)
    {
        if (controller?.slider == null) return;
        controller.slider.value = value;
        controller.slider.UpdateView();
    }

    public void OnGameCustomerCheckOut()
    {
        ForceLose();
        StartRoutine(AfterRealDelay(LossCloseDelay, Hied));
    }

    /// <summary>
    /// SetResult comes before Lose, so the customer is let go before the board is reset. Lose is
    /// skipped when the board is no longer in play.
    /// </summary>
    public void ForceLose()
    {
        CancelPendingStart();
        SetResult(false);
        if (controller != null && controller.isPlaying) controller.Lose();
        Dispatch(GameEvent.OnLinkGameLose);
    }

    public void SetResult(bool value)
    {
        // Makes a second result for the same game do nothing.
        if (!IsPlaying) return;
        if (customer != null)
        {
            customer.SetResult(value);
            // The customer may still check out after a win; without this his event would turn the
            // win into a loss.
            if (checkOut != null) customer.onCheckOut -= checkOut;
        }
        checkOut = null;
        customer = null;
        AudioManager.PlayClip(value ? AudioManager.Clip.小游戏胜利 : AudioManager.Clip.小游戏失败);
        IsPlaying = false;
    }

    /// <summary>A result decided before the customer set off cancels his coming.</summary>
    void CancelPendingStart()
    {
        if (pendingStart == null) return;
        StopRoutine(pendingStart);
        pendingStart = null;
        // SetResult ignores calls while IsPlaying is false, so an early win or loss must raise it
        // to be counted.
        IsPlaying = true;
    }

    public void OnWin()
    {
        CancelPendingStart();
        if (!IsPlaying) return;
        SetResult(true);
        Dispatch(GameEvent.OnLinkGameWin);
        AnalysisManager.Instance.Event("MiniGame", "State", "Finish");

        var model = GetModel<GameModel>();
        var buffs = Controller<BuffController>.Ins;
        var boosted = buffs?.GetBuff(HeartBoostBuff) != null;
        // Each win adds one heart, or fills all three at once under the boost buff. At 2, a win
        // gives 3, which adds the heart buff and sets the count back to 0.
        model.EnergyCount.Value = boosted ? HeartFull : model.EnergyCount.Value + 1;
        if (model.EnergyCount.Value >= HeartFull)
        {
            buffs?.AddBuff(HeartBuff);
            model.EnergyCount.Value = 0;
        }
        StartRoutine(PayPrize(Prize(model, buffs, boosted)));
    }

    static System.Numerics.BigInteger Prize(GameModel model, BuffController? buffs, bool boosted)
    {
        var table = ConfigManager.Instance.GetConfig<GameConfig.ElemtValueCfg>();
        System.Numerics.BigInteger prize = 0;
        // Adds one earning for each element on sale; elements without a config row add nothing.
        // The boost buff then multiplies the sum.
        foreach (var element in model.GetSellingElements())
            if (table?[element.Level] is { } row) prize += Money.FromDouble(row.sanckEarning);
        if (boosted && ConfigManager.Instance.GetConfig<GameConfig.BuffVauleCfg>()?[HeartBoostBuff] is { } buff)
            prize = Money.Times(prize, buff.Vaule);
        return prize;
    }

    IEnumerator PayPrize(System.Numerics.BigInteger prize)
    {
        var times = BasicCfg.LinkGameRewardTimes;
        for (var i = 0; i < times; i++)
        {
            // The whole prize is paid on each pass, not a share of it: a prize of 100 with 5
            // passes pays 500 over one second.
            Controller<StateController>.Ins?.AddMoney(prize);
            Dispatch(GameStateEvent.OnEarnMoney, (double)prize);
            yield return new WaitRealSeconds(PaymentInterval);
        }
        yield return new WaitRealSeconds(WinCloseDelay);
        Hied();
    }

    public void Hied()
    {
        // Keeps a delayed close from hiding a game whose customer is already on his way.
        if (IsPlaying) return;
        controller?.SceneObject.SetActive(false);
        Dispatch(GameEvent.OnLinkGameClose);
    }

    public void Close()
    {
        // Works in the opening delay as well as in play. Once a result is in, it does nothing and
        // the delayed close hides the screen.
        if (!IsPlaying && pendingStart == null) return;
        ForceLose();
        Hied();
    }

    IEnumerator AfterRealDelay(float seconds, Action action)
    {
        yield return new WaitRealSeconds(seconds);
        action();
    }
}
