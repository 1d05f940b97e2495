/*
 * Builds the debug panel's controls in code and ties them to a DebugView. Build lays out two
 * groups under the same canvas: a framed column of start switches, and a cheat box at the foot of
 * the screen that starts hidden. Switch and Choice show a value from the view and write each
 * change back through a callback, while Input makes a bare text field that Build connects. Build
 * also hands the view its Panel, EarningText and CheatControls.
 */
using System.Numerics;

using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;
using SnackShop.Theme;

/// <summary>The controls of the debug start panel: the start switches before the game, the cheats and the earnings meter after.</summary>
public static class DebugPanelLayout
{
    static readonly Vector2 RowSize = new(560, 84);

    public static void Build(DebugView view)
    {
        var root = view.SceneObject;
        var canvas = root.GetOrAddComponent<Canvas>();
        canvas.SortingOrder = 9000;
        var rect = root.RectTransform!;
        rect.Stretch();

        // The with expression makes a copy, so ShopOverlay keeps its own HasClose for other
        // windows.
        var look = FrameLook.ShopOverlay with { HasClose = false };
        var panel = WindowFrame.Frame(root.Transform, "Window", "Debug start", 640, 820, look);
        // The start switches go once the game scene loads; the cheats below stay for the run.
        view.Panel = panel.Root;
        var body = WindowFrame.Body(panel, look);
        // Stacks the children in the order they are created, so the calls below set the order on
        // screen.
        var list = body.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 14;
        list.ChildAlignment = TextAnchor.UpperCenter;

        Switch(body, "Load the save", view.loadData, on => view.loadData = on);
        Switch(body, "Opening story", view.storyToggle, on => view.storyToggle = on);
        Switch(body, "Tutorial", view.guideToggle, on => view.guideToggle = on);
        Switch(body, "Log to files", view.logToggle, on => view.logToggle = on);
        // The list index is stored, not the group: 0 keeps the group, and 1 to 3 stand for groups
        // 0 to 2.
        string[] groups = ["A/B group: keep", "A/B group: 0", "A/B group: 1", "A/B group: 2"];
        Choice(body, groups, view.abid_dropdown, i => view.abid_dropdown = i, opensUp: false);

        var start = ThemeButton.Create(body, "Start", ButtonStyle.Go, RowSize);
        start.Button.OnClick.AddListener(view.LoadScene);

        // Parented to the root rather than to the window, so hiding view.Panel leaves this box in
        // place.
        var cheats = Ui.Centred(root.Transform, "Cheats", new Vector2(700, 300));
        cheats.AnchorMin = cheats.AnchorMax = new Vector2(0.5f, 0f);
        // With the pivot at the bottom centre, the children's local y counts up from the box's
        // foot: 200, 100 and 20 for the three rows.
        cheats.Pivot = new Vector2(0.5f, 0f);
        cheats.AnchoredPosition = new Vector2(0, 24);
        var names = DebugView.CheatNames();
        var choices = names.Select(n => "Cheat: " + n).ToArray();
        // The index is cast to ValueType and back, so CheatNames must list the names in enum
        // order, with values running from 0 without gaps.
        var chooser = Choice(cheats, choices, (int)view.chosen, i => view.chosen = (DebugView.ValueType)i, opensUp: true);
        chooser.Transform.LocalPosition = new Vector3(0, 200, 0);
        var field = Input(cheats, new Vector2(-120, 100));
        // Copies the raw text on each edit; nothing is parsed here.
        field.OnValueChanged.AddListener(text => view.inputField = text);
        var apply = ThemeButton.Create(cheats, "Apply", ButtonStyle.Caramel, new Vector2(200, 80));
        apply.Transform.LocalPosition = new Vector3(240, 100, 0);
        apply.Button.OnClick.AddListener(() => view.ApplyCheat());
        var earning = Ui.FitLabel(cheats, "Earning", "0 /s", TypeSize.Body, Palette.TextLight, new Vector2(380, 60));
        earning.Transform.LocalPosition = new Vector3(-120, 20, 0);
        var newDay = ThemeButton.Create(cheats, "New day", ButtonStyle.Caramel, new Vector2(200, 70));
        newDay.SceneObject.Name = "NewDay";
        newDay.Transform.LocalPosition = new Vector3(240, 20, 0);
        newDay.Button.OnClick.AddListener(view.NewDay);
        view.EarningText = earning;
        view.CheatControls = cheats.SceneObject;
        // Hidden last, once the view holds the reference it needs to show the box again.
        cheats.SceneObject.SetActive(false);
    }

