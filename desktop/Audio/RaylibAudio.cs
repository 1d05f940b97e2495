/*
 * Every started sound or stream becomes a Voice under a numeric handle, through which the caller
 * later queries, adjusts or stops it. Short clips come from a cache of ClipVoices, which owns the
 * loaded sounds and lends out a copy for each play, while each music voice owns its stream. Update
 * must run every frame: it feeds the streams, restarts looping clips and drops voices that have
 * ended. Without an audio device no voice is ever created, so calls with a handle find nothing to
 * do.
 */
using Raylib_cs;

using SnackShop.Engine;

namespace SnackShop.Desktop.Audio;

/// <summary>
/// Plays the game's clips and music through the sound card. Short clips are loaded whole and may overlap
/// (a few copies of each are kept); music under "AudioClips/bgms/" streams from disk. With no audio device,
/// or a clip that can't be read, every call still succeeds and nothing is heard.
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    private const int CopiesPerClip = 4;

    private readonly string _contentRoot;
    /// <summary>
    /// A null value records a clip that could not be loaded, so later plays do not search the disk
    /// again.
    /// </summary>
    private readonly Dictionary<string, ClipVoices?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = [];
    /// <summary>
    /// Scratch list, empty between calls. Handles are gathered here first so that _voices is not
    /// changed while it is being enumerated.
    /// </summary>
    private readonly List<int> _finished = [];
    /// <summary>
    /// Starts at 1 because 0 is the answer for "nothing plays".
    /// </summary>
    private int _nextHandle = 1;

    /// <summary>
    /// With open false the native library is not touched. A missing library or entry point is
    /// treated like a missing sound card.
    /// </summary>
    public RaylibAudio(string contentRoot, bool open = true)
    {
        _contentRoot = contentRoot;
        if (!open) return;
        try
        {
            Raylib.InitAudioDevice();
            IsAvailable = Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            IsAvailable = false;
        }
    }

    /// <summary>False when there is no sound card: the game plays on, silent.</summary>
    public bool IsAvailable { get; }

    public float MasterVolume
    {
        get => IsAvailable ? Raylib.GetMasterVolume() : 0;
        set { if (IsAvailable) Raylib.SetMasterVolume(Math.Clamp(value, 0, 1)); }
    }

    /// <summary>
    /// Starts <paramref name="clipPath"/> (a resource path such as "AudioClips/clips/coin") and returns a handle for it,
    /// or 0 when nothing plays. Looping voices keep going until stopped.
    /// </summary>
    public int Play(string clipPath, float volume = 1, float pitch = 1, bool loop = false)
    {
        if (!IsAvailable) return 0;
        if (clipPath.StartsWith("AudioClips/bgms/", StringComparison.Ordinal)) return PlayStream(clipPath, volume, pitch, loop);
        var clip = Clip(clipPath);
        if (clip is null) return 0;
        // Volume and pitch belong to the copy, so setting them leaves other overlapping plays of
        // this clip alone.
        var sound = clip.Next();
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0, 1));
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.PlaySound(sound);
        // A copy reused for a new play takes the older voice with it.
        foreach (var (handle, voice) in _voices)
            if (voice.Sound is { } s && SameSound(s, sound)) _finished.Add(handle);
        foreach (var h in _finished) _voices.Remove(h);
        _finished.Clear();
        int id = _nextHandle++;
        _voices[id] = new Voice(sound, null, loop);
        return id;
    }

    /// <summary>
    /// Loads a stream of its own for every call, so two plays of the same music are independent.
    /// Whoever removes the voice, Stop or Update, must also unload the stream.
    /// </summary>
    private int PlayStream(string clipPath, float volume, float pitch, bool loop)
    {
        var file = Resolve(clipPath);
        if (file is null) return 0;
        var music = Raylib.LoadMusicStream(file);
        if (!Raylib.IsMusicValid(music)) return 0;
        music.Looping = loop;
        Raylib.SetMusicVolume(music, Math.Clamp(volume, 0, 1));
        Raylib.SetMusicPitch(music, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.PlayMusicStream(music);
        int id = _nextHandle++;
        _voices[id] = new Voice(null, music, loop);
        return id;
    }

    /// <summary>Seconds of a clip, read from the file's header; 0 when unknown.</summary>
    public float ClipLength(string clipPath)
    {
        var file = Resolve(clipPath);
        return file is null ? 0 : WavLength.Seconds(file);
    }

    public bool IsPlaying(int handle)
    {
        if (!_voices.TryGetValue(handle, out var voice)) return false;
        // A looping clip counts as playing even in the gap between its end and the restart by the
        // next Update.
        return voice.Music is { } m ? Raylib.IsMusicStreamPlaying(m) : voice.Sound is { } s && (voice.Loop || Raylib.IsSoundPlaying(s));
    }

    public void SetVolume(int handle, float volume)
    {
        if (!_voices.TryGetValue(handle, out var voice)) return;
        volume = Math.Clamp(volume, 0, 1);
        if (voice.Music is { } m) Raylib.SetMusicVolume(m, volume);
        else if (voice.Sound is { } s) Raylib.SetSoundVolume(s, volume);
    }

    /// <summary>
    /// Streams are unloaded here because the voice owns them; a sound is only stopped, as its copy
    /// stays in ClipVoices for the next play. Unknown handles, 0 included, are ignored.
    /// </summary>
    public void Stop(int handle)
    {
        if (!_voices.Remove(handle, out var voice)) return;
        if (voice.Music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }
        else if (voice.Sound is { } s)
        {
            Raylib.StopSound(s);
        }
    }

    public void StopAll()
    {
        // Works on a copied list of keys, since Stop removes entries from _voices.
        foreach (var handle in _voices.Keys.ToList()) Stop(handle);
    }

    /// <summary>Feeds streams and restarts looping clips; once a frame.</summary>
    public void Update()
    {
        if (!IsAvailable) return;
        foreach (var (handle, voice) in _voices)
        {
            if (voice.Music is { } m)
            {
                Raylib.UpdateMusicStream(m);
                if (!Raylib.IsMusicStreamPlaying(m)) _finished.Add(handle);
            }
            else if (voice.Sound is { } s && !Raylib.IsSoundPlaying(s))
            {
                // Sounds are not given a loop setting in Play, so repeating them depends on this
                // call; streams carry theirs in music.Looping.
                if (voice.Loop) Raylib.PlaySound(s);
                else _finished.Add(handle);
            }
        }
        foreach (var handle in _finished)
        {
            if (_voices.Remove(handle, out var done) && done.Music is { } music) Raylib.UnloadMusicStream(music);
        }
        _finished.Clear();
    }

    /// <summary>Pauses every voice while the window is minimised, and resumes them after.</summary>
    public void SetPaused(bool paused)
    {
        if (!IsAvailable) return;
        foreach (var voice in _voices.Values)
        {
            if (voice.Music is { } m)
            {
                if (paused) Raylib.PauseMusicStream(m);
                else Raylib.ResumeMusicStream(m);
            }
            else if (voice.Sound is { } s)
            {
                if (paused) Raylib.PauseSound(s);
                else Raylib.ResumeSound(s);
            }
        }
    }

    /// <summary>Decodes sound bytes into a clip played under <paramref name="clipPath"/>.</summary>
    public bool AddClip(string clipPath, byte[] data, AudioType type)
    {
        // Returns false for empty data, no device or bytes that do not decode, and in those cases
        // an existing clip under that path stays in place.
        if (!IsAvailable || data.Length == 0) return false;
        string fileType = type switch { AudioType.OGGVORBIS => ".ogg", AudioType.MPEG => ".mp3", _ => ".wav" };
        var wave = Raylib.LoadWaveFromMemory(fileType, data);
        if (!Raylib.IsWaveValid(wave)) return false;
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound has its own copy of the samples by now, so the wave can go whether or not the
        // sound is valid.
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound)) return false;
        if (_clips.TryGetValue(clipPath, out var old)) old?.Dispose();
        // Also replaces a remembered failure, after which Play finds the clip without looking on
        // disk.
        _clips[clipPath] = new ClipVoices(sound);
        return true;
    }

    private ClipVoices? Clip(string clipPath)
    {
        if (_clips.TryGetValue(clipPath, out var clip)) return clip;
        clip = null;
        var file = Resolve(clipPath);
        if (file is not null)
        {
            var sound = Raylib.LoadSound(file);
            if (Raylib.IsSoundValid(sound)) clip = new ClipVoices(sound);
        }
        _clips[clipPath] = clip;
        return clip;
    }

    private string? Resolve(string clipPath)
    {
        // The empty extension comes last, for paths that already include one: "coin.mp3" is tried
        // as "coin.mp3.wav", "coin.mp3.ogg" and then as it stands.
        foreach (var ext in (ReadOnlySpan<string>)[".wav", ".ogg", ""])
        {
            var file = Path.Combine(_contentRoot, clipPath + ext);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>
    /// Sound is a struct and gets copied about, but each loaded sound or alias has its own buffer,
    /// so the buffer's address identifies it.
    /// </summary>
    private static unsafe bool SameSound(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    public void Dispose()
    {
        if (!IsAvailable) return;
        // Voices go first, then the clips they play from, and the device last, since unloading
        // needs it open.
        StopAll();
        foreach (var clip in _clips.Values) clip?.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Exactly one of Sound and Music is set, depending on whether Play or PlayStream made the
    /// voice.
    /// </summary>
    private readonly record struct Voice(Sound? Sound, Music? Music, bool Loop);

    private sealed class ClipVoices(Sound main) : IDisposable
    {
        private readonly List<Sound> _copies = [main];
        private int _next;

        /// <summary>
        /// Prefers an idle copy, then adds an alias until there are four, and after that takes over
        /// a busy one in turn. With four playing, the first such calls return copies 1, 2, 3 and
        /// then 0, so no single copy is cut off every time.
        /// </summary>
        public Sound Next()
        {
            foreach (var copy in _copies)
                if (!Raylib.IsSoundPlaying(copy)) return copy;
            if (_copies.Count < CopiesPerClip)
            {
                var alias = Raylib.LoadSoundAlias(main);
                _copies.Add(alias);
                return alias;
            }
            _next = (_next + 1) % _copies.Count;
            return _copies[_next];
        }

        public void Dispose()
        {
            // Starts at 1 because entry 0 is main itself. Aliases share main's samples, so they
            // are released before it.
            for (int i = 1; i < _copies.Count; i++) Raylib.UnloadSoundAlias(_copies[i]);
            Raylib.UnloadSound(main);
        }
    }
}
