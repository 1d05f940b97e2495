/*
 * Owns two audio sources on one object that outlives scene changes, one for looping music and one
 * for effects. The static calls go through Instance, which OnCreate sets and OnDestroy clears. A
 * call by enum value takes the file name from AudioConfig, loads it below the matching folder and
 * plays it, and a missing clip is only logged. Music passes through SwitchMusic, which leaves a
 * track alone when it is already set.
 */
using SnackShop.Engine;

/// <summary>
/// Plays one music track at a time and the short sound effects, by enum value. Its static
/// operations may be called from anywhere and do nothing while no manager exists.
/// </summary>
public sealed partial class AudioManager : GameBehaviour
{
    public static AudioManager? Instance { get; private set; }

    /// <summary>
    /// Both sources are created in OnCreate, so the volume and playback members work only after it
    /// has run.
    /// </summary>
    AudioSource bgm_audio = null!;
    AudioSource clip_audio = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
        bgm_audio = SceneObject.AddComponent<AudioSource>();
        bgm_audio.Loop = true;
        clip_audio = SceneObject.AddComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it still points here, so destroying an older manager
        // doesn't silence a newer one.
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    public float bgmVolume
    {
        get => bgm_audio.Volume;
        set => bgm_audio.Volume = value;
    }

    public float clipVolume
    {
        get => clip_audio.Volume;
        set => clip_audio.Volume = value;
    }

    /// <summary>The music track now set, or null.</summary>
    public AudioClip? CurrentBgm => bgm_audio.Clip;

    public static void PlayClip(Clip clipType)
    {
        if (clipType == Clip.获得物品 || Instance == null)
            return;
        AudioClip? clip = null;
        // An entry missing from the configuration and a file that fails to load both leave clip
        // null and share the log below.
        if (AudioConfig.Instance.clipNames.TryGetValue(clipType, out var file))
            clip = LoadClip(ClipFolder + file);
        if (clip == null)
        {
            Print($"not find clip :{clipType} ");
            return;
        }
        Instance.clip_audio.PlayOneShot(clip, Instance.clipVolume);
    }

    /// <summary>
    /// Takes the volume from the caller in place of clipVolume.
    /// </summary>
    public static void PlayClip(AudioClip? clip, float volume)
    {
        if (Instance == null)
            return;
        if (clip == null)
        {
            Print("not find clip : ");
            return;
        }
        Instance.clip_audio.PlayOneShot(clip, volume);
    }

    public static void PlayClip(string name, float volume)
    {
        if (Instance == null)
            return;
        var clip = LoadClip(ClipFolder + name);
        if (clip == null)
        {
            Print("not find clip :" + name + " ");
            return;
        }
        Instance.clip_audio.PlayOneShot(clip, volume);
        GameLog.Info("Play clip " + name);
    }

    public static void PlayBGM(BGM type)
    {
        if (Instance == null)
            return;
        AudioClip? clip = null;
        if (AudioConfig.Instance.bgmNames.TryGetValue(type, out var file))
            clip = LoadClip(BgmFolder + file);
        if (clip == null)
        {
            Print($"not find clip :{type} ");
            return;
        }
        Instance.SwitchMusic(clip);
    }

    public static void PlayBGM(string name)
    {
        if (Instance == null)
            return;
        var clip = LoadClip(BgmFolder + name);
        if (clip == null)
        {
            Print("not find clip :" + name + " ");
            return;
        }
        Instance.SwitchMusic(clip);
    }

    void SwitchMusic(AudioClip clip)
    {
        // Compares paths because a reload may give a different object for the same track. Asking
        // for the current track again therefore doesn't restart it, even while it is paused.
        if (bgm_audio.Clip?.Path == clip.Path)
            return;
        bgm_audio.Clip = clip;
        bgm_audio.Play();
    }

    public void Pause(bool isPause)
    {
        if (isPause)
            bgm_audio.Pause();
        else
            bgm_audio.UnPause();
    }

    public void Play() => bgm_audio.Play();

    public void Stop() => bgm_audio.Stop();

    /// <summary>
    /// Trim drops white space after the file name, which would otherwise become part of the path.
    /// </summary>
    static AudioClip? LoadClip(string path) => Resources.Load<AudioClip>(path.Trim());

    static void Print(string message) => GameLog.Info(message);
}
