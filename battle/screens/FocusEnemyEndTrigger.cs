using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.Physics;
using SnackShop.Engine.UI;

namespace Dunevolt.Game;

/// <summary>
/// A drop target whose name marks the end of the focus lesson: it notes the balls under itself when something
/// is dropped on it, and leaves the drop to the other targets.
/// </summary>
public sealed class FocusEnemyEndTrigger : Behaviour, IDropable
{
    const float Reach = 0.15f;

    readonly List<Collider2D> hits = [];

    public bool OnDrop(SceneObject obj, PointerEventData eventData)
    {
        if (Dunevolt.UI.UIDunevolt.Current is not { } window || SceneObject.GetComponentInParent<Canvas>() is not { } canvas)
            return false;
        eventData.Position = UISpace.CanvasWorldToScreen(canvas.RootCanvas, Transform.Position);
        hits.Clear();
        Physics2D.OverlapCircle(window.ScreenToField(eventData.Position), Reach, LayerSetting.BallMask, hits);
        foreach (var hit in hits)
            if (hit.SceneObject != SceneObject && hit.SceneObject.GetComponentInParent<EnemyBase>() != null)
                Log.Info("drop enemy");
        return false;
    }
}