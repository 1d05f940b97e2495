using SnackShop.Engine;

/// <summary>
/// The first sequence: plays for a new game before the main screen's first frame, and again from its
/// first step for a game saved (on quit) while it was still running.
/// </summary>
public class StartGuideTrigger : GuideTrigger
{
    /// <summary>The snacks that the sequence hands out, found by the steps under this prefix and their order on the table.</summary>
    public const string SnackPrefix = "StartSnack";
    public const int SnackLevel = 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        bool interrupted = GuideController.Ins.Model.stepCount.ContainsKey(guideStep.ToString());
        if (!GetModel<GameModel>().isLoadData || interrupted)
            Play();
    }

    public override void Next()
    {
        TagSnacks();
        base.Next();
    }

    /// <summary>Tags the views of the board's snacks of the handed-out level, in table order.</summary>
    static void TagSnacks()
    {
        var controller = SceneObject.FindObjectOfType<TableSlotItemController>();
        if (controller == null)
            return;
        int n = 0;
        foreach (var slot in ModelManager.Instance.GetModel<GameModel>().tableSlots)
        {
            if (slot.element is not { Level: SnackLevel } e || controller.FindTableSlotByElement(e) is not { } item)
                continue;
            GuideTargets.Tag(item.curElement.SceneObject, SnackPrefix + n++);
        }
    }
}