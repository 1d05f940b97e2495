using System.Numerics;

using Raylib_cs;

using SnackShop.Desktop.Platform;
using SnackShop.Engine;

using EngineColor32 = SnackShop.Engine.Color32;
using EngineTexture = SnackShop.Engine.Texture;
using EngineTexture2D = SnackShop.Engine.Texture2D;
using EngineRenderTexture = SnackShop.Engine.RenderTexture;

namespace SnackShop.Desktop.Rendering;

/// <summary>
/// Draws the engine's frame: its triangles in painter's order, batched by GPU texture (all art shares a few
/// atlas pages, all text a few glyph pages), with clip rectangles (masks) as scissors, the grey
/// shader, additive blending and text runs rasterised at the screen's real pixel size.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly Renderer2D _r;
    private readonly List<EngineTexture> _ownedTextures = [];
    private Target _target;

    public DrawListRenderer(Renderer2D renderer) => _r = renderer;

    /// <summary>
    /// The off-screen target the whole frame is being drawn into, when it is not the window (the gallery's pictures).
    /// Drawing into a render texture ends in the window; this brings drawing back to the frame's own target.
    /// </summary>
    public RenderTexture2D? FrameTarget { get; set; }

    /// <summary>Items drawn and GPU batch breaks in the last frame.</summary>
    public int LastItems { get; private set; }

    /// <summary>Draws <paramref name="frame"/> into the letterboxed game area of the window.</summary>
    public void Draw(DrawList frame, Letterbox box)
    {
        _target = new Target(box.X, box.Y, box.DpiScale, box.Height * box.DpiScale);
        // The game's area is cleared to the frame's colour, not painted over with a quad of it.
        var clear = frame.ClearColor;
        int x = (int)MathF.Floor(box.X), y = (int)MathF.Floor(box.Y);
        _r.Batch.SetScissor(new PixelRect(x, y, (int)MathF.Ceiling(box.X + box.Width) - x, (int)MathF.Ceiling(box.Y + box.Height) - y));
        Raylib.ClearBackground(new Raylib_cs.Color((byte)(clear.R * 255), (byte)(clear.G * 255), (byte)(clear.B * 255), (byte)255));
        DrawItems(frame);
    }

    /// <summary>Draws <paramref name="frame"/> into a texture of the target's size and copies its pixels (bottom row first) into the target.</summary>
    public unsafe void RenderTo(DrawList frame, EngineRenderTexture target)
    {
        _r.Batch.EndFrame();
        var rt = Raylib.LoadRenderTexture(target.Width, target.Height);
        try
        {
            Raylib.BeginTextureMode(rt);
            var clear = frame.ClearColor;
            Raylib.ClearBackground(new Raylib_cs.Color((byte)(clear.R * 255), (byte)(clear.G * 255), (byte)(clear.B * 255), (byte)(clear.A * 255)));
            var saved = _target;
            // The frame is laid out on the screen; fit it to the target's height.
            float screenHeight = Math.Max(1, Engine.Screen.Height);
            _target = new Target(0, 0, screenHeight / target.Height, screenHeight);
            _r.Batch.BeginFrame();
            DrawItems(frame);
            _r.Batch.EndFrame();
            _target = saved;
            Raylib.EndTextureMode();
            if (FrameTarget is { } frameTarget) Raylib.BeginTextureMode(frameTarget);
            var image = Raylib.LoadImageFromTexture(rt.Texture);
            try
            {
                var pixels = new ReadOnlySpan<EngineColor32>(image.Data, target.Width * target.Height);
                pixels.CopyTo(target.Pixels);
                Unpremultiply(target.Pixels);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            target.MarkRendered();
        }
        finally
        {
            Raylib.UnloadRenderTexture(rt);
            _r.Batch.BeginFrame();
        }
    }

    private static void Unpremultiply(Span<EngineColor32> pixels)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            ref var p = ref pixels[i];
            if (p.A is 0 or 255) continue;
            float k = 255f / p.A;
            p = new EngineColor32((byte)Math.Min(255, p.R * k), (byte)Math.Min(255, p.G * k), (byte)Math.Min(255, p.B * k), p.A);
        }
    }

    private void DrawItems(DrawList frame)
    {
        var vertices = frame.Vertices;
        var indices = frame.Indices;
        var texts = frame.Texts;
        var batch = _r.Batch;
        LastItems = frame.ItemCount;
        // Every glyph of the frame is drawn into the glyph pages first, so that a page goes to the GPU once a frame
        // rather than once for every text that brings a new glyph.
        foreach (ref readonly var item in frame.Items)
        {
            if (item.Kind == DrawKind.Text) RasteriseGlyphs(texts[item.TextIndex]);
        }
        _r.SyncGlyphPages();
        foreach (ref readonly var item in frame.Items)
        {
            batch.SetScissor(item.HasClip ? ClipToWindow(item.Clip) : null);
            batch.SetGrey((item.Flags & DrawFlags.Grey) != 0 || item.Material?.IsGrey == true);
            bool additive = (item.Flags & DrawFlags.Additive) != 0;
            if (item.Kind == DrawKind.Text)
            {
                DrawText(texts[item.TextIndex], additive);
                continue;
            }
            var map = Bind(item.Texture ?? item.Material?.MainTexture);
            batch.SetTexture(map.TextureId);
            int end = item.IndexStart + item.IndexCount;
            int i = item.IndexStart;
            while (i + 2 < end)
            {
                int i0 = indices[i];
                // Quads come as (v, v+1, v+2, v, v+2, v+3): send them as one quad of four corners.
                if (i + 5 < end && indices[i + 1] == i0 + 1 && indices[i + 2] == i0 + 2 && indices[i + 3] == i0 && indices[i + 4] == i0 + 2 && indices[i + 5] == i0 + 3)
                {
                    ref readonly var q0 = ref vertices[i0];
                    ref readonly var q1 = ref vertices[i0 + 1];
                    ref readonly var q2 = ref vertices[i0 + 2];
                    ref readonly var q3 = ref vertices[i0 + 3];
                    if (q0.Color.Equals(q1.Color) && q0.Color.Equals(q2.Color) && q0.Color.Equals(q3.Color))
                    {
                        batch.Quad(ToWindow(q0.Position), ToWindow(q1.Position), ToWindow(q2.Position), ToWindow(q3.Position),
                            map.Map(q0.Uv), map.Map(q1.Uv), map.Map(q2.Uv), map.Map(q3.Uv), Premul(q0.Color, additive));
                        i += 6;
                        continue;
                    }
                }
                ref readonly var a = ref vertices[i0];
                ref readonly var b = ref vertices[indices[i + 1]];
                ref readonly var c = ref vertices[indices[i + 2]];
                batch.Triangle(ToWindow(a.Position), ToWindow(b.Position), ToWindow(c.Position),
                    map.Map(a.Uv), map.Map(b.Uv), map.Map(c.Uv),
                    Premul(a.Color, additive), Premul(b.Color, additive), Premul(c.Color, additive));
                i += 3;
            }
        }
        _r.Batch.Flush();
    }

    private void DrawText(in TextRun run, bool additive)
    {
        if (run.Text is null || run.Length <= 0 || run.FontSize <= 0) return;
        var right = run.Right == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(run.Right);
        // Screen space has y up; the glyph quads are built in window space (y down).
        var across = new Vector2(right.X, -right.Y);
        var down = new Vector2(-across.Y, across.X);
        float scale = 1f / _target.Dpi;
        var fill = Premul(run.Color, additive);
        if (run.OutlineWidth > 0)
        {
            var outline = Premul(run.OutlineColor, additive);
            foreach (var offset in OutlineOffsets)
                DrawGlyphs(run, across, down, scale, outline, (across * offset.X + down * offset.Y) * run.OutlineWidth * scale);
        }
        DrawGlyphs(run, across, down, scale, fill, Vector2.Zero);
    }

    private void RasteriseGlyphs(in TextRun run)
    {
        if (run.Text is null || run.Length <= 0 || run.FontSize <= 0) return;
        int pixelSize = GlyphAtlas.Quantize(run.FontSize);
        int end = Math.Min(run.Text.Length, run.Start + run.Length);
        for (int i = run.Start; i < end; i++)
        {
            int cp = run.Text[i];
            if (char.IsHighSurrogate(run.Text[i]) && i + 1 < end && char.IsLowSurrogate(run.Text[i + 1]))
            {
                cp = char.ConvertToUtf32(run.Text[i], run.Text[i + 1]);
                i++;
            }
            _r.Glyphs.TryGet(cp, pixelSize, run.Bold, run.Font, out _);
        }
    }

    private void DrawGlyphs(in TextRun run, Vector2 across, Vector2 down, float scale, PremulColor color, Vector2 shift)
    {
        var pen = ToWindow(run.Origin) + shift;
        bool axisAligned = across == Vector2.UnitX;
        if (axisAligned)
        {
            pen = new Vector2(MathF.Round(pen.X * _target.Dpi) / _target.Dpi, MathF.Round(pen.Y * _target.Dpi) / _target.Dpi);
        }
        int pixelSize = GlyphAtlas.Quantize(run.FontSize);
        float k = run.FontSize / pixelSize * scale;
        float slant = run.Italic ? 0.2f : 0f;
        int end = Math.Min(run.Text.Length, run.Start + run.Length);
        for (int i = run.Start; i < end; i++)
        {
            int cp = run.Text[i];
            if (char.IsHighSurrogate(run.Text[i]) && i + 1 < end && char.IsLowSurrogate(run.Text[i + 1]))
            {
                cp = char.ConvertToUtf32(run.Text[i], run.Text[i + 1]);
                i++;
            }
            if (_r.Glyphs.TryGet(cp, pixelSize, run.Bold, run.Font, out var g))
            {
                if (g.Page >= _r.GlyphTextureCount || _r.Glyphs.IsDirty(g.Page)) _r.SyncGlyphPages();
                float x0 = g.OffsetX * k, y0 = g.OffsetY * k, x1 = x0 + g.Rect.Width * k, y1 = y0 + g.Rect.Height * k;
                float s = 1f / _r.Glyphs.PageBitmap(g.Page).Width;
                Vector2 Corner(float x, float y) => pen + across * (x - slant * y) + down * y;
                _r.Batch.SetTexture(_r.GlyphTexture(g.Page));
                _r.Batch.Quad(Corner(x0, y0), Corner(x0, y1), Corner(x1, y1), Corner(x1, y0),
                    new(g.Rect.X * s, g.Rect.Y * s), new(g.Rect.X * s, g.Rect.Bottom * s), new(g.Rect.Right * s, g.Rect.Bottom * s), new(g.Rect.Right * s, g.Rect.Y * s), color);
            }
            pen += across * ((_r.Metrics.Advance(cp, run.FontSize, run.Bold, run.Font) + run.LetterSpacing) * scale);
        }
    }

    private Vector2 ToWindow(Vector2 screen) => new(_target.X + screen.X / _target.Dpi, _target.Y + (_target.Height - screen.Y) / _target.Dpi);

    private PixelRect ClipToWindow(Rect clip)
    {
        var topLeft = ToWindow(new Vector2(clip.XMin, clip.YMax));
        var bottomRight = ToWindow(new Vector2(clip.XMax, clip.YMin));
        int x = (int)MathF.Floor(topLeft.X), y = (int)MathF.Floor(topLeft.Y);
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Ceiling(bottomRight.X) - x), Math.Max(0, (int)MathF.Ceiling(bottomRight.Y) - y));
    }

    private static PremulColor Premul(EngineColor32 c, bool additive)
    {
        int a = c.A;
        byte r = (byte)((c.R * a + 127) / 255), g = (byte)((c.G * a + 127) / 255), b = (byte)((c.B * a + 127) / 255);
        // With premultiplied blending, zero alpha adds the colour instead of covering what is beneath.
        return new PremulColor(r, g, b, additive ? (byte)0 : (byte)a);
    }

    /// <summary>How an engine texture maps onto a GPU texture: art onto its place in an atlas page, others onto their own upload.</summary>
    private TextureMap Bind(EngineTexture? texture)
    {
        if (texture is null)
        {
            var (white, uv) = _r.White();
            return new TextureMap(white, uv, Vector2.Zero);
        }
        if (texture.HostData is GpuUpload upload)
        {
            if (upload.Version != texture.Version) Reupload(texture, upload);
            return upload.Map;
        }
        if (texture.Name.StartsWith(ArtProvider.PagePrefix, StringComparison.Ordinal)
            && int.TryParse(texture.Name.AsSpan(ArtProvider.PagePrefix.Length), out int pageIndex) && pageIndex < _r.ArtPageCount)
        {
            // Whole atlas pages: stored top row first, while engine coordinates have v up.
            return new TextureMap(_r.ArtPage(pageIndex), new Vector2(0, 1), new Vector2(1, -1));
        }
        if (_r.TryArt(texture.Name, out var page, out var box, out _))
        {
            // Atlas pages are stored top row first; engine coordinates have v up.
            return new TextureMap(page, new Vector2(box.X, box.W), new Vector2(box.Z - box.X, box.Y - box.W));
        }
        return Upload(texture);
    }

    private unsafe TextureMap Upload(EngineTexture texture)
    {
        ReadOnlySpan<EngineColor32> pixels = texture switch
        {
            EngineTexture2D { IsReadable: true } t => t.RawPixels,
            EngineRenderTexture rt => rt.Pixels,
            _ => default,
        };
        if (pixels.IsEmpty)
        {
            var (white, uv) = _r.White();
            return new TextureMap(white, uv, Vector2.Zero);
        }
        var premul = Premultiplied(pixels);
        Raylib_cs.Texture2D gpu;
        fixed (EngineColor32* p = premul)
        {
            var image = GpuTexture.ImageOf(p, texture.Width, texture.Height);
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        // Engine pixels are bottom row first, which is how GL stores rows, so v maps straight through.
        var map = new TextureMap(gpu.Id, Vector2.Zero, Vector2.One);
        texture.HostData = new GpuUpload(gpu, map, texture.Version);
        _ownedTextures.Add(texture);
        return map;
    }

    private unsafe void Reupload(EngineTexture texture, GpuUpload upload)
    {
        ReadOnlySpan<EngineColor32> pixels = texture switch
        {
            EngineTexture2D { IsReadable: true } t => t.RawPixels,
            EngineRenderTexture rt => rt.Pixels,
            _ => default,
        };
        upload.Version = texture.Version;
        if (pixels.IsEmpty) return;
        _r.Batch.Flush();
        var premul = Premultiplied(pixels);
        fixed (EngineColor32* p = premul) Raylib.UpdateTexture(upload.Texture, p);
    }

    private static EngineColor32[] Premultiplied(ReadOnlySpan<EngineColor32> pixels)
    {
        var result = new EngineColor32[pixels.Length];
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            int a = c.A;
            result[i] = new EngineColor32((byte)((c.R * a + 127) / 255), (byte)((c.G * a + 127) / 255), (byte)((c.B * a + 127) / 255), c.A);
        }
        return result;
    }

    public void Dispose()
    {
        foreach (var texture in _ownedTextures)
        {
            if (texture.HostData is GpuUpload upload) Raylib.UnloadTexture(upload.Texture);
            texture.HostData = null;
        }
        _ownedTextures.Clear();
    }

    private readonly record struct Target(float X, float Y, float Dpi, float Height);

    private readonly record struct TextureMap(uint TextureId, Vector2 Origin, Vector2 Span)
    {
        public Vector2 Map(Vector2 uv) => Origin + uv * Span;
    }

    private sealed class GpuUpload(Raylib_cs.Texture2D texture, TextureMap map, int version)
    {
        public Raylib_cs.Texture2D Texture { get; } = texture;
        public TextureMap Map { get; } = map;
        public int Version { get; set; } = version;
    }
}