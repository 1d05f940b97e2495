using System.Collections;

using SnackShop.Engine;

namespace Orvo.Async;

/// <summary>
/// Hands actions from any thread to the main thread: one queue per phase (update, after update, physics step),
/// each run in queue order at that phase's next pass on one hidden host.
/// </summary>
public sealed class MainThreadQueue : Behaviour
{
    public static MainThreadQueue? Instance;

    /// <summary>Actions waiting for the next update pass; the list is also that phase's lock.</summary>
    public static readonly List<Action?> UpdateQueue = [];

    /// <summary>The batch the current update pass runs.</summary>
    public static readonly List<Action?> UpdateRunQueue = [];

    /// <summary>Set while nothing waits for the update pass; read and written under its lock.</summary>
    public static bool NoUpdate = true;

    public static readonly List<Action?> LateUpdateQueue = [];

    public static readonly List<Action?> LateUpdateRunQueue = [];

    public static bool NoLateUpdate = true;

    public static readonly List<Action?> FixedUpdateQueue = [];

    public static readonly List<Action?> FixedUpdateRunQueue = [];

    public static bool NoFixedUpdate = true;

    static MainThreadQueue() => Runtime.OnReset(static () =>
    {
        Instance = null;
        Clear(UpdateQueue, UpdateRunQueue, ref NoUpdate);
        Clear(LateUpdateQueue, LateUpdateRunQueue, ref NoLateUpdate);
        Clear(FixedUpdateQueue, FixedUpdateRunQueue, ref NoFixedUpdate);
    });

    public static MainThreadQueue Ins
    {
        get
        {
            if (EngineObject.Alive(Instance))
            {
                return Instance!;
            }

            Instance = SceneObject.FindObjectOfType<MainThreadQueue>();
            if (!EngineObject.Alive(Instance))
            {
                var host = new SceneObject(nameof(MainThreadQueue)) { Hidden = true };
                SceneObject.KeepAcrossScenes(host);
                Instance = host.AddComponent<MainThreadQueue>();
            }

            return Instance!;
        }
    }

    [RunBeforeFirstScene]
    public static void Init() => _ = Ins;

    public static void ExecuteUpdate(Action? action) => Enqueue(UpdateQueue, action, ref NoUpdate);

    public static void ExecuteLateUpdate(Action? action) => Enqueue(LateUpdateQueue, action, ref NoLateUpdate);

    public static void ExecuteFixedUpdate(Action? action) => Enqueue(FixedUpdateQueue, action, ref NoFixedUpdate);

    public static void ExecuteCoroutine(IEnumerator routine) => ExecuteUpdate(() => Ins.StartRoutine(routine));

    public static void ExecuteDelay(Action action, float delayTime, bool timeScale) =>
        ExecuteCoroutine(DelayCoroutine(action, delayTime, timeScale));

    public static IEnumerator DelayCoroutine(Action action, float delayTime, bool timeScale)
    {
        yield return timeScale ? new WaitSeconds(delayTime) : new WaitRealSeconds(delayTime);
        action();
    }

    protected override void OnUpdate() => RunPass(UpdateQueue, UpdateRunQueue, ref NoUpdate);

    protected override void OnLateUpdate() => RunPass(LateUpdateQueue, LateUpdateRunQueue, ref NoLateUpdate);

    protected override void OnFixedStep() => RunPass(FixedUpdateQueue, FixedUpdateRunQueue, ref NoFixedUpdate);

    private static void Enqueue(List<Action?> queue, Action? action, ref bool idle)
    {
        lock (queue)
        {
            queue.Add(action);
            idle = false;
        }
    }

    private static void Clear(List<Action?> queue, List<Action?> run, ref bool idle)
    {
        lock (queue)
        {
            queue.Clear();
            run.Clear();
            idle = true;
        }
    }

    /// <summary>One pass of a phase: the waiting actions move to the run list and run in order, under the phase's lock.</summary>
    private static void RunPass(List<Action?> queue, List<Action?> run, ref bool idle)
    {
        lock (queue)
        {
            if (idle)
            {
                return;
            }

            run.AddRange(queue);
            queue.Clear();
            idle = true;
            var i = 0;
            try
            {
                for (; i < run.Count; i++)
                {
                    run[i]?.Invoke();
                }
            }
            finally
            {
                // A throwing action ends the pass; it and those before it are done, the rest run first in the next pass.
                run.RemoveRange(0, Math.Min(i + 1, run.Count));
                if (run.Count > 0)
                {
                    idle = false;
                }
            }
        }
    }
}