/*
 * Receives the engine's UI events for one object and hands each to a public delegate field,
 * together with the object. Clicks are also timed against SceneClock to detect a double click.
 * Drag and scroll events go first to the object's own delegate and then to the scroll view given
 * to SetScrollRect, if it is still alive. Separately, PassEvent casts a ray at the pointer's
 * position and delivers an event to other objects found there, which lets a covering object share
 * its input. Callers normally start with Get and then assign or add handlers.
 */
using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace Orvo.UI;

/// <summary>A pointer, selection, drag or scroll event of a listened object.</summary>
public delegate void UIPointerEventDelegate(SceneObject go, PointerEventData data);

/// <summary>A selection event of a listened object.</summary>
public delegate void UIBaseEventDelegate(SceneObject go, BaseEventData data);

/// <summary>A navigation move of a listened object.</summary>
public delegate void UIAxisEventDelegate(SceneObject go, AxisEventData data);

/// <summary>
/// Turns the UI events of one object into plain delegates, adds a double click, and passes drag
/// and scroll gestures on to a scroll view so a touchable row inside a list still scrolls it.
/// </summary>
public class UIEventListener : Behaviour,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler,
    ISelectHandler, IUpdateSelectedHandler, IDeselectHandler, IDropHandler, IMoveHandler,
    IBeginDragHandler, IInitializePotentialDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Do-nothing defaults let the handlers call the fields without a null check, so a field must
    /// not be left null. Removing the last handler with -= would do that; for pointer fields,
    /// Callbacks.Remove puts a do-nothing delegate back.
    /// </summary>
    private static readonly UIPointerEventDelegate NoPointer = static (_, _) => { };
    private static readonly UIBaseEventDelegate NoBase = static (_, _) => { };
    private static readonly UIAxisEventDelegate NoAxis = static (_, _) => { };

    public UIPointerEventDelegate onClick = NoPointer;
    public UIPointerEventDelegate onDoubleClick = NoPointer;
    public UIPointerEventDelegate onDown = NoPointer;
    public UIPointerEventDelegate onEnter = NoPointer;
    public UIPointerEventDelegate onExit = NoPointer;
    public UIPointerEventDelegate onUp = NoPointer;
    public UIBaseEventDelegate onSelect = NoBase;
    public UIBaseEventDelegate onUpdateSelect = NoBase;
    public UIBaseEventDelegate onDeSelect = NoBase;
    public UIPointerEventDelegate onDrag = NoPointer;
    public UIPointerEventDelegate onInitializePotentialDrag = NoPointer;
    public UIPointerEventDelegate onBeginDrag = NoPointer;
    public UIPointerEventDelegate onEndDrag = NoPointer;
    public UIPointerEventDelegate onDrop = NoPointer;
    public UIPointerEventDelegate onScroll = NoPointer;
    public UIAxisEventDelegate onMove = NoAxis;

    private RectTransform? _rect;
    private ScrollView? _scrollRect;
    /// <summary>
    /// A value of -1 means no earlier click is waiting. As it lies further back than the interval,
    /// a first click at 0.2 seconds gives 1.2 and is not taken for a double.
    /// </summary>
    private float _lastClickTime = -1f;
    private float _doubleClickiInterval = 0.5f;

    /// <summary>The listener of the object, added when it has none.</summary>
    public static UIEventListener Get(SceneObject go) => go.GetComponent<UIEventListener>() ?? go.AddComponent<UIEventListener>();

    public RectTransform? Rect
    {
        get
        {
            // The cached transform is looked up again once it is no longer alive, since a
            // destroyed object can still be a non-null reference.
            if (_rect is null || !_rect.IsAlive)
            {
                _rect = SceneObject.RectTransform;
            }
            return _rect;
        }
    }

    /// <summary>Where drag and scroll gestures are passed on to; none stops the forwarding.</summary>
    public virtual void SetScrollRect(ScrollView? scrollRect) => _scrollRect = scrollRect;

    /// <summary>
    /// Gives null for a destroyed scroll view as well as a missing one, so the ?. calls below skip
    /// both.
    /// </summary>
    private ScrollView? Scroll => _scrollRect is not null && _scrollRect.IsAlive ? _scrollRect : null;

    /// <summary>
    /// Each click raises onClick, including the second of a pair, which then raises onDoubleClick
    /// too. Clicks at 3.0 and 3.3 seconds are 0.3 apart and make a double; clicks exactly 0.5 apart
    /// do not.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        onClick(SceneObject, eventData);
        var now = SceneClock.SecondsSinceLoad;
        if (now - _lastClickTime < _doubleClickiInterval)
        {
            onDoubleClick(SceneObject, eventData);
            // Forgets the pair, so a quick third click starts a new count instead of making a
            // second double.
            _lastClickTime = -1f;
        }
        else
        {
            _lastClickTime = now;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => onDown(SceneObject, eventData);

    public void OnPointerEnter(PointerEventData eventData) => onEnter(SceneObject, eventData);

    public void OnPointerExit(PointerEventData eventData) => onExit(SceneObject, eventData);

    public void OnPointerUp(PointerEventData eventData) => onUp(SceneObject, eventData);

    public void OnSelect(BaseEventData eventData) => onSelect(SceneObject, eventData);

    public void OnUpdateSelected(BaseEventData eventData) => onUpdateSelect(SceneObject, eventData);

    public void OnDeselect(BaseEventData eventData) => onDeSelect(SceneObject, eventData);

    public void OnDrop(PointerEventData eventData) => onDrop(SceneObject, eventData);

    public void OnMove(AxisEventData eventData) => onMove(SceneObject, eventData);

    /// <summary>
    /// The own delegate runs first and Scroll is read afterwards, so a handler that changes the
    /// scroll view redirects this very event. The other drag phases follow the same order, and a
    /// scroll view set before the gesture receives all of them.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        onBeginDrag(SceneObject, eventData);
        Scroll?.OnBeginDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        onInitializePotentialDrag(SceneObject, eventData);
        Scroll?.OnInitializePotentialDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        onDrag(SceneObject, eventData);
        Scroll?.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        onEndDrag(SceneObject, eventData);
        Scroll?.OnEndDrag(eventData);
    }

    public void OnScroll(PointerEventData eventData)
    {
        onScroll(SceneObject, eventData);
        Scroll?.OnScroll(eventData);
    }

    /// <summary>Delivers the event to the other objects under the pointer, nearest first; only the first with <paramref name="onlyOne"/>.</summary>
    public void PassEvent<T>(PointerEventData? data, Action<T, BaseEventData> function, bool onlyOne)
        where T : class, IEventHandler =>
        PassEvent<T, Component>(data, function, onlyOne, null, requireComponent: false);

    /// <summary>As <see cref="PassEvent{T}"/>, but only to objects that carry a <typeparamref name="TComponent"/>, which is then handed to the callback.</summary>
    public void PassEvent<T, TComponent>(PointerEventData? data, Action<T, BaseEventData> function, bool onlyOne, Action<TComponent>? callback)
        where T : class, IEventHandler
        where TComponent : Component =>
        PassEvent(data, function, onlyOne, callback, requireComponent: true);

    /// <summary>
    /// Shared by both public overloads. Without requireComponent no component is looked up, so the
    /// callback does not run. Null data or the absence of a current event system ends the call with
    /// nothing delivered.
    /// </summary>
    private static void PassEvent<T, TComponent>(PointerEventData? data, Action<T, BaseEventData> function, bool onlyOne, Action<TComponent>? callback, bool requireComponent)
        where T : class, IEventHandler
        where TComponent : Component
    {
        if (data is null || EventSystem.Current is not { } system)
        {
            return;
        }
        var results = new List<RaycastHit>();
        system.RaycastAll(data.Position, results);
        var current = data.PointerCurrentRaycast.Object;
        foreach (var hit in results)
        {
            var obj = hit.Object;
            // Passes over the object the pointer event already hit; sending the event there again
            // could lead back into the handler that called PassEvent.
            if (obj is null || obj == current)
            {
                continue;
            }
            TComponent? component = null;
            if (requireComponent)
            {
                // Checked before delivery, so an object lacking the component gets no event and
                // does not use up the single delivery of onlyOne.
                component = obj.GetComponent<TComponent>();
                if (component is null)
                {
                    continue;
                }
            }
            EventFunctions.Execute(obj, data, function);
            // The callback comes after the event, so it sees the component as the event's handlers
            // left it.
            if (component is not null)
            {
                callback?.Invoke(component);
            }
            // Stops after the first object that passed the checks, whether or not it handles T,
            // because the result of Execute is not read.
            if (onlyOne)
            {
                return;
            }
        }
    }
}
