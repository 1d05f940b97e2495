using System.Collections;

using Orvo.Util;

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
            yield return GuideTargets.Wait(startID, o => start = o.Transform);
        if (end == null || !end.IsAlive)
            yield return GuideTargets.Wait(endID, o => end = o.Transform);
        if (start == null || end == null)
            yield break;
        // The caption keeps clear of the whole way the finger goes.
        guideView.KeepStoryClearOf(System.Numerics.Vector3.Lerp(start.Position, end.Position, 0.5f));
        Cover(dragMask, start);
        if (dropMask != null)
            Cover(dropMask, end);
        GuideMask.Instance?.AddMask(dragMask);
        fingerAnimator = SceneObject.GetOrAddComponent<DragFingerAnimator>();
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