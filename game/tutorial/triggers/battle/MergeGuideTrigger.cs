using Dunevolt.Game;
using Dunevolt.UI;

using Orvo.Util;

/// <summary>
/// The first battle's lesson: a snack from the shop's table becomes a cannon in a battle slot. It plays when a battle
/// starts while the highest snack ever made is still of level 1 (the opening sends the player to battle before the
/// first merge) and a snack can be placed; after a restart it resumes at the step that was showing.
/// </summary>
public class MergeGuideTrigger : BattleGuideTrigger
{
    public const string StartEvent = "MergeGuideEvent";
    public const string BoxPrefix = "GuideBox", SnackKey = "GuideBattleSnack", SlotKey = "GuideBattleSlot";
    public const int WaitFrames = 3;

    /// <summary>The step that a focus target set by the player ends.</summary>
    public GuideItem? focusDragGuide;

    public override bool canContinue => true;

    [ListenEventType(StartEvent)]
    public void OnMergeGuideEvent()
    {
        if (GameModeBase.Ins is not { } mode || GetModel<GameModel>().MaxElementLevel != 1)
            return;
        mode.GamePhase = GamePhase.Pause;
        this.ExecuteAfterFrame(PlayAfterFrames, WaitFrames);
    }

    void PlayAfterFrames()
    {
        TagBoxes();
        if (!TagPlacement())
        {
            if (GameModeBase.Ins is { GamePhase: GamePhase.Pause } mode)
                mode.GamePhase = GamePhase.Ready;
            return;
        }
        PauseAndPlay();
    }

    /// <summary>Tags the views of the shop table's snacks by their slot's identity.</summary>
    void TagBoxes()
    {
        var controller = SnackShop.Engine.SceneObject.FindObjectOfType<TableSlotItemController>();
        if (controller == null)
            return;
        foreach (var element in GetModel<GameModel>().tableElements.Values)
        {
            if (controller.FindTableSlotByElement(element) is not { } slot || slot.curElement == null)
                continue;
            var own = slot.SceneObject.GetComponent<ViewIdentity>();
            GuideTargets.Tag(slot.curElement.SceneObject, BoxPrefix + (own?.Identity.localID ?? ""));
        }
    }

    /// <summary>
    /// Tags the table's highest idle snack and the slot it can go to: an empty slot, or one whose cannon has the
    /// snack's level. False when no snack can be placed, and the lesson waits for another battle.
    /// </summary>
    bool TagPlacement()
    {
        if (UIDunevolt.Current is not { } window || window.Table is not { } table || FirstSnack(table) is not { } cell)
            return false;
        var snack = cell.curElement.element!;
        var slots = GetModel<GameModel>().TankSlots;
        int middle = table.SlotAreas.Count / 2;
        int target = slots.ContainsKey(middle) ? -1 : middle;
        for (int i = 0; i < table.SlotAreas.Count && target < 0; i++)
            if (!slots.ContainsKey(i))
                target = i;
        for (int i = 0; i < table.SlotAreas.Count && target < 0; i++)
            if (slots.TryGetValue(i, out var saved) && saved.TankLevel == snack.Level)
                target = i;
        if (target < 0)
            return false;
        GuideTargets.Tag(cell.curElement.drag.SceneObject, SnackKey);
        GuideTargets.Tag(table.SlotAreas[target].SceneObject, SlotKey);
        return true;
    }

    /// <summary>The cell of the highest idle snack on the table shown in the battle, the first one among equals.</summary>
    static TableSlotItem? FirstSnack(MergeTable table)
    {
        TableSlotItem? best = null;
        foreach (var element in ModelManager.Instance.GetModel<GameModel>().tableElements.Values)
            if (element.state == Element.State.Idle && table.CellOf(element) is { } cell
                && (best == null || element.Level > best.curElement.element!.Level))
                best = cell;
        return best;
    }

    /// <summary>
    /// The snack may go to any free slot, not only the hinted one: the lesson's next step points at the cannon where
    /// it was really placed.
    /// </summary>
    [ListenEventType(GameEvent.OnSetTank)]
    public void OnSetTank(TankSlot placed)
    {
        if (GuideController.Ins.CurrentGuide != GuideStep.MergeGuide || placed == null
            || UIDunevolt.Current?.Table is not { } table || DunevoltScene.Ins is not { } scene)
            return;
        int index = scene.TankSlotList.IndexOf(placed);
        if (index < 0 || index >= table.SlotAreas.Count)
            return;
        var hinted = IdentityManager.Instance.Get(GuideTargets.Key(SlotKey)) is { IsCompletedSuccessfully: true } task ? task.Result : null;
        var area = table.SlotAreas[index];
        if (hinted == area.SceneObject)
            return;
        GuideTargets.Tag(area.SceneObject, SlotKey);
        // The step after the drag may already have found the hinted slot; it follows its target when that moves.
        if (GuideView.currentGuide is TargetedGuideItem step && hinted != null && step.target == hinted.Transform)
            step.target = area;
    }

    [ListenEventType("FocusEnemy")]
    public void OnFocusEnemy()
    {
        if (GuideView.IsGuiding)
            focusDragGuide?.Stop();
    }
}