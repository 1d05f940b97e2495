using System.Collections;

using SnackShop.Engine;

/// <summary>
/// The boot object: runs the start sequence, drives the per-frame update of the plain singletons,
/// and keeps the saved state current (a save try every 5 s of game time once the tutorial's first
/// step is done, and a synchronous save when the application pauses or quits).
/// </summary>
public sealed class GameManager : GameBehaviour
{
    public const string SaveKey = "GameData";
    public const string MainScene = "Main";
    const float AutosaveInterval = 5f;
    const int TargetFrameRate = 60;
    const int NeverSleep = -1;

    public static GameManager? Instance { get; private set; }

    /// <summary>Templates instantiated once under the boot object during the start sequence.</summary>
    public readonly List<SceneObject> preLoadObjs = [];

    /// <summary>A debug switch read by the merge game; false in normal play.</summary>
    public bool IsAutoMerge;

    public string savePath = "";

    float timer;

    public bool isInitialized { get; set; }

    /// <summary>Raised once the start sequence has activated the main scene.</summary>
    public static event Action? Initialized;

    /// <summary>Raised when loading the data ended with a failure; the stored save is left untouched.</summary>
    public static event Action<Exception>? LoadFailed;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        GameHooks.StartAnalytics();
        savePath = Application.PersistentDataPath + "/SaveData";
        Runtime.Paused += OnApplicationPause;
        Runtime.Quitting += OnApplicationQuit;
    }

    protected override void OnDestroy()
    {
        Runtime.Paused -= OnApplicationPause;
        Runtime.Quitting -= OnApplicationQuit;
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    protected override void OnFirstFrame() => StartRoutine(StartGame());

    IEnumerator StartGame()
    {
        GameHooks.Loading?.StartLoading();
        Initialize();
        GameHooks.Loading?.SetProgress(0.1f);
        var loading = LoadData();
        var sceneLoad = SceneManager.LoadSceneAsync(MainScene);
        sceneLoad.AllowActivation = false;
        GameHooks.Loading?.SetProgress(0.9f);
        while (sceneLoad.Progress < 0.9f)
            yield return null;
        while (!loading.IsCompleted)
            yield return null;
        if (loading.IsFaulted)
        {
            var failure = loading.Exception!.GetBaseException();
            GameLog.Exception(failure);
            LoadFailed?.Invoke(failure);
            if (!saveInstalled)
                yield break;
            // The save decoded but its models could not be repaired or started: it is kept aside like an unreadable
            // one, and the game starts new instead of standing on the loading screen.
            StartNewGameAfter(failure);
            loading = LoadData(readSave: false);
            while (!loading.IsCompleted)
                yield return null;
            if (loading.IsFaulted)
            {
                failure = loading.Exception!.GetBaseException();
                GameLog.Exception(failure);
                GameHooks.ReportCrash(failure);
                LoadFailed?.Invoke(failure);
                yield break;
            }
        }
        sceneLoad.AllowActivation = true;
        while (!sceneLoad.IsDone)
            yield return null;
        GameHooks.Loading?.SetProgress(1f);
        isInitialized = true;
        GameHooks.Loading?.StopLoading();
        Initialized?.Invoke();
        yield return new WaitSeconds(0.1f);
        Dispatch(ApplicationEvent.OnGameStart);
        if (!GameSetting.openStory || GameHooks.IsStartGuideFinished())
            GameHooks.Loading?.PlayBGM();
        else
            GameHooks.Loading?.StartStory();
    }

    /// <summary>Engine settings and the preload objects.</summary>
    public void Initialize()
    {
        if (DebugView.Instance == null)
            SnackShop.Engine.Log.Enabled = false;
        var time = TimeManager.Instance;
        time.StartWatch();
        // Minimising pauses the game (the host's part); the screen never sleeps while it runs.
        GameTime.TargetFrameRate = TargetFrameRate;
        Screen.SleepTimeout = NeverSleep;
        SceneObject.KeepAcrossScenes(SceneObject);
        time.StopWatch("assembly", 0);
        foreach (var template in preLoadObjs)
        {
            time.StartWatch();
            SceneObject.Instantiate(template, Transform, false);
            time.StopWatch(template.Name, 0);
        }
    }

    /// <summary>Loads the saved state, then creates, initialises and starts the controllers.</summary>
    public Task LoadData() => LoadData(readSave: true);

    /// <summary>Whether the running load installed a save read from the store (so that a failure can fall back to a new game).</summary>
    bool saveInstalled;

    async Task LoadData(bool readSave)
    {
        saveInstalled = false;
        if (readSave)
            ReportStoreProblems();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var root = readSave ? await SerializeManager.Instance.LoadFromPreferences(SaveKey) : null;
        if (root is ModelManager loaded)
        {
            GameLog.Info($"读取存档用时：{watch.ElapsedMilliseconds},读取方式：Prefs");
            saveInstalled = true;
            Singleton<ModelManager>.Instance = loaded;
            loaded.OnDeSerialized();
        }
        else if (root != null)
        {
            SerializeManager.Instance.KeepDamaged(SaveKey, new InvalidDataException("the saved root is a " + root.GetType().Name + ", not a game"));
        }
        var models = ModelManager.Instance;
        models.Init();
        ControllerManager.Instance.Init(models, ConfigManager.Instance);
        GameHooks.WarmBattlePools();
        ControllerManager.Instance.Start();
        EventManager.Instance.Dispatch("OnGameInitFinshed");
        GameHooks.AnalyticsEvent("GameLaunch", ["LocalTime", TimeManager.Now.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
    }

    /// <summary>What the preference store found wrong when it was read: reported, and told to the player when something was kept aside or nothing can be saved.</summary>
    static void ReportStoreProblems()
    {
        foreach (var problem in Preferences.LoadProblems)
        {
            GameLog.Warning(problem);
            GameHooks.ReportCrash(new InvalidDataException(problem));
        }
        if (Preferences.SaveRefused)
            SaveNotices.Add(SaveNotices.Kind.SaveBlocked, Runtime.Host?.Files.RootPath ?? "");
        else if (Preferences.KeptAsidePath is { } whole)
            SaveNotices.Add(SaveNotices.Kind.DamagedSaveKept, whole);
        else if (Preferences.EntriesKeptAsidePath is { } entries)
            SaveNotices.Add(SaveNotices.Kind.SettingsKept, entries);
    }

    /// <summary>Reports and keeps aside a save whose load failed, drops what it built, and leaves an empty game to start.</summary>
    static void StartNewGameAfter(Exception failure)
    {
        SerializeManager.Instance.KeepDamaged(SaveKey, failure);
        ControllerManager.Instance.Discard();
        Singleton<ModelManager>.Instance = new ModelManager();
    }

    protected override void OnUpdate()
    {
        if (!isInitialized)
            return;
        float frameTime = GameTime.DeltaTime;
        SingletonManager.Instance.Update(frameTime);
        if (flush.TryTakeOutcome(out bool written))
        {
            AfterWrite(written);
            if (flushAgain)
            {
                flushAgain = false;
                flush.Start();
            }
        }
        timer += frameTime;
        // A save still being written to storage is let finish first.
        if (timer > AutosaveInterval && !flush.Busy)
        {
            SaveDataAsync();
            timer = 0;
        }
    }

    /// <summary>
    /// One autosave try: the live graph is written and encoded on the main thread into buffers kept from save to save
    /// (a save is a few kilobytes), the text is stored, and the store is written to storage on a worker, whose outcome
    /// <see cref="OnUpdate"/> takes up. A steady autosave allocates nothing on the main thread.
    /// </summary>
    public void SaveDataAsync()
    {
        if (!isInitialized || !GameHooks.IsStartGuideFinished() || SerializeManager.Instance.SaveBlocked)
            return;
        // The moment the game was last seen goes into every save, so that a restart after a kill or a power cut pays
        // offline earnings only for the time since this save.
        GameHooks.StampLastSeen();
        if (SerializeManager.Instance.SerializeToBuffer(ModelManager.Instance) is not { } bytes)
        {
            SaveNotices.Add(SaveNotices.Kind.SaveFailed, "");
            return;
        }
        int length = (bytes.Length + 2) / 3 * 4;
        if (encoded.Length < length)
            encoded = new char[length + length / 4];
        Convert.TryToBase64Chars(bytes.Span, encoded, out int written);
        SerializeManager.StoreText(SaveKey, encoded.AsSpan(0, written));
        // Writing the store to disk waits for the device; it runs on a worker so that no frame waits. Text stored while
        // an earlier write runs is written by another once that one ends.
        if (flush.Busy)
            flushAgain = true;
        else
            flush.Start();
    }

    bool flushAgain;

    char[] encoded = [];
    readonly SaveFlush flush = new();

    /// <summary>The worker's write of the store after an autosave: one at a time, its outcome read back on the main thread.</summary>
    sealed class SaveFlush : IThreadPoolWorkItem
    {
        const int Idle = 0, Writing = 1, Written = 2, Failed = 3;
        int state;

        public bool Busy => Volatile.Read(ref state) != Idle;

        public void Start()
        {
            Volatile.Write(ref state, Writing);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        public void Execute()
        {
            bool written;
            try
            {
                written = Flush();
            }
            catch (Exception e)
            {
                // Reported like any failed write once the outcome is taken up; the trace goes to the log.
                GameLog.Error(e.ToString());
                written = false;
            }
            Volatile.Write(ref state, written ? Written : Failed);
        }

        /// <summary>Waits until a write that was started has ended; its outcome is still to be taken.</summary>
        public void WaitForWrite()
        {
            var spin = new SpinWait();
            while (Volatile.Read(ref state) == Writing)
                spin.SpinOnce();
        }

        /// <summary>True once a write has ended, with its outcome; the flush is idle again after.</summary>
        public bool TryTakeOutcome(out bool written)
        {
            int now = Volatile.Read(ref state);
            written = now == Written;
            if (now is Idle or Writing)
                return false;
            Volatile.Write(ref state, Idle);
            return true;
        }
    }

    static readonly object flushGate = new();

    /// <summary>Writes the preference store to storage; saves are serialised so that an older snapshot never lands last.</summary>
    static bool Flush()
    {
        lock (flushGate)
            return Preferences.Save();
    }

    /// <summary>A failed write is reported each time and shown to the player once, until a save succeeds again.</summary>
    static void AfterWrite(bool written)
    {
        if (written)
        {
            SaveNotices.SaveSucceeded();
            return;
        }
        // A store that refuses to write over what it could not read was reported and told at start.
        if (Preferences.SaveRefused)
            return;
        string reason = Preferences.SaveError ?? "unknown error";
        GameLog.Error("The game could not be saved: " + reason);
        GameHooks.ReportCrash(new IOException("The game could not be saved: " + reason));
        SaveNotices.Add(SaveNotices.Kind.SaveFailed, reason);
    }

    /// <summary>
    /// The synchronous save of pause and quit. An autosave's write still running on the worker ends first and its
    /// outcome is taken, so that no write of the worker lands after this one (after a quit, none at all).
    /// </summary>
    public void SaveData()
    {
        flush.WaitForWrite();
        if (flush.TryTakeOutcome(out bool earlier))
            AfterWrite(earlier);
        flushAgain = false;
        if (SerializeManager.Instance.SaveBlocked)
            return;
        if (SerializeManager.Instance.SaveToPreferences(ModelManager.Instance, SaveKey))
            AfterWrite(Flush());
        else
            SaveNotices.Add(SaveNotices.Kind.SaveFailed, "");
    }

    void OnApplicationPause(bool isPause)
    {
        if (!isInitialized)
            return;
        Dispatch(ApplicationEvent.OnApplicationPause, isPause);
        if (isPause)
            SaveData();
    }

    void OnApplicationQuit()
    {
        if (!isInitialized)
            return;
        Dispatch(ApplicationEvent.OnApplicationQuit);
        SaveData();
    }
}