using SnackShop.Engine;

/// <summary>
/// The shop's lesson after the first battle's: a merge of two equal snacks, then the quick-buy button. It plays on the
/// first quick-buy notice that comes while no step shows and two idle snacks of one level wait on the table.
/// </summary>
public class CharmGuideTrigger : GuideTrigger
{
    public const string StartEvent = "QuickBuyGuideEvent";

    /// <summary>The two snacks the merge step joins, found by the step under this prefix.</summary>
    public const string PairPrefix = "LessonPair";

    /// <summary>Consumes the notice only when the sequence starts; otherwise it passes on and the trigger keeps listening.</summary>
    [ListenEventType(StartEvent)]
    public bool OnQuickBuyGuideEvent()
    {
        // The lesson comes after the first sequence and the first battle's lesson, never in place of one, and waits
        // for a pair to merge.
        var guide = GuideController.Ins;
        if (GuideView.IsGuiding || !guide.IsFinished(GuideStep.StartGuide) || !guide.IsFinished(GuideStep.MergeGuide) || !TagPair())
            return false;
        DeRegisterEvent();
        return Play();
    }

    /// <summary>Tags the views of the first two idle snacks of the lowest level that has two, in table order; false when none has.</summary>
    static bool TagPair()
    {
        var controller = SceneObject.FindObjectOfType<TableSlotItemController>();
        if (controller == null)
            return false;
        var slots = ModelManager.Instance.GetModel<GameModel>().tableSlots;
        for (int level = 1; level <= GameController.Ins.GetMaxLevel(); level++)
        {
            TableSlotItem? first = null;
            foreach (var slot in slots)
            {
                if (slot.element is not { state: Element.State.Idle } e || e.Level != level || controller.FindTableSlotByElement(e) is not { } item)
                    continue;
                if (first == null)
                {
                    first = item;
                    continue;
                }
                GuideTargets.Tag(first.curElement.SceneObject, PairPrefix + 0);
                GuideTargets.Tag(item.curElement.SceneObject, PairPrefix + 1);
                return true;
            }
        }
        return false;
    }
}