/*
 * Turns input and game events into changes of the merge board held by GameModel: moving, merging,
 * shelving, selling and automatic merging of elements, plus customer payments, player experience
 * and level rewards. Init fetches the models and has to run before the other methods, which use
 * them without a null check. Slots store only an element's guid and look the element up in the
 * model's table dictionary, so taking an element off the table also makes a shelf slot naming it
 * read as empty. Most actions therefore handle the shelf first, then the table, and then dispatch
 * events.
 */
using Orvo.Analysis;

using System.Numerics;

using GameConfig;

/// <summary>Carries out every player action on the board and drives the board each frame.</summary>
public partial class GameController : Controller<GameController>
{
    GameModel gameModel = null!;
    StateModel stateModel = null!;
    TechnologyModel technologyModel = null!;
    int maxLevel;

    /// <summary>The element chosen for the launch platform.</summary>
    public Element? LaunchElement;
    public List<Prop> Props = [];
    public bool LinkGameOpen;

    public int CurMaxSnackLevel => gameModel.MaxElementLevel;

    public int GetMaxLevel() => maxLevel;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        gameModel = GetModel<GameModel>();
        stateModel = GetModel<StateModel>();
        technologyModel = GetModel<TechnologyModel>();
        // Only a board without loaded data is laid out here; a loaded one has its missing slots
        // added in GameModel.OnDeSerialized.
        if (!gameModel.isLoadData)
            gameModel.SetDefaultValue();
        // Cached once from the element table's row count, so GetMaxLevel returns 0 until Init has
        // run.
        maxLevel = GameModel.ElementLevelCount;
        timer = BasicCfg.DefaultCustomerSpeed - 0.5f;
        // Keeps a launch platform that was loaded, since the model creates one only when it is
        // null.
        gameModel.AddLaunchPlatform();
    }

    public override void Start()
    {
        base.Start();
        UpdateCustomSpeed();
        UpdateCustomTimeSpeed();
        RewardController.Ins.ConfirmAllRewards();
    }

    /// <summary>Queues the starting boxes of a new game.</summary>
    public void InitElement(int num)
    {
        // Boxes wait in the queue, not on the table. A box has to become Idle before a shelf or
        // the automatic merge accepts it.
        for (int i = 0; i < num; i++)
            gameModel.AddElementToQueue(new Element(1) { sourceType = Element.SourceType.Normal, state = Element.State.Boxing });
    }

    // ---- moves and merges ----

    [ListenEventType(InputEvent.DropElementToTableSlot)]
    public void DropElementToTableSlot(Element element, TableSlot target)
    {
        if (element == null || target == null)
            return;
        // An element that stands in no table slot gives null here, so dropping it does nothing.
        var from = gameModel.FindTableSlotByElement(element);
        if (from == null || ReferenceEquals(from, target))
            return;
        if (target.element is { } other)
        {
            if (other.Level != element.Level)
            {
                // Both elements stay in the model's dictionary; only the slot ids change. While
                // this slot's change event runs, the target still names the other element too.
                from.element = other;
                target.element = element;
                Dispatch(GameEvent.OnExchangeElement, from, target);
                return;
            }
            // The dragged element is the one that leaves, so the result stands in the target slot.
            // If the merge is refused, both stay where they were.
            MergeElement(element, other);
            return;
        }
        target.element = element;
        from.element = null;
    }

    /// <summary>Merges <paramref name="e1"/> (which leaves the board) into <paramref name="e2"/> (which rises).</summary>
    public Element? MergeElement(Element e1, Element e2)
    {
        if (ReferenceEquals(e1, e2) || e1.Level != e2.Level)
            return null;
        int level = e1.Level;
        if (level >= maxLevel)
        {
            Dispatch(GameEvent.GameMessage, MessageType.ElementMaxLevelLimit);
            return null;
        }
        // The shop caps the result, not the ingredients: with a cap of 10, two level 9 elements
        // still make a 10, while two level 10 elements are refused.
        if (level >= ShopController.Ins.CurrentInfo.MaxSnackLv)
        {
            Dispatch(GameEvent.GameMessage, MessageType.ShopLevelLimt);
            return null;
        }
        // Boxes are opened only after every refusal has been passed, so a refused merge leaves
        // them closed.
        if (e1.state == Element.State.Boxing)
            e1.state = Element.State.Idle;
        if (e2.state == Element.State.Boxing)
            e2.state = Element.State.Idle;
        // The member perk: experience × 1.2, truncated.
        int exp = (int)(e2.Vo.ExpGet * 1.2f);
        AddExp(exp);
        e2.Level = level + 1;
        // Has to come before the removal: shelf slots find their element through the table
        // dictionary, so afterwards no slot would match e1.
        var shelf = gameModel.FindShelfSlotByElement(e1);
        gameModel.RemoveElementOnTable(e1);
        UpdateCustomSpeed();
        // Needs the raised level: a new highest level pays its reward and runs the unlock checks,
        // and reaching the last level is counted each time.
        gameModel.UpdateMaxLevelElement(e2);
        // The slot is null when e1 was not on a shelf; the explicit array still carries that null
        // as one item.
        Dispatch(GameEvent.OnShelfSlotUpdate, new object[] { shelf! });
        Dispatch(GameEvent.OnElementMerged, e2);
        AnalysisManager.Instance.Event("Merge", "Level", level + 1);
        return e2;
    }

    /// <summary>Experience toward the next player level; at most one level per call.</summary>
    public void AddExp(double value)
    {
        var levels = GetConfig<LevelValueCfg>()!;
        int level = stateModel.Level.Value;
        // Without a row for the next level the player is at the top, and the experience is
        // dropped.
        if (levels[level + 1] == null)
            return;
        double need = levels[level]!.exp;
        double total = stateModel.Exp.Value + value;
        if (total < need)
        {
            stateModel.Exp.Value = total;
            return;
        }
        int newLevel = level + 1;
        stateModel.Level.Value = newLevel;
        AnalysisManager.Instance.Event("CharaterLevel", "Level", newLevel.ToString());
        // The surplus carries over: with 90 held, 100 needed and 250 gained, 240 remains, and even
        // if that covers the next level it waits for another call. On reaching the last level the
        // value is set to that level's own exp instead.
        stateModel.Exp.Value = levels[newLevel + 1] != null ? total - need : levels[newLevel]!.exp;
    }

    // ---- shelves ----

    [ListenEventType(InputEvent.DropElementToShelf)]
    public void DropElementToShelf(Element element, ShelfSlot slot)
    {
        if (element == null || slot == null)
            return;
        // Runs before the target is checked, so an element dragged from one shelf slot to a locked
        // or filled one ends up Idle and off the shelves. Dropping it on its own slot clears that
        // slot and then fills it again.
        if (gameModel.FindShelfSlotByElement(element) != null)
            TakeOffElement(element);
        if (slot.isLock || slot.element != null || element.state != Element.State.Idle)
            return;
        slot.element = element;
        element.state = Element.State.Selling;
        UpdateCustomSpeed();
        Dispatch(GameEvent.OnShelfSlotUpdate, slot);
    }

    [ListenEventType(InputEvent.OnDragToFloor)]
    public void OnDragToFloor(Element element)
    {
        if (element != null && gameModel.FindEmptyShelfSlot() is { } slot)
            DropElementToShelf(element, slot);
    }

    public void TakeOffElement(Element element)
    {
        // Set even when no shelf slot holds the element, which is how a Launching element becomes
        // Idle.
        element.state = Element.State.Idle;
        bool any = false;
        foreach (var shelf in gameModel.shelfes)
            foreach (var slot in shelf.shelfSlots)
                if (ReferenceEquals(slot.element, element))
                {
                    slot.element = null;
                    any = true;
                    Dispatch(GameEvent.OnShelfSlotUpdate, slot);
                }
        if (any)
            UpdateCustomSpeed();
    }

    [ListenEventType(InputEvent.OnClickTableElement)]
    public void OnClickTableElement(Element element)
    {
        switch (element?.state)
        {
            case Element.State.Selling:
            case Element.State.Launching:
                TakeOffElement(element);
                break;
            case Element.State.Boxing:
                element.state = Element.State.Idle;
                break;
        }
    }

    /// <summary>Sells an element: it leaves the table and pays its share of the shop price.</summary>
    [ListenEventType(InputEvent.DeleteElement)]
    public void DeleteElement(Element element)
    {
        // Only an element that really stands on the table can be sold; anything else would mint gold.
        if (element == null || gameModel.GetElementOnTable(element.guid) == null)
            return;
        // The shelf slot must be cleared while the element is still on the table, or the search by
        // reference would not find it.
        if (element.state == Element.State.Selling)
            TakeOffElement(element);
        gameModel.RemoveElementOnTable(element);
        Dispatch(GameEvent.OnDeleteElement);
        double price = element.Vo.sanckGold * BasicCfg.SaleElemt;
        StateController.Ins.AddMoney(price);
        Dispatch(GameStateEvent.OnEarnMoney, price);
        Dispatch(GameEvent.OnShelfSlotUpdate);
    }

    [ListenEventType(InputEvent.RemoveElement)]
    public void RemoveElement(Element element)
    {
        if (element == null)
            return;
        // No gold is paid here. A shelf slot keeps the old guid but reads as empty, because the
        // lookup now fails.
        gameModel.RemoveElementOnTable(element);
        Dispatch(GameEvent.OnDeleteElement);
        Dispatch(GameEvent.OnShelfSlotUpdate);
    }

    [ListenEventType(InputEvent.AutoMerge)]
    public void AutoMerge()
    {
        if (gameModel.FindCanMergeElement() is { } pair)
        {
            // The pair is ordered by table position, so the later element leaves: level 3 elements
            // at positions 2 and 7 become a level 4 at position 2.
            MergeElement(pair[1], pair[0]);
            return;
        }
        Dispatch(GameEvent.GameMessage, MessageType.NoElementToMerge);
        if (!(GameManager.Instance?.IsAutoMerge == true))
            return;
        var slots = gameModel.tableSlots;
        int lowest = gameModel.MaxElementLevel;
        foreach (var slot in slots)
            if (slot.element is { } e && e.Level < lowest)
                lowest = e.Level;
        // A sale is considered only when the table is full; one empty slot is enough to stop it.
        if (gameModel.FindEmptyTableSlot() != null)
            return;
        foreach (var slot in slots)
            if (slot.element is { } e && e.Level == lowest)
            {
                // Only announces the first element of the lowest level in table order; nothing is
                // removed or paid in this method.
                Dispatch(GameEvent.OnAutoSoldElement, e);
                GameLog.Info("自动出售！".ToMarkup(SnackShop.Engine.Color.Green));
                return;
            }
    }

    /// <summary>The element of strictly highest level on the table, the first one among equals.</summary>
    public Element? GetHightestLvElement()
    {
        Element? best = null;
        foreach (var slot in gameModel.tableSlots)
            if (slot.element is { } e && (best == null || e.Level > best.Level))
                best = e;
        return best;
    }

    [ListenEventType(GameEvent.OnCustomerOut)]
    public void OnCustomerOut(Customer customer)
    {
        if (customer != null)
            PayBill(customer.cost);
    }

    /// <summary>Pays a customer's bill raised by the earnings buff; an empty bill pays and announces nothing.</summary>
    public void PayBill(double cost)
    {
        // The buff is a fraction added to 1: a cost of 200 with a buff of 0.5 pays 300, and a buff
        // of 0 pays the plain cost.
        double bill = cost * (1 + BuffController.Ins.GetValueByType(BuffType.EarningsMultiplied));
        if (bill <= 0)
            return;
        StateController.Ins.AddMoney(bill);
        Dispatch(GameStateEvent.OnEarnMoney, bill);
    }

    // ---- link game hooks ----

    [ListenEventType(InputEvent.StartLinkGame)]
    public void StartLinkGame()
    {
        // Starts only from state 1 and moves to 2, so a repeated start event is ignored.
        if (linkGameState != 1)
            return;
        linkGameState = 2;
        // The base is at least 6: with a highest level of 3 the bounds passed below are 7 and 10.
        // The result is then capped at the last element level.
        int a = Math.Max(gameModel.MaxElementLevel, 6);
        int b = SnackShop.Engine.EngineRandom.Range(a + 1, a + 4);
        Dispatch(GameEvent.OnLinkGameStart, Math.Min(b, maxLevel));
    }

    [ListenEventType(InputEvent.CloseLinkGame)]
    [ListenEventType(GameEvent.OnLinkGameWin)]
    [ListenEventType(GameEvent.OnLinkGameLose)]
    [ListenEventType(GameEvent.OnLinkGameClose)]
    public void OnLinkGameOver()
    {
        // Several events can end the same game; running this again just sets the same zeros.
        linkGameState = 0;
        linkGameTimer = 0;
    }

    /// <summary>Hands out the rewards of the current player level.</summary>
    public void SetRewards()
    {
        var row = GetConfig<LevelValueCfg>()![stateModel.Level.Value];
        if (row == null)
            return;
        var rewards = new List<RewardData>();
        if (row.DiamondsReward > 0)
        {
            // Diamonds are not put in the reward list below; the level's row id is noted in the
            // reward model and announced.
            GetModel<RewardModel>().levelDiamonds.Add(row.id);
            Dispatch(GameStateEvent.OnGetLevelReward);
        }
        if (row.GoldRewards > 0)
            rewards.Add(new RewardData(RewardSource.LevelUp) { type = RewardType.Glod, value = row.GoldRewards });
        if (row.ShelfField > 0)
            rewards.Add(new RewardData(RewardSource.LevelUp) { type = RewardType.ShelfSlot, value = row.ShelfField });
        if (row.SyntheticField > 0)
            rewards.Add(new RewardData(RewardSource.LevelUp) { type = RewardType.TableSlot, value = row.SyntheticField });
        if (row.SkinID > 0)
            AvatarController.Ins.UnLockAvatar(row.SkinID);
        RewardController.Ins.AddRewards(rewards);
    }
}
