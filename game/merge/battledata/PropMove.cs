using System.Numerics;

using SnackShop.Engine;

/// <summary>A draggable prop icon: it follows the finger and goes back to its place when let go.</summary>
public class PropMove : GameBehaviour
{
    DragableComponent? drag;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        drag = SceneObject.GetComponent<DragableComponent>();
        if (drag == null)
            return;
        drag.onBeginDrag += OnBeginDrag;
        drag.onEndDrag += OnEndDrag;
    }

    protected override void OnDestroy()
    {
        if (drag != null)
        {
            drag.onBeginDrag -= OnBeginDrag;
            drag.onEndDrag -= OnEndDrag;
        }
        base.OnDestroy();
    }

    void OnBeginDrag() => Log("BeginDrag 1111111111111");

    void OnEndDrag()
    {
        if (SceneObject.RectTransform is { } rt)
            rt.AnchoredPosition = Vector2.Zero;
        Log("EndDrag 1111111111111");
    }
}