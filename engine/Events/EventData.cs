using System.Numerics;

namespace SnackShop.Engine.Events;

/// <summary>Data handed to event handlers. A handler may mark it used so that later handlers can tell.</summary>
public class BaseEventData
{
    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;
}

/// <summary>Direction of a navigation move.</summary>
public enum MoveDirection { Left, Up, Right, Down, None }

/// <summary>Data of a navigation move (arrow keys).</summary>
public sealed class AxisEventData : BaseEventData
{
    public Vector2 MoveVector { get; set; }
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}

/// <summary>Which pointer button an event belongs to.</summary>
public enum PointerButton { Left, Right, Middle }

/// <summary>The state of the pointer (the mouse or a finger) as one gesture unfolds: press, drag, release, scroll.</summary>
public sealed class PointerEventData : BaseEventData
{
    public int PointerId { get; set; }
    /// <summary>Current position in screen coordinates.</summary>
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }
    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; set; }
    public PointerButton Button { get; set; }
    /// <summary>The object under the pointer that received the last enter.</summary>
    public SceneObject? PointerEnter { get; set; }
    /// <summary>The object that handled the press (down or click handler).</summary>
    public SceneObject? PointerPress { get; set; }
    /// <summary>The object that was hit at the press, handler or not.</summary>
    public SceneObject? RawPointerPress { get; set; }
    /// <summary>The object whose click handler will receive the click.</summary>
    public SceneObject? PointerClick { get; set; }
    /// <summary>The object that receives the drag events of this gesture.</summary>
    public SceneObject? PointerDrag { get; set; }
    /// <summary>The last object that handled a press.</summary>
    public SceneObject? LastPress { get; set; }
    public RaycastHit PointerCurrentRaycast { get; set; }
    public RaycastHit PointerPressRaycast { get; set; }
    /// <summary>Objects the pointer is over, outermost first.</summary>
    public List<SceneObject> Hovered { get; } = [];
    public bool EligibleForClick { get; set; }
    public int ClickCount { get; set; }
    /// <summary>Unscaled time of the last click.</summary>
    public float ClickTime { get; set; }
    public Vector2 ScrollDelta { get; set; }
    public bool UseDragThreshold { get; set; } = true;
    public bool Dragging { get; set; }
    /// <summary>Camera of the raycast at the press; empty for overlay canvases.</summary>
    public Camera? PressEventCamera => PointerPressRaycast.EventCamera;

    /// <summary>
    /// A screen point in the world space of what was pressed: through the press camera for world objects and world
    /// canvases; the point itself for screen-space UI, whose world space is screen pixels.
    /// </summary>
    public Vector3 ScreenToPressWorld(Vector2 screenPoint) =>
        PressEventCamera is { } cam ? cam.ScreenToWorldPoint(new Vector3(screenPoint, 0)) : new Vector3(screenPoint, 0);

    public override string ToString() =>
        $"pointer {PointerId} at {Position} press {PointerPress?.Name ?? "-"} drag {PointerDrag?.Name ?? "-"} dragging {Dragging}";
}