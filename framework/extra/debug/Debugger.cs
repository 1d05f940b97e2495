/*
 * Collects log messages in a bounded list and draws them through an immediate-mode layer.
 * OnFirstFrame creates the layer, registers OnGUI with it and subscribes HandleLog to the log;
 * OnDestroy undoes this. Messages may arrive on worker threads, so the list, counts, selection and
 * button colour are changed under _gate, and drawing takes short snapshots of the list. Each pass
 * runs from OnGUI through DrawWindow to the page named by _debugType, whose buttons act directly
 * on the same fields. OnUpdate only measures the frame rate.
 */
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.DebugTool;

/// <summary>
/// An on-screen developer console drawn with the immediate-mode GUI: a frame-rate button that opens a window with the
/// log (counted and filtered by kind) and pages of memory, device, screen, quality and environment facts. It lays out
/// on a 600 × 1024 canvas (1024 × 600 on a landscape screen) stretched over the screen.
/// </summary>
public sealed class Debugger : Behaviour
{
    /// <summary>The most messages kept; older ones make room for new ones so that a long run can't fill memory.</summary>
    public const int MaxLogCount = 1000;

    /// <summary>
    /// These strings are stored in each entry and serve as switch keys in Count, IsShown, SetShown
    /// and KindColor, so a new kind needs a look at all four.
    /// </summary>
    public const string InfoType = "Info";
    public const string WarningType = "Warning";
    public const string ErrorType = "Error";
    public const string FatalType = "Fatal";

    /// <summary>The closed window's size, and the open one's, in console units.</summary>
    public static readonly Rect ClosedRect = new(0, 0, 100, 60);
    public static readonly Vector2 OpenSize = new(600, 360);

    /// <summary>
    /// Each log row must be laid out at exactly this height, because DrawConsole works out the
    /// visible rows by dividing the scroll offset by it.
    /// </summary>
    const float RowHeight = 22;
    const float LogViewHeight = 165;
    const float DetailViewHeight = 100;

    static readonly Color Off = Color.Grey;
    /// <summary>
    /// The order must follow the values of DebugType, since DrawWindow casts a position in this
    /// array to a page.
    /// </summary>
    static readonly string[] PageNames = ["Console", "Memory", "System", "Screen", "Quality", "Environment"];

    /// <summary>
    /// Held whenever the message list, the counts, the selected index or the button colour change,
    /// so that they stay in step with each other.
    /// </summary>
    readonly Lock _gate = new();
    readonly List<LogData> _logInformations = [];
    DebugType _debugType = DebugType.Console;
    /// <summary>
    /// An index into _logInformations, not into the filtered rows, so the selection survives a
    /// change of filter; −1 means none.
    /// </summary>
    int _currentLogIndex = -1;
    int _infoLogCount, _warningLogCount, _errorLogCount, _fatalLogCount;
    bool _showInfoLog = true, _showWarningLog = true, _showErrorLog = true, _showFatalLog = true;
    Vector2 _scrollLogView, _scrollCurrentLogView, _scrollSystemView;
    bool _expansion;
    Rect _windowRect = ClosedRect;
    int _fps;
    Color _fpsColor = Color.White;
    int _frameNumber;
    float _lastShowFPSTime;

    GuiLayer? _layer;
    /// <summary>
    /// Remembers that the subscription was really made, so OnDestroy removes it even if
    /// AllowDebugging has changed since.
    /// </summary>
    bool _listening;
    bool _keep;
    /// <summary>
    /// Indexes of the entries that pass the filters, rebuilt in each console pass; the list is
    /// reused to spare an allocation per pass.
    /// </summary>
    readonly List<int> _shown = [];

    /// <summary>The console and its GUI outlive scene loads (their objects move to the root at once).</summary>
    public bool KeepAcrossScenes
    {
        get => _keep;
        set
        {
            _keep = value;
            // Setting false only stores the flag; objects already kept are not moved back.
            if (!value) return;
            SceneObject.KeepAcrossScenes(SceneObject);
            // Before the first frame there is no layer yet; OnFirstFrame then reads _keep and does
            // this step itself.
            if (_layer is not null) SceneObject.KeepAcrossScenes(_layer.SceneObject);
        }
    }

