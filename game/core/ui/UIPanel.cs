/*
 * Runs a tabbed window in which turning a toggle on shows the panel at the same position and
 * turning it off hides that panel. Both creation and Init build the tabs, and the first build that
 * finds panels makes later ones return early. After that the toggles drive everything: a click or
 * SetChildPanel changes a toggle, and its listener switches the panel and records the current
 * index. Subclasses decide through IsChildOpen which tabs can be used.
 */
using Orvo.Util;

using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>A window with tabs: one toggle per child panel, in the same order.</summary>
public abstract class UIPanel : UIWindow
{
    public Transform? panelRoot;
    public Transform? toggleRoot;
    public readonly List<Toggle> toggles = [];
    public readonly List<Transform> panels = [];

    /// <summary>
    /// Stays -1 until a tab is turned on; turning a tab off leaves the last index in place.
    /// </summary>
    public int CurrentChildIndex { get; private set; } = -1;

    ToggleGroup? group;

    protected override void OnCreate()
    {
        base.OnCreate();
        CurrentChildIndex = -1;
        group = SceneObject.GetOrAddComponent<ToggleGroup>();
        BuildTabs();
    }

    public override void Init()
    {
        BuildTabs();
        base.Init();
    }

    /// <summary>Collects the tab panels and toggles, once, on the live window.</summary>
    public void BuildTabs()
    {
        group ??= SceneObject.GetOrAddComponent<ToggleGroup>();
        // A filled panel list means the tabs exist; a second pass would add every panel, toggle
        // and listener again.
        if (panelRoot == null || toggleRoot == null || panels.Count > 0)
            return;
        for (int i = 0; i < panelRoot.ChildCount; i++)
        {
            var panel = panelRoot.GetChild(i);
            panels.Add(panel);
            panel.SceneObject.SetActive(false);
        }
        for (int i = 0; i < toggleRoot.ChildCount; i++)
        {
            var holder = toggleRoot.GetChild(i);
            var toggle = holder.SceneObject.GetComponent<Toggle>();
            if (toggle == null)
                continue;
            // Cleared before the listener is added, so this reset does not reach OnToggle.
            toggle.IsOn = false;
            toggle.Group = group;
            toggles.Add(toggle);
            // Declared inside the loop, so each listener captures its own position.
            var index = holder.SiblingIndex;
            toggle.OnValueChanged.AddListener(on => OnToggle(index, on));
        }
    }

    void OnToggle(int index, bool on)
    {
        if (index < 0 || index >= panels.Count)
            return;
        panels[index].SceneObject.SetActive(on);
        if (!on)
            return;
        CurrentChildIndex = index;
        SendTabAnalytics(index);
        if (AudioManager.Instance != null)
            AudioManager.PlayClip(AudioManager.Clip.切页);
    }

    void SendTabAnalytics(int index) =>
        GameHooks.AnalyticsEvent("UI_Interview", ["Type", SceneObject.Name + ":" + panels[index].SceneObject.Name]);

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateToogleState();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // A tab chosen before the first frame is kept; otherwise the first open one is selected,
        // so with tab 0 closed and tab 1 open, tab 1 shows.
        if (CurrentChildIndex != -1)
            return;
        for (int i = 0; i < toggles.Count; i++)
        {
            if (IsChildOpen(i))
            {
                SetChildPanel(i);
                return;
            }
        }
    }

    public virtual bool IsChildOpen(int index) => true;

    /// <summary>
    /// Runs on each enable; if a tab's open state changes while the window is showing, this must be
    /// called again.
    /// </summary>
    public virtual void UpdateToogleState()
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            bool open = IsChildOpen(i);
            toggles[i].Interactable = open;
            // A closed tab's image is drawn grey (the "can't yet" look).
            GreySpriteToggle.SetValue(toggles[i].SceneObject, !open);
        }
    }

    public void SetChildPanel(int id)
    {
        if (id < 0 || id >= toggles.Count || !IsChildOpen(id))
            return;
        // Turning the toggle on reaches OnToggle, which sends the analytics itself; a toggle
        // already on raises no change, so the event is sent directly.
        if (!toggles[id].IsOn)
            toggles[id].IsOn = true;
        else
            SendTabAnalytics(id);
    }

    public void SetChildPanel(string name) => SetChildPanel(GetIndexByName(name));

    /// <summary>
    /// Gives the first match, or -1 for an unknown name, which SetChildPanel ignores and GetPanel
    /// turns into null.
    /// </summary>
    public int GetIndexByName(string name) => panels.FindIndex(p => p.SceneObject.Name == name);

    public SceneObject? GetPanel(string name)
    {
        int index = GetIndexByName(name);
        return index < 0 ? null : panels[index].SceneObject;
    }
}
