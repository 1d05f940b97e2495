using System.Collections;

using SnackShop.Engine;
using SnackShop.Engine.Animation;

/// <summary>Opens the shop door when a customer arrives and closes it a fixed time after the last arrival.</summary>
public class DoorAnimator : GameBehaviour
{
    public float closeTime = 1f;

    /// <summary>The door's tween: played forward it opens, backward it closes.</summary>
    public TweenPlayer? tween;
    private Routine? coroutine;

    [ListenEventType(GameEvent.OnAddCustomer)]
    public void AddActor(object? customer)
    {
        tween?.Play();
        if (coroutine is not null)
        {
            StopRoutine(coroutine);
        }
        else
        {
            AudioManager.PlayClip(AudioManager.Clip.开门);
        }
        coroutine = StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitSeconds(closeTime);
        tween?.PlayBackwards();
        coroutine = null;
    }
}