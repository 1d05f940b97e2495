/*
 * Shows the tutorial's dark backdrop and marks targets with copies of two template objects.
 * Prepare makes the pool, the AddHighlight methods spawn from it and record each copy in
 * GuideMaskItems, and ClearHighlight gives the copies back. Prepare must have run while a
 * PoolManager existed, or adding a highlight does nothing.
 */
using Orvo.Pool;

using SnackShop.Engine;

namespace Orvo.UI.Guide;

/// <summary>The guide's backdrop: dims the screen and shows pooled highlight circles and rectangles over targets.</summary>
public class UIGuideMask : MonoSingleton<UIGuideMask>
{
    private const string PoolName = "Guide";

    public SceneObject? BlackBack;
    public SceneObject? HighlightCircle;
    public SceneObject? HighlightRect;
    public Transform? HeighlightTrans;
    public List<SceneObject> GuideMaskItems = [];

    public Orvo.Pool.Pool? GuidePool { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Prepare();
    }

    /// <summary>Makes the highlight pool and hides the templates; a backdrop built after creation calls this once.</summary>
    public void Prepare()
    {
        if (PoolManager.Ins is { } pools)
        {
            GuidePool = pools.CreatePool(PoolName, -1, false, 5);
            GuidePool.Parent = HeighlightTrans;
        }
        HighlightCircle?.SetActive(false);
        HighlightRect?.SetActive(false);
    }

    public void ShowGuideMask(bool show) => BlackBack?.SetActive(show);

    public void AddHighlightCircle(RectTransform target) => AddHighlight(HighlightCircle, target);

    public void AddHighlightRect(RectTransform target) => AddHighlight(HighlightRect, target);

    private void AddHighlight(SceneObject? template, RectTransform target)
    {
        if (template is null || GuidePool is null)
        {
            return;
        }
        var item = GuidePool.Spawn(template, HeighlightTrans);
        item.SetActive(true);
        if (item.RectTransform is { } rect)
        {
            rect.SizeDelta = target.SizeDelta;
        }
        // Sets Position, not LocalPosition, because the target usually sits under another parent
        // than the highlight.
        item.Transform.Position = target.Position;
        GuideMaskItems.Add(item);
    }

    /// <summary>
    /// GuideAction calls this before its first step starts and again on completion. It also empties
    /// the touch holes in GuideMask, so a GuideMaskItem that stays enabled has no hole until its
    /// next OnEnable.
    /// </summary>
    public void ClearHighlight()
    {
        foreach (var item in GuideMaskItems)
        {
            GuidePool?.Despawn(item);
        }
        GuideMaskItems.Clear();
        GuideMask.Ins?.ClearMask();
    }
}
