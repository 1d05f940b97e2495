/*
 * Turns purchase requests into elements on the merge table, with payment going through
 * StateController and price records kept in StoreModel. Init must run first: it fetches the models
 * and builds the shop levels that CurrentInfo looks up by the saved StoreLevel. BuyElement checks
 * the level cap, sends ad purchases to BuyByVideo, and otherwise finds a slot, takes payment,
 * places the element and may offer a free upgrade through TryCrit. The buyable levels follow the
 * player's best element, while LevelUp raises the cap itself.
 */
using Orvo.Analysis;

using System.Numerics;

using GameConfig;

/// <summary>Sells elements level by level and raises the shop level that caps merging.</summary>
public class ShopController : Controller<ShopController>
{
    public List<ShopLevelData> shopLevelDatas = [];
    StoreModel storeModel = null!;
    StateModel stateModel = null!;
    GameModel gameModel = null!;

    public override void Init(IContext context, IConfigData configData)
    {
        base.Init(context, configData);
        storeModel = GetModel<StoreModel>();
        stateModel = GetModel<StateModel>();
        gameModel = GetModel<GameModel>();
        var levels = GetConfig<StoreLevelInfoCfg>()!;
        var technologies = GetConfig<TechnologyValueCfg>();
        shopLevelDatas = [];
        // Level lv lands at index lv - 1, which GetShopLevelData relies on. The row before it goes
        // along because the lowest level sold is worked out from the previous cap.
        for (int lv = 1; lv <= levels.Count; lv++)
            shopLevelDatas.Add(new ShopLevelData(levels[lv]!, levels[lv - 1], technologies));
    }

    public ShopLevelData? GetShopLevelData(int lv) => lv >= 1 && lv <= shopLevelDatas.Count ? shopLevelDatas[lv - 1] : null;

    /// <summary>
    /// StoreLevel must lie between 1 and the number of shop levels; outside that range this is null
    /// and the members reading it throw.
    /// </summary>
    public ShopLevelData CurrentInfo => GetShopLevelData(storeModel.StoreLevel)!;

    public ShopLevelData? PreviousInfo => GetShopLevelData(storeModel.StoreLevel - 1);

    public int CurShopLevel => storeModel.StoreLevel;

    public List<ShopLevelData> GetAllShopLevelInfo() => shopLevelDatas;

    /// <summary>
    /// The best element must have reached the current cap, and a further shop level must exist.
    /// </summary>
    public bool CanLevelUp => storeModel.StoreLevel < shopLevelDatas.Count && gameModel.MaxElementLevel >= CurrentInfo.MaxSnackLv;

    public int MaxDimondCanBuyLevel
    {
        get
        {
            int m = gameModel.MaxElementLevel;
            int c = gameModel.maxLvElementCount.Value;
            // The more top-level elements counted, the closer the limit comes to the top: with a
            // best level of 20, a count of 9 gives 20, 5 to 8 gives 19, and 4 or fewer gives 18.
            // The next line keeps the result at or above the lowest level sold, and never under 2.
            int b = c > 8 ? m : c >= 5 ? m - 1 : m - 2;
            return Math.Max(Math.Max(CurrentInfo.MinSnackLv, b), 2);
        }
    }

    /// <summary>
    /// Gold trails diamonds by two levels: a diamond limit of 20 gives 18, unless the lowest level
    /// sold is higher.
    /// </summary>
    public int MaxGlodCanBuyLevel =>
        Math.Max(Math.Max(CurrentInfo.MinSnackLv, Math.Min(MaxDimondCanBuyLevel - 2, gameModel.MaxElementLevel)), 2);

    public int VideoRewardLevel => MaxGlodCanBuyLevel;

    /// <summary>
    /// The best element must be at least three levels above the lowest one sold. Without an ad
    /// interface the last test is false, so nothing is offered.
    /// </summary>
    public bool CanBuyElementByFree() =>
        (TimeManager.Now - storeModel.lastVideoTime).TotalSeconds > BasicCfg.StoreVideoSpacing
        && gameModel.MaxElementLevel - CurrentInfo.MinSnackLv > 2
        && (ADInterface.Instance?.IsRewardedVideoReady() == true);

