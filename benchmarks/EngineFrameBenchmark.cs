/*
 * Measures what one engine frame costs with a fixed scene and no GPU. Setup builds the camera, the
 * sprites and the labelled canvas on a headless host, then runs a few frames. Frame advances that
 * same host by one step per call, so game time and sprite positions carry on from one measurement
 * to the next. Drifter changes the sprites' positions every frame, which keeps them from being a
 * static scene.
 */
using System.Numerics;

using BenchmarkDotNet.Attributes;

using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Benchmarks;

/// <summary>One steady frame of the engine (no GPU): 2,000 moving sprites and 100 texts on a canvas, through update, sorting and the draw list.</summary>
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
        // The eight sprites are 128-wide cells in one row of the same atlas, ending at x 1024 of
        // 2048, so they all share one texture.
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = new Sprite(atlas, new Rect(i * 128, 0, 128, 128), new Vector2(0.5f), 100f, name: "snack" + i);
        }

        for (int i = 0; i < Sprites; i++)
        {
            var obj = new SceneObject("sprite" + i);
            SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = sprites[i % sprites.Length];
            // Orders cycle through 0 to 4 while sprites cycle through eight, so neighbours in
            // creation order differ in both and sorting has real work.
            r.SortingOrder = i % 5;
            obj.AddComponent<Drifter>().Phase = i * 0.37f;
        }

        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 100; i++)
        {
            var obj = new SceneObject("label" + i, rectTransform: true);
            RectTransform rt = obj.RectTransform!;
            rt.SetParent(canvas.Transform, false);
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            // Ten labels to a row: label 37 has column 7 and row 3, so it sits at 522, 420.
            rt.AnchoredPosition = new Vector2(60 + (i % 10 * 66), 60 + (i / 10 * 120));
            rt.SizeDelta = new Vector2(160, 40);
            Text text = obj.AddComponent<Text>();
            text.FontSize = 28;
            text.Value = "Coins " + (i * 137);
        }

        // Lets first-frame work happen here, outside the measured calls.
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
            // x swings within 3 and y within 5, at rates 1 and 1.3; Phase spreads the sprites
            // along the path.
            Transform.Position = new Vector3(MathF.Cos(t) * 3f, MathF.Sin(t * 1.3f) * 5f, 0f);
        }
    }
}
