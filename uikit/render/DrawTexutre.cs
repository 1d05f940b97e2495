/*
 * Turns each shape into single pixels, which go either to the texture or, while BatchDraw is set,
 * to the TargetColors array at x + y * Width. Drawing ends in Apply, which uploads in direct mode
 * and does nothing in a batch, where EndDraw writes the array back and uploads it. The batch state
 * is static, so one texture at a time can be batched, and BenginDraw, the drawing calls and
 * EndDraw must run in that order on the same texture. Lines are built from Stamp, polygons and
 * curves from DrawLine, and curve points from CatmullRom.
 */
using System.Numerics;

using SnackShop.Engine;

namespace Orvo.Render;

/// <summary>
/// Paints points, lines, rectangles, circles, polygon outlines and smooth curves into a readable texture,
/// either straight into the texture or, between <see cref="BenginDraw"/> and <see cref="EndDraw"/>,
/// into a held pixel buffer that is uploaded once. Pixel (0, 0) is the bottom-left corner.
/// </summary>
public static class DrawTexutre
{
    /// <summary>Kept for callers that set it; our textures carry no mipmaps to rebuild.</summary>
    public static bool UpdateMinmap { get; set; }
    public static bool BatchDraw { get; private set; }
    public static Texture2D? Texture { get; private set; }
    public static int Width { get; private set; }
    public static int Height { get; private set; }
    /// <summary>
    /// The batch's picture, row by row from the bottom: with a Width of 8, pixel (2, 1) is at index
    /// 10. It outlives EndDraw, so the next batch on the same texture goes on from these pixels.
    /// </summary>
    public static Color32[]? TargetColors { get; private set; }
    public static Color32[]? DrawColors { get; private set; }

    public static void BenginDraw(Texture2D texture)
    {
        if (BatchDraw)
        {
            Log.Error("Batch draw not end");
            return;
        }
        // Pixels are read back only for a different texture or after Release; otherwise the held
        // buffers carry on, and direct drawing done between two batches is picked up only if
        // Release is called first.
        if (!ReferenceEquals(texture, Texture) || TargetColors is null)
        {
            Texture = texture;
            Width = texture.Width;
            Height = texture.Height;
            TargetColors = texture.GetPixels32();
            DrawColors = new Color32[Width * Height];
        }
        BatchDraw = true;
    }

    public static void EndDraw(Texture2D texture)
    {
        if (TargetColors is not null)
        {
            // The pixels go to the argument, not to the Texture property, so it has to be the
            // texture the batch began with.
            texture.SetPixels32(TargetColors);
        }
        // Called on the texture itself, because the Apply helper does nothing while BatchDraw is
        // still true.
        texture.Apply();
        BatchDraw = false;
    }

    /// <summary>
    /// Drops the buffers so that the next BenginDraw reads the texture afresh. BatchDraw is not
    /// changed, so this belongs after EndDraw: batch drawing indexes the arrays set to null here.
    /// </summary>
    public static void Release()
    {
        Texture = null;
        TargetColors = null;
        DrawColors = null;
        Width = 0;
        Height = 0;
    }

    public static void Clear(Texture2D texture) => Clear(texture, Color.White);

    public static void Clear(Texture2D texture, Color color)
    {
        if (BatchDraw)
        {
            Array.Fill(DrawColors!, (Color32)color);
            Array.Copy(DrawColors!, TargetColors!, DrawColors!.Length);
        }
        else
        {
            for (var x = 0; x < texture.Width; x++)
            {
                for (var y = 0; y < texture.Height; y++)
                {
                    texture.SetPixel(x, y, color);
                }
            }
        }
        Apply(texture);
    }

    public static void DrawPoint(Texture2D texture, int x, int y, Color color, int size)
    {
        // The centre must lie inside the texture, even for a large point whose disc would reach in
        // from outside; Stamp has no such rule for discs.
        if (size <= 0 || CheckIndexOutOfRange(texture, x, y))
        {
            return;
        }
        if (size == 1)
        {
            SetPixel(texture, x, y, color);
            Apply(texture);
            return;
        }
        // Size acts as a radius here: the strict test in FillCircle makes size 2 a block of 3 by 3
        // pixels.
        FillCircle(texture, x, y, size, color);
    }