    public bool CanFreeUpElementLv(Element element) =>
        (TimeManager.Now - storeModel.lastElementFreeLeveUpTime).TotalSeconds > BasicCfg.LevelUpSpacing
        && (ADInterface.Instance?.IsRewardedVideoReady() == true);

    public Goods? GetGoodsByLevel(int level)
    {
        if (level > GameModel.ElementLevelCount)
            return null;
        var goods = storeModel.datas.Find(g => g.level == level);
        if (goods == null)
        {
            // A level asked for the first time gets a record with no purchases, stored in the
            // saved list at once, so even a lookup can grow that list.
            goods = new Goods { level = level, buyTimes = 0 };
            storeModel.datas.Add(goods);
        }
        return goods;
    }

    public List<Goods> GetSellingGoods() => GoodsFrom(CurrentInfo.MinSnackLv);

    public List<Goods> GetAllGoods() => GoodsFrom(1);

    List<Goods> GoodsFrom(int first)
    {
        var list = new List<Goods>();
        // The loop stops at ElementLevelCount, the bound above which GetGoodsByLevel returns null,
        // so the list holds no nulls.
        for (int lv = first; lv <= GameModel.ElementLevelCount; lv++)
            list.Add(GetGoodsByLevel(lv)!);
        return list;
    }

    public void BuyElement(int level, BuyType buyType, BuyOut buyOut)
    {
        if (level <= 0)
            return;
        if (level > CurrentInfo.MaxSnackLv)
        {
            Dispatch(GameEvent.GameMessage, MessageType.ShopLevelLimt);
            return;
        }
        // Ad purchases leave before the slot search, because their element is delivered by
        // RewardController and not placed here.
        if (buyType == BuyType.AdReward)
        {
            BuyByVideo(level, buyOut);
            return;
        }
        // The slot is found before payment, so a full table costs the player nothing.
        var slot = gameModel.FindEmptyTableSlot();
        if (slot == null)
        {
            Dispatch(GameEvent.GameMessage, MessageType.NoTableSlot);
            return;
        }
        var row = GameModel.GetElementByCfg(level);
        var goods = GetGoodsByLevel(level)!;
        switch (buyType)
        {
            case BuyType.Glod:
                // The level test comes first, since MinusMoney takes the gold as soon as it
                // succeeds. The price is read before buyTimes rises, so this purchase only makes
                // the next one dearer; diamond purchases leave the count alone.
                if (level > MaxGlodCanBuyLevel || !StateController.Ins.MinusMoney(goods.currentPrice))
                    return;
                goods.buyTimes++;
                break;
            case BuyType.Dimond:
                if (level > MaxDimondCanBuyLevel || !StateController.Ins.MinusDiamond(row.sanckDemond))
                    return;
                AnalysisManager.Instance.Event("DiamondUsed", "Type", "BuyCannon", "Count", row.sanckDemond);
                break;
        }
        // Other buy types pass the switch without a charge, and their element starts in the Boxing
        // state.
        bool paid = buyType is BuyType.Glod or BuyType.Dimond;
        var element = new Element(level)
        {
            state = paid ? Element.State.Idle : Element.State.Boxing,
            sourceType = Element.SourceType.Buy,
        };
        gameModel.AddElementOnTable(element, slot);
        Dispatch(ShopEvent.OnBuyGoods, goods);
        AnalysisManager.Instance.Event("CannonOutPut", "Type", buyOut.ToString(), "Level", level);
        TryCrit(element, level, buyType);
    }

    void BuyByVideo(int level, BuyOut buyOut)
    {
        // An ad buys one level only, the highest that gold can buy at this moment.
        if (!CanBuyElementByFree() || level != MaxGlodCanBuyLevel)
            return;
        ADInterface.Instance?.ShowRewardedVideo("Shop", () =>
        {
            // The waiting time starts in the reward callback, not when the ad is requested.
            storeModel.lastVideoTime = TimeManager.Now;
            RewardController.Ins.AddReward(new RewardData(RewardSource.Shop) { type = RewardType.Element, value = level });
            Dispatch(ShopEvent.OnLastFreeTimeChange);
            AnalysisManager.Instance.Event("CannonOutPut", "Type", buyOut.ToString(), "Level", level);
        });
    }

