using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace Orvo.DebugTool;

/// <summary>
/// An on-screen developer console: a frame-rate button that opens a window with the log (counted and filtered by
/// kind) and pages of device, screen, quality and environment facts. Drawn on a canvas of its own above the game.
/// </summary>
public sealed class Debugger : Behaviour
{
    /// <summary>The most messages kept; older ones make room for new ones so that a long run can't fill memory.</summary>
    public const int MaxLogCount = 1000;

    /// <summary>The most rows the list shows: the newest messages of the kinds switched on.</summary>
    public const int MaxShownRows = 100;

    public const string InfoType = "Info";
    public const string WarningType = "Warning";
    public const string ErrorType = "Error";
    public const string FatalType = "Fatal";

    /// <summary>The closed window's size, and the open one's, in console units.</summary>
    public static readonly Rect ClosedRect = new(0, 0, 100, 60);
    public static readonly Vector2 OpenSize = new(600, 360);

    readonly Lock _gate = new();
    readonly List<LogData> _logInformations = [];
    DebuggerView? _view;
    bool _listening;
    int _logVersion;
    float _lastShowFPSTime;
    int _frameNumber;

    /// <summary>The console and its window outlive scene loads (its object moves to the root at once).</summary>
    public bool KeepAcrossScenes
    {
        get => _keep;
        set
        {
            _keep = value;
            if (!value) return;
            SceneObject.KeepAcrossScenes(SceneObject);
            if (_view is not null) SceneObject.KeepAcrossScenes(_view.Root);
        }
    }

    bool _keep;

    /// <summary>False turns the console off completely: it neither listens nor draws.</summary>
    public bool AllowDebugging { get; set; } = true;

    public DebugType Page { get; set; } = DebugType.Console;

    public int CurrentLogIndex { get; private set; } = -1;

    public int InfoLogCount { get; private set; }

    public int WarningLogCount { get; private set; }

    public int ErrorLogCount { get; private set; }

    public int FatalLogCount { get; private set; }

    public bool ShowInfoLog { get; private set; } = true;

    public bool ShowWarningLog { get; private set; } = true;

    public bool ShowErrorLog { get; private set; } = true;

    public bool ShowFatalLog { get; private set; } = true;

    /// <summary>The window is open.</summary>
    public bool Expansion { get; private set; }

    /// <summary>Window position and size in console units, from the top left.</summary>
    public Rect WindowRect { get; private set; } = ClosedRect;

    public int Fps { get; private set; }

    public Color FpsColor { get; private set; } = Color.White;

    /// <summary>Bumped whenever the list, its filters or the selection change; the view rebuilds its rows then.</summary>
    public int LogVersion => Volatile.Read(ref _logVersion);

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

    /// <summary>The view's canvas; null until the first frame, and while the console is off.</summary>
    public Canvas? Canvas => _view?.Canvas;

    protected override void OnFirstFrame()
    {
        _lastShowFPSTime = GameTime.RealtimeSinceStartup;
        if (!AllowDebugging) return;
        Log.MessageLogged += HandleLog;
        _listening = true;
        _view = new DebuggerView(this);
        if (_keep) SceneObject.KeepAcrossScenes(_view.Root);
    }

    protected override void OnDestroy()
    {
        if (_listening) Log.MessageLogged -= HandleLog;
        _listening = false;
        if (_view is not null) SceneObject.Destroy(_view.Root);
        _view = null;
    }

    protected override void OnUpdate()
    {
        if (!AllowDebugging) return;
        _frameNumber++;
        float now = GameTime.RealtimeSinceStartup;
        float elapsed = now - _lastShowFPSTime;
        if (elapsed < 1f) return;
        Fps = (int)(_frameNumber / elapsed);
        _frameNumber = 0;
        _lastShowFPSTime = now;
    }

    protected override void OnLateUpdate()
    {
        if (_view is null) return;
        _view.Root.SetActive(AllowDebugging);
        if (AllowDebugging) _view.Refresh();
    }

