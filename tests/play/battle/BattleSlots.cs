using Dunevolt.Game;

/// <summary>Sets battle slots the way the slots themselves change them, for tests that start from a line-up.</summary>
public static class BattleSlots
{
    static GameModel Board => ModelManager.Instance.GetModel<GameModel>();

    /// <summary>A cannon of the level in the slot (with the skill), or the slot emptied without one.</summary>
    public static void Set(int slot, int? level, SkillType skill = SkillType.None)
    {
        if (DunevoltScene.Ins is not { IsActiveAndEnabled: true } scene || GameModeBase.Ins == null)
        {
            if (level is { } l)
                Board.TankSlots[slot] = new SavedTankData { TankLevel = l, TankSkill = skill };
            else
                Board.TankSlots.Remove(slot);
            return;
        }
        var place = scene.TankSlotList[slot];
        place.RemoveCurTank();
        EventManager.Instance.Dispatch(GameEvent.UpdateTankUI, place);
        if (level is not { } at || place.SpawnTankByLevel(at) is not { } tank)
            return;
        EventManager.Instance.Dispatch(GameEvent.UpdateTankUI, place);
        if (skill != SkillType.None)
            tank.Skill.SetSkillByType(skill);
        if (GameModeBase.Ins.GamePhase == GamePhase.Gaming)
            tank.Attack.AttackStart();
    }

    /// <summary>The slot's cannon merged up to the level, through the slot's own upgrade.</summary>
    public static TankBase? Merge(int slot, int level)
    {
        var place = DunevoltScene.Ins!.TankSlotList[slot];
        if (place.CurTank?.Data.ID != level - 1)
            Set(slot, level - 1, Board.TankSlots.TryGetValue(slot, out var saved) ? saved.TankSkill : SkillType.None);
        return place.UpgradeTank();
    }
}