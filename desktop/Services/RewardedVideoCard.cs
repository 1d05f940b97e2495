namespace SnackShop.Desktop.Services;

/// <summary>
/// The local stand-in for a rewarded video: a card that counts down, can be skipped while it plays,
/// and once the count-down ends offers "Close", which grants the reward. Time is real time, not game time.
/// </summary>
public sealed class RewardedVideoCard
{
    public const float DefaultSeconds = 5f;

    private Action<bool>? _onDone;

    public RewardedVideoCardState State { get; private set; }

    /// <summary>Seconds of the count-down still to run.</summary>
    public float Remaining { get; private set; }

    public float Length { get; private set; } = DefaultSeconds;

    /// <summary>What the card is for, shown on it (the placement name).</summary>
    public string Placement { get; private set; } = "";

    public bool IsShowing => State != RewardedVideoCardState.Hidden;

    /// <summary>Starts the card. <paramref name="onDone"/> gets true when it was watched to the end and closed, false when skipped. False if a card is already showing.</summary>
    public bool Show(string placement, Action<bool> onDone, float seconds = DefaultSeconds)
    {
        if (IsShowing) return false;
        Placement = placement;
        Length = Math.Max(0.1f, seconds);
        Remaining = Length;
        _onDone = onDone;
        State = RewardedVideoCardState.Playing;
        return true;
    }

    public void Update(float realDeltaSeconds)
    {
        if (State != RewardedVideoCardState.Playing) return;
        Remaining = Math.Max(0, Remaining - Math.Max(0, realDeltaSeconds));
        if (Remaining <= 0) State = RewardedVideoCardState.Ended;
    }

    /// <summary>Leaves the card before the end: no reward. Only while it plays.</summary>
    public bool Skip()
    {
        if (State != RewardedVideoCardState.Playing) return false;
        Finish(false);
        return true;
    }

    /// <summary>Closes the card after the count-down: the reward is granted. Only once it has ended.</summary>
    public bool Close()
    {
        if (State != RewardedVideoCardState.Ended) return false;
        Finish(true);
        return true;
    }

    private void Finish(bool rewarded)
    {
        var done = _onDone;
        _onDone = null;
        State = RewardedVideoCardState.Hidden;
        Remaining = 0;
        done?.Invoke(rewarded);
    }
}

public enum RewardedVideoCardState
{
    Hidden,
    Playing,
    Ended,
}