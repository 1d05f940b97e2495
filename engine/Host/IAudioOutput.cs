namespace SnackShop.Engine;

/// <summary>Plays sound. Voices are numbered by the host; 0 means "none". Without a device, every call is a quiet no-op.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip (by resource path) and returns its voice.</summary>
    int Play(string clipPath, float volume, float pitch, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Seconds of a clip, or 0 when unknown.</summary>
    float ClipLength(string clipPath);

    /// <summary>Pauses or resumes all sound (the game is minimised or restored).</summary>
    void SetPaused(bool paused);

    /// <summary>Makes encoded sound bytes playable under a clip path; false when they can't be decoded.</summary>
    bool AddClip(string clipPath, byte[] data, AudioType type);
}