    /// <summary>
    /// A continuous line: one pixel (or one disc) for each step along the longer axis, so steep and
    /// vertical lines draw as well as shallow ones. The end point itself is not drawn.
    /// </summary>
    public static void DrawLine(Texture2D texture, int x1, int y1, int x2, int y2, Color color, int size)
    {
        if (size <= 0)
        {
            return;
        }
        // Ends may land on the width or height, one past the last pixel; the range checks in Stamp
        // and FillCircle drop those pixels.
        ClampIndexInRange(texture, ref x1, ref y1);
        ClampIndexInRange(texture, ref x2, ref y2);
        var dx = x2 - x1;
        var dy = y2 - y1;
        // Stepping along the longer axis moves the other one by at most one pixel a step, which
        // leaves no gaps. From (0, 0) to (4, 2) the slope is 0.5 and x runs 0 to 3, giving y 0, 0,
        // 1, 1.
        if (Math.Abs(dx) >= Math.Abs(dy))
        {
            if (dx == 0)
            {
                return;
            }
            // The loop counts upwards, so the ends are swapped if needed; the pixel left out is
            // therefore the end with the larger x, whichever end was given first.
            if (x1 > x2)
            {
                (x1, y1, x2, y2) = (x2, y2, x1, y1);
            }
            var slope = (float)(y2 - y1) / (x2 - x1);
            for (var x = x1; x < x2; x++)
            {
                Stamp(texture, x, (int)(slope * (x - x1) + y1), color, size);
            }
        }
        else
        {
            if (y1 > y2)
            {
                (x1, y1, x2, y2) = (x2, y2, x1, y1);
            }
            var slope = (float)(x2 - x1) / (y2 - y1);
            for (var y = y1; y < y2; y++)
            {
                Stamp(texture, (int)(slope * (y - y1) + x1), y, color, size);
            }
        }
        Apply(texture);
    }

    private static void Stamp(Texture2D texture, int x, int y, Color color, int size)
    {
        if (size == 1)
        {
            if (!CheckIndexOutOfRange(texture, x, y))
            {
                SetPixel(texture, x, y, color);
            }
            return;
        }
        // FillCircle ends in Apply, so a thick line drawn directly uploads once per step; inside a
        // batch it does not.
        FillCircle(texture, x, y, size, color);
    }

