/*
 * Checks when routines start, resume, nest and stop, and that awaited tasks come back to the main
 * thread. A test creates a HeadlessHost, starts iterator methods on a behaviour, and steps frames
 * by hand, so nothing resumes between steps. The iterators record their progress in captured
 * locals or a counter, and the assertions compare that record with the frames stepped so far.
 */
using System.Collections;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// Puts the behaviour on a fresh active object, since a routine needs a live, active owner to
    /// start.
    /// </summary>
    private static Host NewHost() => new SceneObject("routines").AddComponent<Host>();

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_a_null_yield_resumes_next_frame()
    {
        using var host = new HeadlessHost();
        var log = new List<int>();
        NewHost().StartRoutine(Steps());
        Assert.Equal([0], log);
        host.StepFrame();
        // The expected value is read after the step, so the routine must have seen the same frame
        // number that holds once the frame is over.
        Assert.Equal([0, GameTime.FrameCount], log);

        IEnumerator Steps()
        {
            log.Add(GameTime.FrameCount);
            yield return null;
            log.Add(GameTime.FrameCount);
        }
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_outer_one_goes_on()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        Host h = NewHost();
        Routine outer = h.StartRoutine(Outer());
        // Starting runs straight through the nested iterator to its first yield, so both entries
        // exist before a frame is stepped.
        Assert.Equal(["outer", "inner"], log);
        host.StepFrames(3);
        Assert.Equal(["outer", "inner", "inner done", "other", "outer done"], log);
        Assert.True(outer.IsDone);

        IEnumerator Outer()
        {
            log.Add("outer");
            // Two ways to wait on a child: yielding a bare iterator, and yielding a routine that
            // StartRoutine has already begun. Both must hold back "outer done".
            yield return Inner();
            yield return h.StartRoutine(Other());
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }

        IEnumerator Other()
        {
            log.Add("other");
            yield return null;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scaled_wait_stands_still_at_time_scale_zero_and_a_real_wait_does_not(bool scaled)
    {
        using var host = new HeadlessHost();
        bool done = false;
        NewHost().StartRoutine(Wait());
        // Set once the wait is under way. The 1.1 s stepped below passes the one-second real wait,
        // while the scaled wait gains no time.
        GameTime.TimeScale = 0f;
        host.StepSeconds(1.1);
        Assert.Equal(!scaled, done);

        IEnumerator Wait()
        {
            yield return scaled ? new WaitSeconds(1f) : new WaitRealSeconds(1f);
            done = true;
        }
    }

    [Fact]
    public void WaitUntil_end_of_frame_and_fixed_step_waits_resume_at_their_points_of_the_frame()
    {
        // A frame lasts 0.02 s at this rate, and the first assertion needs a fixed step to fall
        // within that one frame.
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        var log = new List<string>();
        bool open = false;
        Host h = NewHost();
        h.StartRoutine(Until());
        h.StartRoutine(EndOfFrame());
        h.StartRoutine(Fixed());
        host.StepFrame();
        // The routines were started in another order, so this order comes from the points of the
        // frame: fixed step before end of frame. The closed condition keeps "until" out.
        Assert.Equal(["fixed", "end"], log);
        open = true;
        host.StepFrame();
        Assert.Equal(["fixed", "end", "until"], log);

        IEnumerator Until()
        {
            yield return new WaitUntil(() => open);
            log.Add("until");
        }

        IEnumerator EndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            log.Add("end");
        }

        IEnumerator Fixed()
        {
            yield return WaitFixedStep.Instance;
            log.Add("fixed");
        }
    }

    [Fact]
    public void Stopping_a_routine_by_handle_or_by_name_keeps_its_next_step_from_running()
    {
        using var host = new HeadlessHost();
        var counter = new Counter();
        new SceneObject("c").AddComponent<Counter>();
        Counter c = SceneObject.FindObjectOfType<Counter>()!;
        Routine byHandle = c.StartRoutine(c.Tick());
        c.StartRoutine(nameof(Counter.Tick));
        // Each start ran the body once inside the call, so two starts make two steps before any
        // frame.
        Assert.Equal(2, c.Steps);
        c.StopRoutine(byHandle);
        c.StopRoutine(nameof(Counter.Tick));
        host.StepFrames(2);
        // A routine that had survived either stop would have raised the count during these two
        // frames.
        Assert.Equal(2, c.Steps);
    }

    [Fact]
    public void Awaited_tasks_resume_on_the_main_thread_at_the_next_frame()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        int resumedOn = -1;
        var finished = new TaskCompletionSource();
        _ = Run();
        var worker = new Thread(finished.SetResult);
        worker.Start();
        // Joining makes sure the task is complete before the check below, so -1 there means the
        // continuation was queued for the next frame and did not run on the worker.
        worker.Join();
        Assert.Equal(-1, resumedOn);
        host.StepFrame();
        Assert.Equal(mainThread, resumedOn);

        async Task Run()
        {
            await finished.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    private sealed class Counter : Behaviour
    {
        public int Steps { get; private set; }

        public IEnumerator Tick()
        {
            // Has no end of its own, so only a stop can keep the count still.
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Starting_a_routine_on_an_inactive_or_destroyed_object_throws_instead_of_handing_back_a_finished_one()
    {
        using var host = new HeadlessHost();
        Host h = NewHost();
        h.SceneObject.SetActive(false);
        bool ran = false;
        // Calling Body() merely creates the iterator; its code runs when it is first stepped. That
        // is why the flag can show whether a refused start ran anything.
        Assert.Throws<InvalidOperationException>(() => h.StartRoutine(Body()));
        // Uses an active object, so the exception is about the unknown name and not about the
        // owner's state.
        Assert.Throws<ArgumentException>(() => NewHost().StartRoutine("NoSuchRoutine"));
        h.SceneObject.SetActive(true);
        host.StepFrame();
        Assert.False(ran, "a refused routine does not start later on its own");
        Routine r = h.StartRoutine(Body());
        Assert.True(ran);
        Assert.True(r.IsRunning);

        Host gone = NewHost();
        // Destroys at once, without waiting for a frame, so the next start already meets a
        // destroyed owner.
        SceneObject.DestroyNow(gone.SceneObject);
        Assert.Throws<InvalidOperationException>(() => gone.StartRoutine(Body()));

        IEnumerator Body()
        {
            ran = true;
            yield return null;
        }
    }
}
