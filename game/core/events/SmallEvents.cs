// The smaller event enumerations of the bus; each has its own dispatcher.

/// <summary>Window-stack changes sent by the window manager, each with the window concerned.</summary>
public enum UIEvent
{
    OnOpenUI = 0,
    OnCurrentUIChange = 1,
    OnCloseUI = 2,
}

/// <summary>Application life sent by the boot object.</summary>
[EventTag]
public enum ApplicationEvent
{
    OnApplicationPause = 0,
    OnApplicationQuit = 1,
    OnGameStart = 2,
}

/// <summary>Main-game buff changes.</summary>
[EventTag]
public enum BuffEvent
{
    OnAddBuff = 0,
    OnBuffUpdate = 1,
    OnRemoveBuff = 2,
}

/// <summary>Reward notices.</summary>
public enum RewardEvent
{
    OnAddReward = 0,
    OnGetLottery = 1,
    OnHandleReward = 2,
    OnGetOffLineReward = 3,
    OnVipDailyReward = 4,
    OnOpenLevelReward = 5,
    OnLinkGameReward = 6,
    OnLineReward = 7,
}

/// <summary>Shop notices.</summary>
public enum ShopEvent
{
    OnBuyGoods = 0,
    OnCrit = 1,
    OnLastFreeTimeChange = 2,
    OnShopLevelUp = 3,
    OnShopFreeOpen = 4,
    OnShopFreeClose = 5,
}

/// <summary>Tutorial step notices.</summary>
public enum GuideEvent
{
    OnGuideStart = 0,
    OnGuideNext = 1,
    OnGuideEnd = 2,
}

/// <summary>Shop decoration notices.</summary>
public enum AvatarEvent
{
    OnAddAvatar = 0,
    OnAvatarChanage = 1,
    OnGetReward = 2,
    OnAvatarUnlock = 3,
}

/// <summary>Daily sign-in notices.</summary>
public enum SigninEvent
{
    OnSignined = 0,
    OnSign = 1,
}

/// <summary>View-level notices.</summary>
public enum ViewEvent
{
    OnMerge = 0,
    OnNewUIOpen = 1,
}

/// <summary>Technology notices.</summary>
[EventTag]
public enum TechnologyEvent
{
    OnCurLevelUpdate = 0,
}

/// <summary>Feature unlock notices.</summary>
public enum UnlockEvent
{
    OnUnlock = 0,
}

/// <summary>Share notices.</summary>
public enum ShareEvent
{
    OnShare = 0,
}

/// <summary>The reason carried by <see cref="GameEvent.GameMessage"/> and shown by the message view.</summary>
public enum MessageType
{
    NoEnoughMoney = 0,
    NoEnoughDiamond = 1,
    NoEnoughDrawTimes = 2,
    NoTableSlot = 3,
    NoElementToMerge = 4,
    ElementMaxLevelLimit = 5,
    NoLevelUnLock = 6,
    NoAd = 7,
    ShopLevelLimt = 8,
}