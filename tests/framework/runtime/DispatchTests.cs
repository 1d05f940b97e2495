/*
 * Exercises the queues of MainThreadQueue and the delay, condition and frame waits that hang on a
 * behaviour. Each test starts a HeadlessHost, queues actions, and then steps frames or seconds by
 * hand, so the moment at which an action runs is under the test's control. Queued actions wait for
 * the pass of their phase, while a wait on a behaviour may run at once if its condition already
 * holds. The queues and GameTime are static, so the host has to be created before they are used.
 */
using Orvo.Async;
using Orvo.Util;

using SnackShop.Engine;

namespace Orvo.Framework.Tests.Runtime;

public sealed class DispatchTests
{
    private sealed class Host : Behaviour
    {
    }

    [Fact]
    public void Actions_from_a_worker_run_in_order_on_the_main_thread_in_the_next_update()
    {
        using var host = new HeadlessHost();
        var log = new List<(int Value, int Thread)>();
        var main = Environment.CurrentManagedThreadId;
        var worker = new Thread(() =>
        {
            for (var i = 0; i < 50; i++)
            {
                // A for loop has one variable shared by its closures, so capturing i directly
                // would let late-running actions log 50. The copy gives each action its own
                // number.
                var value = i;
                MainThreadQueue.ExecuteUpdate(() => log.Add((value, Environment.CurrentManagedThreadId)));
            }
        });
        worker.Start();
        // Once the worker has ended, all fifty actions are queued, so the empty log below proves
        // that queuing runs nothing on the worker itself.
        worker.Join();

        Assert.Empty(log);
        host.StepFrame();
        Assert.Equal(Enumerable.Range(0, 50), log.Select(e => e.Value));
        Assert.All(log, e => Assert.Equal(main, e.Thread));
    }

