namespace SnackShop.Engine.UI;

/// <summary>A handle that shows (and sets) how far a scroll view has scrolled, sized to the share of the content in view.</summary>
public sealed class Scrollbar : SliderBase
{
    private float _value;
    private float _size = 0.2f;

    public RectTransform? HandleRect { get; set; }

    public UICallback<float> OnValueChanged { get; private set; } = new();

    /// <summary>0..1: where the handle stands.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <summary>0..1: the handle's length as a share of the track.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Mathx.Clamp01(value);
            UpdateVisuals();
        }
    }

    protected override RectTransform? Track => HandleRect?.Parent as RectTransform;

    protected override RectTransform? Handle => HandleRect;

    protected override float Normalized { get => Value; set => Value = value; }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float v, bool notify)
    {
        v = Mathx.Clamp01(v);
        float before = Value;
        _value = v;
        UpdateVisuals();
        if (notify && before != Value) OnValueChanged.Invoke(Value);
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { } h) return;
        float start = Value * (1 - _size);
        AnchorAlong(h, start, start + _size);
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        OnValueChanged = new UICallback<float>();
        OnValueChanged.CopyFrom(((Scrollbar)source).OnValueChanged, context);
    }
}