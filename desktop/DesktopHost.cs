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

    public void Submit(DrawList frame)
    {
        _renderer.Draw(frame, _box());
        FramesSubmitted++;
    }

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