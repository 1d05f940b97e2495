using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// The skill a cannon carries. The skill object travels: a merge, a move or a new level hands the same object to
/// the cannon that takes over, so its cool-down runs on; the saved slot records its type.
/// </summary>
public sealed class TankSkill : CharacterSkill<TankBase>
{
    public SkillBase? CurSkill;

    /// <summary>The icon the cannon's panel shows for the skill; cleared at each spawn.</summary>
    public Image? SkillIcon;

    /// <summary>The cannon reached a level at which a skill unlocks; the slot's tip shows it until the skill table clears it.</summary>
    public bool HasNewSkill;

    GameModel gameModel = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        gameModel = ModelManager.Instance.GetModel<GameModel>();
    }

    public override void Init(object[] args)
    {
        CurSkill = null;
        SkillIcon = null;
        HasNewSkill = false;
        SkillDict.Clear();
    }

    public void SetSkillByType(SkillType type)
    {
        if (SkillBase.GetInstance(type) is { } skill)
            SetSkill(skill);
    }

    /// <summary>Gives the cannon the skill object and records its type in the cannon's saved slot; none clears it.</summary>
    public void SetSkill(SkillBase? skill)
    {
        if (skill == null)
        {
            RemoveCurSill();
            return;
        }
        var tank = Base;
        CurSkill = skill;
        SkillDict.Clear();
        SkillDict[skill.Type] = skill;
        skill.CurTank = tank;
        gameModel ??= ModelManager.Instance.GetModel<GameModel>();
        if (DunevoltScene.Ins?.GetSlotByTank(tank) is not { } slot)
            return;
        if (gameModel.TankSlots.TryGetValue(slot.SlotIndex, out var saved))
            saved.TankSkill = skill.Type;
        EventManager.Instance.Dispatch(GameEvent.UpdateTankUI, slot);
    }

    public void RemoveCurSill()
    {
        CurSkill = null;
        SkillDict.Clear();
    }

    public void CastCurrentSkill() => CurSkill?.Cast();

    protected override void OnUpdate()
    {
        if (Base != null && !Base.IsHidden)
            CurSkill?.Update();
    }
}