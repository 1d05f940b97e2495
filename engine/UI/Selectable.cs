using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>The tints a control shows in each of its states, multiplied together with <see cref="ColorMultiplier"/>.</summary>
public record struct ColorBlock(Color NormalColor, Color HighlightedColor, Color PressedColor, Color SelectedColor, Color DisabledColor,
    float ColorMultiplier, float FadeDuration)
{
    public static ColorBlock Default => new(Color.White, new Color(0.96f, 0.96f, 0.96f, 1), new Color(0.78f, 0.78f, 0.78f, 1),
        new Color(0.96f, 0.96f, 0.96f, 1), new Color(0.78f, 0.78f, 0.78f, 0.5f), 1, 0.1f);
}

/// <summary>How a control shows its state.</summary>
public enum SelectionTransition { None, ColorTint, SpriteSwap }

/// <summary>The visible states of a control.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>Sprites a control swaps to in each state (<see cref="SelectionTransition.SpriteSwap"/>); empty entries keep the image's own sprite.</summary>
public record struct SpriteState(Sprite? HighlightedSprite, Sprite? PressedSprite, Sprite? SelectedSprite, Sprite? DisabledSprite);

/// <summary>
/// Base of the controls the pointer operates: tracks hover and press, follows its own <see cref="Interactable"/> flag and
/// those of the canvas groups above it, and shows its state on its target graphic.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _groupsAllow = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private Sprite? _normalSprite;
    private SelectionState _shown = (SelectionState)(-1);
    private ColorBlock _colors = ColorBlock.Default;

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            Refresh(instant: false, force: true);
        }
    }

    public SpriteState SpriteState { get; set; }

    /// <summary>The graphic that shows the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Image? Image => TargetGraphic as Image;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) _pointerDown = false;
            Refresh(instant: false);
        }
    }

    public RectTransform RectTransform => SceneObject.RectTransform!;

    /// <summary>Whether the control reacts: its own flag and every canvas group above it allow it.</summary>
    public bool IsInteractable() => _interactable && _groupsAllow;

    /// <summary>The state shown now.</summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : _pointerDown ? SelectionState.Pressed
        : EventSystem.Current.CurrentSelected == SceneObject ? SelectionState.Selected
        : _pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsPressed => IsActiveAndEnabled && IsInteractable() && _pointerDown;

    protected override void OnCreate()
    {
        TargetGraphic ??= SceneObject.GetComponent<Graphic>();
        _normalSprite = Image?.Sprite;
    }

    protected override void OnEnable()
    {
        _groupsAllow = CanvasGroup.Evaluate(SceneObject).Interactable;
        Refresh(instant: true, force: true);
    }

    protected override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        Refresh(instant: true, force: true);
    }

    // Canvas groups change without telling anyone, so their flag is looked at each frame.
    protected override void OnUpdate()
    {
        bool allow = CanvasGroup.Evaluate(SceneObject).Interactable;
        if (allow != _groupsAllow)
        {
            _groupsAllow = allow;
            if (!allow) _pointerDown = false;
        }
        Refresh(instant: false);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        _pointerDown = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        _pointerDown = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Refresh(instant: false);
    }

    /// <summary>Makes this control the selected object.</summary>
    public virtual void Select() => EventSystem.Current.SetSelected(SceneObject);

    private void Refresh(bool instant, bool force = false)
    {
        var state = CurrentState;
        if (state == _shown && !force) return;
        _shown = state;
        DoStateTransition(state, instant);
    }

    /// <summary>Shows <paramref name="state"/>: tints or swaps the target graphic's sprite.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (TargetGraphic is not { } g || !g.IsAlive) return;
        switch (Transition)
        {
            case SelectionTransition.ColorTint:
                {
                    var c = state switch
                    {
                        SelectionState.Highlighted => _colors.HighlightedColor,
                        SelectionState.Pressed => _colors.PressedColor,
                        SelectionState.Selected => _colors.SelectedColor,
                        SelectionState.Disabled => _colors.DisabledColor,
                        _ => _colors.NormalColor,
                    };
                    var tint = new Color(c.R * _colors.ColorMultiplier, c.G * _colors.ColorMultiplier, c.B * _colors.ColorMultiplier, c.A * _colors.ColorMultiplier);
                    g.CrossFadeColor(tint, instant ? 0 : _colors.FadeDuration);
                    break;
                }
            case SelectionTransition.SpriteSwap when g is Image image:
                {
                    var s = SpriteState;
                    image.Sprite = state switch
                    {
                        SelectionState.Highlighted => s.HighlightedSprite,
                        SelectionState.Pressed => s.PressedSprite,
                        SelectionState.Selected => s.SelectedSprite,
                        SelectionState.Disabled => s.DisabledSprite,
                        _ => null,
                    } ?? _normalSprite;
                    break;
                }
        }
    }
}