/// <summary>The coins lesson: plays when the first ball leaves the field.</summary>
public class GetGoldGuideTrigger : BattleGuideTrigger
{
    [ListenEventType(GameEvent.EnemyDespawn)]
    public void OnEnemyDespawn()
    {
        if (Dunevolt.Game.GameModeBase.Ins != null)
            PauseAndPlay();
    }
}

/// <summary>A battle lesson started by a step or binding of another sequence rather than by the battle itself.</summary>
public class LotteryGuideTrigger : BattleGuideTrigger
{
    public void BeginGuide()
    {
        if (GetModel<GameModel>().MaxElementLevel == 1)
            PauseAndPlay();
    }
}