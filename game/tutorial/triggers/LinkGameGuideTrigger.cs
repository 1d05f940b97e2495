using Orvo.Util;

/// <summary>
/// The link-game sequence: plays on the first link game that a player opens, once its board is dealt. A game opened
/// while another step shows is let go, and the sequence waits for the next one.
/// </summary>
public class LinkGameGuideTrigger : GuideTrigger
{
    bool waiting;

    [ListenEventType(GameEvent.OnLinkGameStart)]
    public void OnLinkGameStart()
    {
        if (waiting)
            return;
        waiting = true;
        // The same start deals the board, and the event may reach this trigger first.
        this.ExecuteNextFrame(PlayWhenDealt);
    }

    void PlayWhenDealt()
    {
        waiting = false;
        if (LinkGameController.Instance is { isPlaying: true } && Play())
            DeRegisterEvent();
    }
}