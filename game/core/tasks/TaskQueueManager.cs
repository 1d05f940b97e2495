/// <summary>
/// Named first-in-first-out queues of screen animations: each queue runs one task at a time, and
/// each frame the window manager starts the next task of every idle queue whose main-screen flag
/// matches whether the main window is in front.
/// </summary>
public sealed class TaskQueueManager : Singleton<TaskQueueManager>
{
    public const string DrainedEvent = "TaskQueueComple";

    /// <summary>One queue.</summary>
    public sealed class TaskData
    {
        public readonly Queue<Func<Task>> funcs = new();
        public bool isDoing;
        public readonly string id;
        public readonly bool isMain;

        public TaskData(string id, bool isMain)
        {
            this.id = id;
            this.isMain = isMain;
        }
    }

    readonly Dictionary<string, TaskData> actions = [];
    readonly List<string> removeList = [];
    readonly List<TaskData> pass = [];

    public bool HasQueue(string id) => actions.ContainsKey(id);

    public int Pending(string id) => actions.TryGetValue(id, out var data) ? data.funcs.Count : 0;

    public void Enqueue(string id, Func<Task> action, bool ismain)
    {
        if (!actions.TryGetValue(id, out var data))
        {
            data = new TaskData(id, ismain);
            actions.Add(id, data);
        }
        data.funcs.Enqueue(action);
    }

    /// <summary>Queues a plain action that counts as running for <paramref name="length"/> seconds of game time.</summary>
    public void Enqueue(string id, Action action, bool ismain, float length) =>
        Enqueue(id, () =>
        {
            action();
            return length > 0 ? GameDelay.Seconds(length) : Task.CompletedTask;
        }, ismain);

    public void ExecuteOnMain() => Pass(true);

    public void Execute() => Pass(false);

    void Pass(bool main)
    {
        pass.Clear();
        foreach (var data in actions.Values)
        {
            if (data.funcs.Count > 0 && !data.isDoing && data.isMain == main)
                pass.Add(data);
        }
        foreach (var data in pass)
            Run(data);
        pass.Clear();
        foreach (var id in removeList)
        {
            // A queue that was given a new task after it drained keeps that task.
            if (actions.TryGetValue(id, out var data) && data.funcs.Count == 0 && !data.isDoing)
                actions.Remove(id);
        }
        removeList.Clear();
    }

    async void Run(TaskData data)
    {
        data.isDoing = true;
        var factory = data.funcs.Dequeue();
        try
        {
            await factory();
        }
        catch (Exception e)
        {
            // A failed task does not stall its queue.
            GameLog.Exception(e);
        }
        data.isDoing = false;
        if (data.funcs.Count == 0)
        {
            removeList.Add(data.id);
            EventManager.Instance.Dispatch(DrainedEvent, data.id);
        }
    }
}