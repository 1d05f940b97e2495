using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Events;

/// <summary>
/// Turns the host's pointer into events on scene objects, once per frame before the updates. It hit-tests UI and world
/// together, nearest first, and delivers enter and exit, down, up and click, the drag sequence (potential drag, begin once
/// the pointer has moved past the threshold, drag, end drag, then drop on what lies under the pointer) and the wheel as scroll,
/// each to the nearest object up the hierarchy that handles it.
/// </summary>
public sealed class EventSystem
{
    private const float DoubleClickWindow = 0.3f;
    private static readonly Comparison<RaycastHit> NearestFirst = RaycastHit.CompareNearestFirst;

    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastHit> _hits = new(32);
    private readonly List<SceneObject> _newHover = new(16);
    private readonly List<IRaycaster> _raycasters = [new ColliderRaycaster()];
    private readonly BaseEventData _baseData = new();
    private readonly AxisEventData _axisData = new();
    private bool _wasDown;
    private bool _hasPosition;
    private readonly HashSet<Key> _keysHeld = [];

    /// <summary>The event system of the running game.</summary>
    public static EventSystem Current { get; private set; } = new();

    /// <summary>When off, the pointer is ignored (a gesture under way is ended cleanly).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>How far, in design units, the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>The object keyboard input goes to (a text field being edited, for example).</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>The pointer's state as of this frame.</summary>
    public PointerEventData Pointer => _pointer;

