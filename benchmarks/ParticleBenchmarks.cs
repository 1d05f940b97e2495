using System.Numerics;

using BenchmarkDotNet.Attributes;

using Orvo.Util;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>
/// One frame with running particle systems (emitting, moving, colour and size over life, drawn through a camera),
/// also with the game paused and the systems stepped on real time, against an empty frame; the allocation column
/// should read the same for all.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class ParticleBenchmarks
{
    private HeadlessHost? _host;

    [Params(0, 20)]
    public int Systems { get; set; }

    /// <summary>The game is paused and the systems are stepped on real time instead.</summary>
    [Params(false, true)]
    public bool PausedOnRealTime { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>().OrthographicSize = 6.4f;
        var fade = new Gradient();
        fade.SetKeys([new ColorStop(Color.White, 0f), new ColorStop(Color.FromHex("#ff8040"), 1f)], [new AlphaStop(1f, 0f), new AlphaStop(0f, 1f)]);
        for (int i = 0; i < Systems; i++)
        {
            var fx = new SceneObject("fx" + i);
            fx.SetActive(false);
            fx.Transform.Position = new Vector3((i % 5) - 2, (i / 5) - 2, 0);
            ParticleSystem ps = fx.AddComponent<ParticleSystem>();
            ps.RatePerSecond = 100f;
            ps.StartLifetime = new MinMaxCurve(0.5f, 1.5f);
            ps.StartSpeed = new MinMaxCurve(1f, 3f);
            ps.StartSize = 0.2f;
            ps.GravityScale = 0.3f;
            ps.Shape = new ParticleShape(ParticleShapeKind.Circle, 0.2f);
            ps.SimulateInWorld = i % 2 == 0;
            ps.ColorOverLifetime = fade;
            ps.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            ps.Bursts.Add(new ParticleBurst(0f, 30, Cycles: 5, Interval: 0.5f));
            if (PausedOnRealTime)
            {
                fx.AddComponent<RealTimeParticle>();
            }

            fx.SetActive(true);
        }

        if (PausedOnRealTime)
        {
            GameTime.TimeScale = 0f;
        }

        _host.StepFrames(180);
    }

    [Benchmark]
    public void Frame() => _host!.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();
}