/// <summary>Called by the opening story's animation when it ends.</summary>
public sealed class AnimEventHandler : SnackShop.Engine.Behaviour
{
    /// <summary>Tells the loading view, when there is one, that the opening story finished.</summary>
    public void OnAnimFinished() => GameHooks.Loading?.OnStoryFinished();
}

/// <summary>Called by an authored animation to play the battle-start sound.</summary>
public sealed class AnimationEvent : SnackShop.Engine.Behaviour
{
    public void Play() => AudioManager.PlayClip(AudioManager.Clip.战斗开始);
}