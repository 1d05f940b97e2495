namespace Dunevolt.Game;

/// <summary>The skill a cannon carries: it steps the skill's cool-down every frame and records a new choice in the saved slot.</summary>
public sealed class TankSkill : CharacterSkill<TankBase>
{
    public SkillBase? CurSkill;

    /// <summary>The cannon can pick a skill it has not seen yet; the slot's tip shows it.</summary>
    public bool HasNewSkill;

    public override void Init(object[] args) => Init(Base.Data.SkillType);

    /// <summary>A new life of the cannon starts with the saved skill, cooling down; the slot already records it.</summary>
    public void Init(SkillType type)
    {
        HasNewSkill = false;
        SkillDict.Clear();
        CurSkill = SkillBase.GetInstance(type);
        if (CurSkill == null)
            return;
        CurSkill.CurTank = Base;
        SkillDict[type] = CurSkill;
    }

    public void SetSkillByType(SkillType type)
    {
        if (SkillBase.GetInstance(type) is { } skill)
            SetSkill(skill);
    }

    public void SetSkill(SkillBase skill)
    {
        var tank = Base;
        CurSkill = skill;
        SkillDict.Clear();
        SkillDict[skill.Type] = skill;
        skill.CurTank = tank;
        tank.Data.SkillType = skill.Type;
        var board = ModelManager.Instance.GetModel<GameModel>();
        if (tank.Index < 0 || !board.TankSlots.TryGetValue(tank.Index, out var saved))
            return;
        saved.TankSkill = skill.Type;
        if (GameModeBase.Ins?.TankDataDict.TryGetValue(tank.Index, out var data) == true)
            data.SkillType = skill.Type;
        if (DunevoltScene.Ins is { } scene && tank.Index < scene.TankSlotList.Count)
            EventManager.Instance.Dispatch(GameEvent.UpdateTankUI, scene.TankSlotList[tank.Index]);
    }

    protected override void OnUpdate()
    {
        if (Base != null && !Base.IsHidden)
            CurSkill?.Update();
    }
}