/*
 * Checks value animations on transforms: start, easing, delay, loops, kills, sequences, paths,
 * replay and pooling. Each test makes its own headless host, starts animations and then steps
 * simulated time, reading the transform and the callback counts between steps. The host runs 50
 * frames a second, so time advances by 0.02 seconds a frame, and checks made partway through an
 * animation mostly allow for about a frame of movement. ValueTweens holds the running and pooled
 * animations in static state, which several tests read through ActiveCount and PooledCount.
 */
using System.Collections;
using System.Numerics;

using SnackShop.Engine;
using SnackShop.Engine.Animation;

namespace SnackShop.Engine.Tests;

public sealed class ValueTweenTests
{
    /// <summary>
    /// Gives a test a component to start a routine on; it adds no behaviour of its own.
    /// </summary>
    private sealed class RoutineHost : Behaviour;

    private static HeadlessHost Host() => new(new HeadlessOptions { FrameRate = 50 });

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_move_reads_its_start_when_it_starts_eases_there_and_completes_once()
    {
        using HeadlessHost host = Host();
        Transform t = new SceneObject("coin").Transform;
        t.Position = new Vector3(1, 0, 0);
        int completed = 0;
        t.MoveTo(new Vector3(3, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completed++);
        t.Position = new Vector3(2, 0, 0); // moved again before the delay is over: the move starts from here

        // This spends exactly the delay, so the object must still be where it was last put.
        host.StepSeconds(0.5);
        Near(new Vector3(2, 0, 0), t.Position);
        host.StepSeconds(0.5);
        // Halfway from 2 to 3. A start read when the call was made would give 2 here, halfway from
        // 1 to 3.
        Near(new Vector3(2.5f, 0, 0), t.Position);
        // Runs 0.1 seconds past the end, so a second completion or an overshoot would show.
        host.StepSeconds(0.6);
        Near(new Vector3(3, 0, 0), t.Position);
        Assert.Equal(1, completed);
        Assert.Equal(0, ValueTweens.ActiveCount);
    }

    /// <summary>
    /// After 1.25 seconds the second pass is a quarter done, worth 0.5 of the 2 units. Restart
    /// counts it from 0, Yoyo back from 2 and Incremental on from 2, which gives 0.5, 1.5 and 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f)]
    [InlineData(LoopType.Yoyo, 1.5f)]
    [InlineData(LoopType.Incremental, 2.5f)]
    public void Loops_restart_run_back_or_carry_on(LoopType type, float expectedX)
    {
        using HeadlessHost host = Host();
        Transform t = new SceneObject("s").Transform;
        t.MoveTo(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(3, type);
        host.StepSeconds(1.25);
        Near(new Vector3(expectedX, 0, 0), t.Position, 0.05f);
    }

    /// <summary>
    /// Kill returns how many animations it ended for the target. A plain kill leaves the value
    /// where it is and skips OnComplete; with complete set, the value goes to its end first.
    /// </summary>
    [Fact]
    public void Killing_by_target_stops_it_where_it_is_or_completes_it()
    {
        using HeadlessHost host = Host();
        Transform a = new SceneObject("a").Transform;
        Transform b = new SceneObject("b").Transform;
        bool aDone = false;
        a.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => aDone = true);
        b.ScaleTo(3f, 1f);
        host.StepSeconds(0.5);

        Assert.Equal(1, ValueTweens.Kill(a));
        Assert.Equal(1, ValueTweens.Kill(b, complete: true));
        host.StepSeconds(1);
        // Half of 10 units, with a tolerance a little above the 0.2 moved in one frame.
        Near(new Vector3(5, 0, 0), a.Position, 0.3f);
        Assert.False(aDone);
        Near(new Vector3(3, 3, 3), b.LocalScale);
    }

    [Fact]
    public void An_animation_ending_can_kill_others_by_target_while_the_frame_runs_them()
    {
        using HeadlessHost host = Host();
        Transform a = new SceneObject("a").Transform;
        Transform b = new SceneObject("b").Transform;
        Transform c = new SceneObject("c").Transform;
        // Starting at -1 tells a callback that never ran from a kill that found nothing.
        int killedByA = -1;
        int killedByB = -1;
        // a's end kills b, whose kill in turn completes c: a kill inside a kill, inside the frame's update.
        a.MoveTo(new Vector3(1, 0, 0), 0.2f).OnComplete(() => killedByA = ValueTweens.Kill(b));
        b.MoveTo(new Vector3(5, 0, 0), 1f).SetEase(Ease.Linear).OnKill(() => killedByB = ValueTweens.Kill(c, complete: true));
        c.ScaleTo(2f, 1f);
        host.StepSeconds(0.5);

        Assert.Equal(1, killedByA);
        Assert.Equal(1, killedByB);
        Near(new Vector3(2, 2, 2), c.LocalScale);
        float bx = b.Position.X;
        // b was stopped when a ended, at about 0.2 of its 5 units, so near 1.
        Assert.InRange(bx, 0.5f, 1.5f);
        host.StepSeconds(0.5);
        // Exact equality: a killed animation must not write to its target again.
        Assert.Equal(bx, b.Position.X);
        Assert.Equal(0, ValueTweens.ActiveCount);
    }

    [Fact]
    public void A_sequence_runs_its_parts_in_turn_joins_run_together_and_callbacks_fire_once()
    {
        using HeadlessHost host = Host();
        Transform t = new SceneObject("card").Transform;
        var calls = new List<string>();
        Sequence s = ValueTweens.Sequence(t);
        // The joined scale starts together with the move before it, so it adds no length. The
        // callback sits at 1 second and takes no time, and the total is 1 + 0.5 + 1 = 2.5.
        s.Append(t.MoveTo(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .Join(t.ScaleTo(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls.Add("middle"))
            .AppendInterval(0.5f)
            .Append(t.MoveTo(new Vector3(1, 1, 0), 1f).SetEase(Ease.Linear));
        s.OnComplete(() => calls.Add("done"));
        Assert.Equal(2.5f, s.Duration, 3);

        host.StepSeconds(0.5);
        Near(new Vector3(0.5f, 0, 0), t.Position, 0.05f);
        Near(new Vector3(2, 2, 2), t.LocalScale, 0.05f);
        // Now at 1.5 seconds: the callback has fired, the interval is just over and the second
        // move has not yet shown.
        host.StepSeconds(1);
        Assert.Equal(["middle"], calls);
        Near(new Vector3(1, 0, 0), t.Position);
        host.StepSeconds(0.5);
        // X must stay at 1, so the second move has to take its start when its turn comes. Had it
        // started from the position at creation, x would be about 0.5 here.
        Near(new Vector3(1, 0.5f, 0), t.Position, 0.05f);
        host.StepSeconds(1);
        Near(new Vector3(1, 1, 0), t.Position);
        Assert.Equal(["middle", "done"], calls);
    }

    [Fact]
    public void A_path_reports_each_waypoint_as_it_passes_and_a_punch_settles_back_home()
    {
        using HeadlessHost host = Host();
        Transform t = new SceneObject("walker").Transform;
        var reached = new List<int>();
        // The path has three segments of length 1 over 3 seconds, so one each second. The callback
        // receives the index of the waypoint passed, starting at 0.
        t.PathTo([new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0)], 3f, reached.Add);
        host.StepSeconds(1.5);
        Assert.Equal([0], reached);
        // Halfway along the second segment, with only the first waypoint behind it.
        Near(new Vector3(1, 0.5f, 0), t.Position, 0.05f);
        host.StepSeconds(1.6);
        Assert.Equal([0, 1, 2], reached);

        Transform box = new SceneObject("box").Transform;
        box.PunchScale(new Vector3(0.3f), 0.4f);
        host.StepSeconds(0.06);
        Assert.NotEqual(Vector3.One, box.LocalScale);
        host.StepSeconds(0.4);
        // Exact equality: after its 0.4 seconds a punch must restore the scale itself, not a value
        // close to it.
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    /// <summary>
    /// The first half destroys the target while its animation runs and expects the animation to
    /// leave the active list within two frames, without an exception. The second half stops scaled
    /// time, so only an animation on unscaled time can arrive.
    /// </summary>
    [Fact]
    public void An_animation_of_a_destroyed_object_ends_quietly_and_unscaled_ones_run_at_time_scale_zero()
    {
        using HeadlessHost host = Host();
        var doomed = new SceneObject("doomed");
        doomed.Transform.MoveTo(new Vector3(5, 0, 0), 1f);
        SceneObject.Destroy(doomed);
        host.StepFrames(2);
        Assert.Equal(0, ValueTweens.ActiveCount);

        Transform t = new SceneObject("menu").Transform;
        t.MoveTo(new Vector3(1, 0, 0), 0.5f).SetUnscaled();
        GameTime.TimeScale = 0f;
        host.StepSeconds(0.6);
        Near(new Vector3(1, 0, 0), t.Position);
    }

    [Fact]
    public void A_kept_animation_plays_back_from_where_it_is_and_restarts_from_its_first_start()
    {
        using HeadlessHost host = Host();
        Transform door = new SceneObject("door").Transform;
        // Without automatic killing, the animation stays in the active list after its end and can
        // be played again.
        ValueTween swing = door.LocalRotateTo(new Vector3(0, 0, 80), 1f).SetEase(Ease.Linear).SetAutoKill(false);
        int completed = 0, rewound = 0;
        swing.OnComplete(() => completed++).OnRewind(() => rewound++);

        host.StepSeconds(1.2);
        Assert.Equal(80f, door.LocalEulerAngles.Z, 1);
        // Complete means that it stands at its end; done would mean that it has been given up,
        // which a kept animation is not.
        Assert.True(swing.IsComplete);
        Assert.False(swing.IsDone);

        swing.PlayBackwards();
        host.StepSeconds(0.5);
        // Half a second back at 80 degrees a second leads from 80 to 40; a quarter second forward
        // then leads to 60.
        Assert.InRange(door.LocalEulerAngles.Z, 38f, 42f);
        swing.PlayForward();
        host.StepSeconds(0.25);
        Assert.InRange(door.LocalEulerAngles.Z, 58f, 62f);
        swing.PlayBackwards();
        // Only 0.75 seconds are needed to get back from 60, so the rest of the second checks that
        // the rewind is reported once.
        host.StepSeconds(1);
        Assert.Equal(0f, door.LocalEulerAngles.Z, 1);
        Assert.Equal(1, rewound);

        // Turning the door by hand shows that Restart returns to the start stored on the first
        // run, 0, and does so before the next frame.
        door.LocalEulerAngles = new Vector3(0, 0, 30);
        swing.Restart();
        Assert.Equal(0f, door.LocalEulerAngles.Z, 1);
        host.StepSeconds(1.1);
        // One completion from the first run and one from the restart; the short forward stretch in
        // between never reached the end.
        Assert.Equal(2, completed);
        Assert.Equal(1, ValueTweens.ActiveCount);
        swing.Kill();
        host.StepFrames(3);
        Assert.Equal(0, ValueTweens.ActiveCount);
    }

    [Fact]
    public void Ended_animations_are_reused_and_a_routine_that_yields_one_resumes_when_it_ends()
    {
        using HeadlessHost host = Host();
        var coin = new SceneObject("coin");
        var log = new List<string>();
        // Yielding an animation holds the routine until that animation ends. The move ends at 0.5
        // seconds and the punch at about 0.7, so the check at 0.45 finds nothing and the one at
        // 0.95 finds both entries.
        IEnumerator Fly()
        {
            yield return coin.Transform.MoveTo(new Vector3(4, 0, 0), 0.5f);
            log.Add("landed at " + coin.Transform.Position.X.ToString("0", System.Globalization.CultureInfo.InvariantCulture));
            yield return coin.Transform.PunchScale(new Vector3(0.2f), 0.2f);
            log.Add("settled");
        }

        coin.AddComponent<RoutineHost>().StartRoutine(Fly());
        host.StepSeconds(0.45);
        Assert.Empty(log);
        host.StepSeconds(0.5);
        Assert.Equal(["landed at 4", "settled"], log);
        Assert.Equal(Vector3.One, coin.Transform.LocalScale);

        // Gives the ended animations a few frames to reach the pool before they are counted; the
        // move and the punch make at least two.
        host.StepFrames(3);
        int pooled = ValueTweens.PooledCount;
        Assert.True(pooled >= 2, $"{pooled} pooled");
        coin.Transform.ScaleTo(2f, 0.1f);
        // The new animation must come out of the pool, which therefore shrinks by one at once.
        Assert.Equal(pooled - 1, ValueTweens.PooledCount);
        host.StepSeconds(0.2);
        Assert.Equal(new Vector3(2), coin.Transform.LocalScale);
    }

    [Fact]
    public void A_looping_sequence_kept_for_replay_fires_its_callback_every_pass_and_again_on_restart()
    {
        using HeadlessHost host = Host();
        Transform arrow = new SceneObject("arrow").Transform;
        int calls = 0;
        Sequence s = ValueTweens.Sequence(arrow);
        s.AppendCallback(() => calls++).AppendInterval(0.2f);
        // A loop count of -1 repeats without end, so only the steps below limit the number of
        // passes.
        s.SetLoops(-1).SetAutoKill(false);
        host.StepSeconds(0.5);
        // Passes start at 0, 0.2 and 0.4 seconds, and each fires the callback as it begins.
        Assert.Equal(3, calls);
        s.Restart();
        // Restart runs the callback at the start of the sequence immediately, without waiting for
        // a frame. The next one is due 0.2 seconds later, so 0.1 more adds nothing.
        Assert.Equal(4, calls);
        host.StepSeconds(0.1);
        Assert.Equal(4, calls);
    }
}
