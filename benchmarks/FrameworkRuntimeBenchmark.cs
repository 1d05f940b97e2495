using BenchmarkDotNet.Attributes;

using Orvo.Async;
using Orvo.Pool;
using Orvo.Timers;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>
/// The framework's per-frame services must cost no garbage: spawning from a warm pool and returning the object,
/// and a frame in which the dispatcher and the timer service have nothing to do.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class FrameworkRuntimeBenchmark
{
    private HeadlessHost? _host;
    private Pool? _pool;
    private SceneObject? _template;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _template = new SceneObject("Bullet");
        _template.SetActive(false);
        _pool = PoolManager.Ins!["Dunevolt"];
        _pool.PreLoad(_template, 80);
        MainThreadQueue.Init();
        _ = Orvo.Timers.Timer.Ins;
        _host.StepFrames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Spawn_and_despawn_from_a_warm_pool()
    {
        var bullet = _pool!.Spawn(_template);
        _pool.Despawn(bullet);
    }

    [Benchmark]
    public void Idle_dispatcher_and_timer_passes() => _host!.StepFrame();
}