    /// <summary>False turns the console off completely: it neither listens nor draws.</summary>
    public bool AllowDebugging { get; set; } = true;

    public DebugType Page
    {
        get => _debugType;
        set => _debugType = value;
    }

    public int CurrentLogIndex => _currentLogIndex;

    public int InfoLogCount => _infoLogCount;

    public int WarningLogCount => _warningLogCount;

    public int ErrorLogCount => _errorLogCount;

    public int FatalLogCount => _fatalLogCount;

    public bool ShowInfoLog => _showInfoLog;

    public bool ShowWarningLog => _showWarningLog;

    public bool ShowErrorLog => _showErrorLog;

    public bool ShowFatalLog => _showFatalLog;

    /// <summary>The window is open.</summary>
    public bool Expansion => _expansion;

    /// <summary>Window position and size in console units, from the top left.</summary>
    public Rect WindowRect => _windowRect;

    public int Fps => _fps;

    public Color FpsColor => _fpsColor;

    /// <summary>A copy of the messages kept, oldest first.</summary>
    public LogData[] LogInformations
    {
        get
        {
            lock (_gate) return [.. _logInformations];
        }
    }

    public int LogCount
    {
        get
        {
            lock (_gate) return _logInformations.Count;
        }
    }

    /// <summary>The immediate-mode layer the console draws on; null until the first frame.</summary>
    public GuiLayer? Layer => _layer;

    protected override void OnFirstFrame()
    {
        // Starts the first measuring interval now, so time spent before this frame doesn't lower
        // the first reading.
        _lastShowFPSTime = GameTime.RealtimeSinceStartup;
        _layer = GuiLayer.Create("DebuggerCanvas");
        _layer.Canvas.SortingOrder = 32000;
        _layer.Add(OnGUI);
        if (_keep) SceneObject.KeepAcrossScenes(_layer.SceneObject);
        // The subscription is decided once, here, so AllowDebugging must be set before the first
        // frame to affect it.
        if (!AllowDebugging) return;
        Log.MessageLogged += HandleLog;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        // The event would otherwise keep a reference to this object and go on calling it after it
        // is destroyed.
        if (_listening) Log.MessageLogged -= HandleLog;
        _listening = false;
        if (_layer is not null) SceneObject.Destroy(_layer.SceneObject);
        _layer = null;
    }

    protected override void OnUpdate()
    {
        if (!AllowDebugging) return;
        _frameNumber++;
        float now = GameTime.RealtimeSinceStartup;
        float elapsed = now - _lastShowFPSTime;
        if (elapsed < 1f) return;
        // Averages over the time really elapsed, which is at least a second: 90 frames in 1.5 s
        // give 60. The cast drops the fraction.
        _fps = (int)(_frameNumber / elapsed);
        _frameNumber = 0;
        _lastShowFPSTime = now;
    }

    /// <summary>Records one message. Safe from any thread: the log may be written by workers.</summary>
    public void HandleLog(LogLevel level, string message, string stackTrace)
    {
        // Exceptions are filed as errors. Any level not listed gets an empty type: it is kept in
        // the list but not counted, and IsShown lets it through whatever the filters say.
        var (type, counted) = level switch
        {
            LogLevel.Error or LogLevel.Exception => (ErrorType, true),
            LogLevel.Warning => (WarningType, true),
            LogLevel.Info => (InfoType, true),
            _ => ("", false),
        };
        // Null texts become empty, so the drawing code can join them freely. The entry is built
        // before the lock is taken, to hold the lock briefly.
        var entry = new LogData(WallClock.Now.ToString("HH:mm:ss"), type, message ?? "", stackTrace ?? "");
        lock (_gate)
        {
            // Counts run since the last Clear and don't fall when old entries are dropped, so they
            // can exceed MaxLogCount.
            if (counted) Count(type);
            if (_logInformations.Count >= MaxLogCount)
            {
                _logInformations.RemoveAt(0);
                // Dropping the oldest entry shifts the others down by one, so the index follows to
                // stay on the same message. If the dropped entry was the selected one, 0 becomes
                // −1 and nothing is selected.
                if (_currentLogIndex >= 0) _currentLogIndex--;
            }
            _logInformations.Add(entry);
            if (_warningLogCount > 0) _fpsColor = Color.Yellow;
            // Checked after the warnings so that red wins over yellow. As counts never fall on
            // their own, the colour lasts until Clear.
            if (_errorLogCount > 0) _fpsColor = Color.Red;
        }
    }

