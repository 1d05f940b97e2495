/// <summary>Changes of the player state: money, diamonds, experience and level.</summary>
[EventTag]
public enum GameStateEvent
{
    OnDiamondUpdate = 0,
    OnMoneyUpdate = 1,
    OnEarnMoney = 2,
    OnExpUpdate = 3,
    OnLevelUpdate = 4,
    OnGetLevelReward = 5,
    OnOffLineReward = 6,
    OnPerEarnMoney = 8,
    OnAddMoney = 9,
    OnAddDiamond = 10,
    OnMainExp = 11,
}