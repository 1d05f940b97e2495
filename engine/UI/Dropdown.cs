/*
 * Keeps an index into a list of options and mirrors the chosen one into a caption text and image.
 * A tap or submit toggles the list: Show clones the template, makes a row for each option and lays
 * an invisible button behind it, while Hide destroys both. Picking a row goes through Choose,
 * which sets Value and closes. The list and blocker references are set only while it is open.
 * Options have to be filled before Value is set, because the value is clamped to the list.
 */
using System.Numerics;

using SnackShop.Engine.Events;

namespace SnackShop.Engine.UI;

/// <summary>
/// A button that shows the chosen entry of a list and, when tapped, opens the list below it to choose another.
/// The list is made from <see cref="Template"/> (an inactive rect) whose first child carrying a toggle is the row template.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>One entry of the list.</summary>
    public sealed record OptionData(string Text, Sprite? Image = null);

    private int _value;
    private SceneObject? _list;
    private SceneObject? _blocker;

    /// <summary>
    /// Changing this list directly does not touch the caption; call RefreshShownValue afterwards,
    /// as AddOptions does.
    /// </summary>
    public List<OptionData> Options { get; } = [];

    /// <summary>Shows the chosen entry's text.</summary>
    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>The list's template; kept inactive.</summary>
    public RectTransform? Template { get; set; }

    public UICallback<int> OnValueChanged { get; private set; } = new();

    /// <summary>
    /// Tests the object as well as the reference, since the list hangs under the root canvas and
    /// may be destroyed along with it.
    /// </summary>
    public bool IsExpanded => _list is { IsAlive: true };

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new OptionData(t));
        RefreshShownValue();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Template?.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        // The list and blocker are children of the root canvas, not of this object, so they would
        // stay on screen if not removed here.
        Hide();
        base.OnDisable();
    }

    private void Set(int value, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0; with none the value is 0.
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value)
        {
            // The index is the same but the option behind it may have changed, so the caption is
            // refreshed and listeners are not called.
            RefreshShownValue();
            return;
        }
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    public void RefreshShownValue()
    {
        // Null when the list is empty or has shrunk below the index; the caption is then blank and
        // its image switched off.
        var option = _value < Options.Count ? Options[_value] : null;
        if (CaptionText is { IsAlive: true } t) t.Value = option?.Text ?? "";
        if (CaptionImage is { IsAlive: true } img)
        {
            img.Sprite = option?.Image;
            img.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Toggle();
    }

    public void OnSubmit(BaseEventData eventData) => Toggle();

    private void Toggle()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list over everything else, with a screen-wide catcher behind it that closes it.</summary>
    public void Show()
    {
        if (IsExpanded || Template is null || Options.Count == 0) return;
        var canvas = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is null) return;
        // Looked up before anything is created, so that a template without a toggle leaves no
        // blocker behind.
        var rowTemplate = RowTemplate();
        if (rowTemplate is null) return;

        _blocker = new SceneObject("Blocker", rectTransform: true);
        var blockerRect = _blocker.RectTransform!;
        blockerRect.SetParent(canvas.Transform, false);
        blockerRect.Stretch();
        var blockerCanvas = _blocker.AddComponent<Canvas>();
        blockerCanvas.OverrideSorting = true;
        // One below the list's 30000, which puts the catcher over the rest of the UI but under the
        // list.
        blockerCanvas.SortingOrder = 29999;
        var catcher = _blocker.AddComponent<Image>();
        catcher.Color = Color.Clear;
        _blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        _list = SceneObject.Instantiate(Template.SceneObject, Template.Parent, false);
        _list.Name = "Dropdown List";
        var listRect = _list.RectTransform!;
        listRect.SetParent(canvas.Transform, true);
        var listCanvas = _list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = 30000;
        _list.SetActive(true);

        // The row may lie several levels deep in the clone, so its parent is searched for by the
        // row's name.
        var rows = FindRowParent(_list.Transform, rowTemplate.Name) ?? listRect;
        var template = rows.Find(rowTemplate.Name);
        if (template is null) return;
        float rowHeight = template is RectTransform trt ? trt.Rect.Height : 40;
        template.SceneObject.SetActive(false);
        // Makes room for all the rows: five options with rows 40 high need 200.
        if (rows is RectTransform rowsRect) rowsRect.SetSizeWithCurrentAnchors(RectAxis.Vertical, rowHeight * Options.Count);
        for (int i = 0; i < Options.Count; i++)
        {
            var row = SceneObject.Instantiate(template.SceneObject, rows, false);
            row.Name = $"Item {i}: {Options[i].Text}";
            row.SetActive(true);
            if (row.RectTransform is { } rr)
            {
                // Anchors and pivot go to the top edge so that offsets count downwards from it:
                // with a height of 40, row 2 sits at -80.
                rr.AnchorMin = new Vector2(rr.AnchorMin.X, 1);
                rr.AnchorMax = new Vector2(rr.AnchorMax.X, 1);
                rr.Pivot = new Vector2(rr.Pivot.X, 1);
                rr.AnchoredPosition = new Vector2(rr.AnchoredPosition.X, -rowHeight * i);
            }
            var label = row.GetComponentInChildren<Text>();
            if (label is not null) label.Value = Options[i].Text;
            var toggle = row.GetComponent<Toggle>() ?? row.GetComponentInChildren<Toggle>();
            if (toggle is null) continue;
            // Set silently, so that marking the current row notifies nobody while the list is
            // being built.
            toggle.SetIsOnWithoutNotify(i == _value);
            // The loop variable is shared by all the lambdas and would equal Options.Count by the
            // time a row is tapped; this copy keeps the row's own index.
            int index = i;
            toggle.OnValueChanged.RemoveAllListeners();
            // The toggle's new state is ignored, so tapping the row already chosen, which switches
            // it off, also closes the list.
            toggle.OnValueChanged.AddListener(_ => Choose(index));
        }
    }

    private void Choose(int index)
    {
        // Listeners of OnValueChanged run inside this assignment, while the list is still open.
        Value = index;
        Hide();
    }

    /// <summary>
    /// May be called when nothing is open, as OnDisable does; the checks then skip both objects.
    /// </summary>
    public void Hide()
    {
        if (_list is { IsAlive: true } list) SceneObject.Destroy(list);
        if (_blocker is { IsAlive: true } blocker) SceneObject.Destroy(blocker);
        _list = null;
        _blocker = null;
    }

    private Transform? RowTemplate()
    {
        // Inactive objects are included because the template is kept switched off.
        var toggle = Template?.SceneObject.GetComponentInChildren<Toggle>(includeInactive: true);
        return toggle?.Transform;
    }

    /// <summary>
    /// Depth first; returns the transform that directly holds the row, or null if no level has one
    /// of that name.
    /// </summary>
    private static Transform? FindRowParent(Transform root, string rowName)
    {
        if (root.Find(rowName) is not null) return root;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (FindRowParent(root.GetChild(i), rowName) is { } found) return found;
        }
        return null;
    }

    protected internal override void OnCloned(Component source, CloneContext context)
    {
        base.OnCloned(source, context);
        OnValueChanged = new UICallback<int>();
        OnValueChanged.CopyFrom(((Dropdown)source).OnValueChanged, context);
        // With the source's references kept, the clone would count as expanded and its Hide would
        // destroy the source's list.
        _list = null;
        _blocker = null;
    }
}