    /// <summary>Records one message. Safe from any thread: the log may be written by workers.</summary>
    public void HandleLog(LogLevel level, string message, string stackTrace)
    {
        var (type, counted) = level switch
        {
            LogLevel.Error or LogLevel.Exception => (ErrorType, true),
            LogLevel.Warning => (WarningType, true),
            LogLevel.Info => (InfoType, true),
            _ => ("", false),
        };
        var entry = new LogData(WallClock.Now.ToString("HH:mm:ss"), type, message ?? "", stackTrace ?? "");
        lock (_gate)
        {
            if (counted) Count(type);
            if (_logInformations.Count >= MaxLogCount)
            {
                _logInformations.RemoveAt(0);
                if (CurrentLogIndex >= 0) CurrentLogIndex--;
            }
            _logInformations.Add(entry);
            if (WarningLogCount > 0) FpsColor = Color.Yellow;
            if (ErrorLogCount > 0) FpsColor = Color.Red;
        }
        Interlocked.Increment(ref _logVersion);
    }

    void Count(string type)
    {
        switch (type)
        {
            case ErrorType: ErrorLogCount++; break;
            case WarningType: WarningLogCount++; break;
            case InfoType: InfoLogCount++; break;
            case FatalType: FatalLogCount++; break;
        }
    }

    /// <summary>Empties the list and the counts and turns the frame-rate button white again.</summary>
    public void Clear()
    {
        lock (_gate)
        {
            _logInformations.Clear();
            InfoLogCount = WarningLogCount = ErrorLogCount = FatalLogCount = 0;
            CurrentLogIndex = -1;
            FpsColor = Color.White;
        }
        Interlocked.Increment(ref _logVersion);
    }

    /// <summary>Opens the window at its full size, or closes it back to the frame-rate button.</summary>
    public void SetExpansion(bool open)
    {
        bool changed = open != Expansion;
        Expansion = open;
        WindowRect = open ? new Rect(WindowRect.X, WindowRect.Y, OpenSize.X, OpenSize.Y) : new Rect(WindowRect.X, WindowRect.Y, ClosedRect.Width, ClosedRect.Height);
        if (!changed) return;
        var receivers = new List<ReporterMessageReceiver>();
        SceneObject.GetComponents(receivers);
        foreach (var receiver in receivers)
        {
            if (open) receiver.OnShowReporter();
            else receiver.OnHideReporter();
        }
    }

    /// <summary>Moves the window by a distance in console units (y down), keeping its top strip on the canvas.</summary>
    public void MoveWindow(float dx, float dy, Vector2 canvas)
    {
        float x = Math.Clamp(WindowRect.X + dx, 0, Math.Max(0, canvas.X - WindowRect.Width));
        float y = Math.Clamp(WindowRect.Y + dy, 0, Math.Max(0, canvas.Y - DebuggerView.TitleHeight));
        WindowRect = new Rect(x, y, WindowRect.Width, WindowRect.Height);
    }

    public bool IsShown(string type) => type switch
    {
        InfoType => ShowInfoLog,
        WarningType => ShowWarningLog,
        ErrorType => ShowErrorLog,
        FatalType => ShowFatalLog,
        _ => true,
    };

    /// <summary>Switches one kind's rows on or off; its messages are counted either way.</summary>
    public void SetShown(string type, bool shown)
    {
        switch (type)
        {
            case InfoType: ShowInfoLog = shown; break;
            case WarningType: ShowWarningLog = shown; break;
            case ErrorType: ShowErrorLog = shown; break;
            case FatalType: ShowFatalLog = shown; break;
            default: return;
        }
        Interlocked.Increment(ref _logVersion);
    }

    /// <summary>Selects an entry by its index in the list (−1 for none); its text and stack trace show below the list.</summary>
    public void Select(int index)
    {
        lock (_gate) CurrentLogIndex = index >= 0 && index < _logInformations.Count ? index : -1;
        Interlocked.Increment(ref _logVersion);
    }

    public LogData? SelectedLog
    {
        get
        {
            lock (_gate) return CurrentLogIndex >= 0 && CurrentLogIndex < _logInformations.Count ? _logInformations[CurrentLogIndex] : null;
        }
    }

    /// <summary>Fills the list with the indices of the newest rows whose kind is switched on, at most <paramref name="max"/>, oldest first.</summary>
    public void VisibleRows(List<int> indices, int max)
    {
        indices.Clear();
        lock (_gate)
        {
            for (int i = _logInformations.Count - 1; i >= 0 && indices.Count < max; i--)
                if (IsShown(_logInformations[i].type)) indices.Add(i);
            indices.Reverse();
        }
    }

    public LogData LogAt(int index)
    {
        lock (_gate) return _logInformations[index];
    }

    /// <summary>The frame-rate button's caption.</summary>
    public string FpsCaption => "FPS:" + Fps;
}