    /// <summary>The outline only: the inside is left as it was, in both modes.</summary>
    public static void DrawRectangle(Texture2D texture, int x, int y, int width, int height, Color color, int border)
    {
        if (border <= 0)
        {
            return;
        }
        ClampIndexInRange(texture, ref x, ref y, ref width, ref height);
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                // With width 10 and border 2 this keeps columns 0, 1, 8 and 9. The size is the
                // clamped one, so a rectangle cut off by the texture gets its border at the
                // texture's edge.
                if (i < border || j < border || i >= width - border || j >= height - border)
                {
                    SetPixel(texture, x + i, y + j, color);
                }
            }
        }
        Apply(texture);
    }

    public static void FillRectangle(Texture2D texture, int x, int y, int width, int height, Color color)
    {
        ClampIndexInRange(texture, ref x, ref y, ref width, ref height);
        if (BatchDraw)
        {
            Color32 c = color;
            for (var j = 0; j < height; j++)
            {
                // Fills only the touched rows of the scratch layer, each from its own start in the
                // full-width layout; SetPixels then copies the same block over.
                Array.Fill(DrawColors!, c, x + (y + j) * Width, width);
            }
            SetPixels(texture, x, y, width, height, DrawColors!);
        }
        else
        {
            for (var i = 0; i < width; i++)
            {
                for (var j = 0; j < height; j++)
                {
                    texture.SetPixel(x + i, y + j, color);
                }
            }
        }
        Apply(texture);
    }

    public static void DrawCircle(Texture2D texture, int x, int y, int radius, Color color, int border)
    {
        if (radius <= 0 || border <= 0)
        {
            return;
        }
        // Comparing squared distances avoids a root. Radius 5 and border 1 keep d from 16 to 24,
        // so (4, 0) is drawn and (5, 0) is not; a border equal to the radius fills the disc.
        var inner = (radius - border) * (radius - border);
        var outer = radius * radius;
        for (var i = -radius; i <= radius; i++)
        {
            for (var j = -radius; j <= radius; j++)
            {
                var d = i * i + j * j;
                if (d >= inner && d < outer && !CheckIndexOutOfRange(texture, x + i, y + j))
                {
                    SetPixel(texture, x + i, y + j, color);
                }
            }
        }
        Apply(texture);
    }

    public static void FillCircle(Texture2D texture, int x, int y, int radius, Color color)
    {
        if (radius <= 0)
        {
            return;
        }
        var outer = radius * radius;
        for (var i = -radius; i <= radius; i++)
        {
            for (var j = -radius; j <= radius; j++)
            {
                if (i * i + j * j < outer && !CheckIndexOutOfRange(texture, x + i, y + j))
                {
                    SetPixel(texture, x + i, y + j, color);
                }
            }
        }
        Apply(texture);
    }

    public static void DrawPolygon(Texture2D texture, Color color, params Vector2[] points)
    {
        if (points.Length < 3)
        {
            return;
        }
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            DrawLine(texture, (int)a.X, (int)a.Y, (int)b.X, (int)b.Y, color, 1);
        }
    }

    /// <summary>Draws the same outline as <see cref="DrawPolygon"/>; the interior is not filled.</summary>
    public static void FillPolygon(Texture2D texture, Color color, params Vector2[] points) => DrawPolygon(texture, color, points);

    /// <summary>A smooth curve through all points, as a chain of straight lines sampled every <paramref name="accuracy"/>.</summary>
    public static void DrawCurve(Texture2D texture, Color color, float accuracy, int size, params Vector2[] vectors)
    {
        // The lower limit keeps the loop moving when accuracy is zero or negative, at the cost of
        // about a hundred lines per segment.
        var step = Math.Clamp(accuracy, 0.01f, 1f);
        for (var index = 0; index <= vectors.Length - 2; index++)
        {
            var t = 0f;
            do
            {
                var a = CaculateCurrentValue(vectors, index, t);
                t += step;
                // The sample is capped at 1 so that each segment ends on its point: a step of 0.4
                // gives 0 to 0.4, 0.4 to 0.8 and 0.8 to 1.
                var b = CaculateCurrentValue(vectors, index, MathF.Min(t, 1f));
                DrawLine(texture, (int)a.X, (int)a.Y, (int)b.X, (int)b.Y, color, size);
            }
            while (t <= 1f);
        }
        Apply(texture);
    }

    /// <summary>Flood fill is not offered; the call leaves the texture as it is.</summary>
    public static void Fill(Texture2D texture, int x, int y, Color color)
    {
    }

    /// <summary>
    /// Does no bounds check, so callers test first: in a batch, x equal to Width would land on the
    /// first pixel of the next row.
    /// </summary>
    public static void SetPixel(Texture2D texture, int x, int y, Color color)
    {
        if (BatchDraw)
        {
            TargetColors![x + y * Width] = color;
        }
        else
        {
            texture.SetPixel(x, y, color);
        }
    }

    /// <summary>Direct: writes the block of colours. Batch: copies that block from the scratch layer into the target.</summary>
    public static void SetPixels(Texture2D texture, int x, int y, int width, int height, Color32[] colors)
    {
        if (BatchDraw)
        {
            for (var j = 0; j < height; j++)
            {
                Array.Copy(DrawColors!, x + (y + j) * Width, TargetColors!, x + (y + j) * Width, width);
            }
            return;
        }
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                texture.SetPixel(x + i, y + j, colors[i + j * width]);
            }
        }
    }

    public static void Apply(Texture2D texture)
    {
        if (!BatchDraw)
        {
            texture.Apply();
        }
    }

    public static int DistanceSquare(int x1, int y1, int x2, int y2) => (x2 - x1) * (x2 - x1) + (y2 - y1) * (y2 - y1);

    public static bool CheckIndexOutOfRange(Texture2D texture, int x, int y)
    {
        var (w, h) = Size(texture);
        return x < 0 || y < 0 || x >= w || y >= h;
    }

    public static void ClampIndexInRange(Texture2D texture, ref int x, ref int y, ref int width, ref int height)
    {
        var (w, h) = Size(texture);
        x = Math.Clamp(x, 0, w);
        y = Math.Clamp(y, 0, h);
        // Uses the corner already clamped above: at x 90 in a texture 100 wide, a width of 20
        // becomes 10.
        width = Math.Clamp(width, 0, w - x);
        height = Math.Clamp(height, 0, h - y);
    }

    public static void ClampIndexInRange(Texture2D texture, ref int x, ref int y)
    {
        var (w, h) = Size(texture);
        x = Math.Clamp(x, 0, w);
        y = Math.Clamp(y, 0, h);
    }

    private static (int W, int H) Size(Texture2D texture) => BatchDraw ? (Width, Height) : (texture.Width, texture.Height);

    /// <summary>The curve point at <paramref name="factor"/> on the segment from point <paramref name="index"/> to the next.</summary>
    public static Vector2 CaculateCurrentValue(Vector2[] vectors, int index, float factor)
    {
        var n = vectors.Length;
        if (index > n - 2)
        {
            return vectors[n - 1];
        }
        var p1 = vectors[index];
        var p2 = vectors[index + 1];
        // The first segment has no point before it, so one is mirrored: points at 10 and 20 give
        // 0. The last segment mirrors its end in the same way.
        var p0 = index == 0 ? 2f * vectors[0] - vectors[1] : vectors[index - 1];
        var p3 = index + 2 < n ? vectors[index + 2] : 2f * vectors[index + 1] - vectors[index];
        var r = CatmullRom(new Vector3(p0, 0f), new Vector3(p1, 0f), new Vector3(p2, 0f), new Vector3(p3, 0f), factor);
        return new Vector2(r.X, r.Y);
    }

    public static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        // Tangents are half the distance between a point's neighbours. The cubic gives p1 at t 0
        // and p2 at t 1, so neighbouring segments meet; values 0, 0, 10, 10 give 5 at t 0.5.
        var m1 = 0.5f * (p2 - p0);
        var m2 = 0.5f * (p3 - p1);
        var d = p2 - p1;
        return p1 + m1 * t + (3f * d - 2f * m1 - m2) * (t * t) + (-2f * d + m1 + m2) * (t * t * t);
    }
}
