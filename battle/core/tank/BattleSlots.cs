namespace Dunevolt.Game;

/// <summary>
/// Changes to the saved battle slots. The running battle follows at once: the slot's cannon is
/// replaced and the run's damage rate recounted.
/// </summary>
public static class BattleSlots
{
    static GameModel Board => ModelManager.Instance.GetModel<GameModel>();

    /// <summary>Puts a cannon of the level in the slot, or empties it with no level.</summary>
    public static void Set(int slot, int? level, SkillType skill = SkillType.None)
    {
        if (level is { } l)
            Board.TankSlots[slot] = new SavedTankData { TankLevel = l, TankSkill = skill };
        else
            Board.TankSlots.Remove(slot);
        Follow(slot);
        if (level != null && SlotOf(slot) is { } placed)
            EventManager.Instance.Dispatch(GameEvent.OnSetTank, placed);
    }

    static TankSlot? SlotOf(int slot) =>
        DunevoltScene.Ins is { } scene && slot >= 0 && slot < scene.TankSlotList.Count ? scene.TankSlotList[slot] : null;

    /// <summary>
    /// A merge into the slot: the next level keeping the slot's skill, the merge's experience with the
    /// member perk, a new-skill mark when the level unlocks one, the highest level reached, and the upgrade's
    /// effect and sound.
    /// A new highest level's reward, unlock checks and window come when the main screen is back.
    /// </summary>
    public static void Merge(int slot, int level)
    {
        var skill = Board.TankSlots.TryGetValue(slot, out var saved) ? saved.TankSkill : SkillType.None;
        Set(slot, level, skill);
        if (DunevoltScene.Ins is { } scene && slot < scene.TankSlotList.Count)
            FxBoard.SpawnFx(FxSetting.Ins.VFXUpgradeTank, scene.TankSlotList[slot].Transform.Position, 0, 0);
        AudioManager.PlayClip(AudioManager.Clip.坦克升级);
        // The member perk: the merge's experience × 1.2.
        GameController.Ins.AddExp(GameModel.GetElementByCfg(level).ExpGet * 1.2f);
        EventManager.Instance.Dispatch(GameStateEvent.OnMainExp);
        var upgraded = SlotOf(slot);
        if (upgraded?.Tank is { } tank && UnlocksSkill(level))
            tank.Skill.HasNewSkill = true;
        if (upgraded != null)
            EventManager.Instance.Dispatch(GameEvent.UpdateTankUI, upgraded);
        // A new highest level counts for the battle at once; its reward and windows wait for the main screen.
        Board.UpdateMaxLevelInBattle(level);
        if (upgraded != null)
            EventManager.Instance.Dispatch(GameEvent.OnTankUpgrade, upgraded);
        Orvo.Analysis.AnalysisManager.Instance.Event("Merge", "Level", level);
        // The battle screen puts the merged cannon away while it shows the two snacks meeting over its slot.
        if (upgraded?.Tank is { } merged && merged.IsAlive)
            EventManager.Instance.Dispatch("PlayTankMergeAnime", level - 1, upgraded);
    }

    static bool UnlocksSkill(int level)
    {
        foreach (var skill in SkillSetting.Ins.SkillList)
            if (skill.Level == level)
                return true;
        return false;
    }

    static void Follow(int slot)
    {
        if (GameModeBase.Ins is not { } mode || DunevoltScene.Ins is not { } scene || !scene.IsActiveAndEnabled)
            return;
        if (mode.TankDict.Remove(slot, out var old))
            scene.DespawnTank(old);
        mode.TankDataDict.Remove(slot);
        scene.TankSlotList[slot].Tank = null;
        if (Board.TankSlots.TryGetValue(slot, out var saved))
        {
            var data = TankData.FromSlot(saved);
            mode.TankDataDict[slot] = data;
            var tank = scene.SpawnTank(data, scene.GameTrans, true);
            tank.Index = slot;
            tank.Transform.Position = scene.TankSlotList[slot].Transform.Position with { Z = tank.Transform.Position.Z };
            mode.TankDict[slot] = tank;
            scene.TankSlotList[slot].Tank = tank;
            if (mode.GamePhase == GamePhase.Gaming)
                tank.Attack.AttackStart();
        }
        scene.UpdateHiddenTank();
        int dps = 0;
        foreach (var d in mode.TankDataDict.Values)
            dps += d.Power * d.FiringRate;
        mode.Status.TotalDPS = dps;
    }
}