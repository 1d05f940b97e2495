using SnackShop.Engine;
using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

/// <summary>
/// The window manager of the main scene: creates the windows of the UI config, keeps the stack of
/// open windows, decides the current one, orders their drawing by stack position, moves the shared
/// dimming mask behind the current window and reports every change as a <see cref="UIEvent"/>.
/// </summary>
public sealed class UIManager : GameBehaviour
{
    public const string FallbackPath = "Prefabs/UI/{0}/{1}View";
    const int OrderStep = 100;

    public static UIManager? Instance { get; private set; }

    public static WindowType CurrentWindowType { get; private set; }

    public static UIWindow? CurrentWindow { get; private set; }

    /// <summary>The shared dimming mask; clicking it closes the current window.</summary>
    public Image? mask;

    public Canvas UIRoot = null!;
    public Canvas? GuideRoot;
    public SceneObject? Table;
    public SceneObject? LaunchPlatform;

    readonly List<UIWindow> stack = [];
    readonly List<UIWindow> windows = [];
    readonly List<UIController> ctrls = [];
    float ADtimer;

    /// <summary>The open windows, bottom first.</summary>
    public IReadOnlyList<UIWindow> Stack => stack;

    public IReadOnlyList<UIWindow> Windows => windows;

    /// <summary>
    /// The window in front when it holds the battle still: a game window, or the battle's pause or end-of-run windows.
    /// None when the battle screen is in front, nothing is open, or the window in front lets the battle run under it.
    /// </summary>
    public UIWindow? HoldingBattle => stack is [.., var front] && (front.IsGameWindow || StopsBattle(front.Type)) ? front : null;

    static bool StopsBattle(WindowType type) => type is WindowType.UIDunevoltPause or WindowType.UIDunevoltLevelWin
        or WindowType.UIDunevoltLevelFail or WindowType.UIDunevoltEndlessFail or WindowType.UIDunevoltRestart;

    public IReadOnlyList<UIController> Controllers => ctrls;

