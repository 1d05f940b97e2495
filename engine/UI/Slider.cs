/*
 * Keeps a number within a range and mirrors it in the anchors of a fill and a handle. Presses and
 * drags handled by the base class arrive as a 0..1 fraction through Normalized, are mapped onto
 * the range and end in Set, as do direct writes to Value. Set limits, stores and redraws before it
 * notifies.
 */
namespace SnackShop.Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle and set by dragging.</summary>
public sealed class Slider : SliderBase
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _whole;

    /// <summary>The bar that grows with the value (its anchors are set by the slider).</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob that moves with the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public UICallback<float> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// Set returns early if the value stays put, yet its fraction moves: 5 in 0..10 shows at 0.5,
    /// in -10..10 at 0.75. Hence the separate redraw.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, false); UpdateVisuals(); } }

    public float MaxValue { get => _max; set { _max = value; Set(_value, false); UpdateVisuals(); } }

    public bool WholeNumbers { get => _whole; set { _whole = value; Set(_value, false); UpdateVisuals(); } }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    public float NormalizedValue
    {
        get => Mathx.Approximately(_min, _max) ? 0 : Mathx.InverseLerp(_min, _max, _value);
        set => Value = Mathx.Lerp(_min, _max, value);
    }

    protected override RectTransform? Track => (HandleRect ?? FillRect)?.Parent as RectTransform;

    protected override RectTransform? Handle => HandleRect;

    protected override float Normalized { get => NormalizedValue; set => NormalizedValue = value; }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float v, bool notify)
    {
        // Sorted because Math.Clamp throws when min exceeds max, as when MinValue becomes 5 while
        // MaxValue is still 1.
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        // With whole numbers, dragging from 3 to 3.4 rounds back to 3 and stops here, without a
        // callback.
        if (v == _value) return;
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is { } fill) AnchorAlong(fill, 0, n);
        if (HandleRect is { } handle) AnchorAlong(handle, n, n);
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        // The clone gets its own callback object, so listeners added to it later stay off the
        // source.
        OnValueChanged = new UICallback<float>();
        OnValueChanged.CopyFrom(((Slider)source).OnValueChanged, context);
    }
}
