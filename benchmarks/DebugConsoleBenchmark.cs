using BenchmarkDotNet.Attributes;

using Orvo.DebugTool;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>A frame of the open debug console holding a full log: steady, and with one new message that refreshes its rows.</summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class DebugConsoleBenchmark
{
    private HeadlessHost? _host;
    private Debugger? _debugger;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _debugger = new SceneObject("Debugger").AddComponent<Debugger>();
        _host.StepFrames(2);
        for (int i = 0; i < Debugger.MaxLogCount; i++)
        {
            _debugger.HandleLog((LogLevel)(i % 3), "message " + i, "");
        }

        _debugger.SetExpansion(true);
        _host.StepFrames(5);
    }

    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _host!.StepFrame();

    [Benchmark]
    public void FrameWithNewMessage()
    {
        _debugger!.HandleLog(LogLevel.Info, "new message", "");
        _host!.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}