/*
 * Runs queued steps in order inside one coroutine that Execute starts on the AsyncTaskManager
 * host. The coroutine starts the head step, polls its condition once a frame until it holds, then
 * removes it and moves on; at the end it calls OnFinish and sets the flags.
 */
using System.Collections;

using Orvo.Util;

namespace Orvo.Async;

/// <summary>A chain of steps run one after another across frames on a hidden host, with a finish action.</summary>
public class AsyncTask<T>
    where T : SingleTask
{
    public AsyncTask(Action? onFinish = null)
    {
        OnFinish = static () => { };
        if (onFinish is not null)
        {
            OnFinish += onFinish;
        }
    }

    public List<T> Tasks { get; } = [];

    public Action OnFinish { get; set; }

    public bool IsExcute { get; private set; }

    public bool IsFinish { get; private set; }

    public T Append(T task)
    {
        Tasks.Add(task);
        return task;
    }

    public T Append(Action? action, Func<bool>? doneCondition) => Append((T)new SingleTask(action, doneCondition));

    public void Execute()
    {
        if (IsExcute)
        {
            return;
        }

        IsExcute = true;
        AsyncTaskManager.Ins.StartRoutine(_executeTask());
    }

    public void Clear()
    {
        Tasks.Clear();
        IsExcute = false;
        IsFinish = false;
    }

    public IEnumerator _executeTask()
    {
        var task = Tasks.First();
        while (task is not null)
        {
            // Called again on each poll, but SingleTask.Execute lets its action through only once.
            // A step whose condition holds at once lets the next start in the same frame.
            task.Execute();
            if (!task.Check())
            {
                yield return null;
                continue;
            }

            Tasks.Remove(task);
            task = Tasks.First();
        }

        // IsExcute is still true here, so calling Execute from the finish action starts nothing.
        OnFinish();
        IsFinish = true;
        IsExcute = false;
    }
}

/// <summary>A chain of plain steps.</summary>
public class AsyncTask : AsyncTask<SingleTask>
{
    public AsyncTask(Action? onFinish = null)
        : base(onFinish)
    {
    }
}
