using System.Numerics;

namespace SnackShop.Engine;

/// <summary>A clock that moves only when the headless host steps.</summary>
internal sealed class HeadlessClock(DateTime startUtc) : IClock
{
    private readonly DateTime _startUtc = startUtc;

    public double Seconds { get; private set; } = 1000.0;

    public DateTime UtcNow => _startUtc.AddSeconds(Seconds - 1000.0);

    public TimeZoneInfo LocalZone => TimeZoneInfo.Utc;

    public void Advance(double seconds) => Seconds += seconds;
}

/// <summary>Input set by the headless host's pointer and key calls.</summary>
internal sealed class HeadlessInput : IInput
{
    private readonly bool[] _buttons = new bool[3];
    private readonly HashSet<Key> _keys = [];

    public Vector2 Position { get; set; }

    public Vector2 Wheel { get; set; }

    public string Typed { get; set; } = "";

    public Vector2 PointerPosition => Position;

    public Vector2 WheelDelta => Wheel;

    public string TypedText => Typed;

    public bool PointerPresent => true;

    public bool IsButtonDown(int button) => button is >= 0 and < 3 && _buttons[button];

    public bool IsKeyDown(Key key) => _keys.Contains(key);

    public void SetButton(int button, bool down) => _buttons[button] = down;

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            _keys.Add(key);
        }
        else
        {
            _keys.Remove(key);
        }
    }

    /// <summary>Wheel turns and typed text last one frame.</summary>
    public void EndFrame()
    {
        Wheel = Vector2.Zero;
        Typed = "";
    }
}

/// <summary>Counts what would be drawn; renders captures as the clear colour.</summary>
internal sealed class HeadlessDrawSink(int width, int height) : IDrawSink
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public int LastItemCount { get; private set; }

    public void Submit(DrawList frame) => LastItemCount = frame.ItemCount;

    public void Render(DrawList frame, RenderTexture target)
    {
        target.Pixels.Fill(frame.ClearColor);
        target.MarkRendered();
    }
}

/// <summary>No sound, but voices report playing for the clip's length so code that waits on them moves on.</summary>
internal sealed class SilentAudio : IAudioOutput
{
    /// <summary>How many of the latest clip starts are kept.</summary>
    public const int KeptPlays = 256;

    /// <summary>The clips asked for, oldest first, by resource path.</summary>
    public Queue<string> Played { get; } = new();

    public int Play(string clipPath, float volume, float pitch, bool loop)
    {
        if (Played.Count == KeptPlays)
            Played.Dequeue();
        Played.Enqueue(clipPath);
        return 0;
    }

    public void Stop(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public bool IsPlaying(int voice) => false;

    public float ClipLength(string clipPath) => 0f;

    public void SetPaused(bool paused)
    {
    }

    /// <summary>The encodings of the clips added from bytes, by clip path.</summary>
    public Dictionary<string, AudioType> Added { get; } = new(StringComparer.Ordinal);

    public bool AddClip(string clipPath, byte[] data, AudioType type)
    {
        Added[clipPath] = type;
        return data.Length > 0;
    }
}

/// <summary>Phone services for tests: videos end by themselves on the next frame; events are recorded.</summary>
internal sealed class HeadlessPhoneServices(VideoResult outcome) : IPhoneServices
{
    /// <summary>How many of the latest events are kept: a run of hours must not hold every event it ever sent.</summary>
    public const int KeptEvents = 256;

    /// <summary>The latest events tracked, oldest first.</summary>
    public Queue<(string Name, IReadOnlyDictionary<string, string> Parameters)> Events { get; } = new();

    /// <summary>Every event tracked since the start, kept or not.</summary>
    public int EventCount { get; private set; }

    public bool IsVideoReady(string placement) => true;

    public void ShowVideo(string placement, Action<VideoResult> done)
    {
        VideoResult result = outcome;
        if (Runtime.MainThread is { } main)
        {
            main.Post(_ => done(result), null);
        }
        else
        {
            done(result);
        }
    }

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> parameters)
    {
        if (Events.Count == KeptEvents)
            Events.Dequeue();
        Events.Enqueue((name, parameters));
        EventCount++;
    }

    /// <summary>The crash reports sent, their messages in order.</summary>
    public List<string> Crashes { get; } = [];

    public void ReportCrash(string message, string stackTrace) => Crashes.Add(message);

    /// <summary>The notifications scheduled and not cancelled, in order.</summary>
    public List<(string Title, string Text, TimeSpan Delay)> Notifications { get; } = [];

    public void ScheduleNotification(string title, string text, string ticker, TimeSpan delay) => Notifications.Add((title, text, delay));

    public void CancelAllNotifications() => Notifications.Clear();
}