using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Events;

/// <summary>Moves a UI item after the pointer and hands it, on release, to the first drop target under the pointer.</summary>
public class DragableComponent : GameBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The pointer of the drag in progress; only one drag is tracked at a time.</summary>
    public static PointerEventData? currentEventData;

    /// <summary>The layer a dragged item is lifted into so that it draws above the board.</summary>
    public static Transform? DragLayer;

    /// <summary>This item's own drag layer, for items that live in a window above the board.</summary>
    public Transform? ownDragLayer;

    public SceneObject? owner;
    public event Action? onBeginDrag;

    /// <summary>Raised by nothing: the drag has no work to do when it is enabled.</summary>
    public Action? onEnable;
    public event Action? onEndDrag;
    public bool active = true;
    public float speed = 20;
    public Vector3 curpos;

    Transform? homeParent;
    readonly List<RaycastHit> hits = [];

    public bool IsDraging { get; private set; }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!active || IsDraging)
            return;
        IsDraging = true;
        homeParent = Transform.Parent;
        onBeginDrag?.Invoke();
        currentEventData = eventData;
        if ((ownDragLayer ?? DragLayer) is { } layer)
            Transform.SetParent(layer, true);
        curpos = Ui.ScreenToWorld(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDraging)
            return;
        currentEventData = eventData;
        curpos = Ui.ScreenToWorld(eventData.Position);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsDraging || curpos == Vector3.Zero)
            return;
        float t = Math.Clamp(GameTime.UnscaledDeltaTime * speed, 0, 1);
        Transform.Position = Vector3.Lerp(Transform.Position, curpos, t);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!IsDraging)
            return;
        Finish();
        EventSystem.Current?.RaycastAll(eventData.Position, hits);
        onEndDrag?.Invoke();
        DropTargets.First(hits, SceneObject)?.OnDrop(owner ?? SceneObject, eventData);
        hits.Clear();
        currentEventData = null;
    }

    /// <summary>Ends a drag without a drop: a window opened over it, the game paused or the item went away.</summary>
    public void Cancel()
    {
        if (!IsDraging)
            return;
        Finish();
        onEndDrag?.Invoke();
        currentEventData = null;
    }

    void Finish()
    {
        IsDraging = false;
        if (homeParent != null && homeParent.IsAlive)
            Transform.SetParent(homeParent, false);
        homeParent = null;
    }

    public void Reset()
    {
        Transform.LocalPosition = Vector3.Zero;
        IsDraging = false;
    }

    protected override void OnDisable()
    {
        Cancel();
        base.OnDisable();
    }

    [ListenEventType(ApplicationEvent.OnApplicationPause)]
    public void OnApplicationPause(bool isPause)
    {
        if (isPause)
            Cancel();
    }

    [ListenEventType(UIEvent.OnOpenUI)]
    public void OnWindowOpened() => Cancel();
}