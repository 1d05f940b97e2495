using System.Numerics;

using BenchmarkDotNet.Attributes;

using SnackShop.Engine;
using SnackShop.Engine.Animation;
using SnackShop.Engine.UI;

namespace SnackShop.Benchmarks;

/// <summary>
/// A steady frame of the engine's value animations: about 500 short moves, scales, punches and fades running, eight
/// ending and eight new ones starting each frame (coins, pulses, pop-ups), against an empty frame. Once the pool is
/// warm a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class ValueTweenBenchmark
{
    private const int StartsPerFrame = 8;
    private HeadlessHost? _host;
    private Transform[] _objects = [];
    private Image[] _images = [];
    private int _next;

    [Params(0, 500)]
    public int Running { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        int count = Math.Max(1, Running / StartsPerFrame) * StartsPerFrame;
        _objects = new Transform[count];
        _images = new Image[count];
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject("animated" + i, rectTransform: true);
            obj.Transform.SetParent(canvas.Transform, false);
            _objects[i] = obj.Transform;
            _images[i] = obj.AddComponent<Image>();
        }

        for (int i = 0; i < 240; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        if (Running > 0)
        {
            // Each animation lasts Running / StartsPerFrame frames, so about Running of them are under way.
            float seconds = Running / StartsPerFrame / 60f;
            for (int i = 0; i < StartsPerFrame; i++)
            {
                int at = _next++ % _objects.Length;
                Transform t = _objects[at];
                _ = (at % 4) switch
                {
                    0 => t.MoveTo(new Vector3(at % 50, 3, 0), seconds).SetEase(Ease.OutBack),
                    1 => t.ScaleTo(1.2f, seconds),
                    2 => t.PunchScale(new Vector3(0.1f), seconds, 8),
                    _ => _images[at].FadeTo(at % 2, seconds),
                };
            }
        }

        _host!.StepFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}