    static void Switch(Transform parent, string label, bool initial, Action<bool> changed)
    {
        static string Caption(string label, bool on) => label + (on ? ": on" : ": off");
        var tab = ThemeTab.Create(parent, Caption(label, initial), RowSize);
        // Set before the listener is added, so the starting value does not call changed.
        tab.Toggle.IsOn = initial;
        tab.Toggle.OnValueChanged.AddListener(on =>
        {
            tab.Label.Value = Caption(label, on);
            changed(on);
        });
    }

    /// <summary>A drop-down of <paramref name="options"/> in the panel's row size; its list opens below it, or above it near the screen's foot.</summary>
    static Dropdown Choice(Transform parent, IReadOnlyList<string> options, int initial, Action<int> chosen, bool opensUp)
    {
        const float RowHeight = 56;
        var box = Ui.Image(parent, "Choice", ThemeArt.ButtonMint, RowSize, raycast: true);
        var caption = Ui.FillLabel(box.Transform, "Caption", "", TypeSize.Button, Palette.TextLight);
        caption.RectTransform.Stretch(18, RowSize.Y * 0.12f, 18, 6);

        // One row height per option, so the four A/B groups give 4 × 56 = 224.
        var list = Ui.Image(box.Transform, "Template", ThemeArt.PanelInner, new Vector2(RowSize.X, RowHeight * options.Count), raycast: true);
        var listRect = list.RectTransform;
        // Opening up pins the list's bottom edge to the box's top edge, and opening down pins its
        // top edge to the box's bottom edge. The pivot has to be the opposite end from the anchor,
        // or the list would cover the box.
        listRect.AnchorMin = listRect.AnchorMax = new Vector2(0.5f, opensUp ? 1f : 0f);
        listRect.Pivot = new Vector2(0.5f, opensUp ? 0f : 1f);
        listRect.AnchoredPosition = Vector2.Zero;
        var row = Ui.Image(list.Transform, "Row", ThemeArt.ListRow, new Vector2(RowSize.X - 16, RowHeight - 4), raycast: true);
        row.SceneObject.AddComponent<Toggle>();
        Ui.FillLabel(row.Transform, "Label", "", TypeSize.Body, Palette.TextDark);

        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.Template = listRect;
        dropdown.CaptionText = caption;
        dropdown.AddOptions(options);
        // Sets the first choice without an event and before the listener is added, so building the
        // panel does not write to the view.
        dropdown.SetValueWithoutNotify(initial);
        dropdown.OnValueChanged.AddListener(i => chosen(i));
        list.SceneObject.SetActive(false);
        // Returned so that the caller can place it, as Build does for the cheat chooser, which has
        // no layout group around it.
        return dropdown;
    }

    static InputField Input(Transform parent, Vector2 position)
    {
        var node = Ui.Centred(parent, "Value", new Vector2(380, 80));
        node.LocalPosition = new Vector3(position, 0);
        // A framed field with a hint, so that it reads as a place to type rather than an empty box.
        var background = node.SceneObject.AddComponent<Image>();
        background.Sprite = Ui.Sprite(ThemeArt.ListRow);
        background.Type = ImageType.Sliced;
        var field = node.SceneObject.AddComponent<InputField>();
        field.TextComponent = Ui.FillLabel(node, "Text", "", TypeSize.Body, Palette.TextDark);
        var hint = Ui.FillLabel(node, "Placeholder", "Amount", TypeSize.Body, Palette.TextMuted);
        hint.Bold = false;
        field.Placeholder = hint;
        return field;
    }
}
