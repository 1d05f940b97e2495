using System.Collections;

using SnackShop.Engine;

/// <summary>A step that asks for a drag from one place to another; a <see cref="DragEndGuideTrigger"/> at the drop place ends it.</summary>
public class DragGuideItemView : TargetedGuideItem
{
    /// <summary>The hole over the drag start.</summary>
    public RectTransform dragMask = null!;

    /// <summary>The frame over the drop place; optional.</summary>
    public RectTransform? dropMask;
    public Transform? start, end;
    public Identity startID, endID;
    public DragFingerAnimator? fingerAnimator;

    public override void PlayAnim()
    {
        Ui.SetVisible(guideView.blackBg, true);
        StartRoutine(DragRoutine());
        ShowText();
    }

    IEnumerator DragRoutine()
    {
        if (start == null || !start.IsAlive)
        {
            var task = IdentityManager.Instance.Get(startID);
            while (!task.IsCompleted)
                yield return null;
            start = task.Result.Transform;
        }
        if (end == null || !end.IsAlive)
        {
            var task = IdentityManager.Instance.Get(endID);
            while (!task.IsCompleted)
                yield return null;
            end = task.Result.Transform;
        }
        Cover(dragMask, start);
        if (dropMask != null)
            Cover(dropMask, end);
        GuideMask.Instance?.AddMask(dragMask);
        fingerAnimator = SceneObject.GetComponent<DragFingerAnimator>() ?? SceneObject.AddComponent<DragFingerAnimator>();
        fingerAnimator.start = start;
        fingerAnimator.end = end;
        fingerAnimator.fingerImage = guideView.dragFinger;
        fingerAnimator.duration = 1;
        fingerAnimator.Play();
    }

    static void Cover(RectTransform cover, Transform over)
    {
        cover.Position = over.Position;
        if (over is RectTransform rect)
            cover.SizeDelta = rect.Rect.Size;
    }

    public override void StopAnim()
    {
        Ui.SetVisible(guideView.blackBg, false);
        GuideMask.Instance?.RemoveMask(dragMask);
        fingerAnimator?.Stop();
        guideView.storyView.Hide();
    }
}