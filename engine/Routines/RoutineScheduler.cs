/*
 * Runs routines until they yield something to wait on, then parks them in one of three lists until
 * the matching pass. Step advances the innermost enumerator and Park files the routine by the
 * yielded value. RunFrame, RunEndOfFrame and RunFixed each work through their own list in Run, and
 * only the frame pass asks Ready first. Stopping a routine does not take it out of its list; the
 * pass skips it by IsDone.
 */
using System.Collections;

namespace SnackShop.Engine;

/// <summary>Steps routines when what they wait on is over: frame waits after the update, end-of-frame waits after drawing, fixed waits after each fixed step.</summary>
internal static class RoutineScheduler
{
    /// <summary>
    /// Each waiting list has a running twin. Run swaps the two references, which is why the fields
    /// are not readonly.
    /// </summary>
    private static List<Routine> s_frame = new(128);
    private static List<Routine> s_frameRunning = new(128);
    private static List<Routine> s_endOfFrame = new(32);
    private static List<Routine> s_endRunning = new(32);
    private static List<Routine> s_fixed = new(32);
    private static List<Routine> s_fixedRunning = new(32);

    /// <summary>
    /// Loops until the routine parks or ends, so when a nested enumerator finishes, its parent
    /// continues within the same call.
    /// </summary>
    public static void Step(Routine r)
    {
        while (!r.IsDone)
        {
            IEnumerator top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception at any nesting depth ends the whole routine; the outer enumerators
                // do not get to catch it.
                Log.Exception(e);
                r.Stop();
                return;
            }

            // The body may have stopped its own routine during MoveNext. Stop empties the stack,
            // so going on to Pop would throw.
            if (r.IsDone)
            {
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.Stop();
                    return;
                }

                continue;
            }

            if (Park(r, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits on; false when it should go on stepping at once.</summary>
    private static bool Park(Routine r, object? yielded)
    {
        r.Awaited = null;
        switch (yielded)
        {
            case null:
                r.Wait = RoutineWait.NextFrame;
                // Ready wants a later frame: a yield in frame 10 resumes in the pass of frame 11,
                // even if frame 10's pass is still to come.
                r.YieldTick = GameTime.FrameCount;
                s_frame.Add(r);
                return true;
            case WaitSeconds ws:
                r.Wait = RoutineWait.Seconds;
                // An absolute deadline: 0.5 seconds yielded at 3.0 resumes in the first frame pass
                // at or after 3.5.
                r.ResumeAt = GameTime.TimeAsDouble + ws.Seconds;
                s_frame.Add(r);
                return true;
            case WaitRealSeconds wr:
                r.Wait = RoutineWait.RealSeconds;
                r.ResumeAt = GameTime.UnscaledTimeAsDouble + wr.Seconds;
                s_frame.Add(r);
                return true;
            case WaitEndOfFrame:
                r.Wait = RoutineWait.EndOfFrame;
                s_endOfFrame.Add(r);
                return true;
            case WaitFixedStep:
                r.Wait = RoutineWait.FixedStep;
                s_fixed.Add(r);
                return true;
            // Tested before IWait, so an object that is both is run as a nested body, not polled.
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            case IWait wait:
                // Waiting on a finished routine costs no frame; stepping goes on at once.
                if (wait is Routine { IsDone: true })
                {
                    return false;
                }

                r.Wait = RoutineWait.Poll;
                r.Awaited = wait;
                s_frame.Add(r);
                return true;
            case Task task:
                if (task.IsCompleted)
                {
                    return false;
                }

                // Only completion is polled, so a faulted or cancelled task resumes the routine
                // too.
                r.Wait = RoutineWait.Poll;
                r.Awaited = task;
                s_frame.Add(r);
                return true;
            // Any other yielded value waits one frame, as null does.
            default:
                r.Wait = RoutineWait.NextFrame;
                r.YieldTick = GameTime.FrameCount;
                s_frame.Add(r);
                return true;
        }
    }

    /// <summary>
    /// Not a pure test: a condition that throws stops the routine on the way.
    /// </summary>
    private static bool Ready(Routine r) => r.Wait switch
    {
        RoutineWait.NextFrame => GameTime.FrameCount > r.YieldTick,
        RoutineWait.Seconds => GameTime.TimeAsDouble >= r.ResumeAt,
        RoutineWait.RealSeconds => GameTime.UnscaledTimeAsDouble >= r.ResumeAt,
        RoutineWait.Poll => r.Awaited switch
        {
            Task t => t.IsCompleted,
            IWait w => !SafeKeepWaiting(w, r),
            _ => true,
        },
        _ => true,
    };

    /// <summary>
    /// Returns true after a failure so that Ready reports false and the stopped routine is not
    /// stepped.
    /// </summary>
    private static bool SafeKeepWaiting(IWait w, Routine r)
    {
        try
        {
            return w.KeepWaiting;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            r.Stop();
            return true;
        }
    }

    /// <summary>The pass after each frame's update.</summary>
    public static void RunFrame() => Run(ref s_frame, ref s_frameRunning, checkReady: true);

    public static void RunEndOfFrame() => Run(ref s_endOfFrame, ref s_endRunning, checkReady: false);

    public static void RunFixed() => Run(ref s_fixed, ref s_fixedRunning, checkReady: false);

    private static void Run(ref List<Routine> waiting, ref List<Routine> running, bool checkReady)
    {
        if (waiting.Count == 0)
        {
            return;
        }

        (waiting, running) = (running, waiting);
        // After the swap this holds the routines due for a look, while those that park during the
        // pass go to the other list and wait for the next pass.
        List<Routine> list = running;
        List<Routine> stillWaiting = waiting;
        for (int i = 0; i < list.Count; i++)
        {
            Routine r = list[i];
            if (r.IsDone)
            {
                continue;
            }

            if (checkReady && !Ready(r))
            {
                // Ready may just have stopped it; then it is dropped.
                if (!r.IsDone)
                {
                    stillWaiting.Add(r);
                }

                continue;
            }

            Step(r);
        }

        // Must end up empty, because the next swap makes it the waiting list.
        list.Clear();
    }

    /// <summary>
    /// Forgets parked routines without calling Stop, so their IsDone stays false and their owners
    /// are not notified.
    /// </summary>
    public static void Reset()
    {
        s_frame.Clear();
        s_frameRunning.Clear();
        s_endOfFrame.Clear();
        s_endRunning.Clear();
        s_fixed.Clear();
        s_fixedRunning.Clear();
    }
}
