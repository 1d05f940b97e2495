/*
 * Tests the named task queues: tasks in one queue run in turn, and each queue belongs to one of
 * two passes, ExecuteOnMain for the flag true and Execute for false. Nothing runs on Enqueue; the
 * tests call the passes by hand and count what ran. The host supplies the game time that timed
 * tasks wait for, and the reset gives each test empty queues.
 */
using SnackShop.Engine;

namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class TaskQueueTests
{
    sealed class Drains
    {
        public readonly List<string> Ids = [];

        [ListenEventType(TaskQueueManager.DrainedEvent)]
        void Drained(string id) => Ids.Add(id);
    }

    [Fact]
    public void Tasks_of_one_queue_run_one_after_another_and_the_drain_is_told_once()
    {
        using var host = new HeadlessHost();
        SingletonManager.ResetAll();
        var drains = new Drains();
        new EvnetListener(drains).Register();
        var queues = TaskQueueManager.Instance;
        var order = new List<int>();
        // Stays unfinished until the test completes it, which keeps the first task running for as
        // long as needed.
        var gate = new TaskCompletionSource();
        queues.Enqueue("Animtor", () => { order.Add(1); return gate.Task; }, true);
        queues.Enqueue("Animtor", () => { order.Add(2); return Task.CompletedTask; }, true);

        queues.ExecuteOnMain();
        queues.ExecuteOnMain();
        // The second pass finds the first task still pending and must not start the next one.
        Assert.Equal([1], order);
        gate.SetResult();
        queues.ExecuteOnMain();
        Assert.Equal([1, 2], order);
        // The pass after the gate opens runs the last task and also reports the drain, once.
        Assert.Equal(["Animtor"], drains.Ids);
    }

    [Fact]
    public void Queues_run_only_in_the_pass_of_their_flag_and_keep_their_first_flag()
    {
        using var host = new HeadlessHost();
        SingletonManager.ResetAll();
        var queues = TaskQueueManager.Instance;
        int main = 0, other = 0;
        queues.Enqueue("BuffAnim", () => main++, true, 0);
        queues.Enqueue("NowAnimtor", () => other++, false, 0);
        // The flag false is ignored here, because this queue was first made with true.
        queues.Enqueue("BuffAnim", () => main++, false, 0);

        queues.Execute();
        // Execute touches only the queue made with false, so both tasks of the other one are still
        // waiting.
        Assert.Equal((0, 1), (main, other));
        queues.ExecuteOnMain();
        queues.ExecuteOnMain();
        Assert.Equal((2, 1), (main, other));
    }

    [Fact]
    public void A_task_put_on_a_queue_that_has_just_drained_is_not_lost()
    {
        using var host = new HeadlessHost();
        SingletonManager.ResetAll();
        var queues = TaskQueueManager.Instance;
        int runs = 0;
        queues.Enqueue("AcatarCtr", () => runs++, true, 0);
        queues.ExecuteOnMain();
        Assert.Equal(1, runs);

        // Drained and marked for removal; a new task arrives before a pass of its kind.
        queues.Enqueue("AcatarCtr", () => runs++, true, 0);
        // A pass of the other kind comes first, to show that it does not remove the queue together
        // with its new task.
        queues.Execute();
        queues.ExecuteOnMain();
        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_timed_task_holds_its_queue_for_its_length_of_game_time()
    {
        using var host = new HeadlessHost();
        SingletonManager.ResetAll();
        var queues = TaskQueueManager.Instance;
        int runs = 0;
        // Each task counts at its start and then holds the queue for 1 second. At 0.5 the second
        // is still held back; at 0.5 + 0.6 = 1.1 it may start.
        queues.Enqueue("animator", () => runs++, true, 1f);
        queues.Enqueue("animator", () => runs++, true, 1f);
        queues.ExecuteOnMain();
        host.StepSeconds(0.5);
        queues.ExecuteOnMain();
        Assert.Equal(1, runs);
        host.StepSeconds(0.6);
        queues.ExecuteOnMain();
        Assert.Equal(2, runs);
    }
}
