/*
 * Runs a single-line text box as a small state machine around _focused. A left click or
 * ActivateInputField starts editing and selects the object; while it is selected, OnUpdateSelected
 * reads the typed text and Backspace, and Show redraws the caret. Typed characters pass through
 * Append and Accepts, and text changes end in SetText, which stores, redraws and then notifies.
 * Submit, deselection, disabling or a typed line break lead to EndEdit, which reports the final
 * text.
 */
using System.Globalization;
using System.Text;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>
/// A one-line text box: tap it to edit, type (keyboard text from the host), Backspace deletes, Enter or a tap elsewhere
/// ends the edit. Shows <see cref="Placeholder"/> while empty and a caret while editing.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler, IDeselectHandler, ISubmitHandler
{
    public enum InputContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric }

    private const float CaretBlink = 0.53f;

    private string _text = "";
    private bool _focused;
    private float _caretTime;
    /// <summary>
    /// Backspace state of the previous update; a held key therefore deletes once per press.
    /// </summary>
    private bool _backspaceHeld;

    /// <summary>The text component that shows what was typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public UICallback<string> OnValueChanged { get; private set; } = new();

    /// <summary>Called with the text when editing ends.</summary>
    public UICallback<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused => _focused;

    public string Text
    {
        get => _text;
        // Assigned text is cut to CharacterLimit but does not pass through Accepts, which filters
        // typed characters.
        set => SetText(value ?? "", notify: true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        if (_focused) EndEdit();
        base.OnDisable();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        ActivateInputField();
    }

    /// <summary>Starts editing.</summary>
    public void ActivateInputField()
    {
        _focused = true;
        // A zero caret time starts the blink in its visible half.
        _caretTime = 0;
        EventSystem.Current.SetSelected(SceneObject);
        Show();
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        // EndEdit clears _focused before the selection changes, so a resulting OnDeselect finds
        // nothing left to end and OnEndEdit is not raised twice.
        EndEdit();
        if (EventSystem.Current.CurrentSelected == SceneObject) EventSystem.Current.SetSelected(null);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        _caretTime += GameTime.UnscaledDeltaTime;
        string typed = Input.TypedText;
        if (!string.IsNullOrEmpty(typed)) Append(typed);
        bool back = Input.GetKey(Key.Backspace);
        if (back && !_backspaceHeld && _text.Length > 0)
        {
            // A character outside the basic plane takes two chars, and both must go together: "a"
            // plus an emoji has length 3, and one Backspace leaves "a".
            int cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
            SetText(_text[..^cut], notify: true);
        }
        _backspaceHeld = back;
        Show();
    }

    public void OnSubmit(BaseEventData eventData) => DeactivateInputField();

    public void OnDeselect(BaseEventData eventData)
    {
        if (_focused) EndEdit();
    }

    private void EndEdit()
    {
        _focused = false;
        Show();
        OnEndEdit.Invoke(_text);
    }

    private void Append(string typed)
    {
        var sb = new StringBuilder(_text);
        foreach (char c in typed)
        {
            if (c is '\n' or '\r')
            {
                DeactivateInputField();
                return;
            }
            if (char.IsControl(c) || !Accepts(sb, c)) continue;
            // With a limit of 5, typing "xyz" after "abcd" gives "abcdx"; the rest is dropped.
            if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
            sb.Append(c);
        }
        SetText(sb.ToString(), notify: true);
    }

    /// <summary>
    /// Judges c against the text built so far, so a minus passes only as the first character and a
    /// decimal point only once: "1.2.3" typed into an empty decimal field becomes "1.23".
    /// </summary>
    private bool Accepts(StringBuilder sb, char c) => ContentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sb.Length == 0)
            || (c.ToString() == CultureInfo.InvariantCulture.NumberFormat.NumberDecimalSeparator && !sb.ToString().Contains('.')),
        InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
        _ => true,
    };

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        // Unchanged text raises no callback. For a real change, _text is set first, so a listener
        // that reads Text sees the new value.
        if (value == _text) return;
        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void Show()
    {
        if (TextComponent is { IsAlive: true } t)
        {
            // One blink cycle lasts 1.06 s: at 0.6 s the caret is hidden, at 1.1 s the remainder
            // is 0.04 and it shows again.
            bool caret = _focused && (_caretTime % (CaretBlink * 2)) < CaretBlink;
            t.RichText = false;
            t.Value = caret ? _text + "|" : _text;
        }
        if (Placeholder is { IsAlive: true } p) p.SceneObject.SetActive(_text.Length == 0 && !_focused);
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        var s = (InputField)source;
        // The clone gets callback objects of its own, so listeners added to it later do not land
        // on the source.
        OnValueChanged = new UICallback<string>();
        OnValueChanged.CopyFrom(s.OnValueChanged, context);
        OnEndEdit = new UICallback<string>();
        OnEndEdit.CopyFrom(s.OnEndEdit, context);
    }
}
