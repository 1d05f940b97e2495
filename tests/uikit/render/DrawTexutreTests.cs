/*
 * Checks which pixels DrawTexutre writes for lines, rectangles, circles, polygons and curves on a
 * small texture. Most tests hand a drawing to BothModes, which runs it directly and again between
 * BenginDraw and EndDraw, then compare the returned set of red pixels with exact coordinates or
 * counts. The batch is driven through static calls, so wherever one is opened here Release is
 * called before and after it, to keep one test's batch from reaching the next.
 */
using System.Numerics;

using Orvo.Render;

using SnackShop.Engine;

namespace Orvo.UI.Tests.Render;

public class DrawTexutreTests
{
    private static readonly Color Ink = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// Texture pixels are read back as Color32, so the ink is converted once for exact comparison.
    /// </summary>
    private static readonly Color32 InkPixel = Ink;

    /// <summary>
    /// The opaque blue fill differs from the red ink, so a pixel counts as inked only if a drawing
    /// wrote it.
    /// </summary>
    private static Texture2D Blank(int w = 16, int h = 16)
    {
        var texture = new Texture2D(w, h);
        texture.SetPixels32(Enumerable.Repeat(new Color32(0, 0, 255, 255), w * h).ToArray());
        return texture;
    }

    private static HashSet<(int X, int Y)> Inked(Texture2D texture)
    {
        var set = new HashSet<(int, int)>();
        for (var x = 0; x < texture.Width; x++)
        {
            for (var y = 0; y < texture.Height; y++)
            {
                if (texture.GetPixel32(x, y) == InkPixel)
                {
                    set.Add((x, y));
                }
            }
        }
        return set;
    }

    /// <summary>Runs a drawing once directly and once in a batch; both must give the same pixels.</summary>
    private static HashSet<(int X, int Y)> BothModes(Action<Texture2D> draw)
    {
        var direct = Blank();
        draw(direct);
        var batched = Blank();
        DrawTexutre.Release();
        DrawTexutre.BenginDraw(batched);
        draw(batched);
        DrawTexutre.EndDraw(batched);
        DrawTexutre.Release();
        var a = Inked(direct);
        Assert.Equal(a, Inked(batched));
        // The ink sets show red pixels only; comparing the full arrays also catches a batch that
        // changes a pixel outside the shape.
        Assert.Equal(direct.GetPixels32(), batched.GetPixels32());
        return a;
    }

    [Fact]
    public void A_shallow_line_takes_one_pixel_per_column_and_leaves_out_its_end()
    {
        var pixels = BothModes(t => DrawTexutre.DrawLine(t, 0, 0, 4, 2, Ink, 1));
        Assert.Equal([(0, 0), (1, 0), (2, 1), (3, 1)], pixels.OrderBy(p => p.X));
        // Swapping the ends gives the same four pixels, so the column left out is the one with the
        // larger x, not the second point given.
        Assert.Equal(pixels, BothModes(t => DrawTexutre.DrawLine(t, 4, 2, 0, 0, Ink, 1)));
    }

    [Theory]
    [InlineData(5, 0, 5, 9)]
    [InlineData(2, 1, 4, 12)]
    [InlineData(9, 14, 1, 2)]
    public void Vertical_and_steep_lines_are_continuous(int x1, int y1, int x2, int y2)
    {
        var pixels = BothModes(t => DrawTexutre.DrawLine(t, x1, y1, x2, y2, Ink, 1));
        var rows = pixels.Select(p => p.Y).Distinct().Order().ToList();
        // The row with the larger y is left out: between y 14 and 2 the rows are 2 to 13.
        Assert.Equal(Enumerable.Range(Math.Min(y1, y2), Math.Abs(y2 - y1)), rows);
        foreach (var (x, y) in pixels)
        {
            // The last drawn row is excused from having a neighbour above it, because that next
            // row is the omitted end.
            Assert.Contains(pixels, p => p.Y == y + 1 && Math.Abs(p.X - x) <= 1 || y + 1 == Math.Max(y1, y2));
        }
    }

    [Fact]
    public void A_rectangle_outline_writes_its_border_and_leaves_the_inside_in_both_modes()
    {
        var outline = BothModes(t => DrawTexutre.DrawRectangle(t, 2, 2, 5, 5, Ink, 1));
        // 5 × 5 pixels less the 3 × 3 inside leaves 16. With width 3 the borders meet and all 25
        // are inked.
        Assert.Equal(16, outline.Count);
        Assert.DoesNotContain((4, 4), outline);
        Assert.Equal(25, BothModes(t => DrawTexutre.DrawRectangle(t, 2, 2, 5, 5, Ink, 3)).Count);
    }

