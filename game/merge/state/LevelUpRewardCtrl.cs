/// <summary>
/// Hands out the rewards of each new player level (gold, table and shelf slots, decorations, level diamonds)
/// as soon as the level is reached.
/// </summary>
public class LevelUpRewardCtrl : UIController
{
    [ListenEventType(GameStateEvent.OnLevelUpdate)]
    public void OnLevelUpdate() => GameController.Ins.SetRewards();
}