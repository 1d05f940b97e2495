using System.Numerics;

namespace SnackShop.Engine;

/// <summary>
/// Runs the game without a window, frame by frame with a fixed time step and a set seed, far faster than real time.
/// Taps and drags go through the real input path. Only one headless host runs at a time in a process (others wait).
/// Disposing it ends the run, resets the engine, and fails if an error was logged that the test did not expect.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private static readonly SemaphoreSlim OneAtATime = new(1, 1);
    private static readonly TimeSpan WaitForOther = TimeSpan.FromSeconds(120);

    private static ManifestArtProvider? s_art;

    private readonly HeadlessClock _clock;
    private readonly HeadlessInput _input = new();
    private readonly HeadlessDrawSink _draw;
    private readonly HeadlessPhoneServices _phone;
    private readonly List<string> _expected = [];
    private readonly List<string> _errors = [];
    private readonly Action<LogLevel, string, string> _observer;
    private readonly string? _tempFolder;
    private bool _disposed;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        if (!OneAtATime.Wait(WaitForOther))
        {
            throw new TimeoutException("another headless host is still running; dispose it first");
        }

        try
        {
            if (Runtime.IsPlaying || Runtime.Host is not null)
            {
                Runtime.Reset();
            }

            _clock = new HeadlessClock(Options.StartUtc);
            _draw = new HeadlessDrawSink(Options.ScreenWidth, Options.ScreenHeight);
            _phone = new HeadlessPhoneServices(Options.VideoOutcome);
            Random = new SeededRandom(Options.Seed);
            Preferences = Options.Preferences ?? new MemoryPreferences();
            if (Options.Files is { } files)
            {
                Files = files;
            }
            else
            {
                // A real folder, so that code writing under the persistent data path never touches the machine's own folders.
                _tempFolder = Directory.CreateTempSubdirectory("snackshop-headless-").FullName;
                Files = new DirectoryFileStore(_tempFolder);
            }

            _expected.AddRange(Options.ExpectedErrors);
            _observer = Observe;
            Log.Observed += _observer;
            if (Options.LoadArt)
            {
                s_art ??= ManifestArtProvider.FromContent();
                Resources.AddProvider(s_art);
            }

            Runtime.Start(this, Options.FirstScene);
        }
        catch
        {
            Log.Observed -= _observer;
            OneAtATime.Release();
            throw;
        }
    }

    public HeadlessOptions Options { get; }

    /// <summary>Seconds each frame advances.</summary>
    public double FrameSeconds => 1.0 / Options.FrameRate;

    public IClock Clock => _clock;

    public IRandomSource Random { get; }

    public IInput Input => _input;

    public IDrawSink Draw => _draw;

    public ITextMetrics TextMetrics { get; } = new ApproximateTextMetrics();

    public IAudioOutput Audio => _audio;

    private readonly SilentAudio _audio = new();

    /// <summary>The latest clips asked for (at most 256), oldest first, by resource path.</summary>
    public IReadOnlyCollection<string> PlayedClips => _audio.Played;

    /// <summary>The encodings of the clips made from sound bytes, by clip path.</summary>
    public IReadOnlyDictionary<string, AudioType> AddedClips => _audio.Added;

    public IPreferences Preferences { get; }

    public IFileStore Files { get; }

    public IPhoneServices Phone => _phone;

    /// <summary>The messages of the crash reports sent so far.</summary>
    public IReadOnlyList<string> CrashReports => _phone.Crashes;

    /// <summary>The local notifications the game has scheduled and not cancelled.</summary>
    public IReadOnlyList<(string Title, string Text, TimeSpan Delay)> Notifications => _phone.Notifications;

    public RuntimePlatform Platform => RuntimePlatform.Headless;

    /// <summary>The addresses the game asked to open.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Errors logged so far that no <see cref="ExpectError"/> covers.</summary>
    public IReadOnlyList<string> UnexpectedErrors => _errors;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    /// <summary>Logged errors containing this text do not fail the run.</summary>
    public void ExpectError(string fragment) => _expected.Add(fragment);

    public void StepFrame()
    {
        _clock.Advance(FrameSeconds);
        Runtime.Step();
        _input.EndFrame();
        if (Runtime.QuitRequested)
        {
            Runtime.Quit();
        }
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames && Runtime.IsPlaying; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Steps as many frames as make up <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling((seconds / FrameSeconds) - 1e-9));

    /// <summary>Steps frames until the condition holds; throws <see cref="TimeoutException"/> after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void WaitUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        int frames = (int)Math.Ceiling(timeoutSeconds / FrameSeconds);
        for (int i = 0; i <= frames; i++)
        {
            if (condition())
            {
                return;
            }

            StepFrame();
        }

        throw new TimeoutException($"condition not met within {timeoutSeconds} s of game time");
    }

    /// <summary>Presses and releases the pointer at a screen point (pixels, bottom-left origin) over two frames.</summary>
    public void Tap(Vector2 screenPosition)
    {
        _input.Position = screenPosition;
        _input.SetButton(0, true);
        StepFrame();
        _input.SetButton(0, false);
        StepFrame();
    }

    /// <summary>Taps the middle of an object as it appears on screen (a UI element's rectangle, or a world object's position).</summary>
    public void Tap(Transform target) => Tap(ScreenPointOf(target));

    /// <summary>Drags from the middle of one object to the middle of another.</summary>
    public void Drag(Transform from, Transform to, int steps = 10) => Drag(ScreenPointOf(from), ScreenPointOf(to), steps);

    /// <summary>Where an object appears on screen: the centre of a UI element's rectangle, or a world position seen by the main camera.</summary>
    public static Vector2 ScreenPointOf(Transform target)
    {
        Vector3 world = target is RectTransform rt ? rt.TransformPoint(new Vector3(rt.Rect.Center, 0f)) : target.Position;
        if (InScreenCanvas(target) || Camera.Main is not { } camera)
        {
            return new Vector2(world.X, world.Y);
        }

        Vector3 screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    private static bool InScreenCanvas(Transform target)
    {
        for (Transform? t = target; t is not null; t = t.Parent)
        {
            if (t.SceneObject.TryGetComponent(out UI.Canvas canvas) && canvas.IsActiveAndEnabled)
            {
                return canvas.RootCanvas.RenderMode == UI.CanvasRenderMode.ScreenSpaceOverlay;
            }
        }

        return false;
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        steps = Math.Max(1, steps);
        _input.Position = from;
        _input.SetButton(0, true);
        StepFrame();
        for (int i = 1; i <= steps; i++)
        {
            _input.Position = Vector2.Lerp(from, to, i / (float)steps);
            StepFrame();
        }

        _input.SetButton(0, false);
        StepFrame();
    }

    /// <summary>Turns the wheel over a point for one frame (positive y scrolls up).</summary>
    public void Wheel(Vector2 screenPosition, Vector2 delta)
    {
        _input.Position = screenPosition;
        _input.Wheel = delta;
        StepFrame();
    }

    public void MovePointer(Vector2 screenPosition) => _input.Position = screenPosition;

    public void SetButton(int button, bool down) => _input.SetButton(button, down);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        _input.SetKey(key, true);
        StepFrame();
        _input.SetKey(key, false);
        StepFrame();
    }

    /// <summary>Types text in one frame.</summary>
    public void Type(string text)
    {
        _input.Typed = text;
        StepFrame();
    }

    /// <summary>Simulates the window being minimised (true) or restored (false).</summary>
    public void SetPaused(bool paused) => Runtime.SetPaused(paused);

    /// <summary>Throws if an unexpected error has been logged so far.</summary>
    public void AssertNoErrors()
    {
        if (_errors.Count > 0)
        {
            throw new InvalidOperationException("unexpected errors were logged:\n" + string.Join("\n", _errors));
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        try
        {
            Runtime.Quit();
            Runtime.Reset();
            if (s_art is not null)
            {
                Resources.RemoveProvider(s_art);
            }
        }
        finally
        {
            Log.Observed -= _observer;
            OneAtATime.Release();
            DeleteTempFolder();
        }

        AssertNoErrors();
    }

    private void DeleteTempFolder()
    {
        if (_tempFolder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(_tempFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still open somewhere keeps the folder; it lives in the temporary area and does no harm.
        }
    }

    private void Observe(LogLevel level, string message, string stackTrace)
    {
        if (level is not (LogLevel.Error or LogLevel.Exception))
        {
            return;
        }

        foreach (string fragment in _expected)
        {
            if (message.Contains(fragment, StringComparison.Ordinal))
            {
                return;
            }
        }

        lock (_errors)
        {
            _errors.Add($"[{level}] {message}\n{stackTrace}");
        }
    }
}