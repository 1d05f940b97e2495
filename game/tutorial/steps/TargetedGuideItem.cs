using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>A step that waits for a target by its identity, then closes the highlight on it and points the finger there.</summary>
public abstract class TargetedGuideItem : GuideItem
{
    public bool HasText;

    /// <summary>Dialogue group whose first line captions the step.</summary>
    public int groupID;

    /// <summary>The target, once it has registered.</summary>
    public Transform? target;

    protected virtual bool ShowsFinger => true;

    protected Routine FindTarget(Identity identity) => StartRoutine(TargetRoutine(identity));

    IEnumerator TargetRoutine(Identity identity)
    {
        SceneObject? found = null;
        yield return GuideTargets.Wait(identity, o => found = o);
        if (found == null)
            yield break;
        base.PlayAnim();
        target = found.Transform;
        placedAt = target.Position;
        Place(target);
        if (Transform is RectTransform own)
            guideView.ShowMaskAnim(own);
        if (ShowsFinger)
            guideView.PointClickFinger(Transform.Position);
        OnTargetFound();
    }

    /// <summary>Sizes and moves the step's own rect over the target.</summary>
    protected virtual void Place(Transform found)
    {
        if (Transform is RectTransform own && found is RectTransform rect)
        {
            float side = 2 * MathF.Max(rect.Rect.Width, rect.Rect.Height);
            own.SizeDelta = new Vector2(side, side);
        }
        Transform.Position = found.Position;
    }

    protected virtual void OnTargetFound() { }

    Vector3 placedAt;

    /// <summary>A target that moves after it was found (a screen that slides in, a ball that rolls) takes the step, its highlight and its finger along.</summary>
    protected override void OnLateUpdate()
    {
        if (target == null || !target.IsAlive || !ReferenceEquals(GuideView.currentGuide, this))
            return;
        var now = target.Position;
        if (Vector3.DistanceSquared(now, placedAt) < MoveTolerance * MoveTolerance)
            return;
        placedAt = now;
        Place(target);
        if (Transform is RectTransform own)
            guideView.FollowMask(own);
        if (ShowsFinger)
            guideView.PointClickFinger(Transform.Position);
    }

    const float MoveTolerance = 0.5f;

    protected void ShowText()
    {
        if (HasText)
            guideView.storyView.ShowStory(groupID);
    }

    protected void HideText()
    {
        if (HasText)
            guideView.storyView.Hide();
    }

    /// <summary>Hands the tap to the target's own click handler, as if it had been tapped at the step's centre.</summary>
    protected bool ForwardClick(PointerEventData eventData)
    {
        if (target == null || !target.IsAlive || target == Transform)
            return false;
        var handler = FindHandler<IPointerClickHandler>(target.SceneObject);
        if (handler == null)
            return false;
        eventData.Position = GuideView.ScreenOf(Transform);
        handler.OnPointerClick(eventData);
        return true;
    }

    static readonly List<Component> components = [];

    internal static T? FindHandler<T>(SceneObject obj) where T : class
    {
        obj.GetComponents(components);
        foreach (var c in components)
            if (c is T t && (c is not Behaviour b || b.Enabled))
                return t;
        return null;
    }

    public override void StopAnim()
    {
        base.StopAnim();
        guideView.HideHints();
    }
}