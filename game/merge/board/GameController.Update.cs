/// <summary>The board's per-frame work: free boxes, the queue, box timers, customers, idle money and the free offer.</summary>
public partial class GameController
{
    float timer;
    float speedFactor;
    float buffFactor;
    float leftTime = 1;
    int linkGameState;
    float linkGameTimer;

    public float CustomerTimer => timer;
    public float SpeedFactor => speedFactor;

    public override void Update(float deltaTime)
    {
        UpdateBoxReward(deltaTime);
        UpdateTableSlot(deltaTime);
        UpdatElement(deltaTime);
        UpdateCustomer(deltaTime);
        UpdateCoin(deltaTime);
        UpdateShop(deltaTime);
        UpdateBattleMaxLevels();
    }

    /// <summary>New highest levels reached in battle are handled as the board's own once the main screen is back.</summary>
    void UpdateBattleMaxLevels()
    {
        if (gameModel.HasBattleMaxLevels && !LinkGameOpen && UIManager.CurrentWindowType == WindowType.Main)
            gameModel.ApplyBattleMaxLevels();
    }

    void UpdateBoxReward(float deltaTime)
    {
        if (!GuideController.Ins.IsFinished(GuideStep.MergeGuide))
            return;
        stateModel.BoxTimer -= deltaTime;
        // A free box waits behind what is already queued: with only a member slot free the queue never moves, and boxes
        // made then would pile up in it (and in the save) for as long as the normal table stays full.
        if (stateModel.BoxTimer > 0 || gameModel.FindEmptyTableSlot() == null || gameModel.queue.Count > 0)
            return;
        stateModel.BoxTimer = BasicCfg.GetBoxSpacng;
        var row = GetConfig<GameConfig.BoxValueCfg>()?[gameModel.MaxElementLevel];
        int level = Math.Max(1, row?.PaperBoxReward ?? 1);
        gameModel.AddElementToQueue(new Element(level) { state = Element.State.Boxing, sourceType = Element.SourceType.Normal });
    }

    void UpdateTableSlot(float deltaTime)
    {
        if (gameModel.queue.Count == 0 || gameModel.FindEmptyNormalTableSlot() is not { } slot)
            return;
        gameModel.AddElementOnTable(gameModel.queue.Dequeue(), slot);
    }

    void UpdatElement(float deltaTime)
    {
        if (UIManager.CurrentWindowType != WindowType.Main)
            return;
        foreach (var slot in gameModel.normaltableSlots)
            TickElement(slot, deltaTime);
        foreach (var slot in gameModel.viptableSlots)
            if (slot != null)
                TickElement(slot, deltaTime);
    }

    static void TickElement(TableSlot slot, float deltaTime)
    {
        if (slot.element is not { } e)
            return;
        switch (e.state)
        {
            case Element.State.Idle:
                e.Timer += deltaTime;
                break;
            case Element.State.Boxing:
                if (!GuideView.IsGuiding)
                    e.Timer -= deltaTime;
                if (e.Timer <= 0)
                    e.state = Element.State.Idle;
                break;
        }
    }

    void UpdateCustomer(float deltaTime)
    {
        if (speedFactor <= 0)
            return;
        timer += (speedFactor + (buffFactor + 1)) * deltaTime * (ShopController.Ins.CurrentInfo.CharmRate + 1);
        if (timer >= BasicCfg.DefaultCustomerSpeed)
        {
            timer = 0;
            Dispatch(GameEvent.OnAddCustomer);
        }
        if (linkGameState != 0)
            return;
        linkGameTimer += deltaTime;
        if (linkGameTimer >= BasicCfg.GameCustomerTime)
            CheckLinkGameOpen();
    }

    void UpdateCoin(float deltaTime)
    {
        // Engine frame time, not controller time: a tutorial freeze does not stop the idle money.
        leftTime -= SnackShop.Engine.GameTime.DeltaTime;
        if (leftTime > 0)
            return;
        StateController.Ins.AddMoney(gameModel.GetRealAutoProfitPreSecond());
        leftTime = 1;
    }

    void UpdateShop(float deltaTime) =>
        Dispatch(ShopController.Ins.CanBuyElementByFree() ? ShopEvent.OnShopFreeOpen : ShopEvent.OnShopFreeClose);

    /// <summary>Sum of the customer-attraction values of everything on sale.</summary>
    public void UpdateCustomSpeed()
    {
        float sum = 0;
        foreach (var e in gameModel.GetSellingElements())
            sum += e.Vo.GuestReflash;
        speedFactor = sum;
    }

    [ListenAllEvent(typeof(BuffEvent))]
    [ListenEventType(ShopEvent.OnShopLevelUp)]
    public void UpdateCustomTimeSpeed() => buffFactor = BuffController.Ins.GetValueByType(BuffType.SpeedMultiplied);

    public bool CheckLinkGameOpen() => !BuffController.Ins.HasBuff(4) && gameModel.MaxElementLevel > 5;

    public void OpenLinkGame() { }
}