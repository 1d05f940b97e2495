/*
 * Holds callbacks from any thread in a queue until Runtime.Step calls Pump, after the frame's
 * updates and routines. Post only enqueues. Send runs the callback inline on the main thread;
 * elsewhere it posts a wrapper and blocks until a pump has run it.
 */
using System.Collections.Concurrent;

namespace SnackShop.Engine;

/// <summary>Runs posted work on the main thread once per frame, so that awaited tasks resume there.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly int _mainThreadId;

    internal MainThreadContext(int mainThreadId) => _mainThreadId = mainThreadId;

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Queuing here would deadlock: the main thread would wait for a pump that only it runs.
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(
            _ =>
            {
                try
                {
                    d(state);
                }
                catch (Exception e)
                {
                    // Carried back to the blocked sender, so Pump neither sees nor logs it.
                    error = e;
                }
                finally
                {
                    // Set on failure too, or the sender would wait forever.
                    done.Set();
                }
            },
            null);
        done.Wait();
        if (error is not null)
        {
            throw new AggregateException(error);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work queued before this call; work it queues waits for the next pump.</summary>
    internal void Pump()
    {
        // Fixing the count up front keeps a callback that reposts itself from holding the frame in
        // this loop.
        int count = _queue.Count;
        for (int i = 0; i < count && _queue.TryDequeue(out (SendOrPostCallback Callback, object? State) item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal int Pending => _queue.Count;
}
