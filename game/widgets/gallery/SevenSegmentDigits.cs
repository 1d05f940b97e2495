/*
 * Draws the digits 0 to 9 side by side into one 400 by 64 texture and wraps each 40-wide cell in a
 * named sprite. Build owns the drawing session: it clears to transparent, calls DrawDigit for each
 * digit between BenginDraw and EndDraw, then makes the atlas. DrawDigit fills one bar for each bit
 * set in the digit's entry in Segments.
 */
using System.Globalization;

using Orvo.Render;

using SnackShop.Engine;

/// <summary>Digit pictures drawn into a texture at run time, as an atlas for sprite numbers.</summary>
public static class SevenSegmentDigits
{
    private const int W = 40;
    private const int H = 64;
    private const int T = 8;

    // Segments a to g, as bits, for each digit.
    private static readonly int[] Segments = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];

    /// <summary>Ten digit sprites named <paramref name="prefix"/> and the digit, drawn in one batch.</summary>
    public static Orvo.UI.Atlas.Atlas Build(string prefix, Color ink)
    {
        var texture = new Texture2D(W * 10, H, "digits");
        DrawTexutre.Release();
        DrawTexutre.BenginDraw(texture);
        DrawTexutre.Clear(texture, new Color(0f, 0f, 0f, 0f));
        var sprites = new List<Sprite?>();
        var names = new List<string>();
        for (var d = 0; d < 10; d++)
        {
            DrawDigit(texture, d * W, Segments[d], ink);
            sprites.Add(new Sprite(texture, new Rect(d * W, 0, W, H), new System.Numerics.Vector2(0.5f), 100f, name: prefix + d));
            // Names and sprites are added in the same pass, so one index means the same digit in
            // both lists; prefix "d" gives d0 to d9.
            names.Add(prefix + d.ToString(CultureInfo.InvariantCulture));
        }
        DrawTexutre.EndDraw(texture);
        DrawTexutre.Release();
        return Orvo.UI.Atlas.Atlas.Create(names, sprites);
    }

    private static void DrawDigit(Texture2D t, int x, int bits, Color ink)
    {
        // With W 40, H 64 and T 8, a cell keeps a margin of 4: bars start at x + 4 or x + 28, and
        // at heights 52, 28 and 4.
        var l = x + 4;
        var r = x + W - 4 - T;
        const int top = H - 4 - T;
        const int mid = (H - T) / 2;
        const int bottom = 4;
        var span = W - 8;
        if ((bits & 0x01) != 0) DrawTexutre.FillRectangle(t, l, top, span, T, ink);
        // Upright bars are 32 long and run through the middle bar's band: upper ones cover 28 to
        // 60, lower ones 4 to 36, so strokes join without gaps.
        if ((bits & 0x02) != 0) DrawTexutre.FillRectangle(t, r, mid, T, top - mid + T, ink);
        if ((bits & 0x04) != 0) DrawTexutre.FillRectangle(t, r, bottom, T, mid - bottom + T, ink);
        if ((bits & 0x08) != 0) DrawTexutre.FillRectangle(t, l, bottom, span, T, ink);
        if ((bits & 0x10) != 0) DrawTexutre.FillRectangle(t, l, bottom, T, mid - bottom + T, ink);
        if ((bits & 0x20) != 0) DrawTexutre.FillRectangle(t, l, mid, T, top - mid + T, ink);
        if ((bits & 0x40) != 0) DrawTexutre.FillRectangle(t, l, mid, span, T, ink);
    }
}
