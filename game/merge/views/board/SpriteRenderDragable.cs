using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>
/// Drags a world sprite after the pointer (outside any UI canvas) and hands it, on release, to the first other drop
/// target under the pointer. While it is dragged its renderers draw in the "drag" layer, above the field.
/// </summary>
public class SpriteRenderDragable : GameBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string DragLayer = "drag";
    public const int DragOrder = 100;

    public event Action? onBeginDrag;
    public event Action? onEndDrag;
    public bool active = true;
    public float speed = 20;
    public Vector3 curpos;
    public Vector3 startPos;

    /// <summary>The renderers lifted while dragging, with the layer and order they go back to.</summary>
    readonly List<(SpriteRenderer renderer, string layer, int order)> sg = [];
    readonly List<RaycastHit> hits = [];

    public bool IsDraging { get; private set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!active || IsDraging)
            return;
        startPos = Transform.Position;
        IsDraging = true;
        SortingLayers.Define(DragLayer);
        var renderers = new List<SpriteRenderer>();
        SceneObject.GetComponentsInChildren(renderers);
        foreach (var r in renderers)
        {
            sg.Add((r, r.SortingLayerName, r.SortingOrder));
            r.SortingLayerName = DragLayer;
            r.SortingOrder = DragOrder + r.SortingOrder;
        }
        onBeginDrag?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (active)
            curpos = eventData.ScreenToPressWorld(eventData.Position) with { Z = 0 };
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsDraging || !active || curpos == Vector3.Zero)
            return;
        curpos.Z = startPos.Z;
        float t = Math.Clamp(GameTime.DeltaTime * speed, 0, 1);
        Transform.Position = Vector3.Lerp(Transform.Position, curpos, t);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!active || !IsDraging)
            return;
        curpos = eventData.ScreenToPressWorld(eventData.Position) with { Z = 0 };
        IsDraging = false;
        foreach (var (r, layer, order) in sg)
        {
            if (!r.IsAlive)
                continue;
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        }
        sg.Clear();
        onEndDrag?.Invoke();
        EventSystem.Current?.RaycastAll(eventData.Position, hits);
        DropTargets.First(hits, SceneObject)?.OnDrop(SceneObject, eventData);
        hits.Clear();
    }
}