using System.Numerics;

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
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        canvas.SortingOrder = 9000;
        var rect = root.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;

        var panel = ThemePanel.Create(root.Transform, "Debug start", new Vector2(640, 820), withClose: false);
        var body = panel.Body;
        var list = body.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 14;
        list.ChildAlignment = TextAnchor.UpperCenter;

        Switch(body, "Load the save", view.loadData, on => view.loadData = on);
        Switch(body, "Opening story", view.storyToggle, on => view.storyToggle = on);
        Switch(body, "Tutorial", view.guideToggle, on => view.guideToggle = on);
        Switch(body, "Log to files", view.logToggle, on => view.logToggle = on);
        Cycle(body, i => "A/B group: " + (i == 0 ? "keep" : (i - 1).ToString(System.Globalization.CultureInfo.InvariantCulture)), 4, i => view.abGroupEntry = i, view.abGroupEntry);

        var start = ThemeButton.Create(body, "Start", ButtonStyle.Go, RowSize);
        start.Button.OnClick.AddListener(view.LoadScene);

        var cheats = ThemeUi.Node("Cheats", root.Transform, new Vector2(700, 300));
        cheats.AnchorMin = cheats.AnchorMax = new Vector2(0.5f, 0f);
        cheats.Pivot = new Vector2(0.5f, 0f);
        cheats.AnchoredPosition = new Vector2(0, 24);
        var names = DebugView.CheatNames();
        Cycle(cheats, i => "Cheat: " + names[i], names.Count, i => view.chosen = (DebugView.ValueType)i, (int)view.chosen, new Vector2(0, 200));
        var field = Input(cheats, new Vector2(-120, 100));
        field.OnValueChanged.AddListener(text => view.inputField = text);
        var apply = ThemeButton.Create(cheats, "Apply", ButtonStyle.Caramel, new Vector2(200, 80));
        apply.Transform.LocalPosition = new Vector3(240, 100, 0);
        apply.Button.OnClick.AddListener(() => view.ApplyCheat());
        var earning = ThemeUi.Label("Earning", cheats, "0 /s", TypeSize.Body, Palette.TextLight, new Vector2(600, 60));
        earning.Transform.LocalPosition = new Vector3(0, 20, 0);
        view.EarningText = earning;
        view.CheatControls = cheats.SceneObject;
        cheats.SceneObject.SetActive(false);
    }

    static void Switch(Transform parent, string label, bool initial, Action<bool> changed)
    {
        static string Caption(string label, bool on) => label + (on ? ": on" : ": off");
        var tab = ThemeTab.Create(parent, Caption(label, initial), RowSize);
        tab.Toggle.IsOn = initial;
        tab.Toggle.OnValueChanged.AddListener(on =>
        {
            tab.Label.Value = Caption(label, on);
            changed(on);
        });
    }

    static void Cycle(Transform parent, Func<int, string> caption, int count, Action<int> chosen, int initial, Vector2? position = null)
    {
        int index = initial;
        var button = ThemeButton.Create(parent, caption(index), ButtonStyle.Mint, RowSize);
        if (position is { } at)
            button.Transform.LocalPosition = new Vector3(at, 0);
        button.Button.OnClick.AddListener(() =>
        {
            index = (index + 1) % count;
            button.Label.Value = caption(index);
            chosen(index);
        });
    }

    static InputField Input(Transform parent, Vector2 position)
    {
        var node = ThemeUi.Node("Value", parent, new Vector2(380, 80));
        node.LocalPosition = new Vector3(position, 0);
        var background = node.SceneObject.AddComponent<Image>();
        background.Color = Palette.Paper;
        var field = node.SceneObject.AddComponent<InputField>();
        field.TextComponent = ThemeUi.FillLabel("Text", node, "", TypeSize.Body, Palette.TextDark);
        return field;
    }
}