using SnackShop.Engine;

/// <summary>The shop's logo stamp for screenshots: a caramel badge with a cream rim and a strawberry dot, drawn in code so its pixels can be read.</summary>
public static class ShareLogo
{
    public const int Width = 168, Height = 64;
    const float Radius = 22;

    public static Texture2D Build()
    {
        var texture = new Texture2D(Width, Height, "ShareLogo");
        var caramel = Color.FromHex("#d98a3d");
        var cream = Color.FromHex("#fff3dc");
        var berry = Color.FromHex("#e8506a");
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float edge = Inside(x + 0.5f, y + 0.5f, 4);
                float body = Inside(x + 0.5f, y + 0.5f, 8);
                var c = Color.Lerp(cream, caramel, body);
                float dot = Math.Clamp(12 - Vector(x - 34, y - Height / 2f), 0, 1);
                c = Color.Lerp(c, berry, dot);
                c.A = edge * 0.92f;
                texture.SetPixel(x, y, c);
            }
        }
        texture.Apply();
        return texture;
    }

    static float Vector(float dx, float dy) => MathF.Sqrt(dx * dx + dy * dy);

    /// <summary>1 well inside the rounded rectangle inset by <paramref name="inset"/>, 0 outside, a one-pixel ramp at its edge.</summary>
    static float Inside(float x, float y, float inset)
    {
        float r = Radius - inset / 2;
        float cx = Math.Clamp(x, inset + r, Width - inset - r);
        float cy = Math.Clamp(y, inset + r, Height - inset - r);
        return Math.Clamp(r - Vector(x - cx, y - cy) + 0.5f, 0, 1);
    }
}