    void TryCrit(Element element, int level, BuyType buyType)
    {
        // The upgrade adds two levels, so level + 2 must fit under the shop cap here and within
        // the element table below.
        if (!CanFreeUpElementLv(element) || level < 5 || CurrentInfo.MaxSnackLv < level + 2)
            return;
        if (GameModel.ElementLevelCount < level + 2 || buyType != BuyType.Glod)
            return;
        // The roll spans 0 to 0.1, not 0 to 1: if it is evenly spread, a Crit of 0.02 wins about
        // one time in five.
        if (SnackShop.Engine.EngineRandom.Range(0f, 0.1f) >= BasicCfg.Crit)
            return;
        storeModel.lastElementFreeLeveUpTime = TimeManager.Now;
        if ((GameManager.Instance?.IsAutoMerge == true))
            return;
        UIManager.Instance?.ShowView(WindowType.FreeUpgrade);
        Dispatch(ShopEvent.OnCrit, element);
    }

    public void UpgradeElement(Element element, bool isFree)
    {
        // A refused payment returns before the element is removed, so the player keeps it. No cap
        // is tested here; TryCrit checks level + 2 before it dispatches OnCrit.
        if (!isFree && !StateController.Ins.MinusDiamond(BasicCfg.CritDiamondPrice))
            return;
        gameModel.RemoveElementOnTable(element);
        RewardController.Ins.AddReward(new RewardData(RewardSource.UpgradeElement) { type = RewardType.Element, value = element.Level + 2 });
    }

    /// <summary>The level whose purchases reach the gold-buyable top level most cheaply, compared at full size.</summary>
    public int QuickBuyLevel()
    {
        int top = MaxGlodCanBuyLevel;
        // Only the top level and the four below it compete.
        int low = Math.Max(1, top - 4);
        int best = 0;
        BigInteger bestCost = default;
        foreach (var goods in GetAllGoods())
        {
            int lv = goods.level;
            if (lv < low || lv > top)
                continue;
            // Each level below the top doubles the number of elements needed: with top 10, a price
            // of 100 at level 8 counts as 400. The undiscounted price will do, as the discount is
            // one factor shared by all levels.
            var cost = goods.originalPrice << (top - lv);
            // Goods come in rising level order and the comparison is strict, so a tie keeps the
            // lower level. A best of 0 means nothing chosen yet, and BuyElement ignores level 0.
            if (best == 0 || cost < bestCost)
            {
                best = lv;
                bestCost = cost;
            }
        }
        return best;
    }

    public void QuickBuy() => BuyElement(QuickBuyLevel(), BuyType.Glod, BuyOut.QuickBuy);

    public void BuyBoosts(Boosts boosts)
    {
        if (!StateController.Ins.MinusDiamond(boosts.diamond))
            return;
        AnalysisManager.Instance.Event("DiamondUsed", "Type", "TimeMachine", "Count", boosts.diamond);
        RewardController.Ins.AddReward(new RewardData(RewardSource.Boosts)
        {
            type = RewardType.Glod,
            value = gameModel.GetOffLineEarningSpeed() * boosts.hour * 3600,
        });
    }

    public void BuyPropTimeUp(int count) => StateController.Ins.MinusDiamond(count);

    public void LevelUp()
    {
        if (!CanLevelUp || !StateController.Ins.MinusMoney(CurrentInfo.Cost))
            return;
        // The level rises before SetSkins, which reads CurrentInfo and must see the new level's
        // skin group.
        storeModel.StoreLevel++;
        SetSkins();
        Dispatch(ShopEvent.OnShopLevelUp);
    }

    public void SetSkins()
    {
        var avatars = GetConfig<AvatarInfoCfg>();
        if (avatars == null)
            return;
        int group = CurrentInfo.StoreLevelInfo.SkinGroupID;
        foreach (var row in avatars)
        {
            // The last two digits of an avatar id name its group: id 305 belongs to group 5.
            if (row.id % 100 != group)
                continue;
            AvatarController.Ins.GetAvatar(row.id);
            AvatarController.Ins.SetAvatar(row.id);
        }
    }

    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void OnElementMaxLevelUpdate() => storeModel.newElementFlag = MaxDimondCanBuyLevel;
}
