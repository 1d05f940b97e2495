using System.Diagnostics;

using SnackShop.Desktop.Audio;
using SnackShop.Desktop.Platform;
using SnackShop.Desktop.Rendering;
using SnackShop.Desktop.Services;
using SnackShop.Engine;

namespace SnackShop.Desktop;

/// <summary>The engine's view of the desktop: the window's clock, input, drawing, text, sound, files and local phone services.</summary>
public sealed class DesktopHost : IHost, IDrawSink
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly DrawListRenderer _renderer;
    private readonly Func<Letterbox> _box;
    private readonly AudioOutput _audio;

    public DesktopHost(RaylibInput input, DrawListRenderer renderer, Func<Letterbox> box, SkiaTextMetrics metrics, RaylibAudio audio,
        IPreferences preferences, IFileStore files, LocalPhoneServices phone, int seed, IClock? clock = null)
    {
        Input = input;
        _renderer = renderer;
        _box = box;
        TextMetrics = metrics;
        _audio = new AudioOutput(audio);
        Preferences = preferences;
        Files = files;
        Phone = phone;
        Random = new SeededRandom(seed);
        Clock = clock ?? new SystemClock(_clock);
    }

    public IClock Clock { get; }
    public IRandomSource Random { get; }
    public RaylibInput Input { get; }
    IInput IHost.Input => Input;
    public IDrawSink Draw => this;
    public ITextMetrics TextMetrics { get; }
    public IAudioOutput Audio => _audio;
    public IPreferences Preferences { get; }
    public IFileStore Files { get; }
    public IPhoneServices Phone { get; }

    public RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS : RuntimePlatform.Linux;

    /// <summary>Frames the engine handed over so far.</summary>
    public long FramesSubmitted { get; private set; }

    public int Width => Math.Max(1, (int)MathF.Round(_box().Width * _box().DpiScale));
    public int Height => Math.Max(1, (int)MathF.Round(_box().Height * _box().DpiScale));

    /// <summary>The frame last drawn, kept to tell whether the next one differs.</summary>
    private readonly DrawList _shown = new();
    private bool _haveShown;

    /// <summary>The last frame handed over drew exactly what the one before it drew, so it was not drawn again.</summary>
    public bool FrameUnchanged { get; private set; }

    /// <summary>
    /// Whether a frame that draws what the last drawn one drew is left undrawn (the window's loop then presents nothing);
    /// off by default, for loops that draw into a target of their own each frame.
    /// </summary>
    public bool SkipUnchanged { get; set; }

    /// <summary>Set by the loop when the window must be drawn whatever the frame holds (resized, restored, an overlay shown).</summary>
    public bool MustDraw { get; set; }

    /// <summary>Set to step frames and build their draw lists without drawing them (measuring what drawing costs).</summary>
    public bool DrawNothing { get; set; }

    public void Submit(DrawList frame)
    {
        FramesSubmitted++;
        if (DrawNothing)
        {
            FrameUnchanged = true;
            return;
        }
        if (SkipUnchanged && !MustDraw && _haveShown && _shown.SameAs(frame))
        {
            FrameUnchanged = true;
            return;
        }
        FrameUnchanged = false;
        Raylib_cs.Raylib.ClearBackground(BarColor);
        _renderer.Draw(frame, _box());
        if (SkipUnchanged)
        {
            _shown.CopyFrom(frame);
            _haveShown = true;
        }
    }

    /// <summary>The window outside the game's letterboxed area.</summary>
    public static readonly Raylib_cs.Color BarColor = new(43, 29, 22, 255);

    public void Render(DrawList frame, RenderTexture target) => _renderer.RenderTo(frame, target);

    public bool OpenUrl(string url)
    {
        // Only web and mail addresses leave the game; anything else could start a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto")) return false;
        try
        {
            var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private sealed class SystemClock(Stopwatch watch) : IClock
    {
        public double Seconds => watch.Elapsed.TotalSeconds;
        public DateTime UtcNow => DateTime.UtcNow;
        public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
    }

    private sealed class AudioOutput(RaylibAudio audio) : IAudioOutput
    {
        public int Play(string clipPath, float volume, float pitch, bool loop) => audio.Play(clipPath, volume, pitch, loop);
        public void Stop(int voice) => audio.Stop(voice);
        public void SetVolume(int voice, float volume) => audio.SetVolume(voice, volume);
        public bool IsPlaying(int voice) => audio.IsPlaying(voice);
        public float ClipLength(string clipPath) => audio.ClipLength(clipPath);
        public void SetPaused(bool paused) => audio.SetPaused(paused);
        public bool AddClip(string clipPath, byte[] data, AudioType type) => audio.AddClip(clipPath, data, type);
    }
}