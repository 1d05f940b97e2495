using SnackShop.Engine;
using SnackShop.Engine.Animation;

namespace Orvo.Util;

/// <summary>Plays the default clip of its object's clip player once on real time, so it runs while the game is paused.</summary>
public sealed class RealTimeAnimation : Behaviour
{
    private float _lastFrameTime;
    private float _currentTime;
    private float _progressTime;

    public ClipPlayer? Animation { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays the default clip from its start.</summary>
    public void Play()
    {
        _progressTime = 0f;
        _lastFrameTime = GameTime.RealtimeSinceStartup;
        IsPlaying = true;
    }

    protected override void OnCreate()
    {
        Animation = GetComponent<ClipPlayer>();
        IsPlaying = false;
    }

    protected override void OnEnable()
    {
        if (Animation is { PlayAutomatically: true })
        {
            Play();
        }
    }

    // Late, so that this pose wins over the player's own game-time step in the same frame.
    protected override void OnLateUpdate()
    {
        if (!IsPlaying || Animation is not { Clip: { } clip } player)
        {
            return;
        }

        var state = player[clip.Name];
        if (state is null)
        {
            player.AddClip(clip);
            state = player[clip.Name]!;
        }

        _currentTime = GameTime.RealtimeSinceStartup;
        _progressTime += (_currentTime - _lastFrameTime) * state.Speed;
        _lastFrameTime = _currentTime;
        var length = clip.Length;
        state.NormalizedTime = length > 0f ? _progressTime / length : 1f;
        clip.Sample(SceneObject, clip.WrapTime(state.Time));
        if (_progressTime >= length)
        {
            IsPlaying = false;
        }
    }
}