    [Fact]
    public void An_action_queued_by_an_action_waits_for_the_next_pass_and_none_actions_are_skipped()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var batchSeen = -1;
        var waitingSeen = -1;
        MainThreadQueue.ExecuteUpdate(() =>
        {
            log.Add("first");
            MainThreadQueue.ExecuteUpdate(() => log.Add("queued inside"));
            // A pass first moves the waiting actions into the run queue. During the first action
            // that batch still counts 3, the null entry included, and the action queued just above
            // is the single entry in the emptied UpdateQueue.
            batchSeen = MainThreadQueue.UpdateRunQueue.Count;
            waitingSeen = MainThreadQueue.UpdateQueue.Count;
        });
        // A null action is accepted and counted, as the 3 below shows, and is passed over when the
        // batch runs.
        MainThreadQueue.ExecuteUpdate(null);
        MainThreadQueue.ExecuteUpdate(() => log.Add("second"));
        MainThreadQueue.ExecuteLateUpdate(() => log.Add("late"));
        Assert.Equal(3, MainThreadQueue.UpdateQueue.Count);
        Assert.False(MainThreadQueue.NoUpdate);
        Assert.Single(MainThreadQueue.LateUpdateQueue);
        host.StepFrame();
        Assert.Equal(["first", "second", "late"], log);
        Assert.Equal((3, 1), (batchSeen, waitingSeen));
        Assert.Empty(MainThreadQueue.UpdateRunQueue);
        Assert.Empty(MainThreadQueue.LateUpdateRunQueue);
        Assert.Empty(MainThreadQueue.FixedUpdateRunQueue);
        host.StepFrame();
        Assert.Equal(["first", "second", "late", "queued inside"], log);
        Assert.True(MainThreadQueue.NoUpdate);
    }

    [Fact]
    public void Each_phase_runs_its_own_queue_in_its_own_pass()
    {
        using var host = new HeadlessHost();
        var log = new List<(string Phase, bool InFixedStep)>();
        // Queued as late, fixed, update on purpose, so that the order of the results comes from
        // the phases and not from the order of the calls.
        MainThreadQueue.ExecuteLateUpdate(() => log.Add(("late", GameTime.InFixedStep)));
        MainThreadQueue.ExecuteFixedUpdate(() => log.Add(("fixed", GameTime.InFixedStep)));
        MainThreadQueue.ExecuteUpdate(() => log.Add(("update", GameTime.InFixedStep)));
        // A tenth of a second is enough for a fixed step to occur. When it comes relative to
        // update is left open below; only update before late is checked.
        host.StepSeconds(0.1);
        Assert.Equal(3, log.Count);
        Assert.Contains(("fixed", true), log);
        Assert.Equal([("update", false), ("late", false)], log.Where(e => e.Phase != "fixed"));
    }

    /// <summary>
    /// The first frame runs "a" and stops at the exception, the second runs "b", and three more
    /// frames show that neither the thrower nor "a" is repeated.
    /// </summary>
    [Fact]
    public void A_throwing_action_runs_once_and_the_rest_of_its_batch_runs_next_pass()
    {
        using var host = new HeadlessHost();
        host.ExpectError("boom");
        var log = new List<string>();
        MainThreadQueue.ExecuteUpdate(() => log.Add("a"));
        MainThreadQueue.ExecuteUpdate(() => throw new InvalidOperationException("boom"));
        MainThreadQueue.ExecuteUpdate(() => log.Add("b"));
        host.StepFrame();
        Assert.Equal(["a"], log);
        host.StepFrame();
        Assert.Equal(["a", "b"], log);
        host.StepFrames(3);
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void A_dispatched_delay_counts_scaled_or_real_time_from_the_next_update()
    {
        using var host = new HeadlessHost();
        var scaled = false;
        var real = false;
        // With the scale at 0 scaled time stands still, so only the delay whose last argument is
        // false can expire in the first second.
        GameTime.TimeScale = 0;
        MainThreadQueue.ExecuteDelay(() => scaled = true, 0.5f, true);
        MainThreadQueue.ExecuteDelay(() => real = true, 0.5f, false);
        host.StepSeconds(1);
        Assert.True(real);
        Assert.False(scaled);
        GameTime.TimeScale = 1;
        host.StepSeconds(1);
        Assert.True(scaled);
    }

    [Fact]
    public void Conditional_and_frame_waits_run_their_action_once_at_the_stated_step()
    {
        using var host = new HeadlessHost();
        var h = new SceneObject("host").AddComponent<Host>();
        var count = 0;
        var ready = false;
        // A condition that is already true, or null, runs the action inside the call, before any
        // frame is stepped.
        h.ExecuteWhen(() => count++, () => true);
        Assert.Equal(1, count);
        h.ExecuteWhen(() => count++, null);
        Assert.Equal(2, count);
        h.ExecuteWhen(() => count++, () => ready);
        host.StepFrames(2);
        Assert.Equal(2, count);
        ready = true;
        // The condition stays true for three frames, yet the count rises by one: the wait ends
        // after its first success.
        host.StepFrames(3);
        Assert.Equal(3, count);

        var frames = new List<int>();
        var start = GameTime.FrameCount;
        // Zero frames means at once, inside the call. The next-frame action is queued last but
        // runs before the three-frame one, giving 0, 1, 3.
        h.ExecuteAfterFrame(() => frames.Add(GameTime.FrameCount - start), 0);
        h.ExecuteAfterFrame(() => frames.Add(GameTime.FrameCount - start), 3);
        h.ExecuteNextFrame(() => frames.Add(GameTime.FrameCount - start));
        Assert.Equal([0], frames);
        host.StepFrames(4);
        Assert.Equal([0, 1, 3], frames);
    }

    [Fact]
    public void Deactivating_the_host_or_stopping_the_handle_cancels_the_action()
    {
        using var host = new HeadlessHost();
        var a = new SceneObject("a").AddComponent<Host>();
        var b = new SceneObject("b").AddComponent<Host>();
        var ran = new List<string>();
        a.ExecuteDelay(() => ran.Add("a"), 0.1f);
        var routine = b.ExecuteDelay(() => ran.Add("b"), 0.1f);
        a.SceneObject.SetActive(false);
        // The object of b stays active, so only stopping the handle can cancel its action; a
        // covers the other way, by deactivation.
        b.StopRoutine(routine);
        host.StepSeconds(0.5);
        Assert.Empty(ran);
    }
}