    /// <summary>
    /// Must be called with _gate held, as HandleLog does: an increment is a read and a write, and
    /// two threads could lose one.
    /// </summary>
    void Count(string type)
    {
        switch (type)
        {
            case ErrorType: _errorLogCount++; break;
            case WarningType: _warningLogCount++; break;
            case InfoType: _infoLogCount++; break;
            case FatalType: _fatalLogCount++; break;
        }
    }

    /// <summary>Empties the list and the counts and turns the frame-rate button white again.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _logInformations.Clear();
            _infoLogCount = _warningLogCount = _errorLogCount = _fatalLogCount = 0;
            _currentLogIndex = -1;
            _fpsColor = Color.White;
        }
    }

    /// <summary>Opens the window at its full size, or closes it back to the frame-rate button.</summary>
    public void SetExpansion(bool open)
    {
        // Receivers are told only about a real change; a repeated call still restores the size but
        // sends nothing.
        bool changed = open != _expansion;
        _expansion = open;
        var size = open ? OpenSize : new Vector2(ClosedRect.Width, ClosedRect.Height);
        // Keeps the position, so the window opens and closes where it was dragged to.
        _windowRect = new Rect(_windowRect.X, _windowRect.Y, size.X, size.Y);
        if (!changed) return;
        // Looked up at each change, so receivers added to the object later are told as well.
        var receivers = new List<ReporterMessageReceiver>();
        SceneObject.GetComponents(receivers);
        foreach (var receiver in receivers)
        {
            if (open) receiver.OnShowReporter();
            else receiver.OnHideReporter();
        }
    }

    public bool IsShown(string type) => type switch
    {
        InfoType => _showInfoLog,
        WarningType => _showWarningLog,
        ErrorType => _showErrorLog,
        FatalType => _showFatalLog,
        _ => true,
    };

    /// <summary>Switches one kind's rows on or off; its messages are counted either way.</summary>
    public void SetShown(string type, bool shown)
    {
        switch (type)
        {
            case InfoType: _showInfoLog = shown; break;
            case WarningType: _showWarningLog = shown; break;
            case ErrorType: _showErrorLog = shown; break;
            case FatalType: _showFatalLog = shown; break;
        }
    }

    /// <summary>Selects an entry by its index in the list (−1 for none); its text and stack trace show below the list.</summary>
    public void Select(int index)
    {
        // The range check and the assignment share one lock, so the list can't shrink between
        // them. An index outside the list clears the selection.
        lock (_gate) _currentLogIndex = index >= 0 && index < _logInformations.Count ? index : -1;
    }

    public LogData? SelectedLog
    {
        get
        {
            // LogData is a struct, so the caller gets its own copy, which stays good after the
            // entry is dropped from the list.
            lock (_gate) return _currentLogIndex >= 0 && _currentLogIndex < _logInformations.Count ? _logInformations[_currentLogIndex] : null;
        }
    }

    /// <summary>The frame-rate button's caption.</summary>
    public string FpsCaption => "FPS:" + _fps;

    public static Color KindColor(string type) => type switch
    {
        FatalType or ErrorType => Color.Red,
        WarningType => Color.Yellow,
        _ => Color.White,
    };

    // ---- the GUI pass ----

    void OnGUI()
    {
        // The floor of 1 keeps the scale above zero when the screen reports no size.
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        // Each axis is stretched on its own: a 1200 × 2048 portrait screen gives 2 and 2, a 1920 ×
        // 1080 landscape one 1.875 and 1.8. A square screen counts as portrait.
        GUI.Matrix = h >= w ? new Vector2(w / 600f, h / 1024f) : new Vector2(w / 1024f, h / 600f);
        if (!AllowDebugging) return;
        var moved = GUI.Window(0, _windowRect, DrawWindow, "DEBUGGER");
        // The window keeps where it was dragged to and the size its button chose in this pass.
        _windowRect = new Rect(moved.X, moved.Y, _windowRect.Width, _windowRect.Height);
    }

    void DrawWindow(int id)
    {
        if (!_expansion)
        {
            // While closed, this button is the whole window. After a click the method returns, and
            // the open contents first appear in the next pass.
            if (GUILayout.Button(FpsCaption, Tinted(GUIStyle.Button, _fpsColor), GUILayout.Width(80), GUILayout.Height(30))) SetExpansion(true);
            return;
        }

        GUILayout.BeginHorizontal(Row(4));
        // Closing doesn't return: the rest of the page is still laid out in this pass, and the
        // small window follows in the next.
        if (GUILayout.Button(FpsCaption, Tinted(GUIStyle.Button, _fpsColor), GUILayout.Height(30))) SetExpansion(false);
        for (int i = 0; i < PageNames.Length; i++)
        {
            if (GUILayout.Button(PageNames[i], Tinted(GUIStyle.Button, i == (int)_debugType ? Color.White : Off), GUILayout.Height(30))) _debugType = (DebugType)i;
        }
        GUILayout.EndHorizontal();

        switch (_debugType)
        {
            case DebugType.Console: DrawConsole(); break;
            case DebugType.Memory: DrawMemory(); break;
            case DebugType.System: DrawSystem(); break;
            case DebugType.Screen: DrawScreen(); break;
            case DebugType.Quality: DrawQuality(); break;
            case DebugType.Environment: DrawEnvironment(); break;
        }
    }

    void DrawConsole()
    {
        GUILayout.BeginHorizontal(Row(6));
        // Runs before the entries are gathered below, so the list is already empty in the pass of
        // the click.
        if (GUILayout.Button("Clear", GUILayout.Height(26))) Clear();
        // Each toggle returns the state after this pass's input, which is stored at once and so
        // already filters the rows below.
        _showInfoLog = Filter(_showInfoLog, "Info [" + _infoLogCount + "]");
        _showWarningLog = Filter(_showWarningLog, "Warning [" + _warningLogCount + "]");
        _showErrorLog = Filter(_showErrorLog, "Error [" + _errorLogCount + "]");
        _showFatalLog = Filter(_showFatalLog, "Fatal [" + _fatalLogCount + "]");
        GUILayout.EndHorizontal();

        LogData? selected;
        // Row indexes and the selected entry are read under one lock so that they describe the
        // same list. The lock is released before drawing, so logging threads don't wait for the
        // GUI.
        lock (_gate)
        {
            _shown.Clear();
            for (int i = 0; i < _logInformations.Count; i++)
                if (IsShown(_logInformations[i].type)) _shown.Add(i);
            selected = _currentLogIndex >= 0 && _currentLogIndex < _logInformations.Count ? _logInformations[_currentLogIndex] : null;
        }

        float width = OpenSize.X - 8;
        var list = GUIStyle.Box;
        // Any spacing between rows would make them further apart than RowHeight and throw off the
        // row arithmetic below.
        list.Spacing = 0;
        _scrollLogView = GUILayout.BeginScrollView(_scrollLogView, list, GUILayout.Width(width), GUILayout.Height(LogViewHeight));
        // Only the rows in sight are laid out; the others are room of their height, so the list scrolls through them all.
        int first = Math.Clamp((int)((_scrollLogView.Y - list.Padding) / RowHeight), 0, _shown.Count);
        // 165 / 22 gives 7 whole rows, and 2 more cover those cut off at the top and bottom edges.
        // Scrolled to row 10, the rows 10 to 18 are laid out.
        int last = Math.Min(_shown.Count, first + (int)(LogViewHeight / RowHeight) + 2);
        // Stands in for the rows above: 10 skipped rows take 220 units, so the visible ones land
        // at their true place.
        if (first > 0) GUILayout.Space(first * RowHeight);
        for (int r = first; r < last; r++)
        {
            int index = _shown[r];
            LogData log;
            // The list may have changed since the indexes were gathered, so the bound is checked
            // again under the lock; an index now past the end yields a default entry instead of an
            // exception.
            lock (_gate) log = index < _logInformations.Count ? _logInformations[index] : default;
            var tint = Tinted(GUIStyle.Label, KindColor(log.type));
            GUILayout.BeginHorizontal(Row(2), GUILayout.Height(RowHeight));
            // The selected row's toggle is on and selects itself again in each pass, which changes
            // nothing. Clicking it turns it off for that pass only, so the selection stays; a
            // click on another row moves it.
            if (GUILayout.Toggle(index == _currentLogIndex, "", GUILayout.Width(22), GUILayout.Height(RowHeight))) Select(index);
            GUILayout.Label("[" + log.type + "] ", tint, GUILayout.Height(RowHeight));
            GUILayout.Label("[" + log.time + "] ", tint, GUILayout.Height(RowHeight));
            GUILayout.Label(log.message, tint, GUILayout.Height(RowHeight));
            GUILayout.EndHorizontal();
        }
        // The matching room below keeps the content's full height, so the scroll range doesn't
        // depend on which rows are laid out.
        if (last < _shown.Count) GUILayout.Space((_shown.Count - last) * RowHeight);
        GUILayout.EndScrollView();

        _scrollCurrentLogView = GUILayout.BeginScrollView(_scrollCurrentLogView, GUIStyle.Box, GUILayout.Width(width), GUILayout.Height(DetailViewHeight));
        // Uses the entry captured before the rows were drawn, so a row clicked in this pass shows
        // its text in the next.
        if (selected is { } s) GUILayout.Label(s.message + "\r\n\r\n" + s.stackTrace, Wrapped(), GUILayout.Width(width - 8));
        GUILayout.EndScrollView();
    }

    /// <summary>
    /// Draws a filter toggle, white when on and grey when off, and returns its new state. The tint
    /// follows the state passed in, so it changes one pass after the click.
    /// </summary>
    static bool Filter(bool on, string caption) =>
        GUILayout.Toggle(on, caption, Tinted(GUIStyle.Toggle, on ? Color.White : Off), GUILayout.Height(26));

    static void DrawMemory()
    {
        GUILayout.Label("Memory Information");
        GUILayout.BeginVertical(GUIStyle.Box, GUILayout.Width(OpenSize.X - 8));
        GUILayout.EndVertical();
        GUILayout.BeginHorizontal(Row(8));
        if (GUILayout.Button("卸载未使用的资源", GUILayout.Height(30))) Resources.UnloadUnusedAssets();
        // Forces a collection of all generations and can make the frame stall noticeably.
        if (GUILayout.Button("使用GC垃圾回收", GUILayout.Height(30))) GC.Collect();
        GUILayout.EndHorizontal();
    }

    void DrawSystem()
    {
        GUILayout.Label("System Information");
        _scrollSystemView = GUILayout.BeginScrollView(_scrollSystemView, GUIStyle.Box, GUILayout.Width(OpenSize.X - 8), GUILayout.Height(250));
        // The lines are built anew in each pass, and so show current values while the page is
        // open.
        foreach (var line in SystemLines()) GUILayout.Label(line);
        GUILayout.EndScrollView();
    }

    static void DrawScreen()
    {
        GUILayout.Label("Screen Information");
        GUILayout.BeginVertical(GUIStyle.Box, GUILayout.Width(OpenSize.X - 8));
        GUILayout.Label("DPI：" + Screen.Dpi);
        GUILayout.Label("分辨率：" + Screen.Width + " x " + Screen.Height);
        GUILayout.EndVertical();
        if (GUILayout.Button("全屏", GUILayout.Width(160), GUILayout.Height(30))) Screen.FullScreen = !Screen.FullScreen;
    }

    static void DrawQuality()
    {
        GUILayout.Label("Quality Information");
        GUILayout.BeginVertical(GUIStyle.Box, GUILayout.Width(OpenSize.X - 8));
        GUILayout.Label(QualityText());
        GUILayout.EndVertical();
        GUILayout.BeginHorizontal(Row(8));
        if (GUILayout.Button("降低一级图形质量", GUILayout.Height(30))) QualitySettings.DecreaseLevel();
        if (GUILayout.Button("提升一级图形质量", GUILayout.Height(30))) QualitySettings.IncreaseLevel();
        GUILayout.EndHorizontal();
    }

    static void DrawEnvironment()
    {
        GUILayout.Label("Environment Information");
        GUILayout.BeginVertical(GUIStyle.Box, GUILayout.Width(OpenSize.X - 8));
        GUILayout.Label("项目名称：" + Application.ProductName);
        GUILayout.Label("项目版本：" + Application.Version);
        GUILayout.Label("Snack Shop Engine 版本：" + typeof(Runtime).Assembly.GetName().Version);
        GUILayout.Label("公司名称：" + Application.CompanyName);
        GUILayout.EndVertical();
        if (GUILayout.Button("退出程序", GUILayout.Width(160), GUILayout.Height(30))) Application.Quit();
    }

    public static string QualityText()
    {
        int level = QualitySettings.Level;
        // The lowest level is tested first, so if there is only one level it is marked as lowest,
        // not highest.
        string mark = level == 0 ? " [最低]" : level == QualitySettings.Names.Count - 1 ? " [最高]" : "";
        return "图形质量：" + QualitySettings.LevelName + mark;
    }

    static string[] SystemLines() =>
    [
        "操作系统：" + SystemInfo.OperatingSystem,
        "系统内存：" + SystemInfo.SystemMemorySize + "MB",
        "处理器：" + SystemInfo.ProcessorType,
        "处理器数量：" + SystemInfo.ProcessorCount,
        "显卡：" + SystemInfo.GraphicsDeviceName,
        "显卡类型：" + SystemInfo.GraphicsDeviceType,
        "显存：" + SystemInfo.GraphicsMemorySize + "MB",
        "显卡标识：" + SystemInfo.GraphicsDeviceId,
        "显卡供应商：" + SystemInfo.GraphicsDeviceVendor,
        "显卡供应商标识码：" + SystemInfo.GraphicsDeviceVendorId,
        "设备模式：" + SystemInfo.DeviceModel,
        "设备名称：" + SystemInfo.DeviceName,
        "设备类型：" + SystemInfo.DeviceType,
        "设备标识：" + SystemInfo.DeviceUniqueIdentifier,
    ];

    /// <summary>
    /// Sets the text colour and hands the style back, so that a tinted style can be written inside
    /// a call's argument list.
    /// </summary>
    static GUIStyle Tinted(GUIStyle style, Color color)
    {
        style.TextColor = color;
        return style;
    }

    static GUIStyle Row(float spacing) => new() { Spacing = spacing };

    /// <summary>
    /// Wrapping keeps long messages and stack traces within the detail view's fixed width, and
    /// aligning to the upper left makes them start at its top.
    /// </summary>
    static GUIStyle Wrapped()
    {
        var style = GUIStyle.Label;
        style.WordWrap = true;
        style.Alignment = TextAnchor.UpperLeft;
        return style;
    }
}
