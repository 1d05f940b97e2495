/// <summary>Player actions that the views turn into requests for the board controller.</summary>
[EventTag]
public enum InputEvent
{
    /// <summary>
    /// Numbers from 0 to 4095 let BoxedKey reuse one box per value; a member beyond that would
    /// still dispatch, but with a new box each time.
    /// </summary>
    DropElementToTableSlot = 0,
    DropElementToShelf = 1,
    DropElementToLaunchPlatform = 2,
    DropPropToEquipPlatform = 3,
    OnClickTableElement = 4,
    DeleteElement = 5,
    RemoveElement = 6,
    OnBeginDrag = 7,
    OnEndDrag = 8,
    BuyElement = 9,
    BuyTechnology = 10,
    QuickBuy = 11,
    DrawLottery = 12,
    ConfirmReward = 13,
    BuyCharm = 14,
    BuyBoosts = 15,
    /// <summary>
    /// No member has 16, so ListenAllEvent binds nothing to it.
    /// </summary>
    UpgradeElement = 17,
    AutoMerge = 18,
    ConfirmOfflineReward = 19,
    OnDragToFloor = 20,
    GetVipDailyReward = 21,
    AddBoxSpeed = 22,
    StartLinkGame = 23,
    CloseLinkGame = 24,
}
