/*
 * Keeps polled timers and runs their actions from OnUpdate. The creating methods end in
 * CreateTimerEvent, which files the event in TimerEventDic for lookup by key and in TimerEventList
 * for the pass; Stop takes it out of both, and the two must change together. A pass updates
 * enabled events and collects the keys of disabled ones in RemoveKeys, so an event that finishes
 * in one pass is dropped in the next.
 */
using SnackShop.Engine;

namespace Orvo.Timers;

/// <summary>
/// A polled timer service, used through its instance so that the hidden object whose pass advances every registered
/// <see cref="TimerEvent"/> each frame exists; the tables are class-wide.
/// </summary>
public sealed class Timer : MonoSingleton<Timer>
{
    public static readonly Dictionary<int, TimerEvent> TimerEventDic = [];
    public static readonly List<TimerEvent> TimerEventList = [];
    public static readonly List<int> RemoveKeys = [];

    static Timer() => Runtime.OnReset(static () =>
    {
        TimerEventDic.Clear();
        TimerEventList.Clear();
        RemoveKeys.Clear();
    });

    /// <summary>
    /// The returned key is the caller's handle for Stop and GetTimerEvent. A count of 0 or less
    /// repeats until the timer is stopped.
    /// </summary>
    public int CreateTimerEvent(Action? action, float delay, float interval, int count, bool timeScale)
    {
        var timerEvent = new TimerEvent(action, delay, interval, count, timeScale);
        TimerEventDic[timerEvent.Key] = timerEvent;
        TimerEventList.Add(timerEvent);
        return timerEvent.Key;
    }

    public int Delay(Action? action, float delay, bool timeScale) => CreateTimerEvent(action, delay, 0, 1, timeScale);

    public int Delay(Action? action, float delay, float interval, int count, bool timeScale) =>
        CreateTimerEvent(action, delay, interval, count, timeScale);

    public int Delay(Action? action, float delay, float interval, bool timeScale) => CreateTimerEvent(action, delay, interval, 0, timeScale);

    /// <summary>
    /// With no start delay, the first action comes after one full interval, not at once.
    /// </summary>
    public int Interval(Action? action, float interval, int count, bool timeScale) => CreateTimerEvent(action, 0, interval, count, timeScale);

    public int Interval(Action? action, float interval, bool timeScale) => CreateTimerEvent(action, 0, interval, 0, timeScale);

    /// <summary>
    /// Waits until the hour is next reached, then repeats every 86400 seconds (one day) on unscaled
    /// time, so time scaling doesn't shift it.
    /// </summary>
    public int UpdateTimer(Action? action, int hour, int count) =>
        CreateTimerEvent(action, GetSecondsToNextHour(hour), 86400, count, false);

    public static long GetSecondsToNextHour(int hour)
    {
        hour = Math.Clamp(hour, 0, 23);
        var now = WallClock.Now;
        // An hour already begun counts as passed: at 14:30, hour 15 gives 1800 seconds, while hour
        // 14 means tomorrow and gives 84600. The cast drops any fraction of a second.
        var day = now.Hour >= hour ? now.Date.AddDays(1) : now.Date;
        return (long)(day.AddHours(hour) - WallClock.Now).TotalSeconds;
    }

    /// <summary>The registered event of that key, or none for a key that was never issued or has been removed.</summary>
    public TimerEvent? GetTimerEvent(int key) => TimerEventDic.GetValueOrDefault(key);

    public int Count() => TimerEventDic.Count;

    public void Stop(int key)
    {
        if (TimerEventDic.Remove(key, out var timerEvent))
        {
            TimerEventList.Remove(timerEvent);
        }
    }

    public void Stop(List<int>? keys)
    {
        if (keys is null)
        {
            return;
        }

        foreach (var key in keys)
        {
            Stop(key);
        }
    }

    public void StopAll()
    {
        RemoveKeys.Clear();
        // The keys are copied first so that Stop doesn't remove entries from the dictionary being
        // enumerated.
        RemoveKeys.AddRange(TimerEventDic.Keys);
        Stop(RemoveKeys);
        RemoveKeys.Clear();
    }

    protected override void OnUpdate()
    {
        RemoveKeys.Clear();
        // Walked by index because an action may create a timer, and adding to the list would make
        // a foreach throw. The length is read afresh each turn, so such a timer is already updated
        // in this pass.
        for (var i = 0; i < TimerEventList.Count; i++)
        {
            var timerEvent = TimerEventList[i];
            if (timerEvent.Enable)
            {
                timerEvent.Update();
            }
            else
            {
                RemoveKeys.Add(timerEvent.Key);
            }
        }

        for (var i = 0; i < RemoveKeys.Count; i++)
        {
            Stop(RemoveKeys[i]);
        }
    }
}
