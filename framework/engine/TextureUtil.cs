/*
 * Works on textures pixel by pixel through GetPixel and SetPixel, in plain nested loops whose cost
 * grows with the area. ClearWithColor and DrawTextureTrans change the texture they are given and
 * return that same object, while ClipBlank leaves its source alone and builds a new one. ClipBlank
 * finds its four edges by passing the column and row tests to FirstIndex and LastIndex.
 */
using SnackShop.Engine;

namespace Orvo.Util;

/// <summary>Pixel operations on readable textures: fill, blend one onto another, crop the transparent border.</summary>
public static class TextureUtil
{
    /// <summary>
    /// Alpha at or below this counts as blank, so tiny rounding leftovers don't widen the crop.
    /// </summary>
    private const float Visible = 1e-6f;

    public static Texture2D ClearWithColor(Texture2D texture, Color color, bool transAlpha)
    {
        for (var x = 0; x < texture.Width; x++)
        {
            for (var y = 0; y < texture.Height; y++)
            {
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Blends by the drawn pixel's alpha: at 0.25 the result is a quarter of draw plus three
    /// quarters of orgin. The offset x, y applies to orgin only; draw is read from its own 0, 0.
    /// </summary>
    public static Texture2D DrawTextureTrans(int x, int y, int width, int height, Texture2D orgin, Texture2D draw)
    {
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                var o = orgin.GetPixel(x + i, y + j);
                var d = draw.GetPixel(i, j);
                orgin.SetPixel(x + i, y + j, d * d.A + o * (1 - d.A));
            }
        }

        return orgin;
    }

    /// <summary>A copy of the smallest rectangle holding every visible pixel; null when the texture cannot be read or copied.</summary>
    public static Texture2D? ClipBlank(Texture2D orgin)
    {
        try
        {
            int w = orgin.Width, h = orgin.Height;
            // With columns 2 to 5 visible in a width of 8, left is 2 and right is 6, giving a
            // width of 4. A fully blank texture falls back to 0 and w, so it is copied whole.
            var left = FirstIndex(w, x => ColumnVisible(orgin, x), 0);
            var right = LastIndex(w, x => ColumnVisible(orgin, x), w);
            var bottom = FirstIndex(h, y => RowVisible(orgin, y), 0);
            var top = LastIndex(h, y => RowVisible(orgin, y), h);
            var clipped = new Texture2D(right - left, top - bottom);
            for (var x = left; x < right; x++)
            {
                for (var y = bottom; y < top; y++)
                {
                    clipped.SetPixel(x - left, y - bottom, orgin.GetPixel(x, y));
                }
            }

            clipped.Apply();
            return clipped;
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static bool ColumnVisible(Texture2D t, int x)
    {
        for (var y = 0; y < t.Height; y++)
        {
            if (MathF.Abs(t.GetPixel(x, y).A) > Visible)
            {
                return true;
            }
        }

        return false;
    }

    private static bool RowVisible(Texture2D t, int y)
    {
        for (var x = 0; x < t.Width; x++)
        {
            if (MathF.Abs(t.GetPixel(x, y).A) > Visible)
            {
                return true;
            }
        }

        return false;
    }

    private static int FirstIndex(int count, Func<int, bool> visible, int none)
    {
        for (var i = 0; i < count; i++)
        {
            if (visible(i))
            {
                return i;
            }
        }

        return none;
    }

    /// <summary>
    /// Returns one past the last visible index, an exclusive end, so that end minus start is the
    /// size.
    /// </summary>
    private static int LastIndex(int count, Func<int, bool> visible, int none)
    {
        for (var i = count - 1; i >= 0; i--)
        {
            if (visible(i))
            {
                return i + 1;
            }
        }

        return none;
    }
}
