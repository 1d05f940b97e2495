using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>
/// A scroll view whose content comes to rest with the child nearest to the view's own position
/// centred on it, and reports that child's name.
/// </summary>
public class CenterOnScroll : ScrollView
{
    private const float SnapSpeed = 100f;
    private const float SnapTime = 0.5f;

    /// <summary>0 dragging, 1 released, 2 snapping, 3 snap interrupted.</summary>
    public int state;
    public RectTransform? rect;
    public Action OnMoveBegin = static () => { };
    public Action<string> OnMoveEnd = static _ => { };

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        rect = SceneObject.RectTransform;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        OnMoveBegin();
        KillSnap();
        state = 0;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        state = 1;
    }

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        base.SetContentAnchoredPosition(position);
        if (state == 2)
        {
            KillSnap();
            state = 3;
        }
    }

    /// <summary>Stops every animation of the content without completing it; a snap stopped early reports nothing.</summary>
    private void KillSnap()
    {
        if (Content is { } content)
        {
            content.KillTweens();
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var content = Content;
        var own = rect ?? SceneObject.RectTransform;
        if (content is null || own is null)
        {
            return;
        }
        var x = content.AnchoredPosition.X;
        // A snap under way is already bringing the content back; starting another each frame would stack them.
        var w = own.SizeDelta.X;
        var c = content.SizeDelta.X;
        if (state != 2 && (x > w / 3f * 2f || x < w / 3f - c))
        {
            StartSnap();
            return;
        }
        var speed = Velocity.Length();
        if (state == 1 && speed > 0f && speed < SnapSpeed)
        {
            StartSnap();
        }
    }

    private void StartSnap()
    {
        var content = Content;
        var closest = GetCloseItem();
        if (content is null || closest is null)
        {
            // Nothing to centre on: the content simply stops where it is.
            StopMovement();
            state = 2;
            return;
        }
        StopMovement();
        state = 2;
        var name = closest.SceneObject.Name;
        var goal = content.Position + (Transform.Position - closest.Position);
        KillSnap();
        content.MoveTo(goal, SnapTime).OnComplete(() => MoveEnd(name));
    }

    /// <summary>The child nearest to the view's position; among equals the later sibling.</summary>
    public Transform? GetCloseItem()
    {
        var content = Content;
        if (content is null)
        {
            return null;
        }
        Transform? best = null;
        var bestDistance = float.MaxValue;
        var centre = Transform.Position;
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i);
            var d = Vector3.DistanceSquared(centre, child.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = child;
            }
        }
        return best;
    }

    public void MoveEnd(string name) => OnMoveEnd(name);
}