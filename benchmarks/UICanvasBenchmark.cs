using System.Numerics;

using BenchmarkDotNet.Attributes;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Benchmarks;

/// <summary>
/// Frames of a full UI screen (images, fills, wrapped and fitted text, controls, a laid-out list in a clipped scroll view):
/// one steady, and one with the list being dragged so that layout, hit tests and scrolling run every frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class UICanvasBenchmark
{
    private HeadlessHost? _host;
    private float _y;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Engine.UI.Gallery.ControlsSheet.Build(SceneManager.ActiveScene);
        _host.StepFrames(10);
    }

    [Benchmark]
    public void SteadyFrame() => _host!.StepFrame();

    [Benchmark]
    public void DraggingFrame()
    {
        if (_y == 0)
        {
            _host!.MovePointer(new Vector2(360, 200));
            _host.SetButton(0, true);
            _host.StepFrame();
        }
        _y = (_y + 3) % 300;
        _host!.MovePointer(new Vector2(360, 200 + _y));
        _host.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}