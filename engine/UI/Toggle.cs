/*
 * Holds an on/off state and keeps it in step with the check mark, the group and the listeners.
 * Clicks and submits go through Flip to IsOn, and both ways of setting the value end in Set. The
 * toggle is registered with its group only while enabled, so the group leaves disabled toggles
 * alone.
 */
using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>An on/off control. Its <see cref="Graphic"/> (the check mark) shows while it is on; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? Graphic { get; set; }

    public UICallback<bool> OnValueChanged { get; private set; } = new();

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.UnregisterToggle(this);
            _group = value;
            // Registration comes before the notification because the group asks its registered
            // toggles which of them are on.
            if (value is not null && IsActiveAndEnabled) value.RegisterToggle(this);
            if (value is not null && _isOn && IsActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnEnable()
    {
        base.OnEnable();
        _group?.RegisterToggle(this);
        ShowGraphic();
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        // Refuses to turn off the last toggle that is on, unless the group is inactive or allows
        // it.
        if (!value && _group is { } g && g.IsActiveAndEnabled && !g.AllowSwitchOff && g.IsOnlyOn(this)) return;
        // Must be stored before the group is told: the others then switch off through this same
        // method, and IsOnlyOn lets them go only because it sees this toggle on. Their listeners
        // hear "off" before this one's hear "on".
        _isOn = value;
        if (value && _group is { } group) group.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { } g && g.IsAlive) g.CrossFadeAlpha(_isOn ? 1 : 0, 0);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Flip();
    }

    public void OnSubmit(BaseEventData eventData) => Flip();

    private void Flip()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        // CopyFrom clears the list it fills, so the copy needs its own first; filling a shared one
        // would empty the source's.
        OnValueChanged = new UICallback<bool>();
        OnValueChanged.CopyFrom(((Toggle)source).OnValueChanged, context);
    }
}