    /// <summary>Everything under <paramref name="screenPosition"/>, nearest first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastHit> hits)
    {
        hits.Clear();
        UIRaycast.Collect(screenPosition, hits);
        foreach (var r in _raycasters)
        {
            try
            {
                r.Raycast(screenPosition, hits);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        hits.Sort(NearestFirst);
    }

    /// <summary>Everything under the pointer of <paramref name="data"/>, nearest first.</summary>
    public void RaycastAll(PointerEventData data, List<RaycastHit> hits) => RaycastAll(data.Position, hits);

    /// <summary>Moves the selection, telling the old object it lost it and the new one it has it.</summary>
    public void SetSelected(SceneObject? obj)
    {
        if (CurrentSelected == obj) return;
        _baseData.Reset();
        var old = CurrentSelected;
        CurrentSelected = obj;
        EventFunctions.Execute(old, _baseData, EventFunctions.Deselect);
        _baseData.Reset();
        EventFunctions.Execute(obj, _baseData, EventFunctions.Select);
    }

    /// <summary>Reads the input and delivers this frame's pointer and keyboard events.</summary>
    internal void Process(IInput input, float unscaledTime)
    {
        if (CurrentSelected is { } sel && !sel.IsAlive) CurrentSelected = null;
        if (CurrentSelected is not null)
        {
            _baseData.Reset();
            EventFunctions.Execute(CurrentSelected, _baseData, EventFunctions.UpdateSelected);
            ProcessKeys(input);
        }
        if (!Enabled)
        {
            if (_wasDown) Release(unscaledTime);
            return;
        }
        var position = input.PointerPosition;
        bool down = input.IsButtonDown(0) && input.PointerPresent;
        _pointer.Reset();
        _pointer.Delta = _hasPosition ? position - _pointer.Position : Vector2.Zero;
        _pointer.Position = position;
        _hasPosition = true;
        RaycastAll(position, _hits);
        _pointer.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var current = input.PointerPresent ? _pointer.PointerCurrentRaycast.Object : null;

        UpdateHover(current);
        if (down && !_wasDown) Press(current, unscaledTime);
        if (down) MoveAndDrag();
        if (!down && _wasDown) Release(unscaledTime);
        _wasDown = down;

        var wheel = input.WheelDelta;
        if (wheel != Vector2.Zero && current is not null)
        {
            _pointer.ScrollDelta = wheel;
            EventFunctions.ExecuteUpwards(current, _pointer, EventFunctions.Scroll);
            _pointer.ScrollDelta = Vector2.Zero;
        }
    }

    private void Press(SceneObject? current, float now)
    {
        var p = _pointer;
        p.EligibleForClick = true;
        p.Dragging = false;
        p.UseDragThreshold = true;
        p.PressPosition = p.Position;
        p.PointerPressRaycast = p.PointerCurrentRaycast;
        p.Delta = Vector2.Zero;
        if (CurrentSelected is not null && (current is null || !IsSameOrChild(current, CurrentSelected))) SetSelected(null);

        var press = EventFunctions.ExecuteUpwards(current, p, EventFunctions.PointerDown);
        var click = EventFunctions.FindHandler<IPointerClickHandler>(current);
        press ??= click;
        if (press is not null && press == p.LastPress && now - p.ClickTime < DoubleClickWindow) p.ClickCount++;
        else p.ClickCount = 1;
        p.ClickTime = now;
        p.PointerPress = press;
        p.RawPointerPress = current;
        p.PointerClick = click;
        p.PointerDrag = EventFunctions.FindHandler<IDragHandler>(current);
        if (p.PointerDrag is not null) EventFunctions.Execute(p.PointerDrag, p, EventFunctions.InitializePotentialDrag);
    }

    private void MoveAndDrag()
    {
        var p = _pointer;
        if (p.PointerDrag is null) return;
        if (!p.Dragging)
        {
            float threshold = DragThreshold * ScreenScale();
            if (p.UseDragThreshold && (p.Position - p.PressPosition).LengthSquared() < threshold * threshold) return;
            EventFunctions.Execute(p.PointerDrag, p, EventFunctions.BeginDrag);
            p.Dragging = true;
            if (p.PointerPress != p.PointerDrag)
            {
                EventFunctions.Execute(p.PointerPress, p, EventFunctions.PointerUp);
                p.EligibleForClick = false;
                p.PointerPress = null;
                p.RawPointerPress = null;
            }
            // The drag began this frame; its first step carries the movement that started it.
            p.Delta = p.Position - p.PressPosition;
        }
        if (p.PointerDrag is null || !p.PointerDrag.IsAlive) return;
        if (p.Delta != Vector2.Zero) EventFunctions.Execute(p.PointerDrag, p, EventFunctions.Drag);
    }

    private void Release(float now)
    {
        var p = _pointer;
        var current = p.PointerCurrentRaycast.Object;
        EventFunctions.Execute(p.PointerPress, p, EventFunctions.PointerUp);
        var clickHere = EventFunctions.FindHandler<IPointerClickHandler>(current);
        if (p.PointerClick is not null && p.PointerClick == clickHere && p.EligibleForClick)
            EventFunctions.Execute(p.PointerClick, p, EventFunctions.PointerClick);
        bool dragged = p.Dragging && p.PointerDrag is not null;
        if (dragged) EventFunctions.Execute(p.PointerDrag, p, EventFunctions.EndDrag);
        if (dragged) EventFunctions.ExecuteUpwards(current, p, EventFunctions.Drop);
        if (p.PointerPress is not null) p.LastPress = p.PointerPress;
        p.EligibleForClick = false;
        p.PointerPress = null;
        p.RawPointerPress = null;
        p.PointerClick = null;
        p.Dragging = false;
        p.PointerDrag = null;
        _wasDown = false;
    }

    private void UpdateHover(SceneObject? current)
    {
        var p = _pointer;
        if (p.PointerEnter == current && (current is null || current.IsAlive)) return;
        _newHover.Clear();
        for (var t = current?.Transform; t is not null; t = t.Parent) _newHover.Add(t.SceneObject);
        // Exit from everything no longer under the pointer, innermost first.
        for (int i = p.Hovered.Count - 1; i >= 0; i--)
        {
            var old = p.Hovered[i];
            if (_newHover.Contains(old)) continue;
            EventFunctions.Execute(old, p, EventFunctions.PointerExit);
        }
        // Enter everything newly under it, outermost first.
        for (int i = _newHover.Count - 1; i >= 0; i--)
        {
            var obj = _newHover[i];
            if (p.Hovered.Contains(obj)) continue;
            EventFunctions.Execute(obj, p, EventFunctions.PointerEnter);
        }
        p.Hovered.Clear();
        for (int i = _newHover.Count - 1; i >= 0; i--) p.Hovered.Add(_newHover[i]);
        p.PointerEnter = current;
    }

    private void ProcessKeys(IInput input)
    {
        Span<(Key Key, MoveDirection Dir)> moves = [(Key.Left, MoveDirection.Left), (Key.Right, MoveDirection.Right), (Key.Up, MoveDirection.Up), (Key.Down, MoveDirection.Down)];
        foreach (var (key, dir) in moves)
        {
            if (!Pressed(input, key)) continue;
            _axisData.Reset();
            _axisData.MoveDir = dir;
            _axisData.MoveVector = dir switch { MoveDirection.Left => -Vector2.UnitX, MoveDirection.Right => Vector2.UnitX, MoveDirection.Up => Vector2.UnitY, _ => -Vector2.UnitY };
            EventFunctions.Execute(CurrentSelected, _axisData, EventFunctions.Move);
        }
        if (Pressed(input, Key.Enter))
        {
            _baseData.Reset();
            EventFunctions.Execute(CurrentSelected, _baseData, EventFunctions.Submit);
        }
    }

    private bool Pressed(IInput input, Key key)
    {
        bool down = input.IsKeyDown(key);
        bool was = _keysHeld.Contains(key);
        if (down) _keysHeld.Add(key);
        else _keysHeld.Remove(key);
        return down && !was;
    }

    private static bool IsSameOrChild(SceneObject obj, SceneObject ancestor)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == ancestor) return true;
        }
        return false;
    }

    /// <summary>Screen pixels per design unit.</summary>
    private static float ScreenScale()
    {
        var size = UISystem.ScreenSize;
        float s = MathF.Min(size.X / Canvas.DesignResolution.X, size.Y / Canvas.DesignResolution.Y);
        return s > 0 ? s : 1;
    }

    /// <summary>Starts over with a fresh event system (the runtime's reset between runs).</summary>
    internal static void ResetCurrent() => Current = new EventSystem();
}