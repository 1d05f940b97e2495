/*
 * Keeps the behaviours that take part in the frame: four tick lists, one per kind of tick, and a
 * queue for the first-frame call. Register sorts a behaviour into the lists its Kinds ask for, and
 * Unregister takes it out again. QueueFirstFrame and RunFirstFrames work on a pair of lists that
 * swap roles on each run, with PendingFirstFrame marking who is waiting.
 */
namespace SnackShop.Engine;

/// <summary>The process-wide tick lists and the queue of behaviours waiting for their first frame.</summary>
internal static class FrameLoop
{
    public static readonly TickList FixedStep = new(TickKinds.FixedStep);
    public static readonly TickList Update = new(TickKinds.Update);
    public static readonly TickList LateUpdate = new(TickKinds.LateUpdate);
    public static readonly TickList EndOfFrame = new(TickKinds.EndOfFrame);

    private static List<Behaviour> s_firstFrame = new(64);
    private static List<Behaviour> s_firstFrameRunning = new(64);

    public static void QueueFirstFrame(Behaviour b)
    {
        // Keeps a behaviour from entering the queue twice before its turn.
        if (b.PendingFirstFrame)
        {
            return;
        }

        b.PendingFirstFrame = true;
        s_firstFrame.Add(b);
    }

    /// <summary>Runs OnFirstFrame for everything queued so far; behaviours queued meanwhile wait for the next call.</summary>
    public static void RunFirstFrames()
    {
        if (s_firstFrame.Count == 0)
        {
            return;
        }

        (s_firstFrame, s_firstFrameRunning) = (s_firstFrameRunning, s_firstFrame);
        // The swap left s_firstFrame empty, so a behaviour queued from inside RunFirstFrame goes
        // there and does not disturb this loop.
        foreach (Behaviour b in s_firstFrameRunning)
        {
            // Cleared before the checks, so a behaviour skipped below can be queued again later.
            b.PendingFirstFrame = false;
            if (b.IsDestroyed || !b.EnableCalled || b.FirstFrameDone)
            {
                continue;
            }

            b.RunFirstFrame();
        }

        s_firstFrameRunning.Clear();
    }

    public static void Register(Behaviour b)
    {
        // Kinds is a set of flags: a behaviour with both Update and LateUpdate goes into two
        // lists.
        TickKinds kinds = b.Kinds;
        if ((kinds & TickKinds.FixedStep) != 0)
        {
            FixedStep.Add(b);
        }

        if ((kinds & TickKinds.Update) != 0)
        {
            Update.Add(b);
        }

        if ((kinds & TickKinds.LateUpdate) != 0)
        {
            LateUpdate.Add(b);
        }

        if ((kinds & TickKinds.EndOfFrame) != 0)
        {
            EndOfFrame.Add(b);
        }
    }

    public static void Unregister(Behaviour b)
    {
        if (b.Wanted == TickKinds.None)
        {
            return;
        }

        // Kinds is not consulted here; removal is requested from all four lists.
        FixedStep.Remove(b);
        Update.Remove(b);
        LateUpdate.Remove(b);
        EndOfFrame.Remove(b);
    }

    public static void Reset()
    {
        FixedStep.Clear();
        Update.Clear();
        LateUpdate.Clear();
        EndOfFrame.Clear();
        s_firstFrame.Clear();
        s_firstFrameRunning.Clear();
    }
}