    [Fact]
    public void A_batched_outline_keeps_what_an_earlier_fill_left_inside()
    {
        var texture = Blank();
        DrawTexutre.Release();
        DrawTexutre.BenginDraw(texture);
        DrawTexutre.FillRectangle(texture, 0, 0, 8, 8, new Color(0f, 1f, 0f, 1f));
        DrawTexutre.DrawRectangle(texture, 1, 1, 6, 6, Ink, 1);
        DrawTexutre.EndDraw(texture);
        DrawTexutre.Release();
        // The outline spans 1 to 6, so (3, 3) lies inside it and must still show the green fill
        // drawn earlier in the batch.
        Assert.Equal(new Color32(0, 255, 0, 255), texture.GetPixel32(3, 3));
        Assert.Equal(InkPixel, texture.GetPixel32(1, 3));
    }

    [Fact]
    public void Rectangles_are_clamped_onto_the_texture()
    {
        var pixels = BothModes(t => DrawTexutre.FillRectangle(t, -2, 0, 4, 1, Ink));
        // The rectangle is shifted, not cropped: starting at x -2 with width 4 it still inks four
        // pixels, from x 0.
        Assert.Equal([(0, 0), (1, 0), (2, 0), (3, 0)], pixels.OrderBy(p => p.X));
    }

    [Fact]
    public void Circles_take_the_pixels_inside_their_radius()
    {
        Assert.Equal([(5, 5)], BothModes(t => DrawTexutre.FillCircle(t, 5, 5, 1, Ink)));
        var ring = BothModes(t => DrawTexutre.DrawCircle(t, 8, 8, 3, Ink, 1));
        Assert.All(ring, p =>
        {
            // Squared distances from 4 to 8 mean the outer radius 3 is exclusive (below 9) and the
            // inner radius 2 inclusive. Distances 4, 5 and 8 give 4 + 8 + 4 = 16 pixels.
            var d = (p.X - 8) * (p.X - 8) + (p.Y - 8) * (p.Y - 8);
            Assert.InRange(d, 4, 8);
        });
        Assert.Equal(16, ring.Count);
    }

    [Fact]
    public void Polygons_need_three_points_and_curves_pass_through_theirs()
    {
        Assert.Empty(BothModes(t => DrawTexutre.DrawPolygon(t, Ink, new Vector2(1, 1), new Vector2(9, 9))));
        var triangle = BothModes(t => DrawTexutre.DrawPolygon(t, Ink, new Vector2(1, 1), new Vector2(12, 1), new Vector2(6, 10)));
        Assert.Equal(triangle, BothModes(t => DrawTexutre.FillPolygon(t, Ink, new Vector2(1, 1), new Vector2(12, 1), new Vector2(6, 10))));
        Assert.Contains((1, 1), triangle);
        var points = new[] { new Vector2(1, 1), new Vector2(7, 12), new Vector2(14, 3) };
        var curve = BothModes(t => DrawTexutre.DrawCurve(t, Ink, 0.05f, 1, points));
        Assert.Contains((1, 1), curve);
        Assert.Contains(curve, p => Math.Abs(p.X - 7) <= 1 && Math.Abs(p.Y - 12) <= 1);
        // The curve segment runs between the two middle points: factor 0 gives the second argument
        // and factor 1 the third.
        Assert.Equal(new Vector3(2, 3, 0), DrawTexutre.CatmullRom(Vector3.Zero, new Vector3(2, 3, 0), new Vector3(5, 5, 0), Vector3.One, 0f));
        Assert.Equal(new Vector3(5, 5, 0), DrawTexutre.CatmullRom(Vector3.Zero, new Vector3(2, 3, 0), new Vector3(5, 5, 0), Vector3.One, 1f));
    }

    [Fact]
    public void A_second_begin_is_refused_and_the_open_batch_goes_on()
    {
        using var host = new HeadlessHost();
        host.ExpectError("Batch draw not end");
        var texture = Blank();
        DrawTexutre.Release();
        DrawTexutre.BenginDraw(texture);
        DrawTexutre.BenginDraw(texture);
        DrawTexutre.DrawPoint(texture, 3, 3, Ink, 1);
        // A batched point is not readable from the texture until EndDraw, which shows that the
        // refused second begin left the first batch open.
        Assert.NotEqual(InkPixel, texture.GetPixel32(3, 3));
        DrawTexutre.EndDraw(texture);
        DrawTexutre.Release();
        Assert.Equal(InkPixel, texture.GetPixel32(3, 3));
    }
}
