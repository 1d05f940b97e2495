using System.Numerics;

using Raylib_cs;

namespace SnackShop.Desktop.Rendering;

/// <summary>A colour with alpha already multiplied in, as the blend mode expects.</summary>
public readonly record struct PremulColor(byte R, byte G, byte B, byte A)
{
    public static PremulColor FromStraight(float r, float g, float b, float a)
    {
        a = Math.Clamp(a, 0, 1);
        return new(ToByte(r * a), ToByte(g * a), ToByte(b * a), ToByte(a));
    }

    public static readonly PremulColor White = new(255, 255, 255, 255);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}

/// <summary>
/// Streams textured quads and triangles to the GPU in draw order. Consecutive items on the same texture, shader and
/// clip share one batch; a change of any of them flushes. Everything is in window pixels, premultiplied alpha.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const string GreyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(l, l, l, c.a);
        }
        """;

    private Shader _grey;
    private bool _greyLoaded;
    private uint _texture;
    private bool _greyOn;
    private PixelRect? _scissor;

    /// <summary>Texture switches and shader or clip changes this frame; the benchmark reports them.</summary>
    public int Flushes { get; private set; }

    /// <summary>Compiles the grey-out shader; needs a GL context. Without it grey items draw in colour.</summary>
    public void Load()
    {
        _grey = Raylib.LoadShaderFromMemory(null, GreyFragment);
        _greyLoaded = Raylib.IsShaderValid(_grey);
    }

    public void BeginFrame()
    {
        Flushes = 0;
        _texture = 0;
        _greyOn = false;
        _scissor = null;
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void EndFrame()
    {
        SetGrey(false);
        SetScissor(null);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws what is queued now (before a texture's pixels change, or a GL state the batch doesn't know of).
    /// A flush leaves the library's batch on its default texture, so the current one is bound again.
    /// </summary>
    public void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (_texture != 0) Rlgl.SetTexture(_texture);
    }

    public void SetTexture(uint id)
    {
        if (id == _texture) return;
        _texture = id;
        Flushes++;
        Rlgl.SetTexture(id);
    }

    public void SetGrey(bool grey)
    {
        if (!_greyLoaded || grey == _greyOn) return;
        _greyOn = grey;
        Flushes++;
        if (grey) Raylib.BeginShaderMode(_grey);
        else Raylib.EndShaderMode();
        Rlgl.SetTexture(_texture);
    }

    /// <summary>Clips later items to <paramref name="rect"/> (window pixels), or not at all for null.</summary>
    public void SetScissor(PixelRect? rect)
    {
        if (rect == _scissor) return;
        _scissor = rect;
        Flushes++;
        Rlgl.DrawRenderBatchActive();
        if (rect is { } r)
        {
            Raylib.BeginScissorMode(r.X, r.Y, Math.Max(0, r.Width), Math.Max(0, r.Height));
        }
        else
        {
            Raylib.EndScissorMode();
        }
        Rlgl.SetTexture(_texture);
    }

    /// <summary>One quad, corners in order top-left, bottom-left, bottom-right, top-right, with their texture coordinates.</summary>
    public void Quad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 t0, Vector2 t1, Vector2 t2, Vector2 t3, PremulColor c)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(t3.X, t3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
    }

    /// <summary>An axis-aligned quad from <paramref name="rect"/> (x, y, width, height) with texture rectangle <paramref name="uv"/> (u0, v0, u1, v1).</summary>
    public void Rect(Vector4 rect, Vector4 uv, PremulColor c)
    {
        float x0 = rect.X, y0 = rect.Y, x1 = rect.X + rect.Z, y1 = rect.Y + rect.W;
        Quad(new(x0, y0), new(x0, y1), new(x1, y1), new(x1, y0), new(uv.X, uv.Y), new(uv.X, uv.W), new(uv.Z, uv.W), new(uv.Z, uv.Y), c);
    }

    /// <summary>
    /// A triangle with a colour per corner. It goes down as a quad with its last corner doubled: staying in one
    /// primitive mode keeps the texture binding of the batch stable and lets triangles share a batch with quads.
    /// </summary>
    public void Triangle(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 t0, Vector2 t1, Vector2 t2, PremulColor c0, PremulColor c1, PremulColor c2)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c0.R, c0.G, c0.B, c0.A); Rlgl.TexCoord2f(t0.X, t0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.Color4ub(c1.R, c1.G, c1.B, c1.A); Rlgl.TexCoord2f(t1.X, t1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.Color4ub(c2.R, c2.G, c2.B, c2.A); Rlgl.TexCoord2f(t2.X, t2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.End();
    }

    public void Dispose()
    {
        if (_greyLoaded) Raylib.UnloadShader(_grey);
        _greyLoaded = false;
    }
}