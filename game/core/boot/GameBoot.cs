using SnackShop.Engine;
using SnackShop.Engine.UI;

/// <summary>
/// The one entry point of the game for a host: registers the scenes and starts the runtime. The
/// scene "Start" holds the boot object; "Main" holds the window root and the shop; with the debug
/// start panel the run begins in "Debug" and the panel loads "Start".
/// </summary>
public static class GameBoot
{
    public const string StartScene = "Start";
    public const string DebugScene = "Debug";

    /// <summary>Builders that add their part (the shop board, the battle field ...) to the main scene, in order.</summary>
    public static readonly List<Action<Scene, UIManager>> MainSceneParts = [];

    /// <summary>Builds the debug start panel's controls; the panel logic works without them.</summary>
    public static Action<DebugView>? BuildDebugPanel = DebugPanelLayout.Build;

    /// <summary>Starts the game on a host; <paramref name="debug"/> shows the debug start panel first.</summary>
    public static void Start(IHost host, bool debug = false)
    {
        RegisterScenes();
        GameSetting.developerKeys = debug;
        Runtime.Start(host, debug ? DebugScene : StartScene);
    }

    /// <summary>
    /// Reads every settings file of the game and the battle once on whatever thread calls it and drops what it read,
    /// so that the JSON readers of their classes are built before the start reads them on the main thread; meanwhile
    /// finds the event handlers of the game's listener classes. Touches no scene and no loaded setting; a host calls it
    /// on a worker while its window opens.
    /// </summary>
    public static void Prepare()
    {
        var files = new List<(Type Type, string Path, System.Text.Json.JsonSerializerOptions Options)>();
        var types = typeof(GameBoot).Assembly.GetTypes();
        var handlers = Task.Run(() => EvnetListener.Prepare(types));
        foreach (var type in types)
        {
            if (type.IsAbstract || type.BaseType is not { IsGenericType: true } baseType)
                continue;
            var definition = baseType.GetGenericTypeDefinition();
            if (definition == typeof(BaseScriptConfig<>))
                files.Add((type, "ScriptableConfigs/" + type.Name + ".json", SettingsLoader.options));
            else if (definition == typeof(Dunevolt.Game.SettingBase<>))
                files.Add((type, "Setting/" + type.Name, Dunevolt.Game.BattleSettingsJson.Options));
        }
        foreach (var file in files)
            ReadAndDrop(file.Type, file.Path, file.Options);
        handlers.GetAwaiter().GetResult();
    }

    static void ReadAndDrop(Type type, string path, System.Text.Json.JsonSerializerOptions options)
    {
        try
        {
            if (Resources.LoadText(path) is { } text)
                System.Text.Json.JsonSerializer.Deserialize(text, type, options);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException or IOException)
        {
            // A file that can't be read is reported, with its file and field, when the game reads it.
        }
    }

    public static void RegisterScenes()
    {
        SceneManager.Register(StartScene, BuildStart);
        SceneManager.Register(GameManager.MainScene, BuildMain);
        SceneManager.Register(DebugScene, BuildDebug);
    }

    static void BuildStart(Scene scene)
    {
        if (GameManager.Instance == null)
        {
            var boot = new SceneObject("GameManager");
            boot.AddComponent<GameManager>();
        }
        if (AudioManager.Instance == null)
        {
            var audio = new SceneObject("AudioManager");
            audio.AddComponent<AudioManager>();
        }
    }

    static void BuildMain(Scene scene)
    {
        var manager = BuildWindowRoot();

        var guide = new SceneObject("GuideRoot", rectTransform: true);
        var guideCanvas = guide.AddComponent<Canvas>();
        guideCanvas.SortingOrder = 5000;
        guide.RectTransform!.Stretch();
        manager.GuideRoot = guideCanvas;

        foreach (var part in MainSceneParts)
            part(scene, manager);
        manager.Setup();
    }

    /// <summary>The window root: a full-screen canvas holding the window manager and the dim mask it shows behind windows.</summary>
    internal static UIManager BuildWindowRoot()
    {
        var root = new SceneObject("UIRoot", rectTransform: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = 0;
        root.RectTransform!.Stretch();

        var managerObject = new SceneObject("UIManager", rectTransform: true);
        managerObject.Transform.SetParent(root.Transform, false);
        managerObject.RectTransform!.Stretch();
        var manager = managerObject.AddComponent<UIManager>();
        manager.UIRoot = canvas;

        var maskObject = new SceneObject("Mask", rectTransform: true);
        maskObject.Transform.SetParent(managerObject.Transform, false);
        maskObject.RectTransform!.Stretch();
        var mask = maskObject.AddComponent<Image>();
        mask.Color = new Color(0.12f, 0.08f, 0.05f, 0.55f);
        mask.Enabled = false;
        manager.mask = mask;
        return manager;
    }

    static void BuildDebug(Scene scene)
    {
        if (DebugView.Instance != null)
            return;
        var panel = new SceneObject("DebugView", rectTransform: true);
        var view = panel.AddComponent<DebugView>();
        view.Panel = panel;
        BuildDebugPanel?.Invoke(view);
        BuildConsole();
    }

    /// <summary>The developer console of debug starts, with a dim layer over the game while its window is open.</summary>
    static void BuildConsole()
    {
        var maskRoot = new SceneObject("DebuggerMask", rectTransform: true);
        maskRoot.AddComponent<Canvas>().SortingOrder = 31999;
        var dim = new SceneObject("Dim", rectTransform: true);
        dim.Transform.SetParent(maskRoot.Transform, false);
        dim.RectTransform!.Stretch();
        // The dim layer also keeps taps from reaching the game behind the console.
        dim.AddComponent<Image>().Color = new Color(0, 0, 0, 0.45f);
        SceneObject.KeepAcrossScenes(maskRoot);
        maskRoot.SetActive(false);

        var holder = new SceneObject("Debugger");
        holder.AddComponent<CustomReporterReceiver>().mask = maskRoot;
        holder.AddComponent<Orvo.DebugTool.Debugger>().KeepAcrossScenes = true;
    }
}