    /// <summary>
    /// Creates the windows, the window controllers and the tutorial view. The scene builder calls it
    /// once it has set <see cref="UIRoot"/>, <see cref="mask"/> and the other references.
    /// </summary>
    public void Setup()
    {
        Instance = this;
        CurrentWindow = null;
        CurrentWindowType = WindowType.None;
        if (mask != null)
        {
            // A second set-up binds the mask once, not twice.
            var listener = Orvo.UI.UIEventListener.Get(mask.SceneObject);
            listener.onClick = (listener.onClick - OnMaskClicked) + OnMaskClicked;
        }
        var time = TimeManager.Instance;
        time.StartWatch();
        foreach (var (type, path) in UIConfig.Instance.uiWindows)
        {
            if (type == WindowType.None)
                continue;
            var template = LoadAsset(path);
            if (template == null)
                continue;
            time.StartWatch();
            var window = Create(template, type);
            window?.SceneObject.SetActive(false);
            time.StopWatch(type + " Creat", 0);
        }
        time.StopWatch("CreatAllWindows", 0);
        foreach (var type in TypeExtend.GetSubTypes(typeof(UIController)))
        {
            if (!type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null)
                ctrls.Add((UIController)Activator.CreateInstance(type)!);
        }
        time.StartWatch();
        if (GameSetting.openGuide && GuideRoot != null && !string.IsNullOrEmpty(GuideConfig.Instance.guideView))
        {
            var guide = LoadAsset(GuideConfig.Instance.guideView);
            if (guide != null)
                SceneObject.Instantiate(guide, GuideRoot.Transform, false);
        }
        time.StopWatch("CreatGuideView", 0);
        ResetADtimer();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
            CurrentWindow = null;
            CurrentWindowType = WindowType.None;
        }
        base.OnDestroy();
    }

    protected override void OnFirstFrame()
    {
        ShowView(WindowType.Main);
        double offline = ModelManager.Instance.GetModel<StateModel>().OffLineReward.Value;
        GameLog.Info(offline.ToString(System.Globalization.CultureInfo.InvariantCulture) + "OffLineReward");
    }

    protected override void OnUpdate()
    {
        if (CurrentWindowType == WindowType.Main)
            TaskQueueManager.Instance.ExecuteOnMain();
        else
            TaskQueueManager.Instance.Execute();
    }

    void OnMaskClicked(SceneObject go, PointerEventData data)
    {
        if (CurrentWindow != null && CurrentWindow.Type != WindowType.FreeUpgrade)
            CurrentWindow.Close();
    }

    UIWindow? Create(SceneObject template, WindowType type)
    {
        var instance = SceneObject.Instantiate(template, UIRoot.Transform, false);
        var window = instance.GetComponent<UIWindow>();
        if (window == null)
        {
            GameLog.Error($"{template.Name} has no window component");
            SceneObject.Destroy(instance);
            return null;
        }
        window.Type = type;
        window.Init();
        windows.Add(window);
        return window;
    }

    public UIWindow? ShowView(WindowType type, string? child = null)
    {
        var window = GetView(type);
        if (window != null)
        {
            ShowView(window, child);
            return window;
        }
        GameLog.Info(type.ToString());
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, FallbackPath, type, type);
        var template = LoadAsset(path);
        if (template == null)
        {
            // A window type without a template is a window added without its line in WindowRegistry.All: say so
            // rather than leave the button that asked for it dead.
            GameLog.Error($"no window {type} at {path}: its line in WindowRegistry.All is missing");
            return null;
        }
        GameLog.Info(template.Name);
        window = Create(template, type);
        if (window == null)
            return null;
        ShowView(window, child);
        return window;
    }

    public void ShowView(UIWindow window, string? child)
    {
        if (window == CurrentWindow && stack.Contains(window))
        {
            window.RefreshView();
            return;
        }
        Push(window);
        if (window is UIPanel panel && !string.IsNullOrEmpty(child))
        {
            panel.SetChildPanel(panel.GetIndexByName(child));
            return;
        }
        Dispatch(UIEvent.OnOpenUI, window);
        GameHooks.AnalyticsEvent("UI_Interview", ["Type", window.SceneObject.Name]);
    }

    void Push(UIWindow window)
    {
        if (window.Type == WindowType.Main && stack.Exists(w => w != window))
        {
            PushUnder(window);
            return;
        }
        if (stack.Remove(window))
        {
            stack.Add(window);
            MakeCurrent(window, showHook: false);
            return;
        }
        stack.Add(window);
        MakeCurrent(window, showHook: true);
    }

    /// <summary>
    /// The main screen is the floor of the stack: showing it (at the start, or home from a battle) never buries a window
    /// that opened meanwhile, such as a buff that ran out, where no tap could reach it.
    /// </summary>
    void PushUnder(UIWindow main)
    {
        bool isNew = !stack.Remove(main);
        stack.Insert(0, main);
        if (isNew)
            main.OnShow();
        main.RefreshView();
        main.SceneObject.SetActive(true);
        MakeCurrent(stack[^1], showHook: false);
        SortWindowLayers();
    }

    void MakeCurrent(UIWindow window, bool showHook)
    {
        // A window closed while it was the only one stays recorded as current; showing it again must show it.
        if (window == CurrentWindow && window.SceneObject.ActiveSelf && stack.Contains(window))
            return;
        CurrentWindowType = window.Type;
        CurrentWindow = window;
        window.Transform.SetAsLastSibling();
        PlaceMask(window);
        if (showHook)
            window.OnShow();
        window.RefreshView();
        window.SceneObject.SetActive(true);
        SortWindowLayers();
        if ((int)CurrentWindowType < 1000)
            Dispatch(UIEvent.OnCurrentUIChange, window);
        InterstitialCheck();
    }

    void PlaceMask(UIWindow window)
    {
        if (mask == null)
            return;
        if (window.mask)
        {
            mask.Enabled = true;
            mask.Transform.SetParent(window.Transform, false);
        }
        else
        {
            mask.Enabled = false;
            mask.Transform.SetParent(Transform, false);
        }
        mask.Transform.SetAsFirstSibling();
    }

    void SortWindowLayers()
    {
        int baseOrder = UIRoot != null ? UIRoot.SortingOrder : 0;
        for (int i = 0; i < stack.Count; i++)
        {
            int order = baseOrder + OrderStep * (i + 1);
            if (stack[i].sortingOrder == order)
                continue;
            stack[i].sortingOrder = order;
            stack[i].SortLayer();
        }
    }

    public void CloseView(UIWindow? window)
    {
        if (window == null || !stack.Contains(window))
            return;
        bool wasCurrent = window == CurrentWindow;
        window.OnClose();
        stack.Remove(window);
        window.SceneObject.SetActive(false);
        Dispatch(UIEvent.OnCloseUI, window);
        if (wasCurrent && stack.Count > 0)
            MakeCurrent(stack[^1], showHook: false);
        InterstitialCheck();
    }

    public void CloseView(WindowType windowType)
    {
        foreach (var window in stack)
        {
            if (window.Type == windowType)
            {
                CloseView(window);
                return;
            }
        }
    }

    public void Back() => CloseView(CurrentWindow);

    public UIWindow? GetView(WindowType type) => windows.Find(w => w.Type == type);

    public void ShowTable() => SetTable(true);

    public void CloseTable() => SetTable(false);

    void SetTable(bool active)
    {
        if (Table != null && Table.ActiveSelf != active)
            Table.SetActive(active);
        if (LaunchPlatform != null && LaunchPlatform.ActiveSelf != active)
            LaunchPlatform.SetActive(active);
    }

    public void ResetADtimer()
    {
        var basic = ConfigManager.Instance.BasicConfic;
        ADtimer = GameTime.Time + (basic?.InterstitialAdInterval ?? 0);
        GameLog.Info($"Reset ad timer {ADtimer} !");
    }

    /// <summary>Window changes never show an interstitial; the check only looks.</summary>
    void InterstitialCheck()
    {
        if (GameHooks.IsInterstitialReady() && GameTime.Time >= ADtimer)
            _ = GameHooks.IsGuiding();
    }
}