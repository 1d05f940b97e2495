/// <summary>Called by an authored animation when the opening story ends.</summary>
public sealed class AnimEventHandler : SnackShop.Engine.Behaviour
{
    /// <summary>Told when the opening story has finished.</summary>
    public static Action? StoryFinished;

    public void OnAnimFinished() => StoryFinished?.Invoke();
}

/// <summary>Called by an authored animation to play the battle-start sound.</summary>
public sealed class AnimationEvent : SnackShop.Engine.Behaviour
{
    public void Play() => AudioManager.PlayClip(AudioManager.Clip.战斗开始);
}