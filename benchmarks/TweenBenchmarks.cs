/*
 * Setup fills the scene with objects that carry one tween each, then steps 120 frames so that
 * starting the tweens stays outside the measurement. Frame steps the host once; with Tweens at 0
 * that is the empty frame to compare against.
 */
using System.Numerics;

using BenchmarkDotNet.Attributes;

using Orvo.UI.Tween;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>One frame of the game with 1,000 looping tweens of positions, scales and a float value, against an empty frame.</summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class TweenBenchmarks
{
    private HeadlessHost? _host;

    [Params(0, 1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        for (var i = 0; i < Tweens; i++)
        {
            var go = new SceneObject("tweened" + i);
            // The kinds take turns: 1000 tweens make 334 position, 333 scale and 333 shake tweens.
            TweenBase tween = (i % 3) switch
            {
                0 => go.AddComponent<TweenPosition>(),
                1 => go.AddComponent<TweenScale>(),
                _ => go.AddComponent<TweenShake>(),
            };
            if (tween is TweenPosition move)
            {
                move.To = new Vector3(i, 1, 0);
            }
            else if (tween is TweenScale scale)
            {
                scale.To = Vector3.One * 2f;
            }
            tween.PlayType = PlayType.PingPong;
            tween.EaseType = (EaseType)(i % 34);
            // Seven lengths from 0.5 to 2 seconds, so the tweens do not all turn round in the same
            // frame.
            tween.Duration = 0.5f + i % 7 * 0.25f;
            tween.Play();
        }
        _host.StepFrames(120);
    }

    [Benchmark]
    public void Frame() => _host!.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}
