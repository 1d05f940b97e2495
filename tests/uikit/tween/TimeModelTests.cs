/*
 * Checks how tweens advance through time: play types, delays, pausing, reversing, time scale,
 * update phases and how the driver handles tweens that start, stop or are destroyed. Tests build a
 * tween with Tweens.Make, start it with one of the play calls and step the host, and the probe
 * records what was written and raised. Tweens.Host runs four frames a second, so one frame moves a
 * one-second tween by 0.25 and the expected values are exact. Tests that change the static
 * GameTime.TimeScale set it back to 1.
 */
using Orvo.UI.Tween;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Tween;

public class TimeModelTests
{
    [Fact]
    public void A_once_tween_reaches_its_end_stops_and_still_writes_the_end_value()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(0f, 10f);
        tween.Play();
        host.StepFrames(3);
        Assert.True(tween.IsPlaying);
        Assert.Equal(7.5f, tween.Last);
        host.StepFrame();
        Assert.False(tween.IsPlaying);
        Assert.False(tween.Enabled);
        // The fourth frame both writes the end value and stops the tween, so the target is not
        // left at 7.5.
        Assert.Equal(10f, tween.Last);
        Assert.Equal(["start", "finish"], tween.Events);
        host.StepFrames(4);
        // Four further frames ran without a write, so the count stays at one per playing frame.
        Assert.Equal(4, tween.Values.Count);
    }

    [Fact]
    public void Played_backward_it_runs_to_the_start_and_raises_no_start_event()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(0f, 10f);
        tween.PlayBackword();
        host.StepFrames(4);
        // Played backward from idle, the run begins at the end, so the first frame already writes
        // 10 - 2.5 = 7.5.
        Assert.Equal([7.5f, 5f, 2.5f, 0f], tween.Values);
        Assert.False(tween.IsPlaying);
        Assert.Equal(["finish"], tween.Events);
    }

    [Fact]
    public void A_loop_serves_its_delay_once_and_counts_cycles()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(play: PlayType.Loop);
        tween.StartDelay = 2f;
        tween.Play();
        host.StepSeconds(2);
        Assert.All(tween.Values, v => Assert.Equal(0f, v));
        host.StepSeconds(1);
        // Two seconds of delay plus one of running complete the first cycle; the next takes one
        // second only, as the delay is not repeated.
        Assert.Equal(1, tween.PlayCount);
        host.StepSeconds(1);
        Assert.Equal(2, tween.PlayCount);
        // Each wrap raises finish and then start again, so two completed cycles leave a trailing
        // start.
        Assert.Equal(["start", "finish", "start", "finish", "start"], tween.Events);
    }

    [Fact]
    public void A_once_tween_serves_its_delay_again_after_each_stop()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(duration: 0.5f);
        tween.StartDelay = 1f;
        tween.Play();
        host.StepSeconds(1.5);
        Assert.False(tween.IsPlaying);
        tween.Values.Clear();
        tween.Play();
        host.StepSeconds(1);
        // Without a second delay the first frame would already write 0.5, since the duration is
        // half a second.
        Assert.All(tween.Values, v => Assert.Equal(0f, v));
    }

    [Fact]
    public void Ping_pong_reverses_at_the_end_and_counts_a_cycle_at_the_start()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(play: PlayType.PingPong);
        tween.Play();
        host.StepSeconds(1);
        // The direction flips in the same frame that reaches the end, while the run time still
        // stands at 1.
        Assert.True(tween.IsPlayBackword);
        Assert.Equal(1f, tween.RunTime);
        host.StepSeconds(1);
        Assert.Equal(1, tween.PlayCount);
        Assert.False(tween.IsPlayBackword);
        // The turning value 1 is written once, so the full trip takes eight frames, not nine.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f, 0.25f, 0f], tween.Values);
        Assert.Equal(["start", "finish", "start"], tween.Events);
    }

    [Fact]
    public void Ping_pong_once_goes_there_and_back_each_time_it_is_played()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(play: PlayType.PingPongOnce);
        for (var round = 1; round <= 2; round++)
        {
            tween.Play();
            host.StepSeconds(2);
            Assert.False(tween.IsPlaying);
            Assert.Equal(0f, tween.Last);
            // PlayCount is not reset by Play; it adds one for each round trip of two seconds.
            Assert.Equal(round, tween.PlayCount);
        }
    }

    [Fact]
    public void A_zero_time_step_at_the_start_does_not_end_a_ping_pong_once()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(play: PlayType.PingPongOnce);
        GameTime.TimeScale = 0f;
        tween.Play();
        // These frames leave the run time at 0, which is also where the return leg finishes, so
        // being at the start must not by itself count as done.
        host.StepFrames(3);
        Assert.True(tween.IsPlaying);
        GameTime.TimeScale = 1f;
        host.StepSeconds(1);
        Assert.True(tween.IsPlayBackword);
    }

    [Fact]
    public void Pause_keeps_the_run_time_and_backward_resumes_from_there()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(0f, 1f, 2f);
        tween.StartDelay = 0.5f;
        tween.Play();
        host.StepSeconds(1.5);
        tween.Pause();
        host.StepSeconds(1);
        // Of the 1.5 seconds, 0.5 went to the delay and 1 to the two-second run, giving 0.5; the
        // paused second adds nothing.
        Assert.Equal(0.5f, tween.Last);
        tween.Play();
        host.StepFrame();
        // One frame adds 0.25 / 2 = 0.125 at once, so resuming does not serve the delay again.
        Assert.Equal(0.625f, tween.Last);
        tween.PlayBackwordImmediately();
        host.StepFrame();
        Assert.Equal(0.5f, tween.Last);
    }

    [Fact]
    public void Backward_immediately_on_an_idle_tween_starts_from_the_end()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>();
        tween.PlayBackwordImmediately();
        host.StepFrame();
        // An idle tween has no progress to go back from, so it is placed at the end and the first
        // frame takes it to 0.75.
        Assert.Equal(0.75f, tween.Last);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 2)]
    public void Scaled_tweens_halt_at_time_scale_zero_and_unscaled_ones_run(bool scaled, int expectedWrites)
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>();
        tween.TimeScale = scaled;
        GameTime.TimeScale = 0f;
        tween.Play();
        host.StepFrames(2);
        // Two unscaled frames of 0.25 seconds make 0.5, while the scaled tween gets steps of zero.
        Assert.Equal(expectedWrites * 0.25f, tween.RunTime);
        GameTime.TimeScale = 1f;
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void Fixed_step_tweens_take_the_scaled_or_the_unscaled_fixed_step(bool scaled, float expectedRunTime)
    {
        // At half speed a second of real time runs 25 fixed steps of 0.02 scaled seconds, each 0.04 real seconds long.
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        var tween = Tweens.Make<FloatProbe>(duration: 4f);
        tween.UpdateType = UpdateType.FixedUpdate;
        tween.TimeScale = scaled;
        GameTime.TimeScale = 0.5f;
        tween.Play();
        host.StepSeconds(1);
        GameTime.TimeScale = 1f;
        // Both cases step 25 times; only the step length differs, 25 × 0.02 = 0.5 against 25 ×
        // 0.04 = 1. The duration of 4 keeps the tween from ending first.
        Assert.Equal(25, tween.Values.Count);
        Assert.InRange(tween.RunTime, expectedRunTime - 0.001f, expectedRunTime + 0.001f);
    }

    [Fact]
    public void An_inactive_target_holds_the_tween_where_it_was()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>();
        tween.Play();
        host.StepFrame();
        tween.SceneObject.SetActive(false);
        host.StepFrames(3);
        Assert.Equal(0.25f, tween.RunTime);
        tween.SceneObject.SetActive(true);
        host.StepFrame();
        // No new Play call is needed: reactivating the object lets the tween go on from 0.25, with
        // the inactive frames not made up.
        Assert.Equal(0.5f, tween.RunTime);
    }

    [Theory]
    [InlineData(UpdateType.Update)]
    [InlineData(UpdateType.LateUpdate)]
    [InlineData(UpdateType.FixedUpdate)]
    public void Each_phase_drives_only_its_own_tweens(UpdateType phase)
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        var tween = Tweens.Make<FloatProbe>();
        tween.UpdateType = phase;
        tween.Play();
        host.StepSeconds(0.5);
        Assert.InRange(tween.RunTime, 0.49f, 0.51f);
        // Half a second holds 25 steps of 0.02 in each phase, so a tween driven by a second phase
        // as well would show more writes.
        Assert.Equal(25, tween.Values.Count);
    }

    [Fact]
    public void Set_end_applies_the_end_rules_of_each_play_type()
    {
        using var host = Tweens.Host();
        var once = Tweens.Make<FloatProbe>(0f, 4f);
        // SetEnd works without Play: a once tween writes its end value and is not playing, while a
        // ping-pong tween turns round.
        once.SetEnd();
        Assert.Equal(4f, once.Last);
        Assert.False(once.IsPlaying);
        var pingPong = Tweens.Make<FloatProbe>(play: PlayType.PingPong);
        pingPong.SetEnd();
        Assert.True(pingPong.IsPlayBackword);
    }

    [Fact]
    public void A_tween_stopped_by_another_in_the_same_phase_is_not_stepped_again()
    {
        using var host = Tweens.Host();
        var finisher = Tweens.Make<FloatProbe>(duration: 0.25f);
        var victim = Tweens.Make<FloatProbe>(duration: 10f);
        // Starting at -1 makes the final comparison fail if the listener never ran, as a write
        // count cannot be negative.
        var writesBeforeStop = -1;
        finisher.OnFinish.AddListener(() =>
        {
            writesBeforeStop = victim.Values.Count;
            victim.Stop();
        });
        finisher.Play();
        victim.Play();
        host.StepFrames(3);
        Assert.False(victim.IsPlaying);
        // The count taken at the moment of stopping must hold whichever of the two the driver
        // steps first in that frame.
        Assert.Equal(writesBeforeStop, victim.Values.Count);
    }

    [Fact]
    public void A_tween_played_during_a_phase_is_first_stepped_in_the_next()
    {
        using var host = Tweens.Host();
        var starter = Tweens.Make<FloatProbe>(duration: 0.25f);
        var late = Tweens.Make<FloatProbe>();
        starter.OnFinish.AddListener(late.Play);
        starter.Play();
        host.StepFrame();
        // The starter finishes in this frame and plays the other tween from its listener, yet that
        // one must wait for the next frame's step.
        Assert.Empty(late.Values);
        host.StepFrame();
        Assert.Single(late.Values);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end()
    {
        using var host = Tweens.Host();
        // With a duration of 0 there is no progress to divide by it; one frame must write the end
        // value and stop.
        var tween = Tweens.Make<FloatProbe>(0f, 3f, 0f);
        tween.Play();
        host.StepFrame();
        Assert.Equal(3f, tween.Last);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void A_loop_played_backward_wraps_to_its_end()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>(play: PlayType.Loop);
        tween.PlayBackword();
        host.StepSeconds(1.5);
        Assert.True(tween.IsPlaying);
        Assert.Equal(1, tween.PlayCount);
        // The first second runs from 1 to 0 and wraps to the end; the remaining half second brings
        // it back to 0.5.
        Assert.Equal(0.5f, tween.Last);
    }

    [Fact]
    public void Float_tweens_cut_an_overshooting_ease_and_vector_tweens_overshoot()
    {
        using var host = Tweens.Host();
        var f = Tweens.Make<FloatProbe>();
        f.EaseType = EaseType.EaseOutBack;
        f.Curve = null;
        // This probe sets no From or Duration, so the test relies on the defaults starting at zero
        // and ending within four frames.
        var v = new SceneObject("v").AddComponent<VectorProbe>();
        v.To = System.Numerics.Vector3.One;
        v.EaseType = EaseType.EaseOutBack;
        v.Curve = null;
        f.Play();
        v.Play();
        var peak = 0f;
        for (var i = 0; i < 4; i++)
        {
            host.StepFrame();
            // The samples at 0.5 and 0.75 lie on either side of the ease's peak near 0.58, so both
            // catch the overshoot that the float tween must cut to 1.
            peak = MathF.Max(peak, v.Last.X);
            Assert.True(f.Last <= 1f);
        }
        Assert.True(peak > 1f);
        Assert.Equal(1f, v.Last.X, 5);
    }

    [Fact]
    public void Destroying_a_tween_takes_it_out_of_the_driver()
    {
        using var host = Tweens.Host();
        var tween = Tweens.Make<FloatProbe>();
        tween.Play();
        host.StepFrame();
        Assert.Contains(tween, TweenManager.Ins!.CacheList);
        // Only the component is destroyed, not its object; the driver's list is checked after one
        // more frame.
        SceneObject.Destroy(tween);
        host.StepFrame();
        Assert.DoesNotContain(tween, TweenManager.Ins!.CacheList);
    }
}
