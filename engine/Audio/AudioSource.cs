namespace SnackShop.Engine;

/// <summary>Plays clips through the host's audio output: one looping or single voice, and overlapping one-shots.</summary>
public sealed class AudioSource : Behaviour
{
    [NotCloned]
    private int _voice;
    private float _volume = 1f;
    private bool _mute;
    private bool _paused;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => _voice != 0 && !_paused && (Runtime.Host?.Audio.IsPlaying(_voice) ?? false);

    private float Effective => _mute || _paused ? 0f : _volume;

    /// <summary>Starts <see cref="Clip"/> from the beginning on this source's voice.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || Runtime.Host is null)
        {
            return;
        }

        _paused = false;
        _voice = Runtime.Host.Audio.Play(Clip.Path, Effective, Pitch, Loop);
    }

    /// <summary>Plays a clip once beside whatever this source plays; one-shots may overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (Runtime.Host is null || _mute)
        {
            return;
        }

        Runtime.Host.Audio.Play(clip.Path, Math.Clamp(_volume * volumeScale, 0f, 1f), Pitch, false);
    }

    public void Stop()
    {
        if (_voice != 0)
        {
            Runtime.Host?.Audio.Stop(_voice);
            _voice = 0;
        }

        _paused = false;
    }

    /// <summary>Silences the voice and keeps its place; <see cref="UnPause"/> brings it back.</summary>
    public void Pause()
    {
        _paused = true;
        ApplyVolume();
    }

    public void UnPause()
    {
        _paused = false;
        ApplyVolume();
    }

    protected override void OnDestroy() => Stop();

    private void ApplyVolume()
    {
        if (_voice != 0)
        {
            Runtime.Host?.Audio.SetVolume(_voice, Effective);
        }
    }
}