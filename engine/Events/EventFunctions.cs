namespace SnackShop.Engine.Events;

/// <summary>
/// Delivers an event to the handlers of one object, or of the nearest object up the hierarchy that has one.
/// The functions below are the ways to call each handler interface and are passed to <see cref="Execute{T}"/>.
/// </summary>
public static class EventFunctions
{
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnter = (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExit = (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDown = (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUp = (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClick = (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDrag = (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDrag = (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> Drag = (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDrag = (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IDropHandler, BaseEventData> Drop = (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> Scroll = (h, d) => h.OnScroll((PointerEventData)d);
    public static readonly Action<ISelectHandler, BaseEventData> Select = (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = (h, d) => h.OnDeselect(d);
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelected = (h, d) => h.OnUpdateSelected(d);
    public static readonly Action<IMoveHandler, BaseEventData> Move = (h, d) => h.OnMove((AxisEventData)d);
    public static readonly Action<ISubmitHandler, BaseEventData> Submit = (h, d) => h.OnSubmit(d);

    [ThreadStatic] private static List<IEventHandler>? scratch;

    /// <summary>Calls <paramref name="function"/> on every live, enabled handler of type <typeparamref name="T"/> on <paramref name="target"/> itself. True when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData data, Action<T, BaseEventData> function) where T : class, IEventHandler
    {
        if (target is null || !target.IsAlive) return false;
        var handlers = scratch ??= [];
        int start = handlers.Count;
        CollectHandlers<T>(target, handlers);
        int end = handlers.Count;
        try
        {
            for (int i = start; i < end; i++)
            {
                try
                {
                    function((T)handlers[i], data);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            handlers.RemoveRange(start, end - start);
        }
        return end > start;
    }

    /// <summary>Delivers the event to the nearest object from <paramref name="root"/> upwards that handles it; returns that object.</summary>
    public static SceneObject? ExecuteUpwards<T>(SceneObject? root, BaseEventData data, Action<T, BaseEventData> function) where T : class, IEventHandler
    {
        var handler = FindHandler<T>(root);
        if (handler is null) return null;
        Execute(handler, data, function);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upwards with a live, enabled handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? root) where T : class, IEventHandler
    {
        for (var t = root?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.SceneObject)) return t.SceneObject;
        }
        return null;
    }

    /// <summary>Whether <paramref name="obj"/> itself has a live, enabled handler of type <typeparamref name="T"/>.</summary>
    public static bool CanHandle<T>(SceneObject? obj) where T : class, IEventHandler
    {
        if (obj is null || !obj.IsAlive || !obj.ActiveInHierarchy) return false;
        var handlers = scratch ??= [];
        int start = handlers.Count;
        CollectHandlers<T>(obj, handlers);
        bool any = handlers.Count > start;
        handlers.RemoveRange(start, handlers.Count - start);
        return any;
    }

    private static void CollectHandlers<T>(SceneObject obj, List<IEventHandler> into) where T : class, IEventHandler
    {
        if (!obj.ActiveInHierarchy) return;
        var components = ComponentScratch.Rent();
        obj.GetComponents(components);
        foreach (var c in components)
        {
            if (c is not T handler) continue;
            if (c is Behaviour b && !b.IsActiveAndEnabled) continue;
            into.Add(handler);
        }
        ComponentScratch.Return(components);
    }
}

/// <summary>Reusable component lists for event delivery, so that dispatch does not allocate; nested dispatch gets its own list.</summary>
internal static class ComponentScratch
{
    [ThreadStatic] private static Stack<List<Component>>? pool;

    public static List<Component> Rent()
    {
        pool ??= new Stack<List<Component>>();
        return pool.Count > 0 ? pool.Pop() : new List<Component>(8);
    }

    public static void Return(List<Component> list)
    {
        list.Clear();
        pool!.Push(list);
    }
}