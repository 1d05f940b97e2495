using System.Numerics;

using BenchmarkDotNet.Attributes;

using SnackShop.Engine;

namespace SnackShop.Benchmarks;

/// <summary>One steady frame of the engine (no GPU): 2,000 moving sprites and 100 text runs, through update, sorting and the draw list.</summary>
[MemoryDiagnoser]
[Config(typeof(ShortInProcessConfig))]
public class EngineFrameBenchmark
{
    private HeadlessHost? _host;

    [Params(2000)]
    public int Sprites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().OrthographicSize = 6.4f;
        Texture2D atlas = Texture2D.HostOwned(2048, 2048, "atlas");
        var sprites = new Sprite[8];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = new Sprite(atlas, new Rect(i * 128, 0, 128, 128), new Vector2(0.5f), 100f, name: "snack" + i);
        }

        for (int i = 0; i < Sprites; i++)
        {
            var obj = new SceneObject("sprite" + i);
            SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            r.SortingOrder = i % 5;
            obj.AddComponent<Drifter>().Phase = i * 0.37f;
        }

        for (int i = 0; i < 100; i++)
        {
            var obj = new SceneObject("label" + i);
            obj.Transform.Position = new Vector3(-3f + (i % 10 * 0.6f), -6f + (i / 10 * 1.2f), 0f);
            obj.AddComponent<Label>().Value = "Coins " + (i * 137);
        }

        _host.StepFrames(5);
    }

    [Benchmark]
    public void Frame() => _host!.StepFrame();

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>Moves its object on a small circle every frame.</summary>
    public sealed class Drifter : Behaviour
    {
        public float Phase { get; set; }

        protected override void OnUpdate()
        {
            float t = GameTime.Time + Phase;
            Transform.Position = new Vector3(MathF.Cos(t) * 3f, MathF.Sin(t * 1.3f) * 5f, 0f);
        }
    }

    /// <summary>A minimal text drawable: one run at its object's position.</summary>
    public sealed class Label : Renderer
    {
        public string Value { get; set; } = "";

        public override void Draw(DrawList list, in RenderView view)
        {
            var run = new TextRun
            {
                Text = Value,
                Length = Value.Length,
                Origin = view.ToScreen(Transform.Position),
                Right = Vector2.UnitX,
                FontSize = 28f,
                Bold = true,
                Color = Color32.White,
            };
            list.AddText(run, DrawState.Default);
        }
    }
}