using System.Diagnostics;
using System.Globalization;
using System.Numerics;

using Raylib_cs;

using SnackShop.Desktop.Platform;
using SnackShop.Desktop.Rendering;
using SnackShop.Engine;
using SnackShop.Engine.UI;

using EngineColor = SnackShop.Engine.Color;
using Transform = SnackShop.Engine.Transform;

namespace SnackShop.Desktop.Bench;

/// <summary>
/// Measures, in the real window and in one run, a steady frame of moving sprites and texts drawn two ways: through
/// the engine and this host's renderer, and by a bare loop that hands the same quads and strings straight to the
/// windowing library. Prints milliseconds per frame for both and their ratio.
/// </summary>
public static class FrameBenchmark
{
    public const int Sprites = 2000;
    public const int Texts = 100;
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 400;
    private const string SceneName = "DesktopFrameBenchmark";

    public static int Run(DesktopOptions options)
    {
        using var window = DesktopWindow.Open(options.Width ?? 720, options.Height ?? 1280, vsync: false);
        Raylib.SetTargetFPS(0);
        var data = Directory.CreateTempSubdirectory("snackshop-bench-").FullName;
        try
        {
            using var platform = new DesktopPlatform(window.Letterbox, new MemoryPreferences(), new MemoryFileStore(), data, withSound: false);
            var sprite = Resources.Load<Sprite>("Art/Snacks/snack_05") ?? throw new InvalidOperationException("benchmark art is missing");
            // One pass each, the same frames, sprites and texts: the bare loop draws the texts in the same face at the
            // same size and the same places as the engine lays them out.
            var bare = BareLoop(window, platform, sprite);
            double e = EngineLoop(window, platform);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"bench: {Sprites} moving sprites + {Texts} texts at {window.Letterbox.Width}x{window.Letterbox.Height}: engine {e:F3} ms/frame, bare loop {bare:F3} ms/frame, ratio {e / bare:F2} (target <= 1.50)"));
            return e <= bare * 1.5 ? 0 : 1;
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    private static double EngineLoop(DesktopWindow window, DesktopPlatform platform)
    {
        Runtime.Reset();
        SceneManager.Register(SceneName, Build);
        Runtime.Start(platform.Host);
        SceneManager.LoadScene(SceneName);
        double ms = Measure(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            platform.Renderer.BeginFrame();
            Runtime.Step();
            platform.Renderer.EndFrame();
            Raylib.EndDrawing();
        });
        Runtime.Quit();
        Runtime.Reset();
        _ = window;
        return ms;
    }

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().OrthographicSize = Engine.Screen.DesignHeight / 200f;
        var sprite = Resources.Load<Sprite>("Art/Snacks/snack_05");
        var mover = new SceneObject("Movers").AddComponent<Mover>();
        for (int i = 0; i < Sprites; i++)
        {
            var obj = new SceneObject("s");
            var r = obj.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            obj.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            mover.Add(obj.Transform, i);
        }
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < Texts; i++)
        {
            var obj = new SceneObject("t", rectTransform: true);
            var rt = obj.RectTransform!;
            rt.SetParent(canvas.Transform, false);
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.AnchoredPosition = TextPosition(i, 1280);
            rt.SizeDelta = TextBox;
            var text = obj.AddComponent<Text>();
            text.Value = Label(i);
            text.FontSize = TextSize;
            text.Color = EngineColor.White;
        }
    }

    private static double BareLoop(DesktopWindow window, DesktopPlatform platform, Sprite sprite)
    {
        var box = window.Letterbox;
        platform.Renderer.TryArt(sprite.Name, out uint pageId, out var uv, out _);
        int pagePixels = platform.Renderer.ArtPageWidth(0);
        var texture = new Raylib_cs.Texture2D { Id = pageId, Width = pagePixels, Height = pagePixels, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var source = new Rectangle(uv.X * pagePixels, uv.Y * pagePixels, (uv.Z - uv.X) * pagePixels, (uv.W - uv.Y) * pagePixels);
        var labels = Enumerable.Range(0, Texts).Select(Label).ToArray();
        float textPixels = TextSize * box.Scale;
        var font = SameFont(platform, (int)MathF.Round(textPixels), labels);
        var positions = new Vector2[Sprites];
        int frame = 0;
        float size = 64 * box.Scale;
        return Measure(() =>
        {
            frame++;
            for (int i = 0; i < Sprites; i++) positions[i] = SpritePosition(i, frame);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            for (int i = 0; i < Sprites; i++)
            {
                var p = box.DesignToWindow(positions[i]);
                Raylib.DrawTexturePro(texture, source, new Rectangle(p.X - size / 2, p.Y - size / 2, size, size), Vector2.Zero, 0, Raylib_cs.Color.White);
            }
            for (int i = 0; i < Texts; i++)
            {
                // The text's box is centred on its position (y up); its first line starts at the box's top left.
                var centre = TextPosition(i, 1280);
                var p = box.DesignToWindow(new Vector2(centre.X - TextBox.X / 2, 1280 - (centre.Y + TextBox.Y / 2)));
                Raylib.DrawTextEx(font, labels[i], p, textPixels, 0, Raylib_cs.Color.White);
            }
            Raylib.EndBlendMode();
            Raylib.EndDrawing();
        });
    }

    private const int TextSize = 20;
    private static readonly Vector2 TextBox = new(340, 30);

    /// <summary>The engine's own text face, loaded into the windowing library at the drawn pixel size for the labels' letters.</summary>
    private static Raylib_cs.Font SameFont(DesktopPlatform platform, int pixels, string[] labels)
    {
        using var stream = platform.Fonts.Regular.OpenStream(out _);
        using var data = SkiaSharp.SKData.Create(stream);
        var bytes = data.ToArray();
        var letters = labels.SelectMany(l => l).Distinct().Select(c => (int)c).ToArray();
        return Raylib.LoadFontFromMemory(".ttf", bytes, pixels, letters, letters.Length);
    }

    private static double Measure(Action frame)
    {
        for (int i = 0; i < WarmUpFrames; i++) frame();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) frame();
        return watch.Elapsed.TotalMilliseconds / MeasuredFrames;
    }

    private static string Label(int i) => string.Create(CultureInfo.InvariantCulture, $"Snack {i:D3}: {i * 37 % 1000} coins");

    private static Vector2 TextPosition(int i, float height) => new(180 + (i % 2) * 360, height - 20 - (i / 2) * 25f);

    /// <summary>Where sprite <paramref name="i"/> is at <paramref name="frame"/>, in design units from the top left.</summary>
    internal static Vector2 SpritePosition(int i, int frame)
    {
        float t = frame / 60f;
        float x = 360 + 320 * MathF.Sin(i * 0.37f + t * (0.5f + i % 7 * 0.1f));
        float y = 640 + 600 * MathF.Cos(i * 0.23f + t * (0.4f + i % 5 * 0.1f));
        return new Vector2(x, y);
    }

    /// <summary>Moves every sprite of the benchmark along its path, in one update.</summary>
    private sealed class Mover : Behaviour
    {
        private readonly List<(Transform Transform, int Index)> _items = [];
        private int _frame;

        public void Add(Transform t, int index) => _items.Add((t, index));

        protected override void OnUpdate()
        {
            _frame++;
            foreach (var (t, i) in _items)
            {
                var p = SpritePosition(i, _frame);
                t.Position = new Vector3((p.X - 360) / 100f, (640 - p.Y) / 100f, 0);
            }
        }
    }
}