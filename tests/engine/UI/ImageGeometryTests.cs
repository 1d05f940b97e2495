/*
 * Checks the meshes that ImageGeometry builds for filled, sliced and tiled images, and the rect it
 * returns for a kept aspect ratio. The tests call it directly with plain numbers and need no scene
 * or host. Filled shapes are judged by total area and by bounds, not by exact triangles, so the
 * way a shape is cut up may change freely. The y axis points up, so a bottom origin starts at the
 * lowest y.
 */
using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class ImageGeometryTests
{
    /// <summary>
    /// With a rect from 0 to 1, area equals the filled share and position equals texture
    /// coordinate.
    /// </summary>
    private static readonly Rect Unit = new(0, 0, 1, 1);

    /// <summary>
    /// Adds up half the cross product of two sides for each three indices; (0,0), (1,0), (0,1)
    /// gives 0.5. The absolute value makes winding irrelevant, and overlapping triangles count
    /// twice, so an overlap shows as too large an area.
    /// </summary>
    private static float Area(UIMesh mesh)
    {
        float area = 0;
        for (int i = 0; i < mesh.IndexCount; i += 3)
        {
            var a = mesh.GetVertex(mesh.Indices[i]).Position;
            var b = mesh.GetVertex(mesh.Indices[i + 1]).Position;
            var c = mesh.GetVertex(mesh.Indices[i + 2]).Position;
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2;
        }
        return area;
    }

    /// <summary>
    /// A clockwise sweep from the bottom goes left first, so a quarter fills x 0 to 0.5 and y 0 to
    /// 0.5; the other direction fills the lower right quarter. For Radial90 at one half, the shape
    /// is a triangle that spans the whole rect, so there only the area tells it from a full one.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 0.25f, 0.25f, 0, 0.5f, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, false, 0.25f, 0.25f, 0.5f, 1, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Top, true, 0.5f, 0.5f, 0.5f, 1, 0, 1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Left, true, 0.125f, 0.125f, 0, 0.5f, 0.5f, 1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Right, false, 0.75f, 0.75f, 0, 1, 0, 1)]
    [InlineData(FillMethod.Radial360, (int)Origin360.Bottom, true, 1f, 1f, 0, 1, 0, 1)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Bottom, true, 0.5f, 0.5f, 0, 0.5f, 0, 1)]
    [InlineData(FillMethod.Radial180, (int)Origin180.Left, false, 0.5f, 0.5f, 0, 1, 0, 0.5f)]
    [InlineData(FillMethod.Radial90, (int)Origin90.BottomLeft, false, 0.5f, 0.5f, 0, 1, 0, 1)]
    [InlineData(FillMethod.Radial90, (int)Origin90.TopRight, true, 1f, 1f, 0, 1, 0, 1)]
    [InlineData(FillMethod.Horizontal, (int)OriginHorizontal.Right, false, 0.3f, 0.3f, 0.7f, 1, 0, 1)]
    [InlineData(FillMethod.Vertical, (int)OriginVertical.Bottom, false, 0.4f, 0.4f, 0, 1, 0, 0.4f)]
    public void Filled_images_cover_the_expected_share_and_region(FillMethod method, int origin, bool clockwise, float amount,
        float area, float minX, float maxX, float minY, float maxY)
    {
        var mesh = new UIMesh();
        ImageGeometry.Filled(mesh, Unit, method, origin, clockwise, amount, Color.White);
        Assert.Equal(area, Area(mesh), 3);
        foreach (var v in mesh.Vertices)
        {
            Assert.InRange(v.Position.X, minX - 1e-4f, maxX + 1e-4f);
            Assert.InRange(v.Position.Y, minY - 1e-4f, maxY + 1e-4f);
            // Equal position and coordinate mean that the fill cuts the sprite off and does not
            // squeeze it into the filled part.
            Assert.Equal(v.Position.X, v.Uv0.X, 4);
            Assert.Equal(v.Position.Y, v.Uv0.Y, 4);
        }
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var mesh = new UIMesh();
        ImageGeometry.Filled(mesh, Unit, FillMethod.Radial360, 0, true, 0, Color.White);
        Assert.Equal(0, mesh.VertexCount);
    }

    [Fact]
    public void Radial_fill_maps_onto_a_wide_rect()
    {
        var mesh = new UIMesh();
        ImageGeometry.Filled(mesh, new Rect(-100, -25, 200, 50), FillMethod.Radial360, (int)Origin360.Bottom, true, 0.5f, Color.White);
        // Half of 200 x 50 is 5000, and clockwise from the bottom that is the left half, x -100 to
        // 0.
        Assert.Equal(5000, Area(mesh), 1);
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.X, -100.001f, 0.001f));
    }

    [Fact]
    public void Nine_slice_keeps_corners_and_shrinks_borders_that_do_not_fit()
    {
        var mesh = new UIMesh();
        ImageGeometry.Sliced(mesh, new Rect(0, 0, 200, 100), new Vector2(64, 64), new Vector4(20, 20, 20, 20), Color.White);
        // Nine separate quads of four vertices each.
        Assert.Equal(36, mesh.VertexCount);
        var xs = mesh.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        Assert.Equal(new[] { 0f, 20, 180, 200 }, xs);
        var us = mesh.Vertices.Select(v => v.Uv0.X).Distinct().Order().ToArray();
        // The 20 unit borders keep their size on both sides: 20 and 180 in the rect match 20 and
        // 44 of the 64 wide sprite.
        Assert.Equal(new[] { 0, 20 / 64f, 44 / 64f, 1 }, us);

        var small = new UIMesh();
        ImageGeometry.Sliced(small, new Rect(0, 0, 20, 100), new Vector2(64, 64), new Vector4(20, 20, 20, 20), Color.White, fillCenter: false);
        // Two borders of 20 need 40 but have 20, so both are halved to 10 and meet in the middle.
        Assert.Equal(new[] { 0f, 10, 20 }, small.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray());
    }

    [Fact]
    public void Tiles_repeat_at_sprite_size_and_cut_the_last_one()
    {
        var mesh = new UIMesh();
        ImageGeometry.Tiled(mesh, new Rect(0, 0, 250, 100), new Vector2(100, 100), Color.White);
        // A width of 250 takes two whole tiles and a half one, in a single row: 3 x 4 vertices.
        // The last tile stops at half the sprite.
        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal(0.5f, mesh.Vertices.Where(v => v.Position.X == 250).Max(v => v.Uv0.X), 4);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_about_the_pivot()
    {
        var r = ImageGeometry.PreserveAspect(new Rect(0, 0, 200, 100), new Vector2(50, 50), new Vector2(0.5f, 0.5f));
        // The square sprite grows to the height of 100, and the pivot splits the spare width of
        // 100 into 50 on each side.
        Assert.Equal(new Rect(50, 0, 100, 100), r);
    }
}
