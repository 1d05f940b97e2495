/*
 * Checks the geometry, order and texture coordinates the engine puts into its draw list, along
 * with camera shake, pixel reads and frame comparison. The drawing tests create a HeadlessHost
 * first, then a tagged camera and renderers, step a frame, and read Runtime.LastDrawList. Their
 * pixel figures come from a 720 x 1280 screen whose centre is (360, 640), at 100 pixels per world
 * unit. The list describes the last stepped frame, so a change to a renderer shows up after
 * another step.
 */
using System.Numerics;

using SnackShop.Engine;

namespace SnackShop.Engine.Tests;

public sealed class RenderingTests
{
    /// <summary>
    /// Shared by the sprites SpriteAt makes, so neighbours in draw order can merge into one draw
    /// item. Its 512-pixel side is the divisor behind the expected texture coordinates.
    /// </summary>
    private static readonly Texture2D Atlas = Texture2D.HostOwned(512, 512, "atlas");

    // 6.4 units from the centre to the top of a 1280-pixel-high screen: 100 pixels per unit.
    private static Camera MainCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        return camera;
    }

    /// <summary>
    /// Builds a sprite whose pivot is its centre and whose 100 pixels per unit match MainCamera, so
    /// one sprite pixel covers one screen pixel. The expected corners are therefore the mapped
    /// position plus or minus half the rect's size.
    /// </summary>
    private static SpriteRenderer SpriteAt(string name, Vector3 position, Rect rect, int order = 0, string layer = SortingLayers.Default, Vector4 border = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        SpriteRenderer r = obj.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(Atlas, rect, new Vector2(0.5f), 100f, border, name);
        r.SortingOrder = order;
        r.SortingLayerName = layer;
        return r;
    }

    [Fact]
    public void A_sprite_lands_on_screen_where_the_camera_maps_it()
    {
        using var host = new HeadlessHost();
        Camera camera = MainCamera();
        SpriteAt("s", new Vector3(1, 2, 0), new Rect(0, 0, 100, 50));
        host.StepFrame();

        DrawList list = Runtime.LastDrawList;
        Assert.Equal(1, list.ItemCount);
        ReadOnlySpan<DrawVertex> v = list.Vertices;
        // World (1, 2) maps to (360 + 100, 640 + 200) = (460, 840). Half of 100 x 50 either side
        // gives (410, 815) for vertex 0, the lower-left corner, and (510, 865) for vertex 2, the
        // opposite one.
        Assert.Equal(new Vector2(410, 815), v[0].Position);
        Assert.Equal(new Vector2(510, 865), v[2].Position);
        Assert.Equal(new Vector2(0, 0), v[0].Uv);
        Assert.Equal(new Vector2(100f / 512, 50f / 512), v[2].Uv);

        // The two conversions must be inverses, and must agree with the mapping the drawn quad
        // used.
        Assert.Equal(new Vector2(1, 2), camera.ScreenToWorldPoint(new Vector2(460, 840)));
        Assert.Equal(new Vector3(460, 840, 0), camera.WorldToScreenPoint(new Vector3(1, 2, 0)));
    }

    [Fact]
    public void Drawing_order_follows_sorting_layer_then_order_then_depth()
    {
        using var host = new HeadlessHost();
        // Layers must be defined before a sprite names one. "Front" has to beat the default layer
        // even though its sprite carries the lowest order, -5.
        SortingLayers.Define("Background", "Front");
        MainCamera();
        var atlas2 = Texture2D.HostOwned(64, 64, "other");
        SpriteAt("front", Vector3.Zero, new Rect(0, 0, 10, 10), order: -5, layer: "Front");
        SpriteAt("high", Vector3.Zero, new Rect(0, 0, 10, 10), order: 3);
        SpriteAt("far", new Vector3(0, 0, 5), new Rect(0, 0, 10, 10), order: 0);
        // Ties with "far" on layer and order, so depth alone separates them: the smaller z is
        // nearer and draws later. The second texture makes its place visible in the item list.
        SpriteAt("near", new Vector3(0, 0, -5), new Rect(0, 0, 10, 10), order: 0).Sprite = new Sprite(atlas2, new Rect(0, 0, 10, 10), new Vector2(0.5f));
        host.StepFrame();

        // far and high share a texture but "near" sits between them, so the draw list keeps three separate runs.
        DrawList list = Runtime.LastDrawList;
        Assert.Equal(3, list.ItemCount);
        Assert.Same(Atlas, list.Items[0].Texture);
        Assert.Same(atlas2, list.Items[1].Texture);
        Assert.Equal(8, list.Items[2].VertexCount); // high, then front: one texture, merged
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle()
    {
        using var host = new HeadlessHost();
        MainCamera();
        // The 40 x 40 image has a 10-pixel border on all sides, and the size of 3 x 1 units is 300
        // x 100 pixels, so the panel spans (210, 590) to (510, 690).
        SpriteRenderer r = SpriteAt("panel", Vector3.Zero, new Rect(0, 0, 40, 40), border: new Vector4(10, 10, 10, 10));
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(3, 1);
        host.StepFrame();

        ReadOnlySpan<DrawVertex> v = Runtime.LastDrawList.Vertices;
        // Nine pieces of four vertices. The middle is the fifth piece, which is why its corners
        // are read at 16 and 18.
        Assert.Equal(36, v.Length);
        // The lower-left corner piece is the border's size in pixels: 10 x 10 from (210, 590).
        Assert.Equal(new Vector2(210, 590), v[0].Position);
        Assert.Equal(new Vector2(220, 600), v[2].Position);
        // The middle piece spans the rest: 280 x 80.
        Assert.Equal(new Vector2(220, 600), v[16].Position);
        Assert.Equal(new Vector2(500, 680), v[18].Position);
    }

    [Fact]
    public void A_flipped_sprite_mirrors_its_image_about_the_pivot()
    {
        using var host = new HeadlessHost();
        MainCamera();
        SpriteRenderer r = SpriteAt("s", Vector3.Zero, new Rect(0, 0, 100, 100));
        // Unflipped, the quad would run from x 310 to 410 with vertex 0 at 310. The flip has to
        // move positions and leave the texture coordinates with their vertices.
        r.FlipX = true;
        host.StepFrame();
        ReadOnlySpan<DrawVertex> v = Runtime.LastDrawList.Vertices;
        // The vertex carrying the texture's left edge is now on the right.
        Assert.Equal(0f, v[0].Uv.X);
        Assert.Equal(410f, v[0].Position.X);
    }

    [Fact]
    public void A_material_texture_offset_picks_a_sheet_frame_and_a_scroll_wraps_within_the_sprite()
    {
        using var host = new HeadlessHost();
        MainCamera();
        // The sprite covers u 0.25..0.5 and v 0..0.25 of the atlas.
        SpriteRenderer r = SpriteAt("sheet", Vector3.Zero, new Rect(128, 0, 128, 128));
        // Scale and offset count in fractions of the sprite's own area, not of the atlas. Here u
        // runs from 0.5 to 0.75 of a sprite that starts at 0.25 and is 0.25 wide, giving 0.375 to
        // 0.4375. Nothing passes 1, so one quad is enough.
        r.Material = new Material("Sprites/Default") { MainTextureScale = new Vector2(0.25f, 0.25f), MainTextureOffset = new Vector2(0.5f, 0.75f) };
        host.StepFrame();
        ReadOnlySpan<DrawVertex> v = Runtime.LastDrawList.Vertices;
        Assert.Equal(4, v.Length);
        Assert.Equal(0.25f + (0.5f * 0.25f), v[0].Uv.X, 5);
        Assert.Equal(0.75f * 0.25f, v[0].Uv.Y, 5);
        Assert.Equal(0.25f + (0.75f * 0.25f), v[2].Uv.X, 5);

        // At full scale an offset of 0.5 makes u run from 0.5 to 1.5. It passes the sprite's edge
        // at 1, so the quad is split there, at x = 360, because letting the coordinates run on
        // would show neighbouring atlas pixels.
        r.Material = new Material("Sprites/Default") { MainTextureOffset = new Vector2(0.5f, 0f) };
        host.StepFrame();
        // The span is taken again because the second frame has its own vertices.
        v = Runtime.LastDrawList.Vertices;
        Assert.Equal(8, v.Length);
        // Left half of the quad shows the sprite's right half, right half its left half.
        Assert.Equal(new Vector2(296, 576), v[0].Position);
        Assert.Equal(new Vector2(360, 704), v[2].Position);
        Assert.Equal(0.375f, v[0].Uv.X, 5);
        Assert.Equal(0.5f, v[2].Uv.X, 5);
        Assert.Equal(0.25f, v[4].Uv.X, 5);
        Assert.Equal(0.375f, v[6].Uv.X, 5);
    }

    [Fact]
    public void A_trail_follows_its_object_and_runs_out_once_it_stops_emitting()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var mover = new SceneObject("mover");
        TrailRenderer trail = mover.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        for (int i = 0; i < 10; i++)
        {
            // The object moves before the step, so ten frames see ten different places, 0.1 units
            // apart, and leave ten points.
            mover.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            host.StepFrame();
        }

        Assert.Equal(10, trail.PositionCount);
        trail.Emitting = false;
        // Stopping emission adds no more points but lets the existing ones age. 0.6 s outlasts the
        // 0.5 s lifetime, so even the newest point is gone and nothing is left to draw.
        host.StepSeconds(0.6);
        Assert.Equal(0, trail.PositionCount);
        Assert.Equal(0, Runtime.LastDrawList.ItemCount);
    }

    [Fact]
    public void A_camera_shake_stays_within_its_strength_dies_out_and_puts_the_camera_back()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FrameRate = 50 });
        var cam = new SceneObject("cam");
        cam.Transform.LocalPosition = new Vector3(1, 2, -10);
        CameraShake shake = cam.AddComponent<CameraShake>();
        // Lasts one second with offsets of at most 0.5 units. The ten frames below cover its first
        // 0.2 s at 50 frames a second.
        shake.Shake(1f, 0.5f);
        float early = 0f;
        for (int i = 0; i < 10; i++)
        {
            host.StepFrame();
            Vector3 offset = cam.Transform.LocalPosition - new Vector3(1, 2, -10);
            Assert.Equal(0f, offset.Z);
            Assert.True(offset.Length() <= 0.5f);
            // Keeps the largest early offset, so the later comparison does not hang on one frame's
            // value.
            early = MathF.Max(early, offset.Length());
        }

        // A weaker shake started meanwhile does not cut the stronger one short.
        shake.Shake(0.1f, 0.01f);
        // Brings the time to 0.7 s. The weaker shake alone would have ended at 0.3 s, so still
        // shaking proves that the stronger one survived.
        host.StepSeconds(0.5);
        Assert.True(shake.IsShaking);
        float late = (cam.Transform.LocalPosition - new Vector3(1, 2, -10)).Length();
        Assert.True(late < early, $"late {late} not below early {early}");
        host.StepSeconds(0.6);
        Assert.False(shake.IsShaking);
        // Compared exactly: the camera must return to its starting position with no leftover
        // offset.
        Assert.Equal(new Vector3(1, 2, -10), cam.Transform.LocalPosition);
    }

    [Fact]
    public void Reading_an_area_of_a_render_texture_copies_that_area_only()
    {
        var target = new RenderTexture(4, 4);
        for (int i = 0; i < 16; i++)
            target.Pixels[i] = new Color32((byte)i, 0, 0, 255);
        var texture = new Texture2D(2, 2);
        texture.ReadPixels(target, new Rect(1, 2, 2, 2), 0, 0);
        // Rows are bottom first: (1, 2) is pixel 9, (2, 2) 10, (1, 3) 13, (2, 3) 14.
        Assert.Equal(new byte[] { 9, 10, 13, 14 }, texture.GetPixels32().Select(c => c.R).ToArray());

        // An area running off the source leaves the rest of the texture as it was.
        var edge = new Texture2D(2, 2);
        // Just (3, 3), pixel 15, lies inside the 4 x 4 source. The other three targets keep their
        // initial zero.
        edge.ReadPixels(target, new Rect(3, 3, 2, 2), 0, 0);
        Assert.Equal(new byte[] { 15, 0, 0, 0 }, edge.GetPixels32().Select(c => c.R).ToArray());
    }

    /// <summary>
    /// Names the single difference between the kept frame and the next. "nothing" is the control
    /// case, where the two must compare equal.
    /// </summary>
    public static TheoryData<string> FrameChanges => ["nothing", "a corner moved", "a text's letters", "the texture's pixels", "the clear colour", "one more quad"];

    [Theory]
    [MemberData(nameof(FrameChanges))]
    public void A_kept_frame_tells_whether_the_next_one_draws_the_same(string change)
    {
        // Both frames use this one texture, so a different texture object cannot be what tells
        // them apart.
        var texture = new Texture2D(2, 2);
        var label = "Snack 1";
        DrawList Frame(Vector2 corner, string text, Color clear, int quads)
        {
            var list = new DrawList { ClearColor = clear };
            for (int i = 0; i < quads; i++)
                list.AddQuad(texture, Vector2.Zero, new Vector2(0, 1), corner, new Vector2(1, 0), new Rect(0, 0, 1, 1), new Color32(255, 255, 255, 255), DrawState.Default);
            list.AddText(new TextRun { Text = text, Start = 0, Length = text.Length, FontSize = 20, Color = new Color32(0, 0, 0, 255) }, DrawState.Default);
            return list;
        }

        var shown = new DrawList();
        shown.CopyFrom(Frame(Vector2.One, label, Color.Black, 1));
        // The last arm serves both "nothing" and "the texture's pixels". It builds a new string
        // with the same letters, so text has to be compared by content and not by reference.
        var next = change switch
        {
            "a corner moved" => Frame(new Vector2(1, 1.01f), label, Color.Black, 1),
            "a text's letters" => Frame(Vector2.One, "Snack 2", Color.Black, 1),
            "the clear colour" => Frame(Vector2.One, label, Color.White, 1),
            "one more quad" => Frame(Vector2.One, label, Color.Black, 2),
            _ => Frame(Vector2.One, new string(label.AsSpan()), Color.Black, 1),
        };
        // Must follow CopyFrom: the draw calls stay equal, and the texture having been applied
        // since the copy is all that differs.
        if (change == "the texture's pixels")
            texture.Apply();

        Assert.Equal(change == "nothing", shown.SameAs(next));
    }
}
