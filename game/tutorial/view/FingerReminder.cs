using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>While no tutorial step shows and the main screen is up with no link game over it, now and then drags a finger from one board snack onto another of the same level.</summary>
public class FingerReminder : UIBehaviour
{
    const float HintSeconds = 3, RetrySeconds = 1;

    public Image fingerImage = null!;
    public Image? clickFinger;
    public TableSlotItemController? tableSlotItemController;

    /// <summary>Seconds of unguided time before a hint.</summary>
    public float checkTime = 20;

    GameModel gameModel = null!;
    DragFingerAnimator fingerAnimator = null!;
    public float timer;

    protected override void OnCreate()
    {
        base.OnCreate();
        gameModel = GetModel<GameModel>();
        fingerImage.SceneObject.SetActive(false);
        fingerAnimator = SceneObject.AddComponent<DragFingerAnimator>();
        fingerAnimator.fingerImage = fingerImage;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        timer = checkTime;
        AddCanvas(SceneObject, 20);
    }

    protected override void OnUpdate()
    {
        // The hint points at the shop's table, so it waits while a step shows or another screen stands over it.
        if (GuideView.IsGuiding || UIManager.CurrentWindowType != WindowType.Main || LinkGameController.Instance is { SceneObject.ActiveInHierarchy: true })
        {
            // A hint under way stops when a window comes over the table: it would go on moving over that window.
            if (fingerAnimator.IsPlaying)
                EndHint();
            return;
        }
        timer -= GameTime.DeltaTime;
        if (timer >= 0)
            return;
        timer += RetrySeconds;
        MergeCheck();
    }

    void MergeCheck()
    {
        if (fingerAnimator.IsPlaying)
            return;
        tableSlotItemController ??= SceneObject.FindObjectOfType<TableSlotItemController>();
        if (tableSlotItemController == null || gameModel.FindCanMergeElement() is not [var a, var b, ..])
            return;
        var from = tableSlotItemController.FindTableSlotByElement(b);
        var to = tableSlotItemController.FindTableSlotByElement(a);
        if (from == null || to == null)
            return;
        fingerAnimator.PlayFingerAnim(from.Transform.Position, to.Transform.Position);
        DoAction(EndHint, HintSeconds);
    }

    void EndHint()
    {
        timer = checkTime;
        fingerAnimator.Stop();
        Ui.SetVisible(clickFinger, false);
    }
}