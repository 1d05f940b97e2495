/*
 * Keeps the tab panels found under panelRoot and shows one at a time; Init collects them, and
 * CurrentChildIndex keeps the chosen tab for the next enable.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>The development window: its tab panels under one root, one shown at a time.</summary>
public class DevelopView : UIWindow
{
    public const string TemplatePath = "Prefabs/UI/Develop/DevelopView";

    public Transform panelRoot = null!;
    public List<Transform> panels = [];

    public int CurrentChildIndex { get; set; }

    public override void Init()
    {
        base.Init();
        if (SceneObject.GetComponent<ToggleGroup>() == null)
            SceneObject.AddComponent<ToggleGroup>();
        // Cleared first so that a second Init does not list each panel twice.
        panels.Clear();
        for (int i = 0; i < panelRoot.ChildCount; i++)
        {
            var panel = panelRoot.GetChild(i);
            panels.Add(panel);
            panel.SceneObject.SetActive(false);
        }
        ShowPanel(CurrentChildIndex);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowPanel(CurrentChildIndex);
    }

    /// <summary>Shows one tab panel and hides the others.</summary>
    public void ShowPanel(int index)
    {
        // An index out of range leaves the current tab in place. That covers the −1 that
        // GetIndexByName gives for an unknown name, and a call from OnEnable before Init, when the
        // list is still empty.
        if (index < 0 || index >= panels.Count)
            return;
        CurrentChildIndex = index;
        for (int i = 0; i < panels.Count; i++)
            Ui.SetVisible(panels[i].SceneObject, i == index);
    }

    public SceneObject? GetPanel(string name)
    {
        foreach (var panel in panels)
            if (panel.SceneObject.Name == name)
                return panel.SceneObject;
        return null;
    }

    public int GetIndexByName(string name) => panels.FindIndex(p => p.SceneObject.Name == name);

    public bool IsChildOpen(int index) => true;
}
