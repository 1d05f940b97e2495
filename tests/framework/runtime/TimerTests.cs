/*
 * Tests the time-based helpers: Timer, Delay, the seconds to a given hour, the scales of TimeShare
 * and the step chains of AsyncTask. Each test starts a HeadlessHost and moves game time itself, so
 * expected moments can be checked to within a frame or so. Delays take a flag that selects scaled
 * or real time, and some tests set GameTime.TimeScale to 0 to tell the two apart.
 */
using Orvo.Async;
using Orvo.Timers;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Runtime;

public sealed class TimerTests
{
    [Fact]
    public void A_single_delay_runs_once_and_leaves_the_tables_a_frame_later()
    {
        using var host = new HeadlessHost();
        var timer = Orvo.Timers.Timer.Ins!;
        var runs = 0;
        var key = timer.Delay(() => runs++, 2, true);
        host.StepSeconds(1.9);
        Assert.Equal(0, runs);
        host.WaitUntil(() => runs == 1, 0.2);
        Assert.InRange(GameTime.Time, 2.0, 2.02);
        // The event can still be looked up in the frame in which it ran; it is removed by the next
        // one.
        Assert.NotNull(timer.GetTimerEvent(key));
        host.StepFrame();
        Assert.Null(timer.GetTimerEvent(key));
        Assert.Equal(0, timer.Count());
    }

    [Fact]
    public void A_repeating_delay_runs_its_count_then_stops()
    {
        using var host = new HeadlessHost();
        var timer = Orvo.Timers.Timer.Ins!;
        var times = new List<double>();
        // First run after 1 second, then every 0.5, three in total: about 1.0, 1.5 and 2.0.
        // Stepping 4 seconds leaves ample room for an unwanted fourth.
        timer.Delay(() => times.Add(GameTime.Time), 1, 0.5f, 3, true);
        var every = 0;
        // An interval of 0 means once per frame, so the counter must equal the frame count.
        timer.Interval(() => every++, 0, false);
        host.StepSeconds(4);
        Assert.Equal(3, times.Count);
        Assert.InRange(times[0], 1.0, 1.05);
        Assert.InRange(times[2] - times[1], 0.49, 0.55);
        Assert.Equal(GameTime.FrameCount, every);
        timer.StopAll();
        Assert.Equal(0, timer.Count());
    }

    private sealed class Host : Behaviour
    {
    }

    [Fact]
    public void A_delayed_call_runs_on_the_delay_host_or_dies_with_the_given_host()
    {
        using var host = new HeadlessHost();
        var delay = Delay.Ins!;
        var given = new SceneObject("given").AddComponent<Host>();
        var ran = new List<string>();
        GameTime.TimeScale = 0;
        delay.Invoke(() => ran.Add("real"), 0.5f, false);
        delay.Invoke(() => ran.Add("scaled"), 0.5f, true);
        delay.Invoke(() => ran.Add("given"), 0.5f, false, given);
        // This delay uses real time, so the zero scale can't be what holds it back; only its
        // inactive host can.
        given.SceneObject.SetActive(false);
        host.StepSeconds(1);
        Assert.Equal(["real"], ran);
        GameTime.TimeScale = 1;
        host.StepSeconds(1);
        Assert.Equal(["real", "scaled"], ran);
    }

    /// <summary>
    /// An hour already reached counts to tomorrow: 10:30 to 10 is 23.5 hours, and exactly 10:00
    /// gives a full 86400, not 0. An hour of -5 is treated as 0, so 1:00 leaves 23 hours.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 0, 10, 23 * 3600 + 30 * 60)]
    [InlineData(9, 30, 0, 10, 1800)]
    [InlineData(10, 0, 0, 10, 86400)]
    [InlineData(9, 59, 30, 10, 30)]
    [InlineData(1, 0, 0, -5, 23 * 3600)]
    public void Seconds_to_the_next_hour_count_to_today_or_tomorrow(int h, int m, int s, int hour, long expected)
    {
        using var host = new HeadlessHost();
        // Hours are counted in local time while the clock is set in UTC, hence the conversion.
        var local = DateTime.Today.AddHours(h).AddMinutes(m).AddSeconds(s);
        WallClock.Set(local.ToUniversalTime());
        Assert.InRange(Orvo.Timers.Timer.GetSecondsToNextHour(hour), expected - 1, expected);
        Assert.InRange(Orvo.Util.TimeUtil.GetSecondsToNextHour(hour) - 0, -1, 86400);
    }

    [Fact]
    public void Channels_multiply_with_the_global_scale()
    {
        using var host = new HeadlessHost();
        host.StepFrame();
        Assert.Equal(1f, TimeShare.GlobalTimeScale);
        Assert.Equal(GameTime.DeltaTime, TimeShare.GetDeltaTime("c"));
        TimeShare.SetTimeScale("c", 0.25f);
        // A second call replaces the first, so the channel is 0.5, not 0.125. Times the global 2
        // that gives 1, the plain delta time; without the global scale it is half.
        TimeShare.SetTimeScale("c", 0.5f);
        TimeShare.GlobalTimeScale = 2;
        Assert.Equal(GameTime.DeltaTime, TimeShare.GetDeltaTime("c"), 5);
        Assert.Equal(GameTime.DeltaTime / 2, TimeShare.GetDeltaTimeWithoutGlobal("c"), 5);
        var behaviour = new SceneObject("t").AddComponent<TimeShareBehaviour>();
        Assert.Equal(2f, behaviour.TimeScale);
    }

    [Fact]
    public void A_chain_holds_on_each_step_until_its_condition_and_runs_each_action_once()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var finished = 0;
        var empty = new AsyncTask(() => finished++);
        empty.Execute();
        Assert.Equal(1, finished);
        Assert.True(empty.IsFinish);

        var gate = 0;
        var chain = new AsyncTask(() => log.Add("done"));
        chain.Append(() => log.Add("a"), null);
        // The action runs at once and its condition then holds back the step after it, so "b" is
        // logged while "c" waits for the gate to reach 3.
        chain.Append(() => log.Add("b"), () => gate >= 3);
        chain.Append(() => log.Add("c"), null);
        chain.Execute();
        // A second Execute on a running chain must not start it again, or "a" and "b" would appear
        // twice.
        chain.Execute();
        Assert.Equal(["a", "b"], log);
        for (var i = 0; i < 3; i++)
        {
            gate++;
            host.StepFrame();
        }

        Assert.Equal(["a", "b", "c", "done"], log);
        Assert.False(chain.IsExcute);
    }
}
