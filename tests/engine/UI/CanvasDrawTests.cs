/*
 * Checks what UI canvases add to the draw list: images, clip rects, text runs, sorting and mesh
 * effects. The tests open a UIFixture, build boxes or labels, step a frame through ui.Host, and
 * examine Runtime.LastDrawList. Elements are told apart by texture, colour or text, because draw
 * items carry no object names. Positions are in pixels, with (360, 640) at the centre of the
 * screen.
 */
using System.Numerics;

using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class CanvasDrawTests
{
    /// <summary>
    /// Copies the items out of their span so that the tests can use LINQ and lambdas on them.
    /// </summary>
    private static List<DrawItem> Items() => Runtime.LastDrawList.Items.ToArray().ToList();

    [Fact]
    public void Images_draw_their_sprite_at_their_screen_rect_with_masks_as_clip_rects()
    {
        using var ui = new UIFixture();
        var tex = new Texture2D(64, 64);
        var viewport = ui.Box("viewport", new(360, 640), new(200, 200));
        viewport.SceneObject.AddComponent<RectMask>();
        // Positioned relative to the viewport's centre: x is 360 + 50 = 410, so the icon spans 310
        // to 510 and sticks out past the viewport's right edge at 460.
        var icon = ui.Box("icon", new(50, 0), new(200, 100), viewport.Transform);
        icon.Sprite = Sprite.Create(tex);
        ui.Host.StepFrame();

        var items = Items();
        var sprite = Assert.Single(items, i => ReferenceEquals(i.Texture, tex));
        Assert.True(sprite.HasClip);
        Assert.Equal(Rect.MinMaxRect(260, 540, 460, 740), sprite.Clip);
        // The vertices keep the icon's full width although the clip ends at 460. Masking is left
        // to the clip rect, and the geometry is not cut.
        var xs = Runtime.LastDrawList.Vertices.Slice(sprite.VertexStart, sprite.VertexCount).ToArray().Select(v => v.Position.X).ToArray();
        Assert.Equal(310, xs.Min(), 3);
        Assert.Equal(510, xs.Max(), 3);
        var viewportItem = items.First(i => i.Kind == DrawKind.Triangles && !ReferenceEquals(i.Texture, tex));
        // The mask applies to what lies beneath it in the hierarchy, not to the image on its own
        // object.
        Assert.False(viewportItem.HasClip);
    }

    [Fact]
    public void Text_draws_as_runs_of_its_words_on_their_baselines()
    {
        using var ui = new UIFixture();
        var obj = new SceneObject("label", rectTransform: true);
        obj.RectTransform!.SetParent(ui.Canvas.Transform, false);
        obj.RectTransform.SizeDelta = new Vector2(400, 100);
        var text = obj.AddComponent<Text>();
        text.FontSize = 30;
        text.Value = "<b>Big</b> sale 大减价";
        ui.Host.StepFrame();

        var runs = Runtime.LastDrawList.Texts.ToArray();
        // A run points into a longer string through Start and Length, so the word has to be cut
        // out. The tags are gone and the spaces belong to no run.
        Assert.Equal(["Big", "sale", "大减价"], runs.Select(r => r.Text.Substring(r.Start, r.Length)));
        Assert.True(runs[0].Bold);
        Assert.False(runs[1].Bold);
        Assert.All(runs, r => Assert.Equal(30, r.FontSize, 3));
        // Bold, plain and Chinese words must share one baseline, whatever their glyph shapes.
        Assert.All(runs, r => Assert.Equal(runs[0].Origin.Y, r.Origin.Y, 3));
        Assert.True(runs[1].Origin.X > runs[0].Origin.X && runs[2].Origin.X > runs[1].Origin.X);
    }

    [Fact]
    public void Grey_material_sets_the_grey_flag_and_a_faded_group_draws_nothing()
    {
        using var ui = new UIFixture();
        var grey = ui.Box("grey", new(200, 640), new(100, 100));
        grey.Material = Material.Grey;
        var faded = ui.Box("faded", new(500, 640), new(100, 100));
        faded.Color = Color.Red;
        var group = faded.SceneObject.AddComponent<CanvasGroup>();
        ui.Host.StepFrame();
        Assert.Contains(Items(), i => (i.Flags & DrawFlags.Grey) != 0);
        // Taken while the group is still opaque, as the base for the second frame's count.
        int withFaded = Runtime.LastDrawList.VertexCount;

        group.Alpha = 0;
        ui.Host.StepFrame();
        // A plain box is one quad, so a fully faded group must drop exactly four vertices, not
        // emit them as transparent.
        Assert.Equal(withFaded - 4, Runtime.LastDrawList.VertexCount);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_after_a_higher_root_order()
    {
        using var ui = new UIFixture();
        var low = ui.Box("low", new(360, 640), new(100, 100));
        var popup = new SceneObject("popup", rectTransform: true);
        // Has no parent, so it is a root canvas of its own, above the fixture's canvas in order.
        popup.AddComponent<Canvas>().SortingOrder = 5;
        var mid = ui.Box("mid", Vector2.Zero, new(100, 100), popup.Transform);
        mid.Color = Color.Green;
        var badge = ui.Box("badge", Vector2.Zero, new(50, 50), low.Transform);
        badge.Color = Color.Blue;
        var badgeCanvas = badge.SceneObject.AddComponent<Canvas>();
        // Without this the badge would draw with its parent "low", beneath the popup. With it,
        // order 10 is compared with the popup's 5.
        badgeCanvas.OverrideSorting = true;
        badgeCanvas.SortingOrder = 10;
        ui.Host.StepFrame();

        // Reduces the vertices to colours in order of first appearance, which is the drawing
        // order: low, mid, badge.
        var colours = Runtime.LastDrawList.Vertices.ToArray().Select(v => v.Color).Distinct().ToList();
        Assert.Equal([(Color32)Color.White, (Color32)Color.Green, (Color32)Color.Blue], colours);
    }

    [Fact]
    public void A_world_canvas_draws_and_is_hit_where_its_camera_shows_it()
    {
        using var ui = new UIFixture();
        var cam = new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var holder = new SceneObject("ballLabel", rectTransform: true);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // Sizes on a world canvas are in world units, so this is 2 x 1 units, and the font size of
        // 1 below must come out as PixelsPerUnit pixels.
        holder.RectTransform!.SizeDelta = new Vector2(2, 1);
        holder.Transform.Position = new Vector3(1, 2, 0);
        var text = holder.AddComponent<Text>();
        text.FontSize = 1;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Value = "12";
        ui.Host.StepFrame();

        var run = Assert.Single(Runtime.LastDrawList.Texts.ToArray());
        var centre = cam.WorldToScreenPoint(new Vector3(1, 2, 0));
        Assert.Equal(cam.PixelsPerUnit, run.FontSize, 1);
        // Centred text starts left of the centre, and its baseline lies below it. Two digits at
        // this size stay within one unit, which bounds both ranges.
        Assert.InRange(run.Origin.X, centre.X - cam.PixelsPerUnit, centre.X);
        Assert.InRange(run.Origin.Y, centre.Y - cam.PixelsPerUnit, centre.Y);

        var hits = new List<Events.RaycastHit>();
        Events.EventSystem.Current.RaycastAll(new Vector2(centre.X, centre.Y), hits);
        Assert.Equal("ballLabel", Assert.Single(hits).Object!.Name);
    }

    [Fact]
    public void Screen_ui_draws_over_sprites_of_the_same_order_whatever_was_made_first()
    {
        using var ui = new UIFixture();
        new SceneObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // Made before the sprite, so creation order alone would put it underneath.
        ui.Box("hud", new(360, 640), new(100, 100)).Color = Color.Green;
        var tex = new Texture2D(8, 8);
        var customer = new SceneObject("customer").AddComponent<SpriteRenderer>();
        customer.Sprite = Sprite.Create(tex);
        ui.Host.StepFrame();
        var items = Runtime.LastDrawList.Items.ToArray();
        int sprite = Array.FindIndex(items, i => ReferenceEquals(i.Texture, tex));
        int hud = Array.FindIndex(items, i => i.Kind == DrawKind.Triangles && i.Texture is null);
        // FindIndex gives -1 for a missing item. Requiring sprite >= 0 and hud > sprite therefore
        // also proves that both were drawn.
        Assert.True(sprite >= 0 && hud > sprite, $"sprite at {sprite}, hud at {hud}");
    }

    private sealed class FirstChars : Behaviour, IMeshModifier
    {
        public int Count;
        private readonly List<UIVertex> _stream = [];

        public void ModifyMesh(UIMesh mesh)
        {
            mesh.GetTriangleStream(_stream);
            // A glyph takes two triangles, six vertices, so this cuts all after the first Count
            // glyphs. The Min keeps RemoveRange in bounds when the text is shorter: with 66
            // vertices and Count 20, it removes none.
            _stream.RemoveRange(Math.Min(_stream.Count, Count * 6), _stream.Count - Math.Min(_stream.Count, Count * 6));
            mesh.SetTriangleStream(_stream);
        }
    }

    [Fact]
    public void Mesh_effects_on_text_reveal_and_copy_its_glyphs()
    {
        using var ui = new UIFixture();
        var obj = new SceneObject("talk", rectTransform: true);
        obj.RectTransform!.SetParent(ui.Canvas.Transform, false);
        obj.RectTransform.SizeDelta = new Vector2(600, 100);
        var text = obj.AddComponent<Text>();
        text.Value = "Hello there";
        var reveal = obj.AddComponent<FirstChars>();
        reveal.Count = 8;
        ui.Host.StepFrame();
        string Shown() => string.Concat(Runtime.LastDrawList.Texts.ToArray().Select(r => r.Text.Substring(r.Start, r.Length)));
        // The eight characters kept are "Hello th". The space uses up one of them but appears in
        // no run.
        Assert.Equal("Helloth", Shown());

        // Switched off so that the shadow copies the whole text. The text is marked dirty below to
        // have its mesh built again.
        reveal.Enabled = false;
        var shadow = obj.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2, -2);
        text.SetVerticesDirty();
        ui.Host.StepFrame();
        var runs = Runtime.LastDrawList.Texts.ToArray();
        Assert.Equal("HellothereHellothere", Shown());
        // The shadow's two runs come first, so they lie beneath the originals, which start at
        // index 2.
        Assert.Equal(runs[2].Origin + new Vector2(2, -2), runs[0].Origin);
        // Half of 255 is 127.5, so either rounding is accepted.
        Assert.InRange(runs[0].Color.A, 127, 128);
    }
}
