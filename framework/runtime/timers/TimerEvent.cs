/*
 * Accumulates frame time and runs its action when the delay or interval is reached. Update does
 * the counting and clears Enable once Count actions have run; the owner of the event must call it
 * every frame and drop the event when Enable is false.
 */
using SnackShop.Engine;

namespace Orvo.Timers;

/// <summary>One polled timer: an optional start delay, a repeat interval and count, on scaled or real time.</summary>
public sealed class TimerEvent
{
    /// <summary>
    /// Class-wide and raised before use, so keys start at 1 and continue across events.
    /// </summary>
    private static int _timerKey;
    private float _time;
    private int _count;

    public TimerEvent(Action? action, float delay, float interval, int count, bool timeScale)
    {
        Key = ++_timerKey;
        Action = action;
        Enable = true;
        Delay = delay < 0 ? 0 : delay;
        Interval = interval;
        Count = count;
        TimeScale = timeScale;
    }

    public int Key { get; set; }

    public Action? Action { get; set; }

    public bool Enable { get; set; }

    public float Delay { get; set; }

    public float Interval { get; set; }

    public int Count { get; set; }

    public bool TimeScale { get; set; }

    public void Start()
    {
        _time = 0;
        _count = 0;
        Enable = true;
    }

    public void Stop() => Enable = false;

    public void DoAction()
    {
        _count++;
        Action?.Invoke();
    }

    public void Update()
    {
        _time += TimeScale ? GameTime.DeltaTime : GameTime.UnscaledDeltaTime;
        var t = _time;
        if (Delay > 0)
        {
            if (t >= Delay)
            {
                // Marks the delay as spent, so later updates take the interval branch.
                Delay = -1;
                if (Count == 1)
                {
                    DoAction();
                    Enable = false;
                    return;
                }

                // Primes the clock so that the first repeat fires on the next update: delay 2 and
                // interval 0.5 act one frame after 2 seconds, then about every 0.5.
                _time = Interval;
            }
        }
        else if (t >= Interval)
        {
            // The overshoot is dropped and one update acts at most once: with interval 1 and
            // frames of 0.3, the action runs at 1.2.
            _time = 0;
            DoAction();
        }

        if (Count > 0 && _count == Count)
        {
            Enable = false;
        }
    }
}
