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

    private static readonly PhaseQueue UpdateQueue = new();
    private static readonly PhaseQueue LateUpdateQueue = new();
    private static readonly PhaseQueue FixedUpdateQueue = new();

    static MainThreadQueue() => Runtime.OnReset(static () =>
    {
        Instance = null;
        UpdateQueue.Clear();
        LateUpdateQueue.Clear();
        FixedUpdateQueue.Clear();
    });

    public static bool NoUpdate => UpdateQueue.Idle;

    public static bool NoLateUpdate => LateUpdateQueue.Idle;

    public static bool NoFixedUpdate => FixedUpdateQueue.Idle;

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

    public static void ExecuteUpdate(Action? action) => UpdateQueue.Enqueue(action);

    public static void ExecuteLateUpdate(Action? action) => LateUpdateQueue.Enqueue(action);

    public static void ExecuteFixedUpdate(Action? action) => FixedUpdateQueue.Enqueue(action);

    public static void ExecuteCoroutine(IEnumerator routine) => ExecuteUpdate(() => Ins.StartRoutine(routine));

    public static void ExecuteDelay(Action action, float delayTime, bool timeScale) =>
        ExecuteCoroutine(DelayCoroutine(action, delayTime, timeScale));

    public static IEnumerator DelayCoroutine(Action action, float delayTime, bool timeScale)
    {
        yield return timeScale ? new WaitSeconds(delayTime) : new WaitRealSeconds(delayTime);
        action();
    }

    protected override void OnUpdate() => UpdateQueue.RunPass();

    protected override void OnLateUpdate() => LateUpdateQueue.RunPass();

    protected override void OnFixedStep() => FixedUpdateQueue.RunPass();

    /// <summary>One phase: the pending queue (whose object is the phase's lock), the batch being run and the idle flag.</summary>
    private sealed class PhaseQueue
    {
        private readonly List<Action?> queue = [];
        private readonly List<Action?> run = [];
        private bool idle = true;

        public bool Idle
        {
            get
            {
                lock (queue)
                {
                    return idle && run.Count == 0;
                }
            }
        }

        public void Enqueue(Action? action)
        {
            lock (queue)
            {
                queue.Add(action);
                idle = false;
            }
        }

        public void Clear()
        {
            lock (queue)
            {
                queue.Clear();
                run.Clear();
                idle = true;
            }
        }

        public void RunPass()
        {
            lock (queue)
            {
                if (idle && run.Count == 0)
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
                }
            }
        }
    }
}