/*
 * Times event dispatch through EventManager, once for an event with listeners and once for one
 * this class registers none for. Setup resets the singletons, registers a single Listener and
 * dispatches once, so first-use work stays out of the figures.
 */
using BenchmarkDotNet.Attributes;

namespace SnackShop.Benchmarks;

/// <summary>Dispatching an enum event to three attribute-bound handlers, after the listener class was first seen.</summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class EventDispatchBenchmark
{
    sealed class Listener
    {
        public int Count;

        [ListenEventType(GameEvent.OnElementMerged, 100)]
        void First(int level) => Count += level;

        [ListenEventType(GameEvent.OnElementMerged)]
        void Second(int level, object slot) => Count++;

        [ListenEventType(GameEvent.OnElementMerged, -1)]
        void Third() => Count++;
    }

    /// <summary>
    /// Built once and reused, so the measured calls create neither array nor boxed int.
    /// </summary>
    readonly object[] args = [3, "slot"];
    Listener listener = null!;

    [GlobalSetup]
    public void Setup()
    {
        SingletonManager.ResetAll();
        listener = new Listener();
        new EvnetListener(listener).Register();
        EventManager.Instance.Dispatch(GameEvent.OnElementMerged, args);
    }

    [Benchmark(Description = "dispatch to three handlers")]
    public int Dispatch()
    {
        EventManager.Instance.Dispatch(GameEvent.OnElementMerged, args);
        // Count keeps growing across calls: with all three handlers run, each dispatch adds 5,
        // that is 3 from First and 1 from each of the others.
        return listener.Count;
    }

    [Benchmark(Description = "dispatch a value without handlers")]
    public void DispatchUnheard() => EventManager.Instance.Dispatch(GameEvent.OnLevelFinish, args);
}
