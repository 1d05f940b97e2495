using Dunevolt.Game;

using Orvo.Util;

using SnackShop.Engine;

/// <summary>
/// The skill-choice lesson: when a cannon placed or merged in battle is strong enough for its first skill, it points
/// at that slot's skill tip. It also hands out one more snack of the highest level when that level is one short of
/// the first skill, so that a merge reaches it.
/// </summary>
public class ChooseSkillGuideTrigger : BattleGuideTrigger
{
    public static readonly string TipKey = nameof(CustomIdentity.ChooseSkillTip);

    /// <summary>The cannon the lesson is about.</summary>
    public TankBase? TempTank;

    [ListenEventType(GameEvent.OnTankUpgrade)]
    [ListenEventType(GameEvent.OnSetTank)]
    public void OnTankChanged(TankSlot slot)
    {
        if (GuideController.Ins.IsGuiding || slot == null)
            return;
        // The slot's widget shows its tip once the change has been told to it, after the slot has its cannon; a new
        // snack's card over the screen is let go first.
        DoAction(() => this.ExecuteNextFrame(() => this.ExecuteWhen(() => TryPlay(slot), () => !UnlockCardOpen)), 0);
    }

    static bool UnlockCardOpen => UIManager.Instance?.GetView(WindowType.UnLockElement) is { } card && card.SceneObject.ActiveInHierarchy;

    void TryPlay(TankSlot slot)
    {
        if (GuideController.Ins.IsGuiding || !slot.IsAlive || slot.CurTank is not { } tank || FirstSkillFor(tank.Data.ID) == null)
            return;
        string key = TipKey + tank.Index;
        if (SlotWidget(tank.Index) is { } tip)
            GuideTargets.Tag(tip.ChooseSkillTip.SceneObject, key);
        // The lesson points at the slot's tip; without one on screen there is nothing to show.
        if (!IdentityManager.Instance.Get(GuideTargets.Key(key)).IsCompletedSuccessfully)
            return;
        TempTank = tank;
        Retarget(key);
        if (PauseAndPlay())
            EventManager.Instance.Dispatch(GameEvent.DunevoltPauseChanged);
    }

    static readonly List<TankUI> widgets = [];

    /// <summary>The skill widget over a battle slot, whose tip opens the skill table for a cannon without a skill.</summary>
    public static TankUI? SlotWidget(int slot)
    {
        SceneObject.FindObjectsOfType(widgets);
        foreach (var widget in widgets)
            if (widget.Index == slot)
                return widget;
        return null;
    }

    static SkillData? FirstSkillFor(int cannonLevel)
    {
        foreach (var skill in SkillSetting.Ins.SkillDic.Values)
            if (skill.Level <= cannonLevel)
                return skill;
        return null;
    }

    static readonly List<ClickGuideItemView> clicks = [];

    /// <summary>Points the first tap step that waits for the skill tip at this slot's tip.</summary>
    void Retarget(string key)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var step = Transform.GetChild(i).SceneObject.GetComponent<ClickGuideItemView>();
            if (step == null || step.targetIdentity.value != TipKey)
                continue;
            step.targetIdentity = GuideTargets.Key(key);
            return;
        }
    }

    public override void OnGuideEnd()
    {
        base.OnGuideEnd();
        EventManager.Instance.Dispatch(GameEvent.DunevoltPauseChanged);
        if (TempTank != null && TempTank.IsAlive && TempTank.Skill.CurSkill is { } skill)
            skill.ClearColdDown();
    }

    /// <summary>One short of the first skill's level: one more snack of the new highest level, so that a merge gets there.</summary>
    [ListenEventType(GameEvent.OnElementMaxLevelUpdate)]
    public void OnElementMaxLevelUpdate(int level)
    {
        var list = SkillSetting.Ins.SkillList;
        if (list.Count == 0 || list.Min(s => s.Level) != level + 1)
            return;
        RewardController.Ins.AddReward(new RewardData(RewardSource.Guide) { type = RewardType.Element, value = level });
    }
}