/*
 * Moves a content rect behind a viewport in response to drags, the wheel, scrollbars and code.
 * Drag handlers place the content from the positions noted when the drag began, while OnLateUpdate
 * does the time-based work: gliding, springing back, measuring drag speed, and reporting movement
 * to the bars and OnValueChanged. Bounds supplies both rects in viewport space, and
 * CalculateOffset and the normalised positions are built on it. _velocity links the two halves,
 * since the speed measured during a drag drives the glide after release.
 */
using System.Numerics;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>
/// Lets the player drag or wheel a content rect behind a viewport. Released with speed, the content glides on and slows
/// down (inertia); pulled past its ends, it follows with resistance and springs back (elastic), or stops at the ends (clamped).
/// The gesture and movement steps are virtual so that lists can add their own behaviour.
/// </summary>
public class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    private RectTransform? _viewport;
    /// <summary>
    /// Pointer and content positions at the start of the drag. OnDrag works from these and not from
    /// the last event, so resistance applied in one event does not build up in the next.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Content position last recorded by OnLateUpdate, valid only while _hasPrevious is true. It
    /// serves both to detect movement and to measure drag speed.
    /// </summary>
    private Vector2 _previousPosition;
    private Vector2 _velocity;
    private bool _dragging;
    private bool _hasPrevious;
    private Scrollbar? _hBar;
    private Scrollbar? _vBar;

    /// <summary>The rect that moves; usually a child of the viewport.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The window the content is seen through; the scroll view's own rect unless set.</summary>
    public RectTransform Viewport
    {
        // Falls back to the scroll view's own rect when the assigned viewport is no longer alive,
        // too.
        get => _viewport is { IsAlive: true } v ? v : SceneObject.RectTransform!;
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back (elastic mode).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    public Scrollbar? HorizontalScrollbar
    {
        get => _hBar;
        set => SetBar(ref _hBar, value, OnHorizontalBar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _vBar;
        set => SetBar(ref _vBar, value, OnVerticalBar);
    }

    /// <summary>Called with the normalised position whenever the content moved.</summary>
    public UICallback<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>Content units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    public RectTransform RectTransform => SceneObject.RectTransform!;

    /// <summary>0 at the left or bottom end, 1 at the right or top end, per axis.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops any gliding or springing.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    protected override void OnEnable()
    {
        // Forgets the old position, so that the first update after enabling records a new one
        // without raising OnValueChanged or measuring a speed across the disabled time.
        _hasPrevious = false;
        UpdateBars();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private bool MayDrag(PointerEventData e) => e.Button == PointerButton.Left && IsActiveAndEnabled && Content is not null;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        // Pressing the left button halts a glide even if no drag follows.
        _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        _pointerStart = LocalPoint(eventData);
        _contentStart = Content!.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !MayDrag(eventData)) return;
        var delta = LocalPoint(eventData) - _pointerStart;
        var position = _contentStart + delta;
        // Bounds measures the content where it is now, so the offset is asked for the step from
        // there to the wanted position, not for the position itself.
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            var view = Viewport.Rect.Size;
            // The line above has put the content exactly at its end; this lets it go past again by
            // a reduced amount. Pulled 50 too far in a view 100 wide, it sits about 21.6 past the
            // end.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        // _velocity is left as it is, so OnLateUpdate carries on from the drag speed.
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        var wheel = data.ScrollDelta;
        // Wheel up shows what lies above (content moves down); a list that scrolls only sideways takes the wheel sideways.
        var delta = new Vector2(-wheel.X, -wheel.Y);
        // A wheel of (0, 1) becomes (1, 0), which moves the content 60 units along X at the
        // default sensitivity.
        if (Horizontal && !Vertical && MathF.Abs(wheel.Y) > MathF.Abs(wheel.X)) delta = new Vector2(wheel.Y, 0);
        if (!Horizontal) delta.X = 0;
        if (!Vertical) delta.Y = 0;
        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        // Only clamped mode is held at the ends here; an elastic overrun is brought back by
        // OnLateUpdate.
        if (Movement == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
    }

    /// <summary>Moves the content (only along the enabled axes); every movement of the scroll view goes through here.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
    }

    protected override void OnLateUpdate()
    {
        var content = Content;
        if (content is null || !content.IsAlive) return;
        float dt = GameTime.UnscaledDeltaTime;
        // With no extra movement, this is how far the content lies outside its limits at this
        // moment.
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                // Springing back takes precedence over gliding on this axis and works with Inertia
                // off. SmoothDamp also updates v, so the speed carries over between frames.
                if (Movement == MovementType.Elastic && off != 0)
                {
                    p = Mathx.SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    // Raising the rate to dt makes the decay independent of frame rate: at 0.135,
                    // a speed of 1000 falls to 135 after one second, whether in one step or many.
                    // Speeds below 1 are cut to zero, as the decay alone would only approach it.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else
                {
                    v = 0;
                }
                if (axis == 0)
                {
                    position.X = p;
                    _velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    _velocity.Y = v;
                }
            }
            if (Movement == MovementType.Clamped)
            {
                position += CalculateOffset(position - content.AnchoredPosition);
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0 && _hasPrevious)
        {
            // Must run before _previousPosition is overwritten below. The blend smooths out jerky
            // pointer input: at dt 0.02 the new speed weighs 0.2. Holding the pointer still feeds
            // in zeros, so the speed fades before release.
            var newVelocity = (content.AnchoredPosition - _previousPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1, dt * 10));
        }
        if (!Horizontal) _velocity.X = 0;
        if (!Vertical) _velocity.Y = 0;
        if (!_hasPrevious || content.AnchoredPosition != _previousPosition)
        {
            UpdateBars();
            // _previousPosition is read after the callback, so a listener that moves the content
            // itself does not cause another call for that move.
            if (_hasPrevious) OnValueChanged.Invoke(NormalizedPosition);
            _previousPosition = content.AnchoredPosition;
            _hasPrevious = true;
        }
    }

    /// <summary>
    /// Turns an overshoot into a smaller one with the same sign. The result grows ever more slowly
    /// and stays below viewSize, however far the pointer goes.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1)) + 1))) * viewSize * MathF.Sign(overStretching);

    /// <summary>
    /// Start and current points must use the same space for their difference to be a valid content
    /// movement; the viewport is used because it does not move with the content.
    /// </summary>
    private Vector2 LocalPoint(PointerEventData e)
    {
        UISpace.ScreenPointToLocalPointInRectangle(Viewport, e.Position, e.PressEventCamera, out var local);
        return local;
    }

    /// <summary>The content's rect in the viewport's space, grown to the viewport's size where it is smaller (about its pivot).</summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = Viewport.Rect;
        var content = Content!;
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = Viewport.WorldToLocal;
        var a = Vector3.Transform(corners[0], toView);
        var b = Vector3.Transform(corners[2], toView);
        // Minimum and maximum are taken per axis, so the rect stays well formed if scaling has
        // mirrored the content.
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var size = max - min;
        var pivot = content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            // Growing small content to the view leaves it no room to scroll, and the pivot decides
            // where it rests. In a view 100 high, content 60 high with pivot Y 1 gains all 40
            // below and so stays at the top; pivot 0.5 adds 20 on each side.
            float excess = (axis == 0 ? view.Width : view.Height) - (axis == 0 ? size.X : size.Y);
            if (excess <= 0) continue;
            float p = axis == 0 ? pivot.X : pivot.Y;
            if (axis == 0)
            {
                min.X -= excess * p;
                max.X += excess * (1 - p);
            }
            else
            {
                min.Y -= excess * p;
                max.Y += excess * (1 - p);
            }
        }
        return (view, Rect.MinMaxRect(min.X, min.Y, max.X, max.Y));
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to lie within the viewport.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == MovementType.Unrestricted || Content is null) return Vector2.Zero;
        var (view, content) = Bounds();
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            float min = content.XMin + delta.X, max = content.XMax + delta.X;
            // Bounds makes the content at least as large as the view, so one correction per axis
            // is enough. With a view of 0..100 and content of 0..300, a delta of 20 leaves a gap
            // on the left and gives -20.
            if (min > view.XMin) offset.X = view.XMin - min;
            else if (max < view.XMax) offset.X = view.XMax - max;
        }
        if (Vertical)
        {
            float min = content.YMin + delta.Y, max = content.YMax + delta.Y;
            if (max < view.YMax) offset.Y = view.YMax - max;
            else if (min > view.YMin) offset.Y = view.YMin - min;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (Content is null) return 0;
        var (view, content) = Bounds();
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        float range = (axis == 0 ? content.Width - view.Width : content.Height - view.Height);
        // Without room to scroll there is no range to divide by, so the answer is one end or the
        // other.
        if (range <= 0) return viewMin > contentMin ? 1 : 0;
        // A view of 0..100 over content of -50..250 has a range of 200 and gives 50 / 200 = 0.25.
        return (viewMin - contentMin) / range;
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is null) return;
        var (view, content) = Bounds();
        float range = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float viewMin = axis == 0 ? view.XMin : view.YMin;
        float contentMin = axis == 0 ? content.XMin : content.YMin;
        // Inverse of GetNormalized: 0.25 with a range of 200 puts the content's start 50 before
        // the view's. The value is not limited to 0..1 here.
        float target = viewMin - (value * range);
        float shift = target - contentMin;
        if (MathF.Abs(shift) < 0.01f) return;
        var p = Content.AnchoredPosition;
        if (axis == 0) p.X += shift;
        else p.Y += shift;
        // Set directly, so overrides of SetContentAnchoredPosition do not see this move, and
        // Horizontal and Vertical do not block it. OnLateUpdate finds the changed position and
        // reports it.
        Content.AnchoredPosition = p;
        // Ends the glide on this axis only, as it would otherwise carry the content away from the
        // position just set.
        _velocity = axis == 0 ? _velocity with { X = 0 } : _velocity with { Y = 0 };
    }

    private void UpdateBars()
    {
        if (Content is null || !Content.IsAlive) return;
        var (view, content) = Bounds();
        if (_hBar is { IsAlive: true } h)
        {
            // The handle shows the visible share: a view of 100 over content of 400 gives 0.25,
            // and content without width fills the bar.
            h.Size = content.Width > 0 ? Mathx.Clamp01(view.Width / content.Width) : 1;
            // The bar is only following here; a notification would come back through
            // OnHorizontalBar and SetNormalized, which can stop the glide.
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (_vBar is { IsAlive: true } v)
        {
            v.Size = content.Height > 0 ? Mathx.Clamp01(view.Height / content.Height) : 1;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void SetBar(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        // The old bar is detached first, otherwise it would go on moving this content. Assigning
        // the same bar again therefore does not leave it with two listeners.
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        value?.OnValueChanged.AddListener(listener);
        UpdateBars();
    }

    private void OnHorizontalBar(float v) => SetNormalized(v, 0);

    private void OnVerticalBar(float v) => SetNormalized(v, 1);

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        // As the clone has its own callback, later listeners on one scroll view are not called for
        // the other.
        OnValueChanged = new UICallback<Vector2>();
        OnValueChanged.CopyFrom(((ScrollView)source).OnValueChanged, context);
    }
}
